using Ombrel.Engine;

namespace Ombrel;

// Money between the player and the family: pocket money from the parents, and money the player gives.
public sealed partial class RelationshipPanel
{
    /// <summary>The once-a-year keys of pocket money, one per parent.</summary>
    public const string AskFatherForMoneyKey = "AskFatherForMoney", AskMotherForMoneyKey = "AskMotherForMoney";

    /// <summary>Pocket money grows with the player's age up to this age.</summary>
    public const int PocketMoneyAgeCap = 18;

    /// <summary>The range of a parent's mood of the year, both ends possible.</summary>
    public const int PocketMoneyMinDraw = 30, PocketMoneyMaxDraw = 100;

    /// <summary>
    /// A parent's pocket money: the parent's economic level × the draw × the player's age (at most 18) ×
    /// 0.5, in single precision and cut to whole yuan toward zero.
    /// </summary>
    public static int PocketMoney(float economicLevel, int draw, int age)
    {
        var amount = economicLevel * draw * Math.Min(PocketMoneyAgeCap, age) * 0.5f;
        // A fortune beyond the 32-bit range gives the most the purse holds rather than a wrapped number.
        return amount >= int.MaxValue ? int.MaxValue : amount <= 0 ? 0 : (int)amount;
    }

    /// <summary>
    /// "要零花钱": the first request of the year to this parent gives its pocket money (perhaps nothing, but
    /// the year's request is used up); a second one gets a scolding and no money.
    /// </summary>
    public static void AskForPocketMoney(Person parent)
    {
        if (Player.Me is not { } me) return;
        var father = parent.Appellation == Appellation.Father;
        string header, told, logged;
        if (Player.ThisYear().IsFirstDoSomething(father ? AskFatherForMoneyKey : AskMotherForMoneyKey))
        {
            var amount = PocketMoney(parent.EconomicLevel, Utility.Random.GetRandomInclusive(PocketMoneyMinDraw, PocketMoneyMaxDraw), me.Age);
            header = L.GetString("耶！");
            if (amount > 0)
            {
                told = Utility.Text.Format(father ? L.GetString("你爸给了你{0}元，并摸了摸你的头") : L.GetString("你妈给了你{0}元，并摸了摸你的头"), amount);
                logged = Utility.Text.Format(father ? L.GetString("我爸给了我{0}元，并摸了摸我的头") : L.GetString("我妈给了我{0}元，并摸了摸我的头"), amount);
            }
            else
            {
                told = father ? L.GetString("你爸摸了摸你的头，并没有给钱") : L.GetString("你妈摸了摸你的头，并没有给钱");
                logged = father ? L.GetString("我爸摸了摸我的头，并没有给钱") : L.GetString("我妈摸了摸我的头，并没有给钱");
            }
            Player.UpdateMoney(amount);
        }
        else
        {
            header = L.GetString("啊哦");
            told = father ? L.GetString("你爸没有给你钱，并打了你一巴掌") : L.GetString("你妈没有给你钱，并狠狠地教育了你");
            logged = father ? L.GetString("我爸没有给我钱，并打了我一巴掌") : L.GetString("我妈没有给我钱，并狠狠地教育了我");
        }
        Dialog.Instance.ShowResultDialog(header, told, Display.AddLast);
        HistoryRecord.Instance.Append(logged);
    }

    /// <summary>
    /// The give-money dialog: an amount field over a slider of the balance, at the top of the option area,
    /// then "给钱" and "让我再想想". The amount is read from the field when the player gives.
    /// </summary>
    public static DialogData GiveMoney(Person person)
    {
        var field = new DialogRow(DialogRowKind.BigInputField) { Input = GiveMoneyFields.Show(0) };
        var slider = new DialogRow(DialogRowKind.Slider) { Value = 0f };
        GiveMoneyFields.Couple(slider, field);
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(L.GetString("给钱"))
            .AddText(Utility.Text.Format(L.GetString("你要给你的{0}{1}多少钱？"), person.LocAppellation, person.ShownName))
            .AddOptionRow(field, beforeOption: 0)
            .AddOptionRow(slider, beforeOption: 0)
            .AddOption(L.GetString("给钱"), () => Give(person, GiveMoneyFields.ReadAmount(field.Input)))
            .AddOption(L.GetString("让我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// Hands the amount to the relative's account; an unreadable or non-positive amount is refused, and more
    /// than the balance is the no-money notice. Giving changes no relationship.
    /// </summary>
    public static void Give(Person person, long? amount)
    {
        if (amount is not > 0)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("给钱"), L.GetString("当前输入金额不正确"), Display.AddLast);
            return;
        }
        var sum = amount.Value;
        if (Player.Money < sum)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        Player.UpdateMoney(-sum);
        var shown = Utility.Text.FormatNumber(sum);
        Dialog.Instance.ShowResultDialog(L.GetString("给钱"), Utility.Text.Format(L.GetString("你给了你{0}{1}¥{2}"), person.LocAppellation, person.ShownName, shown), Display.AddLast);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我给了我{0}{1}¥{2}"), person.LocAppellation, person.ShownName, shown));
        person.BankAccount.Money += sum;
    }
}
