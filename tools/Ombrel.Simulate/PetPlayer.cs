namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's pets between year turns, cared for as a player does on the pet panel: now and
/// then a pet bought in the shop (a species, an offer it can pay for, the detail dialog's "购买", a name,
/// sometimes one too long first), play with each pet, the year's feeding, and now and then a sale through
/// the pet's dialog. It also counts what happened to the player's pets: every pet the player came to own
/// (bought, born of a litter, or given by an event), the young born and the pets that died. Its choices
/// come from a generator of its own, apart from the game's sources and from the other players. Moves are
/// counted by kind and by "kind/outcome"; the pets themselves as "petOwned" (bought, born, given) and "petDied".
/// </summary>
public sealed class PetPlayer : BetweenTurnPlayer
{
    // How often a player buys a pet in a year, plays with each pet, feeds them, sells one it would keep, and types a name too long first.
    const double BuyChance = 0.08, PlayChance = 0.4, FeedChance = 0.6, SellChance = 0.04, LongNameChance = 0.1;

    /// <summary>From this age a player goes to the shop on its own, with at least this much money, while it has fewer pets than it keeps.</summary>
    const int ShopAge = 10, MostPets = 3;
    const long ShopSavings = 2_000;

    Person? m_Owner;
    readonly HashSet<int> m_Known = new(), m_Alive = new();

    public PetPlayer(int seed, MoveCounts counts) : base("pets", StreamOf(seed, "pets"), counts) { }

    /// <summary>What the last year turn did to the pets, before the moves.</summary>
    protected override void BeforeMoves() => CountThePets(fromTheTurn: true);

    protected override bool MovesThisYear(Person me) => me.LifeStatus != LifeStatus.Prison;

    /// <summary>The pets as the moves leave them (bought ones among them), to see next year what the turn did.</summary>
    protected override void AfterYear() => CountThePets(fromTheTurn: false);

    /// <summary>
    /// Every pet the player did not have at the last look is counted once as owned, with how it came: bought
    /// between turns, or in a year turn born of a litter (age 0 with a newborn's full bond) or given (an
    /// event's pet, an heir's). Every pet alive at the last look and dead now is counted as dead, of old age
    /// or of illness.
    /// </summary>
    void CountThePets(bool fromTheTurn)
    {
        var me = UserInfo.Instance.Me;
        if (!ReferenceEquals(me, m_Owner))
        {
            // A new life, or one continued as an heir: what it starts with is its own.
            m_Owner = me;
            m_Known.Clear();
            m_Alive.Clear();
        }
        if (me == null) return;
        foreach (var pet in me.Pets)
        {
            if (m_Known.Add(pet.AssetId))
                Outcome("petOwned", !fromTheTurn ? "bought" : pet.Age == 0 && pet.Relationship == 100 ? "born" : "given");
            if (pet.Scrapped && m_Alive.Remove(pet.AssetId)) Outcome("petDied", pet.Age > pet.Life ? "oldAge" : "illness");
            else if (!pet.Scrapped) m_Alive.Add(pet.AssetId);
        }
    }

    protected override void Move(HeadlessGame game, Person me)
    {
        var living = PetList.Living(me);
        if (me.Age >= ShopAge && living.Count < MostPets && me.BankAccount.Money >= ShopSavings && Chance(BuyChance))
            Tidy(game, () => Buy(game, me));
        foreach (var pet in PetList.Living(me))
            if (Chance(PlayChance)) Tidy(game, () => Play(game, pet));
        if (PetList.Living(me).Count > 0 && Chance(FeedChance)) Tidy(game, () => Feed(game, me));
        // Litters bring more pets than the player keeps: it sells the others, one by one, as the trade takes them.
        living = PetList.Living(me);
        var sales = living.Count > MostPets ? living.Count - MostPets : Chance(SellChance) ? 1 : 0;
        for (var i = 0; i < sales && living.Count > 0; i++)
        {
            var pet = living[Random.Next(living.Count)];
            living.Remove(pet);
            Tidy(game, () => Sell(game, me, pet));
        }
    }

    /// <summary>
    /// Makes one move, then closes the notices it left (a player taps them away), so that the next move's
    /// dialog comes on screen; what was waiting before the move is left to the answers. Then the pets are
    /// looked at again.
    /// </summary>
    void Tidy(HeadlessGame game, Action move)
    {
        var before = game.Dialogs.Open.Concat(game.Dialogs.Waiting).ToHashSet();
        move();
        foreach (var notice in game.Dialogs.Open.Concat(game.Dialogs.Waiting).Where(d => d.Kind == DialogKind.TapToClose && !before.Contains(d)).ToList())
            notice.Destroy();
        game.Step();
        // A pet bought now is counted before a later move of the year may sell it.
        CountThePets(fromTheTurn: false);
    }

