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

    /// <summary>
    /// The dead player's tomb card again, from the record kept in the player state, in the skin chosen in
    /// the store since (the store is offered on this card); nothing without a record.
    /// </summary>
    public DeathPanel? ShowDeathPanel()
    {
        if (TombInfo.Read(UserInfo.Instance.TemInfo) is not { } record) return null;
        record.DeathPanelInstanceId = DeathPanelData.Instance.CurrentInstanceId;
        return DeathPanelBackpack.ShowCard(record, false, true);
    }

    public void ShowTombPanel() => TombPanel?.ShowPanel();
}
