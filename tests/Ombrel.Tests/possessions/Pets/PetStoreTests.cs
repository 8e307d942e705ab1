/*
 * Follows a purchase in the pet shop from the offers to a named pet. PetStoreDetailPanel.Offers
 * draws one offer for each breed, Candidate turns an offer into an animal, ShowPetDetailDialog
 * sells it, and BuyPetResult asks for a name. The order matters: the money leaves when the
 * purchase is pressed, but the pet joins the player's pets only when a name is accepted. The tests
 * of the draws use a species built here, whose bounds are known, and the purchase and naming tests
 * use the shipped dogs.
 */
using Ombrel.Tests.Possessions.Markets;
using static Ombrel.Tests.Possessions.Pets.PetFixtures;

namespace Ombrel.Tests.Possessions.Pets;

public class PetStoreTests
{
    /// <summary>A species of its own for the draws: breeds with the shortest lives of 0, 1, 2 and 9 years and a two-yuan price range.</summary>
    static PetCollection Fixture() => new()
    {
        InstanceId = 9,
        Name = "测试兽",
        PetNickName = { "甲", "乙", "丙", "丁" },
        Pets = new[] { 0, 1, 2, 9 }.Select((life, i) => new Pet
        {
            InstanceId = CatalogueId.Of(9, i),
            Name = "品种" + i,
            Life = new Vector2Int(life, life + 3),
            Price = new Vector2Int(100, 101),
            EnergyRange = new Vector2Int(50, 90),
        }).ToList(),
    };

    [Fact]
    public void EachBreedIsOfferedOnceWithAnAgeBelowHalfItsShortestLifeAndAPriceFromEitherEnd()
    {
        using var scope = new MarketScope();
        var species = Fixture();
        // The new array holds four nulls; Select replaces each with a list of its own, one for
        // each breed.
        var ages = new List<int>[4].Select(_ => new List<int>()).ToArray();
        var prices = new HashSet<long>();
        var genders = new HashSet<Gender>();
        for (var visit = 0; visit < 200; visit++)
        {
            // The checks below need each possible age, price and gender to turn up at least once,
            // so the offers are drawn many times over.
            var offers = PetStoreDetailPanel.Offers(species);
            Assert.Equal(species.Pets, offers.Select(o => o.Breed));
            for (var i = 0; i < offers.Count; i++) ages[i].Add(offers[i].Age);
            prices.UnionWith(offers.Select(o => o.Price));
            genders.UnionWith(offers.Select(o => o.Gender));
        }
        // Lives from 0 or 1 year are offered newborn; half of 2 is 1, so 0 again; half of 9 is 4: ages 0..3.
        Assert.All(ages[0].Concat(ages[1]).Concat(ages[2]), a => Assert.Equal(0, a));
        Assert.Equal(new[] { 0, 1, 2, 3 }, ages[3].Distinct().Order());
        // Both ends of the price range can be drawn, whereas an age stops one short of half the
        // shortest life.
        Assert.Equal(new long[] { 100, 101 }, prices.Order());
        Assert.Equal(2, genders.Count);
    }

    [Fact]
    public void EveryPressOnAnOfferMakesANewAnimalOfTheSameAgeGenderAndPrice()
    {
        using var scope = new MarketScope();
        var species = Fixture();
        // Index 3 is the breed with a shortest life of 9, so its animals may live 9 to 12 years.
        var offer = PetStoreDetailPanel.Offers(species)[3];
        var candidates = Enumerable.Range(0, 30).Select(_ => PetStoreDetailPanel.Candidate(species, offer)).ToList();

        // These values come from the offer and the species and must agree in all thirty animals.
        // The last one is the relationship, which starts at 0.
        Assert.All(candidates, c => Assert.Equal((offer.Breed.Name, offer.Breed.InstanceId, offer.Age, offer.Gender, offer.Price, "测试兽", 9, 0),
            (c.Name, c.InstanceId, c.Age, c.Gender, c.Price, c.Type, c.TypeInstanceId, c.Relationship)));
        Assert.Equal(candidates.Count, candidates.Select(c => c.AssetId).Distinct().Count());
        Assert.All(candidates, c => Assert.InRange(c.Life, 9, 12));
        Assert.All(candidates, c => Assert.InRange(c.Energy, 50, 90));
        // Two animals may draw the same values by chance, so it is only required that the thirty
        // are not all alike.
        Assert.True(candidates.Select(c => (c.NickName, c.Life, c.Energy, c.Happiness, c.Health, c.Looks)).Distinct().Count() > 1);
        // Making a candidate gives the player nothing; ownership comes with the naming.
        Assert.Empty(scope.Me.Pets);
    }

