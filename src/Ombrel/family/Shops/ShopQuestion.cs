namespace Ombrel;

/// <summary>
/// The question both family shops ask before they take money: a fixed dialog with the item's name and
/// picture, the sentence, "决定好了" (which runs the purchase) and "我再想想" (which only closes). Queued.
/// </summary>
public static class ShopQuestion
{
    public static DialogData Ask(DialogStyle style, string band, string title, string? icon, string question, Action decided)
    {
        var dialog = DialogData.Fixed(style).WithBand(band).WithTitle(title);
        if (!string.IsNullOrEmpty(icon)) dialog.AddRow(DialogRow.ImageRow(icon));
        dialog.AddText(question);
        dialog.AddOption(L.GetString("决定好了"), decided);
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
