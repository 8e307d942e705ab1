/*
 * Drives the pet activities from the player's side: pets, ages and money are set directly on the
 * model, then panels and dialogs are worked by clicking widgets and stepping frames. Press and Tap
 * both go through Shown, so each dialog they answer is also checked for texts and buttons spilling
 * out of its frame. The long test is one continuous life in which the balance, the cat's price and
 * the year's pageant entry carry over, so its steps depend on their order. The second test runs
 * one race in English and must put the shared language setting back.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Tests.Possessions.Pets;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Possessions.PetCare;

/// <summary>
/// The pet activities as an adult with a cat and a horse meets them, with real clicks: the activities menu's
/// "宠物" entry, the cat groomed, the horse trained, the pageant entered, a level-1 race refused without a
/// rider's job and offered with the junior grade, and a city-league race run, with the results' radar
/// charts and rankings.
/// </summary>
[Collection("Screen")]
public sealed class ContestWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>
    /// Both tests start their life from this seed. The contest checks still read the place from the
    /// result's line and derive prize and price from it, so they do not rely on one particular
    /// place.
    /// </summary>
    public const int Seed = 20261252;

    /// <summary>
    /// The frames stepped after the click let the game handle it and lay out what it opens; a
    /// lookup made straight after the click could meet the old screen.
    /// </summary>
    void Click(Widget widget, int frames = 20)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(frames);
    }

    /// <summary>The open dialog with this title, its every text and button inside its frame.</summary>
    static (DialogData Dialog, Widget Frame) Shown(string title)
    {
        var (dialog, frame) = OpenDialog(title);
        Assert.NotNull(frame);
        // Widgets of zero height are skipped along with hidden ones, since they take up no room
        // that could leave the frame. The message names the widget by its id, or by its type when
        // it has none.
        foreach (var w in frame.GetChildren(true, null).Where(w => w is Label or Button && w.Visible && w.ActualBounds.Height > 0))
            if (!IsInsideAScrollList(w, frame))
                Assert.True(Bounds(frame).Contains(Bounds(w)), (w.Id ?? w.GetType().Name) + " leaves the dialog \"" + title + "\"");
        return (dialog, frame);
    }

    /// <summary>Rows of a scroll list may lie below its fold: they are inside the list, not the frame.</summary>
    static bool IsInsideAScrollList(Widget w, Widget frame)
    {
        // The walk goes up from the parent and stops at the frame, so a scroll viewer that
        // encloses the whole dialog would not excuse a widget.
        for (var p = w.Parent; p != null && p != frame; p = p.Parent)
            if (p is ScrollViewer) return true;
        return false;
    }

    /// <summary>
    /// Looking the dialog up through Shown means a missing dialog or an overflowing text fails
    /// here, before the option is clicked.
    /// </summary>
    void Press(string title, string option)
    {
        var (_, frame) = Shown(title);
        Click(Option(frame, option), 15);
    }

    /// <summary>
    /// Closes a tap-to-close dialog and returns its text. The text is read before the tap, and the
    /// tap is made on the dialog's data rather than through a mouse click.
    /// </summary>
    string Tap(string title)
    {
        var (dialog, _) = Shown(title);
        var text = dialog.Text;
        dialog.Tap();
        m_Game.Step(15);
        return text;
    }

    /// <summary>
    /// Hidden children are left out so that a row the panel keeps but does not show cannot count as
    /// a listed pet.
    /// </summary>
    static List<Widget> Rows(Panel panel) =>
        panel.Widget.Find("Card/Scroll/List")!.GetChildren(false, null).Where(w => w.Visible).ToList();

    static string Text(Widget row) => row.Find<Label>("Text")!.Text;

    /// <summary>
    /// The value is a fraction from 0 to 1: looks are compared after division by 100, energy after
    /// division by 200.
    /// </summary>
    static float Bar(Widget row) => row.Find<HorizontalProgressBar>("EasySlider/Frame/Image")!.Value;

    /// <summary>
    /// Starts by hiding open panels so that it works from whatever screen the test left behind, and
    /// returns the opened panel for further clicks.
    /// </summary>
    ActivityPetPanel OpenPetActivities()
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
        Click(m_Game.Find("MainScreen/ActivitiesGroup/Button")!);
        var menu = Panel.GetPanel<Ombrel.Activities>()!;
        Assert.True(menu.IsOpen);
        var entry = menu.Entry(ActivityMenu.Pet)!;
        Assert.True(entry.IsEnabled);
        Assert.Equal("宠物", entry.Caption.Text);
        // The entry is the list's last: the player scrolls down to it.
        var list = menu.Widget.Find<ScrollViewer>("Card/Scroll View")!;
        // The position is set on the viewer directly instead of by dragging. The frames that
        // follow are needed before the bounds are compared, because those come from the layout.
        list.ScrollPosition = new Microsoft.Xna.Framework.Point(0, list.ScrollMaximum.Y);
        m_Game.Step(4);
        Assert.True(Bounds(menu.Widget.Find("Card/Scroll View")!).Contains(Bounds(entry.Button)), "the pet entry is below the menu's fold");
        m_Game.Screenshot("52-activities-menu");
        Click(entry.Button);
        var pets = Panel.GetPanel<ActivityPetPanel>()!;
        Assert.True(pets.IsOpen);
        return pets;
    }

    /// <summary>The place the result's line gives.</summary>
    static int PlaceIn(string line) => int.Parse(line[(line.LastIndexOf('第') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Walks grooming, training, the pageant and the races in one life. Each payment is checked
    /// against a balance read just before that stage, because the earlier stages have already spent
    /// or won money.
    /// </summary>
    [WindowFact]
    public void AnAdultGroomsTrainsEntersThePageantAndRacesWithARiderGradeGate()
    {
        var me = m_Game.StartLife(Seed);
        var years = 30 - me.Age;
        // Each person is moved by the same number of years, which brings the player to 30 and
        // keeps the age gaps between the people as they were.
        foreach (var person in PersonCollection.Instance.Persons.Values) person.Age += years;
        // The job is removed so that the level-1 race later meets its refusal; the test gives the
        // rider's job itself once that has been seen.
        me.Career.RemoveJob();
        me.LifeStatus = LifeStatus.Unemployed;
        me.BankAccount.Money = 100_000;
        me.Happiness = 50;
        var cat = PetFixtures.Owned(me, PetFixtures.Cats, "咪咪", age: 15, price: 1_000);
        // A cat in its prime (half its life span of 30) with fine bars, to take a place with a prize.
        (cat.Health, cat.Happiness, cat.Looks, cat.Relationship) = (95, 95, 85, 95);
        var horses = PetFixtures.Species(PetData.HorseTypeInstanceId);
        var horse = PetFixtures.Owned(me, horses, "赤兔", age: 12, price: 50_000);
        (horse.Health, horse.Happiness, horse.Looks, horse.Relationship, horse.Energy) = (95, 90, 90, 95, 120f);
        // The model was changed behind the screens' backs, so they are redrawn before anything is
        // clicked.
        ShownScreens.Redraw();

        // The activities menu's "宠物" entry and its four buttons.
        var pets = OpenPetActivities();
        Assert.Equal(new[] { "宠物美容", "马匹训练", "选美比赛", "马术比赛" },
            pets.Widget.Find("Card/Buttons")!.GetChildren(false, null).Select(b => b.Find<Label>("Text")!.Text));
        Fits.AssertButtonsInside(pets.Widget);
        m_Game.Showcase("52-pet-activities");

        // Grooming lists the cat only, with its looks; the choice with its price list; paid, the bar follows.
        Click(pets.Widget.Find("Card/Buttons/PetCosmetology")!);
        var grooming = Panel.GetPanel<PetCosmetologyPanel>()!;
        Assert.True(grooming.IsOpen);
        Assert.Equal(new[] { "咪咪 (" + cat.Name + ")" }, Rows(grooming).Select(Text));
        Assert.Equal(cat.Looks / 100f, Bar(Rows(grooming)[0]), 3);
        Assert.Equal("宠物美容", grooming.Widget.Find<Label>("Card/Title")!.Text);
        Click(Rows(grooming)[0]);
        var (choice, _) = Shown("咪咪");
        var services = PetService.Offered(PetList.Breed(cat));
        // Prices in the list go through FormatNumber, while the notice after payment shows the
        // plain number, so the two expectations are built differently.
        Assert.Equal(services.Select(s => s.Name + " ¥" + Utility.Text.FormatNumber(s.Cost)), choice.Row(DialogRowKind.Dropdown).Choices);
        m_Game.Showcase("52-grooming-choice");
        // Kept before paying, since the service changes the same pet object and the old value
        // would be gone.
        var looks = cat.Looks;
        Press("咪咪", "选好了");
        Assert.Equal("你花了¥" + services[0].Cost + "带着你的咪咪做了" + services[0].Name, Tap("美好的生活"));
        // Only the upper limit is applied here: the looks start at 85, so a service that adds 20
        // would stop at 100.
        Assert.Equal(Math.Min(100, looks + services[0].Looks), cat.Looks);
        Assert.Equal(cat.Looks / 100f, Bar(Rows(grooming)[0]), 3);
        Fits.AssertButtonsInside(grooming.Widget);
        m_Game.Showcase("52-grooming-list");
        Click(grooming.Widget.Find("Card/Close")!);

        // Training lists the horse only, with its energy out of 200.
        Click(pets.Widget.Find("Card/Buttons/HorseTraining")!);
        var training = Panel.GetPanel<HorseTrainingPanel>()!;
        Assert.True(training.IsOpen);
        Assert.Equal(new[] { "赤兔 (" + horse.Name + ")" }, Rows(training).Select(Text));
        // The horse was given 120 energy, and 120 / 200 = 0.6.
        Assert.Equal(0.6f, Bar(Rows(training)[0]), 3);
        Click(Rows(training)[0]);
        var items = PetService.Offered(PetList.Breed(horse));
        Assert.Equal("选择一个马匹训练吧", Shown("赤兔").Dialog.Text);
        m_Game.Showcase("52-training-choice");
        Press("赤兔", "选好了");
        Assert.Equal("你花了¥" + items[0].Cost + "带着你的赤兔做了" + items[0].Name, Tap("美好的生活"));
        // No upper limit is applied here, so the line holds as long as the first training adds at
        // most 80 to the 120; beyond that the energy stops at 200.
        Assert.Equal(120f + items[0].Energy, horse.Energy);
        Assert.Equal(horse.Energy / 200f, Bar(Rows(training)[0]), 3);
        m_Game.Showcase("52-training-list");
        Click(training.Widget.Find("Card/Close")!);

        // The pageant: the fee, the entrant (the cat, first), the result with its radar and the ranking.
        var money = me.BankAccount.Money;
        Click(pets.Widget.Find("Card/Buttons/PetCompetition")!);
        Assert.Equal("比赛需要缴纳报名费：¥300", Shown("选美").Dialog.Text);
        Press("选美", "缴纳");
        Assert.Equal(money - 300, me.BankAccount.Money);
        var (entrant, _) = Shown("选美");
        // A horse may enter the pageant too, so both pets are offered. The cat stands first and is
        // entered because the selection is left alone.
        Assert.Equal(new[] { "咪咪 " + cat.Name, "赤兔 " + horse.Name }, entrant.Row(DialogRowKind.Dropdown).Choices);
        Press("选美", "开始比赛");
        var (result, resultFrame) = Shown("咪咪");
        // SingleOrDefault gives null for no chart and throws for several, so this asks for exactly
        // one.
        Assert.NotNull(resultFrame.GetChildren(true, null).OfType<Ombrel.Widgets.RadarChart>().SingleOrDefault());
        var line = result.Rows.First(r => r.OptionPlace != null && r.Kind == DialogRowKind.Text).Text;
        Assert.StartsWith("你的咪咪以", line);
        var place = PlaceIn(line);
        // The fee is gone whatever the place, and the prize comes on top: with a balance of 10,000
        // before, first place ends at 10,000 - 300 + 1,500 = 11,200.
        Assert.Equal(money - 300 + PetCompetitionPanel.PrizeOf(place), me.BankAccount.Money);
        Assert.Equal(PetCompetitionPanel.RaisedPrice(1_000, place), cat.Price);
        m_Game.Showcase("52-pageant-result");
        Press("咪咪", "查看排名详情");
        var (ranking, rankingFrame) = Shown("选美");
        // Five entrants with two rows each, one for the name and one for the score.
        Assert.Equal(10, ranking.Rows.Count);
        // The place is part of the prefix, which ties the highlighted label to the place named in
        // the result's line.
        var own = rankingFrame.GetChildren(true, null).OfType<Label>().Where(l => l.Text.StartsWith(place + ".咪咪", StringComparison.Ordinal)).Single();
        Assert.Equal(Utility.Color.WarmGreen, own.TextColor);
        m_Game.Showcase("52-pageant-ranking");
        Tap("选美");
        Click(pets.Widget.Find("Card/Buttons/PetCompetition")!);
        // The refusal appears under a different title from the fee dialog, so finding it by this
        // title also shows that no second fee was asked for.
        Assert.Equal("今年的比赛已经结束，请您明年再来参加", Tap("宠物竞赛"));

        // The horse competitions: six levels with their fees.
        Click(pets.Widget.Find("Card/Buttons/EquestrianCompetition")!);
        var races = Panel.GetPanel<EquestrianCompetitionPanel>()!;
        Assert.True(races.IsOpen);
        Assert.Equal(EquestrianCompetitionPanel.CompetitionName,
            Enumerable.Range(0, 6).Select(i => races.Widget.Find<Label>("Card/Levels/Level" + i + "/Name")!.Text));
        Assert.Equal("报名费：¥18,000", races.Widget.Find<Label>("Card/Levels/Level5/Fee")!.Text);
        Fits.AssertButtonsInside(races.Widget);
        m_Game.Showcase("52-horse-competitions");

        // Level 1 without a rider's job is refused; as a junior rider (job 7808) it asks for its fee.
        Click(races.Widget.Find("Card/Levels/Level1")!);
        var (refusal, _) = Shown("马术比赛");
        Assert.Equal("你要先成为初级骑手才可参赛", refusal.Text);
        m_Game.Showcase("52-level1-refused");
        Tap("马术比赛");
        var club = Database.Instance.GetDatabase<CompanyDatabase>()!.Companys[61];
        var junior = club.Jobs[0];
        // The club and the job are picked by position in the database; this check stops the test
        // if those positions come to hold another job.
        Assert.Equal((7808, "初级骑手"), (junior.InstanceID, junior.Name));
        me.Career.SetJob(JobType.Normal, junior.InstanceID, club.CompanysName[0], junior.Salary.x);
        me.LifeStatus = LifeStatus.Employed;
        ShownScreens.Redraw();
        Click(races.Widget.Find("Card/Levels/Level1")!);
        var (fee, _) = Shown("报名费");
        Assert.Equal(("省级马术联赛", "比赛需要缴纳报名费：¥1,000"), (fee.BandText, fee.Text));
        m_Game.Showcase("52-level1-accepted");
        // Declining leaves the balance as it was and closes the dialog, so the next one with the
        // same title is the city league's.
        Press("报名费", "我再想想");

        // A city-league race: the fee, the horse, the result with its radar, the 50 places.
        money = me.BankAccount.Money;
        Click(races.Widget.Find("Card/Levels/Level0")!);
        Press("报名费", "缴纳");
        Assert.Equal(money - 500, me.BankAccount.Money);
        var (pick, _) = Shown("选择马匹");
        // The cat is still owned but is not offered: a race takes horses only.
        Assert.Equal(new[] { "赤兔 " + horse.Name }, pick.Row(DialogRowKind.Dropdown).Choices);
        Press("选择马匹", "开始比赛");
        var (race, raceFrame) = Shown("赤兔");
        Assert.NotNull(raceFrame.GetChildren(true, null).OfType<Ombrel.Widgets.RadarChart>().SingleOrDefault());
        var raceLine = race.Rows.First(r => r.OptionPlace != null && r.Kind == DialogRowKind.Text).Text;
        Assert.StartsWith("你的赤兔以", raceLine);
        Assert.Contains("市级马术联赛", raceLine);
        var racePlace = PlaceIn(raceLine);
        Assert.Equal(money - 500 + EquestrianCompetitionPanel.PrizeOf(EquestrianCompetitionType.MunicipalEquestrian, racePlace), me.BankAccount.Money);
        m_Game.Showcase("52-race-result");
        Press("赤兔", "查看排名详情");
        var (places, placesFrame) = Shown("结果");
        // Two rows for each of the 50 places. They are counted on the dialog's data, as most lie
        // below the list's fold.
        Assert.Equal(100, places.Row(DialogRowKind.ScrollView).Rows.Count);
        var scroll = placesFrame.GetChildren(true, null).OfType<ScrollViewer>().Single();
        Assert.True(Bounds(placesFrame).Contains(Bounds(scroll)), "the ranking's list leaves its dialog");
        // Race rankings write the place through GetRank and put a space after the dot, unlike the
        // pageant's. Single fails if the horse is missing or listed twice.
        var mine = placesFrame.GetChildren(true, null).OfType<Label>().Single(l => l.Text == Utility.Text.GetRank(racePlace) + ". 赤兔 " + horse.Name);
        Assert.Equal(Utility.Color.WarmGreen, mine.TextColor);
        m_Game.Showcase("52-race-ranking");
        Tap("结果");
        // The log keeps the result's sentence in the first person, and this horse must have
        // exactly one such entry from its one race.
        Assert.Equal(new[] { raceLine.Replace("你的", "我的") }, UserInfo.Instance.Records!.Where(l => l.StartsWith("我的赤兔以", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Checks that longer English texts still fit, using the same containment test in Shown, and
    /// that the texts are the translated ones.
    /// </summary>
    [WindowFact]
    public void InEnglishTheContestsDialogsKeepTheirTextsInside()
    {
        var me = m_Game.StartLife(Seed);
        me.Age = 30;
        me.BankAccount.Money = 100_000;
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        LocalizationManager.Instance.DoLocalization();
        // The language belongs to a shared instance, so it is restored even when an assertion
        // fails; otherwise later tests that look for Chinese titles could not find them.
        try
        {
            var catalogue = Database.Instance.GetDatabase<PetDatabase>()!;
            var horse = PetFixtures.Owned(me, catalogue.FindPetCollection(PetData.HorseTypeInstanceId)!, "Red Hare", age: 12);
            var club = Database.Instance.GetDatabase<CompanyDatabase>()!.Companys[61];
            // The fifth job of the same club opens level 5, so no refusal stands between the click
            // and the fee.
            me.Career.SetJob(JobType.Normal, club.Jobs[4].InstanceID, club.CompanysName[0], club.Jobs[4].Salary.x);
            ShownScreens.Redraw();

            // The longest name, the world-class grand prix, entered as a world-class rider.
            EquestrianCompetitionPanel.Open();
            // The panel was opened by a direct call rather than through the menu, so frames are
            // stepped by hand before its buttons are measured.
            m_Game.Step(20);
            var races = Panel.GetPanel<EquestrianCompetitionPanel>()!;
            Fits.AssertButtonsInside(races.Widget);
            Click(races.Widget.Find("Card/Levels/Level5")!);
            var (fee, _) = Shown("Entry fee");
            Assert.Equal(("Burlington Grand Prix", "The contest has an entry fee of ¥18,000"), (fee.BandText, fee.Text));
            Press("Entry fee", "Pay");
            Press("Choose a horse", "Start the contest");
            var (result, _) = Shown("Red Hare");
            // The minus sign is optional so that a score below zero is accepted as well.
            Assert.Matches(@"^Your Red Hare scored -?\d+ points and finished No\. \d+ in the Burlington Grand Prix$",
                result.Rows.First(r => r.OptionPlace != null && r.Kind == DialogRowKind.Text).Text);
            m_Game.Showcase("52-race-result-english");
            Press("Red Hare", "See the rankings");
            // Called for its containment checks alone; the returned dialog is not needed.
            Shown("Results");
            m_Game.Showcase("52-race-ranking-english");
        }
        finally
        {
            LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        }
    }
}
