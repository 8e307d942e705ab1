/*
 * Covers the dialogs about having children and about money between parent and child. The first
 * half calls RelationshipPanel.HaveABaby on a prepared couple and reads the resulting dialog and
 * log. The second half opens the tuition and support dialogs directly and checks texts, balance
 * and closeness after an option is pressed. Each test works inside its own LifeTestScope, which
 * supplies the player, the log and the dialogs.
 */
namespace Ombrel.Tests.Family;

public class ChildrenAndSupportDialogTests
{
    public enum Couple { LoverPregnant, PlayerPregnant, SameGender, Infertile }

    [Theory]
    [InlineData(Couple.LoverPregnant, true, "正怀孕呢，安全要紧")]
    [InlineData(Couple.PlayerPregnant, false, "正怀孕呢，安全要紧")]
    [InlineData(Couple.SameGender, true, "很可惜，你们暂时不能生出孩子")]
    [InlineData(Couple.SameGender, false, "很可惜，你们暂时不能生出孩子")]
    [InlineData(Couple.Infertile, true, "你们努力了很久，但没有怀孕")]
    [InlineData(Couple.Infertile, false, null)]   // the lover's own try fails in silence
    public void ACoupleThatCannotConceiveIsToldWhy(Couple couple, bool active, string? notice)
    {
        using var scope = new LifeTestScope();
        var wife = scope.Wife();
        // Both start at 100, so the one change made in the switch is the only thing that can
        // prevent a pregnancy.
        wife.PregnancyProbability = scope.Me.PregnancyProbability = 100;
        switch (couple)
        {
            case Couple.LoverPregnant: wife.BeingPregnant = true; break;
            case Couple.PlayerPregnant: scope.Me.BeingPregnant = true; break;
            case Couple.SameGender: wife.Gender = Gender.Male; break;
            case Couple.Infertile: wife.PregnancyProbability = 0; break;
        }
        var lines = scope.Log.Count;
        RelationshipPanel.HaveABaby(wife, active);

        // With no dialog the expression gives null, which is the expected notice for a silent
        // failure. More than one dialog makes SingleOrDefault throw, so a second notice also
        // fails.
        Assert.Equal(notice, scope.Dialogs().SingleOrDefault()?.Text);
        // A try that leads to no pregnancy leaves no line in the log, whether or not a notice is
        // shown.
        Assert.Equal(lines, scope.Log.Count);
    }

    [Theory]
    [InlineData(Gender.Male, Gender.Female, "{0}怀了我的孩子", "{0}怀孕了，要把孩子生下来吗？")]
    [InlineData(Gender.Female, Gender.Male, "我怀了{0}的孩子", "你怀孕了，要把孩子生下来吗？")]
    public void TheWomanOfTheCoupleIsAskedToKeepTheChild(Gender player, Gender lover, string line, string question)
    {
        using var scope = new LifeTestScope(gender: player);
        var partner = LifeTestScope.Calm(PeopleTestScope.Adult(lover, 30));
        scope.Me.SetLover(partner);
        partner.SetLover(scope.Me);
        // At 100 on both sides the pregnancy is certain, so the test needs no fixed random draw.
        partner.PregnancyProbability = scope.Me.PregnancyProbability = 100;
        RelationshipPanel.HaveABaby(partner, false);

        Assert.Equal(Utility.Text.Format(line, partner.Name), scope.Log[^1]);
        var dialog = Assert.Single(scope.Dialogs());
        // The question to a female player has no placeholder, so the partner's name passed to
        // Format is simply unused there.
        Assert.Equal(Utility.Text.Format(question, partner.Name), dialog.Text);
        Assert.Equal(new[] { "留下", "打掉" }, dialog.OptionTexts);
    }

    /// <summary>
    /// Four years at 50000 make the 200,000 quoted in the request.
    /// </summary>
    static University Costly() => new() { InstanceID = 0, Name = "清北大学", AnnualTuition = 50000, Years = 4 };

    [Fact]
    public void PayingTheTuitionMayLeaveThePlayerInDebt()
    {
        using var scope = new LifeTestScope();
        scope.Me.BankAccount.Money = 50000;
        var daughter = LifeTestScope.Calm(Person.Make(Gender.Female, 18, scope.Me, null)!);
        var dialog = Dialog.Instance.ShowPayTuitionForChildren(daughter, Costly(), "法学专业");

        Assert.Equal((DialogKind.Closable, DialogStyle.Family, "孩子", "大学学费"), (dialog.Kind, dialog.Style, dialog.BandText, dialog.Title));
        Assert.Equal(Utility.Text.Format("你的女儿{0}希望你帮她支付清北大学法学专业学费，总共¥200,000", daughter.Name), dialog.Text);
        Assert.Equal(new[] { "帮她付学费", "拒绝支付学费" }, dialog.OptionTexts);
        // A frame is stepped first so that the dialog is on screen when its option is pressed.
        scope.Game.Step();
        dialog.Press(0);
        // The payment is not limited by the balance: 50000 - 200000 leaves -150000.
        Assert.Equal(-150000, scope.Me.BankAccount.Money);
        Assert.Equal(Utility.Text.Format("我帮我的女儿{0}支付了大学学费", daughter.Name), scope.Log[^1]);
    }

    /// <summary>
    /// A refusal takes 20 off the relationship but stops at zero: 60 becomes 40, while 15 becomes 0
    /// and not -5.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(60, 40)]
    public void RefusingTheTuitionCostsCloseness(int relationship, int after)
    {
        using var scope = new LifeTestScope();
        scope.Me.BankAccount.Money = 50000;
        var son = LifeTestScope.Calm(Person.Make(Gender.Male, 18, scope.Me, null)!);
        son.Relationship = relationship;
        var lines = scope.Log.Count;
        var dialog = Dialog.Instance.ShowPayTuitionForChildren(son, Costly(), "法学专业");
        Assert.Equal("帮他付学费", dialog.OptionTexts[0]);
        scope.Game.Step();
        dialog.Press(1);

        Assert.Equal(after, son.Relationship);
        Assert.Equal(50000, scope.Me.BankAccount.Money);
        Assert.Equal(lines, scope.Log.Count);
    }

    [Fact]
    public void TheSupportNoticeNamesTheChildAndTheAmountAndMovesNoMoney()
    {
        using var scope = new LifeTestScope(age: 70);
        var son = LifeTestScope.Calm(Person.Make(Gender.Male, 40, scope.Me, null)!);
        // A balance this small makes any transfer visible: it must still be 5 after the notice,
        // which only reports the amount.
        scope.Me.BankAccount.Money = 5;
        var dialog = Dialog.Instance.ShowGivingAlimony(son, 1234567);

        Assert.Equal((DialogKind.TapToClose, DialogStyle.Family, "来自孩子的关爱", son.Name), (dialog.Kind, dialog.Style, dialog.BandText, dialog.Title));
        Assert.Equal(Utility.Text.Format("你的儿子{0}给了你1,234,567赡养费", son.Name), dialog.Text);
        Assert.Equal(5, scope.Me.BankAccount.Money);
    }
}
