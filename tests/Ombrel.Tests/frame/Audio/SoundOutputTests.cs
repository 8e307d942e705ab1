using System.Diagnostics;

namespace Ombrel.Tests.Frame.Audio;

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
    public void APlayedClipLeavesSoundInTheOutputAndAMutedOneLeavesNone(bool muted)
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
        else Assert.True(peak > 0.05, "the output file holds no sound (peak " + peak + "): " + log.Result);
    }

    /// <summary>The largest absolute sample of a WAV file's data, as a share of full scale (16-bit, 32-bit integer or float).</summary>
    static double PeakOf(byte[] wav)
    {
        int offset = 12, bits = 16;
        var isFloat = false;
        double peak = 0;
        while (offset + 8 <= wav.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(wav, offset, 4);
            var size = BitConverter.ToInt32(wav, offset + 4);
            offset += 8;
            if (id == "fmt ")
            {
                var tag = BitConverter.ToUInt16(wav, offset);
                bits = BitConverter.ToUInt16(wav, offset + 14);
                // 3 is float; 0xFFFE (extensible) names its real format in the first bytes of its sub-format.
                isFloat = tag == 3 || (tag == 0xFFFE && size >= 26 && BitConverter.ToUInt16(wav, offset + 24) == 3);
            }
            else if (id == "data")
            {
                // The writer may not have finished the header's size: read to the end of the file.
                var end = size <= 0 || offset + size > wav.Length ? wav.Length : offset + size;
                var step = bits / 8;
                for (int i = offset; i + step <= end; i += step)
                {
                    double v = bits == 16 ? BitConverter.ToInt16(wav, i) / 32768.0
                        : isFloat ? BitConverter.ToSingle(wav, i) : BitConverter.ToInt32(wav, i) / 2147483648.0;
                    peak = Math.Max(peak, Math.Abs(v));
                }
                return peak;
            }
            offset += size + (size & 1);
        }
        return peak;
    }
}
