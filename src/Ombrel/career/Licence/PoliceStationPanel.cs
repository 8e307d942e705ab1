namespace Ombrel;

/// <summary>
/// The police station: a new first name, or the last name of the father, the mother or the lover. Each
/// change costs <see cref="Fee"/> and each kind is allowed once a game year. A refused change pays nothing
/// and leaves the year's key free, except the refusal for the key itself.
/// </summary>
public static class PoliceStationPanel
{
    public const long Fee = 1000;

    /// <summary>In UTF-16 code units, as the input counts them.</summary>
    public const int MaxFirstNameLength = 20;

    public const string FirstNameKey = "ChangeFirstName";
    public const string LastNameKey = "ChangeLastName";

    /// <summary>The rename dialog, the field preset with the current first name.</summary>
    public static DialogData ChangeFirstName()
    {
        var input = new DialogRow(DialogRowKind.InputField) { Input = UserInfo.Instance.Me?.FirstName ?? "" };
        var dialog = Station(L.GetString("改名"), L.GetString("请将想要更改的名写在下面，每次修改将花费 ¥1,000"))
            .AddRow(input);
        dialog.AddOption(L.GetString("决定好了"), () => Rename(input.Input));
        dialog.AddOption(L.GetString("让我想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The surname dialog: one button per parent or lover whose last name differs from the player's.</summary>
    public static DialogData ChangeLastName()
    {
        var dialog = Station(L.GetString("改姓"), L.GetString("根据法律规定你可以跟随父母或爱人姓，每次修改将花费¥1,000"));
        if (UserInfo.Instance.Me is { } me)
        {
            Offer(dialog, me, me.Father, L.GetString("随父亲姓"), L.GetString("我决定随父亲姓"));
            Offer(dialog, me, me.Mother, L.GetString("随母亲姓"), L.GetString("我决定随母亲姓"));
            Offer(dialog, me, me.Lover, L.GetString("随爱人姓"), L.GetString("我决定随爱人姓"));
        }
        dialog.AddOption(L.GetString("让我想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static DialogData Station(string title, string body) =>
        DialogData.Closable(DialogStyle.Activity).WithBand(L.GetString("派出所")).WithTitle(title).AddText(body);

    // The tests run in this order and the first refusal ends the change.
    static void Rename(string name)
    {
        var info = UserInfo.Instance;
        if (info.Me is not { } me) return;
        // Any length and an empty name pass the one check: the station's own notice tells a name too long.
        if (!TypedName.Accept(name)) return;
        if (name.Length > MaxFirstNameLength)
        {
            Dialog.Instance.ShowTapDialog(L.GetString("抱歉"), L.GetString("改名"), L.GetString("该名字太长，无法更改"), DialogStyle.General);
            return;
        }
        if (!CanPayAndIsFirst(info, FirstNameKey)) return;
        me.FirstName = name;
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我把自己的名字改成了{0}"), me.ShownName));
        info.UpdateMoney(-Fee);
    }

    static void Offer(DialogData dialog, Person me, Person? source, string caption, string line)
    {
        if (source == null || string.IsNullOrEmpty(source.LastName) || source.LastName == me.LastName) return;
        dialog.AddOption(caption, () =>
        {
            var info = UserInfo.Instance;
            if (!CanPayAndIsFirst(info, LastNameKey)) return;
            info.UpdateMoney(-Fee);
            me.LastName = source.LastName;
            HistoryRecord.Instance.Append(line);
        });
    }

    // The money is asked first, so a player who cannot pay keeps the year's change.
    static bool CanPayAndIsFirst(UserInfo info, string key)
    {
        if (info.Money < Fee)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return false;
        }
        if (info.ThisYear().IsFirstDoSomething(key)) return true;
        Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("每年只能修改一次"), Display.AddLast);
        return false;
    }
}
