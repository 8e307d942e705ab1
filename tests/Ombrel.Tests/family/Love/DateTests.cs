/*
 * Covers how a love begins: the chance LovePanel computes, whom an outing brings, the dialog that
 * asks, and what the answer does to both people, the log and the counters. The blind date and the
 * event in the last test arrive at the same kind of dialog by other ways. PayCourtTo.Positive has
 * the player confess, with 表白 as the option, and Passive has the candidate confess, with 接受. The
 * draw that decides a confession is used when the option is pressed, so Draws.Next may come after
 * the dialog is shown but must come before the press.
 */
namespace Ombrel.Tests.Family.Love;

/// <summary>Dates: who is met, the chance of a confession, and what a love begun changes.</summary>
public sealed class DateTests
{
    /// <summary>
    /// Rows one and two differ only in age, and 41 costs 20 against 25; rows one and three differ
    /// only in the candidate, and a man adds 10 for a male player. Others sit on the edges: ages
    /// 29, 30, 40 and 41, and looks of 69 and 70 for a man or 59 and 60 for a woman.
    /// </summary>
    [Theory]
    // player's gender and age, car, home, looks, the candidate's gender, the chance in percent
    [InlineData(Gender.Male, 25, true, true, 75, Gender.Female, 80)]
    [InlineData(Gender.Male, 41, true, true, 75, Gender.Female, 60)]
    [InlineData(Gender.Male, 25, true, true, 75, Gender.Male, 90)]
    [InlineData(Gender.Male, 29, false, false, 69, Gender.Female, 50)]
    [InlineData(Gender.Male, 30, false, true, 70, Gender.Female, 60)]
    [InlineData(Gender.Male, 40, false, false, 10, Gender.Female, 40)]
    [InlineData(Gender.Female, 35, false, false, 50, Gender.Male, 50)]
    [InlineData(Gender.Female, 18, true, true, 60, Gender.Male, 80)]     // a home counts for a man only
    [InlineData(Gender.Female, 29, false, false, 59, Gender.Male, 60)]
    [InlineData(Gender.Female, 60, true, false, 90, Gender.Female, 70)]
    public void TheChanceOfAConfessionFollowsThePlayersMeansLooksAgeAndTheCandidatesGender(
        Gender gender, int age, bool car, bool home, int looks, Gender candidateGender, int chance)
    {
        using var scope = new LifeTestScope(age: age, gender: gender);
        scope.Me.Looks = looks;
        if (car) scope.Me.Cars.Add(new CarData());
        if (home) scope.Me.RealEstates.Add(new RealEstateData());
        // The chance is a whole percentage computed without a draw, so it can be compared exactly.
        Assert.Equal(chance, LovePanel.DateChance(scope.Me, PeopleTestScope.Adult(candidateGender, 30)));
    }

    [Fact]
    public void GoingOutMeetsNobodyInFourTimesOfTenAndMakesNoOne()
    {
        using var scope = new LifeTestScope(age: 25);
        var people = PersonCollection.Instance.Persons.Count;
        // Forces the draw under the panel's own constant, so the test holds if the share of empty
        // outings is retuned.
        Draws.Next(d => d < LovePanel.NobodyMet);
        LovePanel.Date();
        var notice = Assert.Single(scope.Dialogs());
        Assert.Equal(("啊哦", "我没有遇到心怡的人"), (notice.Title, notice.Text));
        // The draw comes before a candidate is made; otherwise each empty outing would leave an
        // unused person in the collection.
        Assert.Equal(people, PersonCollection.Instance.Persons.Count);
    }

