using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The dialog skins, a language-free content table ("Database/DialogStyleDatabase"), loaded on first use and
/// kept for the process (a language change does not drop it).
/// </summary>
[ContentTable(ContentTableKind.LanguageFree)]
public sealed class DialogStyleDatabase : ICheckedContent
{
    public const string AssetPath = "Database/DialogStyleDatabase";
    const string PicturePath = "UI/Dialog/";

    static DialogStyleDatabase? m_Instance;

    public Dictionary<DialogStyle, DialogStyleData> DialogStyleDatas { get; set; } = new();

    public static DialogStyleDatabase Instance => m_Instance ??= Load();

    /// <summary>The skin of a style, or null when the table has none.</summary>
    public static DialogStyleData? GetDialogStyle(DialogStyle style) =>
        Instance.DialogStyleDatas.TryGetValue(style, out var data) ? data : null;

    /// <summary>Forgets the loaded table (tests, and content tools after writing it).</summary>
    public static void Reset() => m_Instance = null;

    /// <summary>Authoring step: every style without an entry gets the pictures named after it; the title colour stays transparent black.</summary>
    public void FillDatabase()
    {
        foreach (var style in Enum.GetValues<DialogStyle>())
        {
            if (DialogStyleDatas.ContainsKey(style)) continue;
            DialogStyleDatas[style] = new DialogStyleData
            {
                DialogBackground = PicturePath + style + "Background",
                Header = PicturePath + style + "Header",
                Icon = PicturePath + style + "Icon",
                Button = PicturePath + style + "Btn",
            };
        }
    }

    // A language-free table: the content store reads it once; a missing or broken table leaves every
    // dialog in its template's colours (the store logs it).
    static DialogStyleDatabase Load() =>
        Database.Instance.GetDatabaseNoLocalization<DialogStyleDatabase>() ?? new DialogStyleDatabase();

    /// <summary>Every style has a skin, and every skin names its four pictures and a visible title colour.</summary>
    /// <remarks>Whether the pictures exist is checked by the tests of the shipped skins.</remarks>
    public void CheckContent(ContentReport report)
    {
        foreach (var style in Enum.GetValues<DialogStyle>())
        {
            var record = nameof(DialogStyleDatas) + "." + style;
            if (!DialogStyleDatas.TryGetValue(style, out var skin) || skin == null)
            {
                report.Error(record, "no skin for this style");
                continue;
            }
            foreach (var (field, path) in new[]
                     {
                         (nameof(DialogStyleData.DialogBackground), skin.DialogBackground), (nameof(DialogStyleData.Header), skin.Header),
                         (nameof(DialogStyleData.Icon), skin.Icon), (nameof(DialogStyleData.Button), skin.Button),
                     })
            {
                if (string.IsNullOrEmpty(path)) report.Error(record + "." + field, "no picture");
            }
            if (skin.TitleColor.a <= 0) report.Error(record + "." + nameof(DialogStyleData.TitleColor), "the title colour is transparent");
        }
    }
}
