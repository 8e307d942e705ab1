/*
 * Drives the activities menu in the running game by clicks and compares what is drawn and opened
 * with expected tables. A test starts a life with StartLife, opens the menu from the main screen
 * with OpenMenu, and gets to an entry with Reach or SubMenu; AssertLook, AssertContainer and
 * AssertInsideItsCard then judge the result. The game, its panels and the dialog queue are shared
 * by all steps, so BackToTheMainScreen clears them between visits. The adult switch and the
 * language must be set before the menu is first opened, because entries and captions depend on
 * them.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities.Menu;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which these need because they share one
/// game host and its static panels.
/// </summary>
[Collection("Screen")]
public sealed class ActivitiesWindowTests : ReturningPlayerScreenTest
{
    const int Seed = 41;

    public ActivitiesWindowTests(GameHostFixture game) : base(game) { }

    /// <summary>
    /// The switch is set before the life starts, so the menu is built for the wanted build. The
    /// hugely negative death probability keeps a random death from ending the life while a test
    /// ages it.
    /// </summary>
    Person StartLife(bool adultBuild)
    {
        AppConfigure.SetR18ForTests(adultBuild);
        var me = m_Game.StartLife(Seed);
        me.DeathProbability = -100000;
        return me;
    }

    void Click(Widget widget)
    {
        m_Game.Host.Click(widget);
        // Twenty frames let the press be handled and the panel or dialog appear before the caller
        // looks at it.
        m_Game.Step(20);
    }

    /// <summary>
    /// Works only from the main screen, whose activities button it presses; callers with panels or
    /// dialogs open go through BackToTheMainScreen first.
    /// </summary>
    Ombrel.Activities OpenMenu()
    {
        Click(GameCanvas.Instance.ActivitiesGroup!.Find("Button")!);
        var menu = Panel.GetPanel<Ombrel.Activities>()!;
        Assert.True(menu.IsOpen);
        return menu;
    }

    static ScrollViewer List(Ombrel.Activities menu) => menu.Widget.Find<ScrollViewer>("Card/Scroll View")!;

    void ScrollTo(Ombrel.Activities menu, int y)
    {
        List(menu).ScrollPosition = new Point(0, y);
        // The new position reaches the widgets' bounds only after a layout, so frames must pass
        // before bounds are compared or a button is clicked.
        m_Game.Step(2);
    }

    /// <summary>Opens the sub-menus in front of the entry, scrolls the list to it, and returns it.</summary>
    MenuEntry Reach(Ombrel.Activities menu, ActivityRow row)
    {
        // The doctor's entries lie two levels down, so the medical panel is opened first and the
        // hospital entry inside it second.
        if (row.Container is ActivityContainer.Medicalcare or ActivityContainer.Doctor) Click(menu.Entry(ActivityMenu.Medicalcare)!.Button);
        if (row.Container is ActivityContainer.Doctor) Click(menu.Entry(ActivityMenu.Hospital)!.Button);
        if (row.Container is ActivityContainer.Entertainment) Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        if (row.Container is ActivityContainer.RelevantDepartment) Click(menu.Entry(ActivityMenu.RelevantDepartment)!.Button);
        var entry = menu.Entry(row.Child)!;
        // Only the main list scrolls. An entry not in view at the current position is looked for
        // at the very bottom, with no position between; the assertion below fails if that is not
        // enough.
        if (row.Container is ActivityContainer.List && !Bounds(List(menu)).Contains(Bounds(entry.Button))) ScrollTo(menu, List(menu).ScrollMaximum.Y);
        Assert.True(Bounds(List(menu)).Contains(Bounds(entry.Button)) || row.Container is not ActivityContainer.List, row.Child + " cannot be scrolled into view");
        return entry;
    }

    void BackToTheMainScreen()
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
        m_Game.AnswerOpenDialogs();
        // Answering a dialog can open a panel of its own, so the panels are hidden once more after
        // the answers.
        Panel.HideAllPanel();
        m_Game.Step(20);
    }

    /// <summary>
    /// A refused entry differs in three ways that must agree: the button is disabled, the caption
    /// takes the disabled colour and the icon is tinted grey. The icon's picture and a caption must
    /// be there in both states.
    /// </summary>
    static void AssertLook(MenuEntry entry, bool enabled)
    {
        Assert.True(enabled == entry.Button.Enabled, entry.Name + (enabled ? " should be allowed" : " should be refused"));
        Assert.Equal(enabled ? MenuEntry.EnabledCaption : MenuEntry.DisabledCaption, entry.Caption.TextColor);
        Assert.Equal(enabled ? Color.White : GameCanvas.Gray(Color.White), entry.Icon.Color);
        Assert.NotNull(entry.Icon.Renderable);
        Assert.False(string.IsNullOrEmpty(entry.Caption.Text), entry.Name + " has no caption");
    }

    // What a player of this age may press, written out from the menu's table of gates (charity reads this year's
    // draw); null for an entry that came later, which its own screen's tests look at.
    static bool? Allowed(string child, int age) => child switch
    {
        "Medicalcare" or "Rehab" or "Hospital" or "Scroll View/Viewport/Content/Doctor" or "ChangeFirstName" or "ChangeLastName" => true,
        "Entertainment" or "Exercise" or "Movie" or "SuperBrain" or "Sexuality" => age >= 10,
        "Library/Library_Button" => age >= 14,
        "DrivingLicense" => age is >= 18 and <= 60,
        "CharitableActivities" => age >= 18 && (int)(Utility.RandomSequence.GetValue(27) * 100) <= 25,
        "Love" or "Vacation" or "RelevantDepartment" or "Club" or "Lottery" or "SlotMachine" or "Plastic" or "WitchDoctor"
            or "Scroll View/Viewport/Content/AlternativeDoctor" or "Scroll View/Viewport/Content/Ligation" or "SocialSecurityInstitution" => age >= 18,
        _ => null,
    };

    /// <summary>Every entry of one container drawn as the age allows, each inside the card it stands on.</summary>
    void AssertContainer(Ombrel.Activities menu, ActivityContainer container, int age)
    {
        foreach (var row in ActivityMenu.Rows.Where(r => r.Container == container))
        {
            var entry = menu.Entry(row.Child)!;
            // Hidden entries and those for which Allowed gives null are passed over, so a new row
            // is not checked here until Allowed has an age for it.
            if (entry.IsHidden || Allowed(row.Child, age) is not { } allowed) continue;
            AssertLook(entry, allowed);
        }
    }

    static void AssertInsideItsCard(Panel panel)
    {
        // The inside of the card, within its padding.
        var card = Bounds(panel.Widget.Find("Card")!.GetChildren(false, null).Single());
        var buttons = panel.Widget.GetChildren(true, w => w is Button { Visible: true }).ToList();
        // Without this, a panel that drew no buttons would pass the loop below untested.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var box = Bounds(button);
            // Width is checked for all buttons, since the list scrolls only up and down; height is
            // checked only for a button with no ScrollViewer among its parents.
            Assert.True(box.Left >= card.Left && box.Right <= card.Right, button.Id + " leaves its card sideways: " + box + " " + card);
            var scroll = button.Parent;
            while (scroll != null && scroll is not ScrollViewer) scroll = scroll.Parent;
            // A button of a scrolling list is inside the list's view once it is scrolled to; the others lie in the card.
            if (scroll == null) Assert.True(card.Contains(box), button.Id + " leaves its card: " + box + " " + card);
        }
    }

    void Shot(string name) => m_Game.Screenshot("32-" + name);

    /// <summary>The menu at one age: the list, then every sub-menu the player may open from it.</summary>
    void LookAtTheMenu(int age)
    {
        BackToTheMainScreen();
        // The expectations are computed from the age passed in, so it must match the player's real
        // age or the checks would judge the wrong gates.
        Assert.Equal(age, UserInfo.Instance.Me!.Age);
        var menu = OpenMenu();
        AssertContainer(menu, ActivityContainer.List, age);
        AssertInsideItsCard(menu);
        Shot("age" + age + "-menu");
        ScrollTo(menu, List(menu).ScrollMaximum.Y);
        Assert.True(Bounds(List(menu)).Contains(Bounds(menu.Entry(ActivityMenu.CharitableActivities)!.Button)));
        Shot("age" + age + "-menu-bottom");
        // SubMenu presses an entry without scrolling to it. The medical and entertainment entries
        // are pressed with the list at its top, the departments entry with the list at its bottom.
        ScrollTo(menu, 0);

        var medical = SubMenu<MedicalcarePanel>(menu, ActivityMenu.Medicalcare, ActivityContainer.Medicalcare, age, true, "medical");
        var doctor = SubMenu<DoctorPanel>(menu, ActivityMenu.Hospital, ActivityContainer.Doctor, age, true, "doctor");
        // Closes from the inside out: the doctor panel lies over the medical one, whose close
        // button is needed next.
        Click(doctor.Widget.Find("Card/Close")!);
        Click(medical.Widget.Find("Card/Close")!);
        Assert.False(medical.IsOpen);

        var entertainment = SubMenu<EntertainmentPanel>(menu, ActivityMenu.Entertainment, ActivityContainer.Entertainment, age, age >= 10, "entertainment");
        // At 9 the entry is refused and the panel never opened, so there is nothing to close.
        if (entertainment.IsOpen) Click(entertainment.Widget.Find("Card/Close")!);
        ScrollTo(menu, List(menu).ScrollMaximum.Y);
        SubMenu<RelevantDepartmentPanel>(menu, ActivityMenu.RelevantDepartment, ActivityContainer.RelevantDepartment, age, age >= 18, "departments");

        // A refused entry ignores the press: no notice, no screen.
        if (age < 18)
        {
            // Starts again from a clean screen, so that a dialog or notice found afterwards can
            // only come from the refused press.
            BackToTheMainScreen();
            menu = OpenMenu();
            Click(Reach(menu, ActivityMenu.Row(ActivityMenu.Love)).Button);
            Assert.Empty(Dialog.Instance.Waiting);
            // Passes when there is no current dialog, and also when the last one is still known
            // but closed.
            Assert.Null(Current is { IsOpen: true } open ? open : null);
        }
    }

    /// <summary>Presses a sub-menu's entry: the sub-menu opens when the age allows, its entries drawn as the age allows.</summary>
    T SubMenu<T>(Ombrel.Activities menu, string child, ActivityContainer container, int age, bool opens, string shot) where T : Panel
    {
        // The panel object is returned even when the press was refused, so a caller must look at
        // IsOpen before using it.
        Click(menu.Entry(child)!.Button);
        var sub = Panel.GetPanel<T>()!;
        Assert.Equal(opens, sub.IsOpen);
        // A refused panel was not drawn for this visit, so its entries and layout are not judged.
        if (!opens) return sub;
        AssertContainer(menu, container, age);
        AssertInsideItsCard(sub);
        Shot("age" + age + "-" + shot);
        return sub;
    }

    /// <summary>
    /// Ages through real year turns and not by setting Age, so what a turn changes, such as the
    /// year's draws, happens too. Does nothing if the player is already that old.
    /// </summary>
    void GrowTo(int age)
    {
        while (UserInfo.Instance.Me!.Age < age)
        {
            // Clears what the previous year or menu visit left open, so the turn starts from the
            // main screen.
            BackToTheMainScreen();
            EventTimeline.Instance.GrowUp();
            m_Game.Step(20);
            m_Game.AnswerOpenDialogs();
            Assert.False(UserInfo.Instance.Me!.IsDead);
        }
    }

    [WindowFact]
    public void AChildGrowingUpSeesEntriesOpenAgeByAge()
    {
        StartLife(adultBuild: true);
        // Ages at the gates: 9 is below the first, 10 opens entertainment, 14 the library and 18
        // the adult entries, the driving licence among them.
        foreach (var age in new[] { 9, 10, 14, 18 })
        {
            GrowTo(age);
            LookAtTheMenu(age);
        }
        // Past sixty the licence closes; the decades between are not the menu's.
        UserInfo.Instance.Me!.Age = 61;
        // The licence is allowed from 18 to 60, so 61 is the first age at which it is refused
        // again.
        LookAtTheMenu(61);
    }

    /// <summary>
    /// What pressing an entry should bring up: a value ending in "Panel" is the type name of a
    /// panel, any other value is a dialog's title. Entries missing here are judged by whether their
    /// slot is filled.
    /// </summary>
    public static TheoryData<string, string?> Openings => new()
    {
        { ActivityMenu.Medicalcare, nameof(MedicalcarePanel) },
        { ActivityMenu.Entertainment, nameof(EntertainmentPanel) },
        { ActivityMenu.RelevantDepartment, nameof(RelevantDepartmentPanel) },
        { ActivityMenu.Hospital, nameof(DoctorPanel) },
        { ActivityMenu.Sexuality, "性取向" },
        { ActivityMenu.Ligation, "手术" },
        { ActivityMenu.DrivingLicense, "驾照考试" },
        { ActivityMenu.SuperBrain, "抱歉" },
        { ActivityMenu.SocialSecurityInstitution, "领取救济金" },
        { ActivityMenu.ChangeFirstName, "改名" },
        { ActivityMenu.ChangeLastName, "改姓" },
    };

    [WindowFact]
    public void EveryEntryOfAnAdultOpensItsScreenItsDialogOrItsNotice()
    {
        var me = StartLife(adultBuild: true);
        me.Age = 30;
        me.BankAccount.Money = 100_000;
        // Fixes the year's charity draw: 0.1 becomes 10, within the limit of 25, so the entry is
        // open. Left to chance, it could be refused and fail the check that the entries are
        // allowed.
        Utility.RandomSequence.Sqeuence[ActivityMenu.CharityDraw] = 0.1f;
        // The table is read as a lookup and not as theory cases, so one game and one life serve
        // the whole run. A row without an entry gives null below.
        var expected = Openings.ToDictionary(o => (string)o[0], o => (string?)o[1]);
        foreach (var row in ActivityMenu.Rows)
        {
            // Each entry starts from a cleared screen; otherwise the panel or dialog of the one
            // before could be taken for this entry's result.
            BackToTheMainScreen();
            var menu = OpenMenu();
            var entry = Reach(menu, row);
            AssertLook(entry, true);
            // The button says what its notice will name (the ligation entry draws its caption itself).
            if (row.Child != ActivityMenu.Ligation) Assert.Equal(row.Caption, entry.Caption.Text);
            if (row.Child == ActivityMenu.CharitableActivities) Shot("adult-menu-bottom-charity-offered");
            // The library's icon stands beside its button: a press on it is a press on the entry.
            Click(row.Child == ActivityMenu.Library ? entry.Icon : entry.Button);
            var opened = expected.GetValueOrDefault(row.Child);
            if (opened != null && opened.EndsWith("Panel"))
            {
                // Panels are matched by type name, and Single also fails if no panel, or more than
                // one, is registered under it.
                Assert.True(Panel.Registered.Single(p => p.GetType().Name == opened).IsOpen, row.Child + " did not open " + opened);
                continue;
            }
            var dialog = Current;
            // A screen that filled its slot since may be a panel of its own rather than a dialog.
            if (opened == null && row.Opens.IsFilled && dialog is not { IsOpen: true })
            {
                // The menu and its four sub-menus are left out because Reach may have opened them
                // on the way, so their being open proves nothing about this entry.
                Assert.True(Panel.Registered.Any(p => p.IsOpen && p is not (Ombrel.Activities or MedicalcarePanel or DoctorPanel or EntertainmentPanel or RelevantDepartmentPanel)), row.Child + " opened nothing");
                continue;
            }
            // From here on a dialog is required: one with the expected title, the notice of an
            // unfilled slot, or whatever a filled slot shows.
            Assert.True(dialog is { IsOpen: true }, row.Child + " opened nothing");
            if (row.Child == ActivityMenu.Sexuality) Shot("sexuality-dialog");
            if (opened != null) Assert.Equal(opened, dialog!.Title);
            else if (!row.Opens.IsFilled)
            {
                // A screen still to come: its slot's plain notice names the entry.
                Assert.Equal((row.Caption, "这项活动还没有开放"), (dialog!.Title, dialog.Rows.Single().Text));
                if (row.Child == ActivityMenu.Plastic) Shot("notice-plastic");
            }
        }
    }

    [WindowFact]
    public void AfterTheOperationTheLigationEntryOffersTheReversal()
    {
        var me = StartLife(adultBuild: false);
        me.Age = 30;
        // Savings well beyond need, so that a lack of money cannot turn the operation into a
        // refusal.
        me.BankAccount.Money = 100_000;
        var menu = OpenMenu();
        var ligation = Reach(menu, ActivityMenu.Row(ActivityMenu.Ligation));
        Assert.Equal("结扎", ligation.Caption.Text);
        Click(ligation.Button);
        var (operation, _) = OpenDialog("手术");
        Click(Option(operation, "进行手术"));
        // The flag on the user is what the operation leaves behind; the second half of the test
        // shows the caption and the dialog changing after it.
        Assert.True(UserInfo.Instance.isActionLigation);

        BackToTheMainScreen();
        // The menu is opened again because the caption is drawn from the player's state, and the
        // one on screen was drawn before the operation.
        menu = OpenMenu();
        ligation = Reach(menu, ActivityMenu.Row(ActivityMenu.Ligation));
        Assert.Equal("解除结扎", ligation.Caption.Text);
        AssertLook(ligation, true);
        Shot("doctor-after-ligation");
        Click(ligation.Button);
        Assert.Contains("确定进行解除结扎手术吗？", OpenDialog("手术").Dialog.Rows.Select(r => r.Text));
    }

    [WindowFact]
    public void TheShippedBuildLeavesTheOrientationAndTheSlotMachineOutForGood()
    {
        // The adult switch is off here, which is what hides the orientation entry and the slot
        // machine.
        StartLife(adultBuild: false).Age = 30;
        var menu = OpenMenu();
        Click(menu.Entry(ActivityMenu.Medicalcare)!.Button);
        Assert.False(menu.Entry(ActivityMenu.Sexuality)!.Button.Visible);
        Shot("shipped-medical");
        BackToTheMainScreen();
        menu = OpenMenu();
        Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        Assert.False(menu.Entry(ActivityMenu.SlotMachine)!.Button.Visible);
        // Leaving an entry out must not push the remaining buttons off the card.
        AssertInsideItsCard(Panel.GetPanel<EntertainmentPanel>()!);
        Shot("shipped-entertainment");

        // An entry once left out stays out, even were the switch to change while the game runs.
        AppConfigure.SetR18ForTests(true);
        BackToTheMainScreen();
        OpenMenu();
        // Visibility is read from the entries themselves, so the sub-menus need not be opened
        // again.
        Assert.False(menu.Entry(ActivityMenu.Sexuality)!.Button.Visible);
        Assert.False(menu.Entry(ActivityMenu.SlotMachine)!.Button.Visible);
    }

    [WindowFact]
    public void TheListScrollsAndEveryOpeningStartsAtItsTop()
    {
        StartLife(adultBuild: false).Age = 30;
        var menu = OpenMenu();
        var list = List(menu);
        // The scroll checks would pass without meaning if the whole list fitted, because top and
        // bottom would be the same position 0.
        Assert.True(list.ScrollMaximum.Y > 0, "the list fits without scrolling");
        ScrollTo(menu, list.ScrollMaximum.Y);
        Assert.True(Bounds(list).Contains(Bounds(menu.Entry(ActivityMenu.CharitableActivities)!.Button)));

        // A redraw after an action draws from state and leaves the list where the player scrolled it.
        ShownScreens.Redraw();
        m_Game.Step(2);
        Assert.Equal(list.ScrollMaximum.Y, list.ScrollPosition.Y);

        Click(menu.Widget.Find("Card/Close")!);
        Assert.False(menu.IsOpen);
        OpenMenu();
        // Reads the scroll viewer found before the menu was closed, so the test relies on the
        // panel keeping its widget between openings.
        Assert.Equal(0, list.ScrollPosition.Y);
    }

    [WindowFact]
    public void InEnglishEveryCaptionIsTranslatedAndFitsItsButton()
    {
        // The language is changed before the life and the menu, so that the captions are first
        // drawn in English.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        StartLife(adultBuild: true).Age = 30;
        var menu = OpenMenu();
        var seen = new List<string>();
        // Call it only once the container is on screen, because the bounds it compares come from
        // the layout.
        void Check(ActivityContainer container)
        {
            foreach (var row in ActivityMenu.Rows.Where(r => r.Container == container))
            {
                var entry = menu.Entry(row.Child)!;
                var caption = entry.Caption.Text;
                // The CJK blocks begin at U+2E80, so Latin letters and the yen sign U+00A5 pass,
                // while a character such as 改, U+6539, means that the caption stayed Chinese.
                Assert.True(caption.All(c => c < 0x2E80), row.Child + " is not translated: " + caption);
                Assert.True(Bounds(entry.Button).Contains(Bounds(entry.Caption)), row.Child + "'s caption leaves its button");
                seen.Add(caption);
            }
        }
        Check(ActivityContainer.List);
        Shot("english-menu");
        Click(menu.Entry(ActivityMenu.Medicalcare)!.Button);
        Check(ActivityContainer.Medicalcare);
        Shot("english-medical");
        Click(menu.Entry(ActivityMenu.Hospital)!.Button);
        Check(ActivityContainer.Doctor);
        Shot("english-doctor");
        // The medical and doctor panels cover the list, so they are cleared before the
        // entertainment entry is pressed.
        BackToTheMainScreen();
        OpenMenu();
        Click(menu.Entry(ActivityMenu.Entertainment)!.Button);
        Check(ActivityContainer.Entertainment);
        Shot("english-entertainment");
        // The character test would accept any Latin text, such as a raw key, so two captions are
        // also compared with their real wording.
        Assert.Contains("Sterilisation", seen);
        Assert.Contains("Alternative therapies", seen);
    }

    [WindowFact]
    public void AnEventThatSendsThePlayerToTheActivitiesOpensTheMenu()
    {
        StartLife(adultBuild: false).Age = 20;
        // Calls the event's effect directly, with no event tree around it, so only the jump to the
        // menu is under test.
        Influence.OpenActivityPanel();
        m_Game.Step(20);
        Assert.True(Panel.GetPanel<Ombrel.Activities>()!.IsOpen);
        // An effect without its screen could answer with a notice; an empty queue shows that the
        // menu came alone.
        Assert.Empty(Dialog.Instance.Waiting);
    }
}
