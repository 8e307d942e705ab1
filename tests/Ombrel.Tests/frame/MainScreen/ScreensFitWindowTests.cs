/*
 * Opens the main screen, then each panel, then a tomb card in each skin, and collects the buttons
 * that reach outside. Panel types are found by reflection: a concrete subclass with a
 * parameterless constructor and a public static Template string is covered without a change here.
 * DeathPanel is left out of that list and measured through its cards. Faults are gathered and
 * asserted once at the end, so one run reports them all for its size and language.
 */
using System.Reflection;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>Every button of the main screen, of every panel and of every tomb card lies inside its screen, in both languages, at every window size.</summary>
[Collection("Screen")]
public sealed class ScreensFitWindowTests : ReturningPlayerScreenTest
{
    public ScreensFitWindowTests(GameHostFixture game) : base(game) { }

    /// <summary>
    /// Pairs each window size with both languages, so n sizes give 2n test cases.
    /// </summary>
    public static TheoryData<int, int, SystemLanguage> SizesAndLanguages
    {
        get
        {
            var rows = new TheoryData<int, int, SystemLanguage>();
            foreach (var size in Fits.WindowSizes)
                foreach (var language in new[] { SystemLanguage.ChineseSimplified, SystemLanguage.English })
                    rows.Add((int)size[0], (int)size[1], language);
            return rows;
        }
    }

    /// <summary>Every panel of the game: each type with its template, opened as the game opens it.</summary>
    static IEnumerable<(Type Type, string Template)> Panels() =>
        typeof(Panel).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Panel)) && !t.IsAbstract && t != typeof(DeathPanel) && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => (t, t.GetField("Template", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)?.GetValue(null) as string))
            .Where(p => p.Item2 != null)
            .Select(p => (p.t, p.Item2!))
            .OrderBy(p => p.t.Name);

    /// <summary>
    /// The type is known only at run time, so the generic Panel.Of is closed over it by reflection.
    /// The result may be null, and the caller then skips that panel.
    /// </summary>
    static Panel? Open(Type type, string template) =>
        (Panel?)typeof(Panel).GetMethod(nameof(Panel.Of))!.MakeGenericMethod(type).Invoke(null, new object[] { template });

    /// <summary>
    /// Builds a filled record whose skin number picks the card's look. The HistoryRecord
    /// initialiser adds its line to the list the record already holds and does not replace it.
    /// </summary>
    static TombInfo Record(int skin) => new()
    {
        Name = "欧阳林晓",
        DeadAge = 88,
        DeadTime = "2026/12/28 08:30:00",
        Worth = 1234567890,
        Residence = "中国 上海",
        Cancer = "高级工程师",
        Education = "大学",
        Prisons = 3,
        HappinessAmount = 0.7f,
        KarmaAmount = 0.4f,
        Family = "欧阳林晓因自然死亡去世，享年88岁",
        Evaliate = "一生平淡",
        DeathPanelInstanceId = skin,
        AchievementPoints = 30,
        HistoryRecord = { "0岁：我出生了" },
    };

    [WindowTheory]
    [MemberData(nameof(SizesAndLanguages))]
    public void EveryButtonLiesInsideItsScreen(int width, int height, SystemLanguage language)
    {
        m_Game.StartLife(20270102);
        UserInfo.Instance.Me!.Age = 30;
        if (language != SystemLanguage.ChineseSimplified)
        {
            LocalizationManager.Instance.ChangeLanguage(language);
            LocalizationManager.Instance.DoLocalization();
        }
        m_Game.Host.Resize(width, height);
        // The age and language were changed outside an action, so the screen is redrawn at the new
        // size and stepped before it is measured.
        ShownScreens.Redraw();
        m_Game.Step(4);
        var suffix = " at " + width + "x" + height + " in " + language;
        var faults = Fits.Overflowing(m_Game.Find("MainScreen")!).Select(f => "main screen: " + f).ToList();

        var opened = 0;
        foreach (var (type, template) in Panels())
        {
            var panel = Open(type, template);
            if (panel == null) continue;
            panel.ShowPanel();
            // Opening and closing each get twenty steps, so a panel is measured at rest and is
            // gone before the next one opens.
            m_Game.Step(20);
            faults.AddRange(Fits.Overflowing(panel.Widget).Select(f => type.Name + ": " + f));
            opened++;
            panel.HidePanel();
            m_Game.Step(20);
        }
        // Without this floor the test would pass with nothing measured if the reflection found no
        // panels or they failed to open.
        Assert.True(opened >= 10, "only " + opened + " panels opened");

        var skins = Database.Instance.GetDatabase<TombDatabase>()!.Tombs.Count;
        for (var skin = 0; skin < skins; skin++)
        {
            var card = DeathPanelBackpack.ShowCard(Record(skin), true, true)!;
            m_Game.Step(20);
            // The pattern takes in all four ids, so Visible is required of each. The count below
            // then proves that every one is shown; a hidden button would otherwise go unmeasured.
            var buttons = card.Widget.Find("Card")!.GetChildren(true, null).OfType<Button>().Where(b => b.Visible && b.Id is "HistoryButton" or "TombSkinButton" or "PastLivesButton" or "Close").ToList();
            Assert.Equal(4, buttons.Count);
            faults.AddRange(Fits.Overflowing(card.Widget, card.Widget.Find("Card")).Select(f => "tomb card " + skin + ": " + f));
            // One picture for each language is enough, so only the first skin at width 540 is
            // kept.
            if (width == 540 && skin == 0) m_Game.Screenshot("tomb-card-four-buttons-" + language);
            card.HidePanel();
            m_Game.Step(20);
        }
        Assert.True(faults.Count == 0, suffix + ":\n" + string.Join("\n", faults));
    }
}
