/*
 * Drives the prison and social assistance dialogs through the running main screen, finding widgets
 * by path, clicking them and stepping frames until the dialog queue has moved on. The prison tests
 * enter through JailByEvent and leave by an escape, a won appeal or the served years, and
 * AssertMode then checks which button groups are visible. The assistance test instead goes through
 * the reward video's overlay. The state lives in singletons such as UserInfo, Dialog and
 * Advertisement, so the constructor sets up the player before each test and Dispose clears up
 * after it.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Tests.Life.Events;
using static Ombrel.Tests.Life.Events.TestPools;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Career.Justice;

/// <summary>Prison and social assistance on the main screen, clicked as a player would.</summary>
[Collection("Screen")]
public sealed class PrisonWindowTests : ReturningPlayerScreenTest
{
    public PrisonWindowTests(GameHostFixture game) : base(game)
    {
        var me = m_Game.StartLife(20261230);
        me.Age = 30;
        me.Happiness = me.Health = me.Moral = 60;
        me.DeathProbability = 0;
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
        // The fields above were set directly on the player, so the screens are redrawn before a
        // test reads them.
        ShownScreens.Redraw();
        // The age pools and the prison's count as seen, so no event of the year stands over what a test
        // looks at (one of the prison's is a way out).
        var prison = EventPools.Get("Prison")!;
        // Replaces the whole list with the Identity of each tree, index 0 to TreeCount - 1, so an
        // empty pool simply adds nothing.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools().Select(pool => pool.Value).Append(prison)
            .SelectMany(pool => Enumerable.Range(0, pool.TreeCount).Select(i => pool.GetTree(i).Identity))
            .ToList();
        // The first flag is the one the once-a-life welfare offer sets when it is taken, so here
        // that offer counts as used up.
        UserInfo.Instance.HasReceiveADSocialAssistance = UserInfo.Instance.HasWatchMovie = true;
    }

    public override void Dispose()
    {
        // Disposed only where a test brought an instance up, and before the base class tears down
        // the rest.
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Find can return null and the ! only quiets the compiler, so a wrong name fails where the
    /// result is first used.
    /// </summary>
    Widget Group(string name) => m_Game.Find("MainScreen/Buttons/" + name)!;

    /// <summary>
    /// The dialog held by DialogObj wins while it is open. Otherwise the first of ImmediateDialogs
    /// is taken, and with neither the helper throws, so a caller never gets null.
    /// </summary>
    DialogData OpenDialog() => Dialog.Instance.DialogObj?.Dialog is { IsOpen: true } d ? d
        : Dialog.Instance.ImmediateDialogs.FirstOrDefault() ?? throw new InvalidOperationException("no dialog is open");

    /// <summary>Clicks the option button with this caption on the open dialog, then lets the queue move on.</summary>
    void Click(string caption)
    {
        m_Game.Host.Click(Option(OpenDialog(), caption));
        m_Game.Step(12);
    }

    /// <summary>
    /// The prison group takes the place of the status, assets and activities groups. The age group
    /// stays in both modes, because its button is how a prisoner turns the years.
    /// </summary>
    void AssertMode(bool prison)
    {
        Assert.Equal(prison, Group("PrisonGroup").Visible);
        Assert.Equal(!prison, Group("StatusGroup").Visible);
        Assert.Equal(!prison, Group("AssetsGroup").Visible);
        Assert.Equal(!prison, Group("ActivitiesGroup").Visible);
        Assert.True(Group("AgeGroup").Visible);
    }

    /// <summary>A night out whose choice "抢劫" brings a three-year sentence.</summary>
    void JailByEvent()
    {
        // Only the choice "抢劫" carries a result: GoToPrison with 3 and the crime's name, which the
        // prison dialog later shows as three years left and as the charge.
        var night = ContentJson.Read<Forest>(OneTree("Robbery",
            Node("\"Id\": 1, \"Title\": \"深夜\", \"Content\": \"你身无分文，街角的便利店还亮着灯。\"", 1, 2),
            Node("\"Id\": 2, \"Title\": \"抢劫\", \"Content\": \"警察在门口等着你。\", \"Results\": [ { \"Type\": \"Influence\", \"MethodName\": \"GoToPrison\", \"Parameters\": [ 3, \"抢劫\" ] } ]"),
            Node("\"Id\": 3, \"Title\": \"回家\", \"Content\": \"你饿着肚子回了家。\""))).GetTree(0);
        EventTimeline.Instance.ProgressEvent(null, night.Root, AnimType.UpDown, null);
        m_Game.Step(12);
        Click("抢劫");
        // Clears what the event left open, so the caller starts from a bare main screen with the
        // prison button in reach.
        m_Game.AnswerOpenDialogs();
        Assert.Equal(LifeStatus.Prison, UserInfo.Instance.Me!.LifeStatus);
        AssertMode(prison: true);
    }

    /// <summary>
    /// Needs a jailed player, since the button sits in the prison group. The title check makes sure
    /// a caller does not go on with some other dialog.
    /// </summary>
    void OpenPrisonDialog()
    {
        m_Game.Host.Click(Group("PrisonGroup").Find("Button")!);
        m_Game.Step(12);
        Assert.Equal("服刑中", OpenDialog().Title);
    }

    [WindowFact]
    public void AnEventJailsThePlayerAndAnEscapeRestoresTheNormalMode()
    {
        JailByEvent();
        m_Game.Showcase("prison-main-screen");
        OpenPrisonDialog();
        var dialog = OpenDialog();
        Assert.Equal("罪名：抢劫\n已完成：0年\n还剩：3年", dialog.Text);
        Assert.Equal(4, OptionButtons(dialog).Count);
        m_Game.Showcase("prison-dialog");

        // The outcome is fixed before the click, because the click is what decides the escape.
        JusticeTestScope.NextEscape(succeeds: true);
        Click("企图逃跑");
        Assert.True(UserInfo.Instance.isEscape);
        // Checked before the open dialogs are answered, so the switch back must not wait for the
        // player to close anything.
        AssertMode(prison: false);
        Assert.Equal("职业", Group("StatusGroup").Find("Label") is Label l ? l.Text : null);
        m_Game.AnswerOpenDialogs();
        m_Game.Showcase("prison-escaped");
    }

    [WindowFact]
    public void AWonAppealSetsThePlayerFree()
    {
        JailByEvent();
        UserInfo.Instance.UpdateMoney(100_000);
        OpenPrisonDialog();
        Click("提出上诉");
        var appeal = OpenDialog();
        Assert.Equal("无罪辩护", appeal.Title);
        m_Game.Showcase("prison-appeal");
        JusticeTestScope.NextAppeal(wins: true);
        // The option is pressed by its place, index 2, and costs 37,200, so 100,000 must come down
        // to 62,800.
        Click(appeal.OptionTexts[2]);
        Assert.Equal("你胜诉了，无罪释放了", OpenDialog().Text);
        Assert.Equal(100_000 - 37_200, UserInfo.Instance.Money);
        AssertMode(prison: false);
    }

    [WindowFact]
    public void TheLastYearOfTheSentenceEndsItAtTheNextYearButton()
    {
        JailByEvent();
        var next = Group("AgeGroup").Find("Button")!;
        // Two presses end a sentence of three years: the second one already brings the release,
        // and no third is needed.
        for (var turn = 0; turn < 2; turn++)
        {
            // Dialogs left from the year before are answered first, so that none stands over the
            // button.
            m_Game.AnswerOpenDialogs();
            m_Game.Step(16);
            m_Game.Host.Click(next);
            m_Game.Step(12);
        }
        Assert.False(UserInfo.Instance.isAlreadyEnterPerson);
        AssertMode(prison: false);
        Assert.Contains("我刑期已满，出狱了！", UserInfo.Instance.Records!);
    }


    [WindowFact]
    public void TheOfficePaysOnceAYearAfterTheVideo()
    {
        m_Game.UseReadyRewardVideo();
        // The payment is random, so it is measured as the difference from this amount.
        var money = UserInfo.Instance.Money;

        SocialSecurityInstitutionPanel.ShowSocialAssistanceDialog();
        m_Game.Step(12);
        m_Game.Showcase("assistance-office");
        Click("领取");
        var overlay = "Overlays/" + RewardVideoOverlay.RootId;
        Assert.True(m_Game.StepUntil(() => m_Game.Find(overlay) != null));
        // Taken while the line still reads "领取中", because the same dialog is watched for its
        // change and later read on screen.
        var collection = OpenDialog();
        // The line changes while the overlay is still up. Clicking the close button before that
        // would count as a video not watched to its end, which pays nothing.
        Assert.True(m_Game.StepUntil(() => collection.Text != "领取中"));
        m_Game.Host.Click(m_Game.Find(overlay + "/CloseButton")!);
        Assert.True(m_Game.StepUntil(() => m_Game.Find(overlay) == null));
        m_Game.Step(4);
        var paid = UserInfo.Instance.Money - money;
        Assert.InRange(paid, 20_000, 29_999);
        // Read from the label in the dialog's frame and not from its data, so this checks what the
        // player sees. Single also fails if the content holds a second label.
        var line = Presenter.FrameOf(collection)!.Find("Content")!.GetChildren(true, null).OfType<Label>().Single().Text;
        Assert.Equal("手续办理完成，你领取到¥" + Utility.Text.FormatNumber(paid) + "救济金", line);
        m_Game.Showcase("assistance-paid");

        m_Game.AnswerOpenDialogs();
        // No year has been turned since the payment, so this visit must be refused.
        SocialSecurityInstitutionPanel.ShowSocialAssistanceDialog();
        m_Game.Step(12);
        Assert.Equal("你的救济金办理请求被驳回", OpenDialog().Text);
    }
}
