using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Family;

/// <summary>
/// The two shops of the family screen as a player meets them: a present for the mother, bought from her
/// action dialog, her reply and her closeness on the family screen afterwards; then courses for a son of
/// seven until one has worked and one has not.
/// </summary>
[Collection("Screen")]
public sealed class FamilyShopsWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>A life born with a father, a mother and two elder siblings (the family screen's seed).</summary>
    public const int Seed = 12;

    static RelationshipPanel Family => Panel.GetPanel<RelationshipPanel>()!;

    static Widget RowOf(Person person) =>
        Family.Widget.Find<Container>("Card/Scroll View/Content")!.Widgets
            .Single(w => w.Visible && Scene.GetBehaviour<FamilyRowView>(w)?.Person == person);

    static List<Widget> ShopRows<T>(ShopPanel<T> shop) where T : class =>
        shop.Widget.Find<Container>("Card/Scroll View/Content")!.Widgets.Where(w => w.Visible && w.Id != "Empty").ToList();

    static (string Name, string Price) Drawn(Widget row) => (row.Find<Label>("Name")!.Text, row.Find<Label>("Price")!.Text);

    void Click(Widget widget, int frames = 15)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(frames);
    }

    /// <summary>Opens the relative's action dialog from the family screen and presses one of its buttons.</summary>
    void Act(Person person, string caption)
    {
        Click(RowOf(person).Find("Dialog")!);
        var frame = FrameOf(Current!);
        var buttons = (frame.Find("OptionContainer/RectButton")?.GetChildren(false, null).OfType<Button>() ?? Enumerable.Empty<Button>())
            .Concat(OptionButtons(frame)).Where(b => b.Visible);
        Click(buttons.Single(b => Caption(b) == caption), 20);
    }

    /// <summary>Every row and its texts lie inside the list.</summary>
    static void AllInside(Widget list, IEnumerable<Widget> rows) =>
        Assert.All(rows.SelectMany(r => new[] { r, r.Find("Name")!, r.Find("Price")!, r.Find("Icon")! }),
            w => Assert.True(Bounds(list).Contains(Bounds(w)), w.Id + " leaves the list: " + Bounds(w) + " in " + Bounds(list)));

    [WindowFact]
    public void APresentForTheMotherAndCoursesForASonOfSeven()
    {
        var me = m_Game.StartLife(Seed);
        var mother = me.Mother!;
        Person son = null!;
        ShownScreens.Act(() =>
        {
            foreach (var p in PersonCollection.Instance.Persons.Values.Where(p => p != me)) p.Age += 33;
            me.Age = 33;
            me.BankAccount.Money = 500_000;
            // Room on her bar for the present to show.
            mother.Relationship = 60;
            var partner = Person.Make(me.Gender == Gender.Male ? Gender.Female : Gender.Male, 32, null, null)!;
            me.SetLover(partner);
            partner.SetLover(me);
            son = Person.Make(Gender.Male, 7, me.Gender == Gender.Male ? me : partner, me.Gender == Gender.Male ? partner : me)!;
        });
        Click(m_Game.Find("MainScreen/RelationshipsGroup/Button")!, 20);

        // The gift shop, from "赠送" of the mother's action dialog: five presents, each at its price.
        Act(mother, "赠送");
        var shop = Panel.GetPanel<GiftPanel>()!;
        Assert.True(shop.IsOpen);
        Assert.Equal(mother, shop.ReadyToSend);
        Assert.Equal("为你的母亲" + mother.Name + "挑选礼物", shop.Widget.Find<Label>("Card/Hint")!.Text);
        var rows = ShopRows(shop);
        Assert.Equal(GiftPanel.MaxCount, rows.Count);
        Assert.Equal(shop.Offer.Select(o => (o.Item.Name, Utility.Text.FormatNumber("¥{0}", o.Price))), rows.Select(Drawn));
        Assert.All(shop.Offer, o => Assert.InRange(o.Price, o.Item.Price.x, o.Item.Price.y - 1));
        AllInside(shop.Widget.Find("Card/Scroll View")!, rows);
        Assert.All(rows, r => Assert.True(r.Find("Name")!.ActualBounds.Height < 40, Drawn(r).Name + " takes more than a line"));
        m_Game.Showcase("37-gift-panel");

        // Redraws, after actions or on their own, draw the same offer and nothing from the random streams.
        var offer = rows.Select(Drawn).ToList();
        var draws = MT19937.Count;
        Utility.Random.SetSeed(37);
        for (var i = 0; i < 3; i++)
        {
            ShownScreens.Act(() => me.BankAccount.Money -= 1);
            ShownScreens.Redraw();
            m_Game.Step(2);
        }
        Assert.Equal(offer, ShopRows(shop).Select(Drawn));
        Assert.Equal(draws, MT19937.Count);
        Assert.Equal(new System.Random(37).Next(), Utility.Random.GetRandom());

        // The present she likes best of those on offer: asked, bought, answered.
        var best = Enumerable.Range(0, shop.Offer.Count).MaxBy(i => GiftPanel.BandOf(shop.Offer[i].Item.CommodityEffect, mother)!.RelationshipValue);
        var (present, price) = shop.Offer[best];
        var money = me.BankAccount.Money;
        var closeness = mother.Relationship;
        var band = GiftPanel.BandOf(present.CommodityEffect, mother)!;
        Assert.True(band.RelationshipValue > 0);
        Click(rows[best]);
        var (ask, askFrame) = OpenDialog(present.Name);
        Assert.Equal("你要购买" + present.Name + "送给你的母亲" + mother.Name + "吗？", ask.Text);
        Assert.Equal(new[] { "决定好了", "我再想想" }, OptionButtons(askFrame).Select(Caption));
        m_Game.Showcase("37-gift-question");
        Click(Option(askFrame, "决定好了"), 20);
        var (reply, replyFrame) = OpenDialog("回复");
        Assert.Contains(reply.Text, band.Reply.Select(r => r.Replace("{0}", mother.Name)));
        Assert.True(Bounds(replyFrame).Contains(Bounds(replyFrame.Find("Content")!)));
        m_Game.Showcase("37-gift-reply");
        Assert.Equal(money - price, me.BankAccount.Money);
        Assert.Equal(Math.Clamp(closeness + band.RelationshipValue, 0, 100), mother.Relationship);
        Click(Option(replyFrame, "确定"), 20);
        Assert.False(shop.IsOpen);
        Assert.True(Family.IsOpen);
        Assert.Equal(mother.Relationship / 100f, RowOf(mother).Find<HorizontalProgressBar>("EasySlider/Frame/Image")!.Value, 3);
        m_Game.Showcase("37-family-after-gift");

        // Courses for the son of seven: the first five that suit him, until one works and one does not.
        Act(son, "培养");
        var courses = Panel.GetPanel<TrainPanel>()!;
        Assert.True(courses.IsOpen);
        Assert.Equal("为你的儿子" + son.Name + "（7岁）挑选课程", courses.Widget.Find<Label>("Card/Hint")!.Text);
        var expected = TrainPanel.CoursesFor(me, son, Database.Instance.GetDatabase<CustomChildDatabase>()!.Database).Select(c => c.Name).ToList();
        Assert.Equal(TrainPanel.MaxCount, expected.Count);
        Assert.Equal(expected, ShopRows(courses).Select(r => Drawn(r).Name));
        AllInside(courses.Widget.Find("Card/Scroll View")!, ShopRows(courses));
        m_Game.Showcase("37-train-panel");
        bool worked = false, failed = false;
        for (var attempt = 0; attempt < 30 && !(worked && failed); attempt++)
        {
            if (!courses.IsOpen) Act(son, "培养");
            var (course, fee) = courses.Offer[attempt % courses.Offer.Count];
            var (paid, iq, happiness) = (me.BankAccount.Money, son.Iq, son.Happiness);
            Click(ShopRows(courses)[attempt % courses.Offer.Count]);
            var (question, questionFrame) = OpenDialog(course.Name);
            Assert.Equal("你要送你的儿子" + son.Name + "去" + course.Name + "吗？", question.Text);
            if (attempt == 0) m_Game.Showcase("37-course-question");
            Click(Option(questionFrame, "决定好了"), 20);
            var (notice, _) = OpenDialog(course.Name);
            Assert.Equal(paid - fee, me.BankAccount.Money);
            var success = course.SuccessfulDesc.Select(t => t.Replace("{0}", son.Name)).Contains(notice.Text);
            Assert.True(success || course.FailureDesc.Select(t => t.Replace("{0}", son.Name)).Contains(notice.Text), notice.Text);
            Assert.Equal("我送" + son.Name + "去了" + course.Name, UserInfo.Instance.Records![^2]);
            if (success && !worked) m_Game.Showcase("37-course-success");
            if (!success && !failed) m_Game.Showcase("37-course-failure");
            worked |= success;
            failed |= !success;
            notice.Tap();
            m_Game.Step(20);
            // A course that worked closes the screen and moves the child; one that did not leaves both as they were.
            Assert.Equal(!success, courses.IsOpen);
            if (success) Assert.Equal(Math.Clamp(iq + course.InfluenceHumanProperty.Iq, 0, 100), son.Iq);
            else Assert.Equal((iq, happiness), (son.Iq, son.Happiness));
        }
        Assert.True(worked && failed, "thirty courses did not give one success and one failure");
    }

    /// <summary>The English twins: longer names still lie inside their rows, and the texts are English.</summary>
    [WindowFact]
    public void InEnglishThePresentsAndCoursesReadAsEnglishAndFitTheirRows()
    {
        var me = m_Game.StartLife(Seed);
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        Person daughter = null!;
        ShownScreens.Act(() =>
        {
            foreach (var p in PersonCollection.Instance.Persons.Values.Where(p => p != me)) p.Age += 45;
            me.Age = 45;
            me.BankAccount.Money = 1_000_000;
            daughter = Person.Make(Gender.Female, 15, me.Gender == Gender.Male ? me : null, me.Gender == Gender.Male ? null : me)!;
        });
        Click(m_Game.Find("MainScreen/RelationshipsGroup/Button")!, 20);

        Act(me.Father!, "Give a gift");
        var shop = Panel.GetPanel<GiftPanel>()!;
        Assert.Equal("Pick a present for your father " + me.Father!.Name, shop.Widget.Find<Label>("Card/Hint")!.Text);
        Assert.All(shop.Offer, o => Assert.DoesNotMatch("[\\u4e00-\\u9fff]", o.Item.Name));
        AllInside(shop.Widget.Find("Card/Scroll View")!, ShopRows(shop));
        m_Game.Showcase("37-gift-panel-en");
        Click(shop.Widget.Find("Card/Close")!, 20);

        Act(daughter, "Training");
        var courses = Panel.GetPanel<TrainPanel>()!;
        Assert.Equal("Pick a course for your daughter " + daughter.Name + " (age 15)", courses.Widget.Find<Label>("Card/Hint")!.Text);
        Assert.Equal(TrainPanel.MaxCount, ShopRows(courses).Count);
        m_Game.Showcase("37-train-panel-en");
        AllInside(courses.Widget.Find("Card/Scroll View")!, ShopRows(courses));
    }
}
