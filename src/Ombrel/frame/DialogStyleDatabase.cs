using Newtonsoft.Json;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The dialog skins, a language-free content table ("Database/DialogStyleDatabase"), loaded on first use and
/// kept for the process (a language change does not drop it).
/// </summary>
[ContentTable(ContentTableKind.LanguageFree)]
public sealed class DialogStyleDatabase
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

    // Read straight from the asset until the content store serves language-free tables.
    static DialogStyleDatabase Load()
    {
        var text = Assets.LoadText(AssetPath);
        if (text == null) return new DialogStyleDatabase();
        try
        {
            return JsonConvert.DeserializeObject<DialogStyleDatabase>(text) ?? new DialogStyleDatabase();
        }
        catch (Exception e)
        {
            Logger.Error("Dialog styles " + AssetPath + " cannot be read: " + e.Message);
            return new DialogStyleDatabase();
        }
    }
}
