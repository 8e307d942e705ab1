using System.Diagnostics;

namespace Ombrel.Tests.frame;

/// <summary>
/// Proves that a clip really reaches the sound output without speakers: the sound library's file writer
/// (chosen through ALSOFT_CONF before the first sound call, so in a separate process) records the mix.
/// </summary>
public sealed class SoundOutputTests : IDisposable
{
    readonly string m_Folder = Path.Combine(Path.GetTempPath(), "ombrel-sound-" + Guid.NewGuid().ToString("N"));

    public SoundOutputTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        try { Directory.Delete(m_Folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_played_clip_leaves_sound_in_the_output_and_a_muted_one_leaves_none(bool muted)
    {
        var output = Path.Combine(m_Folder, "out.wav");
        var config = Path.Combine(m_Folder, "alsoft.conf");
        File.WriteAllText(config, "[general]\ndrivers=wave\n[wave]\nfile=" + output + "\n");
        var desktop = Path.Combine(AppContext.BaseDirectory, "Ombrel.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { desktop, "--data-dir", Path.Combine(m_Folder, "data"), "--play-clip", "提示音" }) start.ArgumentList.Add(a);
        if (muted) start.ArgumentList.Add("--muted");
        start.Environment["ALSOFT_CONF"] = config;

        using var process = Process.Start(start)!;
        var log = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(15000), "the sound check did not finish");
        Assert.True(process.ExitCode == 0, "exit " + process.ExitCode + ": " + log.Result + process.StandardError.ReadToEnd());

        var peak = File.Exists(output) ? PeakOf(File.ReadAllBytes(output)) : 0;
        if (muted) Assert.Equal(0, peak);
        else Assert.True(peak > 3000, "the output file holds no sound (peak " + peak + "): " + log.Result);
    }

    /// <summary>The largest absolute 16-bit sample of a WAV file's data chunk.</summary>
    static int PeakOf(byte[] wav)
    {
        int offset = 12, peak = 0;
        while (offset + 8 <= wav.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(wav, offset, 4);
            var size = BitConverter.ToInt32(wav, offset + 4);
            offset += 8;
            if (id == "data")
            {
                // The writer may not have finished the header's size: read to the end of the file.
                var end = size <= 0 || offset + size > wav.Length ? wav.Length : offset + size;
                for (int i = offset; i + 1 < end; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(wav, i)));
                return peak;
            }
            offset += size + (size & 1);
        }
        return peak;
    }
}
