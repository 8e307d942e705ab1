/*
 * Checks the text of the income and cost bill that Dialog.Instance.ShowIncomeAndPayDialog builds,
 * once before a settlement and once after it. The second test gets its player from
 * BillScene.Player, which settles the year through UserInfo.Annualcost before the bill is opened,
 * so the rows have booked figures to show.
 */
namespace Ombrel.Tests.Possessions.Settlement;

public class BillDialogTests
{
    [Fact]
    public void BeforeTheFirstSettlementTheBillShowsOnlyTheBalance()
    {
        using var scope = new PeopleTestScope();
        var me = PeopleTestScope.Player(Gender.Female, 30);
        me.BankAccount.Money = 1234567;
        var bill = Dialog.Instance.ShowIncomeAndPayDialog();
        Assert.Equal(("账单", "收入", DialogKind.TapToClose), (bill.BandText, bill.Title, bill.Kind));
        Assert.Equal("银行存款：¥1,234,567", bill.Text);
    }

    [Fact]
    public void TheBillListsIncomeThenCostsThenLoansInTheOrderBooked()
    {
        using var scope = new PeopleTestScope();
        var me = BillScene.Player();
        var bill = Dialog.Instance.ShowIncomeAndPayDialog();
        Assert.Same(bill, Assert.Single(scope.Game.Dialogs.Waiting));
        var rows = bill.Rows.Select(r => r.Text).ToList();
        // The balance is read after the settlement, so this row has to show what is left of the
        // 52,000 set in the scene.
        Assert.Equal("银行存款：¥" + me.BankAccount.Money.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), rows[0]);
        Assert.Equal("年薪：¥300,000", rows[1]);
        Assert.Equal("支出", rows[2]);
        // Against the salary of 300,000 the next three costs are 20, 15 and 10 percent; the house
        // upkeep of 50,000 is 1 percent of 5,000,000.
        Assert.Equal("个人所得税：¥60,000", rows[3]);
        Assert.Equal("餐饮费用：¥45,000", rows[4]);
        Assert.Equal("养老保险：¥30,000", rows[5]);
        Assert.Equal("房屋保养：¥50,000", rows[6]);
        // The car comes from the catalogue, so the label is checked and the amount left open.
        Assert.StartsWith("车辆保养费：¥", rows[7]);
        Assert.Equal("贷款项", rows[8]);
        Assert.Equal("江景房：¥800,000", rows[9]);
        Assert.Equal(10, rows.Count);
    }
}

/// <summary>A working player with a house bought on a loan and a car, after one settlement.</summary>
public static class BillScene
{
    public static Person Player()
    {
        var me = PeopleTestScope.Player(Gender.Female, 30);
        me.Career = new Ombrel.Career();
        me.LifeStatus = LifeStatus.Employed;
        me.Career.SetJob(JobType.Normal, 0, "星河科技", 300000);
        me.BankAccount.Money = 52000;
        var house = new RealEstateData("江景房", 128, 5_000_000, RealEstateType.Apartment, 6_000_000);
        me.AddAsset(house);
        me.BankAccount.UnconditionalLoan("江景房", 800000, me).AssetId = house.AssetId;
        var car = Database.Instance.GetDatabase<CarDatabase>()!.FindCar(1)!;
        me.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model));
        // Job, house, loan and car have to be in place by now, because the settlement books what
        // the player has at this moment.
        UserInfo.Instance.Annualcost();
        return me;
    }
}
