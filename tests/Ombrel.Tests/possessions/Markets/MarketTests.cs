/*
 * Checks the rules of the four markets on the headless game: who is admitted, who may buy what,
 * how prices are drawn, and what cash, a loan or a sale changes. Each test builds its own
 * MarketScope, acts, and then compares money, owned records, loans, log lines and dialog texts
 * with exact expected values. Some tests call a kind's methods directly, such as Offers,
 * BuyForCash or Completion. Others press dialog options through the scope, which first steps the
 * game until the dialog is on screen. The kinds are shared instances, while the player and the
 * balance belong to the scope.
 */
namespace Ombrel.Tests.Possessions.Markets;

public class MarketTests
{
    /// <summary>
    /// At 17 the age is the reason given with or without a licence, so the age check has to come
    /// before the licence check. Eighteen is the first age that passes, and a null reason stands
    /// for admission.
    /// </summary>
    [Theory]
    [InlineData(17, true, "原因：年龄不足")]
    [InlineData(17, false, "原因：年龄不足")]
    [InlineData(18, false, "原因：未获得驾驶证")]
    [InlineData(18, true, null)]
    [InlineData(64, true, null)]
    public void TheCarMarketAdmitsAdultsWithALicenceAndTellsTheAgeFirst(int age, bool licence, string? reason)
    {
        using var scope = new MarketScope(age: age);
        if (licence) scope.Me.Major.Add(DrivingLicensePanel.LicenceName);
        Assert.Equal(reason == null, CarBrandPanel.TryBuyCar());
        // Null means that no dialog came up, which is what an admitted player must see; that is
        // why the admitted case returns before the refusal is read.
        var refusal = scope.Game.Dialogs.TryNext(5);
        if (reason == null)
        {
            Assert.Null(refusal);
            return;
        }
        Assert.Equal((DialogStyle.Assets, "财产", "汽车市场"), (refusal!.Style, refusal.BandText, refusal.Title));
        Assert.Equal("你还不能去汽车市场\n" + reason, refusal.Text);
    }

    /// <summary>A property of the type, in a catalogue of its own.</summary>
    static RealEstate Estate(RealEstateType type, int low = 1_000_000, int high = 1_200_000) => new()
    {
        Name = "测试" + type,
        InstanceID = 900 + (int)type,
        RealEstateType = type,
        PriceRange = new Vector2Int(low, high),
        MaxPriceRange = new Vector2Int(high, high * 2),
        BrLrBa = new Vector3Int(2, 1, 1),
        SquareMeter = 90,
        Desc = "测试用的房产。",
        RealEstateSprite = "UI/Icon/RealEstate/0",
    };

    /// <summary>
    /// The owns column is a list split at commas, and an empty text adds nothing. A water scooter
    /// alone does not open the island types, but it does no harm beside a submarine; the other
    /// property types need no vessel.
    /// </summary>
    [Theory]
    [InlineData(RealEstateType.Island, "", false)]
    [InlineData(RealEstateType.Island, "WaterScooter", false)]
    [InlineData(RealEstateType.IslandVilla, "WaterScooter", false)]
    [InlineData(RealEstateType.Island, "Speedboat", true)]
    [InlineData(RealEstateType.IslandVilla, "WaterScooter,Submarine", true)]
    [InlineData(RealEstateType.IslandVilla, "Aircraft", true)]
    [InlineData(RealEstateType.Villa, "", true)]
    [InlineData(RealEstateType.Apartment, "", true)]
    [InlineData(RealEstateType.Shop, "", true)]
    [InlineData(RealEstateType.OfficeBuilding, "", true)]
    [InlineData(RealEstateType.Land, "", true)]
    public void AnIslandIsSoldOnlyToAnOwnerOfAnAircraftOrARealBoatWhicheverWayTheyPay(RealEstateType type, string owns, bool sold)
    {
        // Both ways of paying run in a scope of their own, so a property or loan from the first
        // pass cannot count in the second.
        foreach (var byLoan in new[] { false, true })
        {
            using var scope = new MarketScope();
            foreach (var thing in owns.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                // Aircraft has to be picked out first, because the remaining words go to
                // Enum.Parse, which throws on a name that is not a YachtType.
                if (thing == "Aircraft") scope.Me.AddAsset(new AircraftData("小飞机", 0, 1, AircraftType.LightAircraft));
                else scope.Me.AddAsset(new YachtData("船", 0, 1, Enum.Parse<YachtType>(thing)));
            }
            var estate = Estate(type);
            // Read after the vessels are added, so a difference at the end can only come from the
            // purchase itself.
            var money = scope.Me.BankAccount.Money;
            var kind = RealEstateKind.Instance;
            Assert.Equal(sold, byLoan ? kind.BuyOnLoan(estate, 1_100_000) : kind.BuyForCash(estate, 1_100_000));
            var notice = scope.Game.Dialogs.Next();
            if (sold)
            {
                Assert.Equal("新的房产！", notice.Title);
                Assert.Equal(1_100_000, Assert.Single(scope.Me.RealEstates).Price);
                continue;
            }
            // Only the refused cases get this far. The refusal must come before any change: no
            // record, no loan and the same balance.
            Assert.Equal(("提示", "你必须拥有私人飞机或者除水上摩托之外的船只才可购买该项"), (notice.Title, notice.Text));
            Assert.Empty(scope.Me.RealEstates);
            Assert.Empty(scope.Me.BankAccount.Loans);
            Assert.Equal(money, scope.Me.BankAccount.Money);
        }
    }

