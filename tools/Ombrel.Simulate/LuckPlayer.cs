using Microsoft.Xna.Framework;

namespace Ombrel.Simulate;

/// <summary>
/// The simulated player's games of luck and charity between year turns, played as on their screens: now and
/// then an adult buys a scratch card or two and rubs each off with strokes of the finger, buys one or ten
/// lottery tickets through the offer, spins the slot machine a few times where the build shows it, and in a
/// year whose draw offers charity gives at one of the levels or asks for the charity film. An event that sends
/// the player to the slot machine sits the player down for a few spins then and there. Its choices come from a
/// generator of its own for each year of the life. Each move is counted by kind and outcome, and the money is
/// summed: "scratch.paid" and "scratch.won", "lottery.paid" and "lottery.won", "slots.paid" and "slots.won",
/// their difference over all three "luck.net", and "charity.donated".
/// </summary>
public sealed class LuckPlayer : BetweenTurnPlayer
{
    /// <summary>Frames a dialog of the move gets to come on screen before the move is given up.</summary>
    const int FramesToOpen = 120;

    // How often a year brings each game, and how the player plays it.
    const double CardChance = 0.15, TicketChance = 0.15, SpinChance = 0.1, DonationChance = 0.5, FilmChance = 0.3;
    const double TenTicketsChance = 0.3, ThinkAgainChance = 0.1;

    /// <summary>The most cards, and spins, of one sitting.</summary>
    const int MostCards = 3, MostSpins = 3;

    /// <summary>A player below this does not gamble at all.</summary>
    const long Stake = 1_000;

    /// <summary>The frame the machine is stepped at, as on screen.</summary>
    const float Frame = 1f / 30f;

    readonly int m_Seed;
    int m_Year;
    HeadlessGame m_Game = null!;

    /// <summary>
    /// The player of the life of <paramref name="seed"/>. From now on in this game an event that sends the
    /// player to the slot machine (which has no screen in a headless game) sits the player down for a few
    /// spins at once, on a stream of its own.
    /// </summary>
    public LuckPlayer(int seed, MoveCounts counts) : base("luck", YearStream(seed, 0), counts)
    {
        m_Seed = seed;
        var sent = StreamOf(seed, "slot machine");
        EffectSlots.SlotMachine.Fill(() =>
        {
            Outcome("slotUrge", "satDown");
            Spin(sent);
        });
    }

    static UserInfo Player => UserInfo.Instance;

