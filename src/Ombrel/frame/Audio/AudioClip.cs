using Ombrel.Engine;

namespace Ombrel;

/// <summary>A sound clip by asset path, with its length read from the file (no sound device needed).</summary>
public sealed class AudioClip
{
    AudioClip(string name, string assetPath, double duration)
    {
        Name = name;
        AssetPath = assetPath;
        Duration = duration;
    }

    public string Name { get; }
    public string AssetPath { get; }

    /// <summary>Seconds; 0 when the file's header could not be read.</summary>
    public double Duration { get; }

    /// <summary>The clip at an asset path ("Sound/提示音"), or null (logged once per path) when there is no file.</summary>
    public static AudioClip? Load(string assetPath)
    {
        if (string.IsNullOrEmpty(assetPath)) return null;
        var file = Assets.FindFile(assetPath, ".wav", ".ogg");
        if (file == null)
        {
            // Lets the asset layer write its one "missing" line; no device is touched without a file.
            Assets.LoadSound(assetPath);
            return null;
        }
        var name = assetPath[(assetPath.LastIndexOf('/') + 1)..];
        return new AudioClip(name, assetPath, ReadDuration(file));
    }

    /// <summary>The length of a PCM WAV file from its header; 1 s for other formats.</summary>
    static double ReadDuration(string file)
    {
        if (!file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return 1.0;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            if (new string(reader.ReadChars(4)) != "RIFF") return 0;
            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE") return 0;
            int byteRate = 0;
            while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
            {
                var id = new string(reader.ReadChars(4));
                var size = reader.ReadInt32();
                if (id == "fmt ")
                {
                    var start = reader.BaseStream.Position;
                    reader.ReadInt16(); reader.ReadInt16(); reader.ReadInt32();
                    byteRate = reader.ReadInt32();
                    reader.BaseStream.Position = start + size;
                }
                else if (id == "data") return byteRate > 0 ? size / (double)byteRate : 0;
                else reader.BaseStream.Position += size + (size & 1);
            }
        }
        catch (Exception e) { Logger.Error("Sound " + file + " has an unreadable header: " + e.Message); }
        return 0;
    }

    public override string ToString() => AssetPath;
}
