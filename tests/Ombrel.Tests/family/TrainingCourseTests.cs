/*
 * Checks TrainPanel, which lists the training courses that suit a child, asks the player, takes
 * the fee and applies the result. CoursesFor filters a catalogue by child and parent, TrainFor
 * puts the question, and Attend pays, settles the outcome, changes the child and tells of it by
 * dialog and log. The tests build their courses with Course instead of reading a content table,
 * and use success rates of 100 or 0 so that no outcome is left to chance.
 */
namespace Ombrel.Tests.Family;

public sealed class TrainingCourseTests
{
    /// <summary>
    /// The defaults give a course that works and has no condition. Both ends of the age range are
    /// excluded, so 0 to 18 suits children of 1 to 17. Price is only the range for a fee: Attend
    /// and TrainFor charge the amount the test passes, such as 5000, which may lie outside it.
    /// </summary>
    static CustomChild Course(string name, int from = 0, int to = 18, SpecialGender gender = SpecialGender.Neutral, string? condition = null,
        int rate = 100, HumanProperty? change = null) => new()
    {
        Name = name, Icon = "UI/Icon/Course/0", AgeRange = new Vector2Int(from, to), Gender = gender, SuccessRate = rate,
        Price = new Vector2Int(1000, 2000),
        ConditionMethods = condition == null ? new List<ConditionMethod>() : new List<ConditionMethod> { new() { Name = condition } },
        SuccessfulDesc = new List<string> { "{0}学会了" }, FailureDesc = new List<string> { "{0}没学会" },
        InfluenceHumanProperty = change ?? new HumanProperty(),
    };

    /// <summary>
    /// The order matters, as the expected names in the theory below follow it. The list is shared
    /// by the rows, so a test must not change it.
    /// </summary>
    static readonly List<CustomChild?> s_Catalogue = new()
    {
        Course("六到十二", 6, 12),
        Course("女孩", gender: SpecialGender.Female),
        Course("男孩", gender: SpecialGender.Male),
        Course("富裕", condition: "Rich"),
        Course("父母年长", condition: "Older"),
    };

    /// <summary>
    /// Ages 6 and 12 are the ends of the first course's range and miss it; 7 and 11 are the nearest
    /// ages that get it.
    /// </summary>
    [Theory]
    [InlineData(6, Gender.Male, false, "男孩 父母年长")]
    [InlineData(7, Gender.Male, false, "六到十二 男孩 父母年长")]
    [InlineData(11, Gender.Female, true, "六到十二 女孩 富裕 父母年长")]
    [InlineData(12, Gender.Female, false, "女孩 父母年长")]
    public void ACourseSuitsByTheChildsAgeStrictlyInsideItsRangeTheChildsGenderAndTheParentsConditions(int age, Gender gender, bool rich, string courses)
    {
        using var scope = new LifeTestScope(age: 40);
        // Both are read on the parent: a child of 7 is never 30, and never has money of its own here.
        ConditionRegistry.Register("Rich", Type.EmptyTypes, (c, _) => c.Person!.BankAccount.Money >= 100_000);
        // Holds in each row, because the parent is 40, so 父母年长 is expected every time.
        ConditionRegistry.Register("Older", Type.EmptyTypes, (c, _) => c.Person!.Age >= 30);
        // 99,999 is one short of what Rich asks for, which pins the comparison as "at least".
        scope.Me.BankAccount.Money = rich ? 100_000 : 99_999;
        var child = LifeTestScope.Relative(gender == Gender.Male ? Appellation.Son : Appellation.Daughter, gender, age);

        Assert.Equal(courses.Split(' '), TrainPanel.CoursesFor(scope.Me, child, s_Catalogue).Select(c => c.Name));
    }

    [Fact]
    public void OnlyTheFirstFiveThatSuitAreListedWithAFeeFromTheirRange()
    {
        using var scope = new LifeTestScope(age: 40);
        var catalogue = Enumerable.Range(0, 8).Select(i => (CustomChild?)Course("c" + i)).ToList();
        // Does not suit a child of 7 and stands among the first five on purpose. If the list were
        // cut to five before filtering, only c0 to c3 would remain.
        catalogue.Insert(2, Course("too old", 12, 18));
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 7);

