/*
 * Plays the markets in the running game window by clicking widgets and stepping frames, then
 * compares what is drawn with the player's records. The helpers find rows, dialogs and options by
 * path, title or caption, and several fail when a widget leaves its box. The long walk is one
 * chain in which each part needs the money, assets and open screens the part before left behind.
 * The two shorter tests cover when prices are drawn and whether the English captions fit. Panels,
 * language and random numbers are reached through static members, so the order of steps matters.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Possessions.Markets;

/// <summary>
/// The markets, the owned lists and the transfer panel as a player of 20 uses them, with real clicks and
/// year turns: a car for cash, a flat on a loan that the year turn repays, a sale, a refused gift, and a
/// boat given to an adult sister while a younger brother is refused.
/// </summary>
[Collection("Screen")]
public sealed class MarketsWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>
    /// The three tests here start their life from this seed. The long walk relies on the life it
    /// gives: the loan must outlast the first year turn and be repaid by the fifth.
    /// </summary>
    public const int Seed = 20261233;

    /// <summary>
    /// Large enough for the bank to lend the price of the flat, yet small enough that the loan is
    /// not covered at the first year turn.
    /// </summary>
    public const long Salary = 600000;

    /// <summary>
    /// Steps the game after the click so that panels and dialogs have reacted before the caller
    /// looks at them.
    /// </summary>
    void Click(Widget widget, int frames = 20)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(frames);
    }

    /// <summary>
    /// Clicks the option's own button instead of answering the dialog in code, and first checks
    /// that the button lies inside the frame, where a player could reach it.
    /// </summary>
    void Press(DialogData dialog, string option)
    {
        var frame = FrameOf(dialog);
        var button = Option(frame, option);
        Assert.True(Bounds(frame).Contains(Bounds(button)), "\"" + option + "\" leaves its dialog");
        Click(button, 15);
    }

    /// <summary>The open dialog with this title, its every text row inside its frame.</summary>
    static DialogData Shown(string title)
    {
        var (dialog, frame) = OpenDialog(title);
        Assert.NotNull(frame);
        // The search goes through all depths, so labels nested inside a row are measured too.
        foreach (var label in frame.Find("Content")!.GetChildren(true, null).OfType<Label>())
            Assert.True(Bounds(frame).Contains(Bounds(label)), "\"" + label.Text + "\" leaves the dialog \"" + title + "\"");
        return dialog;
    }

    /// <summary>
    /// Answers a notice that is closed by a tap. Going through Shown means that its layout is
    /// checked before it goes away.
    /// </summary>
    void Tap(string title)
    {
        Shown(title).Tap();
        m_Game.Step(15);
    }

    /// <summary>
    /// Takes only direct, visible buttons, so texts in the same list, such as a brand's
    /// introduction, do not count as rows. The order is that of the list, which lets callers use an
    /// index from the catalogue.
    /// </summary>
    static List<Button> Rows(Widget list) => list.GetChildren(false, null).OfType<Button>().Where(b => b.Visible).ToList();

    static string Text(Widget row, string path) => row.Find<Label>(path)!.Text;

    static void AllInside(Widget view, IEnumerable<Widget> rows) =>
        Assert.All(rows, r => Assert.True(Bounds(view).Contains(Bounds(r)), "a row leaves its list: " + Bounds(r) + " " + Bounds(view)));

    /// <summary>
    /// Uses the game's own number format, so 2500000 reads ¥2,500,000 here as it does on the
    /// screens.
    /// </summary>
    static string Yuan(long amount) => Utility.Text.FormatNumber("¥{0}", amount);

    Asset AssetScreen => Panel.GetPanel<Asset>()!;

    /// <summary>
    /// The kind is the name of the list's widget, such as Cars or Yachts. The assets screen has to
    /// exist already; an empty list gives no rows.
    /// </summary>
    List<Button> Owned(string kind) => Rows(AssetScreen.Widget.Find("Card/Scroll/Lists/" + kind)!);

    /// <summary>The maker list behind an assets-screen button, then a maker's page.</summary>
    T OpenMarket<TList, T>(string button, string maker) where TList : Panel where T : Panel
    {
        // Needs the assets screen in front. The maker's name must match exactly one row. The maker
        // list stays open behind the page that is returned, so a caller has to close both.
        Click(AssetScreen.Widget.Find("Card/Buttons/" + button)!);
        var makers = Panel.GetPanel<TList>()!;
        Assert.True(makers.IsOpen);
        var row = Rows(makers.Widget.Find("Card/Scroll/List")!).Single(r => Text(r, "Text") == maker);
        Click(row);
        var page = Panel.GetPanel<T>()!;
        Assert.True(page.IsOpen);
        return page;
    }

    /// <summary>
    /// The page lies over the maker list, so it is closed first. Both must be gone before the
    /// assets screen below can be clicked again.
    /// </summary>
    void CloseMarket(Panel page, Panel makers)
    {
        Click(page.Widget.Find("Card/Close")!);
        Click(makers.Widget.Find("Card/Close")!);
        Assert.False(page.IsOpen);
        Assert.False(makers.IsOpen);
    }

    /// <summary>
    /// The balance runs through the whole walk: 200,000, less the car, back to 200,000 when the car
    /// is sold, then less the boat. The loan on the flat stays open all the while, which the
    /// refused gift and the year turns at the end depend on.
    /// </summary>
    [WindowFact]
    public void APlayerOfTwentyBuysSellsOwesAndGives()
    {
        var me = m_Game.StartLife(Seed);
        // Twenty, employed, licensed and trusted; the age pools keep quiet so the purchases are what the years show.
        // Everyone twenty years on, as if they had been lived, so the family's ages stay as they were against the player's.
        var years = 20 - me.Age;
        foreach (var person in PersonCollection.Instance.Persons.Values) person.Age += years;
        me.Health = me.Happiness = 100;
        me.Moral = 60;
        // No chance of dying, so that the year turns at the end are not cut short.
        me.DeathProbability = 0;
        me.Career.SetJob(JobType.Normal, 0, "星河科技", Salary);
        me.LifeStatus = LifeStatus.Employed;
        // The licence is an entry in this list; without it the car market refuses even an adult.
        me.Major.Add(DrivingLicensePanel.LicenceName);
        me.BankAccount.Money = 200000;
        // The identity of each tree in the age pools is entered as already triggered, which keeps
        // those events from opening dialogs between the steps.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity)).ToList();
        // The ages lie on both sides of the player's 20, which gives the two appellations, and on
        // both sides of what the transfer panel accepts: 15 is refused and 26 is not.
        var brother = Person.Make(Gender.Male, 15, me.Father, me.Mother)!;
        var sister = Person.Make(Gender.Female, 26, me.Father, me.Mother)!;
        Assert.Equal((Appellation.YoungerBrother, Appellation.Sister), (brother.Appellation, sister.Appellation));
        (brother.Relationship, sister.Relationship) = (80, 45);
        // The values above were written straight into the records, so the screens are drawn again
        // before anything is read from them.
        ShownScreens.Redraw();

        // The assets screen: four empty lists, the four markets and the will.
        Click(m_Game.Find("MainScreen/AssetsGroup/Button")!);
        Assert.True(AssetScreen.IsOpen);
        foreach (var kind in new[] { "Cars", "RealEstates", "Yachts", "Aircraft" })
        {
            Assert.Empty(Owned(kind));
            Assert.True(AssetScreen.Widget.Find("Card/Scroll/Lists/" + kind + "/Function/Empty")!.Visible);
        }
        var buttons = AssetScreen.Widget.Find("Card/Buttons")!.GetChildren(false, null).OfType<Button>().ToList();
        Assert.Equal(new[] { "汽车市场", "房产市场", "船只市场", "飞机市场", "股票", "立遗嘱" }, buttons.Select(b => Text(b, "Text")));
        AllInside(AssetScreen.Widget, buttons);

        // A car for cash: the brand's page, the purchase dialog, the notice; the car is listed.
        // The catalogue's own texts and numbers, which content may reword: the first brand and its cheapest car.
        var brand = CarKind.Instance.Makers[0];
        // The cheapest car keeps the purchase within the 200,000, but it may stand anywhere in the
        // list, so its row is found by index below.
        var car = brand.Cars.MinBy(c => c.Price)!;
        var cars = OpenMarket<CarBrandPanel, CarMarketPanel>("Cars", brand.Name);
        var carRows = Rows(cars.Widget.Find("Card/Scroll/List")!);
        // Rows in catalogue order are checked here because the click below picks a row by the
        // car's index in the brand.
        Assert.Equal(brand.Cars.Select(c => c.Name), carRows.Select(r => Text(r, "Name")));
        Assert.Equal(brand.Cars.Select(c => Utility.Text.FormatNumber("¥{0}", c.Price)), carRows.Select(r => Text(r, "Money")));
        Assert.Equal(brand.Introduction, Text(cars.Widget.Find("Card/Scroll/List/Desc")!, "Text"));
        AllInside(cars.Widget.Find("Card/Scroll")!, carRows);
        m_Game.Showcase("33-car-market");
        Click(carRows[brand.Cars.IndexOf(car)]);
        var purchase = Shown(car.Name);
        Assert.Equal("车", FrameOf(purchase).Find<Label>("Header/Band/Text")!.Text);
        Assert.Equal("价格：" + Yuan(car.Price) + "\n保养费：" + Yuan(car.MonthExpense), purchase.Text);
        Assert.Equal(new[] { "申请贷款", "现金支付", "我再想想" }, OptionButtons(purchase).Select(Caption));
        m_Game.Showcase("33-purchase-dialog");
        Press(purchase, "现金支付");
        Assert.Equal(200000 - car.Price, me.BankAccount.Money);
        Assert.Equal("喜提新车" + car.Name, Shown("新车！").Text);
        Tap("新车！");
        CloseMarket(cars, Panel.GetPanel<CarBrandPanel>()!);
        Assert.Equal(new[] { car.Name }, Owned("Cars").Select(r => Text(r, "Name")));
        Assert.Contains("我买了一辆" + car.Name, UserInfo.Instance.Records!);

        // A flat on a loan: the developer's price of this visit, no money moves, the loan names the flat.
        // The first developer's first apartment; its price is drawn for this visit of the page.
        var developer = RealEstateKind.Instance.Makers[0];
        var flatItem = developer.RealEstates.First(r => r.RealEstateType == RealEstateType.Apartment);
        // A guard on the catalogue: the highest price of the flat must stay within ten salaries,
        // here 6,000,000, or the bank would refuse and the rest of the walk would fail for an
        // unrelated reason.
        Assert.True(flatItem.PriceRange.y <= Salary * 10, "the flat costs more than the bank lends on the salary");
        var estates = OpenMarket<RealEstateDevelopersPanel, RealEstateMarketPanel>("RealEstates", developer.Name);
        var flatIndex = developer.RealEstates.IndexOf(flatItem);
        // The offers follow the order of the developer's list, so one index finds both the offer
        // and its row.
        var flatOffer = estates.Offers[flatIndex];
        Assert.Equal(0, flatOffer.Price % 10000);
        // Cutting to ten thousands can take up to 9,999 off the lowest draw, and the top of the
        // range itself is never drawn. This is why the bounds are low - 9999 and high - 1.
        Assert.InRange(flatOffer.Price, flatItem.PriceRange.x - 9999, flatItem.PriceRange.y - 1);
        // The wait for repayment at the end needs a price above the present balance.
        Assert.True(flatOffer.Price > me.BankAccount.Money, "the flat is affordable at once; the walk shows no wait");
        var flatRow = Rows(estates.Widget.Find("Card/Scroll/List")!)[flatIndex];
        Assert.Equal((flatItem.Name, flatItem.BrLrBa.x + "室 " + flatItem.BrLrBa.y + "厅 " + flatItem.BrLrBa.z + "卫", Utility.Text.FormatNumber("¥{0}", flatOffer.Price)),
            (Text(flatRow, "Name"), Text(flatRow, "Type"), Text(flatRow, "Money")));
        Click(flatRow);
        var flatDialog = Shown(flatItem.Name);
        Assert.Equal("房地产", FrameOf(flatDialog).Find<Label>("Header/Band/Text")!.Text);
        Press(flatDialog, "申请贷款");
        // Still the balance after the car: the loan pays for the flat, and no money passes through
        // the account.
        Assert.Equal(200000 - car.Price, me.BankAccount.Money);
        var flat = Assert.Single(me.RealEstates);
        var loan = Assert.Single(me.BankAccount.Loans);
        Assert.Equal((flatOffer.Price, flatItem.Name, flat.AssetId, flatOffer.Price), (loan.Value, loan.Description, loan.AssetId, flat.Price));
        Tap("新的房产！");
        CloseMarket(estates, Panel.GetPanel<RealEstateDevelopersPanel>()!);
        Assert.Contains("我贷款买了一套" + flatItem.Name, UserInfo.Instance.Records!);
        Assert.False(AssetScreen.Widget.Find("Card/Scroll/Lists/RealEstates/Function/Empty")!.Visible);
        AllInside(AssetScreen.Widget.Find("Card/Scroll")!, Owned("Cars").Concat(Owned("RealEstates")));
        m_Game.Showcase("33-owned-lists");

        // The bill lists the flat under its loans.
        GameCanvas.Instance.ShowIncomeAndPay();
        m_Game.Step(15);
        var bill = Shown("收入");
        var lines = bill.Text.Split('\n');
        // The loan must stand directly below the heading. If the heading were missing, IndexOf
        // would give -1 and the bill's first line would be compared, so the check would fail on
        // the text and not on the index.
        Assert.Equal(flatItem.Name + "：" + Yuan(loan.Value), lines[Array.IndexOf(lines, "贷款项") + 1]);
        bill.Tap();
        m_Game.Step(15);

        // The flat cannot be given while its loan is unpaid: the notice, and no transfer panel.
        Click(Owned("RealEstates")[0]);
        var flatAsset = Shown(flatItem.Name);
        Assert.Equal(new[] { "出售", "转赠", "我再想想" }, OptionButtons(flatAsset).Select(Caption));
        Press(flatAsset, "转赠");
        Assert.Equal("当前资产贷款并未还完，无法转赠", Shown("贷款").Text);
        Tap("贷款");
        // Goes through the registered panels, so the check also holds when no transfer panel has
        // been made yet.
        Assert.False(Panel.Registered.OfType<TransferPanel>().Any(p => p.IsOpen));

        // The car sells at its value; its row goes.
        Click(Owned("Cars")[0]);
        var carAsset = Shown(car.Name);
        Assert.Equal("价值：" + Yuan(car.Price) + "\n保养费：" + Yuan(car.MonthExpense), carAsset.Text);
        Press(carAsset, "出售");
        Assert.Equal("你出售了" + car.Name + "，获得了" + Yuan(car.Price), Shown("买卖资产").Text);
        Tap("买卖资产");
        Assert.Empty(Owned("Cars"));
        // The sale pays the price the car was bought for, so the balance is back where it began.
        // The boat below is bought from it.
        Assert.Equal(200000, me.BankAccount.Money);

        // A boat for cash, then given: the younger brother is greyed and refuses, the adult sister receives it.
        var yard = YachtKind.Instance.Makers[0];
        var boatItem = yard.Yachts.MinBy(y => y.Price)!;
        Assert.True(boatItem.Price <= me.BankAccount.Money, "the cheapest boat is beyond the walk's money");
        var yachts = OpenMarket<YachtManufacturersPanel, YachtMarketPanel>("Yachts", yard.Name);
        var boatRow = Rows(yachts.Widget.Find("Card/Scroll/List")!)[yard.Yachts.IndexOf(boatItem)];
        Assert.Equal((boatItem.Name, LocalizationManager.Instance.GetLocYachtType(boatItem.YachtType), Utility.Text.FormatNumber("¥{0}", boatItem.Price)),
            (Text(boatRow, "Name"), Text(boatRow, "Type"), Text(boatRow, "Money")));
        Click(boatRow);
        Press(Shown(boatItem.Name), "现金支付");
        Tap("新的船只！");
        CloseMarket(yachts, Panel.GetPanel<YachtManufacturersPanel>()!);
        var boat = Assert.Single(me.Yachts);
        Click(Owned("Yachts")[0]);
        Press(Shown(boatItem.Name), "转赠");
        var transfer = Panel.GetPanel<TransferPanel>()!;
        Assert.True(transfer.IsOpen);
        var people = Rows(transfer.Widget.Find("Card/Scroll/List")!);
        // Taken from the panel's own list of recipients, so the comparison proves names, form and
        // order of the rows. That the right people are in it is checked separately: not the
        // player, but both siblings.
        var expected = TransferPanel.Recipients().Select(r => r.Person).ToList();
        Assert.Equal(expected.Select(p => p.LastName + p.FirstName + " (" + p.LocAppellation + ")"), people.Select(r => Text(r, "Text")));
        Assert.DoesNotContain(people, r => r.Tag == me);
        var brotherRow = people.Single(r => r.Tag == brother);
        var sisterRow = people.Single(r => r.Tag == sister);
        // Drawn again before the grey state and the pictures are read from the rows.
        ShownScreens.Redraw();
        Assert.True(GraphicHelper.IsGray(brotherRow.Find<Label>("Text")!));
        // The greyed icon must come from another texture than the brother's normal picture.
        Assert.NotSame(brother.Avatar?.Sprite, ((Myra.Graphics2D.TextureAtlases.TextureRegion)brotherRow.Find<Image>("Icon")!.Renderable).Texture);
        Assert.False(GraphicHelper.IsGray(sisterRow.Find<Label>("Text")!));
        // Only the first five rows have to fit; later ones may lie further down the scrolling
        // list.
        AllInside(transfer.Widget.Find("Card/Scroll")!, people.Take(5));
        m_Game.Showcase("33-transfer-panel");
        // A greyed row can still be clicked. It answers with a refusal, and neither the open panel
        // nor the boat's owner changes.
        Click(brotherRow);
        Assert.Equal("他还太小，等他长大点再说吧", Shown("转赠").Text);
        Tap("转赠");
        Assert.True(transfer.IsOpen);
        Assert.Same(boat, Assert.Single(me.Yachts));
        Click(sisterRow);
        var confirm = Shown(boatItem.Name);
        Assert.Equal("你确定要将" + boatItem.Name + "转赠给你的姐姐" + sister.Name + "吗？", confirm.Text);
        // Kept before the gift because the sister receives the very same record. Comparing the
        // record with itself afterwards would pass even if the transfer had changed its id, age,
        // time owned or price.
        var (id, age, owned, price) = (boat.AssetId, boat.Age, boat.OwnTime, boat.Price);
        Press(confirm, "确定");
        Assert.Equal("你将" + boatItem.Name + "转赠给了你的姐姐" + sister.Name, Shown("转赠").Text);
        Tap("转赠");
        Assert.False(transfer.IsOpen);
        Assert.Empty(me.Yachts);
        Assert.Empty(Owned("Yachts"));
        var given = Assert.Single(sister.Yachts);
        Assert.Same(boat, given);
        Assert.Equal((id, age, owned, price), (given.AssetId, given.Age, given.OwnTime, given.Price));
        Assert.Contains("我将" + boatItem.Name + "转赠给了我的姐姐" + sister.Name, UserInfo.Instance.Records!);

        // The sister's detail view on the family screen lists the boat with its value.
        Click(AssetScreen.Widget.Find("Card/Close")!);
        Click(m_Game.Find("MainScreen/RelationshipsGroup/Button")!);
        var family = Panel.GetPanel<RelationshipPanel>()!;
        // Children of the list without a FamilyRowView give null here and drop out, so just the
        // sister's visible row is left.
        var sisterFamilyRow = family.Widget.Find<Container>("Card/Scroll View/Content")!.Widgets
            .Single(w => w.Visible && Scene.GetBehaviour<FamilyRowView>(w)?.Person == sister);
        Click(sisterFamilyRow.Find("Detail")!);
        var detail = Assert.Single(family.Details);
        // Single works because the boat is the one possession the sister has.
        var possession = detail.Widget.Find<Container>("Card/Scroll View/Content")!.Widgets
            .Single(w => w.Visible && w.Id!.StartsWith("Asset", StringComparison.Ordinal));
        Assert.Equal(boatItem.Name, Text(possession, "Text"));
        Assert.Contains(Yuan(boat.Price), Text(possession, "Detail"));
        m_Game.Showcase("33-sister-detail");
        Click(detail.Widget.Find("Card/Close")!);
        Click(family.Widget.Find("Card/Close")!);
        Click(m_Game.Find("MainScreen/AssetsGroup/Button")!);

        // The year turns: the loan waits while the opening balance is short, and is repaid in one piece at the first that covers it.
        Click(AssetScreen.Widget.Find("Card/Close")!);
        var turns = 0;
        while (me.BankAccount.Loans.Count > 0)
        {
            // Allows at most five turns, so a loan that is never repaid ends in a failure and not
            // in an endless loop.
            Assert.True(++turns < 6, "the loan was never repaid");
            // Read before the open dialogs are answered and the year turns. The comparison below
            // therefore counts on those answers leaving the balance alone.
            var opening = me.BankAccount.Money;
            m_Game.AnswerOpenDialogs();
            m_Game.Step(16);
            Click(m_Game.Find("MainScreen/Buttons/AgeGroup/Button")!, 12);
            var repaid = me.BankAccount.Loans.Count == 0;
            // The balance before the turn decides. With a loan of 1,000,000 and an opening balance
            // of 800,000 nothing is repaid that year, even if the salary then lifts the balance
            // above the loan. The loan's Years goes up by one with each such turn.
            Assert.Equal(opening >= loan.Value, repaid);
            if (!repaid) Assert.Equal(turns, loan.Years);
        }
        // Repayment on the first turn would pass the loop without ever showing a waiting loan.
        Assert.True(turns > 1, "the first turn already covered the loan; the walk shows no wait");
        Assert.Equal("你的" + flatItem.Name + "贷款已经全部支付完了", Shown("贷款").Text);
        Assert.Contains("我的" + flatItem.Name + "贷款已经全部支付完了", UserInfo.Instance.Records!);
        m_Game.AnswerOpenDialogs();
        GameCanvas.Instance.ShowIncomeAndPay();
        m_Game.Step(15);
        // With the last loan gone the heading itself must disappear from the bill, not only the
        // line below it.
        Assert.DoesNotContain("贷款项", Shown("收入").Text.Split('\n'));
    }

    [WindowFact]
    public void ADevelopersPageDrawsItsPricesWhenItOpensAndNoRedrawDrawsAgain()
    {
        m_Game.StartLife(Seed);
        var developer = RealEstateKind.Instance.Makers[0];
        // A known seed just before the page opens lets the end of the test repeat the same run of
        // draws.
        EngineRandom.Seed(7);
        RealEstateDevelopersPanel.ShowRealEstate(developer);
        m_Game.Step(20);
        var page = Panel.GetPanel<RealEstateMarketPanel>()!;
        // Reads the labels anew at each call, so a later call sees prices that a redraw has
        // changed.
        List<string> Prices() => Rows(page.Widget.Find("Card/Scroll/List")!).Select(r => Text(r, "Money")).ToList();
        var shown = Prices();
        Assert.Equal(page.Offers.Select(o => Utility.Text.FormatNumber("¥{0}", o.Price)), shown);

        // Redraws, and actions that end in one: a purchase dialog opened and left.
        for (var i = 0; i < 3; i++) ShownScreens.Redraw();
        Click(Rows(page.Widget.Find("Card/Scroll/List")!)[0]);
        Press(Shown(developer.RealEstates[0].Name), "我再想想");
        Assert.Equal(shown, Prices());
        // The next random number shows how many were used. After the same seed, one direct call of
        // Offers must lead to the same next number, so opening the page drew one set of prices,
        // and the redraws and the purchase dialog drew nothing.
        var next = EngineRandom.Range(0, int.MaxValue);
        EngineRandom.Seed(7);
        RealEstateKind.Instance.Offers(developer);
        Assert.Equal(EngineRandom.Range(0, int.MaxValue), next);

        // A new visit asks new prices.
        Click(page.Widget.Find("Card/Close")!);
        // One repeated set of prices would prove nothing, so five visits are joined into texts and
        // at least two must differ. ToHashSet is what makes the visits run.
        var visits = Enumerable.Range(0, 5).Select(_ =>
        {
            RealEstateDevelopersPanel.ShowRealEstate(developer);
            m_Game.Step(20);
            var prices = Prices();
            Click(page.Widget.Find("Card/Close")!);
            return string.Join(",", prices);
        }).ToHashSet();
        Assert.True(visits.Count > 1, "five visits asked the same prices");
    }

    [WindowFact]
    public void InEnglishTheAssetsScreensCaptionsAndAMarketsRowsStayInsideTheirBoxes()
    {
        m_Game.StartLife(Seed);
        // The language is shared by the whole game, so it is set back in the finally block even
        // when a check fails. Otherwise later tests would look for Chinese captions on English
        // screens.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        try
        {
            GameCanvas.Instance.ShowAssets();
            m_Game.Step(20);
            var buttons = AssetScreen.Widget.Find("Card/Buttons")!.GetChildren(false, null).OfType<Button>().ToList();
            // Only the four markets' captions are compared, but the check below measures the
            // caption of each button in the group.
            Assert.Equal(new[] { "Car market", "Property market", "Vessel market", "Aircraft market" }, buttons.Take(4).Select(b => Text(b, "Text")));
            Assert.All(buttons, b => Assert.True(Bounds(b).Contains(Bounds(b.Find<Label>("Text")!)), "\"" + Text(b, "Text") + "\" leaves its button"));
            Assert.Equal("Private aircraft", Text(AssetScreen.Widget.Find("Card/Scroll/Lists/Aircraft/Function")!, "Text"));
            m_Game.Showcase("33-assets-english");

            // Uses the second developer, so the catalogue must hold at least two.
            var developer = RealEstateKind.Instance.Makers[1];
            RealEstateDevelopersPanel.ShowRealEstate(developer);
            m_Game.Step(20);
            var page = Panel.GetPanel<RealEstateMarketPanel>()!;
            var rows = Rows(page.Widget.Find("Card/Scroll/List")!);
            m_Game.Showcase("33-market-english");
            Assert.Equal(developer.RealEstates.Select(r => r.Name), rows.Select(r => Text(r, "Name")));
            var view = Bounds(page.Widget.Find("Card/Scroll")!);
            foreach (var row in rows)
            {
                var (name, type, money) = (Bounds(row.Find<Label>("Name")!), Bounds(row.Find<Label>("Type")!), Bounds(row.Find<Label>("Money")!));
                Assert.True(view.Contains(money) && view.Contains(name) && view.Contains(type), "\"" + Text(row, "Name") + "\" leaves the list");
                // Name and type share the left side of the row, so the longer of them counts. If
                // the name ends at 300 and the type at 340, the price must begin beyond 340;
                // touching it already fails.
                Assert.True(Math.Max(name.Right, type.Right) < money.Left, "\"" + Text(row, "Name") + "\" runs into its price");
            }
            m_Game.Showcase("33-market-english");
        }
        finally
        {
            LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        }
    }
}
