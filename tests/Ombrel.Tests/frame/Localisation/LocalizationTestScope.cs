using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Localisation;

/// <summary>
/// A fresh data folder and assets folder for one localisation or content-store test, every static
/// forgotten before and after (through <see cref="SaveTestScope"/>). The profile starts in
/// <see cref="SystemLanguage.ChineseSimplified"/> whatever the machine's locale.
/// </summary>
public sealed class LocalizationTestScope : IDisposable
{
    readonly SaveTestScope m_Save;
    readonly string m_OldAssetsRoot;

    public LocalizationTestScope(bool shippedAssets = false)
    {
        m_Save = new SaveTestScope();
        m_OldAssetsRoot = Assets.Root;
        AssetsRoot = shippedAssets ? m_OldAssetsRoot : Path.Combine(m_Save.Folder, "assets");
        Directory.CreateDirectory(AssetsRoot);
        Assets.Root = AssetsRoot;
        PlayerGuid.Instance.Language = SystemLanguage.ChineseSimplified;
    }

    public string AssetsRoot { get; }

    public IReadOnlyList<string> Errors => m_Save.Errors;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => m_Save.Lines;

    public void ClearLines() => m_Save.ClearLines();

    /// <summary>Writes an asset file (path with extension) and drops the asset cache so it is read anew.</summary>
    public void Write(string assetPath, string text)
    {
        var file = Path.Combine(AssetsRoot, assetPath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        Assets.ClearCache();
    }

    public void Delete(string assetPath)
    {
        File.Delete(Path.Combine(AssetsRoot, assetPath.Replace('/', Path.DirectorySeparatorChar)));
        Assets.ClearCache();
    }

    /// <summary>A dictionary file for a language from source text → translation pairs.</summary>
    public void WriteDictionary(string languageName, params (string Source, string Translation)[] entries) =>
        Write("Localization/LocalizationDictionary_" + languageName + ".txt",
            string.Concat(entries.Select(e => MD5.Encrypt(e.Source) + "=" + e.Translation + "\n")));

    public void Dispose()
    {
        m_Save.Dispose();
        Assets.Root = m_OldAssetsRoot;
    }
}
