/*
 * Drives PetPanel's dialogs for living pets: sale, feeding, play, renaming, sterilising and
 * abandoning. The usual path is that a MarketScope supplies the player, Owned adds pets to
 * scope.Me, a PetPanel method returns a dialog and scope.Press picks an option, after which the
 * test reads the pet, the balance, the log and the latest notice. Several tests open two dialogs
 * before pressing either, because a dialog can outlive the state it was opened on and its action
 * has to look again. Feeding also depends on a mark for the year held by UserInfo, which lasts
 * until Reset.
 */
using Ombrel.Tests.Possessions.Markets;
using static Ombrel.Tests.Possessions.Pets.PetFixtures;

namespace Ombrel.Tests.Possessions.Pets;

public class PetPanelTests
{
    /// <summary>
    /// Health is halved in whole numbers before it is added to the 50 percent. So 51 counts as 25
    /// and gives 75 percent, the same as 50, and 1 counts as 0. The yuan are cut afterwards: 75
    /// percent of 999 is 749.25, which sells for 749.
    /// </summary>
    [Theory]
    [InlineData(10_000, 100, 10_000)]
    [InlineData(10_000, 51, 7_500)]
    [InlineData(10_000, 50, 7_500)]
    [InlineData(10_000, 1, 5_000)]
    [InlineData(10_000, 0, 5_000)]
    [InlineData(999, 51, 749)]
    [InlineData(800_000, 99, 792_000)]
    public void TheSalePriceKeepsHalfThePriceAndHalfAPercentPerPointOfHealthCutToWholeYuan(long price, int health, long sold)
    {
        // The arithmetic is tested without a pet or a scope; the dialog test below repeats three
        // of these rows through a real sale.
        Assert.Equal(sold, PetPanel.SalePrice(price, health));
    }

    [Theory]
    [InlineData(100, 10_000)]
    [InlineData(51, 7_500)]
    [InlineData(0, 5_000)]
    public void TheSaleDialogFixesThePriceByHealthWhenItOpensAndPaysIt(int health, long sold)
    {
        using var scope = new MarketScope(money: 1_000);
        var cat = Owned(scope.Me, Cats, "咪咪", price: 10_000, health: health);

        var dialog = PetPanel.AskToSell(cat);
        Assert.Equal(("宠物", "出售"), (dialog.BandText, dialog.Title));
        Assert.Equal("你的咪咪可怜巴巴的看着你，并不知道你准备做什么\n当前售价：¥" + sold, dialog.Text);
        Assert.Equal(new[] { "决定好了", "让我想想" }, dialog.OptionTexts);
        // Fed in the meantime: the dialog keeps the price it showed.
        cat.Health = 100;
        // Worked out afresh at this press, the price would be 10,000 in each row, so the rows with
        // health 51 and 0 prove that the quoted price is the one paid.
        scope.Press(dialog, "决定好了");

        Assert.Equal(1_000 + sold, scope.Me.BankAccount.Money);
        Assert.DoesNotContain(cat, scope.Me.Pets);
        Assert.Equal("我出售了咪咪，获得了¥" + sold, scope.Log[^1]);
        var notice = scope.Last("出售")!;
        Assert.Equal((DialogStyle.Assets, "宠物", "你出售了咪咪，获得了¥" + sold), (notice.Style, notice.BandText, notice.Text));
    }

    [Fact]
    public void APetYoungerThanItsTradingAgeIsRefusedAndOneOfThatAgeIsOffered()
    {
        using var scope = new MarketScope();
        var horses = Species(PetData.HorseTypeInstanceId);
        var trading = horses.Pets[0].TradingAgeRestriction;
        // With a trading age of 0 the foal below would be aged -1 and the refusal would prove
        // nothing about the limit.
        Assert.True(trading > 0, "the first horse can be sold at any age");
        var foal = Owned(scope.Me, horses, "小白", age: trading - 1);

        var refusal = PetPanel.AskToSell(foal);
        Assert.Equal(("售卖", "它还太小，没人买"), (refusal.Title, refusal.Text));
        Assert.Contains(foal, scope.Me.Pets);

        // The limit is inclusive: a pet exactly as old as its trading age gets the sale dialog.
        foal.Age = trading;
        Assert.Equal("出售", PetPanel.AskToSell(foal).Title);
    }

