namespace Ombrel.Tests.Support;

/// <summary>An assets folder of a test's own under the temporary folder, deleted with it; assets by their path with extension.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets(string name) => Root = Path.Combine(Path.GetTempPath(), "ombrel-" + name + "-" + Guid.NewGuid().ToString("N"));

    public string Root { get; }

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