    /// <summary>Presses "决定好了" on the naming dialog with this name; a refused name's notice is tapped away. True when it closed.</summary>
    static bool TryName(HeadlessGame game, DialogData naming, string name)
    {
        naming.Row(DialogRowKind.InputField).Input = name;
        naming.Press(L.GetString("决定好了"));
        foreach (var refusal in game.Dialogs.Open.Where(d => d != naming).ToList()) refusal.Destroy();
        game.Step();
        return !naming.IsOpen;
    }

    /// <summary>A species, an offer of this visit the player can pay for, the detail dialog, then the name.</summary>
    void Buy(HeadlessGame game, Person me)
    {
        var species = Database.Instance.GetDatabase<PetDatabase>()?.Database.Where(s => s is { Pets.Count: > 0 }).ToList();
        if (species is not { Count: > 0 }) return;
        var kind = species[Random.Next(species.Count)];
        var affordable = PetStoreDetailPanel.Offers(kind).Where(o => o.Price <= me.BankAccount.Money).ToList();
        if (affordable.Count == 0)
        {
            Outcome("petShop", "nothingAffordable");
            return;
        }
        var offer = affordable[Random.Next(affordable.Count)];
        var candidate = PetStoreDetailPanel.Candidate(kind, offer);
        if (Open(game, PetStoreDetailPanel.ShowPetDetailDialog(offer.Breed, candidate)) is not { } detail) return;
        detail.Press(L.GetString("购买"));
        if (Open(game, game.Dialogs.Waiting.Concat(game.Dialogs.Open).FirstOrDefault(d => d.Title == L.GetString("新宠物"))) is not { } naming)
        {
            Outcome("petShop", "noMoney");
            return;
        }
        if (Chance(LongNameChance))
            Outcome("petName", TryName(game, naming, new string('长', PetPanel.MaxNickNameLength + 1)) ? "longTaken" : "longRefused");
        // The drawn nickname, or, where the field refuses it (too long in some language), one cut to fit.
        var nickName = candidate.NickName;
        if (naming.IsOpen && !TryName(game, naming, nickName))
        {
            var cut = nickName.Length > PetPanel.MaxNickNameLength ? nickName[..PetPanel.MaxNickNameLength] : nickName;
            if (!TryName(game, naming, string.IsNullOrWhiteSpace(cut) ? L.GetString("宠物") : cut)) naming.Destroy();
            Outcome("petName", "nickNameRefused");
        }
        Outcome("petShop", me.Owns(candidate) ? "bought" : "unnamed");
    }

    void Play(HeadlessGame game, PetData pet)
    {
        if (Open(game, PetPanel.ShowPetDialog(pet)) is not { } dialog) return;
        var bond = pet.Relationship;
        dialog.Press(L.GetString("玩耍"));
        Outcome("petPlay", pet.Relationship > bond ? "closer" : "asClose");
    }

    void Feed(HeadlessGame game, Person me)
    {
        var money = me.BankAccount.Money;
        if (Open(game, PetPanel.ShowFeedingAllPetDialog()) is not { } dialog) return;
        if (!dialog.OptionTexts.Contains(L.GetString("喂养")))
        {
            dialog.Tap();
            Outcome("petFeed", "alreadyFed");
            return;
        }
        dialog.Press(L.GetString("喂养"));
        var fed = !UserInfo.Instance.ThisYear().CheckFirstDoSomething(PetPanel.FeedingKey);
        Outcome("petFeed", !fed ? "noMoney" : me.BankAccount.Money < money ? "paid" : "free");
    }

    /// <summary>The pet's dialog, "售卖", then the sale at the price it shows; a pet too young is refused.</summary>
    void Sell(HeadlessGame game, Person me, PetData pet)
    {
        if (Open(game, PetPanel.ShowPetDialog(pet)) is not { } dialog) return;
        dialog.Press(L.GetString("售卖"));
        var sale = game.Dialogs.Waiting.Concat(game.Dialogs.Open).FirstOrDefault(d => d.Title == L.GetString("出售") && d.Kind == DialogKind.Closable);
        if (Open(game, sale) is not { } confirm)
        {
            Outcome("petSell", "tooYoung");
            return;
        }
        confirm.Press(L.GetString("决定好了"));
        Outcome("petSell", me.Owns(pet) ? "kept" : "sold");
    }
}
