/*
 * Plays the tomb card, its skin store, the list of past lives and the ways on after a death in a
 * running game window. A card is reached either by ending the player's life and pressing the
 * notice, or by giving a made-up record to DeathPanelBackpack.ShowCard; the tests then find the
 * one DeathPanel in Panel.Registered and read its widgets by path. Clicks and panel changes are
 * followed by m_Game.Step, since their effects appear as the game advances. The kept card, the
 * chosen skin and the tomb folder outlast a single call, so a test that depends on one of them
 * sets it up first.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Life.Death;

[Collection("Screen")]
public sealed class TombCardWindowTests(GameHostFixture game) : ScreenTest(game)
{
    /// <summary>
    /// Builds a record whose defaults leave the optional card lines empty: no prison years, no
    /// career and no trophies. The career goes into Cancer, which the card shows as its Career
    /// line. The last history line ends in [b] to show that bracketed text comes through as
    /// written.
    /// </summary>
    static TombInfo Record(int skin = 0, int prisons = 0, string? career = null, params int[] trophies) => new()
    {
        Name = "林晓",
        DeadAge = 80,
        DeadTime = "2026/12/28 08:30:00",
        Worth = 1234567,
        Residence = "中国",
        Cancer = career,
        Education = "大学",
        Prisons = prisons,
        HappinessAmount = 0.7f,
        KarmaAmount = 0.4f,
        Family = "林晓因自然死亡去世，享年80岁",
        Evaliate = "一生平淡",
        DeathPanelInstanceId = skin,
        AchievementPoints = 30,
        TrophyCollection = trophies.ToList(),
        HistoryRecord = { "0岁：我出生了", "18岁：我考上了大学 [b]" },
    };

    /// <summary>
    /// The container also holds trophies that are not shown, so counting its children without the
    /// Visible test would give the wrong number.
    /// </summary>
    static IEnumerable<Widget> ShownTrophies(DeathPanel card) =>
        card.Widget.Find("Card/TrophyCollection")!.GetChildren(false, null).Where(w => w.Visible);

    [WindowFact]
    public void ALifeEndsOnTheNoticeThenItsCardWithAssessmentAndTrophies()
    {
        var me = UserInfo.Instance.Me!;
        me.Dead(L.GetString("自然死亡"));
        m_Game.Step(20);
        var notice = Dialog.Instance.List.First().Dialog!;
        m_Game.Showcase("death-notice");
        // The card opens in answer to the notice's button, so the notice has to be pressed before
        // a DeathPanel is looked for.
        notice.Press(0);
        m_Game.Step(30);

        var card = Panel.Registered.OfType<DeathPanel>().Single();
        Assert.True(card.IsOpen);
        Assert.Equal(me.Name, card.Widget.Find<Label>("Card/Name")!.Text);
        // Straight after a death the card offers the skin store but not the life story; the cards
        // opened from past lives offer both.
        Assert.False(card.Widget.Find("Card/HistoryButton")!.Visible);
        Assert.True(card.Widget.Find("Card/TombSkinButton")!.Visible);
        Assert.Equal(card.Info!.TrophyCollection.Count, ShownTrophies(card).Count());
        Assert.False(string.IsNullOrEmpty(card.Widget.Find<Label>("Card/Evaluate")!.Text));
        m_Game.Showcase("tomb-card");

        // The main screen's grave button opens the same record again.
        card.HidePanel();
        m_Game.Step(20);
        // The hidden card is shown again rather than rebuilt, which is why the same instance is
        // expected.
        Assert.Same(card, GameCanvas.Instance.ShowDeathPanel());
        m_Game.Step(20);
        Assert.True(card.IsOpen);
    }

    [WindowFact]
    public void TheDeadModesNewLifeButtonOffersTheWaysOnAndRebirthPlaysTheLifeAgain()
    {
        // A life of this test's own, with its start copies: the screen tests share one data folder.
        EndOmbrel.StartNewLife();
        m_Game.Step(40);
        var me = UserInfo.Instance.Me!;
        var name = me.Name;
        me.Dead(L.GetString("自然死亡"));
        m_Game.Step(20);
        Dialog.Instance.List.First().Dialog!.Press(0);
        m_Game.Step(30);
        // The card is put away first, so that the click below can reach the button on the main
        // screen.
        Panel.HideAllPanel();
        m_Game.Step(20);

        m_Game.Host.Click(Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/NewlifeGroup/Button")));
        m_Game.Step(20);
        // Other dialogs may still be in the list, such as the closed notice, so the open one is
        // picked by its title.
        var ways = Dialog.Instance.List.Select(o => o.Dialog).Single(d => d is { IsOpen: true, Title: "新人生" })!;
        Assert.Equal(new[] { "重生", "开始新人生", "我再想想" }, ways.OptionTexts);
        m_Game.Showcase("ways-on-dialog");

        // Index 0 is 重生, by the order just asserted. It restarts the same person, so the name is
        // kept while the age returns to 0.
        ways.Press(0);
        m_Game.Step(40);
        var reborn = UserInfo.Instance.Me!;
        Assert.False(reborn.IsDead);
        Assert.Equal((name, 0), (reborn.Name, reborn.Age));
        Assert.Equal(LifeStatus.Infant, reborn.LifeStatus);
    }

    [WindowFact]
    public void TheCardHidesEmptyLinesAndSkipsTrophiesThePastTableDoesNotHave()
    {
        // Trophies are stored as positions in the achievement table, not as widget ids: positions
        // 0 and 1 appear as widgets "0" and "3". Positions 99 and -1 lie outside the table and are
        // skipped without stopping the card.
        var card = DeathPanelBackpack.ShowCard(Record(trophies: new[] { 0, 99, -1, 1 }), true, false)!;
        m_Game.Step(20);
        Assert.False(card.Widget.Find("Card/PrisonYear")!.Visible);
        Assert.False(card.Widget.Find("Card/Career")!.Visible);
        Assert.True(card.Widget.Find("Card/HistoryButton")!.Visible);
        Assert.False(card.Widget.Find("Card/TombSkinButton")!.Visible);
        Assert.Equal(new[] { "0", "3" }, ShownTrophies(card).Select(t => t.Id));
        Assert.Equal("资产：¥1,234,567", card.Widget.Find<Label>("Card/Worth")!.Text);

        card.ShowHistory(card.Info!);
        m_Game.Step(5);
        var lines = card.Widget.Find("HistoryRecord/Scroll View/Content")!.GetChildren(false, null).OfType<Label>().ToList();
        // Label text carries a slash doubled, so pairs are folded back to one before comparing
        // with the record.
        Assert.Equal(new[] { "0岁：我出生了", "18岁：我考上了大学 [b]" }, lines.Select(l => l.Text.Replace("//", "/")));

        // The same skin reuses the card, so lines hidden for the first record must come back for
        // the second. A card that only ever hid lines would fail here.
        var other = DeathPanelBackpack.ShowCard(Record(prisons: 3, career: "医生"), false, true)!;
        Assert.Same(card, other);
        m_Game.Step(5);
        Assert.True(card.Widget.Find("Card/PrisonYear")!.Visible);
        Assert.Equal("职业生涯：医生", card.Widget.Find<Label>("Card/Career")!.Text);
    }

    [WindowFact]
    public void AnotherSkinReplacesTheKeptCardAndAnUnknownSkinFallsBackToTheFirst()
    {
        var plain = DeathPanelBackpack.DeadPanel(0)!;
        Assert.Same(plain, DeathPanelBackpack.DeadPanel(0));
        var night = DeathPanelBackpack.DeadPanel(1)!;
        Assert.NotSame(plain, night);
        // One card is registered at a time: asking for another skin takes the old card out at
        // once, while its widget is checked for destruction after a step.
        Assert.Same(night, Panel.Registered.OfType<DeathPanel>().Single());
        m_Game.Step();
        Assert.True(Scene.IsDestroyed(plain.Widget));
        Assert.NotNull(DeathPanelBackpack.ShowCard(Record(skin: 42), true, true));
        // No skin has the number 42, so the first one is drawn, yet the number remembered is the
        // one asked for and not 0.
        Assert.Equal(42, DeathPanelBackpack.DeadPanelInstanceId);
        m_Game.Step(20);
        m_Game.Showcase("tomb-card-unknown-skin");
    }

    [WindowFact]
    public void TheStoreShowsTheFreeSkinChosenAndTheOthersLockedUntilUnlockedAndChosen()
    {
        // The record wears skin 1 while the device's chosen skin is still 0. The store marks the
        // chosen one, so row 0 is white even though the card was in another skin.
        var card = DeathPanelBackpack.ShowCard(Record(skin: 1), false, true)!;
        m_Game.Step(20);
        m_Game.Host.Click(card.Widget.Find("Card/TombSkinButton")!);
        m_Game.Step(30);
        var store = GameCanvas.Instance.DeathPanelStore!;
        Assert.True(store.IsOpen);
        Assert.False(card.IsOpen);
        var rows = store.Widget.Find("Card/ScrollRect/Content")!.GetChildren(false, null).ToList();
        Assert.Equal(new[] { "0", "1", "2" }, rows.Select(r => r.Id));
        Assert.NotNull(rows[0].Find<Image>("Icon")!.Renderable);
        Assert.Equal(Color.White, rows[0].Find<Image>("Button/Picture")!.Color);
        Assert.All(rows.Skip(1), r => Assert.Equal(new Color(59, 78, 97, 255), r.Find<Image>("Button/Picture")!.Color));
        m_Game.Showcase("skin-store");

        DeathPanelData.Instance.Receive(2);
        store.Refesh();
        // Receiving a skin only unlocks it; the choice stays at 0 until its row is pressed.
        Assert.Equal(0, DeathPanelData.Instance.CurrentInstanceId);
        // The rows were read before Refesh, so this click relies on the old row still standing in
        // its place afterwards.
        m_Game.Host.Click(rows[2].Find("Button")!);
        m_Game.Step(5);
        Assert.Equal(2, DeathPanelData.Instance.CurrentInstanceId);
        // The choice is written to disk at once, without the store being closed first.
        Assert.Equal(2, LocalSave.Load<DeathPanelData>(DeathPanelData.RecordName)!.CurrentInstanceId);
        // Choosing a skin also resets the kept card's number to -1, so a card in the old skin is
        // not taken for the current one.
        Assert.Equal(-1, DeathPanelBackpack.DeadPanelInstanceId);
        Assert.Single(store.Widget.Find("Card/ScrollRect/Content")!.GetChildren(false, null), r => r.Id == "2");
    }

    [WindowFact]
    public void PastLivesListTheTombFilesNewestFirstAndOpenTheirCards()
    {
        var tombs = LocalSave.TombInfoPath;
        // Only this test's lives: the screen tests share one data folder, and other lives end in it.
        if (Directory.Exists(tombs)) Directory.Delete(tombs, recursive: true);
        Directory.CreateDirectory(tombs);
        var early = Path.Combine(tombs, "林晓&80&2026_12_28 08_30_00.json");
        File.WriteAllText(early, Serialize.SerializeObject(Record()));
        File.SetLastWriteTime(early, new DateTime(2026, 12, 28, 8, 30, 0, DateTimeKind.Local));
        var late = Record(skin: 2);
        // The record's name and the name in the file differ on purpose: the list has to show the
        // record's. Its DeadTime is still the one from Record, so the 2027 time expected below
        // must come from the file.
        late.Name = "../../x&y";
        late.DeadAge = 45;
        var lateFile = Path.Combine(tombs, "____x_y&45&2027_01_02 10_00_00.json");
        File.WriteAllText(lateFile, Serialize.SerializeObject(late));
        // Both files are written within moments of each other, so their write times are set by
        // hand. They agree with the times in the file names.
        File.SetLastWriteTime(lateFile, new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Local));
        // Three files are in the folder but two rows are expected: one that does not parse is
        // passed over and must not stop the list.
        File.WriteAllText(Path.Combine(tombs, "broken&1&x.json"), "{ not json");

        GameCanvas.Instance.ShowTombPanel();
        m_Game.Step(30);
        var panel = GameCanvas.Instance.TombPanel!;
        Rows(panel, out var names, out var ages, out var times);
        Assert.Equal(new[] { "..//..//x&y", "林晓" }, names);
        Assert.Equal(new[] { "45岁", "80岁" }, ages);
        Assert.Equal(new[] { "2027-01-02 10:00:00", "2026-12-28 08:30:00" }, times);
        m_Game.Showcase("past-lives");

        panel.HidePanel();
        m_Game.Step(20);
        panel.ShowPanel();
        m_Game.Step(5);
        Rows(panel, out names, out _, out _);
        // Opening the panel a second time must fill the list afresh; adding to the old rows would
        // give four.
        Assert.Equal(2, names.Count);

        var first = panel.Widget.Find("Card/Scroll View/Content")!.GetChildren(false, null).First();
        m_Game.Host.Click(first);
        m_Game.Step(30);
        var card = Panel.Registered.OfType<DeathPanel>().Single();
        Assert.True(card.IsOpen);
        // The first row is the newest life, whose record carries skin 2, so the card must open in
        // that skin.
        Assert.Equal(2, DeathPanelBackpack.DeadPanelInstanceId);
        Assert.Equal("..//..//x&y", card.Widget.Find<Label>("Card/Name")!.Text);
        Assert.True(card.Widget.Find("Card/HistoryButton")!.Visible);
        Assert.True(card.Widget.Find("Card/TombSkinButton")!.Visible);
    }

    /// <summary>
    /// Reads the list column by column, keeping the rows in display order so that one index means
    /// the same life in all three lists.
    /// </summary>
    static void Rows(TombPanel panel, out List<string> names, out List<string> ages, out List<string> times)
    {
        var rows = panel.Widget.Find("Card/Scroll View/Content")!.GetChildren(false, null).ToList();
        names = rows.Select(r => r.Find<Label>("Name")!.Text).ToList();
        ages = rows.Select(r => r.Find<Label>("Age")!.Text).ToList();
        times = rows.Select(r => r.Find<Label>("Time")!.Text).ToList();
    }

    [WindowFact]
    public void TheLifeStoryShowsItsHeadingsAsHeadingsAndItsNumbersAsWrittenWithChineseLineBreaks()
    {
        // A culture that groups digits with "." is the player's: the record is still written and read as the log wrote it.
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone takes the changed separators. Formatting
        // by the current culture would now write 64010 as 64.010, while the story must say
        // ¥64,010.
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.NumberFormat.NumberGroupSeparator = ".";
        dotted.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = dotted;
            var me = m_Game.StartLife(20261228);
            // Three years give the story the three or more age headings asserted below. Dialogs
            // are answered after each year so none is left open when the next begins.
            for (var year = 0; year < 3; year++)
            {
                EventTimeline.Instance.GrowUp();
                m_Game.Step(30);
                m_Game.AnswerOpenDialogs();
            }
            HistoryRecord.Instance.Append(L.GetString("我支付了丧葬费{0}"), Utility.Text.FormatNumber(L.GetString("¥{0}"), 64010));
            // Long enough to wrap on the card, and full of Chinese commas, full stops and
            // quotation marks, the characters the line-break rules are about.
            HistoryRecord.Instance.Append("连队收发室有你一封信。信封上是爸爸歪歪扭扭的字，他一辈子没写过几封信，“好好干”，就这三个字。");
            me.Happiness = 73;
            me.Dead(L.GetString("自然死亡"));
            m_Game.Step(20);
            Dialog.Instance.List.First().Dialog!.Press(0);
            m_Game.Step(30);
            m_Game.AnswerOpenDialogs();
        }
        finally
        {
            // Restored even if the play fails, because later tests on this thread would otherwise
            // format numbers with the changed separators.
            CultureInfo.CurrentCulture = culture;
        }

        // The life as the past lives' list reads it back from its tomb file.
        Panel.HideAllPanel();
        // The test relies on the first file being the life that has just ended; the happiness of
        // 73 set above helps to tell it from another one.
        var file = LocalSave.LoadAllTombFile().First();
        GameCanvas.Instance.TombPanel!.ShowTombPanel(file.Name);
        m_Game.Step(20);
        var card = Panel.Registered.OfType<DeathPanel>().Single();
        Assert.Equal("快乐：73", card.Widget.Find<Label>("Card/HappinessText")!.Text);
        Assert.Matches(@"^道德：\d+$", card.Widget.Find<Label>("Card/KarmaText")!.Text);
        m_Game.Showcase("tomb-card-read-back");
        m_Game.Host.Click(card.Widget.Find("Card/HistoryButton")!);
        m_Game.Step(20);

        var rows = card.Widget.Find("HistoryRecord/Scroll View/Content")!.GetChildren(false, null).OfType<TextLabel>().ToList();
        // A record line stays one row however long it is; wrapping happens inside the row's Lines.
        Assert.Equal(card.Info!.HistoryRecord.Count, rows.Count);
        // Markup must not reach the reader as text. What it meant for a heading is checked through
        // the colour instead.
        Assert.DoesNotContain(rows, r => r.Text.Contains("<color") || r.Text.Contains("<b>"));
        var headings = rows.Where(r => r.Text.StartsWith("年龄：", StringComparison.Ordinal)).ToList();
        Assert.True(headings.Count >= 3, headings.Count + " headings");
        Assert.All(headings, h => Assert.Equal(new Color(0x12, 0x5F, 0xC3), h.TextColor));
        Assert.Contains(rows, r => r.Text == "我支付了丧葬费¥64,010");
        var letter = rows.Single(r => r.Text.StartsWith("连队收发室", StringComparison.Ordinal));
        // Without this check the loop below could pass with nothing to test, since a row of one
        // line has no break in it.
        Assert.True(letter.Lines.Count > 1, "the long line did not wrap");
        foreach (var row in rows)
            for (var i = 0; i < row.Lines.Count; i++)
            {
                // The rules apply where a line was broken. The first line's start and the last
                // line's end belong to the text itself, so both are left out.
                if (i > 0) Assert.DoesNotContain(row.Lines[i][0], LineBreaking.NoLineStart);
                if (i < row.Lines.Count - 1) Assert.DoesNotContain(row.Lines[i][^1], LineBreaking.NoLineEnd);
            }
        var scroll = card.Widget.Find<ScrollViewer>("HistoryRecord/Scroll View")!;
        // Scrolled to the bottom so that the picture shows the end of the story.
        scroll.ScrollPosition = new Point(0, scroll.ScrollMaximum.Y);
        m_Game.Step(5);
        m_Game.Showcase("tomb-life-story");
    }
}
