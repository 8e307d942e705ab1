/*
 * Checks the rules of the gift shop without drawing its screen: which presents are offered and at
 * what price, what giving one costs, how much closer it brings the receiver and what they answer.
 * Presents are built by hand, with a different value and reply in every band, so a result reveals
 * the band it came from. DrawOffer is tested on whole catalogues, Give on a single purchase,
 * ReplyOf on the answer alone, and BuyFor on the question that leads to a purchase. Each test runs
 * in its own LifeTestScope, which supplies the player and collects the dialogs.
 */
namespace Ombrel.Tests.Family;

public sealed class GiftShopTests
{
    /// <summary>A present whose six bands each add a value of their own and reply with their own name.</summary>
    static Commodity Present(string name, int chance = 100, int low = 100, int high = 200, int from = 18, int to = 30)
    {
        // One reply per band leaves nothing to chance in the answer, so the tests can compare its
        // text exactly.
        SendGiftEffect Band(int value, string reply) => new() { RelationshipValue = value, Reply = new List<string> { reply } };
        return new Commodity
        {
            Name = name, Icon = "UI/Icon/Gift/0", ProbabilityOfOccurrence = chance, Price = new Vector2Int(low, high),
            CommodityEffect = new CommodityEffect
            {
                Age = new Vector2Int(from, to),
                Male = new GenderEffect { Under = Band(1, "m-under {0}"), Among = Band(2, "m-among {0}"), Above = Band(3, "m-above {0}") },
                Female = new GenderEffect { Under = Band(4, "f-under {0}"), Among = Band(5, "f-among {0}"), Above = Band(6, "f-above {0}") },
            },
        };
    }

    /// <summary>
    /// Turns a list of chances into presents named by position: "0 40 100" gives p0 with chance 0,
    /// p1 with 40 and p2 with 100. An empty string gives an empty catalogue.
    /// </summary>
    static List<Commodity?> Catalogue(string chances) =>
        chances.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((c, i) => (Commodity?)Present("p" + i, int.Parse(c))).ToList();

    /// <summary>
    /// In the second row, p0 and p1 at 100 are always taken in the first pass and so open the
    /// offer, while the other three places go to any of p2 to p6. In the first row only three
    /// presents can come up, so every offer holds exactly those.
    /// </summary>
    public static TheoryData<string, string, string> Offers => new()
    {
        // chances of the catalogue's presents in order; the presents every offer holds; those it starts with
        { "0 40 100 0 5", "p1 p2 p4", "" },
        { "100 100 10 10 10 10 10", "", "p0 p1" },
        { "100 100 100 100 100 100 100", "p0 p1 p2 p3 p4", "p0 p1 p2 p3 p4" },
        { "0 0 0", "", "" },
        { "", "", "" },
    };

    /// <summary>
    /// Passes wrap round the catalogue and skip what is on offer; a catalogue with fewer than five presents
    /// that can come up gives them all and stops, whatever the draws.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void TheOfferWalksTheCatalogueInPassesAndStopsWhenNoPresentIsLeft(string chances, string every, string start)
    {
        using var scope = new LifeTestScope();
        var catalogue = Catalogue(chances);
        var possible = catalogue.Count(c => c!.ProbabilityOfOccurrence > 0);
        // The draws are random, so the rules are checked over forty offers rather than one.
        for (var visit = 0; visit < 40; visit++)
        {
            var offer = GiftPanel.DrawOffer(catalogue).Select(o => o.Item.Name).ToList();
            // Three presents with a chance above zero give an offer of three, and seven give the
            // maximum.
            Assert.Equal(Math.Min(GiftPanel.MaxCount, possible), offer.Count);
            Assert.Equal(offer.Count, offer.Distinct().Count());
            // Both sides are sorted because this column states which presents are offered, not in
            // which order.
            if (every.Length > 0) Assert.Equal(every.Split(' ').Order(), offer.Order());
            if (start.Length > 0) Assert.Equal(start.Split(' '), offer.Take(start.Split(' ').Length));
            Assert.All(offer, name => Assert.True(catalogue.Single(c => c!.Name == name)!.ProbabilityOfOccurrence > 0));
        }
    }

    [Fact]
    public void APriceIsDrawnFromTheLowEndUpToButNotIncludingTheHighEnd()
    {
        using var scope = new LifeTestScope();
        var catalogue = new List<Commodity?> { Present("flowers", low: 100, high: 200) };
        // With a hundred possible prices, three thousand draws make it practically certain that
        // both ends, 100 and 199, turn up if all are equally likely.
        var prices = Enumerable.Range(0, 3000).Select(_ => GiftPanel.DrawOffer(catalogue).Single().Price).ToList();
        Assert.Equal(100, prices.Min());
        Assert.Equal(199, prices.Max());
    }

