namespace Ombrel.Tests.Support;

/// <summary>An assets folder of a test's own under the temporary folder, deleted with it; assets by their path with extension.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets(string name) => Root = Path.Combine(Path.GetTempPath(), "ombrel-" + name + "-" + Guid.NewGuid().ToString("N"));

    public string Root { get; }

    /// <summary>A copy of the shipped content (tables, dictionaries, pictures), for a test to break.</summary>
    public static TempAssets CopyOfShippedContent(string name)
    {
        var assets = new TempAssets(name);
        foreach (var file in Directory.GetFiles(RepoPaths.Assets, "*", SearchOption.AllDirectories)
                     .Where(f => f.EndsWith(".json") || f.EndsWith(".txt") || f.EndsWith(".png")))
        {
            var target = Path.Combine(assets.Root, Path.GetRelativePath(RepoPaths.Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return assets;
    }

    public string PathOf(string asset) => Path.Combine(Root, asset.Replace('/', Path.DirectorySeparatorChar));

    public void Write(string asset, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(asset))!);
        File.WriteAllText(PathOf(asset), text);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