    /// <summary>
    /// From 1,234,567 to 1,250,000 the highest draw is 1,249,999, so the cut gives 1,230,000 or
    /// 1,240,000 and never 1,250,000. The cut may also fall below the low end, as 1,230,000 does.
    /// With equal ends the price is that one value.
    /// </summary>
    [Theory]
    [InlineData(1_234_567, 1_250_000, new long[] { 1_230_000, 1_240_000 })]
    [InlineData(500_000, 500_001, new long[] { 500_000 })]
    [InlineData(500_000, 500_000, new long[] { 500_000 })]
    public void APropertysAskingPriceIsDrawnBelowItsTopAndCutToTenThousands(int low, int high, long[] prices)
    {
        using var scope = new MarketScope();
        var developer = new RealEstateDevelopers { Name = "测试地产", RealEstates = { Estate(RealEstateType.Villa, low, high) } };
        // The set must hold each possible price, so the draw is repeated. In the first case about
        // a third of the range, 1,234,567 to 1,239,999, ends as 1,230,000, so 200 draws
        // practically cannot miss it.
        var asked = Enumerable.Range(0, 200).Select(_ => RealEstateKind.Instance.Offers(developer).Single().Price).ToHashSet();
        Assert.Equal(prices.ToHashSet(), asked);
    }

    [Fact]
    public void APurchasePaysThePriceOfTheDialogItOpenedAndDrawsTheCeilingWithBothEnds()
    {
        using var scope = new MarketScope();
        var estate = Estate(RealEstateType.Villa, 1_000_000, 3_000_000);
        // Two neighbouring values make the ceiling's range small enough for the draws below to
        // show both ends.
        estate.MaxPriceRange = new Vector2Int(5_000_000, 5_000_001);
        var developer = new RealEstateDevelopers { Name = "测试地产", RealEstates = { estate } };
        var kind = RealEstateKind.Instance;
        var first = kind.Offers(developer).Single();
        var dialog = kind.ShowPurchase(estate, first.Price);
        // The page was left and opened again: new prices, but the open dialog keeps its own.
        var prices = Enumerable.Range(0, 20).Select(_ => kind.Offers(developer).Single().Price).ToList();
        // The range gives 200 possible prices in steps of 10,000. Without a differing price among
        // the new offers, the payment check below could not tell the dialog's price from a later
        // one.
        Assert.Contains(prices, p => p != first.Price);
        var money = scope.Me.BankAccount.Money;
        scope.Press(dialog, "现金支付");
        var owned = Assert.Single(scope.Me.RealEstates);
        Assert.Equal((first.Price, money - first.Price), (owned.Price, scope.Me.BankAccount.Money));
        Assert.Contains("价值：" + Utility.Text.FormatNumber("¥{0}", first.Price), dialog.Text);

        // A price of 1 lets the player pay for sixty purchases in a row, each adding a record at
        // the end of the list. Both ends must turn up, so the ceiling includes its top, unlike the
        // asking price.
        var ceilings = Enumerable.Range(0, 60).Select(_ =>
        {
            kind.BuyForCash(estate, 1);
            return scope.Me.RealEstates[^1].MaxPrice;
        }).ToHashSet();
        Assert.Equal(new HashSet<long> { 5_000_000, 5_000_001 }, ceilings);
    }

