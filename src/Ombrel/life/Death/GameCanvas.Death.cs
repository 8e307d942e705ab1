using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The dead player on the main screen: the tomb card again, the skin store and the list of past lives.
public sealed partial class GameCanvas
{
    public DeathPanelStore? DeathPanelStore => PanelOf<DeathPanelStore>(Ombrel.DeathPanelStore.Template);

    public TombPanel? TombPanel => PanelOf<TombPanel>(Ombrel.TombPanel.Template);

    /// <summary>The panel of type T, created under the window layer the first time it is asked for.</summary>
    T? PanelOf<T>(string template) where T : Panel, new() =>
        Panel.Registered.OfType<T>().FirstOrDefault() ?? (Windows == null ? null : Panel.Create<T>(template, Windows));

    void BindDeathControls()
    {
        DeathPanelData.LoadSaved();
        if (DeadGroup != null) Templates.Bind<Button>(DeadGroup, "Button").Click += (_, _) => ShowDeathPanel();
    }

    /// <summary>The dead player's tomb card again, from the record kept in the player state; nothing without one.</summary>
    public DeathPanel? ShowDeathPanel() =>
        TombInfo.Read(UserInfo.Instance.TemInfo) is { } record ? DeathPanelBackpack.ShowCard(record, false, true) : null;

    public void ShowTombPanel() => TombPanel?.ShowPanel();
}
