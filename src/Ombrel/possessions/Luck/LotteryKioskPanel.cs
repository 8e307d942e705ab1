namespace Ombrel;

/// <summary>
/// The lottery kiosk behind the activities menu's lottery entry: its two games, the scratch card and the
/// welfare lottery, each opening its offer.
/// </summary>
public sealed class LotteryKioskPanel : Panel
{
    public const string Template = "UI/LotteryKioskPanel";

    protected override void OnAwake()
    {
        OnClick("Card/Content/ScratchCard", () => LotteryPanel.ShowScratchCardDialog());
        OnClick("Card/Content/WelfareLottery", () => LotteryPanel.ShowLotteryDialog());
        OnClick("Card/Close", HidePanel);
    }
}
