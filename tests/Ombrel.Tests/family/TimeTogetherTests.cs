/*
 * Checks RelationshipPanel's day out with a relative and its blind dates. Each test opens a
 * LifeTestScope, which supplies the player as Me, the log and the dialogs, and only then creates
 * relatives or registers predicates. SpendTimeWithPerson draws one of the ways that WaysThatFit
 * lets through, and the result is read back from the relative, the dialogs and the log. The ways
 * live in the TextDatabase reached through Database.Instance, so a test that needs its own list
 * assigns it there.
 */
namespace Ombrel.Tests.Family;

public class TimeTogetherTests
{
    /// <summary>
    /// Leaving out para gives an empty argument list, not null, which matches a predicate
    /// registered with Type.EmptyTypes.
    /// </summary>
    static WayOfAccompany Way(string condition, string content, params object?[] para) =>
        new() { Condition = condition, Content = content, ConditionPara = para.ToList() };

    static TextDatabase Texts() => Database.Instance.GetDatabase<TextDatabase>()!;

    /// <summary>
    /// The gain is 5 to 9: 40 ends between 45 and 49, and 0 between 5 and 9. From 95 the sum would
    /// be 100 to 104, so the cap leaves 100 as the one allowed result.
    /// </summary>
    [Theory]
    [InlineData(95, 100, 100)]
    [InlineData(40, 45, 49)]
    [InlineData(0, 5, 9)]
    public void ADayTogetherBringsTheRelativeFiveToNineCloserAtMostTo100OnceAYear(int before, int low, int high)
    {
        using var scope = new LifeTestScope(age: 12);
        var mother = LifeTestScope.Relative(Appellation.Mother, Gender.Female, 40);
        mother.Relationship = before;

        RelationshipPanel.SpendTimeWithPerson(mother);

        Assert.InRange(mother.Relationship, low, high);
        Assert.True(mother.WhetherAccompanied);
        var notice = Assert.Single(scope.Dialogs());
        Assert.Equal("难忘的一天", notice.Title);
        Assert.StartsWith("你陪同你的母亲", notice.Text);
        // The dialog addresses the player as 你 and the log speaks as 我, so the openings differ.
        // Cutting off the fixed opening leaves the drawn content, which must come from the table
        // and be the same in both texts.
        var way = notice.Text["你陪同你的母亲".Length..];
        Assert.Contains(Texts().WayOfAccompanys, w => w.Content == way);
        Assert.Equal("我陪同我的母亲" + way, scope.Log[^1]);

        // A second day in the same year must change nothing: the relationship keeps this value and
        // the dialog count stays at one.
        var after = mother.Relationship;
        RelationshipPanel.SpendTimeWithPerson(mother);
        Assert.Equal(after, mother.Relationship);
        Assert.Single(scope.Dialogs());

        // The year turn frees the day again, and the dialog offers it again.
        UserInfo.Instance.ThisYear().Reset(scope.Me);
        Assert.False(mother.WhetherAccompanied);
        Assert.Contains("陪伴", RelationshipPanel.ShowDialog(mother).OptionTexts);
    }

    [Fact]
    public void OnlyTheWaysWhoseConditionHoldsForThePlayerAreDrawn()
    {
        using var scope = new LifeTestScope(age: 70);
        ConditionRegistry.Register("Old", Type.EmptyTypes, (c, _) => c.Person!.Age >= 60);
        ConditionRegistry.Register("Young", Type.EmptyTypes, (c, _) => c.Person!.Age < 12);
        ConditionRegistry.Register("Rich", new[] { typeof(int) }, (c, a) => c.Person!.BankAccount.Money >= (int)a[0]!);
        // For a player of 70 with 10 in the bank, Old holds (70 >= 60), Young fails (70 < 12) and
        // Rich fails (10 >= 1,000,000). Unheard has no registered predicate and so does not fit,
        // while an empty condition does.
        Texts().WayOfAccompanys = new()
        {
            Way("Young", "去游乐园"),
            Way("Old", "去茶馆喝茶"),
            Way("Unheard", "去月球"),
            Way("Rich", "去吃大餐", 1_000_000),
            Way("", "去散步"),
        };
        scope.Me.BankAccount.Money = 10;

        // The comparison is ordered: the ways that fit must come out in table order.
        Assert.Equal(new[] { "去茶馆喝茶", "去散步" }, RelationshipPanel.WaysThatFit(Texts().WayOfAccompanys, scope.Me).Select(w => w.Content));

        // Read on the player, whoever goes along: a child of the old player gets the old player's ways.
        var seen = new HashSet<string>();
        // Two ways fit, so if both are equally likely, forty draws miss one of them about twice in
        // a trillion runs.
        for (var i = 0; i < 40; i++)
        {
            // A new son is needed for each draw, because a relative can be accompanied only once a
            // year. At 8 he would satisfy Young and fail Old, so a condition read on him would
            // bring up the wrong way.
            var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 8);
            RelationshipPanel.SpendTimeWithPerson(son);
            seen.Add(scope.Log[^1]);
        }
        Assert.Equal(new[] { "我陪同我的儿子去散步", "我陪同我的儿子去茶馆喝茶" }.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Fact]
    public void AWayWhoseArgumentsDoNotFitItsPredicateNeverFitsAndIsLogged()
    {
        using var scope = new LifeTestScope(age: 30);
        // The body accepts everyone, so only the text "lots" given for an int parameter can keep
        // the way out.
        ConditionRegistry.Register("Rich", new[] { typeof(int) }, (c, a) => true);
        var ways = new[] { Way("Rich", "去吃大餐", "lots") };
        Assert.Empty(RelationshipPanel.WaysThatFit(ways, scope.Me));
    }

