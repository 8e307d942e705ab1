/*
 * Covers the four therapies of TrationalDoctorPanel: SwitchAlternativeType turns a button number
 * into an offer, and Doit charges the price, applies the gains and reports the visit. The
 * therapies share one year key, so the first one paid for in a year uses up the gains of them all.
 * Resetting the year frees that key again.
 */
namespace Ombrel.Tests.Activities.Health;

public class TherapyTests
{
    [Theory]
    [InlineData(1, "针灸", 180)]
    [InlineData(2, "按摩", 160)]
    [InlineData(3, "足疗", 168)]
    [InlineData(4, "水疗", 358)]
    public void EachButtonOffersItsTherapyAtItsPrice(int button, string name, int price)
    {
        using var scope = new HealthScope(30);
        var offer = TrationalDoctorPanel.SwitchAlternativeType(button)!;
        Assert.Equal((DialogStyle.Activity, "理疗", name), (offer.Style, offer.BandText, offer.Title));
        Assert.Equal(new[] { "今天去做一下" + name, "费用：¥" + price }, offer.Rows.Select(r => r.Text));
        Assert.Equal(new[] { "参加理疗", "我再想想" }, offer.OptionTexts);
        // Buttons run from 1 to 4; the numbers 5 to 8 tried here, and 0 below, must give no offer.
        Assert.Null(TrationalDoctorPanel.SwitchAlternativeType(button + 4));
        Assert.Null(TrationalDoctorPanel.SwitchAlternativeType(0));
    }

    public static TheoryData<AlternativeDoctor, AlternativeDoctor, int, int> Years => new()
    {
        // the first and the second therapy of a year, the first's happiness gain bounds (the health gain is 1 to 3)
        { AlternativeDoctor.Acupuncture, AlternativeDoctor.Acupuncture, 1, 2 },
        { AlternativeDoctor.Chiropractor, AlternativeDoctor.ColonHydrotherapy, 2, 3 },
        { AlternativeDoctor.HomeopathicDoctor, AlternativeDoctor.Chiropractor, 2, 4 },
        { AlternativeDoctor.ColonHydrotherapy, AlternativeDoctor.Acupuncture, 3, 5 },
    };

    [Theory]
    [MemberData(nameof(Years))]
    public void OnlyTheYearsFirstTherapyOfAnyKindGivesGains(AlternativeDoctor first, AlternativeDoctor second, int least, int most)
    {
        using var scope = new HealthScope(30, money: 100_000);
        var (happiness, health) = (scope.Me.Happiness, scope.Me.Health);

        // Doit charges the price it is handed, not the one on the offer: two visits at 100 account
        // for the 200 checked further down.
        Assert.True(TrationalDoctorPanel.Doit(null, 100, first));
        Assert.InRange(scope.Me.Happiness - happiness, least, most);
        Assert.InRange(scope.Me.Health - health, 1, 3);
        Assert.False(UserInfo.Instance.ThisYear().CheckFirstDoSomething(TrationalDoctorPanel.YearKey));

        (happiness, health) = (scope.Me.Happiness, scope.Me.Health);
        Assert.True(TrationalDoctorPanel.Doit(null, 100, second));
        // Three of the four rows change to another kind for the second visit, which shows that the
        // key belongs to the year and not to the therapy.
        Assert.Equal((happiness, health), (scope.Me.Happiness, scope.Me.Health));
        // Paid, told and logged all the same.
        Assert.Equal(100_000 - 200, scope.Me.BankAccount.Money);
        var name = TrationalDoctorPanel.ActionNumber((int)second);
        Assert.Equal("你去做了一下" + name, scope.Log[^1]);
        // Waiting is read from its end because the first visit's dialog has not been taken and
        // still stands ahead of this one.
        Assert.Equal((name, "你去做了一下" + name), (scope.Game.Dialogs.Waiting[^1].Title, scope.Game.Dialogs.Waiting[^1].Text));

        UserInfo.Instance.ThisYear().Reset(scope.Me);
        happiness = scope.Me.Happiness;
        TrationalDoctorPanel.Doit(null, 100, second);
        Assert.True(scope.Me.Happiness > happiness);
    }

    [Fact]
    public void ARefusalForMoneyLeavesTheYearFreeAndExactlyThePriceIsEnough()
    {
        // One short of the price of 180.
        using var scope = new HealthScope(30, money: 179);
        Assert.False(TrationalDoctorPanel.Doit(null, 180, AlternativeDoctor.Acupuncture));
        Assert.Equal("你所拥有的钱不足以支付本次理疗的费用针灸\n费用：¥180", scope.Next().Text);
        // The key must still be unused after a refusal, or the paid visit below would bring no
        // happiness.
        Assert.True(UserInfo.Instance.ThisYear().CheckFirstDoSomething(TrationalDoctorPanel.YearKey));

        scope.Me.BankAccount.Money = 180;
        var happiness = scope.Me.Happiness;
        Assert.True(TrationalDoctorPanel.Doit(null, 180, AlternativeDoctor.Acupuncture));
        Assert.Equal(0, scope.Me.BankAccount.Money);
        Assert.True(scope.Me.Happiness > happiness);
    }
}
