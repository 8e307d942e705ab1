/*
 * Checks the police station's two services, changing the first name and taking a relative's
 * surname, by filling in and pressing dialogs without a window. Rename carries out a whole attempt
 * and judges nothing; the test then reads the name, the money and the dialogs to see whether it
 * was taken. A renaming costs 1,000 and is open once a year, and a refused one must leave both the
 * money and the year untouched.
 */
using Ombrel.Tests.Life.People;
using static Ombrel.Tests.Career.Licence.LicenceSteps;

namespace Ombrel.Tests.Career.Licence;

public class PoliceStationTests
{
    /// <summary>
    /// Hides the shared helper of the same name, which is why that one is called through its class.
    /// The fixed name 林晓 lets a test see that a refused renaming left "晓" in place.
    /// </summary>
    static Person NewAdult(PeopleTestScope scope, long money = 10_000)
    {
        var me = LicenceSteps.NewAdult(scope, money, age: 20);
        me.LastName = "林";
        me.FirstName = "晓";
        return me;
    }

    /// <summary>
    /// Writes the name into the input row as typing would. The dialog opens even when this year's
    /// renaming is used up, since the refusal follows the press.
    /// </summary>
    static void Rename(PeopleTestScope scope, string name)
    {
        var dialog = Open(scope, PoliceStationPanel.ChangeFirstName());
        dialog.Row(DialogRowKind.InputField).Change(r => r.Input = name);
        dialog.Press("决定好了");
    }

    /// <summary>
    /// A refusal may be immediate or queued, so both lists are searched. The renaming dialog is
    /// itself titled "改名", so ask only after it has been pressed.
    /// </summary>
    static bool Refused(string title) =>
        Dialog.Instance.ImmediateDialogs.Concat(Dialog.Instance.Waiting).Any(d => d.Title == title);

    /// <summary>
    /// Twenty characters are still taken and 21 are not. An empty name is taken and paid for like
    /// any other, leaving just the surname.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(0, true)]
    public void AFirstNameOfUpToTwentyCharactersIsTaken(int length, bool taken)
    {
        using var scope = new PeopleTestScope();
        var me = NewAdult(scope);
        var name = new string('明', length);

        Rename(scope, name);

        Assert.Equal(taken ? name : "晓", me.FirstName);
        Assert.Equal(taken ? 9_000 : 10_000, UserInfo.Instance.Money);
        Assert.Equal(!taken, Refused("改名"));
        if (taken) Assert.Equal("我把自己的名字改成了林" + name, UserInfo.Instance.Records!.Last());
        Assert.Equal(!taken, UserInfo.Instance.YearData!.CheckFirstDoSomething(PoliceStationPanel.FirstNameKey));
    }

    [Fact]
    public void TheDialogOffersTheCurrentFirstName()
    {
        using var scope = new PeopleTestScope();
        NewAdult(scope);
        var dialog = Open(scope, PoliceStationPanel.ChangeFirstName());
        Assert.Equal(("派出所", "改名", DialogStyle.Activity), (dialog.BandText, dialog.Title, dialog.Style));
        Assert.Equal("晓", dialog.Row(DialogRowKind.InputField).Input);
        Assert.Equal(new[] { "决定好了", "让我想想" }, dialog.OptionTexts);
    }

    [Fact]
    public void ASecondRenameInAYearIsRefusedWhileTheSurnameStillChanges()
    {
        using var scope = new PeopleTestScope();
        var me = NewAdult(scope);
        // A surname other than the player's own, or the mother would not be offered.
        me.Mother!.LastName = "陈";
        Rename(scope, "一");
        scope.Game.Step(3);
        Rename(scope, "二");
        Assert.Equal(("一", 9_000L), (me.FirstName, UserInfo.Instance.Money));
        Assert.True(Refused("抱歉"));

        var surname = Open(scope, PoliceStationPanel.ChangeLastName());
        surname.Press("随母亲姓");
        // The surname has its own yearly allowance and costs another 1,000, from 9,000 to 8,000.
        Assert.Equal(("陈一", 8_000L), (me.Name, UserInfo.Instance.Money));
        Assert.Equal("我决定随母亲姓", UserInfo.Instance.Records!.Last());

        // Clears the year's marks without turning a year, so the first name can be changed again.
        UserInfo.Instance.YearData!.Reset(me);
        Rename(scope, "三");
        Assert.Equal("三", me.FirstName);
    }

