/*
 * Tests the choices a player makes from the profile: sterilisation, its reversal and sexual
 * orientation. Each dialog is opened through PlayerInfo, the game is stepped, and a button is
 * pressed by its caption. The effects are then read from the player, from UserInfo and from the
 * log. The price differs from one operation to the next, so the tests read it from the open
 * dialog.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Player;

public class ProfileChoiceTests
{
    /// <summary>
    /// The limits depend on both the kind of operation and the gender; a reversal costs more than
    /// the operation itself for either gender.
    /// </summary>
    [Theory]
    [InlineData(false, Gender.Female, 1000, 1500)]
    [InlineData(false, Gender.Male, 500, 1000)]
    [InlineData(true, Gender.Female, 3000, 5000)]
    [InlineData(true, Gender.Male, 1000, 3000)]
    public void SterilisationPricesByGender(bool reversal, Gender gender, int min, int max) =>
        Assert.Equal((min, max), PlayerInfo.LigationPrice(reversal, gender));

    /// <summary>
    /// Takes the number out of the dialog's second row: "花费：¥1,234" becomes 1234. A change to that
    /// row's wording or position makes the parse fail.
    /// </summary>
    static int PriceOf(DialogData dialog) =>
        int.Parse(dialog.Rows[1].Text.Replace("花费：¥", "").Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void OneBelowThePriceChangesNothingButSaysSo()
    {
        using var scope = new PeopleTestScope();
        EndOmbrel.StartNewLife();
        var info = UserInfo.Instance;
        var me = info.Me!;
        me.PregnancyProbability = 40;
        var dialog = PlayerInfo.ShowLigationPanel()!;
        scope.Game.Step();
        var price = PriceOf(dialog);
        var (min, max) = PlayerInfo.LigationPrice(false, me.Gender);
        // The upper limit is exclusive, so a price of 500 to 1,000 is at most 999.
        Assert.InRange(price, min, max - 1);
        // One short of the price is the closest balance that must still be turned down.
        me.BankAccount.Money = price - 1;

        dialog.Press("进行手术");

        // Balance, pregnancy chance and operation flag must all stay as they were; only the notice
        // is new.
        Assert.Equal((price - 1L, 40, false), (info.Money, me.PregnancyProbability, info.isActionLigation));
        Assert.Contains(Dialog.Instance.ImmediateDialogs, d => d.Title == "啊哦");
    }

    [Fact]
    public void TheReversalGivesBackThePregnancyChanceOfBefore()
    {
        using var scope = new PeopleTestScope();
        EndOmbrel.StartNewLife();
        var info = UserInfo.Instance;
        var me = info.Me!;
        // A value other than 0, so that a return to it can be told apart from the 0 the operation
        // sets.
        me.PregnancyProbability = 40;
        // Enough for both operations, whose highest limits are 1,500 and 5,000.
        me.BankAccount.Money = 100_000;

        var operation = PlayerInfo.ShowLigationPanel()!;
        scope.Game.Step();
        var price = PriceOf(operation);
        operation.Press("进行手术");
        Assert.Equal((0, true, 100_000L - price), (me.PregnancyProbability, info.isActionLigation, info.Money));
        Assert.Equal("结扎手术进行得很成功", info.Records!.Last());

        scope.Game.Step(3);
        // The same call now offers the reversal, because isActionLigation is set.
        var reversal = PlayerInfo.ShowLigationPanel()!;
        scope.Game.Step(3);
        Assert.Equal("确定进行解除结扎手术吗？", reversal.Rows[0].Text);
        reversal.Press("进行手术");
        // The chance returns to exactly 40, so the operation has to keep the old value before it
        // sets 0.
        Assert.Equal((40, false), (me.PregnancyProbability, info.isActionLigation));
        Assert.Equal("解除结扎手术进行得很成功", info.Records!.Last());
    }

    /// <summary>
    /// The flag is set only when the choice differs from the current orientation, and moving from
    /// bisexual to heterosexual counts. The log line is written in either case.
    /// </summary>
    [Theory]
    [InlineData(Sexuality.Heterosexual, "我是异性恋", false)]
    [InlineData(Sexuality.Bisexual, "我是异性恋", true)]
    [InlineData(Sexuality.Heterosexual, "我是同性恋", true)]
    [InlineData(Sexuality.Homosexual, "我是同性恋", false)]
    public void OnlyAChangedOrientationCountsAsAChange(Sexuality current, string choice, bool changed)
    {
        using var scope = new PeopleTestScope();
        EndOmbrel.StartNewLife();
        var me = UserInfo.Instance.Me!;
        me.Sexuality = current;
        var dialog = PlayerInfo.ShowSexualityDialog();
        scope.Game.Step();
        dialog.Press(choice);
        Assert.Equal(changed, UserInfo.Instance.WhetherToChangeSexualOrientation);
        Assert.Equal("遵从自己内心的选择，" + choice, UserInfo.Instance.Records!.Last());
    }
}
