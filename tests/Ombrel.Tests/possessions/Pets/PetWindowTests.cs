/*
 * Plays the pet screens in a running game host: clicks open panels and dialogs, frames are stepped
 * so they settle, and the checks read the widgets, the dialogs and the player's data. Dialogs are
 * found by title and checked for fit before they are pressed or tapped; rows are found through the
 * pet they show. The Chinese test follows one life from the first purchase to a grave, so each
 * stage needs the money, records and open panel the last one left. The English test places its
 * pets directly and looks at names and layout.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Possessions.Pets;

/// <summary>
/// The pets as an adult with money meets them, with real clicks and year turns: the family screen's "Pet"
/// button, a dog bought in the shop and named, played with, fed and renamed, a cat sold at the price its
/// health gives, and a short-lived pet that dies over the years and is visited at its grave.
/// </summary>
[Collection("Screen")]
public sealed class PetWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    public const int Seed = 20261249;

    /// <summary>
    /// Steps the game after the click, because what it opens has to be updated before the next
    /// lookup. Panels get the default 20 frames, answers to dialogs pass 15.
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
        // The type pattern is evaluated before the &&, so a hidden widget is skipped whichever of
        // the three types it has.
        foreach (var w in frame.GetChildren(true, null).Where(w => w is Label or Button or TextBox && w.Visible))
            Assert.True(Bounds(frame).Contains(Bounds(w)), (w.Id ?? w.GetType().Name) + " leaves the dialog \"" + title + "\"");
        return (dialog, frame);
    }

    void Press(string title, string option)
    {
        var (_, frame) = Shown(title);
        Click(Option(frame, option), 15);
    }

    /// <summary>
    /// The text is taken before the tap, since the dialog may be gone once the frames have run. The
    /// tap is the dialog's own method, not a mouse click, so this suits notices without options.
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
    /// Clicking gives the box the focus that OnChar writes to, and clearing drops a prefilled or
    /// refused name. An empty text sends nothing and leaves the box empty.
    /// </summary>
    void Type(TextBox box, string text)
    {
        m_Game.Host.Click(box);
        box.Text = "";
        foreach (var c in text) m_Game.Host.Desktop.OnChar(c);
        m_Game.Step();
    }

    static TextBox Field(Widget frame) => frame.Find("OptionContainer")!.GetChildren(false, null).OfType<TextBox>().Single();

    static PetPanel Pets => Panel.GetPanel<PetPanel>()!;

    static Widget ListOf(Panel panel) => panel.Widget.Find("Card/Scroll/List")!;

    /// <summary>
    /// Keeps order and drops hidden children, so an index into the result counts visible rows. The
    /// argument's type separates it from the dialog lookup.
    /// </summary>
    static List<Widget> Shown(Widget list) => list.GetChildren(false, null).Where(w => w.Visible).ToList();

    /// <summary>
    /// The fixed rows FeedingTheDog and PassedPetPanel fail the prefix test, which leaves the rows
    /// of pets. A visible row without an Id would throw here.
    /// </summary>
    static List<Widget> PetRows(Panel panel) => Shown(ListOf(panel)).Where(w => w.Id!.StartsWith("Pet", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Matches on the pet bound to the row, not on its text, so the same lookup works before and
    /// after a rename. A missing or doubled row fails at Single.
    /// </summary>
    static Widget RowOf(Panel panel, PetData pet) => PetRows(panel).Single(r => Scene.GetBehaviour<PetRowView>(r)!.Pet == pet);

    static string Text(Widget row, string path) => row.Find<Label>(path)!.Text;

    static void AllInside(Widget view, IEnumerable<Widget> rows) =>
        Assert.All(rows, r => Assert.True(Bounds(view).Contains(Bounds(r)), "a row leaves its list: " + Bounds(r) + " " + Bounds(view)));

    /// <summary>Opens the pet panel from the main screen, through the family screen's "Pet" button.</summary>
    void OpenPets()
    {
        Click(m_Game.Find("MainScreen/RelationshipsGroup/Button")!);
        var family = Panel.GetPanel<RelationshipPanel>()!;
        Assert.True(family.IsOpen);
        Click(family.Widget.Find("Card/Scroll View/Content/Pet")!);
        Assert.True(Pets.IsOpen);
    }

    void CloseAll()
    {
        Panel.HideAllPanel();
        m_Game.Step(20);
    }

    /// <summary>Buys the offer of a breed in the shop and names it; returns the new pet.</summary>
    PetData Buy(Person me, PetCollection species, Pet breed, string name)
    {
        // Expects the pet panel to be open and closes both shop panels at the end, so the caller
        // is back on it.
        Click(Pets.Widget.Find("Card/Buttons/Store")!);
        var store = Panel.GetPanel<PetStorePanel>()!;
        var speciesRow = Shown(ListOf(store)).Single(r => Text(r, "Name") == species.Name);
        Click(speciesRow);
        var offers = Panel.GetPanel<PetStoreDetailPanel>()!;
        // Offers and rows stand in the breeds' order, one for each, so one index reaches the
        // breed's offer and its row.
        var index = species.Pets.IndexOf(breed);
        var offer = offers.CurrentOffers[index];
        Click(Shown(ListOf(offers))[index]);
        var money = me.BankAccount.Money;
        Press(breed.Name, "购买");
        // The price leaves the account at the purchase, before the naming; the pet itself joins
        // the list after a valid name and is then the last one.
        Assert.Equal(money - offer.Price, me.BankAccount.Money);
        var (_, naming) = Shown("新宠物");
        Type(Field(naming), name);
        Click(Option(naming, "决定好了"), 15);
        var pet = me.Pets[^1];
        Assert.Equal((name, breed.Name, offer.Age, offer.Gender, offer.Price), (pet.NickName, pet.Name, pet.Age, pet.Gender, pet.Price));
        Click(offers.Widget.Find("Card/Close")!);
        Click(store.Widget.Find("Card/Close")!);
        return pet;
    }

    /// <summary>
    /// Panels are closed before the year turns, and the dialogs it raises are answered so they
    /// don't cover the next click. The pet panel is shut afterwards, so callers open it again with
    /// OpenPets.
    /// </summary>
    void GrowAYear(Person me)
    {
        CloseAll();
        EventTimeline.Instance.GrowUp();
        m_Game.Step(5);
        m_Game.AnswerOpenDialogs();
        Assert.False(me.IsDead, "the seeded life ended at " + me.Age);
    }

    [WindowFact]
    public void AnAdultBuysNamesPlaysFeedsRenamesSellsAndVisitsAGrave()
    {
        var me = m_Game.StartLife(Seed);
        // Taken once before the loop, which adds the same span to everyone, so the family's age
        // gaps stay as they were. A player starting at 0 gives 30.
        var years = 30 - me.Age;
        foreach (var person in PersonCollection.Instance.Persons.Values) person.Age += years;
        // Later loops turn many years and GrowAYear fails on a dead player, so the life begins
        // with full health and no chance of death.
        me.Health = me.Happiness = 100;
        me.DeathProbability = 0;
        me.Career.SetJob(JobType.Normal, 0, "星河科技", 300_000);
        me.LifeStatus = LifeStatus.Employed;
        // The dog's purchase is checked against this exact sum, so nothing before it may earn or
        // spend money.
        me.BankAccount.Money = 200_000;
        // The age pools keep quiet, so the years show the pets.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity)).ToList();
        ShownScreens.Redraw();

        // The family screen's "Pet" button: no pet yet, only the feeding and the graves.
        OpenPets();
        Assert.Equal(new[] { "FeedingTheDog", "PassedPetPanel" }, Shown(ListOf(Pets)).Select(w => w.Id));
        Click(Shown(ListOf(Pets))[0]);
        Assert.Equal("你当前还未拥有宠物", Tap("放置食物"));

        // The shop: a row per species in the catalogue's order; a species' offers, one per breed.
        var catalogue = Database.Instance.GetDatabase<PetDatabase>()!;
        var dogs = catalogue.FindPetCollectionByType("狗")!;
        Click(Pets.Widget.Find("Card/Buttons/Store")!);
        var store = Panel.GetPanel<PetStorePanel>()!;
        Assert.True(store.IsOpen);
        Assert.Equal(catalogue.Database.Select(s => s.Name), Shown(ListOf(store)).Select(r => Text(r, "Name")));
        AllInside(store.Widget.Find("Card/Scroll")!, Shown(ListOf(store)).Take(6));
        m_Game.Showcase("49-pet-shop");
        Click(Shown(ListOf(store)).Single(r => Text(r, "Name") == "狗"));
        var shop = Panel.GetPanel<PetStoreDetailPanel>()!;
        var rows = Shown(ListOf(shop));
        Assert.Equal(dogs.Pets.Select(p => p.Name), shop.CurrentOffers.Select(o => o.Breed.Name));
        Assert.Equal(shop.CurrentOffers.Select(o => o.Breed.Name + " " + (o.Gender == Gender.Male ? "公" : "母")), rows.Select(r => Text(r, "Name")));
        Assert.Equal(shop.CurrentOffers.Select(o => Utility.Text.FormatNumber("¥{0}", o.Price)), rows.Select(r => Text(r, "Money")));
        Assert.Equal(shop.CurrentOffers.Select(o => "狗龄：" + o.Age + "岁"), rows.Select(r => Text(r, "Age")));
        AllInside(shop.Widget.Find("Card/Scroll")!, rows);
        m_Game.Showcase("49-pet-offers");
        // The offers stand while the page is redrawn, and a redraw draws nothing from the life's stream.
        var offers = shop.CurrentOffers.ToList();
        var draws = MT19937.Count;
        // A second stream is watched as well: after seeding with 49 the next number must still be
        // the first one System.Random(49) gives. One draw during a redraw would use it up.
        Utility.Random.SetSeed(49);
        ShownScreens.Redraw();
        ShownScreens.Redraw();
        Assert.Equal(draws, MT19937.Count);
        Assert.Equal(new System.Random(49).Next(), Utility.Random.GetRandom());
        Assert.Equal(offers, shop.CurrentOffers);
        Assert.Equal(offers.Select(o => Utility.Text.FormatNumber("¥{0}", o.Price)), Shown(ListOf(shop)).Select(r => Text(r, "Money")));

        // A dog: the detail dialog, the price paid, the naming with its refusals, the pet joins.
        var dogBreed = dogs.Pets[0];
        var offer = offers[0];
        Click(rows[0]);
        var (detail, _) = Shown(dogBreed.Name);
        Assert.Equal(dogBreed.Introduction + "\n性别：" + (offer.Gender == Gender.Male ? "公" : "母") + "\n价格：" + Utility.Text.FormatNumber("¥{0}", offer.Price) +
                     "\n每年花费：" + Utility.Text.FormatNumber("¥{0}", dogBreed.YearExpense), detail.Text);
        m_Game.Showcase("49-pet-detail");
        Press(dogBreed.Name, "购买");
        Assert.Equal(200_000 - offer.Price, me.BankAccount.Money);
        var (_, naming) = Shown("新宠物");
        // Eleven characters are refused as too long. The naming dialog stays open after a refusal,
        // so the same frame is typed into again.
        Type(Field(naming), "一二三四五六七八九十一");
        Click(Option(naming, "决定好了"), 15);
        Assert.Equal("该名字太长", Tap("昵称"));
        Type(Field(naming), "");
        Click(Option(naming, "决定好了"), 15);
        Assert.Equal("名称不能为空", Tap("抱歉"));
        Assert.Empty(me.Pets);
        Type(Field(naming), "小白");
        m_Game.Showcase("49-naming");
        Click(Option(naming, "决定好了"), 15);
        var dog = Assert.Single(me.Pets);
        Assert.Equal(("小白", dogBreed.Name, offer.Price), (dog.NickName, dog.Name, dog.Price));
        Assert.Contains("我买了一只" + dogBreed.Name + "，我们决定给它取名小白！", UserInfo.Instance.Records!);
        Click(shop.Widget.Find("Card/Close")!);
        Click(store.Widget.Find("Card/Close")!);
        Assert.True(Pets.IsOpen);
        var dogRow = RowOf(Pets, dog);
        Assert.Equal("小白 (" + dogBreed.Name + ")", Text(dogRow, "Text"));
        Assert.Equal(new[] { dogRow.Id, "FeedingTheDog", "PassedPetPanel" }, Shown(ListOf(Pets)).Select(w => w.Id));

        // Play: the notice, the bond grows and the row's bar follows.
        var bond = dog.Relationship;
        Click(dogRow);
        var (petDialog, petFrame) = Shown("小白");
        Assert.Equal(new[] { "玩耍", "改名", "绝育", "赠送", "售卖", "抛弃" }, OptionButtons(petFrame).Select(Caption));
        m_Game.Showcase("49-pet-dialog");
        Press("小白", "玩耍");
        Assert.Contains("小白", Tap("玩耍"));
        // A bond already at 100 can't grow, so staying there passes too; from 60 it has to rise.
        Assert.True(dog.Relationship > bond || dog.Relationship == 100);
        // The row is looked up again after the play, and its bar holds the bond as a fraction: 85
        // gives 0.85, compared to three decimals.
        Assert.Equal(dog.Relationship / 100f, RowOf(Pets, dog).Find<HorizontalProgressBar>("EasySlider/Frame/Image")!.Value, 3);

        // Feeding at 30: the dog's food, paid once this year.
        var food = dogBreed.FeedingCost;
        var money = me.BankAccount.Money;
        // Read after the play, so the later check sees the feeding alone: ten points more, capped
        // at 100, so 80 becomes 90 and 95 becomes 100.
        var health = dog.Health;
        Click(Pets.Widget.Find("Card/Scroll/List/FeedingTheDog")!);
        Assert.Equal("你当前有1只宠物\n放置食物预计花费：" + Utility.Text.FormatNumber("¥{0}", food), Shown("放置食物").Dialog.Text);
        Press("放置食物", "喂养");
        Assert.Equal("你花费了" + Utility.Text.FormatNumber("¥{0}", food) + "购买了宠物所需的食物", Tap("放置食物"));
        Assert.Equal((money - food, Math.Min(100, health + 10)), (me.BankAccount.Money, dog.Health));
        Click(Pets.Widget.Find("Card/Scroll/List/FeedingTheDog")!);
        Assert.Equal("你今年已经放置过食物了", Tap("放置食物"));

        // Rename.
        Click(RowOf(Pets, dog));
        Press("小白", "改名");
        var (_, rename) = Shown("更改名称");
        Assert.Equal("小白", Field(rename).Text);
        Type(Field(rename), "大白");
        Click(Option(rename, "决定好了"), 15);
        Assert.Equal("大白", dog.NickName);
        Assert.Equal("大白 (" + dogBreed.Name + ")", Text(RowOf(Pets, dog), "Text"));
        Assert.Contains("我把小白的名字改成了大白", UserInfo.Instance.Records!);
        Fits.AssertButtonsInside(Pets.Widget);
        m_Game.Showcase("49-pet-panel");

        // A cat, sold at the price its health gives; one too young for the trade waits a year.
        var cats = catalogue.FindPetCollectionByType("猫")!;
        var cat = Buy(me, cats, cats.Pets[0], "咪咪");
        var trading = cats.Pets[0].TradingAgeRestriction;
        // Depends on the age in the drawn offer. At age 1 with a limit of 3, the refusal is
        // checked, two years are turned and the panel is opened again. Otherwise Buy has already
        // left it open.
        if (cat.Age < trading)
        {
            Click(RowOf(Pets, cat));
            Press("咪咪", "售卖");
            Assert.Equal("它还太小，没人买", Tap("售卖"));
            while (cat.Age < trading) GrowAYear(me);
            OpenPets();
        }
        Click(RowOf(Pets, cat));
        Press("咪咪", "售卖");
        var price = PetPanel.SalePrice(cat.Price, cat.Health);
        // Half the price is certain and health pays for the other half: a price of 1000 at health
        // 80 gives 1000 * 90 / 100 = 900, and at health 100 the full 1000.
        Assert.Equal(cat.Price * (50 + cat.Health / 2) / 100, price);
        var (sale, _) = Shown("出售");
        Assert.Equal("你的咪咪可怜巴巴的看着你，并不知道你准备做什么\n当前售价：¥" + price, sale.Text);
        m_Game.Showcase("49-sale");
        money = me.BankAccount.Money;
        Press("出售", "决定好了");
        Assert.Equal("你出售了咪咪，获得了¥" + price, Tap("出售"));
        Assert.Equal(money + price, me.BankAccount.Money);
        Assert.DoesNotContain(cat, me.Pets);
        Assert.DoesNotContain(PetRows(Pets), r => Scene.GetBehaviour<PetRowView>(r)!.Pet == cat);

        // The shortest-lived breed of the shop dies over the years and rests in the memorial.
        var (shortSpecies, shortBreed) = catalogue.Database.Where(s => s.InstanceId != PetData.HorseTypeInstanceId)
            .SelectMany(s => s.Pets.Select(p => (s, p))).MinBy(x => x.p.Life.y);
        var hamster = Buy(me, shortSpecies, shortBreed, "团团");
        // Life.y serves as the breed's longest life, and the smallest one was picked to need few
        // turns. The count runs from 0 through Life.y + 1, so a value of 3 allows up to five
        // turns, and it stops once the pet is scrapped.
        for (var year = 0; year <= shortBreed.Life.y + 1 && !hamster.Scrapped; year++) GrowAYear(me);
        Assert.True(hamster.Scrapped, "the " + shortBreed.Name + " outlived its breed");
        Assert.Contains(UserInfo.Instance.Records!, l => l.StartsWith("我的团团去世了，享年", StringComparison.Ordinal));
        OpenPets();
        Assert.DoesNotContain(PetRows(Pets), r => Scene.GetBehaviour<PetRowView>(r)!.Pet == hamster);
        Assert.Equal(new[] { "FeedingTheDog", "PassedPetPanel" }, Shown(ListOf(Pets)).TakeLast(2).Select(w => w.Id));
        Click(Pets.Widget.Find("Card/Scroll/List/PassedPetPanel")!);
        var memorial = Panel.GetPanel<PassedPetPanel>()!;
        Assert.True(memorial.IsOpen);
        var graves = PetRows(memorial);
        // Compared with all the player's dead pets and not the hamster alone, as the dog may have
        // died in the same years.
        Assert.Equal(PetList.Dead(me).Select(p => p.NickName + " (" + p.Name + ")"), graves.Select(r => Text(r, "Text")));
        Assert.All(graves, r => Assert.False(r.Find("EasySlider")!.Visible));
        Assert.All(graves, r => Assert.NotNull(r.Find<Image>("Icon")!.Renderable));
        AllInside(memorial.Widget.Find("Card/Scroll")!, graves);
        Fits.AssertButtonsInside(memorial.Widget);
        m_Game.Showcase("49-memorial");
        Click(RowOf(memorial, hamster));
        var (grave, _) = Shown("团团");
        Assert.Equal(shortSpecies.Name + "龄：" + hamster.Age + "岁\n性别：" + (hamster.Gender == Gender.Male ? "公" : "母") + "\n种类：" + shortBreed.Name, grave.Text);
        money = me.BankAccount.Money;
        Press("团团", "扫墓");
        var (visit, _) = Shown("扫墓");
        Assert.Contains("团团", visit.Text);
        m_Game.Showcase("49-grave-visit");
        Tap("扫墓");
        // The record is the dialog's text turned from second to first person, and it is the newest
        // entry.
        Assert.Equal(visit.Text.Replace("你", "我"), UserInfo.Instance.Records![^1]);
        Assert.Equal(money, me.BankAccount.Money);
    }

    [WindowFact]
    public void InEnglishThePetScreensAndTheirDialogsKeepTheirTextsInside()
    {
        var me = m_Game.StartLife(Seed);
        me.Age = 30;
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        LocalizationManager.Instance.DoLocalization();
        try
        {
            // The pets are made from the English catalogue: a horse, a dog and a dead cat.
            var catalogue = Database.Instance.GetDatabase<PetDatabase>()!;
            var horses = catalogue.FindPetCollection(PetData.HorseTypeInstanceId)!;
            var horse = PetFixtures.Owned(me, horses, "Red Hare", age: 6);
            var dog = PetFixtures.Owned(me, catalogue.Database[0], "Buddy");
            // Setting Scrapped directly makes the cat count as dead without turning any years, so
            // it shows in the memorial and not among the living.
            PetFixtures.Owned(me, catalogue.Database[1], "Whiskers", age: 14).Scrapped = true;
            ShownScreens.Redraw();

            OpenPets();
            Assert.Equal(new[] { "Red Hare (" + horse.Name + ")", "Buddy (" + dog.Name + ")" }, PetRows(Pets).Select(r => Text(r, "Text")));
            Fits.AssertButtonsInside(Pets.Widget);
            AllInside(Pets.Widget.Find("Card/Scroll")!, Shown(ListOf(Pets)));
            m_Game.Showcase("49-pet-panel-english");

            Click(RowOf(Pets, horse));
            var (dialog, frame) = Shown("Red Hare");
            Assert.Equal(new[] { "Mood", "People", "Health", "Stamina" }, dialog.Rows.Where(r => r.Kind == DialogRowKind.EasySlider).Select(r => r.Text));
            Assert.All(OptionButtons(frame), b => Assert.True(Bounds(b).Contains(Bounds(b.Find<Label>("Text")!)), Caption(b) + " leaves its button"));
            m_Game.Showcase("49-pet-dialog-english");
            // Closes the dialog without choosing an option, so the Store button underneath can be
            // clicked.
            dialog.PressBackground();
            m_Game.Step(15);

            Click(Pets.Widget.Find("Card/Buttons/Store")!);
            var store = Panel.GetPanel<PetStorePanel>()!;
            Assert.Equal(catalogue.Database.Select(s => s.Name), Shown(ListOf(store)).Select(r => Text(r, "Name")));
            // The species id serves as a row index, which holds as long as the horses' place in
            // the catalogue equals that id and every row is visible.
            Click(Shown(ListOf(store))[PetData.HorseTypeInstanceId]);
            var shop = Panel.GetPanel<PetStoreDetailPanel>()!;
            m_Game.Showcase("49-pet-offers-english");
            Fits.AssertButtonsInside(shop.Widget);
            foreach (var row in Shown(ListOf(shop)))
                foreach (var label in new[] { "Name", "Age", "Money" })
                    Assert.True(Fits.OnScreen(row).Contains(Fits.OnScreen(row.Find(label)!)), Text(row, label) + " leaves its row");
            Click(shop.Widget.Find("Card/Close")!);
            Click(store.Widget.Find("Card/Close")!);

            Click(Pets.Widget.Find("Card/Scroll/List/PassedPetPanel")!);
            var memorial = Panel.GetPanel<PassedPetPanel>()!;
            Assert.Equal(new[] { "Whiskers (" + catalogue.Database[1].Pets[0].Name + ")" }, PetRows(memorial).Select(r => Text(r, "Text")));
            Fits.AssertButtonsInside(memorial.Widget);
            m_Game.Showcase("49-memorial-english");
        }
        finally
        {
            // The language is held by a shared instance, so it is set back even when a check
            // fails; otherwise later tests would look for Chinese captions in English screens.
            LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        }
    }
}
