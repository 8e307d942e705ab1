using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The dead player on the main screen: the tomb card again, the skin store and the list of past lives.
public sealed partial class GameCanvas
{
    public DeathPanelStore? DeathPanelStore => Panel.Of<DeathPanelStore>(Ombrel.DeathPanelStore.Template);

    public TombPanel? TombPanel => Panel.Of<TombPanel>(Ombrel.TombPanel.Template);

    void BindDeathControls()
    {
        DeathPanelData.LoadSaved();
        if (DeadGroup != null) Clicks.Bind(Templates.Bind<Button>(DeadGroup, "Button"), () => ShowDeathPanel());
    }

    /// <summary>The dead player's tomb card again, from the record kept in the player state; nothing without one.</summary>
    public DeathPanel? ShowDeathPanel() =>
        TombInfo.Read(UserInfo.Instance.TemInfo) is { } record ? DeathPanelBackpack.ShowCard(record, false, true) : null;

    public void ShowTombPanel() => TombPanel?.ShowPanel();
}
