/*
 * Checks the isolation that ScreenTest relies on: StartTest must drop both the data folder and the
 * state held in memory, while ResetScene must keep the folder and the saved life. The tests call
 * these in mid-test on the shared window, then compare values captured before the call with the
 * singletons read after it.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Support;

/// <summary>What one window test leaves behind is not there for the next.</summary>
[Collection("Screen")]
public sealed class GameHostFixtureTests(GameHostFixture game) : ScreenTest(game)
{
    [WindowFact]
    public void TheNextTestStartsWithoutTheLanguageSkinTutorialOrLifeThisOneLeft()
    {
        var life = m_Game.StartLife(5);
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        DeathPanelData.Instance.Receive(3);
        DeathPanelData.Instance.CurrentInstanceId = 3;
        DeathPanelData.Instance.Save();
        Prefs.SetInt(NewGuideManager.DoneKey, 1);
        GameCanvas.Instance.Save();
        // Kept before StartTest points DataFolder elsewhere; without it the old folder could not
        // be checked for deletion.
        var folder = DataPaths.DataFolder;
        Assert.True(File.Exists(Path.Combine(LocalSave.Dirpath, LifeRecords.UserInfoRecord + ".json")));

        m_Game.StartTest();

        Assert.NotEqual(folder, DataPaths.DataFolder);
        Assert.False(Directory.Exists(folder));
        Assert.Equal(SystemLanguage.ChineseSimplified, LocalizationManager.PlayerLanguage);
        Assert.Equal(0, DeathPanelData.Instance.CurrentInstanceId);
        Assert.False(NewGuideManager.IsDone);
        Assert.NotEqual(life.InstanceID + life.Name, UserInfo.Instance.Me!.InstanceID + UserInfo.Instance.Me.Name);
        Assert.Equal(0, UserInfo.Instance.Me.Age);
    }

    [WindowFact]
    public void ARestartKeepsTheDataFolderAndTheLife()
    {
        var life = m_Game.StartLife(6);
        GameCanvas.Instance.Save();
        var folder = DataPaths.DataFolder;

        m_Game.ResetScene();

        Assert.Equal(folder, DataPaths.DataFolder);
        Assert.Equal(life.Name, UserInfo.Instance.Me!.Name);
    }

    [WindowFact]
    public void ASeedsLifePlayedForSomeYearsReachesTheirAgeTheSameWayTwice()
    {
        string Played()
        {
            var me = m_Game.StartLife(17);
            me = m_Game.PlayYears(4);
            Assert.Equal(4, me.Age);
            return me.Name + string.Join("\n", UserInfo.Instance.Records!);
        }

        var first = Played();
        // Clears the first run away so the second cannot inherit its records. The first run began
        // without the tutorial done and this one begins with it, so the equal text must not depend
        // on that either.
        m_Game.StartTest(returningPlayer: true);
        Assert.Equal(first, Played());
    }
}