    /// <summary>
    /// A stream of its own for each year of the life, the seed, the name and the year well mixed: generators
    /// seeded a year apart by a plain sum start alike, and their first draws would repeat one choice year after year.
    /// </summary>
    static Random YearStream(int seed, int year)
    {
        var x = unchecked((ulong)(uint)seed << 32 | (uint)EventPools.StableHash("luck")) ^ unchecked((ulong)year * 0x9E3779B97F4A7C15UL);
        x = unchecked((x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL);
        x = unchecked((x ^ (x >> 27)) * 0x94D049BB133111EBUL);
        return new Random(unchecked((int)(x ^ (x >> 31))));
    }

    protected override void BeforeMoves() => Random = YearStream(m_Seed, m_Year++);

    protected override bool MovesThisYear(Person me) =>
        me.Age >= ActivityMenu.Row(ActivityMenu.Lottery).MinAge && me.LifeStatus is not (LifeStatus.Prison or LifeStatus.MilitaryService);

    protected override void Move(HeadlessGame game, Person me)
    {
        m_Game = game;
        if (Player.Money >= Stake)
        {
            if (Chance(CardChance)) Scratch();
            if (Chance(TicketChance)) Tickets();
            if (ActivityMenu.IsShown(ActivityMenu.SlotMachine) && Chance(SpinChance)) Spin(Random);
        }
        if (ActivityMenu.CharityOffered())
        {
            if (Chance(DonationChance)) Donate();
            if (Chance(FilmChance)) Film();
        }
    }

    /// <summary>A card or a few, each bought, rubbed off stroke by stroke until it is free, then the screen left.</summary>
    void Scratch()
    {
        var card = new ScratchCard();
        var cards = Random.Next(1, MostCards + 1);
        for (var i = 0; i < cards; i++)
        {
            var money = Player.Money;
            if (!card.Again())
            {
                Outcome("scratchCard", "noMoney");
                break;
            }
            AddMoney("scratch.paid", money - Player.Money);
            money = Player.Money;
            Rub(card.Layer);
            AddMoney("scratch.won", Player.Money - money);
            Outcome("scratchCard", card.TipShown ? "won" : card.AgainShown ? "lost" : "unfinished");
        }
        LotteryPanel.AfterScratching();
    }

    /// <summary>Strokes across the card, a little lower each time, until it counts as scratched (a dozen at most).</summary>
    void Rub(EraserTexture layer)
    {
        var top = -layer.Height / 2f;
        for (var stroke = 0; stroke < 12; stroke++)
        {
            var y = top + stroke * layer.Height / 8f + Random.Next(-6, 7);
            layer.PointerDown();
            for (var x = -layer.Width / 2f; x <= layer.Width / 2f; x += 20 + Random.Next(30)) layer.Move(new Vector2(x, y));
            if (layer.PointerUp()) return;
        }
    }

    /// <summary>One or ten tickets through the offer.</summary>
    void Tickets()
    {
        if (Open(m_Game, LotteryPanel.ShowLotteryDialog()) is not { } offer) return;
        var ten = Chance(TenTicketsChance);
        var money = Player.Money;
        var won = Player.LotteryFirstPrize;
        Press(offer, L.GetString(ten ? "给我来十张！" : "买一张"));
        var paid = money - Player.Money;
        if (paid < 0)
        {
            // The jackpot came: the price is the tickets', the rest was won.
            var price = (ten ? 10 : 1) * LotteryPanel.TicketPrice;
            AddMoney("lottery.paid", price);
            AddMoney("lottery.won", -paid + price);
        }
        else AddMoney("lottery.paid", paid);
        Outcome("lottery", paid == 0 ? "noMoney" : (ten ? "ten" : "one") + (Player.LotteryFirstPrize && !won ? ".jackpot" : ""));
    }

    /// <summary>A sitting at the machine: a few spins on a bet the list offers and the balance covers, each run to its end.</summary>
    void Spin(Random random)
    {
        var machine = new SlotMachine();
        machine.OnShown();
        var spins = random.Next(1, MostSpins + 1);
        for (var i = 0; i < spins; i++)
        {
            var affordable = SlotMachine.RefeshDropDownValue(Player.Money).Where(b => b <= Player.Money).ToList();
            if (affordable.Count == 0)
            {
                Outcome("slots", "noMoney");
                return;
            }
            var bet = affordable[random.Next(affordable.Count)];
            if (!machine.Spin(SlotMachine.BetCaption(bet))) return;
            AddMoney("slots.paid", bet);
            var money = Player.Money;
            for (var frame = 0; frame < 30 * 60 && machine.State != SlotMachineState.Stop; frame++) machine.Step(Frame);
            AddMoney("slots.won", Player.Money - money);
            Outcome("slots", Player.Money > money ? "won" : "lost");
        }
    }

    /// <summary>A donation at a level, or second thoughts.</summary>
    void Donate()
    {
        var offer = Open(m_Game, CharitableActivitiesPanel.ShowDonationDialog());
        if (offer == null) return;
        if (offer.Options.Count == 0)
        {
            Outcome("donation", "alreadyGiven");
            offer.Tap();
            return;
        }
        if (Chance(ThinkAgainChance))
        {
            Press(offer, L.GetString("我再想想"));
            Outcome("donation", "thoughtAgain");
            return;
        }
        var level = Random.Next(CharitableActivitiesPanel.LevelCaptions.Count);
        var money = Player.Money;
        Press(offer, L.GetString(CharitableActivitiesPanel.LevelCaptions[level]));
        Add("charity.donated", money - Player.Money);
        Outcome("donation", Player.Money < money ? "level" + (level + 1) : "refused");
    }

    /// <summary>
    /// The charity film: offered and asked for. A run has no video (its loading follows the clock, which no
    /// seed replays), so what became of it is not counted: the report stays the same from run to run.
    /// </summary>
    void Film()
    {
        if (Open(m_Game, CharitableActivitiesPanel.WatchingCharityMovies()) is not { } offer) return;
        Outcome("charityFilm", Press(offer, L.GetString("去看看")) == null ? "notShown" : "asked");
    }

    /// <summary>Adds money a game moved, and to the net of the games of luck (paid counts against it, won for it).</summary>
    void AddMoney(string key, long amount)
    {
        Add(key, amount);
        if (key.EndsWith(".paid")) Add("luck.net", -amount);
        else if (key.EndsWith(".won")) Add("luck.net", amount);
    }

    /// <summary>Presses the option and returns the next dialog that comes on screen, or null.</summary>
    DialogData? Press(DialogData dialog, string option)
    {
        if (dialog.IsOpen) dialog.Press(option);
        for (var frame = 0; frame < FramesToOpen; frame++)
        {
            m_Game.Step();
            if (m_Game.Dialogs.Top is { IsOpen: true } top && top != dialog) return top;
        }
        return null;
    }
}
