namespace Ombrel;

/// <summary>The asset path of each clip, indexed by <see cref="AudioEnum"/> value.</summary>
public static class AudioAsset
{
    public static readonly string[] AssetPath = BuildPaths();

    static string[] BuildPaths()
    {
        var values = Enum.GetValues<AudioEnum>();
        var paths = new string[values.Max(v => (int)v) + 1];
        foreach (var v in values)
            paths[(int)v] = v == AudioEnum.None ? "" : AudioManager.AssetPath + v;
        return paths;
    }
}
