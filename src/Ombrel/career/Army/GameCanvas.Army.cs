namespace Ombrel;

// The army lists of the main screen, created under the window layer the first time they are asked for.
public sealed partial class GameCanvas
{
    public MilitaryPanel? MilitaryPanel => Panel.Of<MilitaryPanel>(ArmyListPanel.Template);

    public TransferMilitaryPanel? TransferMilitaryPanel => Panel.Of<TransferMilitaryPanel>(ArmyListPanel.Template);

    /// <summary>The enlistment list, for adults who are not studying; anyone else is told why.</summary>
    public static MilitaryPanel? ShowMilitaryPanel()
    {
        if (Enlistment.Refusal(UserInfo.Instance.Me) is { } why)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("提示"), why, Display.AddLast);
            return null;
        }
        var panel = Panel.Of<MilitaryPanel>(ArmyListPanel.Template);
        panel?.ShowPanel();
        return panel;
    }

    /// <summary>The transfer list; the military dialog opens it from the third rank on.</summary>
    public static TransferMilitaryPanel? ShowTransferMilitaryPanel()
    {
        var panel = Panel.Of<TransferMilitaryPanel>(ArmyListPanel.Template);
        panel?.ShowPanel();
        return panel;
    }
}