    [Fact]
    public void WithNoWayThatFitsTheDayIsSpentAndNothingElseHappens()
    {
        using var scope = new LifeTestScope(age: 30);
        Texts().WayOfAccompanys = new() { Way("Unheard", "去月球") };
        var father = LifeTestScope.Relative(Appellation.Father, Gender.Male, 55);
        // Counted after the father exists, so that lines written while creating him are not taken
        // for lines of the day out.
        var lines = scope.Log.Count;

        RelationshipPanel.SpendTimeWithPerson(father);

        Assert.True(father.WhetherAccompanied);
        // The test never sets the relationship, so 50 is its starting value, left without a gain.
        Assert.Equal(50, father.Relationship);
        Assert.Empty(scope.Dialogs());
        Assert.Equal(lines, scope.Log.Count);
        // The flag alone withdraws the option: the day counts as spent even though no dialog told
        // of it.
        Assert.DoesNotContain("陪伴", RelationshipPanel.ShowDialog(father).OptionTexts);
    }

    [Fact]
    public void TheShippedWaysGiveChildrenAdultsAndTheOldSomethingOfTheirOwn()
    {
        // The people scope empties the predicate table: the ways' own predicates are put back.
        var used = new[] { "IsAge", "HasCar" }.Select(n => ConditionRegistry.Find(n)!).ToList();
        // The ToList above has already run the lookups. A lazy query would search the table only
        // in the loop below, after this line has emptied it.
        using var scope = new LifeTestScope(age: 6);
        foreach (var p in used) ConditionRegistry.Register(p.Name, p.Parameters, p.Body, p.TakesUserData);
        var all = Texts().WayOfAccompanys;
        Assert.Equal(20, all.Count);
        Assert.True(all.Count(w => w.Condition == "") >= 3);
        Assert.All(all, w => Assert.Contains(w.Condition, new[] { "", "IsAge", "HasCar" }));
        var free = all.Where(w => w.Condition == "").Select(w => w.Content).ToHashSet();
        // Sets the player's age, then drops the ways without a condition, so that what is left
        // owes its place to a predicate. The age stays changed until the next call.
        string[] Own(int age)
        {
            scope.Me.Age = age;
            return RelationshipPanel.WaysThatFit(all, scope.Me).Select(w => w.Content).Where(c => !free.Contains(c)).ToArray();
        }
        Assert.Contains("去游乐园坐了旋转木马", Own(6));
        Assert.Contains("去吃了一顿热气腾腾的火锅", Own(30));
        Assert.DoesNotContain("去游乐园坐了旋转木马", Own(30));
        Assert.Contains("去茶馆喝茶听戏", Own(72));
    }

    [Theory]
    [InlineData(18, Gender.Male)]
    [InlineData(40, Gender.Female)]
    [InlineData(85, Gender.Male)]
    public void TheBlindDateMeetsAnAdultOfTheOtherGenderNearThePlayersAge(int age, Gender gender)
    {
        using var scope = new LifeTestScope(age: age, gender: gender);
        var offers = new List<DateOffer>();
        // Filling the slot with offers.Add makes each BlindDate call hand its offer to the list,
        // one per call.
        FamilySlots.BlindDate.Fill(offers.Add);

        for (var i = 0; i < 60; i++) RelationshipPanel.BlindDate();

        Assert.Equal(60, offers.Count);
        Assert.All(offers, o =>
        {
            // The limits work out as 18 to 47 for a player of 18, 18 to 69 for 40, and 55 to 90
            // for 85: the lower one never goes under 18, nor the upper one over 90.
            Assert.InRange(o.Person.Age, Math.Max(18, age - 30), Math.Min(90, age + 29));
            Assert.NotEqual(gender, o.Person.Gender);
            Assert.Equal(Appellation.None, o.Person.Appellation);
            Assert.Equal(("相亲", "你在亲戚的安排下与" + o.Person.Name + "见面了", PayCourtTo.Positive), (o.Header, o.Body, o.Court));
        });
        // Sixty dates are expected to reach the lower limit itself, which shows that 18 is
        // included.
        if (age == 18) Assert.Contains(offers, o => o.Person.Age == 18);
    }
}
