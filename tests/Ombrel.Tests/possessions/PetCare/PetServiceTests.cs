/*
 * Exercises the two pet services, which share one flow: Pets filters the player's animals, MayOpen
 * refuses an empty list, Choose offers the breed's items, and the chosen one is paid for and
 * applied. Most tests run both services through the same steps, switched by a flag. Expected bars
 * are worked out with the limits 0 to 100 for looks and happiness and 0 to 200 for energy.
 */
using Ombrel.Tests.Possessions.Markets;
using static Ombrel.Tests.Possessions.Pets.PetFixtures;

namespace Ombrel.Tests.Possessions.PetCare;

/// <summary>Grooming and horse training: who each serves, the price list, the payment and the bars it moves.</summary>
public class PetServiceTests
{
    static PetCollection Horses => Species(PetData.HorseTypeInstanceId);

    /// <summary>
    /// The player does own two pets here, one of the wrong species and one dead of the right
    /// species, so each filter has something to reject.
    /// </summary>
    [Theory]
    [InlineData(false, "你当前还没有宠物")]
    [InlineData(true, "你当前还没有马匹")]
    public void EachServiceRefusesAPlayerWithoutALivingPetItTakes(bool training, string refusal)
    {
        using var scope = new MarketScope();
        // Grooming never takes a horse, training takes nothing else, and neither takes the dead.
        Owned(scope.Me, training ? Cats : Horses, "其他");
        Owned(scope.Me, training ? Horses : Cats, "走了").Scrapped = true;
        var service = training ? PetService.HorseTraining : PetService.Grooming;

        Assert.Empty(service.Pets(scope.Me));
        // MayOpen does more than answer: when it returns false it has also put up the notice that
        // is read next.
        Assert.False(service.MayOpen());
        var notice = scope.Last("提示")!;
        Assert.Equal(("通知", refusal), (notice.BandText, notice.Text));
    }

    [Fact]
    public void APlayerWithBothSeesEachPetInExactlyOneList()
    {
        using var scope = new MarketScope();
        var cat = Owned(scope.Me, Cats, "咪咪");
        var horse = Owned(scope.Me, Horses, "赤兔");
        var dog = Owned(scope.Me, Dogs, "旺财");

        // The list keeps the order in which the pets were acquired, with the horse between them
        // left out.
        Assert.Equal(new[] { cat, dog }, PetService.Grooming.Pets(scope.Me));
        Assert.Equal(new[] { horse }, PetService.HorseTraining.Pets(scope.Me));
        Assert.True(PetService.Grooming.MayOpen() && PetService.HorseTraining.MayOpen());
        horse.Energy = 150;
        // Each service has its own bar: looks out of 100 for grooming, energy out of 200 for
        // training, so 150 gives 0.75.
        Assert.Equal((cat.Looks / 100f, 0.75f), (PetService.Grooming.Bar(cat), PetService.HorseTraining.Bar(horse)));
    }

    [Theory]
    [InlineData(false, 0, "宠物美容", "选择一个美容项目吧")]
    [InlineData(false, 1, "宠物美容", "选择一个美容项目吧")]
    [InlineData(true, 0, "马匹训练", "选择一个马匹训练吧")]
    [InlineData(true, 1, "马匹训练", "选择一个马匹训练吧")]
    public void TheChoiceListsTheBreedsServicesWithPricesAndPaysForTheChosenOne(bool training, int chosen, string band, string text)
    {
        using var scope = new MarketScope(money: 100_000);
        var pet = Owned(scope.Me, training ? Horses : Cats, "咪咪");
        var breed = PetList.Breed(pet)!;
        // Built from the breed's own entries and the database instead of PetService.Offered, so
        // the dialog is compared with an independent list in the same order.
        var offered = breed.PetCosmetologyParas
            .Select(p => Database.Instance.GetDatabase<PetCosmetologyDatabase>()!.FindPetCosmetology(p.PetCosmetologyInstanceId)!).ToList();
        var service = training ? PetService.HorseTraining : PetService.Grooming;

        var dialog = service.Choose(pet);
        Assert.Equal((DialogStyle.Activity, band, "咪咪", text), (dialog.Style, dialog.BandText, dialog.Title, dialog.Text));
        Assert.Equal(offered.Select(s => s.Name + " ¥" + Utility.Text.FormatNumber(s.Cost)), dialog.Row(DialogRowKind.Dropdown).Choices);
        Assert.Equal(new[] { "选好了", "我再想想" }, dialog.OptionTexts);
        var item = offered[chosen];
        var (looks, energy, happiness) = (pet.Looks, pet.Energy, scope.Me.Happiness);
        // The selection must be changed before the option is pressed, since the payment goes by
        // the row selected at that moment. The index is the same one used on the expected list.
        scope.Open(dialog).Row(DialogRowKind.Dropdown).Change(r => r.Selected = chosen);
        scope.Press(dialog, "选好了");

        Assert.Equal(100_000 - item.Cost, scope.Me.BankAccount.Money);
        Assert.Equal(Math.Clamp(looks + item.Looks, 0, 100), pet.Looks);
        Assert.Equal(Math.Clamp(energy + item.Energy, 0, 200), pet.Energy);
        Assert.Equal(Math.Clamp(happiness + item.PlayerHappiness, 0, 100), scope.Me.Happiness);
        var notice = scope.Last("美好的生活")!;
        Assert.Equal((DialogKind.TapToClose, band, "你花了¥" + item.Cost + "带着你的咪咪做了" + item.Name), (notice.Kind, notice.BandText, notice.Text));
        Assert.Equal("我花了¥" + item.Cost + "带着我的咪咪做了" + item.Name, scope.Log[^1]);
    }

