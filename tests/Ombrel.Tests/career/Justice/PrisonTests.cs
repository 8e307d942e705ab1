/*
 * Follows a prison stay from the sentence to its end, whether by serving, escape, appeal or death.
 * Tests call Prison directly or press options in its dialog, then read the counters and flags on
 * UserInfo, the dialogs and the life log. PrisinYears is the sentence being served,
 * AlreadyPrisonYears the part done, and AllPrisonYears the total that stays after a release. Where
 * chance decides, the draws have to be seeded just before the call that uses them.
 */
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Career.Justice;

public sealed class PrisonTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// scope and Dispose ends it.
    /// </summary>
    readonly JusticeTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    UserInfo User => m_Scope.User;

    [Fact]
    public void EnteringPrisonTakesTheJobTheStudyAndHalfTheMood()
    {
        var me = m_Scope.Me;
        me.Career.SetJob(JobType.Normal, 0, "公司", 60_000);
        me.University = 0;
        User.isStartUniversity = true;

        Prison.EnterPrison(3, "盗窃");

        Assert.Equal(LifeStatus.Prison, me.LifeStatus);
        Assert.Null(me.Career.CurrentJob);
        Assert.Null(me.University);
        Assert.False(User.isStartUniversity);
        Assert.Equal(0, me.Happiness);
        // On a first stay the current sentence and the total over the whole life are both 3; they
        // part when a sentence ends.
        Assert.Equal((3, 3, "盗窃"), (User.PrisinYears, User.AllPrisonYears, User.Accusal));
        Assert.True(User.isAlreadyEnterPerson && User.HasEnterPrison);
        Assert.Equal("我因盗窃入狱3年", m_Scope.LifeLog[^1]);
    }

    /// <summary>
    /// Release comes when the served years plus one reach the sentence, but not before the first
    /// turn. A sentence of 5 ends at turn 4, and sentences of 1 and 2 both end at turn 1.
    /// </summary>
    [Theory]
    // sentence, years added or cut after the first turn, turns until release
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 2)]
    [InlineData(5, 0, 4)]
    [InlineData(5, -3, 2)]   // cut to 2 with 1 served: out at the next turn
    [InlineData(5, -5, 2)]   // cut below what was served
    [InlineData(3, 2, 4)]    // lengthened to 5 with 1 served
    public void TheSentenceEndsInTheTurnItsLastYearBegins(int sentence, int change, int turns)
    {
        Prison.EnterPrison(sentence, "盗窃");
        var served = 0;
        // The limit of 20 makes a sentence that never ends fail the count below instead of hanging
        // the run.
        while (User.isAlreadyEnterPerson && served < 20)
        {
            m_Scope.NextYear();
            served++;
            // Runs after the first turn only, with a change of 0 in the plain rows. A cut does not
            // free the player by itself: 5 − 5 leaves nothing to serve, yet the release waits for
            // turn 2.
            if (served == 1 && User.isAlreadyEnterPerson) Influence.AddOrRefucePrisonYears(change);
        }
        Assert.Equal(turns, served);
        Assert.Equal(LifeStatus.Unemployed, m_Scope.Me.LifeStatus);
        Assert.Equal((0, 0), (User.PrisinYears, User.AlreadyPrisonYears));
        Assert.Equal("我刑期已满，出狱了！", m_Scope.LifeLog.Last(l => l.Contains("出狱")));
    }

    [Fact]
    public void APrisonerGetsThePrisonPoolsEventsOnly()
    {
        Prison.EnterPrison(3, "盗窃");
        m_Scope.NextYear();
        // Single also proves that no event from another pool came up in that turn.
        Assert.Equal("狱中一年", Assert.Single(m_Scope.AllDialogs()).Title);
    }

    [Fact]
    public void AFugitiveIsNeverReleasedAndTheArrestDoublesTheKeptSentence()
    {
        Prison.EnterPrison(3, "盗窃");
        // Goes straight to the successful outcome, so no draw decides it. The sentence of 3 is
        // kept for the arrest.
        Prison.EascapeSuccess();
        Assert.Equal((true, false, 3), (User.isEscape, User.isAlreadyEnterPerson, User.PrisinYears));
        Assert.Equal(LifeStatus.Unemployed, m_Scope.Me.LifeStatus);
        Assert.Equal("我逃狱成功了", m_Scope.LifeLog[^1]);

        // The arrest chance grows by a quarter every turn at large: certain by the fourth.
        var turns = 0;
        while (!User.isAlreadyEnterPerson && turns < 4)
        {
            m_Scope.NextYear();
            turns++;
            Assert.DoesNotContain(m_Scope.LifeLog, l => l.Contains("出狱"));
        }
        Assert.True(User.isAlreadyEnterPerson, "four turns at large and no arrest");
        // Escapes counts the turns at large, including the one that brings the arrest.
        Assert.Equal(turns, User.Escapes);
        Assert.False(User.isEscape);
        // The 3 kept years and 3 more for the escape make 6, served years start again at 0, and
        // the total is also 3 + 3. The log names only the 3 that were added.
        Assert.Equal((6, 0, 6), (User.PrisinYears, User.AlreadyPrisonYears, User.AllPrisonYears));
        Assert.Contains("我因逃狱入狱3年", m_Scope.LifeLog);
        Assert.Equal(LifeStatus.Prison, m_Scope.Me.LifeStatus);
    }

    [Fact]
    public void AFugitiveJailedForSomethingElseIsNoLongerHunted()
    {
        Prison.EnterPrison(3, "盗窃");
        Prison.EascapeSuccess();
        Prison.EnterPrison(2, "斗殴");
        Assert.False(User.isEscape);
        // The new 2 years are added to the 3 still kept from the escape.
        Assert.Equal(5, User.PrisinYears);
        // Four turns are enough for a fugitive's arrest to become certain, so finding none shows
        // that the hunt is over.
        for (var i = 0; i < 4; i++) m_Scope.NextYear();
        Assert.Equal(0, User.Escapes);
        Assert.Equal(5, User.AllPrisonYears);
        Assert.DoesNotContain(m_Scope.AllDialogs(), d => d.Title == "落网");
    }

    [Fact]
    public void FailedEscapesAddThreeThenFiveYearsAndANewStayCountsAgain()
    {
        Prison.EnterPrison(2, "盗窃");
        var added = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            var before = User.PrisinYears;
            JusticeTestScope.NextEscape(succeeds: false);
            // Called directly, the attempt is not held to once a year as it is through the dialog,
            // so two can follow in one year.
            Prison.Eascape();
            added.Add(User.PrisinYears - before);
        }
        Assert.Equal(new[] { 3, 5 }, added);
        // The added years count in the total as well: 2 + 3 + 5 = 10.
        Assert.Equal(10, User.AllPrisonYears);
        Assert.Equal("我逃狱失败了，入狱年限增加了", m_Scope.LifeLog[^1]);
        Assert.Equal(0, m_Scope.Me.Moral);   // each attempt costs at least 40 moral

        Prison.LeavePrison();
        Prison.EnterPrison(1, "斗殴");
        JusticeTestScope.NextEscape(succeeds: false);
        Prison.Eascape();
        // isEascapePrison counts the failed attempts of the present stay. It is back at 1 after
        // the release, so the penalty is 3 again and not 5.
        Assert.Equal(1, User.isEascapePrison);
        Assert.Equal(1 + 3, User.PrisinYears);
    }

    [Fact]
    public void ASuccessfulEscapeKeepsTheSentenceAndRaisesThePrisonBreak()
    {
        Prison.EnterPrison(4, "盗窃");
        m_Scope.NextYear();
        JusticeTestScope.NextEscape(succeeds: true);
        Prison.Eascape();
        // The year already served is lost: the sentence stays at 4 and the served years return to
        // 0.
        Assert.Equal((true, false, 4, 0), (User.isEscape, User.isAlreadyEnterPerson, User.PrisinYears, User.AlreadyPrisonYears));
        Assert.Contains(m_Scope.AllDialogs(), d => d.Title == "亡命天涯");
    }

    /// <summary>
    /// The forced pools may hold no tree that can happen now: the riot and the escape still answer the
    /// player, and a fugitive nobody arrests stays on the run instead of being free of the hunt.
    /// </summary>
    [Fact]
    public void WhenAForcedPoolShowsNothingThePrisonStillAnswers()
    {
        foreach (var pool in new[] { "Riot", "PrisonBreak", "Arrest" })
            m_Scope.Assets.Write(Zh + pool + ".json", "{ \"Trees\": [] }");
        // The riot option appears only with this switch on, and Init has to run after it is set.
        BuildConfiguration.Instance.R18 = true;
        AppConfigure.Init();
        Prison.EnterPrison(3, "盗窃");
        Prison.PrisonAction();
        m_Scope.Dialogs.Next().Press("发动暴动");
        Assert.Equal("狱警监管严格，没有机会发起暴动", m_Scope.Dialogs.Next().Text);

        m_Scope.Dialogs.CloseAll();
        JusticeTestScope.NextEscape(succeeds: true);
        Prison.Eascape();
        var escaped = m_Scope.Dialogs.Next();
        Assert.Equal(("逃狱", "你逃狱成功了"), (escaped.Title, escaped.Text));

        m_Scope.Dialogs.CloseAll();
        // An arrest would be certain by the fourth turn, so five turns at large show that an empty
        // Arrest pool leaves the fugitive as he was.
        for (var i = 0; i < 5; i++) m_Scope.NextYear();
        Assert.True(User.isEscape);
        Assert.False(User.isAlreadyEnterPerson);
    }

    static readonly string[] WithoutRiot = { "结束一生", "企图逃跑", "提出上诉", "老实坐牢" };

    [Fact]
    public void ThePrisonDialogShowsTheSentenceAndFourWaysWithoutTheAdultBuild()
    {
        Prison.EnterPrison(3, "盗窃");
        m_Scope.NextYear();
        // The year turn showed an event from the prison pool, which is closed before the prison's
        // own dialog opens.
        m_Scope.Dialogs.CloseAll();
        var dialog = Prison.PrisonAction();
        Assert.Equal((DialogKind.Closable, DialogStyle.Prison, "监狱", "服刑中"), (dialog.Kind, dialog.Style, dialog.BandText, dialog.Title));
        // The years left are the sentence less the years served, 3 − 1 = 2, although the next turn
        // already brings the release.
        Assert.Equal("罪名：盗窃\n已完成：1年\n还剩：2年", dialog.Text);
        Assert.Equal(WithoutRiot, dialog.OptionTexts);
    }

    [Fact]
    public void TheAdultBuildOffersARiotOnceAYear()
    {
        BuildConfiguration.Instance.R18 = true;
        AppConfigure.Init();
        Prison.EnterPrison(3, "盗窃");
        Assert.Equal(new[] { "结束一生", "企图逃跑", "发动暴动", "提出上诉", "老实坐牢" }, Prison.PrisonAction().OptionTexts);
        m_Scope.Dialogs.Next().Press("发动暴动");
        Assert.Equal("暴动", m_Scope.Dialogs.Next().Title);
        m_Scope.Dialogs.CloseAll();
        Prison.PrisonAction();
        // The option is still offered after the year's riot; pressing it gives a refusal instead
        // of an event.
        m_Scope.Dialogs.Next().Press("发动暴动");
        Assert.Equal("狱警监管严格，没有机会发起暴动", m_Scope.Dialogs.Next().Text);
    }

    [Theory]
    [InlineData("企图逃跑", "狱警监管严格，并没有机会逃跑")]
    [InlineData("提出上诉", "当前已申诉失败，请明年再试")]
    public void EscapeAndAppealAreOnceAYear(string option, string refusal)
    {
        Prison.EnterPrison(3, "盗窃");
        Prison.PrisonAction();
        // A failed escape keeps the player inside, so the dialog can be opened a second time in
        // the same year.
        JusticeTestScope.NextEscape(succeeds: false);
        m_Scope.Dialogs.Next().Press(option);
        // The appeal's try is used even though the lawyers are only looked at.
        m_Scope.Dialogs.CloseAll();
        Prison.PrisonAction();
        m_Scope.Dialogs.Next().Press(option);
        var refused = m_Scope.Dialogs.Next();
        Assert.Equal((option, refusal), (refused.Title, refused.Text));
    }

    /// <summary>
    /// Jails the player for 3 years and opens the lawyers' dialog. The options keep the lawyers'
    /// order: 0 costs 93,000, 1 costs 11,160 and 2 costs 37,200.
    /// </summary>
    DialogData OpenAppeal()
    {
        Prison.EnterPrison(3, "盗窃");
        Prison.PrisonAction();
        m_Scope.Dialogs.Next().Press("提出上诉");
        return m_Scope.Dialogs.Next();
    }

    [Fact]
    public void TheAppealOffersThreeNamedLawyersAtTheirFees()
    {
        var appeal = OpenAppeal();
        Assert.Equal(("无罪辩护", DialogStyle.Prison), (appeal.Title, appeal.Style));
        var lines = appeal.Text.Split('\n');
        Assert.Equal("你想请哪一位律师为你做无罪辩护？", lines[0]);
        // Cuts the two characters of "律师" off each option to leave the bare name, which is then
        // used to build the expected lines.
        var names = appeal.OptionTexts.Take(3).Select(o => o[..^"律师".Length]).ToList();
        Assert.All(names, n => Assert.True(n.Length >= 2, "a lawyer without a name"));
        Assert.Equal(names.Select((n, i) => n + "律师：¥" + new[] { "93,000", "11,160", "37,200" }[i]), lines.Skip(1));
        Assert.Equal("我再想想", appeal.OptionTexts[3]);
    }

    [Fact]
    public void ALawyerTooDearIsNotHiredAndNothingIsPaid()
    {
        User.UpdateMoney(50_000);
        var appeal = OpenAppeal();
        var name = appeal.OptionTexts[0][..^"律师".Length];
        appeal.Press(0);
        var refused = m_Scope.Dialogs.Next();
        Assert.Equal(("钱不够", "你所拥有的钱不足以支付" + name + "律师的诉讼代理费"), (refused.Title, refused.Text));
        Assert.Equal(50_000, User.Money);
        Assert.True(User.isAlreadyEnterPerson);
    }

    [Fact]
    public void AWonAppealAcquitsAndALaterStayEndsByServing()
    {
        User.UpdateMoney(50_000);
        var appeal = OpenAppeal();
        // Seeded after the dialog is open, so that nothing drawn on the way there can use up the
        // draw for the verdict.
        JusticeTestScope.NextAppeal(wins: true);
        appeal.Press(1);
        Assert.Equal(50_000 - 11_160, User.Money);
        Assert.Equal("你胜诉了，无罪释放了", m_Scope.Dialogs.Next().Text);
        Assert.Equal((false, false, 0), (User.isAlreadyEnterPerson, User.isLawer, User.PrisinYears));
        Assert.Equal("我胜诉了，无罪释放了", m_Scope.LifeLog[^1]);

        // A second stay must end by serving, which shows that nothing of the acquittal is left
        // over.
        Prison.EnterPrison(1, "斗殴");
        m_Scope.NextYear();
        Assert.Contains("我刑期已满，出狱了！", m_Scope.LifeLog);
    }

    [Fact]
    public void ALostAppealIsPaidForAndTheSentenceGoesOn()
    {
        User.UpdateMoney(100_000);
        var appeal = OpenAppeal();
        JusticeTestScope.NextAppeal(wins: false);
        appeal.Press(0);
        // The fee is due whatever the verdict: 100,000 − 93,000 = 7,000.
        Assert.Equal(7_000, User.Money);
        var lost = m_Scope.Dialogs.Next();
        Assert.Equal((DialogStyle.General, "你申诉失败了，将继续坐牢"), (lost.Style, lost.Text));
        Assert.Equal("我申诉失败了，将继续坐牢", m_Scope.LifeLog[^1]);
        Assert.Equal((true, 3), (User.isAlreadyEnterPerson, User.PrisinYears));
    }

    [Fact]
    public void EndingTheLifeInPrisonGoesThroughTheDeathAndKeepsThePrisonYears()
    {
        Prison.EnterPrison(3, "盗窃");
        Prison.PrisonAction();
        m_Scope.Dialogs.Next().Press("结束一生");
        // The first option only asks; the life ends when this second dialog is confirmed.
        m_Scope.Dialogs.Next().Press("结束");
        Assert.True(m_Scope.Me.IsDead);
        Assert.Equal(LifeStatus.Death, m_Scope.Me.LifeStatus);
        // The tomb shows the full sentence of 3 years, though no year had been served.
        Assert.Equal(3, TombInfo.Read(User.TemInfo)!.Prisons);
    }

    [Fact]
    public void AnEventsSentenceSendsThePlayerToPrison()
    {
        m_Scope.Assets.Write(Zh + "Crime.json", OneTree("Robbery",
            Node("\"Id\": 1, \"Title\": \"抢劫\", \"Content\": \"你抢了一家便利店。\", \"Results\": [ { \"Type\": \"Influence\", \"MethodName\": \"GoToPrison\", \"Parameters\": [ 2, \"抢劫\" ] } ]")));
        // True means the pool had an event to show. Its result passes the years and the accusation
        // on to the prison.
        Assert.True(EventTimeline.Instance.RandomForEvent("Crime"));
        Assert.Equal(LifeStatus.Prison, m_Scope.Me.LifeStatus);
        Assert.Equal((2, "抢劫"), (User.PrisinYears, User.Accusal));
        Assert.Contains("我因抢劫入狱2年", m_Scope.LifeLog);
        // A sentence of 2 ends at the first turn, just as one given directly does.
        m_Scope.NextYear();
        Assert.Equal(LifeStatus.Unemployed, m_Scope.Me.LifeStatus);
    }
}
