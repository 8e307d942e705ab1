using System.Globalization;

namespace Ombrel;

/// <summary>
/// The give-money dialog's amount: a field the player types into and a slider over the balance, which
/// follow each other. Moving the slider writes its amount into the field; finishing an edit of the field
/// moves the slider to what was typed, or puts the balance in the field when more was typed.
/// </summary>
public static class GiveMoneyFields
{
    /// <summary>How the field shows an amount.</summary>
    public const string AmountFormat = "¥{0}";

    /// <summary>
    /// What the player typed, as an amount: the currency sign and group separators are dropped and the
    /// rest read as a whole number (a sign allowed, surrounding blanks ignored). None for anything else.
    /// </summary>
    public static long? ReadAmount(string? text)
    {
        if (text == null) return null;
        var digits = text.Replace("¥", "", StringComparison.Ordinal).Replace(",", "", StringComparison.Ordinal);
        return long.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : null;
    }

    /// <summary>The field's text for an amount, grouped.</summary>
    public static string Show(long amount) => Utility.Text.FormatNumber(AmountFormat, amount);

    /// <summary>The share of the balance the slider stands at, never more than the balance.</summary>
    public static long SliderAmount(float value, long balance) => Math.Min((long)(balance * value), balance);

    /// <summary>The slider moved: the field shows its amount.</summary>
    public static void SliderMoved(DialogRow slider, DialogRow field, long balance) => field.Input = Show(SliderAmount(slider.Value, balance));

    /// <summary>
    /// An edit of the field is finished: the slider follows what was typed; an unreadable text puts it at
    /// 0, more than the balance puts the balance (in plain digits) in the field and the slider at its end.
    /// </summary>
    public static void FieldEdited(DialogRow field, DialogRow slider, long balance)
    {
        var amount = ReadAmount(field.Input);
        if (amount == null)
        {
            slider.Value = slider.MinValue;
            return;
        }
        if (amount > balance)
        {
            field.Input = balance.ToString(CultureInfo.InvariantCulture);
            slider.Value = slider.MaxValue;
            return;
        }
        slider.Value = amount < 0 || balance <= 0 ? slider.MinValue : (float)amount.Value / balance;
    }

    /// <summary>Makes the two rows follow each other against the player's balance at the moment of each change.</summary>
    public static void Couple(DialogRow slider, DialogRow field)
    {
        slider.OnChanged = _ => SliderMoved(slider, field, UserInfo.Instance.Money);
        field.OnEditEnded = _ => FieldEdited(field, slider, UserInfo.Instance.Money);
    }
}
