/*
 * Drives the child-related dialogs of RelationshipPanel as a player would: a test builds a
 * LifeTestScope, sets up the people it needs, opens a dialog, presses options by their text and
 * checks what follows. Dialogs are taken with Next() in the order the panel raises them, so the
 * calls must keep that order. The people and counters live in the shared PersonCollection.Instance
 * and UserInfo.Instance, which is why the scope is created first and held until the test ends.
 * Chance is taken out either by probabilities of 0 or 100 or by constraining draws with Draws.Next
 * before the call that uses them.
 */
namespace Ombrel.Tests.Family.Love;

/// <summary>Asking the lover for a baby, adopting from the children's home, and urging a grown child.</summary>
public sealed class ChildrenTests
{
    /// <summary>
    /// Names the condition a row adds on top of ages and closeness, so that one row can fail
    /// several gates at once and show which is heard first.
    /// </summary>
    public enum Stage { None, LoverPregnant, PlayerPregnant, SameGender, Fertile, Infertile }

    /// <summary>
    /// The gates run age, closeness, pregnancy, gender, fertility. The row (17, 17, 0, SameGender)
    /// fails three of them and hears only about age; (30, 30, 0, LoverPregnant) is refused for
    /// closeness before the pregnancy is mentioned.
    /// </summary>
    [Theory]
    // the player's and the lover's ages, the lover's closeness, the couple, what the player is told first
    [InlineData(18, 17, 100, Stage.Fertile, "双方必须都大于18岁才能进行")]
    [InlineData(17, 30, 100, Stage.Fertile, "双方必须都大于18岁才能进行")]
    [InlineData(17, 17, 0, Stage.SameGender, "双方必须都大于18岁才能进行")]
    [InlineData(30, 30, 0, Stage.Fertile, "你的妻子{0}拒绝和你生孩子")]
    [InlineData(30, 30, 0, Stage.LoverPregnant, "你的妻子{0}拒绝和你生孩子")]
    [InlineData(30, 30, 100, Stage.LoverPregnant, "正怀孕呢，安全要紧")]
    [InlineData(30, 30, 100, Stage.PlayerPregnant, "正怀孕呢，安全要紧")]
    [InlineData(30, 30, 100, Stage.SameGender, "很可惜，你们暂时不能生出孩子")]
    [InlineData(30, 30, 100, Stage.Infertile, "你们努力了很久，但没有怀孕")]
    [InlineData(30, 30, 100, Stage.Fertile, "{0}怀孕了，要把孩子生下来吗？")]
    public void TheBabyGatesComeInTheirOrder(int myAge, int loverAge, int relationship, Stage stage, string told)
    {
        using var scope = new LifeTestScope(age: myAge);
        var wife = scope.Wife(loverAge);
        wife.Relationship = relationship;
        // Both partners get the same extreme, so the outcome is certain however the two
        // probabilities are combined: 0 cannot conceive, 100 must.
        wife.PregnancyProbability = scope.Me.PregnancyProbability = stage == Stage.Infertile ? 0 : 100;
        if (stage == Stage.SameGender) wife.Gender = Gender.Male;
        // Pregnant and of one gender: the pregnancy is what the couple hears of.
        if (stage is Stage.LoverPregnant) { wife.BeingPregnant = true; wife.Gender = Gender.Male; }
        if (stage is Stage.PlayerPregnant) scope.Me.BeingPregnant = true;

        RelationshipPanel.ShowDialog(wife);
        scope.Game.Dialogs.Next().Press("生孩子");

        // The row holds a template: {0} takes the wife's name, and texts without it pass through
        // unchanged.
        Assert.Equal(Utility.Text.Format(told, wife.Name), scope.Game.Dialogs.Next().Text);
    }

    /// <summary>
    /// Keeping the child adds 20 to the closeness, capped at 100 (50 to 70, 90 to 100); ending the
    /// pregnancy takes 30, floored at 0 (50 to 20, 20 to 0).
    /// </summary>
    [Theory]
    [InlineData("留下", true, 90, 100, "我决定把孩子留下！")]
    [InlineData("留下", true, 50, 70, "我决定把孩子留下！")]
    [InlineData("打掉", false, 20, 0, "我决定打掉孩子！")]
    [InlineData("打掉", false, 50, 20, "我决定打掉孩子！")]
    public void ThePregnancyStartsOnlyWhenTheChildIsKept(string answer, bool pregnant, int before, int after, string line)
    {
        using var scope = new LifeTestScope(age: 30);
        var wife = scope.Wife();
        wife.Relationship = before;
        RelationshipPanel.ShowPregnancyDialog(wife);
        var dialog = scope.Game.Dialogs.Next();
        // Checked before the press, since asking the question must not itself start the pregnancy.
        Assert.False(wife.BeingPregnant);
        dialog.Press(answer);
        Assert.Equal((pregnant, after, line), (wife.BeingPregnant, wife.Relationship, scope.Log[^1]));
    }

