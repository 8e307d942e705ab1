using System.Text;

namespace Ombrel.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file beside the
/// target, is flushed to disk and then moved over the target, so a crash or a full disk leaves the old
/// file whole. A temporary file left by a killed run is removed by <see cref="SweepTemporaryFiles"/>.
/// </summary>
public static class AtomicFile
{
    /// <summary>How every temporary file of a write ends: target + "." + 8 hexadecimal digits + this.</summary>
    public const string TempSuffix = ".tmp";

    static readonly UTF8Encoding s_Utf8 = new(false);

    /// <summary>Writes <paramref name="text"/> as UTF-8 over <paramref name="path"/>; false (logged) when it could not.</summary>
    public static bool Write(string path, string text) => Write(path, text, replace: true, toDisk: true);

    /// <summary>
    /// As <see cref="Write(string, string)"/>; with <paramref name="toDisk"/> false the text is handed to the
    /// system without waiting for the disk: a process that ends at any moment still leaves the old or the new
    /// file whole, and only a crash of the whole machine may lose the write.
    /// </summary>
    public static bool Write(string path, string text, bool toDisk) => Write(path, text, replace: true, toDisk);

    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="path"/> only when no file of that name exists;
    /// false without a word when one does (the caller picks another name), false (logged) on any other failure.
    /// </summary>
    public static bool WriteNew(string path, string text) => Write(path, text, replace: false, toDisk: true);

    /// <summary>
    /// The first half of a write: <paramref name="text"/> flushed to a new temporary file beside
    /// <paramref name="path"/>, whose full path is returned; null (logged) when it could not be written. The
    /// caller moves it over the target (<see cref="MoveOver"/>) or deletes it; a run that ends first leaves it
    /// to <see cref="SweepTemporaryFiles"/>.
    /// </summary>
    public static string? WriteTemporary(string path, string text) => WriteTemporary(path, text, toDisk: true);

    /// <summary>As <see cref="WriteTemporary(string, string)"/>; <paramref name="toDisk"/> as for <see cref="Write(string, string, bool)"/>.</summary>
    public static string? WriteTemporary(string path, string text, bool toDisk)
    {
        var temp = TemporaryNameOf(path);
        try
        {
            WriteFlushed(path, temp, text, toDisk);
            return temp;
        }
        catch (Exception e)
        {
            Logger.Error("File " + path + " not written: " + e.Message);
            Delete(temp);
            return null;
        }
    }

    /// <summary>The second half: the temporary file replaces the target in one step; false (logged) when it could not.</summary>
    public static bool MoveOver(string temporary, string path)
    {
        try
        {
            File.Move(temporary, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error("File " + path + " not replaced: " + e.Message);
            return false;
        }
    }

    /// <summary>Removes a file when it is there; false when it is there and cannot be removed.</summary>
    public static bool Delete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Moves a file that cannot be read out of the way as its name + <paramref name="suffix"/> (a counter
    /// before the suffix when that is taken), so that the next write starts a new file and the old text stays
    /// for whoever can mend it; the kept path, or null when it could not be moved.
    /// </summary>
    public static string? KeepAside(string path, string suffix)
    {
        for (var n = 1; n < 1000; n++)
        {
            var candidate = path + (n == 1 ? "" : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture)) + suffix;
            if (File.Exists(candidate)) continue;
            try
            {
                File.Move(path, candidate, false);
                return candidate;
            }
            catch (IOException) when (File.Exists(candidate))
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    static string TemporaryNameOf(string path) => path + "." + Guid.NewGuid().ToString("N")[..8] + TempSuffix;

    static void WriteFlushed(string path, string temp, string text, bool toDisk)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        var bytes = s_Utf8.GetBytes(text);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(toDisk);
    }

    static bool Write(string path, string text, bool replace, bool toDisk)
    {
        var temp = TemporaryNameOf(path);
        try
        {
            WriteFlushed(path, temp, text, toDisk);
            if (!replace && File.Exists(path))
            {
                Delete(temp);
                return false;
            }
            File.Move(temp, path, replace);
            return true;
        }
        catch (IOException) when (!replace && File.Exists(path))
        {
            Delete(temp);
            return false;
        }
        catch (Exception e)
        {
            Logger.Error("File " + path + " not written: " + e.Message);
            Delete(temp);
            return false;
        }
    }

    /// <summary>
    /// Removes the temporary files that interrupted writes left in <paramref name="folder"/> (not in its
    /// subfolders); the number removed. Called at start, before anything of this run writes there.
    /// </summary>
    public static int SweepTemporaryFiles(string folder)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.GetFiles(folder, "*" + TempSuffix))
                if (IsTemporaryName(Path.GetFileName(file)) && Delete(file)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error("Folder " + folder + " cannot be swept: " + e.Message);
        }
        return removed;
    }

    /// <summary>Whether a file name has the form of a temporary file of <see cref="Write(string,string)"/>.</summary>
    public static bool IsTemporaryName(string name)
    {
        if (!name.EndsWith(TempSuffix, StringComparison.Ordinal)) return false;
        var stem = name[..^TempSuffix.Length];
        var dot = stem.LastIndexOf('.');
        return dot > 0 && stem.Length - dot - 1 == 8 && stem[(dot + 1)..].All(char.IsAsciiHexDigitLower);
    }

}
