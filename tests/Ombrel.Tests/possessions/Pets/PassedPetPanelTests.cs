/*
 * Checks how dead pets are kept and remembered. PetList splits an owner's pets by their Scrapped
 * flag, and PassedPetPanel opens a dialog for a dead pet whose single option is the grave visit.
 * Both tests put pets on scope.Me through the fixtures; the second then presses the option and
 * reads the notice and the log line back from the scope.
 */
using Ombrel.Tests.Possessions.Markets;
using static Ombrel.Tests.Possessions.Pets.PetFixtures;

namespace Ombrel.Tests.Possessions.Pets;

public class PassedPetPanelTests
{
    [Fact]
    public void TheMemorialListsTheDeadInTheirOrderAndTheLivingStayOnThePetPanel()
    {
        using var scope = new MarketScope();
        var first = Owned(scope.Me, Dogs, "大黄");
        var living = Owned(scope.Me, Cats, "咪咪");
        var second = Owned(scope.Me, Cats, "小黑");
        first.Scrapped = second.Scrapped = true;
        Assert.Equal(new[] { first, second }, PetList.Dead(scope.Me));
        Assert.Equal(new[] { living }, PetList.Living(scope.Me));
    }

    [Fact]
    public void AGraveIsVisitedForFreeAsOftenAsThePlayerLikesAndTheLogTellsItInTheFirstPerson()
    {
        using var scope = new MarketScope(money: 300);
        var dog = Owned(scope.Me, Dogs, "大黄", age: 14);
        dog.Scrapped = true;
        dog.Gender = Gender.Male;
        // Each catalogue line is filled with the breed name and then the nickname, so the notice
        // can be matched whichever line the visit draws.
        var texts = Database.Instance.GetDatabase<TextDatabase>()!.PetSweepingTheGrave.Select(t => Utility.Text.Format(t, dog.Name, "大黄")).ToList();
        var happiness = scope.Me.Happiness;

        for (var visit = 0; visit < 3; visit++)
        {
            var dialog = PassedPetPanel.ShowPetDialog(dog);
            Assert.Equal((DialogStyle.Family, "家庭", "大黄"), (dialog.Style, dialog.BandText, dialog.Title));
            Assert.Equal("狗龄：14岁\n性别：公\n种类：" + dog.Name, dialog.Text);
            Assert.Equal(new[] { "扫墓" }, dialog.OptionTexts);
            scope.Press(dialog, "扫墓");
            var notice = scope.Dialogs()[^1];
            Assert.Equal((DialogKind.TapToClose, "家庭", "扫墓"), (notice.Kind, notice.BandText, notice.Title));
            Assert.Contains(notice.Text, texts);
            Assert.Equal(notice.Text.Replace("你", "我"), scope.Log[^1]);
        }
        // Read after three visits, so a charge or a mood change on a later visit would show too.
        Assert.Equal((300, happiness), (scope.Me.BankAccount.Money, scope.Me.Happiness));
    }
}