    /// <summary>
    /// Both age bounds are inclusive: 30 and 50 pass, 29 and 51 do not. The last row has a fitting
    /// age and fails on the missing home alone.
    /// </summary>
    [Theory]
    [InlineData(29, true, false)]
    [InlineData(30, true, true)]
    [InlineData(50, true, true)]
    [InlineData(51, true, false)]
    [InlineData(40, false, false)]
    public void TheHomeLetsPlayersOfThirtyToFiftyWithAHomeOfTheirOwnAdopt(int age, bool home, bool offered)
    {
        using var scope = new LifeTestScope(age: age);
        if (home) scope.Me.RealEstates.Add(new RealEstateData());
        // The child becomes a person as soon as the offer opens, before the player accepts, so an
        // offer raises this count by one and a refusal leaves it as it was.
        var people = PersonCollection.Instance.Persons.Count;

        RelationshipPanel.ShowAdoptDialog();
        var terms = scope.Game.Dialogs.Next();
        Assert.Equal(("领养", "领养须知", "要求：\n年龄在30至50岁之间\n有稳定的居住地"), (terms.BandText, terms.Title, terms.Text));
        Assert.Equal(new[] { "前去领养", "我再想想" }, terms.OptionTexts);
        terms.Press("前去领养");
        var next = scope.Game.Dialogs.Next();

        Assert.Equal(offered ? "家庭新成员" : "抱歉", next.Title);
        Assert.Equal(offered ? people + 1 : people, PersonCollection.Instance.Persons.Count);
        if (!offered) Assert.Equal("你现在还没有能力收养孩子", next.Text);
    }

    [Theory]
    [InlineData(Gender.Male, true)]
    [InlineData(Gender.Female, true)]
    [InlineData(Gender.Female, false)]
    public void AnAdoptedChildIsNamedByThePlayerAndJoinsThePlayerAndTheLover(Gender gender, bool lover)
    {
        using var scope = new LifeTestScope(age: 35, gender: gender);
        scope.Me.RealEstates.Add(new RealEstateData());
        // The row without a partner covers a single parent, where one of father and mother stays
        // null.
        var partner = lover ? (gender == Gender.Male ? scope.Wife() : Husband(scope)) : null;
        var offer = RelationshipPanel.SureToAdopt()!;
        // The offer does not hand out the child, so it is found as the newest entry; nobody else
        // may be added between the offer and this line.
        var child = PersonCollection.Instance.Persons.Values.Last();
        Assert.InRange(child.Age, 0, 4);
        Assert.Equal((Appellation.None, 20), (child.Appellation, child.Relationship));
        Assert.Equal("福利院有一位" + child.Age + "岁的" + (child.Gender == Gender.Female ? "女" : "男") + "孩，是否要领养？", offer.Text);
        var field = offer.Row(DialogRowKind.InputField);
        Assert.Equal(child.FirstName, field.Input);
        Assert.Equal(new[] { "健康", "魅力", "智商", "情商", "道德" }, offer.Rows.Where(r => r.Kind == DialogRowKind.EasySlider).Select(r => r.Text));
        Assert.Equal(new[] { "领养", "我再想想" }, offer.OptionTexts);
        scope.Game.Dialogs.Next();

        // A refused name keeps the offer open and the child at the home.
        field.Input = "小\n明";
        offer.Press("领养");
        Assert.True(offer.IsOpen);
        Assert.Equal(Appellation.None, child.Appellation);
        // The refusal shows as an immediate dialog over the offer. Single() proves there is just
        // one, and the tap clears it before the second attempt.
        Dialog.Instance.ImmediateDialogs.Single().Tap();

        // No length limit: a long name is taken as typed.
        var name = new string('安', 30);
        field.Input = name;
        offer.Press("领养");
        Assert.False(offer.IsOpen);
        Assert.Equal(child.Gender == Gender.Female ? Appellation.Daughter : Appellation.Son, child.Appellation);
        var father = gender == Gender.Male ? scope.Me : partner;
        var mother = gender == Gender.Female ? scope.Me : partner;
        Assert.Equal((father, mother), (child.Father, child.Mother));
        // The surname comes from the father and falls back to the mother: a married woman's child
        // takes the husband's name, a single woman's child her own.
        Assert.Equal(((father ?? mother)!.LastName, name), (child.LastName, child.FirstName));
        Assert.Contains(child, scope.Me.Children);
        if (partner != null) Assert.Contains(child, partner.Children);
        Assert.Contains(child, FamilyList.Rows(scope.Me));
        Assert.Equal(1, UserInfo.Instance.Childrens);
        Assert.Equal("一位" + child.Age + "岁的" + child.Name + "成为了我们家庭的新成员，我会努力照顾好他的", scope.Log[^1]);
    }

