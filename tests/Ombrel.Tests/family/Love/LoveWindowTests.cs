using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Family.Love;

/// <summary>
/// A love life as a player lives it in the window: at 18 the love screen's date and a first love shown in
/// the family screen; at 30, with a home, an adopted child, a proposal, a wedding at a venue with a
/// honeymoon, a baby kept and born, and a divorce.
/// </summary>
[Collection("Screen")]
public sealed class LoveWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>The life of the walk.</summary>
    public const int Seed = 36;

    static RelationshipPanel Family => Panel.GetPanel<RelationshipPanel>()!;

    void Click(Widget widget, int frames = 20)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(frames);
    }

    void GrowTo(Person me, int age)
    {
        while (me.Age < age)
        {
            Panel.HideAllPanel();
            EventTimeline.Instance.GrowUp();
            m_Game.Step(5);
            m_Game.AnswerOpenDialogs();
            Assert.False(me.IsDead, "the seeded life ended at " + me.Age);
        }
        Panel.HideAllPanel();
        m_Game.Step(20);
        m_Game.AnswerOpenDialogs();
    }

    LovePanel OpenLove()
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
        Click(GameCanvas.Instance.ActivitiesGroup!.Find("Button")!);
        var menu = Panel.GetPanel<Ombrel.Activities>()!;
        Click(menu.Entry(ActivityMenu.Love)!.Button);
        var panel = Panel.GetPanel<LovePanel>()!;
        Assert.True(panel.IsOpen);
        return panel;
    }

    void OpenFamily()
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
        Click(m_Game.Find("MainScreen/RelationshipsGroup/Button")!);
        Assert.True(Family.IsOpen);
    }

    static Container Content(Widget root) => root.Find<Container>("Card/Scroll View/Content")!;

    static List<Widget> PersonRows() =>
        Content(Family.Widget).Widgets.Where(w => w.Visible && w.Id!.StartsWith("Person")).ToList();

    static Widget? RowOf(Person person) => PersonRows().SingleOrDefault(r => Scene.GetBehaviour<FamilyRowView>(r)!.Person == person);

    static string RowCaption(Widget row) => row.Find<Label>("Text")!.Text;

    /// <summary>The relative's action dialog, opened from its row.</summary>
    DialogData Actions(Person person)
    {
        Click(RowOf(person)!.Find("Dialog")!, 15);
        var dialog = Current!;
        Assert.True(dialog.IsOpen);
        return dialog;
    }

    /// <summary>The notice on top, read and tapped away; its title.</summary>
    string TapAway()
    {
        var notice = Current!;
        var title = notice.Title;
        notice.Tap();
        m_Game.Step(15);
        return title;
    }

    /// <summary>Opens a drop-down with a click and clicks the entry of that caption in the list it shows.</summary>
    void Choose(ComboView list, string caption)
    {
        Click(list);
        var entry = m_Game.Host.Desktop.Widgets.SelectMany(w => w.GetChildren(true, null).Prepend(w)).OfType<Label>()
            .Last(l => l.Visible && l.Text == caption && !ReferenceEquals(l.Parent, list));
        Click(entry);
    }

    static List<ComboView> Lists(DialogData dialog) => FrameOf(dialog).Find("OptionContainer")!.GetChildren(false, null).OfType<ComboView>().ToList();

    static void AllInside(Widget frame, IEnumerable<Widget> widgets) =>
        Assert.All(widgets, w => Assert.True(Bounds(frame).Contains(Bounds(w)), (w.Id ?? w.GetType().Name) + " leaves its frame: " + Bounds(w) + " in " + Bounds(frame)));

    /// <summary>Goes out on dates from the love screen, confessing each time, until a love begins; the first date dialog is shown.</summary>
    Person DateUntilInLove(Person me, string? showcase)
    {
        var panel = OpenLove();
        for (var tries = 0; tries < 40 && me.Lover == null; tries++)
        {
            Click(panel.Widget.Find("Card/Content/Date")!, 15);
            var dialog = Current!;
            if (dialog.Title == "啊哦")
            {
                Assert.Equal("我没有遇到心怡的人", dialog.Text);
                TapAway();
                continue;
            }
            Assert.Equal("约会", dialog.Title);
            var frame = FrameOf(dialog);
            if (showcase != null)
            {
                Assert.Equal(new[] { "表白", "不，不适合我" }, OptionButtons(frame).Select(Caption));
                AllInside(frame, OptionButtons(frame));
                Assert.NotNull(frame.Find("Content")!.GetChildren(true, null).OfType<Image>().FirstOrDefault(i => i.Renderable != null));
                m_Game.Showcase(showcase);
                showcase = null;
            }
            Click(Option(frame, "表白"), 15);
            Assert.Contains(TapAway(), new[] { "终于见到你了，我的爱人", "尴尬" });
        }
        Assert.NotNull(me.Lover);
        return me.Lover!;
    }

    [WindowFact]
    public void AFirstLoveAt18AndAt30AdoptionAWeddingABabyAndADivorce()
    {
        var me = m_Game.StartLife(Seed);
        me.DeathProbability = -100000;
        GrowTo(me, 18);

        // Eighteen: the love screen, with no hook-up entry in this build; a date, and a first love.
        Assert.False(OpenLove().HookUpEntry.Visible);
        m_Game.Showcase("36-love-screen");
        var first = DateUntilInLove(me, "36-date");
        Assert.Equal(Appellation.Me, me.Appellation);
        Assert.Equal(first.Gender == Gender.Female ? Appellation.GirlFriend : Appellation.BoyFriend, first.Appellation);
        OpenFamily();
        var row = RowOf(first)!;
        Assert.EndsWith(first.Gender == Gender.Female ? "(女朋友)" : "(男朋友)", RowCaption(row));
        Assert.False(Content(Family.Widget).Find<Button>("Date")!.Enabled);
        m_Game.Showcase("36-family-lover");

        // Thirty, with savings and a flat of one's own.
        GrowTo(me, 30);
        ShownScreens.Act(() =>
        {
            me.BankAccount.Money = 3_000_000;
            var developer = Database.Instance.GetDatabase<RealEstateDatabase>()!.RealEstateDeveloperses[0];
            Influence.GetRealEstate(new RealEstatePara { Developers = developer.InstanceId, RealEstate = developer.RealEstates[0].InstanceID });
        });
        Assert.Single(me.RealEstates);

        // Adoption: the home's terms, then a child named in the offer.
        OpenFamily();
        Click(Content(Family.Widget).Find<Button>("Adoption")!, 15);
        var terms = Current!;
        Assert.Equal(("领养须知", "要求：\n年龄在30至50岁之间\n有稳定的居住地"), (terms.Title, terms.Text));
        Click(Option(terms, "前去领养"), 15);
        var offer = Current!;
        Assert.Equal("家庭新成员", offer.Title);
        var offerFrame = FrameOf(offer);
        var box = offerFrame.GetChildren(true, null).OfType<TextBox>().Single();
        Click(box, 2);
        box.Text = "";
        foreach (var c in "小雨") m_Game.Host.Desktop.OnChar(c);
        m_Game.Step(2);
        AllInside(offerFrame, OptionButtons(offerFrame));
        m_Game.Showcase("36-adoption");
        Click(Option(offer, "领养"), 15);
        var adopted = me.Children.Single(c => c.FirstName == "小雨");
        Assert.Equal(1, UserInfo.Instance.Childrens);
        Assert.NotNull(RowOf(adopted));

        // A love again if the first one did not last, then the proposal, until it is taken.
        var lover = me.Lover is { IsDead: false } kept ? kept : DateUntilInLove(me, null);
        OpenFamily();
        for (var tries = 0; tries < 30 && lover.Appellation is Appellation.BoyFriend or Appellation.GirlFriend; tries++)
        {
            var actions = Actions(lover);
            Click(Option(actions, "求婚"), 15);
            Assert.Contains(TapAway(), new[] { "耶！", "哦不！" });
        }
        Assert.Equal(lover.Gender == Gender.Female ? Appellation.Fiancée : Appellation.Fiancé, lover.Appellation);
        Assert.EndsWith(lover.Gender == Gender.Female ? "(未婚妻)" : "(未婚夫)", RowCaption(RowOf(lover)!));

        // The wedding: the hotel, and a honeymoon in Rome.
        Click(Option(Actions(lover), "计划婚礼"), 15);
        var plan = Current!;
        Assert.Equal("准备婚礼", plan.Title);
        var lists = Lists(plan);
        Assert.Equal(RelationshipPanel.Honeymoons().Count, plan.Rows.Where(r => r.Kind == DialogRowKind.Dropdown).ElementAt(1).Choices.Count);
        Choose(lists[0], "酒店");
        Choose(lists[1], "罗马");
        var planFrame = FrameOf(plan);
        AllInside(planFrame, OptionButtons(planFrame).Concat<Widget>(lists));
        m_Game.Showcase("36-wedding-plan");
        Click(Option(plan, "准备好了"), 15);
        var cost = Current!;
        var rome = RelationshipPanel.Honeymoons().First(d => d.Name == "罗马");
        var total = 600_000 + rome.Cost;
        Assert.Equal("你选择和你的" + lover.LocAppellation + lover.Name + "去酒店结婚，去罗马度蜜月\n花费：¥" +
            total.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), cost.Text);
        var costFrame = FrameOf(cost);
        Assert.Equal(new[] { "出发吧", "重新规划", "我再想想" }, OptionButtons(costFrame).Select(Caption));
        AllInside(costFrame, OptionButtons(costFrame));
        m_Game.Showcase("36-wedding-cost");
        Click(Option(cost, "出发吧"), 15);
        var day = Current!;
        Assert.Equal(("天作之合", "你和" + lover.Name + "在酒店结婚了\n你们去了罗马度蜜月"), (day.Title, day.Text));
        m_Game.Showcase("36-wedding");
        TapAway();
        Assert.Equal(3_000_000 - total, me.BankAccount.Money);
        Assert.True(UserInfo.Instance.WhetherMarried);
        OpenFamily();
        Assert.EndsWith(lover.Gender == Gender.Female ? "(妻子)" : "(丈夫)", RowCaption(RowOf(lover)!));

        // A baby, asked for until it comes, and kept.
        var mother = lover.Gender == Gender.Female ? lover : me;
        for (var tries = 0; tries < 60 && Current?.Title != "家庭新成员"; tries++)
        {
            if (Current is { Kind: DialogKind.TapToClose }) TapAway();
            Click(Option(Actions(lover), "生孩子"), 15);
        }
        var pregnancy = Current!;
        Assert.Equal(mother.IsMe() ? "你怀孕了，要把孩子生下来吗？" : lover.Name + "怀孕了，要把孩子生下来吗？", pregnancy.Text);
        var pregnancyFrame = FrameOf(pregnancy);
        Assert.Equal(new[] { "留下", "打掉" }, OptionButtons(pregnancyFrame).Select(Caption));
        AllInside(pregnancyFrame, OptionButtons(pregnancyFrame));
        m_Game.Showcase("36-pregnancy");
        Click(Option(pregnancy, "留下"), 15);
        Assert.True(mother.BeingPregnant);
        Assert.Equal("我决定把孩子留下！", UserInfo.Instance.Records![^1]);

        // The year turns: the child is born and named, and listed.
        Panel.HideAllPanel();
        m_Game.Step(20);
        EventTimeline.Instance.GrowUp();
        m_Game.Step(20);
        Assert.Contains(Dialog.Instance.Waiting.Append(Current), d => d?.Title == "出生啦！");
        m_Game.AnswerOpenDialogs();
        Assert.False(mother.BeingPregnant);
        Assert.Equal(2, UserInfo.Instance.Childrens);
        Assert.Equal(2, me.Children.Count);

        // The divorce: sure, then the office's ruling; the former spouse leaves the family screen.
        OpenFamily();
        Assert.NotNull(RowOf(lover));
        Click(Option(Actions(lover), "离婚"), 15);
        var sure = Current!;
        Assert.Equal("你确定和你的" + lover.Name + "离婚吗？", sure.Text);
        Click(Option(sure, "确定"), 15);
        var ruling = Current!;
        Assert.Equal("民政局裁定你们不需要任何和解金额来终结你的婚姻", ruling.Text);
        Click(Option(ruling, "确定离婚"), 15);
        Assert.Null(me.Lover);
        Assert.Equal(Appellation.Stranger, lover.Appellation);
        Assert.Null(RowOf(lover));
        Assert.NotNull(RowOf(adopted));
        Assert.True(Content(Family.Widget).Find<Button>("Date")!.Enabled);
        m_Game.Showcase("36-family-after-divorce");
    }
}