    [Theory]
    [InlineData(20, Sexuality.Heterosexual)]
    [InlineData(85, Sexuality.Homosexual)]
    [InlineData(50, Sexuality.Bisexual)]
    public void CandidatesAreAdultsUpToNinetyNearThePlayersAgeOfAGenderThePlayerDates(int age, Sexuality sexuality)
    {
        using var scope = new LifeTestScope(age: age, gender: Gender.Female);
        scope.Me.Sexuality = sexuality;
        var met = new List<Person>();
        // Counts people met rather than outings, since an outing that meets nobody also raises a
        // dialog but adds no one.
        while (met.Count < 80)
        {
            var people = PersonCollection.Instance.Persons.Count;
            LovePanel.Date();
            var dialog = scope.Game.Dialogs.Next();
            Assert.Equal(dialog.Title == "约会" ? people + 1 : people, PersonCollection.Instance.Persons.Count);
            if (dialog.Title == "约会") met.Add(PersonCollection.Instance.Persons.Values.Last());
            dialog.Destroy();
            // Lets the destroyed dialog go before the next outing raises its own.
            scope.Game.Step();
        }
        // The window runs from 30 years younger to 29 older, cut to 18 and 90: a player of 20
        // meets ages 18 to 49, one of 50 meets 20 to 79, one of 85 meets 55 to 90.
        Assert.All(met, p => Assert.InRange(p.Age, Math.Max(18, age - 30), Math.Min(90, age + 29)));
        Assert.All(met, p => Assert.Equal(Appellation.None, p.Appellation));
        // The cut ages must themselves turn up, which shows that both bounds are inclusive.
        if (age == 20) Assert.Contains(met, p => p.Age == 18);
        if (age == 85) Assert.Contains(met, p => p.Age == 90);
        var genders = met.Select(p => p.Gender).Distinct().ToList();
        // The player is a woman, so heterosexual means men only. Order() sorts by enum value,
        // which makes the comparison independent of who was met first.
        Assert.Equal(sexuality switch
        {
            Sexuality.Heterosexual => new[] { Gender.Male },
            Sexuality.Homosexual => new[] { Gender.Female },
            _ => new[] { Gender.Male, Gender.Female },
        }, genders.Order());
    }

    [Fact]
    public void TheDateDialogShowsTheCandidateAndItsTwoAnswers()
    {
        using var scope = new LifeTestScope(age: 25);
        var candidate = PeopleTestScope.Adult(Gender.Female, 24);
        candidate.Iq = 80;
        candidate.Looks = 65;
        // Empty title and text fall back to the outing's defaults, 约会 and the line about having
        // met; the passive call below passes its own.
        var dialog = LovePanel.ShowDateDialog(candidate, "", "", PayCourtTo.Positive);

        Assert.Equal((DialogKind.Closable, DialogStyle.Love, "爱情", "约会"), (dialog.Kind, dialog.Style, dialog.BandText, dialog.Title));
        Assert.Equal(DialogRowKind.Image, dialog.Rows[0].Kind);
        Assert.Equal("你出去玩的时候认识了" + candidate.Name + "，你要？\n年龄：24岁\n职业：" + candidate.Occupation, dialog.Text);
        // Sliders run from 0 to 1, so an Iq of 80 shows as 0.8 and Looks of 65 as 0.65, while
        // EconomicLevel is already a fraction.
        Assert.Equal(new[] { ("智商", 0.8f), ("魅力", 0.65f), ("经济", candidate.EconomicLevel) },
            dialog.Rows.Where(r => r.Kind == DialogRowKind.EasySlider).Select(r => (r.Text, r.Value)));
        Assert.Equal(new[] { "表白", "不，不适合我" }, dialog.OptionTexts);
        Assert.Equal(new[] { "接受", "不，不适合我" }, LovePanel.ShowDateDialog(candidate, "同学", "你好", PayCourtTo.Passive).OptionTexts);
    }

    [Fact]
    public void ALoveBegunLeavesThePlayerThePlayerAndTheCandidateACourtingLoverWhoStaysTheYear()
    {
        using var scope = new LifeTestScope(age: 25);
        var her = PeopleTestScope.Adult(Gender.Female, 24);
        // A partner passive: the offer always holds, whatever the draw.
        Draws.Next(d => d > 0.999);
        scope.Game.Dialogs.Policy = DialogAnswerPolicy.None;
        LovePanel.ShowDateDialog(her, "", "", PayCourtTo.Passive);
        scope.Game.Dialogs.Next().Press("接受");

        Assert.Equal((Appellation.Me, Appellation.GirlFriend), (scope.Me.Appellation, her.Appellation));
        Assert.Equal((her, scope.Me), (scope.Me.Lover, her.Lover));
        // The starting closeness is drawn, hence a range.
        Assert.InRange(her.Relationship, 20, 49);
        Assert.Equal((1, 1), (UserInfo.Instance.Lovers, UserInfo.Instance.Sweeters));
        Assert.Equal(new[] { "我出去玩的时候认识了" + her.Name, "我现在开始和" + her.Name + "谈恋爱了" }, scope.Log.TakeLast(2));
        var notice = scope.Game.Dialogs.Next();
        Assert.Equal(("终于见到你了，我的爱人", "你现在开始和" + her.Name + "谈恋爱了"), (notice.Title, notice.Text));

        // Both are still there after the year: neither was left without a relation.
        PersonCollection.Instance.NextYear();
        Assert.Same(her, PersonCollection.Instance.FindPerson(her.InstanceID));
        Assert.Same(scope.Me, PersonCollection.Instance.Me);
        Assert.Equal(Appellation.Me, scope.Me.Appellation);

        // Why the partner's link back names no one: linking the partner's side first through the kinship
        // table names the player from a stranger's relation, and the player would leave the life.
        var stranger = PeopleTestScope.Adult(Gender.Male, 30);
        stranger.SetLover(scope.Me);
        Assert.Equal(Appellation.None, scope.Me.Appellation);
        // Restores what the demonstration above overwrote, so the player is whole again when the
        // scope closes.
        scope.Me.Appellation = Appellation.Me;
    }

