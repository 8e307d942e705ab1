using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The life on the main screen: the views of the player, and the saved life installed at start-up.
public sealed partial class GameCanvas
{
    /// <summary>
    /// The saved records of a life that were there but could not be read, by name; the life log's
    /// start-up then starts a new life and says so.
    /// </summary>
    public IReadOnlyList<string> UnreadableRecords => m_UnreadableRecords;

    readonly List<string> m_UnreadableRecords = new();

    StatusButton? m_StatusButton;

    // The header, the status and prison buttons, the life log and the profile panel each get their component here,
    // before the saved life is installed and the life log decides how the game resumes.
    void BuildPlayerViews()
    {
        var main = Templates.Bind<Widget>(Widget, "MainScreen");
        Scene.AddBehaviour(Templates.Bind<Widget>(main, "Header"), new PlayerInfo());
        m_StatusButton = Scene.AddBehaviour(StatusGroup!, new StatusButton());
        Scene.AddBehaviour(PrisonGroup!, new Prison());
        var history = Templates.Bind<Widget>(main, "HistoryView");
        Scene.AddBehaviour(history, new HistoryRecord())
            .Attach(Templates.Bind<ScrollViewer>(history, "Scroll"), Templates.Bind<VerticalStackPanel>(history, "Scroll/Content"));
        Panel.Create<ProfilePanel>(Ombrel.ProfilePanel.Template, Windows!);
        ProfilePanel = Scene.Find(Widget, "Windows/ProfilePanel");
        PlayerInfo.Instance.BindProfile();
        Clicks.Bind(Bind<Button>("MainScreen/Buttons/NewlifeGroup/Button"), () => EndOmbrel.Instance.ContinueOrNewLife());
    }

    // Each record is installed only when it was read; a record that is there but unreadable is noted.
    void LoadSavedLife()
    {
        PersonCollection.Load(LoadRecord<PersonCollection>(LifeRecords.PersonCollectionRecord));
        UserInfo.Load(LoadRecord<UserInfo>(LifeRecords.UserInfoRecord));
    }

    T? LoadRecord<T>(string name) where T : class
    {
        // Asked before the load: an unreadable record is moved aside by it.
        var saved = File.Exists(LocalSave.Dirpath + name + ".json");
        var record = LocalSave.LoadFresh<T>(name);
        if (record == null && saved) m_UnreadableRecords.Add(name);
        return record;
    }

    /// <summary>Debug control: a fortune.</summary>
    public void GiveMeMoney() => UserInfo.Instance.UpdateMoney(10_000_000_000L);
}
