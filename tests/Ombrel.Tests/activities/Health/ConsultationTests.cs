/*
 * Follows a visit to a doctor through its dialogs and the player's balance: Offer lists the
 * doctors, choosing one leads to a refusal or a treatment plan, and pressing a sickness in the
 * plan tries the cure. Some tests press through the dialogs, others call Consult or Treat directly
 * to fix the doctor, fee or price. Each test works on its own HealthScope, whose Next hands over
 * the dialogs one at a time, so the order of those calls is part of what is checked. The last test
 * covers the yearly search for the alchemist instead.
 */
namespace Ombrel.Tests.Activities.Health;

public class ConsultationTests
{
    static Consultation Of(bool psychologist) => psychologist ? Consultation.Psychological : Consultation.Medical;

    /// <summary>
    /// The sickness must be one the chosen doctor treats; with the pair swapped, the visit would
    /// end in the message that nothing is wrong and no plan would open.
    /// </summary>
    static string IllnessOf(bool psychologist) => psychologist ? "抑郁症" : "感冒";

    /// <summary>
    /// The rows sit on both sides of two limits. The fee is shown from 18 by both doctors, but the
    /// medical doctor charges only from 24 and the psychologist from 18. So at 23 a medical patient
    /// reads of the fee of 50 and still goes on to the plan with no money.
    /// </summary>
    public static TheoryData<bool, int, bool, bool> Ages => new()
    {
        // psychologist, age, the offer shows the fee, the player pays (and is refused without money)
        { false, 17, false, false },
        { false, 18, true, false },
        { false, 23, true, false },
        { false, 24, true, true },
        { true, 17, false, false },
        { true, 18, true, true },
        { true, 23, true, true },
        { true, 24, true, true },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void APoorPlayerSeesTheFeeAbove17AndIsRefusedOnlyFromThePayingAge(bool psychologist, int age, bool feeLine, bool pays)
    {
        using var scope = new HealthScope(age, money: 0);
        var sick = scope.Ill(IllnessOf(psychologist));

        var offer = Of(psychologist).Offer()!;
        Assert.Same(offer, scope.Next());
        Assert.Equal(feeLine, offer.Rows.Any(r => r.Text == "咨询费：¥50"));
        Assert.Equal(DialogStyle.Hospital, offer.Style);
        Assert.Equal(3, offer.Options.Count);
        Assert.All(offer.Options.Take(2), o => Assert.EndsWith("医生", o.Text));
        // Read before the press because the refusal text and the plan's title must carry the name
        // of this very doctor.
        var doctor = offer.Options[0].Text;
        offer.Press(0);

        var next = scope.Next();
        Assert.False(offer.IsOpen);
        Assert.Equal(0, scope.Me.BankAccount.Money);
        if (pays)
        {
            Assert.Equal(psychologist ? "心理医生" : "医疗", next.BandText);
            Assert.Equal("咨询失败", next.Title);
            Assert.Equal(new[] { "你所拥有的钱不足以支付" + doctor + "的咨询费", "咨询费：¥50", "可用余额：¥0" }, next.Rows.Select(r => r.Text));
            return;
        }
        // A young player is never charged: no fee, no price in the plan, and a cure costs nothing.
        Assert.Equal(doctor, next.Title);
        Assert.Equal(new[] { doctor + "根据诊断，提出了以下治疗方案", sick.Name }, next.Rows.Select(r => r.Text));
        // The plan is already open here, so the chance has to be read from this sickness when it
        // is pressed, not when the plan was built.
        sick.CureProbability = 100;
        next.Press(sick.Name);
        Assert.Equal("治疗成功", scope.Next().Title);
        Assert.Empty(scope.Me.Sicks);
        Assert.Equal(0, scope.Me.BankAccount.Money);
    }

    [Theory]
    [InlineData(false, 24)]
    [InlineData(true, 18)]
    public void APayingPlayerPaysTheFeeSeesThePricesAndPaysTheCure(bool psychologist, int age)
    {
        using var scope = new HealthScope(age, money: 1_000_000);
        var sick = scope.Ill(IllnessOf(psychologist));
        sick.CureProbability = 100;
        Of(psychologist).Offer();
        scope.Next().Press(1);

        var plan = scope.Next();
        // The fee is taken once the doctor is chosen, before the plan is answered: 999,950 is left
        // while the plan is open.
        Assert.Equal(1_000_000 - 50, scope.Me.BankAccount.Money);
        var priceRow = plan.Rows[1].Text;
        Assert.StartsWith(sick.Name + "：¥", priceRow);
        // Skips the name and the two characters "：¥", then drops the thousands separators:
        // "感冒：¥1,200" is cut at index 4 and gives 1200. The price has to be read from the row
        // because it is only known to lie within the sickness's range.
        var price = long.Parse(priceRow[(sick.Name.Length + 2)..].Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(price, (long)sick.RangePrice.X, (long)sick.RangePrice.Y);
        plan.Press(sick.Name);

        var result = scope.Next();
        Assert.Equal(("治疗成功", psychologist ? "心理医生" : "医疗"), (result.Title, result.BandText));
        Assert.Equal(1_000_000 - 50 - price, scope.Me.BankAccount.Money);
        Assert.Contains(scope.Log, l => l.EndsWith("的治疗非常成功，我不再患有" + sick.Name));
    }

    [Fact]
    public void AFailedCureCostsNothingAndAPriceBeyondTheBalanceIsRefused()
    {
        using var scope = new HealthScope(40, money: 10_000);
        var flu = scope.Ill("肺炎");
        flu.CureProbability = 0;

        // Calls Treat with no plan dialog, so the price is set by the test. A chance of 0 forces
        // the failure, and the 5000 must stay in the account.
        Assert.Equal(Treatment.Failed, Consultation.Medical.Treat(flu.Name, null, "王医生", 5000));
        var failed = scope.Next();
        Assert.Equal(("治疗失败", "王医生治疗失败了"), (failed.Title, failed.Text));
        Assert.Equal("王医生治疗失败了，我依然患有肺炎", scope.Log[^1]);
        Assert.Equal(10_000, scope.Me.BankAccount.Money);
        Assert.True(scope.Me.HasSick(flu.Name));

        // With a certain cure, only the money can stop the treatment: 10,001 is one more than the
        // balance.
        flu.CureProbability = 100;
        Assert.Equal(Treatment.Refused, Consultation.Medical.Treat(flu.Name, null, "王医生", 10_001));
        var refused = scope.Next();
        Assert.Equal(("钱不够", "你所拥有的钱不足以支付王医生的治疗费"), (refused.Title, refused.Text));
        Assert.True(scope.Me.HasSick(flu.Name));

        // Exactly the price is enough.
        Assert.Equal(Treatment.Cured, Consultation.Medical.Treat(flu.Name, null, "王医生", 10_000));
        Assert.Equal(0, scope.Me.BankAccount.Money);
    }

    public static TheoryData<Severity, bool, bool> Severities => new()
    {
        // the severity of the player's one sickness, the doctor treats it, the psychologist treats it
        { Severity.轻微疾病, true, false },
        { Severity.轻度疾病, true, false },
        { Severity.中度疾病, true, false },
        { Severity.重大疾病, true, false },
        { Severity.绝症, true, false },
        { Severity.心理疾病, false, true },
    };

    [Theory]
    [MemberData(nameof(Severities))]
    public void EachDoctorOffersAPlanOnlyForTheSeveritiesItTreats(Severity severity, bool doctor, bool psychologist)
    {
        using var scope = new HealthScope(40, money: 1000);
        // Takes the first catalogue sickness of the severity, so the catalogue must hold at least
        // one for each row; First throws otherwise.
        var sick = scope.Ill(HealthScope.Catalogue.Sicks.First(s => s.Severity == severity).Name);

        foreach (var (consultation, treats) in new[] { (Consultation.Medical, doctor), (Consultation.Psychological, psychologist) })
        {
            Assert.Equal(treats, consultation.Treats(severity));
            var answer = consultation.Consult("李医生", 50, null)!;
            Assert.Same(answer, scope.Next());
            if (treats)
            {
                Assert.Equal(new[] { sick.Name, "我再想想" }, answer.OptionTexts);
                continue;
            }
            // Told that nothing is wrong, after the fee was paid.
            Assert.Equal(DialogKind.TapToClose, answer.Kind);
            Assert.Equal(consultation == Consultation.Medical ? "李医生诊断你当前健康，并未得病" : "李医生诊断你当前并没有得心理疾病", answer.Text);
        }
        // Both consultations cost 50, the one that found nothing to treat included, so 900 is
        // left.
        Assert.Equal(1000 - 100, scope.Me.BankAccount.Money);
    }

    [Fact]
    public void ThePlanListsTheTreatableSicknessesInTheOrderCaughtAndLeavesOutWhatTheCatalogueLacks()
    {
        using var scope = new HealthScope(20);
        foreach (var name in new[] { "抑郁症", "肺癌", "感冒", "中风", "胃炎", "焦虑症", "肺炎" }) scope.Ill(name);
        // Puts a name unknown to the catalogue between 肺癌 and 感冒; the lists must skip it without
        // losing or reordering its neighbours.
        scope.Me.Sicks.Insert(2, new SickData("早已改名的病", 3));

        Assert.Equal(new[] { "肺癌", "感冒", "中风", "胃炎", "肺炎" }, Consultation.Medical.Treatable(scope.Me).Select(s => s.Name));
        Assert.Equal(new[] { "抑郁症", "焦虑症" }, Consultation.Psychological.Treatable(scope.Me).Select(s => s.Name));
        Consultation.Medical.Consult("李医生", 50, null);
        Assert.Equal(new[] { "肺癌", "感冒", "中风", "胃炎", "肺炎", "我再想想" }, scope.Next().OptionTexts);
    }

    [Fact]
    public void APlanLeftOpenAfterTheSicknessWentChargesNothing()
    {
        using var scope = new HealthScope(40, money: 100_000);
        var cold = scope.Ill("感冒");
        cold.CureProbability = 100;
        // Both plans are opened while the cold lasts, so the second still offers a cure after the
        // first has worked.
        var first = Consultation.Medical.Consult("李医生", 50, null)!;
        var second = Consultation.Medical.Consult("王医生", 50, null)!;
        Assert.Same(first, scope.Next());
        first.Press("感冒");
        // Taken after both fees and the first cure, so any later difference could only come from
        // the second plan.
        var paid = scope.Me.BankAccount.Money;
        Assert.Empty(scope.Me.Sicks);

        Assert.Same(second, scope.Next());
        Assert.Equal(Treatment.NoLongerIll, Consultation.Medical.Treat("感冒", second, "王医生", 300));
        // The first cure's result was queued before the second treatment was tried, so it comes
        // ahead of the message that the cold is gone.
        Assert.Equal("治疗成功", scope.Next().Title);
        var told = scope.Next();
        Assert.Equal(("王医生", "你已经不再患有感冒"), (told.Title, told.Text));
        Assert.Equal(paid, scope.Me.BankAccount.Money);
    }

    [Fact]
    public void TheHospitalsPoolMayFollowEveryTreatmentAttemptAndNeverTheConsultationAlone()
    {
        using var scope = new HealthScope(40, money: 0);
        HealthScope.EveryRootHolds(Consultation.FollowUpPool);
        scope.Ill("感冒");
        const int Tries = 300;
        for (var i = 0; i < Tries; i++)
        {
            // Emptied before each try, so that events recorded by earlier tries cannot influence
            // the next one.
            UserInfo.Instance.TriggeredEvent = new List<int>();
            Consultation.Medical.Consult("李医生", 50, null);
        }
        Assert.Equal(0, scope.Shown(Consultation.FollowUpPool));

        // Refusals for lack of money are attempts too.
        for (var i = 0; i < Tries; i++)
        {
            UserInfo.Instance.TriggeredEvent = new List<int>();
            Assert.Equal(Treatment.Refused, Consultation.Medical.Treat("感冒", null, "李医生", 100));
        }
        // The follow-up is a matter of chance, so a range is checked: 90 to 150 events in 300
        // attempts.
        Assert.InRange(scope.Shown(Consultation.FollowUpPool), Tries * 0.3, Tries * 0.5);
    }

    [Fact]
    public void TheAlchemistIsFoundOnceAGameYear()
    {
        using var scope = new HealthScope(30);
        UserInfo.Instance.TriggeredEvent = new List<int>();

        Assert.True(DoctorsPanel.GoToSeeAlchemist());
        Assert.Equal(1, scope.Shown(DoctorsPanel.AlchemistPool));
        scope.Clear();
        Assert.False(DoctorsPanel.GoToSeeAlchemist());
        // Looks through the dialogs already presented and then those waiting, so the message is
        // found whether or not it has been shown yet.
        var notFound = scope.Game.Dialogs.Presented.Concat(scope.Game.Dialogs.Waiting).Last();
        Assert.Equal(("怎么回事", "你没有找到方士"), (notFound.Title, notFound.Text));
        Assert.Equal(1, scope.Shown(DoctorsPanel.AlchemistPool));

        // Resetting the year's record allows the search again. This reset opens the first search
        // of the loop, and the one inside opens the next: 12 searches and the one at the start
        // make 13.
        UserInfo.Instance.ThisYear().Reset(scope.Me);
        // A tree shown before may come again: the search always finds something.
        for (var year = 0; year < 12; year++)
        {
            Assert.True(DoctorsPanel.GoToSeeAlchemist());
            UserInfo.Instance.ThisYear().Reset(scope.Me);
        }
        Assert.Equal(13, scope.Shown(DoctorsPanel.AlchemistPool));
    }
}
