/*
 * Drives the settings and language panels of the running game by clicks, stepping frames after
 * each so that the panels can react. Results are checked both on the widgets and in the state
 * behind them: audio, profile, preferences and the current life. The tests open the panel through
 * Open, and look entries up by their path inside it.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Settings;

[Collection("Screen")]
public sealed class SettingsWindowTests(GameHostFixture game) : ScreenTest(game)
{
    /// <summary>
    /// The mute switch is static and would carry over into later tests. It is cleared before the
    /// base teardown and again after it, so that it ends unmuted whatever the teardown does.
    /// </summary>
    public override void Dispose()
    {
        AudioManager.IsMuted = false;
        base.Dispose();
        AudioManager.IsMuted = false;
    }

    SettingPanel Open()
    {
        m_Game.Host.Click(m_Game.Find("MainScreen/Header/Settings")!);
        m_Game.Step(20);
        var panel = GameCanvas.Instance.SettingPanel!;
        Assert.True(panel.IsOpen);
        return panel;
    }

    /// <summary>
    /// The label names what a tap will do, not the present state: "取消静音" (unmute) while muted, "静音"
    /// (mute) while sound is on.
    /// </summary>
    static Label SoundText(SettingPanel panel) => panel.Widget.Find<Label>("Card/Scroll View/Content/Sound/Text")!;

    [WindowFact]
    public void TwoTapsOnTheSoundEntryReturnToTheFirstStateAndTheProfileKeepsTheLast()
    {
        var panel = Open();
        m_Game.Showcase("settings");
        var sound = panel.Widget.Find("Card/Scroll View/Content/Sound")!;
        m_Game.Host.Click(sound);
        m_Game.Step(2);
        Assert.True(AudioManager.IsMuted);
        Assert.True(PlayerGuid.Instance.IsMute);
        Assert.Equal("取消静音", SoundText(panel).Text);
        m_Game.Host.Click(sound);
        m_Game.Step(2);
        Assert.False(AudioManager.IsMuted);
        Assert.False(PlayerGuid.Instance.IsMute);
        Assert.Equal("静音", SoundText(panel).Text);
    }

    [WindowFact]
    public void AMutedProfileOpensOnTheMutedEntry()
    {
        // Only the profile is set, before the panel opens; the test never mutes AudioManager
        // itself, so the muted sound checked below has to follow from the profile.
        PlayerGuid.Instance.IsMute = true;
        Assert.Equal("取消静音", SoundText(Open()).Text);
        Assert.True(AudioManager.IsMuted);
    }

    /// <summary>
    /// Columns after the market: share, leisure subject, privacy agreement. Oppo, for example,
    /// hides the first two and shows only the agreement.
    /// </summary>
    [WindowTheory]
    [InlineData(MarketPlatform.None, true, false, false)]
    [InlineData(MarketPlatform.Vivo, false, false, false)]
    [InlineData(MarketPlatform.Oppo, false, false, true)]
    [InlineData(MarketPlatform.OppoSuperCasual, false, true, true)]
    public void TheMarketsEntriesFollowTheMarket(MarketPlatform market, bool share, bool leisure, bool privacy)
    {
        AppConfigure.SetMarketForTests(market);
        var content = Open().Widget.Find("Card/Scroll View/Content")!;
        Assert.Equal(share, content.Find("Share")!.Visible);
        Assert.Equal(leisure, content.Find("JumpToLeisureSubject")!.Visible);
        Assert.Equal(privacy, content.Find("PrivacyAgreement")!.Visible);
    }

    [WindowFact]
    public void ThePrivacyAgreementIsReadInPlaceOfTheSettingsAndItsOkReturns()
    {
        var panel = Open();
        panel.GoToUrl();
        m_Game.Step(5);
        var agreement = panel.PrivacyAgreementPanel;
        Assert.True(agreement.Visible);
        // Opened from the settings, the agreement is only for reading, so it offers OK and no
        // choice between Yes and No.
        Assert.False(agreement.Find("Yes")!.Visible);
        Assert.False(agreement.Find("No")!.Visible);
        Assert.False(panel.Widget.Find("Card")!.Visible);
        m_Game.Host.Click(agreement.Find("OK")!);
        m_Game.Step(5);
        Assert.False(agreement.Visible);
        Assert.True(panel.Widget.Find("Card")!.Visible);
        // Closing with OK also leaves the permission tip's preference at 1.
        Assert.Equal(1, Prefs.GetInt(PermissionTip.Key));
    }

    [WindowFact]
    public void TheNewLifeEntryAsksFirstAndThinkingAgainKeepsTheLife()
    {
        var me = UserInfo.Instance.Me;
        var panel = Open();
        m_Game.Host.Click(panel.Widget.Find("Card/Scroll View/Content/NewLife")!);
        m_Game.Step(10);
        var ask = Dialog.Instance.ImmediateDialogs.Last();
        // Button 1 is thinking again and button 0 agrees. The life is compared by reference, so a
        // new life with equal values would still count as a change.
        ask.Press(1);
        m_Game.Step(10);
        Assert.Same(me, UserInfo.Instance.Me);
        m_Game.Host.Click(panel.Widget.Find("Card/Scroll View/Content/NewLife")!);
        m_Game.Step(10);
        Dialog.Instance.ImmediateDialogs.Last().Press(0);
        m_Game.Step(10);
        Assert.NotSame(me, UserInfo.Instance.Me);
        Assert.False(panel.IsOpen);
    }

    [WindowFact]
    public void ChoosingEnglishAsksThenReShowsTheGameInEnglishWithANewLifeAndSavesIt()
    {
        var me = UserInfo.Instance.Me;
        var settings = Open();
        m_Game.Host.Click(settings.Widget.Find("Card/Scroll View/Content/Language")!);
        m_Game.Step(20);
        var languages = GameCanvas.Instance.LanguagePanel!;
        // Kept for the end of the test, where the same widgets must show the new choice after the
        // game has been shown again in English.
        var content = languages.Widget.Find("Card/ScrollRect/Content")!;
        // The language in use is marked by its Status and cannot be chosen again; at the end both
        // marks have moved to English.
        Assert.False(content.Find("ChineseSimplified")!.Enabled);
        Assert.True(content.Find("ChineseSimplified/Status")!.Visible);
        Assert.False(content.Find("English/Status")!.Visible);
        m_Game.Showcase("language-choice");

        m_Game.Host.Click(content.Find("English")!);
        m_Game.Step(10);
        // Declining first shows that the click alone changes nothing: the language switches only
        // once button 0 is pressed below.
        Dialog.Instance.ImmediateDialogs.Last().Press(1);
        m_Game.Step(10);
        Assert.Equal(SystemLanguage.ChineseSimplified, PlayerGuid.Instance.Language);

        m_Game.Host.Click(content.Find("English")!);
        m_Game.Step(10);
        Dialog.Instance.ImmediateDialogs.Last().Press(0);
        m_Game.Step(60);
        Assert.Equal(SystemLanguage.English, PlayerGuid.Instance.Language);
        Assert.NotSame(me, UserInfo.Instance.Me);
        Assert.False(languages.IsOpen);
        // Loaded from the saved record instead of the live profile, which proves that the choice
        // reached the disk.
        Assert.Equal(SystemLanguage.English, LocalSave.Load<PlayerGuid>(PlayerGuid.RecordName)!.Language);

        var reopened = Open();
        Assert.Equal("Mute", SoundText(reopened).Text);
        Assert.Equal("Settings", reopened.Widget.Find<Label>("Card/Title")!.Text);
        m_Game.Showcase("settings-english");
        reopened.Widget.Find<Button>("Card/Scroll View/Content/Language")!.DoClick();
        m_Game.Step(20);
        Assert.True(content.Find("English/Status")!.Visible);
        Assert.False(content.Find("English")!.Enabled);
    }
}
