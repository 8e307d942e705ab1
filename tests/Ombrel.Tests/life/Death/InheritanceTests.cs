/*
 * Follows money, loans and cars from a dead person to the heirs. The first tests go through Dead,
 * which obeys UserInfo.Instance.BeneficiaryId when a will names someone; others call
 * HeritageDistribution.DefaultInheritance directly on a relative, which needs no death. The rest
 * check the funeral fee and the dialog in which the will is made and the beneficiary id stored.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Death;

public class InheritanceTests
{
    static CarData Car(string name) => new() { Name = name };

    [Fact]
    public void AWillHandsOnADebtTheLoansAndMovesThePossessions()
    {
        using var scope = new LifeTestScope(age: 60);
        var heir = PeopleTestScope.Adult(Gender.Female, 30);
        heir.Appellation = Appellation.Daughter;
        heir.BankAccount.Money = 10000;
        scope.Me.BankAccount.Money = -5000;
        scope.Me.BankAccount.Loans.Add(new Loan { Value = 100, Description = "a" });
        scope.Me.BankAccount.Loans.Add(new Loan { Value = 200, Description = "b" });
        scope.Me.Cars.Add(Car("甲"));
        // This id is the whole will. The heir is not added as the player's child, so what she
        // receives comes through it, and it must be set before Dead.
        UserInfo.Instance.BeneficiaryId = heir.InstanceID;
        scope.Game.Step();
        scope.Me.Dead(L.GetString("自然死亡"));
        // A negative balance passes on too: 10000 - 5000 leaves 5000.
        Assert.Equal(5000, heir.BankAccount.Money);
        Assert.Equal(new[] { "a", "b" }, heir.BankAccount.Loans.Select(l => l.Description));
        Assert.Equal("甲", Assert.Single(heir.Cars).Name);
        // The car is moved, not copied, so the dead player's list ends up empty.
        Assert.Empty(scope.Me.Cars);
        Assert.Contains(scope.Log, l => l.Contains("继承了我") && l.EndsWith("的甲"));
    }

    [Fact]
    public void WithoutAWillTheSpouseGetsThePositiveBalanceAndTheChildrenNothing()
    {
        using var scope = new LifeTestScope(age: 60);
        var wife = scope.Wife(58);
        wife.Appellation = Appellation.Wife;
        var son = PeopleTestScope.Adult(Gender.Male, 30);
        scope.Me.AddChild(son);
        scope.Me.BankAccount.Money = 9000;
        scope.Me.Cars.Add(Car("乙"));
        scope.Me.Dead(L.GetString("自然死亡"));
        Assert.Equal(9000, wife.BankAccount.Money);
        Assert.Equal(0, son.BankAccount.Money);
        // The default rule hands on cash only; the car stays with the dead.
        Assert.Single(scope.Me.Cars);
    }

    [Fact]
    public void CashIsSplitEvenlyAmongLivingChildrenAndTheRemainderGoesToNobody()
    {
        using var scope = new LifeTestScope(age: 30);
        var father = PeopleTestScope.Adult(Gender.Male, 60);
        father.Appellation = Appellation.Father;
        father.AddChild(scope.Me);
        var brother = PeopleTestScope.Adult(Gender.Male, 28);
        var sister = PeopleTestScope.Adult(Gender.Female, 26);
        father.AddChild(brother);
        father.AddChild(sister);
        scope.Me.Appellation = Appellation.Me;
        father.BankAccount.Money = 10;
        scope.Me.BankAccount.Money = 0;
        scope.Game.Step();
        // The three living children share 10 by whole division: 3 each, with 1 left over.
        new HeritageDistribution().DefaultInheritance(father);
        Assert.Equal((3L, 3L, 3L), (scope.Me.BankAccount.Money, brother.BankAccount.Money, sister.BankAccount.Money));
        // The father's own balance is not reduced by what the children received.
        Assert.Equal(10, father.BankAccount.Money);
        // The whole log is compared, so only the player's share is recorded, not those of the
        // brother and sister.
        Assert.Equal(new[] { "我继承了我" + father.LocAppellation + "的一笔遗产，共计3元" }, scope.Log);
        Assert.Contains(scope.Dialogs(), d => d.Title == "继承遗产" && d.Text.EndsWith("共计3元"));
    }

    [Fact]
    public void AChildlessUnmarriedRelativeLeavesEverythingWhereItIs()
    {
        using var scope = new LifeTestScope();
        var uncle = PeopleTestScope.Adult(Gender.Male, 60);
        uncle.BankAccount.Money = 500;
        uncle.Cars.Add(Car("丙"));
        new HeritageDistribution().DefaultInheritance(uncle);
        // With neither spouse nor children there is no heir, so the car stays and the log is
        // silent.
        Assert.Single(uncle.Cars);
        Assert.Empty(scope.Log);
    }

    [Fact]
    public void AFianceeLeavesTheCashWithHerEvenWithLivingChildren()
    {
        using var scope = new LifeTestScope();
        var fiancee = scope.Wife();
        // The appellation makes the difference: she is still the player's partner, but as a
        // fiancée she passes her 700 neither to the player nor to her child.
        fiancee.Appellation = Appellation.Fiancée;
        var child = PeopleTestScope.Adult(Gender.Male, 5);
        fiancee.AddChild(child);
        fiancee.BankAccount.Money = 700;
        new HeritageDistribution().DefaultInheritance(fiancee);
        Assert.Equal((0L, 0L), (scope.Me.BankAccount.Money, child.BankAccount.Money));
    }

    [Theory]
    [InlineData(StandardOfLiving.Destitute, 4000)]
    [InlineData(StandardOfLiving.Low, 25000)]
    [InlineData(StandardOfLiving.Medium, 48000)]
    [InlineData(StandardOfLiving.High, 68000)]
    [InlineData(StandardOfLiving.Ultrahigh, 98000)]
    public void TheFuneralFeeFollowsTheLivingStandard(StandardOfLiving standard, long fee) =>
        Assert.Equal(fee, Dialog.FuneralFee(standard));
}

public class TestamentTests
{
    [Fact]
    public void TheWillOffersLivingRelativesThenTheLegalDefaultAndNamesTheHeir()
    {
        using var scope = new LifeTestScope(age: 60);
        var son = PeopleTestScope.Adult(Gender.Male, 30);
        var deadSon = PeopleTestScope.Adult(Gender.Male, 28);
        scope.Me.AddChild(son);
        scope.Me.AddChild(deadSon);
        deadSon.LifeStatus = LifeStatus.Death;
        scope.Game.Step();
        var will = Asset.Testament();
        var list = will.Row(DialogRowKind.Dropdown);
        // Each entry joins appellation, name and age. The dead son is missing although he is still
        // linked as a child, and the legal default closes the list.
        Assert.Equal(new[] { son.LocAppellation + " " + son.Name + " 30岁", "法律默认继承规则" }, list.Choices);
        // Index 1 is the legal default here, so confirming without a choice would name nobody.
        Assert.Equal(1, list.Selected);
        scope.Game.Step(5);
        list.Change(r => r.Selected = 0);
        will.Press("确定");
        // Only the press after the choice stores the heir; entry 0 stands for the living son.
        Assert.Equal(son.InstanceID, UserInfo.Instance.BeneficiaryId);
        Assert.Equal("我指定" + son.Name + "作为我的遗产受益人", scope.Log[^1]);
    }
}