    /// <summary>
    /// The player has 1,234 in cash and a high salary, so the purchase can only go through on the
    /// bank's money, and the balance must stay at exactly 1,234.
    /// </summary>
    [Theory]
    [InlineData(MarketKind.Car, "新车！", "我贷款买了一辆")]
    [InlineData(MarketKind.RealEstate, "新的房产！", "我贷款买了一套")]
    [InlineData(MarketKind.Yacht, "新的船只！", "我贷款买了一艘")]
    [InlineData(MarketKind.Aircraft, "新的私人飞机！", "我贷款买了一架")]
    public void ALoanPurchaseMovesNoMoneyAndTheLoanNamesTheNewAsset(MarketKind kind, string title, string logLine)
    {
        using var scope = new MarketScope(salary: 50_000_000, money: 1234);
        // An earlier loan that belongs to no asset takes index 0, so the new one is found at index
        // 1 and must not replace it.
        scope.Me.BankAccount.UnconditionalLoan("助学贷款", 10000, scope.Me);
        var dialog = MarketScope.Purchase(kind);
        // The asking price is read from the dialog, since a property's price is drawn when the
        // dialog is made. A first line that ends in ¥1,234,567 is cut after the sign and loses its
        // commas, which gives 1234567.
        var price = long.Parse(dialog.Text.Split('\n')[0].Split('¥')[1].Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        scope.Press(dialog, "申请贷款");
        var asset = Assert.Single(scope.Owned(kind));
        Assert.Equal((1234L, price), (scope.Me.BankAccount.Money, asset.Price));
        var loan = scope.Me.BankAccount.Loans[1];
        Assert.Equal((price, dialog.Title, asset.AssetId, 0), (loan.Value, loan.Description, loan.AssetId, loan.Years));
        Assert.Equal(logLine + dialog.Title, scope.Log[^1]);
        var notice = scope.Last(title)!;
        Assert.Equal((DialogStyle.Assets, "财产"), (notice.Style, notice.BandText));
        Assert.EndsWith(dialog.Title, notice.Text);
    }

    /// <summary>
    /// Each row fails one condition while the other holds: no income with a moral of 60, or a good
    /// income with a moral of 50. The reason in the notice shows which check refused.
    /// </summary>
    [Theory]
    [InlineData(0, 60, "原因：收入过低")]
    [InlineData(1_000_000, 50, "原因：信用过低")]
    public void ARefusedLoanBuysNothing(long salary, int moral, string reason)
    {
        using var scope = new MarketScope(salary: salary, moral: moral);
        // The scope always gives a job, so the case without income takes it away again.
        if (salary == 0) scope.Me.Career.RemoveJob();
        var money = scope.Me.BankAccount.Money;
        scope.Press(MarketScope.Purchase(MarketKind.Car), "申请贷款");
        Assert.Equal("贷款申请被银行拒绝了，所以你无法贷款购买\n" + reason, scope.Last("申请被拒绝")!.Text);
        Assert.Empty(scope.Me.Cars);
        Assert.Empty(scope.Me.BankAccount.Loans);
        Assert.Equal(money, scope.Me.BankAccount.Money);
        Assert.Empty(scope.Log);
    }

    /// <summary>
    /// Spare is what the player has beyond the price. At 0 the purchase passes and leaves exactly
    /// nothing; at -1 it is refused and the balance stays one below the price.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ACashPurchaseNeedsThePriceAndMayLeaveNothing(long spare, bool bought)
    {
        // The car is read before the scope is built because its price decides the player's money.
        var car = CarKind.Instance.Makers[0].Cars[0];
        using var scope = new MarketScope(money: car.Price + spare);
        scope.Press(CarKind.Instance.ShowPurchase(car, car.Price), "现金支付");
        Assert.Equal(bought, scope.Me.Cars.Count == 1);
        Assert.Equal(bought ? 0 : car.Price + spare, scope.Me.BankAccount.Money);
        if (bought) Assert.Equal("我买了一辆" + car.Name, Assert.Single(scope.Log));
        else Assert.Equal("你所拥有的钱不足以支付费用", scope.Last("啊哦")!.Text);
    }

    /// <summary>
    /// Three completions must have no effect: granted but with a yacht given to the car kind,
    /// refused with a proper car, and granted with no item at all.
    /// </summary>
    [Fact]
    public void ACompletionWithoutAGrantOrWithAnotherKindsItemDoesNothing()
    {
        using var scope = new MarketScope();
        var yacht = YachtKind.Instance.Makers[0].Yachts[0];
        CarKind.Instance.Completion(true, 1000, yacht, null);
        CarKind.Instance.Completion(false, 1000, CarKind.Instance.Makers[0].Cars[0], null);
        CarKind.Instance.Completion(true, 1000, null, null);
        Assert.Empty(scope.Me.Cars);
        Assert.Empty(scope.Me.Yachts);
        Assert.Null(scope.Game.Dialogs.TryNext(5));
    }

    [Theory]
    [InlineData(MarketKind.Car)]
    [InlineData(MarketKind.RealEstate)]
    [InlineData(MarketKind.Yacht)]
    [InlineData(MarketKind.Aircraft)]
    public void ASecondSaleOfTheSameAssetDoesNothing(MarketKind kind)
    {
        using var scope = new MarketScope(salary: 50_000_000);
        // Bought on a loan so that the last check has a loan to find after the sale.
        scope.Press(MarketScope.Purchase(kind), "申请贷款");
        var asset = Assert.Single(scope.Owned(kind));
        // A value set by hand gives all four kinds the same expected text and the same gain.
        asset.Price = 12345;
        // Two dialogs of the same asset, opened before either was answered.
        var first = MarketScope.AssetDialog(asset);
        var second = MarketScope.AssetDialog(asset);
        Assert.Equal(new[] { "出售", "转赠", "我再想想" }, first.OptionTexts);
        Assert.Equal("价值：¥12,345", first.Text.Split('\n')[0]);
        var money = scope.Me.BankAccount.Money;
        scope.Press(first, "出售");
        scope.Press(second, "出售");
        // The second dialog still holds the sold asset, so its answer must notice that the record
        // is gone: the money rises by 12,345 once, with one log line and one notice.
        Assert.Empty(scope.Owned(kind));
        Assert.Equal(money + 12345, scope.Me.BankAccount.Money);
        Assert.Single(scope.Log, l => l == "我出售了" + asset.Name + "，获得了¥12,345");
        Assert.Single(scope.Dialogs(), d => d.Title == "买卖资产");
        // A loan that bought the asset stays owed after the sale.
        Assert.Equal(asset.AssetId, Assert.Single(scope.Me.BankAccount.Loans).AssetId);
    }

    [Theory]
    [InlineData(RealEstateType.IslandVilla, true)]
    [InlineData(RealEstateType.Villa, true)]
    [InlineData(RealEstateType.Island, false)]
    [InlineData(RealEstateType.Land, false)]
    public void APropertysDialogsShowRoomsOnlyForAHome(RealEstateType type, bool rooms)
    {
        using var scope = new MarketScope();
        // Taken from the real catalogue, so the test throws here if no maker offers a property of
        // this type.
        var item = RealEstateKind.Instance.Makers.SelectMany(d => d.RealEstates).First(r => r.RealEstateType == type);
        // The order of the lines matters, because they are joined and compared as one text. Rooms
        // of (2, 1, 1) would read 2室 1厅 1卫.
        var lines = new List<string> { "价值：¥2,500,000" };
        if (rooms) lines.Add(item.BrLrBa.x + "室 " + item.BrLrBa.y + "厅 " + item.BrLrBa.z + "卫");
        lines.Add(item.SquareMeter + "m²");
        lines.Add(item.Desc);
        // The area and the description are not passed to the record; the dialog has to get them
        // from the catalogue item with the same InstanceID.
        var owned = new RealEstateData(item.Name, item.InstanceID, 2_500_000, type, 9_000_000);
        var asset = RealEstateKind.Instance.ShowAssetDialog(owned);
        Assert.Equal(("房地产", item.Name, string.Join("\n", lines)), (asset.BandText, asset.Title, asset.Text));
        var purchase = RealEstateKind.Instance.ShowPurchase(item, 2_500_000);
        Assert.Equal(item.RealEstateSprite, purchase.Row(DialogRowKind.Image).Picture);
        Assert.Equal(string.Join("\n", lines), purchase.Text);
    }

    /// <summary>
    /// The middle boat has an id the catalogue is expected not to know. It is left out of the list,
    /// yet the third boat keeps position 2, because positions count in the player's own records and
    /// not in the filtered list.
    /// </summary>
    [Fact]
    public void TheOwnedListsSkipWhatTheCatalogueLostAndNameVesselsByTheirOwnName()
    {
        using var scope = new MarketScope();
        var yacht = YachtKind.Instance.Makers[0].Yachts[0];
        scope.Me.AddAsset(new YachtData("老船", yacht.InstanceId, 500, yacht.YachtType));
        scope.Me.AddAsset(new YachtData("失传的船", 99999, 500, YachtType.Speedboat));
        scope.Me.AddAsset(new YachtData("第三条船", yacht.InstanceId, 500, yacht.YachtType));
        var listed = YachtKind.Instance.Listed(scope.Me);
        Assert.Equal(new[] { 0, 2 }, listed.Select(l => l.Position));
        Assert.Equal(new[] { "老船", "第三条船" }, listed.Select(l => YachtKind.Instance.OwnedName(l.Asset, l.Item)));
        Assert.Equal(LocalizationManager.Instance.GetLocYachtType(yacht.YachtType), YachtKind.Instance.TypeText(yacht));
    }
}
