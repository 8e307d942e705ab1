/*
 * Exercises the rehab screens through RehabPanel: the centre's list of plans, a plan being paid
 * and resolved, hypnosis, and the free banquet. Each test builds its own HealthScope, gives the
 * player addictions, calls the panel and then reads back dialogs, bank balance, log and the year's
 * addiction flag. Next hands over waiting dialogs one at a time, so a test has to take an earlier
 * dialog before it can look at a later one.
 */
namespace Ombrel.Tests.Activities.Health;

public class RehabTests
{
    [Fact]
    public void TheCentreOffersBothPlansForEveryAddictionTheCatalogueKnows()
    {
        using var scope = new HealthScope(30);
        Assert.Equal("你当前没有任何成瘾症状", RehabPanel.ShowRehabCenter()!.Text);
        // Takes the notice for a player without addictions, so that the next dialog read below is
        // the centre itself.
        scope.Next();

        scope.Addicted("酒瘾");
        // A name outside the catalogue, placed between two known ones: it must add neither rows
        // nor options and must not stop the listing of the one after it.
        scope.Me.Addictions.Add("早已改名的瘾");
        scope.Addicted("烟瘾");
        var centre = RehabPanel.ShowRehabCenter()!;
        Assert.Same(centre, scope.Next());

        Assert.Equal((DialogStyle.Disease, "康复", "戒除中心"), (centre.Style, centre.BandText, centre.Title));
        Assert.Equal(new[]
        {
            "你正患有酒瘾", "戒除中心给出了两套治疗方案", "酒瘾普通疗法：¥40,000", "酒瘾专家疗法：¥160,000",
            "你正患有烟瘾", "戒除中心给出了两套治疗方案", "烟瘾普通疗法：¥20,000", "烟瘾专家疗法：¥80,000",
        }, centre.Rows.Select(r => r.Text));
        Assert.Equal(new[] { "酒瘾普通疗法", "酒瘾专家疗法", "烟瘾普通疗法", "烟瘾专家疗法", "我再想想" }, centre.OptionTexts);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void APlanIsPaidWhateverItsOutcomeAndOnlyASuccessFreesThePlayer(int chance, bool freed)
    {
        // The balance equals the price, so ending at 0 shows both that the exact sum is enough and
        // that a failed treatment is charged too.
        using var scope = new HealthScope(30, money: 40_000);
        scope.Addicted("酒瘾");

        var outcome = RehabPanel.ResultInfo(40_000, chance, null, "酒瘾");

        Assert.Equal(freed ? Rehabilitation.Success : Rehabilitation.Failure, outcome);
        Assert.Equal(0, scope.Me.BankAccount.Money);
        Assert.Equal(!freed, scope.Me.HasAddiction("酒瘾"));
        Assert.Equal(!freed, UserInfo.Instance.ThisYear().IsAddication);
        var result = scope.Next();
        Assert.Equal("治疗结束", result.Title);
        Assert.Equal(freed ? "治疗成功\n你已经戒除了酒瘾" : "治疗失败\n你仍然患有酒瘾", result.Text);
        Assert.Equal(freed ? "经过长时间的成瘾戒除治疗，我不再患有酒瘾" : "治疗失败了，我仍然患有酒瘾", scope.Log[^1]);
    }

    [Fact]
    public void AfterASuccessANewAddictionCanBeCaughtTheSameYear()
    {
        using var scope = new HealthScope(30, money: 100_000);
        scope.Addicted("酒瘾");
        // A chance of 100 would be certain, yet nothing is caught while the year's addiction flag
        // is still set.
        UserInfo.Instance.IncreaseAddictionProbability("赌瘾", 100);
        Assert.False(scope.Me.HasAddiction("赌瘾"));

        RehabPanel.ResultInfo(40_000, 100, null, "酒瘾");
        // Adding 0 only rolls again: the 100 stored by the blocked call is still there, and the
        // cured year lets it take effect.
        UserInfo.Instance.IncreaseAddictionProbability("赌瘾", 0);

        Assert.Equal(new[] { "赌瘾" }, scope.Me.Addictions);
    }

    [Fact]
    public void APlanBeyondTheBalanceOrForAnAddictionGoneChargesNothing()
    {
        using var scope = new HealthScope(30, money: 39_999);
        scope.Addicted("酒瘾");

        Assert.Equal(Rehabilitation.Refused, RehabPanel.ResultInfo(40_000, 100, null, "酒瘾"));
        Assert.Equal("你所拥有的钱不足以支付费用\n价格：¥40,000", scope.Next().Text);
        // 39,999 would cover this 20,000 plan, so the answer comes from the missing addiction and
        // not from the money.
        Assert.Equal(Rehabilitation.NotAddicted, RehabPanel.ResultInfo(20_000, 100, null, "烟瘾"));
        Assert.Equal("你已经戒除了烟瘾", scope.Next().Text);
        Assert.Equal(39_999, scope.Me.BankAccount.Money);
        Assert.True(UserInfo.Instance.ThisYear().IsAddication);
    }

    [Fact]
    public void HypnosisNamesTheAddictionsCuresNoneAndGivesBackUpToFiveHealth()
    {
        // Pays for exactly 400 sessions at ¥107, which leaves 0 for the 401st attempt at the end.
        using var scope = new HealthScope(30, money: 107 * 400);
        scope.Me.Health = 10;
        scope.Addicted("烟瘾");
        var offer = RehabPanel.ShowHypnosis()!;
        Assert.Equal(new[] { "你正患有烟瘾", "不管怎样，还是试试催眠吧", "价格：¥107" }, offer.Rows.Select(r => r.Text));
        Assert.Equal(new[] { "试试看", "我再想想" }, offer.OptionTexts);

        var gains = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            // Health goes back to 10 before each session, so every gain is measured from the same
            // base, far from the upper limit.
            scope.Me.Health = 10;
            Assert.True(RehabPanel.ShowResult(null, RehabPanel.HypnosisPrice));
            gains.Add(scope.Me.Health - 10);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, gains.Order());
        Assert.Equal(0, scope.Me.BankAccount.Money);
        Assert.True(scope.Me.HasAddiction("烟瘾"));
        Assert.Equal("我经过催眠睡一了个好觉", scope.Log[^1]);

        scope.Me.Health = 10;
        Assert.False(RehabPanel.ShowResult(null, RehabPanel.HypnosisPrice));
        Assert.Equal(10, scope.Me.Health);
    }

    [Fact]
    public void TheBanquetIsFreeAndOnlyWritesTheEveningIntoTheLog()
    {
        using var scope = new HealthScope(30);
        scope.Addicted("毒瘾");
        var offer = RehabPanel.ShowAlcoholics()!;
        Assert.Equal("你正患有毒瘾\n要不参加宴会试试？", offer.Text);
        // Takes the offer off the waiting dialogs, so that the Next after the press returns the
        // banquet's result.
        Assert.Same(offer, scope.Next());

        offer.Press("参加宴会");

        Assert.Equal(("互助宴会", "宴会上你了解到了成瘾症状的痛苦"), (scope.Next().Title, scope.Game.Dialogs.Presented[^1].Text));
        Assert.Equal("我参加了互助协会的宴会，了解到了成瘾症状的痛苦", scope.Log[^1]);
        Assert.True(scope.Me.HasAddiction("毒瘾"));
        Assert.Equal(0, scope.Me.BankAccount.Money);
    }
}