    [Fact]
    public void ASecondSaleDialogOfAPetAlreadySoldSellsNothing()
    {
        using var scope = new MarketScope(money: 0);
        var dog = Owned(scope.Me, Dogs, price: 10_000, health: 100);
        // Both dialogs are opened while the dog is still owned, so the second one's press has to
        // find out for itself that the dog is gone.
        var first = PetPanel.SellPet(dog);
        var second = PetPanel.SellPet(dog);
        scope.Press(first, "决定好了");
        // Counted after the first sale, so a line written by the second press would show as a
        // difference.
        var lines = scope.Log.Count;
        scope.Press(second, "决定好了");
        Assert.Equal(10_000, scope.Me.BankAccount.Money);
        Assert.Equal(lines, scope.Log.Count);
        // The sale question bears the same title and band as the notice of a finished sale; the
        // kind tells them apart.
        Assert.Single(scope.Dialogs(), d => d.Title == "出售" && d.BandText == "宠物" && d.Kind == DialogKind.TapToClose);
    }

    /// <summary>The three living pets and a dead one; what feeding the living costs by their breeds in the catalogue.</summary>
    static long ThreePetsAndAGrave(Person me)
    {
        // The dog goes in first, and the double feeding test relies on finding it at Pets[0].
        var pets = new[] { Owned(me, Dogs), Owned(me, Cats, "咪咪"), Owned(me, Species(PetData.HorseTypeInstanceId), "赤兔") };
        // The dead dog is left out of the sum, so a panel that also charged for graves would ask
        // for more than the returned cost.
        Owned(me, Dogs, "旺财").Scrapped = true;
        return pets.Sum(p => (long)Database.Instance.GetDatabase<PetDatabase>()!.FindPet(p.InstanceId)!.FeedingCost);
    }

    /// <summary>
    /// aboveCost is the balance less the cost. At 23 the cost is 0, so -1 there means a balance of
    /// -1: even free feeding is refused to a player in debt. A balance equal to the cost is enough.
    /// </summary>
    [Theory]
    [InlineData(23, 0, true)]
    [InlineData(23, -1, false)]
    [InlineData(24, 0, true)]
    [InlineData(24, 5_000, true)]
    [InlineData(60, -1, false)]
    public void FeedingIsFreeUpTo23ThenCostsEachLivingPetsFoodAndABalanceBelowTheCostFeedsNobody(int age, long aboveCost, bool fed)
    {
        using var scope = new MarketScope(age: age);
        var food = ThreePetsAndAGrave(scope.Me);
        var cost = age <= PetPanel.FreeFeedingAge ? 0 : food;
        var money = scope.Me.BankAccount.Money = cost + aboveCost;
        var pets = PetList.Living(scope.Me);
        // The bars are copied out as values before the press; the pets in the list are the same
        // objects afterwards and would only show their new state.
        var bars = pets.Select(p => (p.Health, p.Relationship)).ToList();

        var dialog = PetPanel.ShowFeedingAllPetDialog();
        Assert.Equal(("宠物", "放置食物"), (dialog.BandText, dialog.Title));
        Assert.Equal("你当前有3只宠物" + (cost > 0 ? "\n放置食物预计花费：¥" + Utility.Text.FormatNumber(cost) : ""), dialog.Text);
        Assert.Equal(new[] { "喂养", "让我想想" }, dialog.OptionTexts);
        scope.Press(dialog, "喂养");

        if (fed)
        {
            Assert.Equal(aboveCost, scope.Me.BankAccount.Money);
            // Both bars rise by 10 with a ceiling of 100: the fixture's health of 80 becomes 90
            // and its relationship of 50 becomes 60.
            Assert.Equal(bars.Select(b => (Math.Min(100, b.Health + 10), Math.Min(100, b.Relationship + 10))), pets.Select(p => (p.Health, p.Relationship)));
            Assert.Equal(cost == 0 ? "我给宠物放置了食物" : "我花费了¥" + Utility.Text.FormatNumber(cost) + "购买了宠物所需的食物", scope.Log[^1]);
            // The check answers true while the year's feeding is still open, so false here means
            // that this feeding was booked.
            Assert.False(UserInfo.Instance.ThisYear().CheckFirstDoSomething(PetPanel.FeedingKey));
        }
        else
        {
            Assert.Equal(money, scope.Me.BankAccount.Money);
            Assert.Equal(bars, pets.Select(p => (p.Health, p.Relationship)));
            Assert.Equal("你所拥有的钱不足以支付费用", scope.Last("啊哦")!.Text);
            // Refused for money, the year's feeding is still to do.
            Assert.True(UserInfo.Instance.ThisYear().CheckFirstDoSomething(PetPanel.FeedingKey));
        }
    }

