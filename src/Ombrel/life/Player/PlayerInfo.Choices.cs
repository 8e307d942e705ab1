/*
 * Lets the player declare an orientation or pay for a sterilisation or its reversal. Each Show
 * method builds a dialog, hands it to Dialog.Instance and returns it; state changes only when an
 * option's callback runs ChooseSexuality or Operate. Those callbacks write to the player and to
 * UserInfo and append a line to the life log, but set no label themselves.
 */
namespace Ombrel;

// The two choices the profile panel offers: the sexual orientation and the sterilisation (and its reversal).
public sealed partial class PlayerInfo
{
    public static DialogData ShowSexualityDialog()
    {
        var dialog = DialogData.Closable(DialogStyle.General)
            .WithBand(L.GetString("通知"))
            .WithTitle(L.GetString("性取向"))
            .AddText(L.GetString("顺从自己的内心做出选择"))
            .AddOption(L.GetString("我是异性恋"), () => ChooseSexuality(Ombrel.Sexuality.Heterosexual, L.GetString("遵从自己内心的选择，我是异性恋")))
            .AddOption(L.GetString("我是同性恋"), () => ChooseSexuality(Ombrel.Sexuality.Homosexual, L.GetString("遵从自己内心的选择，我是同性恋")))
            .AddOption(L.GetString("我是双性恋"), () => ChooseSexuality(Ombrel.Sexuality.Bisexual, L.GetString("遵从自己内心的选择，我是双性恋")));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    // Only a choice that differs from the present orientation counts as a change.
    static void ChooseSexuality(Sexuality choice, string line)
    {
        var info = UserInfo.Instance;
        if (info.Me is not { } me) return;
        // Compare before the assignment below, or the two values would always match. The flag is
        // only raised here, so choosing the first orientation again leaves it set.
        if (me.Sexuality != choice) info.WhetherToChangeSexualOrientation = true;
        me.Sexuality = choice;
        HistoryRecord.Instance.Append(line);
    }

    /// <summary>The price range (upper bound excluded) of the operation or its reversal, by the player's gender.</summary>
    public static (int Min, int Max) LigationPrice(bool reversal, Gender gender) => (reversal, gender) switch
    {
        (false, Gender.Female) => (1000, 1500),
        (false, _) => (500, 1000),
        (true, Gender.Female) => (3000, 5000),
        (true, _) => (1000, 3000),
    };

    /// <summary>
    /// Null when there is no player; otherwise the dialog just added.
    /// </summary>
    public static DialogData? ShowLigationPanel()
    {
        var info = UserInfo.Instance;
        if (info.Me is not { } me) return null;
        // The direction and the price are fixed here and captured by the option, so the operation
        // charges exactly the amount shown. A first operation for a woman costs 1000 to 1499.
        var reversal = info.isActionLigation;
        var (min, max) = LigationPrice(reversal, me.Gender);
        var price = Utility.Random.GetRandom(min, max);
        var dialog = DialogData.Closable(DialogStyle.General)
            .WithBand(L.GetString("医疗"))
            .WithTitle(L.GetString("手术"))
            .AddText(reversal ? L.GetString("确定进行解除结扎手术吗？") : L.GetString("确定进行结扎手术吗？"))
            .AddText(L.GetString("花费：¥") + Utility.Text.FormatNumber(price))
            .AddOption(L.GetString("进行手术"), () => Operate(reversal, price))
            .AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Operate(bool reversal, int price)
    {
        // Panels close before any check, so they are gone even when the money falls short.
        Panel.HideAllPanel();
        var info = UserInfo.Instance;
        if (info.Me is not { } me) return;
        // A balance equal to the price is enough and ends at 0.
        if (info.Money < price)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        if (reversal)
        {
            info.isActionLigation = false;
            info.UpdateMoney(-price);
            // Gives back the fertility stored by the other branch.
            me.PregnancyProbability = info.PregnancyProbabilityBeforeLigation;
            HistoryRecord.Instance.Append(L.GetString("解除结扎手术进行得很成功"));
        }
        else
        {
            info.UpdateMoney(-price);
            // Store the fertility before zeroing it, or the reversal would restore 0.
            info.PregnancyProbabilityBeforeLigation = me.PregnancyProbability;
            // ConceptionChance multiplies both fertilities, so a 0 on either side makes the chance
            // 0.
            me.PregnancyProbability = 0;
            HistoryRecord.Instance.Append(L.GetString("结扎手术进行得很成功"));
            info.isActionLigation = true;
        }
    }
}
