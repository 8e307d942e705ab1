namespace MorvantFramework.Runtime;

public static partial class Utility
{
    public static class File
    {
        /// <summary>
        /// Copies a folder tree; files whose extension (with its dot, exactly) is excluded are left out. An
        /// existing file is replaced only with <paramref name="overwrite"/>, else the copy throws; what was
        /// copied before a failure stays.
        /// </summary>
        public static void CopyFileOrDirectory(string source, string target, IReadOnlyCollection<string>? excluded, bool overwrite)
        {
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(source))
            {
                if (excluded != null && excluded.Contains(Path.GetExtension(file))) continue;
                global::System.IO.File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite);
            }
            foreach (var folder in Directory.GetDirectories(source))
                CopyFileOrDirectory(folder, Path.Combine(target, Path.GetFileName(folder)), excluded, overwrite);
        }
    }
}
