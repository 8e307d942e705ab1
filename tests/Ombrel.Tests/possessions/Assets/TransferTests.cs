/*
 * Checks giving an asset away, from the list of recipients to the change of owner. Asset.Transfer
 * opens the gift and refuses an asset with a loan tied to it; TransferPanel.Choose then turns a
 * minor down or asks for confirmation, and the asset moves when that is accepted. Several
 * confirmations can be open at once, so ownership counts at the moment of the answer. MarketScope
 * presses the options and exposes the log and dialogs to read back.
 */
using Ombrel.Tests.Possessions.Markets;

namespace Ombrel.Tests.Possessions.Assets;

public class TransferTests
{
    [Fact]
    public void RecipientsAreEveryLivingPersonButThePlayerByRelationStrangersFirst()
    {
        using var scope = new MarketScope();
        // The relatives are created out of their listed order, so the result shows the sorting.
        // The two friends have the same relation and keep the order in which they were added.
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, 25);
        var father = LifeTestScope.Relative(Appellation.Father, Gender.Male, 60);
        var friend = LifeTestScope.Relative(Appellation.Friend, Gender.Male, 30);
        var deadMother = LifeTestScope.Relative(Appellation.Mother, Gender.Female, 58);
        deadMother.LifeStatus = LifeStatus.Death;
        var stranger = LifeTestScope.Relative(Appellation.Stranger, Gender.Female, 40);
        var son = LifeTestScope.Relative(Appellation.Son, Gender.Male, 3);
        var secondFriend = LifeTestScope.Relative(Appellation.Friend, Gender.Female, 31);
        var recipients = TransferPanel.Recipients();
        Assert.Equal(new[] { stranger, friend, secondFriend, father, son, sister }, recipients.Select(r => r.Person));
        // Positions count everyone in that order, the player and the dead too: stranger, two friends, the player, father, the dead mother...
        Assert.Equal(new[] { 0, 1, 2, 4, 6, 7 }, recipients.Select(r => r.Position));
    }

    /// <summary>
    /// Eighteen is the first age that may receive a gift.
    /// </summary>
    [Theory]
    [InlineData(17, false)]
    [InlineData(18, true)]
    public void AMinorIsRefusedAndKeepsNothingAnAdultReceivesTheSameRecord(int age, bool receives)
    {
        using var scope = new MarketScope();
        var child = LifeTestScope.Relative(Appellation.Daughter, Gender.Female, age);
        var car = new CarData("风驰悦行", 1, 60000, CarModel.SmallCar) { Age = 19, OwnTime = 7 };
        scope.Me.AddAsset(car);
        // No loan is tied to this car, so the gift may go on to the choice of a recipient.
        Assert.True(Asset.Transfer(car, null));
        var answer = TransferPanel.Choose(child, car);
        if (!receives)
        {
            Assert.Equal(("转赠", "他还太小，等他长大点再说吧"), (answer.Title, answer.Text));
            Assert.Same(car, Assert.Single(scope.Me.Cars));
            Assert.Empty(child.Cars);
            return;
        }
        Assert.Equal(("转赠", "风驰悦行", "你确定要将风驰悦行转赠给你的女儿" + child.Name + "吗？"), (answer.BandText, answer.Title, answer.Text));
        var given = 0;
        // Declining leaves the car with the player, and the gift can then be offered again through
        // a new dialog.
        scope.Press(answer, "我再想想");
        Assert.Same(car, Assert.Single(scope.Me.Cars));
        var again = TransferPanel.Choose(child, car, () => given++);
        scope.Press(again, "确定");
        Assert.Empty(scope.Me.Cars);
        Assert.Same(car, Assert.Single(child.Cars));
        // The very same object changes hands with its id, age, time owned and price untouched. The
        // callback has run once, for the confirmed gift.
        Assert.Equal((0, 19, 7, 60000L, 1), (car.AssetId, car.Age, car.OwnTime, car.Price, given));
        Assert.Equal("我将风驰悦行转赠给了我的女儿" + child.Name, scope.Log[^1]);
        var notice = scope.Last("转赠")!;
        Assert.Equal((DialogStyle.Assets, "资产", "你将风驰悦行转赠给了你的女儿" + child.Name), (notice.Style, notice.BandText, notice.Text));
    }

    [Theory]
    [InlineData(MarketKind.Car)]
    [InlineData(MarketKind.RealEstate)]
    [InlineData(MarketKind.Yacht)]
    [InlineData(MarketKind.Aircraft)]
    [InlineData(null)]
    public void ASecondConfirmationOfTheSameGiftDoesNothing(MarketKind? kind)
    {
        using var scope = new MarketScope();
        AssetData asset;
        // A null kind stands for a pet, which is added directly instead of being bought through a
        // market.
        if (kind is { } k)
        {
            // Paid in cash, so that no loan stands in the way of the gift.
            scope.Press(MarketScope.Purchase(k), "现金支付");
            asset = Assert.Single(scope.Owned(k));
        }
        else
        {
            asset = new PetData("中华田园犬", 0, 1000, 3, "狗", "豆豆", 14, 90, 0, Gender.Female, 70f);
            scope.Me.AddAsset(asset);
        }
        var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, 30);
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, 28);
        // Both confirmations queued before either was answered.
        var toBrother = TransferPanel.ShowTransferConfirmDialog(brother, asset);
        var toSister = TransferPanel.ShowTransferConfirmDialog(sister, asset);
        scope.Press(toBrother, "确定");
        // Counted after the first gift has been logged, so a line added by the second answer would
        // show.
        var lines = scope.Log.Count;
        scope.Press(toSister, "确定");
        Assert.True(brother.Owns(asset));
        Assert.False(sister.Owns(asset));
        Assert.False(scope.Me.Owns(asset));
        Assert.Equal(lines, scope.Log.Count);
        // The gift notice carries this band, so a single one means that the second answer
        // announced nothing.
        Assert.Single(scope.Dialogs(), d => d.BandText == "资产");
        // Given away, it no longer opens a gift of its own.
        Assert.False(Asset.Transfer(asset, null));
    }

    [Fact]
    public void AnAssetOwedOnCannotBeGivenButAStudentLoanBlocksNoGift()
    {
        // The bank lends less than ten salaries in total, so this high salary leaves room for a
        // car loan beside the student loan.
        using var scope = new MarketScope(salary: 50_000_000);
        scope.Me.BankAccount.UnconditionalLoan("星海大学金融专业助学贷款", 120000, scope.Me);
        scope.Press(MarketScope.Purchase(MarketKind.Car), "现金支付");
        var cash = scope.Me.Cars[0];
        // The cash car has id 0, a valid id. A student loan that stored 0 for "no asset" would
        // wrongly block this gift.
        Assert.Equal(0, cash.AssetId);
        scope.Press(MarketScope.Purchase(MarketKind.Car), "申请贷款");
        var owed = scope.Me.Cars[1];
        var shown = scope.Dialogs().Count;

        Assert.False(Asset.Transfer(owed, null));
        var refusal = scope.Last("贷款")!;
        Assert.Equal(("贷款", "当前资产贷款并未还完，无法转赠"), (refusal.Title, refusal.Text));
        Assert.True(Asset.Transfer(cash, null));
        // The refusal adds one dialog; the permitted transfer adds none.
        Assert.Equal(shown + 1, scope.Dialogs().Count);

        // The gift button of the asset dialog goes the same way.
        scope.Press(MarketScope.AssetDialog(owed), "转赠");
        // One refusal came from the direct call and one from the button.
        Assert.Equal(2, scope.Dialogs().Count(d => d.Text == "当前资产贷款并未还完，无法转赠"));
        Assert.Equal(2, scope.Me.Cars.Count);
    }
}
