/*
 * Drives the family screen with simulated clicks, typed characters and stepped frames, and
 * compares what is drawn with the people, balances and closeness of a running life. One test
 * follows a seeded life from birth to thirty, the other starts from a hand-built family around a
 * player of sixty. Both work the same way: OpenFamily shows the rows, Actions opens a person's
 * dialog, Press chooses a button, and OpenDialog or TapNotice reads what comes next. The sections
 * of a test share one life and one screen, so each relies on the ages, money and open dialogs left
 * by the section before it.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Family;

/// <summary>
/// The family screen as a player meets it: a seeded life whose parents and siblings come from the seed,
/// played through its first ten years, then grown up with a wife and a son, and finally a father who died.
/// </summary>
[Collection("Screen")]
public sealed class FamilyWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>A life born with a father, a mother, an elder brother and an elder sister.</summary>
    public const int Seed = 105;

    /// <summary>
    /// Looked up again on each use, so a helper works on the panel registered at that moment; with
    /// none registered, the calling step fails on null.
    /// </summary>
    static RelationshipPanel Family => Panel.GetPanel<RelationshipPanel>()!;

    /// <summary>
    /// Takes the root as a parameter because the family screen and a detail view keep their list
    /// under the same path.
    /// </summary>
    static Container Content(Widget root) => root.Find<Container>("Card/Scroll View/Content")!;

    /// <summary>
    /// Hidden children are dropped, so indexes and counts taken from the result refer to what the
    /// player sees.
    /// </summary>
    static List<Widget> Shown(Container content) => content.Widgets.Where(w => w.Visible).ToList();

    /// <summary>
    /// People are told apart by the Id prefix: Person0 and Person1 pass, while Pet, Date, Adoption
    /// and Asset0 do not. A visible child without an Id would fail here.
    /// </summary>
    static List<Widget> PersonRows(Widget root) => Shown(Content(root)).Where(w => w.Id!.StartsWith("Person")).ToList();

    /// <summary>
    /// Matches by the person behind the row, not by its caption. Single makes a missing row and a
    /// doubled row both fail.
    /// </summary>
    static Widget RowOf(Widget root, Person person) =>
        PersonRows(root).Single(r => Scene.GetBehaviour<FamilyRowView>(r)!.Person == person);

    /// <summary>
    /// This hides the imported DialogFrames.Caption inside the class, which is why captions of
    /// dialog buttons are read with the qualified name.
    /// </summary>
    static string Caption(Widget row) => row.Find<Label>("Text")!.Text;

    /// <summary>
    /// Reads the drawn label, so comparing it with the balance shows that a change of money has
    /// reached the main screen.
    /// </summary>
    string HeaderMoney => ((Label)m_Game.Find("MainScreen/Header/Money")!).Text;

    void OpenFamily()
    {
        // The click goes through the main screen's button, so the main screen must be reachable,
        // with no dialog left in the way.
        m_Game.Host.Click(m_Game.Find("MainScreen/RelationshipsGroup/Button")!);
        m_Game.Step(20);
        Assert.True(Family.IsOpen);
    }

    void CloseFamily()
    {
        m_Game.Host.Click(Family.Widget.Find("Card/Close")!);
        m_Game.Step(20);
    }

    /// <summary>
    /// Plays year after year until the age is reached, and does nothing if it already is. The loop
    /// ends only because GrowUp raises the player's age.
    /// </summary>
    void GrowTo(Person me, int age)
    {
        while (me.Age < age)
        {
            EventTimeline.Instance.GrowUp();
            m_Game.Step(5);
            // Each year's dialogs are answered before the next GrowUp, so they do not pile up over
            // the family screen opened afterwards.
            m_Game.AnswerOpenDialogs();
            Assert.False(me.IsDead, "the seeded life ended at " + me.Age);
        }
    }

    /// <summary>
    /// Opens the action dialog from a row of the family screen itself, not of a detail view. The
    /// caller must finish with the dialog returned, by pressing an option or by Destroy.
    /// </summary>
    DialogData Actions(Person person)
    {
        m_Game.Host.Click(RowOf(Family.Widget, person).Find("Dialog")!);
        m_Game.Step(15);
        var dialog = Current!;
        Assert.True(dialog.IsOpen);
        Assert.Equal(person.LastName + person.FirstName, dialog.Title);
        return dialog;
    }

    /// <summary>The buttons of an action dialog as drawn: "给钱" and "赠送" side by side, then the options.</summary>
    static List<Button> Buttons(DialogData dialog)
    {
        var frame = FrameOf(dialog);
        // The side-by-side pair has a container of its own, which may be absent; an empty sequence
        // then stands in, so a dialog with options only, such as a grave's, still gives its list.
        var pair = frame.Find("OptionContainer/RectButton")?.GetChildren(false, null).OfType<Button>().Where(b => b.Visible) ?? Enumerable.Empty<Button>();
        return pair.Concat(OptionButtons(frame)).ToList();
    }

    static IEnumerable<string> Captions(DialogData dialog) => Buttons(dialog).Select(DialogFrames.Caption);

    /// <summary>
    /// Searches only the frame of the given dialog. This matters for "给钱", which is a button of the
    /// action dialog and also the confirming button of the money dialog opened from it.
    /// </summary>
    void Press(DialogData dialog, string caption)
    {
        m_Game.Host.Click(Buttons(dialog).Single(b => DialogFrames.Caption(b) == caption));
        m_Game.Step(15);
    }

    /// <summary>Taps away the notice on top and returns its text.</summary>
    string TapNotice(string title)
    {
        var (notice, _) = OpenDialog(title);
        // The text is taken before the tap, since the tap dismisses the notice.
        var text = notice.Text;
        notice.Tap();
        m_Game.Step(15);
        return text;
    }

    static void AllInside(Widget frame, IEnumerable<Widget> widgets) =>
        Assert.All(widgets, w => Assert.True(Bounds(frame).Contains(Bounds(w)), (w.Id ?? w.GetType().Name) + " leaves its frame: " + Bounds(w) + " in " + Bounds(frame)));

    /// <summary>
    /// The sections run in order on one life, at ages 0, 2, 10, 11 and 30. Moving or dropping one
    /// changes what the later ones find, for example the balance of 49,000 or the son's missing
    /// row.
    /// </summary>
    [WindowFact]
    public void TheFamilyOfASeededLifeFromTheFirstYearsToAGrownPlayer()
    {
        var me = m_Game.StartLife(Seed);
        var father = me.Father!;
        var mother = me.Mother!;

        // A newborn: parents and the two elder siblings, the fixed buttons after them, both grey.
        OpenFamily();
        var rows = PersonRows(Family.Widget);
        Assert.Equal(FamilyList.Rows(me).Select(FamilyList.Caption), rows.Select(Caption));
        // Cutting each caption from its bracket onwards leaves only the relation, such as "(父亲)",
        // so the test need not spell out the names the seed produces.
        Assert.Equal(new[] { "(父亲)", "(母亲)", "(哥哥)", "(姐姐)" }, rows.Select(r => Caption(r)[Caption(r).IndexOf('(')..]));
        var content = Content(Family.Widget);
        // Skipping as many widgets as there are people proves two things at once: the people come
        // first, and exactly these three buttons follow in this order.
        Assert.Equal(new[] { "Pet", "Date", "Adoption" }, Shown(content).Skip(rows.Count).Select(w => w.Id));
        Assert.False(content.Find<Button>("Date")!.Enabled);
        Assert.False(content.Find<Button>("Adoption")!.Enabled);
        Assert.True(content.Find<Button>("Pet")!.Enabled);
        Assert.All(rows, r => Assert.True(r.Find("EasySlider")!.Visible));
        CloseFamily();

        // Two: a parent only carries the player.
        GrowTo(me, 2);
        OpenFamily();
        var hug = Actions(father);
        Assert.Equal(new[] { "给钱", "赠送", "要抱抱" }, Captions(hug));
        Assert.Equal(new[] { "年龄：" + father.Age + "岁", "职业：" + father.Occupation, "来自：" + father.Location },
            RelationshipPanel.Facts(hug).Where(r => r.Kind == DialogRowKind.Text).Select(r => r.Text));
        Press(hug, "要抱抱");
        Assert.Equal("你的父亲把你抱了起来", TapNotice("抱抱"));
        // Index 2 is the elder brother, after father and mother, as the newborn section has just
        // established.
        var sibling = Actions(FamilyList.Rows(me)[2]);
        Assert.Equal(new[] { "给钱", "赠送" }, Captions(sibling));
        // Destroy closes the dialog without choosing an option, so neither money nor closeness
        // changes.
        sibling.Destroy();
        m_Game.Step(5);
        CloseFamily();

        // Ten: pocket money once a year, time together once a year, play with the siblings.
        GrowTo(me, 10);
        OpenFamily();
        var money = me.BankAccount.Money;
        var ask = Actions(father);
        Assert.Equal(new[] { "给钱", "赠送", "要零花钱", "陪伴" }, Captions(ask));
        AllInside(FrameOf(ask), Buttons(ask));
        m_Game.Showcase("47-father-at-ten");
        Press(ask, "要零花钱");
        var pocket = TapNotice("耶！");
        Assert.StartsWith("你爸", pocket);
        Assert.Equal(PlayerInfo.MoneyText(me.BankAccount.Money), HeaderMoney);
        // The amount is left open: the answer must begin with "你爸" and the balance must not fall.
        // The exact sum is checked only by comparing the header with the account.
        Assert.True(me.BankAccount.Money >= money);
        // Asked again with no GrowTo in between, so this falls in the same year and must meet the
        // refusal.
        Press(Actions(father), "要零花钱");
        Assert.Equal("你爸没有给你钱，并打了你一巴掌", TapNotice("啊哦"));

        var before = father.Relationship;
        // The bar is fetched once and read again after the visit, so the widget already on screen
        // has to show the new closeness.
        var bar = RowOf(Family.Widget, father).Find<HorizontalProgressBar>("EasySlider/Frame/Image")!;
        Assert.Equal(before / 100f, bar.Value, 3);
        Press(Actions(father), "陪伴");
        var day = TapNotice("难忘的一天");
        Assert.StartsWith("你陪同你的父亲", day);
        // A day together adds 5 to 9, capped at 100: from 60 the result lies in 65 to 69, and from
        // 97 it must be exactly 100.
        Assert.InRange(father.Relationship, Math.Min(100, before + 5), Math.Min(100, before + 9));
        Assert.Equal(father.Relationship / 100f, bar.Value, 3);
        var again = Actions(father);
        // The option is gone for the rest of the year; the check after GrowTo to 11 shows that it
        // comes back.
        Assert.DoesNotContain("陪伴", Captions(again));
        again.Destroy();
        m_Game.Step(5);
        var play = Actions(FamilyList.Rows(me)[2]);
        Assert.Equal(new[] { "给钱", "赠送", "一起玩" }, Captions(play));
        play.Destroy();
        m_Game.Step(5);
        CloseFamily();
        GrowTo(me, 11);
        OpenFamily();
        var nextYear = Actions(father);
        Assert.Contains("陪伴", Captions(nextYear));
        nextYear.Destroy();
        m_Game.Step(5);
        CloseFamily();

        // Thirty, married, with a son of five.
        Person wife = null!, son = null!;
        ShownScreens.Act(() =>
        {
            // The player jumps from 11 to 30, so the others gain the same 19 years and the age
            // gaps stay as the seed made them. No yearly events are played for this stretch.
            foreach (var p in PersonCollection.Instance.Persons.Values.Where(p => p != me)) p.Age += 19;
            me.Age = 30;
            me.BankAccount.Money = 50_000;
            wife = Person.Make(me.Gender == Gender.Male ? Gender.Female : Gender.Male, 28, null, null)!;
            // The marriage is entered on both sides, for the player and for the wife.
            me.SetLover(wife);
            wife.SetLover(me);
            // The man is passed before the woman whichever gender the seed gave the player, so the
            // son gets the right father and mother.
            son = Person.Make(Gender.Male, 5, me.Gender == Gender.Male ? me : wife, me.Gender == Gender.Male ? wife : me)!;
        });
        OpenFamily();
        rows = PersonRows(Family.Widget);
        Assert.Equal(FamilyList.Rows(me).Select(FamilyList.Caption), rows.Select(Caption));
        // The wife comes straight after the two parents, and the son closes the list behind the
        // siblings.
        Assert.Equal(wife, Scene.GetBehaviour<FamilyRowView>(rows[2])!.Person);
        Assert.Equal(son, Scene.GetBehaviour<FamilyRowView>(rows[^1])!.Person);
        // The container was taken at the first visit, so these checks also need the screen to keep
        // it through closing and reopening.
        Assert.True(content.Find<Button>("Adoption")!.Enabled);
        Assert.False(content.Find<Button>("Date")!.Enabled);   // married
        var view = Bounds(Family.Widget.Find("Card/Scroll View")!);
        // Only the first four rows are held to this, as the rest may lie below the visible part
        // until the list is scrolled.
        Assert.All(rows.Take(4), r => Assert.True(view.Contains(Bounds(r)), "a row leaves the list"));
        m_Game.Showcase("47-family-panel");
        // A redraw draws nothing from the life's random stream.
        var draws = MT19937.Count;
        // Seeding just before the redraw makes the second stream checkable: its next value must be
        // the first one of a fresh Random(47). A single draw during the redraw would move it on to
        // the second value.
        Utility.Random.SetSeed(47);
        ShownScreens.Redraw();
        Assert.Equal(draws, MT19937.Count);
        Assert.Equal(new System.Random(47).Next(), Utility.Random.GetRandom());
        Assert.All(rows.Take(4).SelectMany(r => new[] { r.Find("Dialog")!, r.Find("Detail")!, r.Find("Text")!, r.Find("Icon")! }),
            w => Assert.True(view.Contains(Bounds(w)), w.Id + " leaves the list: " + Bounds(w) + " in " + view));
        Assert.All(rows, r => Assert.True(r.Find("Text")!.ActualBounds.Height < 40, Caption(r) + " takes more than a line"));

        var lover = Actions(wife);
        Assert.Equal(new[] { "给钱", "赠送", "回顾婚礼", "陪伴", "生孩子", "离婚" }, Captions(lover));
        var facts = FrameOf(lover).Find("Content/ScrollView/Content")!.GetChildren(false, null).ToList();
        // The first three facts are passed over; the next four must carry these labels in this
        // order.
        Assert.Equal(new[] { "智商", "魅力", "经济", "关系" }, facts.Skip(3).Select(w => w.Find<Label>("Text")!.Text));
        AllInside(FrameOf(lover), Buttons(lover));
        m_Game.Showcase("47-wife-actions");

        // Giving money through the field: "¥1,000", letters, more than the balance.
        Press(lover, "给钱");
        var (give, giveFrame) = OpenDialog("给钱");
        var area = Children(giveFrame.Find("OptionContainer"));
        var box = Assert.IsType<TextBox>(area[0]);
        var slider = area[1].Find<HorizontalSlider>("Slider")!;
        Assert.Equal("¥0", box.Text);
        Assert.Equal(new[] { "给钱", "让我再想想" }, OptionButtons(giveFrame).Select(DialogFrames.Caption));
        Type(box, "¥1,000");
        // Clicking the title moves the focus out of the box before the slider is read. With ¥1,000
        // of a balance of 50,000 it must stand at 0.02.
        m_Game.Host.Click(giveFrame.Find("Title")!);
        m_Game.Step();
        Assert.Equal(1000f / 50_000, slider.Value, 4);
        AllInside(giveFrame, area);
        m_Game.Showcase("47-give-money");
        Type(box, "99999999");
        m_Game.Host.Click(giveFrame.Find("Title")!);
        m_Game.Step();
        // An amount above the balance is cut to the balance, so 99999999 becomes 50000 and the
        // slider goes to its end.
        Assert.Equal(("50000", 1f), (box.Text, slider.Value));
        var wifeMoney = wife.BankAccount.Money;
        Type(box, "¥1,000");
        // Here the button is pressed straight after typing, without leaving the box first, and the
        // typed ¥1,000 must still be the sum that is paid.
        Press(give, "给钱");
        Assert.Equal("你给了你妻子" + wife.Name + "¥1,000", TapNotice("给钱"));
        Assert.Equal((49_000L, "¥49,000"), (me.BankAccount.Money, HeaderMoney));
        Assert.Equal(wifeMoney + 1000, wife.BankAccount.Money);
        Press(Actions(wife), "给钱");
        (give, giveFrame) = OpenDialog("给钱");
        // Text that holds no amount must lead to the notice below and leave the balance at 49,000.
        Type(Assert.IsType<TextBox>(Children(giveFrame.Find("OptionContainer"))[0]), "abc");
        Press(give, "给钱");
        Assert.Equal("当前输入金额不正确", TapNotice("给钱"));
        Assert.Equal(49_000L, me.BankAccount.Money);

        // Abandoning the son: asked first, then his row goes and the moral bar drops.
        var moral = me.Moral;
        var child = Actions(son);
        m_Game.Showcase("47-son-actions");
        AllInside(FrameOf(child), Buttons(child));
        Assert.Equal(new[] { "给钱", "赠送", "陪伴", "培养", "催促相亲", "抛弃" }, Captions(child));
        Press(child, "抛弃");
        var (confirm, _) = OpenDialog("哦漏！");
        // The action dialog stays open beneath the question and closes only once the question is
        // confirmed.
        Assert.True(child.IsOpen);
        Press(confirm, "确定");
        Assert.False(child.IsOpen);
        Assert.Equal("你残忍的抛弃了" + son.Name, TapNotice("坏人"));
        Assert.DoesNotContain(son, PersonRows(Family.Widget).Select(r => Scene.GetBehaviour<FamilyRowView>(r)!.Person));
        // The loss of 30 stops at zero: 70 becomes 40, and 20 becomes 0.
        Assert.Equal(Math.Max(0, moral - 30), me.Moral);

        // The mother's own family: her husband and her other children.
        m_Game.Host.Click(RowOf(Family.Widget, mother).Find("Detail")!);
        m_Game.Step(20);
        var detail = Assert.Single(Family.Details);
        Assert.Equal(FamilyList.Caption(mother), detail.Widget.Find<Label>("Card/Title/Text")!.Text);
        var detailRows = PersonRows(detail.Widget);
        Assert.Equal(FamilyList.DetailPeople(mother).Select(FamilyList.Caption), detailRows.Select(Caption));
        // Her husband heads the list, and he is the same person object as the player's father.
        Assert.Equal(father, Scene.GetBehaviour<FamilyRowView>(detailRows[0])!.Person);
        m_Game.Showcase("47-mother-detail");
        AllInside(detail.Widget.Find("Card/Scroll View")!, detailRows.SelectMany(r => new[] { r.Find("Dialog")!, r.Find("Detail")!, r.Find("Text")!, r.Find("Icon")! }));
        m_Game.Host.Click(detail.Widget.Find("Card/Close")!);
        m_Game.Step(10);
        Assert.Empty(Family.Details);

        // A father who died: no bar, and only the grave.
        ShownScreens.Act(() => father.LifeStatus = LifeStatus.Death);
        m_Game.Step();
        Assert.False(RowOf(Family.Widget, father).Find("EasySlider")!.Visible);
        var grave = Actions(father);
        Assert.Equal(new[] { "扫墓" }, Captions(grave));
        // For the dead the age line reads "享年" in place of "年龄", and the occupation line is left
        // out.
        Assert.Equal(new[] { "享年：" + father.Age + "岁", "来自：" + father.Location }, grave.Text.Split('\n'));
        m_Game.Showcase("47-dead-father");
        Press(grave, "扫墓");
        var (visit, _) = OpenDialog("扫墓");
        Assert.Contains("父亲" + father.Name, visit.Text);
        m_Game.Showcase("47-grave-visit");
    }

    /// <summary>
    /// Uses a family of known members instead of a seed, so the order of rows, the portraits beside
    /// them and the nested detail views can be stated exactly.
    /// </summary>
    [WindowFact]
    public void AMarriedChildShowsItsSpouseAndItsOwnFamilyAndTheFixedButtonsOpenTheirScreens()
    {
        // The collection is emptied before the player and the relatives are made, so that nobody
        // from an earlier life turns up among the rows.
        PersonCollection.Instance.Reset();
        var me = PeopleTestScope.Player(Gender.Male, 60);
        var f = new FamilyScene(me);
        // Returns the expected texts of the son's possessions in the order in which his detail
        // view must list them.
        var listed = FamilyScene.GivePossessions(f.Son);
        OpenFamily();

        var rows = PersonRows(Family.Widget);
        Assert.Equal(new[] { f.Father, f.Mother, f.LateWife, f.Wife, f.Brother, f.HalfSister, f.Son, f.Daughter },
            rows.Select(r => Scene.GetBehaviour<FamilyRowView>(r)!.Person));
        Assert.Equal("(亡妻)", Caption(rows[2])[Caption(rows[2]).IndexOf('(')..]);
        Assert.False(rows[2].Find("EasySlider")!.Visible);
        // Beside the son's portrait, his wife's, and beside the late wife's the player's, whom she married;
        // none beside the player's own wife or the parents.
        Assert.Equal(new[] { false, false, true, false, false, false, true, false }, rows.Select(r => r.Find("LoverIcon")!.Visible));
        Assert.NotNull(RowOf(Family.Widget, f.Son).Find<Image>("LoverIcon")!.Renderable);
        var scroll = Family.Widget.Find<ScrollViewer>("Card/Scroll View")!;
        // Scrolling to the end also prepares the later check that a new visit starts at the top
        // again.
        scroll.ScrollPosition = new Point(0, scroll.ScrollMaximum.Y);
        m_Game.Step(2);
        m_Game.Showcase("47-family-panel-bottom");

        m_Game.Host.Click(RowOf(Family.Widget, f.Son).Find("Detail")!);
        m_Game.Step(20);
        var detail = Assert.Single(Family.Details);
        var content = Content(detail.Widget);
        var shown = Shown(content);
        // The spouse comes before the child and both before the possessions, which is why the
        // asset texts are compared after skipping two.
        Assert.Equal(new[] { "Person0", "Person1", "Asset0", "Asset1", "Asset2" }, shown.Select(w => w.Id));
        Assert.Equal(new[] { FamilyList.Caption(f.DaughterInLaw), FamilyList.Caption(f.Grandson) }, PersonRows(detail.Widget).Select(Caption));
        Assert.Equal(listed, shown.Skip(2).Select(w => w.Find<Label>("Text")!.Text));
        m_Game.Showcase("47-son-detail");
        Assert.True(detail.Widget.Find<Label>("Card/Title/Text")!.ActualBounds.Height < 48, "the title takes more than a line");
        Assert.All(shown, w => Assert.True(w.Find<Label>("Text")!.ActualBounds.Height < 40, w.Find<Label>("Text")!.Text + " takes more than a line"));
        // A row of the detail view opens the next detail view, over it.
        m_Game.Host.Click(RowOf(detail.Widget, f.DaughterInLaw).Find("Detail")!);
        m_Game.Step(20);
        Assert.Equal(2, Family.Details.Count);
        // The newest detail view is last in the list, so the index from the end gives the one on
        // top.
        Assert.Equal(f.DaughterInLaw, Family.Details[^1].Person);
        // Closing the screen takes its detail views with it.
        Family.HidePanel();
        m_Game.Step(20);
        Assert.Empty(Family.Details);

        // Widowed again and single: the relatives arrange a blind date.
        ShownScreens.Act(() => me.RemoveLover(f.Wife));
        OpenFamily();
        Assert.Equal(Point.Zero, scroll.ScrollPosition);   // a new visit starts at the top
        // The reopened list stands at the top, so it is scrolled down again to bring the fixed
        // buttons into view before they are clicked.
        scroll.ScrollPosition = new Point(0, scroll.ScrollMaximum.Y);
        m_Game.Step(2);
        var date = Content(Family.Widget).Find<Button>("Date")!;
        Assert.True(date.Enabled);
        Assert.Equal(RelationshipPanel.LiveText, date.Find<Label>("Text")!.TextColor);
        m_Game.Host.Click(date);
        m_Game.Step(15);
        var (blindDate, blindDateFrame) = OpenDialog("相亲");
        Assert.StartsWith("你在亲戚的安排下与", blindDate.Text);
        // Declining ends the blind date and leaves the family screen free for the click on
        // Adoption.
        m_Game.Host.Click(Option(blindDateFrame, "不，不适合我"));
        m_Game.Step(15);
        m_Game.Host.Click(Content(Family.Widget).Find<Button>("Adoption")!);
        m_Game.Step(15);
        var (terms, _) = OpenDialog("领养须知");
        // The player is sixty, above the range named in these terms, and the click must bring up
        // the terms.
        Assert.Equal("要求：\n年龄在30至50岁之间\n有稳定的居住地", terms.Text);
    }

    /// <summary>
    /// Sends the text character by character through the desktop, so it passes through the box's
    /// own input handling. The old content is cleared first, otherwise "¥0" would remain in front
    /// of it.
    /// </summary>
    void Type(TextBox box, string text)
    {
        m_Game.Host.Click(box);
        box.Text = "";
        foreach (var c in text) m_Game.Host.Desktop.OnChar(c);
        m_Game.Step();
    }

    /// <summary>
    /// A missing container gives an empty list, so the failure appears where the caller indexes
    /// into it.
    /// </summary>
    static List<Widget> Children(Widget? w) => w?.GetChildren(false, null).Where(c => c.Visible).ToList() ?? new List<Widget>();
}
