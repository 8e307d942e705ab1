using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Life.Death;

/// <summary>The skin chosen in the store is the one the dead player's card shows, and a whole row chooses it.</summary>
[Collection("Screen")]
public sealed class TombSkinWindowTests(GameHostFixture game) : ScreenTest(game)
{
    // The skins belong to the device and outlive the scene: the next test finds the free skin alone again.
    public override void Dispose()
    {
        var path = LocalSave.Dirpath + DeathPanelData.RecordName + ".json";
        if (File.Exists(path)) File.Delete(path);
        base.Dispose();
    }

    [WindowFact]
    public void TheSkinChosenByItsRowShowsOnTheCardTheStoreWasOpenedFrom()
    {
        UserInfo.Instance.TemInfo = Serialize.SerializeObject(new TombInfo { Name = "林晓", DeadAge = 80, DeathPanelInstanceId = 0 });
        DeathPanelData.Instance.Receive(2);
        var card = GameCanvas.Instance.ShowDeathPanel()!;
        m_Game.Step(20);
        Assert.Equal(0, DeathPanelBackpack.DeadPanelInstanceId);
        m_Game.Host.Click(card.Widget.Find("Card/TombSkinButton")!);
        m_Game.Step(30);
        var store = GameCanvas.Instance.DeathPanelStore!;
        Assert.True(store.IsOpen);

        // A press on the skin's name, not on its small circle.
        var row = store.Widget.Find("Card/ScrollRect/Content")!.GetChildren(false, null).Single(r => r.Id == "2");
        m_Game.Host.Click(row.Find<Label>("Name")!);
        m_Game.Step(5);
        Assert.Equal(2, DeathPanelData.Instance.CurrentInstanceId);

        m_Game.Host.Click(store.Widget.Find("Card/Close")!);
        m_Game.Step(30);
        Assert.False(store.IsOpen);
        var again = Panel.Registered.OfType<DeathPanel>().Single();
        Assert.True(again.IsOpen, "the card did not come back when the store closed");
        Assert.Equal(2, DeathPanelBackpack.DeadPanelInstanceId);
        m_Game.Screenshot("41-tomb-card-chosen-skin");

        // Opened again from the main screen, it is still in the chosen skin.
        again.HidePanel();
        m_Game.Step(20);
        GameCanvas.Instance.ShowDeathPanel();
        m_Game.Step(20);
        Assert.Equal(2, DeathPanelBackpack.DeadPanelInstanceId);
    }
}