    [Fact]
    public void AConfessionTurnedDownAndADateWhileInLoveChangeNothingButTheLog()
    {
        using var scope = new LifeTestScope(age: 45);
        scope.Me.Looks = 10;
        var her = PeopleTestScope.Adult(Gender.Female, 40);
        Draws.Next(d => d * 100 >= 30);        // a 45-year-old man of no means and looks has 30 in 100
        LovePanel.ShowDateDialog(her, "", "", PayCourtTo.Positive);
        scope.Game.Dialogs.Next().Press("表白");
        var notice = scope.Game.Dialogs.Next();
        Assert.Equal(("尴尬", her.Name + "对你说：\"你是个好人\""), (notice.Title, notice.Text));
        Assert.Equal(her.Name + "婉拒了我的表白", scope.Log[^1]);
        Assert.Null(scope.Me.Lover);
        Assert.Equal(Appellation.None, her.Appellation);
        // Closes the refusal notice before the second half raises its own dialogs.
        notice.Tap();

        var wife = scope.Wife();
        var other = PeopleTestScope.Adult(Gender.Female, 44);
        // A passive offer holds whatever the draw, so only the existing love can be the reason it
        // fails.
        LovePanel.ShowDateDialog(other, "", "", PayCourtTo.Passive);
        scope.Game.Dialogs.Next().Press("接受");
        notice = scope.Game.Dialogs.Next();
        Assert.Equal(("这不好", "你已经有爱人了，不能这样做"), (notice.Title, notice.Text));
        Assert.Equal(new[] { "我出去玩的时候认识了" + other.Name, "我已经有爱人了，我不能这样做" }, scope.Log.TakeLast(2));
        Assert.Equal(wife, scope.Me.Lover);
        Assert.Equal(Appellation.None, other.Appellation);
        // Neither the refusals nor the wife set up by the scope count as a love begun.
        Assert.Equal(0, UserInfo.Instance.Lovers);
    }

    [Fact]
    public void TheBlindDateAndAnEventsDateUseTheDialogAndTellTheLogInTheFirstPerson()
    {
        using var scope = new LifeTestScope(age: 30);
        RelationshipPanel.BlindDate();
        var blind = scope.Game.Dialogs.Next();
        var candidate = PersonCollection.Instance.Persons.Values.Last();
        Assert.Equal(("相亲", "你在亲戚的安排下与" + candidate.Name + "见面了"), (blind.Title, blind.Text.Split('\n')[0]));
        // Set only after BlindDate has made its candidate, so that the high draw meets the
        // confession and not the making of the person.
        Draws.Next(d => d > 0.999);
        blind.Press("表白");
        Assert.Equal(new[] { "我在亲戚的安排下与" + candidate.Name + "见面了", candidate.Name + "婉拒了我的表白" }, scope.Log.TakeLast(2));
        scope.Game.Dialogs.CloseAll();

        Influence.ShowPayCourtToSomeoneDialog(PayCourtTo.Passive, Gender.Female, 26, "舞会", "你在舞会上遇见了她，她向你表白了");
        var dance = scope.Game.Dialogs.Next();
        Assert.Equal(("舞会", "你在舞会上遇见了她，她向你表白了"), (dance.Title, dance.Text.Split('\n')[0]));
        dance.Press("接受");
        // The log turns 你 into 我 in both places of the event's text. It is the last line but one,
        // because the love begun adds its own line after it.
        Assert.Equal("我在舞会上遇见了她，她向我表白了", scope.Log[^2]);
        Assert.Equal(Appellation.GirlFriend, scope.Me.Lover!.Appellation);
    }
}