    [Fact]
    public void TheDetailDialogTellsTheBreedAndThePriceAndAnEqualBalanceBuys()
    {
        using var scope = new MarketScope();
        var dogs = Dogs;
        var breed = dogs.Pets[0];
        var offer = new PetOffer(breed, 2, Gender.Female, 1_234);
        // One yuan short of the price, and later exactly the price: the two sides of the limit.
        scope.Me.BankAccount.Money = 1_233;

        var poor = PetStoreDetailPanel.ShowPetDetailDialog(breed, PetStoreDetailPanel.Candidate(dogs, offer));
        Assert.Equal((DialogStyle.Assets, "宠物", breed.Name), (poor.Style, poor.BandText, poor.Title));
        Assert.Equal(breed.Icon, poor.Row(DialogRowKind.Image).Picture);
        Assert.Equal(breed.Introduction + "\n性别：母\n价格：¥1,234\n每年花费：" + Utility.Text.FormatNumber("¥{0}", breed.YearExpense), poor.Text);
        Assert.Equal(new[] { "购买", "我再想想" }, poor.OptionTexts);
        scope.Press(poor, "购买");
        Assert.Equal(1_233, scope.Me.BankAccount.Money);
        Assert.NotNull(scope.Last("啊哦"));
        // A refused purchase must not go on to the naming dialog.
        Assert.Null(scope.Last("新宠物"));

        scope.Me.BankAccount.Money = 1_234;
        scope.Press(PetStoreDetailPanel.ShowPetDetailDialog(breed, PetStoreDetailPanel.Candidate(dogs, offer)), "购买");
        Assert.Equal(0, scope.Me.BankAccount.Money);
        var naming = scope.Last("新宠物")!;
        Assert.Equal((DialogKind.Fixed, DialogStyle.Family, "家庭", "你买了一只" + breed.Name + "，给它取个名字吧"), (naming.Kind, naming.Style, naming.BandText, naming.Text));
        // Paid, the pet joins only once it has a name.
        Assert.Empty(scope.Me.Pets);
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.English)]
    public void EveryNicknameTheShopFillsInIsOneItsNamingTakes(SystemLanguage language)
    {
        using var scope = new MarketScope();
        // The language is switched before the nicknames are read, so each run checks the names as
        // the shop has them in that language.
        LocalizationManager.Instance.ChangeLanguage(language);
        try
        {
            var nickNames = Database.Instance.GetDatabase<PetDatabase>()!.Database.SelectMany(s => s.PetNickName).ToList();
            Assert.NotEmpty(nickNames);
            // A nickname the field refuses would meet a player who only presses "决定好了" with a refusal.
            Assert.All(nickNames, name => Assert.True(
                name.Trim().Length > 0 && name.Length <= PetPanel.MaxNickNameLength && !Platform.ContainsBadWord(name) && !name.Any(char.IsControl),
                "the shop fills in \"" + name + "\", which its naming refuses"));
        }
        finally
        {
            // The manager is a shared instance, so the language is put back even when an assertion
            // fails; otherwise later tests would run in English.
            LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        }
    }

    /// <summary>
    /// These rules are stricter than those for a rename: an empty or blank name is refused here. A
    /// bad word is also found when spaces stand between its letters, and a tab counts as a control
    /// character just as a line break does.
    /// </summary>
    public static TheoryData<string, string?> NamingCases => new()
    {
        // the name typed, the refusal's title (none: named)
        { "豆豆", null },
        { "一二三四五六七八九十", null },
        { "abcdefghij", null },
        { "一二三四五六七八九十一", "昵称" },
        { "", "抱歉" },
        { "   ", "抱歉" },
        { "狗日的", "敏感词" },
        { "F U C K", "敏感词" },
        { "豆\n豆", "昵称" },
        { "豆\t豆", "昵称" },
    };

    [Theory]
    [MemberData(nameof(NamingCases))]
    public void ABoughtPetIsNamedWithoutBadWordsInTenUnitsAndNotEmptyAndTheDialogStaysUntilThen(string typed, string? refusal)
    {
        using var scope = new MarketScope();
        var dogs = Dogs;
        var pet = PetStoreDetailPanel.Candidate(dogs, new PetOffer(dogs.Pets[0], 1, Gender.Male, 800));
        // BuyPetResult is called directly, past the payment, so the balance plays no part in these
        // cases.
        var dialog = PetStoreDetailPanel.BuyPetResult(pet);
        var field = dialog.Row(DialogRowKind.InputField);
        Assert.Equal((pet.NickName, 0), (field.Input, field.OptionPlace));
        Assert.Equal(new[] { "决定好了" }, dialog.OptionTexts);
        field.Input = typed;

        scope.Press(dialog, "决定好了");

        if (refusal == null)
        {
            Assert.True(dialog.IsDestroyed || dialog.IsClosing);
            Assert.Equal(typed, Assert.Single(scope.Me.Pets).NickName);
            Assert.Equal("我买了一只" + pet.Name + "，我们决定给它取名" + typed + "！", scope.Log[^1]);
            return;
        }
        Assert.False(dialog.IsClosing, "a refused name closed the naming dialog");
        Assert.Empty(scope.Me.Pets);
        // The naming dialog is still open at this point, so it is left out when looking for the
        // refusal's notice.
        var notice = scope.Dialogs().Last(d => d != dialog);
        Assert.Equal(refusal, notice.Title);
        // The player tries again in the same dialog.
        notice.Destroy();
        scope.Game.Step();
        field.Input = "豆豆";
        scope.Press(dialog, "决定好了");
        // Single also shows that the refused press and the accepted one together added one pet,
        // not two.
        Assert.Equal("豆豆", Assert.Single(scope.Me.Pets).NickName);
    }
}