    [Fact]
    public void TwoFeedingDialogsOpenedBeforeEitherIsPaidFeedOnce()
    {
        // At 40 the player is past the free age, so a second feeding would show in the balance as
        // well as in the bars.
        using var scope = new MarketScope(money: 100_000, age: 40);
        var food = ThreePetsAndAGrave(scope.Me);
        var dog = scope.Me.Pets[0];
        // Health 50 leaves room below 100: one feeding gives 60, and two would give 70 rather than
        // being hidden by the ceiling.
        dog.Health = 50;
        var first = PetPanel.ShowFeedingAllPetDialog();
        var second = PetPanel.ShowFeedingAllPetDialog();
        // Equal texts show that opening the dialog does not use up the year's feeding; only the
        // paid press does.
        Assert.Equal(first.Text, second.Text);

        scope.Press(first, "喂养");
        var lines = scope.Log.Count;
        scope.Press(second, "喂养");

        Assert.Equal(100_000 - food, scope.Me.BankAccount.Money);
        Assert.Equal(60, dog.Health);
        Assert.Equal(lines, scope.Log.Count);
        Assert.Equal("你今年已经放置过食物了", scope.Last("放置食物")!.Text);
        // And the button says so this year; the next year feeds again.
        Assert.Equal("你今年已经放置过食物了", PetPanel.ShowFeedingAllPetDialog().Text);
        // Reset plays the turn of the year here and clears the mark that blocked the feeding.
        UserInfo.Instance.ThisYear().Reset(scope.Me);
        Assert.Equal("喂养", PetPanel.ShowFeedingAllPetDialog().OptionTexts[0]);
    }

    [Fact]
    public void WithoutALivingPetThereIsNothingToFeed()
    {
        using var scope = new MarketScope();
        // A dead pet is used rather than none at all, so the refusal also shows that graves do not
        // count as pets to feed.
        Owned(scope.Me, Dogs).Scrapped = true;
        var refusal = PetPanel.ShowFeedingAllPetDialog();
        Assert.Equal(("放置食物", "你当前还未拥有宠物"), (refusal.Title, refusal.Text));
        Assert.Equal(DialogKind.TapToClose, refusal.Kind);
    }

    /// <summary>
    /// The vet's option drops out for two separate reasons: this pet is already sterilised, or its
    /// species has the id UnsterilisedTypeInstanceId. Horses differ only in the fourth bar, which
    /// shows energy instead of looks.
    /// </summary>
    public static TheoryData<int, bool, string, string> DialogCases => new()
    {
        // species, sterilised, the fourth bar, the options
        { 0, false, "魅力", "玩耍 改名 绝育 赠送 售卖 抛弃" },
        { 0, true, "魅力", "玩耍 改名 赠送 售卖 抛弃" },
        { PetData.HorseTypeInstanceId, false, "体力", "玩耍 改名 绝育 赠送 售卖 抛弃" },
        { PetData.UnsterilisedTypeInstanceId, false, "魅力", "玩耍 改名 赠送 售卖 抛弃" },
    };

