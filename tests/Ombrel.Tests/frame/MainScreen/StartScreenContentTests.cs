/*
 * Builds the game as a first run over content with one damaged file, then reads the start screen.
 * FirstRunOver swaps the file, clears saved and static state and builds the scene, in that order;
 * the tests differ in which file is broken. A broken name table must leave no way to start a life,
 * while a broken university table is only reported and a life can still begin.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Tests.Frame.Content;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>
/// A first run over a broken content file: the start screen names the file once and offers no start that
/// would fail.
/// </summary>
[Collection("Screen")]
public sealed class StartScreenContentTests(GameHostFixture game) : ScreenTest(game)
{
    /// <summary>
    /// Used both to find the file and in the expected notices, which name it by this path.
    /// </summary>
    const string Zh = "Database/Localization/ChineseSimplified/";

    ShippedAssetsWithOneFile? m_Assets;

    /// <summary>The scene as a first run builds it (no profile, no life saved), over assets with one file broken.</summary>
    Widget FirstRunOver(string file, string member, string replacement)
    {
        // The damaged file has to be in place before the scene is built and the content is read.
        m_Assets = new ShippedAssetsWithOneFile(Zh + file, ShippedAssetsWithOneFile.Damaged(Zh + file, member, replacement));
        LocalSave.DeleteSave();
        File.Delete(LocalSave.Dirpath + PlayerGuid.RecordName + ".json");
        // Drops static state left by earlier tests, which could otherwise hide the broken file.
        // The server address is set after it, so the reset cannot undo it.
        Statics.ResetAll();
        GameCanvas.RuntimeInitializeLoad();
        Ombrel.Server.Domain = m_Game.Server.BaseAddress;
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        GameScene.Build(m_Game.Host);
        m_Game.Step(30);
        return Assert.IsAssignableFrom<Widget>(GameCanvas.Instance.StartLifeCanvas);
    }

    static string Text(Widget canvas, string path) => Assert.IsAssignableFrom<Label>(canvas.Find(path)).Text;

    [WindowFact]
    public void WithoutTheNameTableTheStartScreenNamesTheFileAndOffersNoStart()
    {
        var canvas = FirstRunOver("NameDatabase.json", "LastName", "[]");
        Assert.Equal("游戏内容文件“" + Zh + "NameDatabase.json”已损坏，无法开始新的人生。", Text(canvas, "Background/Text"));
        Assert.False(canvas.Find("Background/Start")!.Visible);
        Assert.Equal("关闭", Text(canvas, "Background/Close/Text"));
        Assert.Null(UserInfo.Instance.Me);
        m_Game.Showcase("start-screen-no-name-table");

        // Closed, the main screen has no life and nothing else to start one: no second notice, no turn.
        m_Game.Host.Click(canvas.Find<Button>("Background/Close")!);
        m_Game.Step(30);
        Assert.DoesNotContain(Dialog.Instance.List, e => e.Dialog.Text.Contains("游戏内容文件", StringComparison.Ordinal));
        // Calls the year turn directly with no life present; it must neither throw nor create one.
        EventTimeline.Instance.PressNextYear();
        Assert.Null(UserInfo.Instance.Me);
        m_Game.Showcase("main-screen-no-name-table");
        // Opened only now, so the errors checked below come from the button presses and not from
        // loading the broken file.
        using var log = new TestLog();
        var pressed = 0;
        foreach (var group in new[] { "StatusGroup", "AssetsGroup", "RelationshipsGroup", "ActivitiesGroup", "AgeGroup" })
        {
            // A missing or hidden button is passed over here, so the count of 5 after the loop is
            // what proves that each was clicked.
            if (m_Game.Find("MainScreen/Buttons/" + group + "/Button") is not Button { Visible: true } button) continue;
            m_Game.Host.Click(button);
            pressed++;
            m_Game.Step(30);
            // Dialogs and panels are cleared after each press, so they cannot cover the next
            // button.
            m_Game.AnswerOpenDialogs();
            Panel.HideAllPanel();
            m_Game.Step(30);
        }
        Assert.Equal(5, pressed);
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    [WindowFact]
    public void ABrokenUniversityTableIsNamedOnTheStartScreenWhichStillStartsALife()
    {
        // Empties the majors of a single university, so one bad entry is enough for the file to be
        // named.
        var canvas = FirstRunOver("UniversityDatabase.json", "Universities[2].Majors", "[]");
        Assert.Equal("游戏内容文件“" + Zh + "UniversityDatabase.json”已损坏，其中的内容不会出现在人生中。", Text(canvas, "Background/Text"));
        Assert.True(canvas.Find("Background/Start")!.Visible);
        m_Game.Showcase("start-screen-broken-university-table");

        m_Game.Host.Click(canvas.Find<Button>("Background/Start")!);
        m_Game.Step(90);
        // Age 0 shows that the click really started a life.
        Assert.Equal(0, UserInfo.Instance.Me!.Age);
        Assert.DoesNotContain(Dialog.Instance.List, e => e.Dialog.Text.Contains("游戏内容文件", StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        // Null when a test ended before FirstRunOver made the assets. They are released before the
        // base class tears down.
        m_Assets?.Dispose();
        base.Dispose();
    }
}