    /// <summary>
    /// With the exact cost the balance ends at 0; with one less it stays at the cost minus 1, the
    /// looks do not change and the shortage dialog appears.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ABalanceEqualToTheCostIsEnoughAndOneLessIsRefused(long overCost, bool paid)
    {
        using var scope = new MarketScope();
        var cat = Owned(scope.Me, Cats, "咪咪");
        var first = PetService.Offered(PetList.Breed(cat))[0];
        scope.Me.BankAccount.Money = first.Cost + overCost;
        var looks = cat.Looks;

        scope.Press(PetService.Grooming.Choose(cat), "选好了");

        Assert.Equal(paid ? 0 : first.Cost - 1, scope.Me.BankAccount.Money);
        // Needs a first service that really changes the cat's looks; an item without that effect
        // would look like an unpaid one.
        Assert.Equal(paid, cat.Looks != looks);
        Assert.Equal(!paid, scope.Last("啊哦") != null);
    }

    [Fact]
    public void TheBarsStayInsideTheirRangesAndTheLifeSpanIsNotTouched()
    {
        using var scope = new MarketScope();
        var horse = Owned(scope.Me, Horses, "赤兔");
        (horse.Looks, horse.Health, horse.Happiness, horse.Energy, horse.Life) = (3, 98, 2, 195f, 28);
        // Each effect is chosen to cross a limit: 3 - 10 stops at 0, 98 + 10 at 100, 2 - 10 at 0
        // and 195 + 10 at 200. The item also has a Life of 5, which must leave the horse's 28 as
        // it is.
        var harsh = new PetCosmetology { Name = "魔鬼训练", Cost = 10, Looks = -10, Health = 10, Happiness = -10, Energy = 10f, Life = 5, PlayerHappiness = -3 };
        var happiness = scope.Me.Happiness;

        HorseTrainingPanel.ShowPetCosmetologyResult(horse, harsh);

        Assert.Equal((0, 100, 0, 200f, 28), (horse.Looks, horse.Health, horse.Happiness, horse.Energy, horse.Life));
        Assert.Equal(happiness - 3, scope.Me.Happiness);
        // No yearly limit: the same horse again at once.
        horse.Energy = 0;
        HorseTrainingPanel.ShowPetCosmetologyResult(horse, harsh);
        Assert.Equal(10f, horse.Energy);
    }

    [Fact]
    public void ABreedWithoutServicesAndAPetNoLongerOwnedAreRefused()
    {
        using var scope = new MarketScope(money: 10_000);
        var lost = Owned(scope.Me, Cats, "迷路");
        // The id is changed after the cat is acquired, so the pet is still owned but the service
        // finds nothing to offer for it.
        lost.InstanceId = 127;
        var refusal = PetService.Grooming.Choose(lost);
        Assert.Equal(("通知", "宠物美容", "该宠物当前并没有可以美容的项目"), (refusal.BandText, refusal.Title, refusal.Text));

        var cat = Owned(scope.Me, Cats, "咪咪");
        var dialog = PetService.Grooming.Choose(cat);
        // The cat goes while its dialog is still open. Ownership is tested again when the option
        // is pressed, so nothing is charged and no success notice appears.
        scope.Me.RemoveAsset(cat);
        scope.Press(dialog, "选好了");
        Assert.Equal(10_000, scope.Me.BankAccount.Money);
        Assert.Null(scope.Last("美好的生活"));
    }
}