    [Theory]
    [MemberData(nameof(DialogCases))]
    public void ThePetDialogShowsItsFactsAndBarsAndLeavesOutTheVetWhereItCannotHelp(int species, bool sterilised, string fourth, string options)
    {
        using var scope = new MarketScope();
        var kind = Species(species);
        var pet = Owned(scope.Me, kind, "阿福", age: 4);
        (pet.Happiness, pet.Relationship, pet.Health, pet.Looks, pet.Energy, pet.Gender) = (30, 40, 50, 60, 150f, Gender.Male);
        pet.IsSterilization = sterilised;

        var dialog = PetPanel.ShowPetDialog(pet);

        Assert.Equal((DialogStyle.Family, "家庭", "阿福"), (dialog.Style, dialog.BandText, dialog.Title));
        Assert.Equal(kind.Name + "龄：4岁\n性别：公\n种类：" + pet.Name, dialog.Text);
        var bars = dialog.Rows.Where(r => r.Kind == DialogRowKind.EasySlider).ToList();
        Assert.Equal(new[] { "心情", "关系", "健康", fourth }, bars.Select(b => b.Text));
        // Each bar is a fraction of its own full mark. Mood 30 gives 0.3 and looks 60 give 0.6 out
        // of 100, while energy 150 gives 0.75, which means it is measured against 200.
        Assert.Equal(new[] { 0.3f, 0.4f, 0.5f, fourth == "体力" ? 0.75f : 0.6f }, bars.Select(b => b.Value));
        Assert.All(bars, b => Assert.Equal(0, b.OptionPlace));
        Assert.Equal(options.Split(' '), dialog.OptionTexts);
        Assert.All(dialog.Options, o => Assert.True(o.Closes));
    }

    [Fact]
    public void PlayTellsAPlayTextRaisesBondAndMoodByTheSpeciesRangesAndCostsNothing()
    {
        using var scope = new MarketScope(money: 500);
        var dogs = Dogs;
        // The text and both gains are drawn, so play is repeated. Each round takes a new dog that
        // starts at 50 in both bars, which keeps gains from adding up and lets the difference be
        // compared with the species' range, both ends included.
        for (var i = 0; i < 20; i++)
        {
            var dog = Owned(scope.Me, dogs, "阿黄");
            PetPanel.SpendTimeWithPet(dog);
            Assert.InRange(dog.Relationship - 50, dogs.RelationshipRange.x, dogs.RelationshipRange.y);
            Assert.InRange(dog.Happiness - 50, dogs.HappinessRange.x, dogs.HappinessRange.y);
            var notice = scope.Dialogs()[^1];
            Assert.Equal((DialogKind.TapToClose, "家庭", "玩耍"), (notice.Kind, notice.BandText, notice.Title));
            Assert.Contains(notice.Text, dogs.AccompanyWay.Select(w => Utility.Text.Format(w, "阿黄")));
            Assert.Equal(notice.Text.Replace("你", "我"), scope.Log[^1]);
        }
        Assert.Equal(500, scope.Me.BankAccount.Money);
    }

    /// <summary>
    /// Ten characters pass and eleven do not. The refusal's title names the rule that was broken:
    /// one for length, one for bad words and one for control characters.
    /// </summary>
    public static TheoryData<string, string?, string?> RenameCases => new()
    {
        // the name typed, the name afterwards (none: unchanged), the refusal's title
        { "小黑", "小黑", null },
        { "一二三四五六七八九十", "一二三四五六七八九十", null },
        { "一二三四五六七八九十一", null, "改名" },
        { "", "", null },
        { "傻逼狗", null, "敏感词" },
        { "小\n黑", null, "昵称" },
        { "小\u0007黑", null, "昵称" },
    };

