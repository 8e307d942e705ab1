namespace Ombrel;

public sealed partial class Dialog
{
    /// <summary>
    /// The bill of the last settlement: the balance, the income lines, then the cost lines and the open
    /// loans under their headings (each heading only when it has lines). Queued; a tap closes it.
    /// </summary>
    public DialogData ShowIncomeAndPayDialog()
    {
        var user = UserInfo.Instance;
        var dialog = DialogData.TapToClose(DialogStyle.General)
            .WithBand(L.GetString("账单"))
            .WithTitle(L.GetString("收入"))
            .AddText(Utility.Text.Format(L.GetString("银行存款{0}"), Utility.Text.FormatNumber(L.GetString("：¥{0}"), user.Money)));
        foreach (var (label, amount) in user.IncomeDictionary ?? new Dictionary<string, long>())
            dialog.AddText(BillLine(label, amount));
        if (user.ExpenditureDictionary is { Count: > 0 } costs)
        {
            dialog.AddText(L.GetString("支出"));
            foreach (var (label, amount) in costs) dialog.AddText(BillLine(label, amount));
        }
        if (user.Me?.BankAccount.Loans is { Count: > 0 } loans)
        {
            dialog.AddText(L.GetString("贷款项"));
            foreach (var loan in loans) dialog.AddText(BillLine(loan.Description, loan.Value));
        }
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static string BillLine(string label, long amount) =>
        Utility.Text.Format("{0}{1}", label, Utility.Text.FormatNumber(L.GetString("：¥{0}"), amount));
}
