using Myra.Graphics2D.UI;

namespace Ombrel.Tests.Life.YearTurn;

/// <summary>A saved life opened again: the log at its newest line and the status button on the life's stage from the first frame.</summary>
[Collection("Screen")]
public sealed class ReopenWindowTests : ReturningPlayerScreenTest
{
    public ReopenWindowTests(GameHostFixture game) : base(game) { }

    Button NextYearButton => Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/AgeGroup/Button"));

    [WindowFact]
    public void AReopenedLifeShowsItsNewestLineAndItsStageAtOnce()
    {
        m_Game.StartLife(20270106);
        // Enough years for a log longer than its view, through the button as a player plays them.
        for (var i = 0; i < 8; i++)
        {
            m_Game.Host.Click(NextYearButton);
            WaysOut.ClearScreen(m_Game);
            m_Game.Step(16);
        }
        var stage = UserInfo.Instance.Me!.LifeStatus;
        GameCanvas.Instance.Save();

        // The game opened again on the same data folder.
        m_Game.ResetScene();
        var label = Assert.IsAssignableFrom<Label>(m_Game.Find("MainScreen/Buttons/StatusGroup/Label"));
        var caption = L.GetString(Status.ButtonOf(stage)!.Value.Caption);
        Assert.Equal(stage, UserInfo.Instance.Me!.LifeStatus);
        var scroll = Assert.IsAssignableFrom<ScrollViewer>(m_Game.Find("MainScreen/HistoryView/Scroll"));
        for (var frame = 0; frame < 20; frame++)
        {
            Assert.True(caption == label.Text, "frame " + frame + " shows \"" + label.Text + "\" for the stage \"" + caption + "\"");
            m_Game.Step();
        }
        Assert.True(scroll.ScrollMaximum.Y > 0, "the log fits its view: nothing to scroll");
        Assert.Equal(scroll.ScrollMaximum.Y, scroll.ScrollPosition.Y);
    }
}