        Assert.Equal(new[] { "c0", "c1", "c2", "c3", "c4" }, TrainPanel.CoursesFor(scope.Me, son, catalogue).Select(c => c.Name));
    }

    [Fact]
    public void ACourseThatWorksPaysAndMovesTheSixAttributesEachWithinItsScale()
    {
        using var scope = new LifeTestScope(age: 40);
        var daughter = LifeTestScope.Relative(Appellation.Daughter, Gender.Female, 9);
        daughter.Iq = 90;
        // The balance equals the fee, so this also shows that a player may spend the last of the
        // money.
        scope.Me.BankAccount.Money = 5000;
        // The changes are picked to overshoot at both ends of the scale: 90 + 15 and 50 + 80 pass
        // 100, and 50 - 60 falls below 0.
        var course = Course("钢琴班", change: new HumanProperty { Iq = 15, Eq = -60, Happiness = 3, Health = 80, Looks = 2, Moral = 1 });

        Assert.Equal(TrainPanel.Outcome.Succeeded, TrainPanel.Attend(daughter, 5000, course));

        Assert.Equal(0, scope.Me.BankAccount.Money);
        // Iq 105 is held at 100, Eq -10 at 0 and Health 130 at 100. The other three start at 50
        // and simply add 3, 2 and 1.
        Assert.Equal((100, 0, 53, 100, 52, 51), (daughter.Iq, daughter.Eq, daughter.Happiness, daughter.Health, daughter.Looks, daughter.Moral));
        var notice = scope.Dialogs()[^1];
        Assert.Equal((DialogKind.TapToClose, DialogStyle.Family, "培养", "钢琴班"), (notice.Kind, notice.Style, notice.BandText, notice.Title));
        Assert.Equal(daughter.Name + "学会了", notice.Text);
        // The sending is logged before its result, and these must be the last two lines.
        Assert.Equal(new[] { "我送" + daughter.Name + "去了钢琴班", daughter.Name + "学会了" }, scope.Log.TakeLast(2));
    }

    /// <summary>
    /// With 3000 the fee can just be paid and a rate of 0 makes the course fail; 2999 is one short,
    /// so the course is not attended.
    /// </summary>
    [Theory]
    [InlineData(0, 3000, "Failed")]
    [InlineData(100, 2999, "NoMoney")]
    public void ACourseThatFailsSpendsTheFeeAndOneThatCannotBePaidSpendsNothing(int rate, long balance, string outcome)
    {
        using var scope = new LifeTestScope(age: 40);
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 7);
        scope.Me.BankAccount.Money = balance;
        var logged = scope.Log.Count;

        Assert.Equal(Enum.Parse<TrainPanel.Outcome>(outcome), TrainPanel.Attend(son, 3000, Course("奥数班", rate: rate, change: new HumanProperty { Iq = 10 })));

        // The course would add 10, so an unchanged 50 shows that neither a failure nor a refusal
        // touches the child.
        Assert.Equal(50, son.Iq);
        var last = scope.Dialogs()[^1];
        if (outcome == "Failed")
        {
            Assert.Equal(0, scope.Me.BankAccount.Money);
            // A failed course still logs two lines, the sending and the result; the refused one
            // below logs none.
            Assert.Equal((son.Name + "没学会", 2), (last.Text, scope.Log.Count - logged));
        }
        else
        {
            Assert.Equal(balance, scope.Me.BankAccount.Money);
            Assert.Equal(("啊哦", 0), (last.Title, scope.Log.Count - logged));
        }
    }

    [Theory]
    [InlineData(true, "{0}学有所成")]
    [InlineData(false, "{0}没学出什么名堂")]
    public void ACourseWithoutTextsStillSaysHowItWent(bool works, string said)
    {
        using var scope = new LifeTestScope(age: 40);
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 7);
        var course = Course("围棋班");
        // Both lists are emptied so that either outcome has to fall back on the built-in sentence.
        course.SuccessfulDesc.Clear();
        course.FailureDesc.Clear();

        // ShowResultDialog is called directly, so the flag decides the wording and no fee or draw
        // is involved.
        Assert.Equal(said.Replace("{0}", son.Name), TrainPanel.ShowResultDialog(son, course, works).Text);
    }

    [Fact]
    public void TheQuestionNamesTheChildAndTheCourseAndHandsOnTheOutcome()
    {
        using var scope = new LifeTestScope(age: 40);
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 7);
        scope.Me.BankAccount.Money = 10_000;
        var outcomes = new List<TrainPanel.Outcome>();

        // Asking alone costs nothing: TrainFor returns the dialog, and the fee is due only once
        // the player agrees.
        var ask = TrainPanel.TrainFor(son, 4000, Course("书法班"), outcomes.Add);
        Assert.Equal((DialogKind.Fixed, DialogStyle.Family, "培养", "书法班"), (ask.Kind, ask.Style, ask.BandText, ask.Title));
        Assert.Equal("你要送你的儿子" + son.Name + "去书法班吗？", ask.Text);
        Assert.Equal(new[] { "决定好了", "我再想想" }, ask.OptionTexts);
        // Declining must leave the money alone and must not call the callback, so the outcome list
        // stays empty.
        scope.Game.Dialogs.Next().Press("我再想想");
        Assert.Equal((10_000L, 0), (scope.Me.BankAccount.Money, outcomes.Count));

        // The first question has been answered, so a new one is asked before agreeing. The fee
        // then leaves 10,000 - 4000 = 6000, and the callback receives one outcome.
        TrainPanel.TrainFor(son, 4000, Course("书法班"), outcomes.Add);
        scope.Game.Dialogs.Next().Press("决定好了");
        Assert.Equal(6000, scope.Me.BankAccount.Money);
        Assert.Equal(new[] { TrainPanel.Outcome.Succeeded }, outcomes);
    }
}