    [Fact]
    public void WithoutTheFeeNothingChangesAndTheYearStaysFree()
    {
        using var scope = new PeopleTestScope();
        // One short of the fee, so the refusal is about money alone.
        var me = NewAdult(scope, money: 999);
        Rename(scope, "一");
        Assert.Equal(("晓", 999L), (me.FirstName, UserInfo.Instance.Money));
        Assert.Contains(Dialog.Instance.ImmediateDialogs, d => d.Title == "啊哦");

        me.BankAccount.Money = 1_000;
        scope.Game.Step(3);
        // Still the same year: it goes through only because the failed attempt did not use up the
        // year, and it leaves exactly 0.
        Rename(scope, "一");
        Assert.Equal(("一", 0L), (me.FirstName, UserInfo.Instance.Money));
    }

    /// <summary>
    /// The word is found with spaces between its characters, in capitals and inside a longer name.
    /// </summary>
    [Theory]
    [InlineData("傻逼")]
    [InlineData("小 傻 逼")]
    [InlineData("FUCKer")]
    public void ABadWordIsRefusedBeforeAnythingElse(string name)
    {
        using var scope = new PeopleTestScope();
        // With no money the fee would be refused too, so the missing "啊哦" shows that the word is
        // checked first.
        var me = NewAdult(scope, money: 0);
        Rename(scope, name);
        Assert.Equal("晓", me.FirstName);
        Assert.Contains(Dialog.Instance.ImmediateDialogs, d => d.Title == "敏感词");
        Assert.DoesNotContain(Dialog.Instance.ImmediateDialogs, d => d.Title == "啊哦");
    }

    [Fact]
    public void OnlyRelativesWithAnotherSurnameAreOffered()
    {
        using var scope = new PeopleTestScope();
        var me = NewAdult(scope);
        me.Father!.LastName = "林";
        me.Mother!.LastName = "陈";
        var lover = PeopleTestScope.Adult(Gender.Female, 20);
        lover.LastName = "王";
        me.Lover = lover;
        // The father shares the surname 林 and is left out, while 陈 and 王 are offered.
        Assert.Equal(new[] { "随母亲姓", "随爱人姓", "让我想想" }, Open(scope, PoliceStationPanel.ChangeLastName()).OptionTexts);

        me.Father = null;
        me.Mother = null;
        me.Lover = null;
        // Missing relatives are passed over, which leaves only the way out.
        Assert.Equal(new[] { "让我想想" }, Open(scope, PoliceStationPanel.ChangeLastName()).OptionTexts);
    }

    [Fact]
    public void MarkupInANameIsKeptAsTypedAndShownAsTyped()
    {
        using var scope = new PeopleTestScope();
        var me = NewAdult(scope);
        const string typed = "/c[red]红/n名";

        Rename(scope, typed);

        Assert.Equal("林" + typed, me.Name);
        Assert.Equal("我把自己的名字改成了林" + typed, UserInfo.Instance.Records!.Last());
        // Escaping doubles each slash, and only for display: the name and the life record above
        // keep single ones.
        Assert.Equal("林//c[red]红//n名", PlainText.ForLabel(me.Name));
        var fileName = LocalSave.MakeTombFileName(me.Name, me.Age, "t");
        // A slash in a file name would be read as a folder separator, so none from the name may
        // get through.
        Assert.DoesNotContain('/', fileName);
    }
}
