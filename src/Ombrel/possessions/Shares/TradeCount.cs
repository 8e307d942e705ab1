namespace Ombrel;

/// <summary>
/// The count of shares a buy or sell dialog asks for: a slider over 0 to <see cref="Max"/>, "+10" and "-10"
/// buttons, the count drawn large and the money it comes to at the dialog's price. The slider sets the count
/// as a share of the most; the buttons step it by ten without moving the slider; both stay in 0 to the most.
/// </summary>
public sealed class TradeCount
{
    /// <summary>Font size of the count.</summary>
    public const float CountFontSize = 70;

    /// <summary>Shares the "+10" and "-10" buttons add and take.</summary>
    public const int Step = 10;

    readonly float m_Price;
    readonly string m_MoneyFormat;

    /// <param name="max">The most the player may choose, fixed when the dialog opens.</param>
    /// <param name="price">The price per share when the dialog opened.</param>
    /// <param name="moneyFormat">The translated text of the money row, "{0}" for the amount.</param>
    public TradeCount(long max, float price, string moneyFormat)
    {
        Max = System.Math.Max(0, max);
        m_Price = price;
        m_MoneyFormat = moneyFormat;
        Slider.OnChanged = row => Set((long)(Max * (double)row.Value));
        Buttons = DialogRow.ButtonRow(new DialogOption("+10", () => Set(Count + Step)), new DialogOption("-10", () => Set(Count - Step)));
        Draw();
    }

    public long Max { get; }

    public long Count { get; private set; }

    /// <summary>What the count comes to at the dialog's price, in whole yuan.</summary>
    public long Money => StockTrade.Value(m_Price, Count);

    public DialogRow Slider { get; } = new(DialogRowKind.Slider);

    public DialogRow CountRow { get; } = DialogRow.TextRow("").WithFontSize(CountFontSize);

    public DialogRow MoneyRow { get; } = DialogRow.TextRow("");

    public DialogRow Buttons { get; }

    /// <summary>Puts the rows into the dialog: the count, its buttons under it and the money; the slider first among the options.</summary>
    public DialogData AddTo(DialogData dialog) =>
        dialog.AddRow(CountRow).AddRow(Buttons).AddRow(MoneyRow).AddOptionRow(Slider, 0);

    void Set(long count)
    {
        Count = System.Math.Clamp(count, 0, Max);
        Draw();
    }

    void Draw()
    {
        CountRow.Text = Utility.Text.FormatNumber("+{0}", Count);
        MoneyRow.Text = Utility.Text.FormatNumber(m_MoneyFormat, Money);
    }
}