    [Theory]
    [MemberData(nameof(RenameCases))]
    public void ARenameTakesAnyCleanNameUpToTenUnitsEvenAnEmptyOne(string typed, string? after, string? refusal)
    {
        using var scope = new MarketScope();
        var dog = Owned(scope.Me, Dogs, "旺财");
        var dialog = PetPanel.ChangePetName(dog);
        Assert.Equal(("宠物", "更改名称", "请将想要更改的名称写在下面"), (dialog.BandText, dialog.Title, dialog.Text));
        var field = dialog.Row(DialogRowKind.InputField);
        Assert.Equal(("旺财", 0), (field.Input, field.OptionPlace));
        Assert.Equal(new[] { "决定好了", "让我想想" }, dialog.OptionTexts);
        field.Input = typed;
        var lines = scope.Log.Count;

        scope.Press(dialog, "决定好了");

        // A refused rename closes the dialog as well, unlike the naming of a newly bought pet,
        // which stays open until a name is accepted.
        Assert.True(dialog.IsDestroyed || dialog.IsClosing);
        // The empty row has an empty string here, not null, so it expects the nickname to become
        // empty; only null stands for the old name being kept.
        Assert.Equal(after ?? "旺财", dog.NickName);
        if (refusal == null) Assert.Equal("我把旺财的名字改成了" + typed, scope.Log[^1]);
        else
        {
            Assert.Equal(lines, scope.Log.Count);
            Assert.NotNull(scope.Last(refusal));
        }
    }

    [Fact]
    public void SterilisationIsForGoodAndASecondDialogFindsItDone()
    {
        using var scope = new MarketScope();
        var cat = Owned(scope.Me, Cats, "咪咪");
        var first = PetPanel.ShowPetDialog(cat);
        // Opened before the operation, this dialog still offers the option, so its press must
        // check the cat again instead of relying on what was on show.
        var second = PetPanel.ShowPetDialog(cat);
        scope.Press(first, "绝育");
        Assert.True(cat.IsSterilization);
        Assert.Equal("我带着咪咪去做了绝育手术", scope.Log[^1]);
        Assert.Equal("你的咪咪对着自己的下面发了很长时间的呆", scope.Last("绝育")!.Text);
        var lines = scope.Log.Count;
        scope.Press(second, "绝育");
        Assert.Equal(lines, scope.Log.Count);
        Assert.Single(scope.Dialogs(), d => d.Title == "绝育");
        Assert.DoesNotContain("绝育", PetPanel.ShowPetDialog(cat).OptionTexts);
    }

    [Fact]
    public void AbandoningAsksFirstThinkingAgainBringsThePetBackAndASecondConfirmationDoesNothing()
    {
        using var scope = new MarketScope();
        // A known starting value makes the penalty readable: one abandonment takes 50 to 40, and a
        // second that went through would give 30.
        scope.Me.Moral = 50;
        var dog = Owned(scope.Me, Dogs, "旺财", age: 5);

        scope.Press(PetPanel.ShowPetDialog(dog), "抛弃");
        var question = scope.Last("哦漏！")!;
        Assert.Equal("你确定要抛弃旺财吗？", question.Text);
        Assert.Equal(new[] { "确定", "我再想想" }, question.OptionTexts);
        scope.Press(question, "我再想想");
        Assert.Contains(dog, scope.Me.Pets);
        // Thinking again opens the pet's own dialog once more, recognised by the nickname as its
        // title.
        Assert.Equal("旺财", scope.Dialogs()[^1].Title);

        // AskToAbandon opens the question directly, so two of them can be waiting for the same
        // dog.
        var first = PetPanel.AskToAbandon(dog);
        var second = PetPanel.AskToAbandon(dog);
        scope.Press(first, "确定");
        Assert.DoesNotContain(dog, scope.Me.Pets);
        Assert.Equal(40, scope.Me.Moral);
        Assert.Equal("你抛弃了5岁的旺财", scope.Log[^1]);
        Assert.Equal("你残忍的抛弃了旺财", scope.Last("坏人")!.Text);
        scope.Press(second, "确定");
        Assert.Equal(40, scope.Me.Moral);
        Assert.Single(scope.Dialogs(), d => d.Title == "坏人");
    }

    [Fact]
    public void APetAnEventGivesIsNamedInTheRenameDialog()
    {
        using var scope = new MarketScope();
        // The event's slot is opened directly with the pet, and the rename dialog is then picked
        // up as the newest one in the scope.
        EffectSlots.PetName.Open(Owned(scope.Me, Dogs, "来福"));
        var dialog = scope.Dialogs()[^1];
        Assert.Equal(("更改名称", "来福"), (dialog.Title, dialog.Row(DialogRowKind.InputField).Input));
    }
}