    /// <summary>
    /// The present's band runs from 18 to 30 with both ends included, so the cases sit on each side
    /// of both edges: 17 and 31 fall outside, 18 and 30 inside.
    /// </summary>
    [Theory]
    [InlineData(Gender.Female, 17, 4, "f-under")]
    [InlineData(Gender.Female, 18, 5, "f-among")]
    [InlineData(Gender.Female, 30, 5, "f-among")]
    [InlineData(Gender.Female, 31, 6, "f-above")]
    [InlineData(Gender.Male, 17, 1, "m-under")]
    [InlineData(Gender.Male, 18, 2, "m-among")]
    [InlineData(Gender.Male, 30, 2, "m-among")]
    [InlineData(Gender.Male, 31, 3, "m-above")]
    public void TheReceiverTakesThePresentInTheBandOfTheirGenderAndAge(Gender gender, int age, int closer, string reply)
    {
        using var scope = new LifeTestScope();
        var sister = LifeTestScope.Relative(gender == Gender.Female ? Appellation.Sister : Appellation.Brother, gender, age);
        scope.Me.BankAccount.Money = 1000;

        Assert.True(GiftPanel.Give(sister, 150, Present("scarf")));

        // The relative starts at a closeness of 50, so a woman of 17 ends at 54 and a man of 31 at
        // 53.
        Assert.Equal(50 + closer, sister.Relationship);
        Assert.Equal(850, scope.Me.BankAccount.Money);
        var answer = scope.Dialogs()[^1];
        Assert.Equal((DialogKind.Fixed, DialogStyle.Assets, "赠送", "回复"), (answer.Kind, answer.Style, answer.BandText, answer.Title));
        // The {0} of the band's reply is replaced by the receiver's name.
        Assert.Equal(reply + " " + sister.Name, answer.Text);
        Assert.Equal(new[] { "确定" }, answer.OptionTexts);
    }

    /// <summary>
    /// A balance equal to the price is enough and ends at zero. The mother is 55, above the band,
    /// so the present adds 6 and takes her from 50 to 56.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void APresentIsPaidWithABalanceOfItsPriceAndRefusedBelowIt(long balance, bool given)
    {
        using var scope = new LifeTestScope();
        var mother = LifeTestScope.Relative(Appellation.Mother, Gender.Female, 55);
        scope.Me.BankAccount.Money = balance;

        Assert.Equal(given, GiftPanel.Give(mother, 150, Present("tea")));

        Assert.Equal(given ? 0 : balance, scope.Me.BankAccount.Money);
        Assert.Equal(given ? 56 : 50, mother.Relationship);
        var last = scope.Dialogs()[^1];
        if (given) Assert.Equal("回复", last.Title);
        else
        {
            Assert.Equal(("啊哦", "你所拥有的钱不足以支付费用"), (last.Title, last.Text));
            // A refusal changes neither money nor closeness, and its notice goes to the immediate
            // dialogs as the only dialog raised.
            Assert.Contains(last, Dialog.Instance.ImmediateDialogs);
            Assert.Single(scope.Dialogs());
        }
    }

    /// <summary>
    /// The sums would be 105 and -2; they are held to the ends of the scale, 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 100)]
    [InlineData(3, -5, 0)]
    public void ClosenessStaysOnItsScale(int before, int change, int after)
    {
        using var scope = new LifeTestScope();
        var father = LifeTestScope.Relative(Appellation.Father, Gender.Male, 60);
        father.Relationship = before;
        scope.Me.BankAccount.Money = 500;
        var present = Present("watch");
        // A father of sixty falls in the band above 30 for men, so this is the one value his
        // present uses.
        present.CommodityEffect.Male.Above.RelationshipValue = change;

        GiftPanel.Give(father, 100, present);

        Assert.Equal(after, father.Relationship);
    }

    /// <summary>
    /// An empty list, an empty text and a text with the unknown placeholder {1} all end in the same
    /// plain sentence. Only the faulty placeholder is also logged, with the present's name and the
    /// text.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "" }, false)]
    [InlineData(new[] { "{1}谢谢你" }, true)]
    public void AReceiverWithoutAUsableReplyTakesThePresentInAPlainSentence(string[] replies, bool logged)
    {
        using var scope = new LifeTestScope();
        var wife = scope.Wife(30);
        var band = new SendGiftEffect { RelationshipValue = 3, Reply = replies.ToList() };

        Assert.Equal(wife.Name + "收下了你的礼物", GiftPanel.ReplyOf(band, wife, "ring"));
        Assert.Equal(logged, scope.Texts.Any(t => t.StartsWith("CommodityDatabase: ring: the text \"{1}谢谢你\"")));
    }

    [Fact]
    public void TheQuestionNamesThePresentAndTheRelativeAndOnlyItsFirstButtonBuys()
    {
        using var scope = new LifeTestScope();
        var mother = LifeTestScope.Relative(Appellation.Mother, Gender.Female, 58);
        scope.Me.BankAccount.Money = 1000;
        var given = 0;
        var present = Present("一束鲜花");

        // BuyFor only puts the question: no money moves and the callback does not run until the
        // first button is pressed.
        var ask = GiftPanel.BuyFor(mother, 300, present, () => given++);
        Assert.Equal((DialogKind.Fixed, DialogStyle.Assets, "赠送", "一束鲜花"), (ask.Kind, ask.Style, ask.BandText, ask.Title));
        Assert.Equal("UI/Icon/Gift/0", ask.Row(DialogRowKind.Image).Picture);
        Assert.Equal("你要购买一束鲜花送给你的母亲" + mother.Name + "吗？", ask.Text);
        Assert.Equal(new[] { "决定好了", "我再想想" }, ask.OptionTexts);
        scope.Game.Dialogs.Next().Press("我再想想");
        Assert.Equal((1000, 50, 0), (scope.Me.BankAccount.Money, mother.Relationship, given));

        GiftPanel.BuyFor(mother, 300, present, () => given++);
        scope.Game.Dialogs.Next().Press("决定好了");
        // The second round pays 300 of 1000, adds the 6 of the band above 30 and runs the callback
        // once; the reply is then the next dialog waiting.
        Assert.Equal((700, 56, 1), (scope.Me.BankAccount.Money, mother.Relationship, given));
        Assert.Equal("回复", scope.Game.Dialogs.Next().Title);
    }
}
