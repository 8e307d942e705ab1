/*
 * Checks gym, library and yoga visits through the headless dialog queue, with no window. Visit
 * calls a visit directly and returns its LeisureVisit outcome, Offer opens the dialog that leads
 * to one, and Result takes the next dialog from the queue and clears the rest. The tests compare
 * money, attributes, life log and the year's first-visit key before and after. All of them work on
 * the player and year held by m_Scope, which starts without event pools, so an event replaces a
 * result only in the test that writes a pool.
 */
namespace Ombrel.Tests.Activities.Leisure;

public sealed class MindAndBodyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so money, log and first-visit keys
    /// from one InlineData row do not reach the next.
    /// </summary>
    readonly LeisureTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    Person Me => m_Scope.Me;

    YearData Year => m_Scope.Year;

    public enum Place { Gym, Library, Yoga }

    /// <summary>
    /// Yoga runs through the default arm, here and in Offer. A new Place needs its own arm in both,
    /// or its cases would quietly test yoga.
    /// </summary>
    static LeisureVisit Visit(Place place) => place switch
    {
        Place.Gym => MindAndBodyPanel.GoToGym(MindAndBodyPanel.GymPrice, null),
        Place.Library => MindAndBodyPanel.GoToLib(null),
        _ => MindAndBodyPanel.GoToMeditation(null),
    };

    static DialogData Offer(Place place) => place switch
    {
        Place.Gym => MindAndBodyPanel.ExerciseBody(),
        Place.Library => MindAndBodyPanel.GoToLibrary(),
        _ => MindAndBodyPanel.Meditation(),
    };

    (int Health, int Happiness, int Iq) Attributes => (Me.Health, Me.Happiness, Me.Iq);

    /// <summary>The visit's result dialog, shown once the queue reaches it; then the screen is cleared.</summary>
    DialogData Result()
    {
        // Takes the dialog before clearing, because a visit queues its result. Clearing afterwards
        // lets the next call to Result read the next visit's dialog and not a leftover.
        var result = m_Scope.Dialogs.Next();
        m_Scope.Dialogs.CloseAll();
        return result;
    }

    // The first-visit keys: which attributes the year's first visit raises by 2 to 4, and what every visit costs and writes.
    [Theory]
    [InlineData(Place.Gym, "GoToGym", 21, true, true, false, "锻炼", "健身房", "你去了健身房", "我去健身房锻炼了身体")]
    [InlineData(Place.Yoga, "GoToYogaGym", 100, true, false, false, "瑜伽", "健身", "你练习了瑜伽", "我练习了瑜伽，精神更加放松了")]
    [InlineData(Place.Library, "GoToLib", 0, false, false, true, "学习", "图书馆", "你去了图书馆", "我去图书馆学到了新的知识")]
    public void OnlyTheYearsFirstVisitGainsAndTakesTheYearsKey(Place place, string key, long price, bool health, bool happiness, bool iq,
        string band, string title, string text, string log)
    {
        // Enough for all four visits: yoga costs 100 each, so the balance goes 1000, 800 after the
        // first year and 600 after the second.
        Me.BankAccount.Money = 1000;
        for (var year = 0; year < 2; year++)
        {
            var before = Attributes;
            // The check only reads the key: it answers true here and the visit below still counts
            // as the first. The visit itself takes the key, which turns the same check false.
            Assert.True(Year.CheckFirstDoSomething(key));
            // With no pool written there is no event to start, so the outcome is FirstOfYear and
            // not EventStarted.
            Assert.Equal(LeisureVisit.FirstOfYear, Visit(place));
            Assert.False(Year.CheckFirstDoSomething(key));
            // An attribute the place does not train gets the range 0 to 0, so it must stay exactly
            // as it was.
            Assert.InRange(Me.Health - before.Health, health ? 2 : 0, health ? 4 : 0);
            Assert.InRange(Me.Happiness - before.Happiness, happiness ? 2 : 0, happiness ? 4 : 0);
            Assert.InRange(Me.Iq - before.Iq, iq ? 2 : 0, iq ? 4 : 0);
            var first = Result();
            Assert.Equal((DialogKind.TapToClose, DialogStyle.Activity, band, title, text), (first.Kind, first.Style, first.BandText, first.Title, first.Text));

            // The same year again: paid, logged and shown, but no gain.
            var gained = Attributes;
            Assert.Equal(LeisureVisit.Visited, Visit(place));
            Assert.Equal(gained, Attributes);
            var again = Result();
            Assert.Equal((title, text), (again.Title, again.Text));
            Assert.Equal(1000 - (year + 1) * 2 * price, Me.BankAccount.Money);
            // The log is never cleared between the years, so the line is expected twice after the
            // first year and four times after the second.
            Assert.Equal(Enumerable.Repeat(log, (year + 1) * 2), m_Scope.Log.Where(l => l == log));

            // The year turn frees the key.
            Year.Reset(Me);
        }
    }

    // The money refusals: nothing paid or written, and the year's key stays free for the visit that can pay.
    [Theory]
    [InlineData(Place.Gym, 20, "通知")]
    [InlineData(Place.Gym, 0, "通知")]
    [InlineData(Place.Gym, -5000, "通知")]
    [InlineData(Place.Yoga, 99, "瑜伽")]
    [InlineData(Place.Yoga, 0, "瑜伽")]
    public void AVisitThePlayerCannotPayForChargesNothingAndLeavesTheKeyFree(Place place, long money, string band)
    {
        // Only the gym and the studio appear in the cases, since the library charges nothing and
        // cannot refuse for money.
        var key = place == Place.Gym ? MindAndBodyPanel.GymKey : MindAndBodyPanel.YogaKey;
        var price = place == Place.Gym ? MindAndBodyPanel.GymPrice : MindAndBodyPanel.YogaPrice;
        // The gym case of 20 is one short of the price of 21, and the yoga case of 99 one short of
        // 100; a debt is refused in the same way as an empty account.
        Me.BankAccount.Money = money;
        var before = Attributes;
        Assert.Equal(LeisureVisit.NoMoney, Visit(place));
        var refusal = Result();
        Assert.Equal((DialogKind.TapToClose, band, "钱不够", "你所拥有的钱不足以支付费用"), (refusal.Kind, refusal.BandText, refusal.Title, refusal.Text));
        Assert.Equal((money, before), (Me.BankAccount.Money, Attributes));
        Assert.True(Year.CheckFirstDoSomething(key));
        Assert.Empty(m_Scope.Log);

        // Exactly the price is enough, and the year's first visit still gains.
        Me.BankAccount.Money = price;
        Assert.Equal(LeisureVisit.FirstOfYear, Visit(place));
        Assert.Equal(0, Me.BankAccount.Money);
        Assert.True(Me.Health > before.Health);
    }

    [Theory]
    [InlineData(Place.Gym, "Gym", "我去健身房锻炼了身体", "健身房")]
    [InlineData(Place.Library, "Library", "我去图书馆学到了新的知识", "图书馆")]
    [InlineData(Place.Yoga, "YogaGym", "我练习了瑜伽，精神更加放松了", "健身")]
    public void AFirstVisitWhoseEventStartsShowsTheEventInsteadOfTheResult(Place place, string pool, string log, string resultTitle)
    {
        // The pool must exist before the visit, because the year's first visit is the one that
        // tries it.
        m_Scope.WritePlainPool(pool);
        Me.BankAccount.Money = 1000;
        var before = Attributes;
        Assert.Equal(LeisureVisit.EventStarted, Visit(place));
        Assert.Equal("插曲", m_Scope.Dialogs.Next().Title);
        m_Scope.Dialogs.CloseAll();
        Assert.DoesNotContain(m_Scope.All(), d => d.Title == resultTitle);
        // The event takes the place of the result dialog only: the visit is still logged once and
        // the attributes still rise.
        Assert.Equal(log, Assert.Single(m_Scope.Log, l => l == log));
        Assert.NotEqual(before, Attributes);

        // A later visit of the year tries no event, though the pool could start one again.
        UserInfo.Instance.TriggeredEvent!.Clear();
        Assert.Equal(LeisureVisit.Visited, Visit(place));
        Assert.Equal(resultTitle, Result().Title);
        // All() also returns dialogs already shown, oldest first, so the two oldest, with the
        // first visit's own event among them, are skipped before looking for another event.
        Assert.DoesNotContain(m_Scope.All().Skip(2), d => d.Title == "插曲");
    }

    /// <summary>
    /// Columns are the place, band, title, row texts and option captions. The accepting option must
    /// come first, because the test presses options[0]; the library has no cost row.
    /// </summary>
    public static TheoryData<Place, string, string, string[], string[]> Offers => new()
    {
        { Place.Gym, "锻炼", "健身房", new[] { "去健身房锻炼身体", "花费：¥21" }, new[] { "去健身房", "我再想想" } },
        { Place.Library, "学习", "图书馆", new[] { "去图书馆看书学习" }, new[] { "去图书馆", "我再想想" } },
        { Place.Yoga, "锻炼", "瑜伽馆", new[] { "今天瑜伽馆锻炼身体", "花费：¥100" }, new[] { "练习瑜伽", "我再想想" } },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void EachOfferSaysWhatItCostsAndThinkingItOverChangesNothing(Place place, string band, string title, string[] texts, string[] options)
    {
        Me.BankAccount.Money = 1000;
        Offer(place);
        var offer = m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.Closable, DialogStyle.Activity, band, title, AnimType.Scale), (offer.Kind, offer.Style, offer.BandText, offer.Title, offer.ShownWith));
        Assert.Equal(texts, offer.Rows.Select(r => r.Text));
        Assert.Equal(options, offer.OptionTexts);
        // Pressing the second option must leave nothing behind: the steps that follow give a stray
        // result dialog time to appear before the empty screen is checked.
        offer.Press("我再想想");
        m_Scope.Dialogs.Step(5);
        Assert.Null(m_Scope.Dialogs.Top);
        // 50 is the health the scope's player starts with, so the pair shows that neither money
        // nor health moved.
        Assert.Equal((1000, 50), (Me.BankAccount.Money, Me.Health));
        Assert.Empty(m_Scope.Log);

        // Accepting closes the offer and makes the visit.
        Offer(place);
        m_Scope.Dialogs.Next().Press(options[0]);
        Assert.Single(m_Scope.Log);
        // A direct visit now returns Visited and not FirstOfYear, which proves that the accepted
        // offer made a real visit and took the year's key.
        Assert.Equal(LeisureVisit.Visited, Visit(place));
    }

    [Fact]
    public void TheGymsResultShowsAFitnessBarInHundredths()
    {
        // Thirty visits at 21 cost 630, so no visit in the loop is refused for money and each one
        // has a result with a bar.
        Me.BankAccount.Money = 1000;
        var values = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Visit(Place.Gym);
            var bar = Result().Row(DialogRowKind.EasySlider);
            Assert.Equal("健身", bar.Text);
            Assert.InRange(bar.Value, 0f, 0.99f);
            // A value of 0.37 gives 37 on both sides and passes; 0.375 would give 38 against 37.5
            // and fail.
            Assert.Equal(Math.Round(bar.Value * 100), bar.Value * 100, 3);
            values.Add(bar.Value);
        }
        // Guards against a fixed or nearly fixed bar: thirty draws must show more than ten
        // different values.
        Assert.True(values.Distinct().Count() > 10);
    }

    // Two offers open at once (the entry pressed twice): each visit pays, and only the first gains.
    [Theory]
    [InlineData(Place.Gym, "去健身房", 21)]
    [InlineData(Place.Yoga, "练习瑜伽", 100)]
    public void TwoOffersAcceptedInOneYearPayTwiceAndGainOnce(Place place, string accept, long price)
    {
        Me.BankAccount.Money = 1000;
        // Both offers are created before either is answered, so the second is built while the
        // year's key is still free.
        var offers = new[] { Offer(place), Offer(place) };
        var health = Me.Health;
        m_Scope.Dialogs.Next().Press(accept);
        var gained = Me.Health;
        Assert.InRange(gained - health, 2, 4);
        // The second offer waited behind the first; the first visit's result waits behind it.
        var second = m_Scope.Dialogs.Next();
        Assert.Same(offers[1], second);
        second.Press(accept);
        // For the gym 1000 becomes 958, for yoga 800. Health is compared with its value after the
        // first visit, so a second gain would fail here.
        Assert.Equal((1000 - 2 * price, gained), (Me.BankAccount.Money, Me.Health));
    }
}
