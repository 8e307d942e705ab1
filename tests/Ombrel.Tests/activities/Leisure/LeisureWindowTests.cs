using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities.Leisure;

/// <summary>
/// The leisure entries tried as a player would, by clicks from the main screen: a gym visit that starts its
/// event, the library, a film paid with a video, and two evenings at the bar in one year.
/// </summary>
[Collection("Screen")]
public sealed class LeisureWindowTests : ReturningPlayerScreenTest
{
    public const int Seed = 4040;

    public LeisureWindowTests(GameHostFixture game) : base(game) { }

    public override void Dispose()
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = Advertisement.DefaultPlatform;
        base.Dispose();
    }

    /// <summary>
    /// This test's life, grown from birth to 18 by the next-year button's turn (its dialogs answered as a
    /// player clears them), then given savings for the paid visits.
    /// </summary>
    Person Player()
    {
        m_Game.StartLife(Seed).DeathProbability = -100000;
        var me = m_Game.PlayYears(18);
        Assert.Equal((18, false), (me.Age, me.IsDead));
        me.BankAccount.Money += 10_000;
        ShownScreens.Redraw();
        m_Game.Step();
        return me;
    }

    void NextYear()
    {
        Panel.HideAllPanel();
        EventTimeline.Instance.GrowUp();
        m_Game.Step(20);
        m_Game.AnswerOpenDialogs();
    }

    void Click(Widget widget, int frames = 20)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(frames);
    }

    Ombrel.Activities OpenMenu()
    {
        Click(GameCanvas.Instance.ActivitiesGroup!.Find("Button")!);
        return Panel.GetPanel<Ombrel.Activities>()!;
    }

    /// <summary>Presses a menu entry (through the entertainment sub-menu for its entries).</summary>
    void Press(string entry)
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
        var menu = OpenMenu();
        if (ActivityMenu.Row(entry).Container == ActivityContainer.Entertainment) Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        var button = menu.Entry(entry)!.Button;
        Assert.True(button.Enabled, entry + " is refused");
        Click(button);
    }

    /// <summary>Every text of the dialog lies inside its frame.</summary>
    static void AssertInsideItsFrame(DialogData dialog)
    {
        var frame = FrameOf(dialog);
        var box = Bounds(frame);
        foreach (var label in frame.GetChildren(true, w => w is Label { Visible: true }).OfType<Label>().Where(l => l.Text.Length > 0))
            Assert.True(box.Contains(Bounds(label)), "\"" + label.Text + "\" leaves " + dialog + ": " + Bounds(label) + " " + box);
    }

    void Shot(DialogData dialog, string name)
    {
        AssertInsideItsFrame(dialog);
        m_Game.Showcase("40-" + name);
    }

    void Choose(DialogData dialog, string caption) => Click(Option(dialog, caption));

    void Tap(DialogData dialog) => Click(FrameOf(dialog));

    [WindowFact]
    public void AGymEventALibraryVisitAFilmAndTwoEveningsAtTheBar()
    {
        var me = Player();
        var user = UserInfo.Instance;

        // The gym: its offer, then the year's first visit starts one of the gym's events instead of the result.
        DialogData? gymEvent = null;
        for (var year = 0; year < 5 && gymEvent == null; year++)
        {
            Press(ActivityMenu.Exercise);
            var offer = ShownDialog("健身房");
            Assert.Equal(new[] { "去健身房锻炼身体", "花费：¥21" }, offer.Rows.Select(r => r.Text));
            Assert.Equal(new[] { "去健身房", "我再想想" }, OptionButtons(offer).Select(Caption));
            if (year == 0) Shot(offer, "gym-offer");
            var (money, health) = (me.BankAccount.Money, me.Health);
            Choose(offer, "去健身房");
            Assert.False(Panel.GetPanel<Ombrel.Activities>()!.IsOpen);
            Assert.Equal(money - 21, me.BankAccount.Money);
            Assert.InRange(me.Health - health, 2, 4);
            var next = ShownDialog();
            if (next.Title != "健身房") gymEvent = next;
            else
            {
                // No event this year: the result with its bar; the next year tries again.
                Assert.Equal("你去了健身房", next.Text);
                Tap(next);
                NextYear();
            }
        }
        Assert.NotNull(gymEvent);
        Assert.Contains(gymEvent!.Title, EventPools.Get("Gym")!.Trees.Select(t => t.Root!.Data.Title));
        Shot(gymEvent, "gym-event");
        Assert.Equal("我去健身房锻炼了身体", user.Records!.Last(l => l.StartsWith("我去健身房", StringComparison.Ordinal)));
        Click(OptionButtons(gymEvent)[0]);
        m_Game.AnswerOpenDialogs();
        Assert.DoesNotContain(Dialog.Instance.List.Select(e => e.Dialog), d => d is { IsOpen: true, Title: "健身房" });

        // A second gym visit this year ends with the result and its fitness bar.
        Press(ActivityMenu.Exercise);
        Choose(ShownDialog("健身房"), "去健身房");
        var gym = ShownDialog("健身房");
        Assert.Equal("健身", FrameOf(gym).GetChildren(true, w => w is Label).OfType<Label>().Single(l => l.Text == "健身").Text);
        Shot(gym, "gym-result");
        Tap(gym);

        // The library: free, the year's first visit cleverer by 2 to 4.
        Press(ActivityMenu.Library);
        var library = ShownDialog("图书馆");
        Shot(library, "library-offer");
        var iq = me.Iq;
        Choose(library, "去图书馆");
        Assert.InRange(me.Iq - iq, 2, 4);
        Assert.Contains("我去图书馆学到了新的知识", user.Records!);
        var after = ShownDialog();
        if (after.Title != "图书馆")
        {
            // The year's first visit started one of the library's events; a second visit ends with the result.
            Assert.Contains(after.Title, EventPools.Get("Library")!.Trees.Select(t => t.Root!.Data.Title));
            Shot(after, "library-event");
            m_Game.AnswerOpenDialogs();
            Press(ActivityMenu.Library);
            Choose(ShownDialog("图书馆"), "去图书馆");
            after = ShownDialog("图书馆");
        }
        Assert.Equal("你去了图书馆", after.Text);
        Shot(after, "library-result");
        m_Game.AnswerOpenDialogs();

        // The cinema: a film of the list, paid with a video; the row says so once it was watched.
        m_Game.UseReadyRewardVideo();
        Press(ActivityMenu.Movie);
        var film = ShownDialog();
        Assert.Contains(film.Title, Database.Instance.GetDatabase<TextDatabase>()!.Movies);
        Assert.NotNull(Option(film, "去看看").Find("AdImage"));
        Shot(film, "film-offer");
        var happiness = me.Happiness;
        Choose(film, "去看看");
        var visit = ShownDialog("电影院");
        // The video plays over the screen; the film is paid once it has played to its end.
        Assert.True(m_Game.StepUntil(() => m_Game.Find("Overlays/" + RewardVideoOverlay.RootId) != null), "no video came");
        Assert.True(m_Game.StepUntil(() => visit.Text == "电影真好看啊", seconds: 10), "the film was not watched: " + visit.Text);
        m_Game.Step(5);
        m_Game.Showcase("40-film-video");
        Click(m_Game.Find("Overlays/" + RewardVideoOverlay.RootId + "/CloseButton")!);
        Assert.True(m_Game.StepUntil(() => m_Game.Find("Overlays/" + RewardVideoOverlay.RootId) == null));
        m_Game.Step(10);
        Assert.InRange(me.Happiness - happiness, 15, 29);
        Shot(visit, "film-watched");
        Tap(visit);
        m_Game.AnswerOpenDialogs();

        // The bar twice in one year: three bars to choose, the evening's pleasure; only the first cheers.
        for (var evening = 1; evening <= 2; evening++)
        {
            Press(ActivityMenu.Club);
            var choice = ShownDialog("酒吧");
            var bars = OptionButtons(choice).Select(Caption).ToList();
            Assert.Equal(3, bars.Distinct().Count());
            Assert.All(bars, b => Assert.Contains(b, Database.Instance.GetDatabase<TextDatabase>()!.Clubs));
            if (evening == 1) Shot(choice, "bar-choice");
            happiness = me.Happiness;
            var drink = user.ThisYear().AddictionProbabilityDictionary.GetValueOrDefault("酒瘾");
            Choose(choice, bars[evening - 1]);
            var night = ShownDialog("前往...");
            Assert.Equal("你到了" + bars[evening - 1] + "酒吧", night.Text);
            var pleasure = night.Row(DialogRowKind.EasySlider).Value;
            Assert.Equal(evening == 1 ? ClubPanel.Happiness(pleasure) : 0, me.Happiness - happiness);
            Assert.Equal(drink + 1, user.ThisYear().AddictionProbabilityDictionary["酒瘾"]);
            Shot(night, "bar-evening-" + evening);
            Tap(night);
            m_Game.AnswerOpenDialogs();
        }
    }

    [WindowFact]
    public void InEnglishTheYogaStudioAndTheBarReadInEnglishInsideTheirDialogs()
    {
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        var me = m_Game.StartLife(Seed);
        me.Age = 30;
        me.BankAccount.Money = 1_000;
        static void English(DialogData dialog)
        {
            foreach (var label in FrameOf(dialog).GetChildren(true, w => w is Label { Visible: true }).OfType<Label>())
                Assert.True(label.Text.All(c => c < 0x2E80), "not in English: " + label.Text);
        }

        Press(ActivityMenu.YogaGym);
        var offer = ShownDialog("Yoga Studio");
        English(offer);
        Assert.Equal(new[] { "A workout at the yoga studio today", "Cost: ¥100" }, offer.Rows.Select(r => r.Text));
        Shot(offer, "english-yoga-offer");
        Choose(offer, "Do yoga");
        Assert.Equal(900, me.BankAccount.Money);
        var next = ShownDialog();
        if (next.Title != "Fitness")
        {
            m_Game.AnswerOpenDialogs();
            Press(ActivityMenu.YogaGym);
            Choose(ShownDialog("Yoga Studio"), "Do yoga");
            next = ShownDialog("Fitness");
        }
        English(next);
        Shot(next, "english-yoga-result");
        Tap(next);
        m_Game.AnswerOpenDialogs();

        Press(ActivityMenu.Club);
        var choice = ShownDialog("Bar");
        English(choice);
        var bar = OptionButtons(choice).Select(Caption).First();
        Choose(choice, bar);
        var night = ShownDialog("Off you go...");
        Assert.Equal("You arrived at " + bar + ".", night.Text);
        English(night);
        Shot(night, "english-bar-evening");
    }
}
