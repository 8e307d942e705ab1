using System.Security.Cryptography;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The scratch card on the scratch-card screen: bought for <see cref="Price"/> by <see cref="Again"/>, which
/// draws its prize at once and covers it with the scratch layer; paid by <see cref="ScratchFinish"/>, which the
/// layer runs once the card is scratched free. A card the player leaves before that pays nothing. What the
/// screen shows besides the layer (the prize under it, the win notice, the button for another card) is kept
/// here, so the screen draws it from this state.
/// </summary>
public sealed class ScratchCard
{
    /// <summary>The price of one card.</summary>
    public const long Price = 10;

    /// <summary>The size of the scratch layer, in the screen's units (the card's picture is drawn at this size).</summary>
    public const int LayerWidth = 400, LayerHeight = 200;

    readonly ScratchPrizes m_Prizes;

    public ScratchCard(int layerWidth = LayerWidth, int layerHeight = LayerHeight)
    {
        m_Prizes = new ScratchPrizes();
        Layer = new EraserTexture(layerWidth, layerHeight);
    }

    static UserInfo Player => UserInfo.Instance;

    /// <summary>The scratch layer over the prize.</summary>
    public EraserTexture Layer { get; }

    public ScratchPrizes Prizes => m_Prizes;

    /// <summary>The prize of the card in hand; none before the first card.</summary>
    public RewardDetail? Prize { get; private set; }

    /// <summary>Whether the button for another card is offered (after a card was scratched free).</summary>
    public bool AgainShown { get; private set; }

    /// <summary>Whether the win notice is shown, and its text.</summary>
    public bool TipShown { get; private set; }

    public string TipText { get; private set; } = "";

    /// <summary>
    /// Buys a card: refused with the no-money notice when the balance is 9 or less; otherwise the price is
    /// paid, the layer covers the card again, the prize is drawn (the grand prize is reported to the game
    /// server at once), the purchase is counted, and the button for another card and the win notice go.
    /// Returns whether a card was bought.
    /// </summary>
    public bool Again()
    {
        if (Player.Money < Price)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return false;
        }
        Player.UpdateMoney(-Price);
        Layer.ResetImage(ScratchFinish);
        var d = Utility.Random.GetRandom(ScratchPrizes.Draws);
        Prize = m_Prizes.Prize(d);
        if (ScratchPrizes.IsGrandPrize(d)) ReportGrandPrize();
        Player.LotteryPurchaseNumber++;
        AgainShown = false;
        TipShown = false;
        TipText = "";
        return true;
    }

    /// <summary>The card is scratched free: a prize with money is logged and paid and the win notice shown; then another card is offered.</summary>
    public void ScratchFinish()
    {
        if (Prize is { Money: > 0 } prize)
        {
            var amount = Utility.Text.FormatNumber(prize.Money);
            HistoryRecord.Instance.Append(L.GetString("我刮到了¥{0}"), amount);
            Player.UpdateMoney(prize.Money);
            TipText = Utility.Text.Format(L.GetString("恭喜获得¥{0}"), amount);
            TipShown = true;
        }
        AgainShown = true;
    }

    /// <summary>
    /// The number printed on the card: twelve digits made from the player's identity, which is the one the
    /// game server knows the player by and is therefore never shown. The same player always gets the same number.
    /// </summary>
    public static string TicketNumber(Guid playerId)
    {
        var hash = SHA256.HashData(playerId.ToByteArray());
        var number = BitConverter.ToUInt64(hash, 0) % 1_000_000_000_000UL;
        return number.ToString("D12", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Tells the game server of the grand prize; the card does not wait for it, and a failure is only logged.</summary>
    static void ReportGrandPrize()
    {
        if (Player.Me is not { } me) return;
        Server.Instance.Lottery(me.Name, me.Age, request =>
        {
            if (request.Error != null) Logger.Info("The grand prize could not be reported: " + Server.Redact(request.Error));
        });
    }
}
