using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Life.YearTurn;

/// <summary>The next-year button on the main screen, pressed by a real click.</summary>
[Collection("Screen")]
public sealed class NextYearWindowTests : ReturningPlayerScreenTest
{
    public NextYearWindowTests(GameHostFixture game) : base(game)
    {
        LifeSeed.Use(20261227);
    }

    Button NextYearButton => Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/AgeGroup/Button"));

    /// <summary>Every event and offer of the year: the turn's own dialogs, not the notices of sickness, birth or work.</summary>
    static List<DialogData> EventsAndOffers() =>
        Dialog.Instance.List.Select(e => e.Dialog).Concat(Dialog.Instance.ImmediateDialogs)
            .Where(d => d != null && (d.BandText == "事件" || d.Style == DialogStyle.Movie)).Distinct().ToList()!;

    /// <summary>
    /// The player answers whatever the year brought with its last option (an offer's "no", so no video
    /// plays), so the button is free again.
    /// </summary>
    void AnswerEverything()
    {
        m_Game.AnswerOpenDialogs();
        m_Game.Step(16);   // past the button's rest
    }

    Dictionary<int, int> LivingAges() =>
        PersonCollection.Instance.Persons.Values.Where(p => !p.IsDead).ToDictionary(p => p.InstanceID, p => p.Age);

    [WindowFact]
    public void PressingNextYearAgesTheFamilyWritesTheHeadingAndShowsAtMostOneEvent()
    {
        // One seeded life, so the years and their events are the same on every run.
        LifeSeed.Use(20261228);
        EndOmbrel.StartNewLife();
        m_Game.Step(40);
        var me = UserInfo.Instance.Me!;
        Assert.True(LivingAges().Count > 1, "a new life has a family");
        // A gloomy fifteen-year-old: turning sixteen brings the film offer if no event comes first.
        me.Age = 15;
        me.Happiness = 40;
        UserInfo.Instance.HasWatchMovie = false;
        var eventsSeen = 0;
        for (var age = 16; age <= 20 && !me.IsDead; age++)
        {
            AnswerEverything();
            var ages = LivingAges();
            var before = EventsAndOffers();
            var rows = HistoryRecord.Instance.Rows.Count;

            m_Game.Host.Click(NextYearButton);
            m_Game.Step(12);

            Assert.Equal(age, me.Age);
            // Everyone still living aged by one; the year's event may have parted or buried someone.
            foreach (var (id, was) in ages)
                if (PersonCollection.Instance.FindPerson(id) is { IsDead: false } person)
                    Assert.Equal(was + 1, person.Age);
            var shown = HistoryRecord.Instance.Rows.Skip(rows).Select(r => r.Text).ToList();
            Assert.Contains("年龄：" + age + "岁", shown);
            var added = EventsAndOffers().Except(before).ToList();
            Assert.True(added.Count <= 1, "one year brought " + added.Count + " events");
            if (added.Count == 0) continue;
            eventsSeen++;
            var dialog = Assert.Single(added);
            Assert.True(dialog.IsOpen, "the year's event waits behind another dialog");
            var frame = Presenter.FrameOf(dialog);
            Assert.True(frame is { Visible: true }, "the year's event is not on screen");
        }
        Assert.True(eventsSeen > 0, "five years brought neither an event nor the offer");
        AnswerEverything();
        m_Game.Showcase("main-screen-after-years");
    }

    [WindowFact]
    public void TheButtonRestsHalfASecondAfterAPress()
    {
        var me = UserInfo.Instance.Me!;
        // No event dialog stands over the button between the presses: the age pools count as seen.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity))
            .ToList();
        m_Game.Host.Click(NextYearButton);
        Assert.Equal(1, me.Age);
        Assert.False(EventTimeline.Instance.NextYearReady);
        AnswerEverything();
        Assert.True(EventTimeline.Instance.NextYearReady);

        m_Game.Host.Click(NextYearButton);
        Assert.Equal(2, me.Age);
        // The frames of a click later, and a third of a second later, a press is not a year.
        EventTimeline.Instance.PressNextYear();
        Assert.Equal(2, me.Age);
        m_Game.Step(10);
        EventTimeline.Instance.PressNextYear();
        Assert.Equal(2, me.Age);
        m_Game.Step(10);
        EventTimeline.Instance.PressNextYear();
        Assert.Equal(3, me.Age);
    }
}
