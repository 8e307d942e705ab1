/*
 * Tests the bar evenings of ClubPanel. ClubDialog offers up to three bars from the text table, and
 * choosing one leads to Visit, which shows the evening, cheers the player on the first visit of
 * the year and adds 1 to the year's chance of the drink habit. A first evening may also start an
 * event from the bar's pool, and Visit's return value tells which of these happened. Content is
 * replaced through the scope's assets and chance is fixed by seeding MT19937.
 */
namespace Ombrel.Tests.Activities.Leisure;

public sealed class ClubTests : IDisposable
{
    readonly LeisureTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    Person Me => m_Scope.Me;

    const string Texts = "Database/Localization/ChineseSimplified/TextDatabase.json";

    /// <summary>The shipped text table with its bar names replaced.</summary>
    void WriteBars(IEnumerable<string> names)
    {
        // Changes only the bar names and keeps the rest of the table, so other texts read from it
        // remain available.
        var table = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(m_Scope.Assets.AssetsRoot, Texts)));
        table["Clubs"] = new Newtonsoft.Json.Linq.JArray(names);
        m_Scope.Assets.Write(Texts, table.ToString());
    }

    /// <summary>
    /// A year without an entry for the habit counts as 0, which lets tests read the chance before
    /// any evening.
    /// </summary>
    int DrinkChance => m_Scope.Year.AddictionProbabilityDictionary.GetValueOrDefault("酒瘾");

    // The bar's happiness: the year's first evening cheers by the pleasure bar's share of 20, truncated;
    // a second evening the same year cheers by nothing, whatever its bar shows.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.04f, 0)]
    [InlineData(0.05f, 1)]
    [InlineData(0.5f, 10)]
    [InlineData(0.96f, 19)]
    [InlineData(0.999f, 19)]
    [InlineData(1f, 20)]
    public void TheYearsFirstEveningCheersByItsPleasureAndTheSecondByNothing(float pleasure, int happiness)
    {
        // Starting at 40 leaves room for the full gain of 20. A pleasure of 0.96 gives 19.2 and so
        // 19, and 0.04 gives 0.8 and so 0.
        Me.Happiness = 40;
        ClubPanel.Visit("夜色", pleasure);
        Assert.Equal(40 + happiness, Me.Happiness);
        var evening = m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.TapToClose, DialogStyle.Activity, "娱乐", "前往...", "你到了夜色酒吧"), (evening.Kind, evening.Style, evening.BandText, evening.Title, evening.Text));
        var bar = evening.Row(DialogRowKind.EasySlider);
        Assert.Equal(("愉悦", pleasure), (bar.Text, bar.Value));

        // A full pleasure bar would add 20 on a first evening, so unchanged happiness can only be
        // due to the year's visit being used.
        Assert.Equal(LeisureVisit.Visited, ClubPanel.Visit("夜色", 1f));
        Assert.Equal(40 + happiness, Me.Happiness);
        Assert.Equal(2, DrinkChance);
    }

    [Fact]
    public void EveryEveningRaisesTheDrinkHabitsChanceAndACertainChanceCatchesIt()
    {
        ClubPanel.Visit("夜色", 0.5f);
        Assert.Equal(1, DrinkChance);
        // One below certainty: the next evening adds 1, reaches 100 and must catch the habit
        // whatever is drawn.
        m_Scope.Year.AddictionProbabilityDictionary["酒瘾"] = 99;
        ClubPanel.Visit("夜色", 0.5f);
        Assert.Equal(100, DrinkChance);
        Assert.Equal(new[] { "酒瘾" }, Me.Addictions);
        Assert.Contains(m_Scope.All(), d => d.BandText == "瘾" && d.Title == "酒瘾");
        Assert.Contains("我染上了酒瘾", m_Scope.Log);
    }

    // The year's first evening tries the bar's pool when the draw after the addiction roll is below one half.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HalfOfTheYearsFirstEveningsTryAnEventOfTheBar(bool tries)
    {
        m_Scope.WritePlainPool("Club", "酒吧插曲");
        // Must stand directly before the visit, because any draw in between would move the
        // addiction roll and the event draw.
        SeedDrinkRollThenEventDraw(tries);
        Assert.Equal(tries ? LeisureVisit.EventStarted : LeisureVisit.FirstOfYear, ClubPanel.Visit("夜色", 0.5f));
        Assert.Equal(tries, m_Scope.All().Any(d => d.Title == "酒吧插曲"));
        // The evening's own dialog comes first either way.
        Assert.Equal("前往...", m_Scope.Dialogs.Next().Title);

        // Later evenings of the year try nothing.
        UserInfo.Instance.TriggeredEvent?.Clear();
        // Ten more evenings after the triggered events are cleared, so the earlier event being on
        // record cannot be what holds them back.
        for (var i = 0; i < 10; i++) Assert.Equal(LeisureVisit.Visited, ClubPanel.Visit("夜色", 0.5f));
        Assert.Equal(tries ? 1 : 0, m_Scope.All().Count(d => d.Title == "酒吧插曲"));
    }

    /// <summary>Seeds the main draw so that the drink habit is not caught and the event draw falls on the asked side of one half.</summary>
    static void SeedDrinkRollThenEventDraw(bool below)
    {
        // Tries seeds in order and looks at the first two draws of each, the same two that the
        // visit will use.
        for (ulong seed = 1; seed < 10_000; seed++)
        {
            MT19937.Seed(seed);
            var roll = MT19937.Real2();
            var draw = MT19937.Real2();
            // The comparison binds before the inequality, so this skips seeds whose draw is on the
            // wrong side of EventChance. A roll under 0.01 is skipped as well, since it would
            // catch the habit at a first evening's chance of 1 in 100.
            if (roll < 0.01 || draw < ClubPanel.EventChance != below) continue;
            // Looking at the draws used them up, so the seed is set again for the visit to start
            // from the first one.
            MT19937.Seed(seed);
            return;
        }
        throw new InvalidOperationException("no seed gives those draws");
    }

    /// <summary>
    /// Lists shorter than, equal to and longer than the three places on offer.
    /// </summary>
    public static TheoryData<string[], int> BarLists => new()
    {
        { new[] { "甲" }, 1 },
        { new[] { "甲", "乙" }, 2 },
        { new[] { "甲", "乙", "丙" }, 3 },
        { new[] { "甲", "乙", "丙", "丁", "戊", "己", "庚" }, 3 },
    };

    [Theory]
    [MemberData(nameof(BarLists))]
    public void TheChoiceOffersUpToThreeDistinctBarsOfTheList(string[] names, int offered)
    {
        WriteBars(names);
        // The bars are drawn at random, so the choice is built 20 times to give a repeated or
        // foreign name the chance to appear.
        for (var i = 0; i < 20; i++)
        {
            var choice = ClubPanel.ClubDialog();
            Assert.Equal(offered, choice.Options.Count);
            Assert.Equal(offered, choice.OptionTexts.Distinct().Count());
            Assert.All(choice.OptionTexts, o => Assert.Contains(o, names));
            choice.Destroy();
        }
    }

    [Fact]
    public void ChoosingABarSpendsTheEveningThereAndClosesTheChoice()
    {
        ClubPanel.ShowClubDialog();
        var choice = m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.Closable, DialogStyle.Activity, "娱乐", "酒吧", "你想要去哪一个酒吧？", AnimType.Scale),
            (choice.Kind, choice.Style, choice.BandText, choice.Title, choice.Text, choice.ShownWith));
        Assert.Equal(3, choice.Options.Count);
        // Takes the second option, so the name in the evening's text must come from the button
        // pressed and not from the first entry.
        var bar = choice.OptionTexts[1];
        choice.Press(bar);
        Assert.False(choice.IsOpen);
        Assert.Equal("你到了" + bar + "酒吧", m_Scope.Dialogs.Next().Text);
        Assert.Equal(1, DrinkChance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // no text table at all
    public void AChoiceWithoutBarsOffersOnlyTheWayBack(bool table)
    {
        // An empty list and a missing table must end in the same dialog.
        if (table) WriteBars(Array.Empty<string>());
        else m_Scope.Assets.Delete(Texts);
        var choice = ClubPanel.ClubDialog();
        Assert.Equal(new[] { "我再想想" }, choice.OptionTexts);
        m_Scope.Dialogs.Next().Press("我再想想");
        Assert.False(choice.IsOpen);
        // Going back is not an evening out, so the habit's chance does not rise.
        Assert.Equal(0, DrinkChance);
    }

    [Fact]
    public void AnEventThatSendsThePlayerToTheBarOffersTheChoice()
    {
        Influence.GoToBar();
        var choice = m_Scope.Dialogs.Next();
        Assert.Equal(("酒吧", 3), (choice.Title, choice.Options.Count));
    }
}
