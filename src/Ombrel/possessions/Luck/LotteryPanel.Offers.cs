using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The two games of the lottery kiosk: the scratch card (its offer, then the scratch-card screen) and the
/// welfare lottery (one or ten tickets against the year's jackpot). Both feed the gambling addiction (the one the slot
/// machine feeds too), count the player's purchases, and may bring one event of the pool "Lottery" in a game year.
/// </summary>
public sealed partial class LotteryPanel
{
    /// <summary>The price of one welfare-lottery ticket.</summary>
    public const long TicketPrice = 5;

    /// <summary>A ticket's chance of the jackpot is one in this many.</summary>
    public const int JackpotOdds = 10000;

    /// <summary>The pool of events that may follow the year's first game, and its once-a-year key.</summary>
    public const string EventPool = "Lottery";

    /// <summary>The chance that the year's first game brings an event of the pool.</summary>
    public const double EventChance = 0.5;

    /// <summary>The place of the year's random sequence that fixes the jackpot for the year.</summary>
    public const int JackpotDraw = 30;

    /// <summary>How much each visit of the kiosk adds to this year's chance of the gambling addiction.</summary>
    public const int AddictionStep = 5;

    static UserInfo Player => UserInfo.Instance;

    /// <summary>The offer of a scratch card: "买一张" shows the screen with a card bought, unless the balance is below a card.</summary>
    public static DialogData ShowScratchCardDialog()
    {
        var offer = Offer(L.GetString("刮刮卡"), L.GetString("要买刮刮卡试试运气吗？"), L.GetString("每张：10元"), L.GetString("奖金最高500万"));
        offer.AddOption(L.GetString("买一张"), () =>
            {
                if (Player.Money < ScratchCard.Price)
                {
                    // The offer stays, so the player can think again.
                    Dialog.Instance.ShowNoMoneyDialog();
                    return;
                }
                offer.Destroy();
                if (Of<LotteryPanel>(Template) is not { } panel) return;
                panel.ShowPanel();
                panel.Again();
            }, closes: false)
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(offer, AnimType.Scale);
        return offer;
    }

    /// <summary>This year's jackpot: the same in every offer of a game year, a multiple of 10 from 20,000,000 to below 100,000,000.</summary>
    public static int Jackpot()
    {
        var value = (double)Utility.RandomSequence.GetValue(JackpotDraw);
        return (int)((long)(20000000 + 80000000 * value) / 10 * 10);
    }

    /// <summary>The offer of welfare-lottery tickets against this year's jackpot: one, or ten.</summary>
    public static DialogData ShowLotteryDialog()
    {
        var bonus = Jackpot();
        var offer = Offer(L.GetString("福利彩票"), L.GetString("要买彩票试试运气吗？"), L.GetString("每张：5元"),
            Utility.Text.Format(L.GetString("奖池：{0}元"), bonus.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        offer.AddOption(L.GetString("买一张"), () => LotteryNow(1, bonus))
            .AddOption(L.GetString("给我来十张！"), () => LotteryNow(10, bonus));
        Dialog.Instance.AddLast(offer, AnimType.Scale);
        return offer;
    }

    /// <summary>
    /// Buys <paramref name="ticketCount"/> tickets and draws, back on the main screen. The visit feeds the
    /// gambling habit before the money is looked at, so even a player who cannot pay is drawn to it; without
    /// the money nothing is bought or counted. Each ticket has a one in <see cref="JackpotOdds"/> chance of
    /// <paramref name="bonus"/>; the result is told, and the year's event may follow.
    /// </summary>
    public static void LotteryNow(int ticketCount, int bonus)
    {
        Panel.HideAllPanel();
        Player.IncreaseAddictionProbability(L.GetString(SickDatabase.GamblingAddiction), AddictionStep);
        var cost = ticketCount * TicketPrice;
        if (Player.Money < cost)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        Player.UpdateMoney(-cost);
        Player.LotteryPurchaseNumber += ticketCount;
        if (MT19937.Real2() * JackpotOdds < ticketCount)
        {
            Player.LotteryFirstPrize = true;
            Dialog.Instance.ShowResultDialog(L.GetString("恭喜你"), L.GetString("你中了头等奖！"), Display.AddLast);
            Player.UpdateMoney((long)bonus);
        }
        else
        {
            Dialog.Instance.ShowResultDialog(L.GetString("很遗憾"), L.GetString("你没有中奖，下次再来哟！"), Display.AddLast);
        }
        TryYearsEvent();
    }

    /// <summary>What leaving the scratch-card screen does, scratched or not: the habit grows, and the year's event may follow.</summary>
    public static void AfterScratching()
    {
        Player.IncreaseAddictionProbability(L.GetString(SickDatabase.GamblingAddiction), AddictionStep);
        TryYearsEvent();
    }

    /// <summary>
    /// The first game of the year takes the year's chance of an event of the pool: half the time one is
    /// drawn. Later games of the year draw nothing.
    /// </summary>
    public static void TryYearsEvent()
    {
        if (Player.ThisYear().IsFirstDoSomething(EventPool) && MT19937.Real2() < EventChance)
            EventTimeline.Instance.RandomForEvent(EventPool);
    }

    /// <summary>An offer of the kiosk: its band, title and three lines, in the activities' skin.</summary>
    static DialogData Offer(string title, params string[] lines)
    {
        var offer = DialogData.Closable(DialogStyle.Activity).WithBand(L.GetString("运气")).WithTitle(title);
        foreach (var line in lines) offer.AddText(line);
        return offer;
    }
}
