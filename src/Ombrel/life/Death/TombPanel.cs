using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Past lives: one row per tomb file of this device, newest first; a row opens the tomb card of its file.
/// </summary>
public sealed class TombPanel : Panel
{
    public const string Template = "UI/TombPanel";
    public const string RowTemplate = "UI/TombRow";

    VerticalStackPanel m_Content = null!;
    FileInfo[] m_TombFileInfos = Array.Empty<FileInfo>();
    bool m_IsStart;

    /// <summary>The tomb files the list was last built from.</summary>
    public IReadOnlyList<FileInfo> TombFileInfos => m_TombFileInfos;

    protected override void OnAwake()
    {
        m_Content = Bind<VerticalStackPanel>("Card/Scroll View/Content");
        OnClick("Card/Close", HidePanel);
        m_IsStart = true;
    }

    /// <summary>The list is read from the tomb folder when the panel opens.</summary>
    protected override void OnOpening() => Init();

    /// <summary>
    /// Rebuilds the list from the tomb folder. A row names the life by its record (the file name is made
    /// safe for the file system and so may differ) and dates it by the file's write time; a file that
    /// cannot be read is left out (logged by the reader).
    /// </summary>
    public void Init()
    {
        if (!m_IsStart) return;
        m_TombFileInfos = LocalSave.LoadAllTombFile();
        m_Content.Widgets.Clear();
        foreach (var file in m_TombFileInfos)
        {
            if (LocalSave.LoadTombInfo<TombInfo>(file.Name) is not { } record) continue;
            var row = Templates.Instantiate(RowTemplate);
            if (row == null) return;  // the asset layer logged the missing template by name
            Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(NameDatabase.ShowStored(record.Name));
            Templates.Bind<Label>(row, "Age").Text = record.DeadAge.ToString(CultureInfo.InvariantCulture) + L.GetString("岁");
            Templates.Bind<Label>(row, "Time").Text = RowTime(file);
            var fileName = file.Name;
            Clicks.Bind((Button)row, () => ShowTombPanel(fileName));
            m_Content.Widgets.Add(row);
        }
    }

    /// <summary>When the life was written down, in the device's local time.</summary>
    public static string RowTime(FileInfo file) =>
        file.LastWriteTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Opens the tomb card of a file of the tomb folder; nothing when it is gone or unreadable (logged).</summary>
    public void ShowTombPanel(string fileName)
    {
        if (LocalSave.LoadTombInfo<TombInfo>(fileName) is { } record) DeathPanelBackpack.ShowCard(record, true, true);
    }
}