    /// <summary>
    /// Links both sides, but sets the way back as a plain property: SetLover names the person
    /// passed to it, so calling it from the husband's side would rename the player.
    /// </summary>
    static Person Husband(LifeTestScope scope)
    {
        var husband = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Male, 36));
        scope.Me.SetLover(husband);
        husband.Lover = scope.Me;
        return husband;
    }

    [Fact]
    public void AnOfferDeclinedLeavesTheChildAtTheHomeToLeaveWithTheYear()
    {
        using var scope = new LifeTestScope(age: 40);
        scope.Me.RealEstates.Add(new RealEstateData());
        var offer = RelationshipPanel.SureToAdopt()!;
        var child = PersonCollection.Instance.Persons.Values.Last();
        scope.Game.Dialogs.Next().Press("我再想想");
        Assert.False(offer.IsOpen);
        Assert.Equal(Appellation.None, child.Appellation);
        Assert.Empty(scope.Me.Children);
        // A person still at Appellation.None is dropped when the year turns, which is how a
        // declined child leaves.
        PersonCollection.Instance.NextYear();
        Assert.Null(PersonCollection.Instance.FindPerson(child.InstanceID));
    }

    /// <summary>
    /// The number is the bottom of a narrow band for the first draw: 0.5 refuses, 0.49 and 0.1 go.
    /// Whether someone is found hangs on the second draw, below 0.2 or not.
    /// </summary>
    [Theory]
    [InlineData(0.5, "我不要", false)]
    [InlineData(0.49, "好吧", false)]
    [InlineData(0.1, "好吧", true)]
    public void AChildUrgedToDateGoesHalfTheTimeAndFindsSomeoneOneTimeInFive(double first, string title, bool finds)
    {
        using var scope = new LifeTestScope(age: 50);
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 25);
        // The child's own search: below a fifth it finds someone (of the other gender: not below 0.0538).
        Draws.Next(Draws.Between(first, first + 0.001), finds ? d => d < 0.2 : d => d >= 0.2, Draws.Between(0.5, 1));
        var told = RelationshipPanel.ShowFindLover(son);
        Assert.Equal(("催促", title), (told.BandText, told.Title));
        if (title == "我不要") Assert.Equal("你的儿子" + son.Name + "拒绝前去相亲", told.Text);
        else if (finds)
        {
            var wife = son.Lover!;
            Assert.Equal("儿子" + son.Name + "在你的催促下找到了" + wife.Age + "岁的" + wife.Name, told.Text);
            Assert.Equal(Appellation.DaughterInLaw, wife.Appellation);
        }
        else Assert.Equal("你的儿子" + son.Name + "在你的催促下去见了相亲对象，回来后一脸无奈", told.Text);
    }

    /// <summary>
    /// The upper half obeys here, the reverse of the urge to date, where a draw below 0.5 agrees:
    /// 0.49 refuses and 0.5 breaks up.
    /// </summary>
    [Theory]
    [InlineData(0.49, "不要")]
    [InlineData(0.5, "好吧")]
    public void AChildUrgedToBreakUpDoesSoHalfTheTime(double draw, string title)
    {
        using var scope = new LifeTestScope(age: 50);
        var daughter = LifeTestScope.Relative(Appellation.Daughter, Gender.Female, 25);
        var partner = LifeTestScope.Relative(Appellation.SonInLaw, Gender.Male, 26);
        daughter.Lover = partner;
        Draws.Next(Draws.Between(draw, draw + 0.001));
        var told = RelationshipPanel.ShowUrgeToBreakUp(daughter);
        Assert.Equal(title, told.Title);
        if (title == "不要")
        {
            Assert.Equal("“我才不要呢”", told.Text);
            Assert.Same(partner, daughter.Lover);
        }
        else
        {
            Assert.Equal("你的女儿" + daughter.Name + "和" + partner.Name + "分手了", told.Text);
            Assert.Null(daughter.Lover);
            // The former partner is renamed too; clearing only the child's link would leave a
            // son-in-law without a marriage.
            Assert.Equal(Appellation.Stranger, partner.Appellation);
        }
    }
}
