using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The driving test: the activities menu's entry (with its fee) and the one-question test that events can
/// also send the player to. The licence is the qualification <see cref="LicenceName"/> among the player's
/// majors; holding it counts <see cref="UserInfo.DrivingAge"/> up by one every year turn.
/// </summary>
public static class DrivingLicensePanel
{
    public const long Fee = 2000;

    /// <summary>The qualification's source text; the list holds it translated, as the predicates and the year turn read it.</summary>
    public const string LicenceName = "机动车驾驶证";

    public static bool HoldsLicence(Person person) => person.Major.Contains(L.GetString(LicenceName));

    /// <summary>
    /// A holder is told for how long; anyone else is offered the test, for <see cref="Fee"/> when
    /// <paramref name="needCost"/>. Null without a player.
    /// </summary>
    public static DialogData? ShowDrivingLicenseDialog(bool needCost)
    {
        var info = UserInfo.Instance;
        if (info.Me is not { } me) return null;
        if (HoldsLicence(me))
            return Dialog.Instance.ShowResultDialog(L.GetString("驾照"), L.GetString("你已经拿到驾照{0}年了", info.DrivingAge), Display.AddLast);

        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("驾照"))
            .WithTitle(L.GetString("驾照考试"))
            .AddText(L.GetString("要考驾照吗？"));
        if (needCost) dialog.AddText(L.GetString("花费：2000"));
        dialog.AddOption(L.GetString("报名参加"), () => SignUp(needCost));
        dialog.AddOption(L.GetString("以后再说"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void SignUp(bool needCost)
    {
        if (needCost)
        {
            if (UserInfo.Instance.Money < Fee)
            {
                Dialog.Instance.ShowNoMoneyDialog();
                return;
            }
            UserInfo.Instance.UpdateMoney(-Fee);
        }
        ShowQuestion();
    }

    /// <summary>
    /// One question of the driving bank; a right answer grants the licence. The licence is added again by a
    /// second pass (an event may send a holder), which changes neither holding it nor its years.
    /// Null when the bank is missing or empty (logged).
    /// </summary>
    public static DialogData? ShowQuestion()
    {
        var bank = Database.Instance.GetDatabase<QuestionDatabase>();
        if (bank == null || bank.DrivingLicenseQuestions.Count == 0)
        {
            Logger.Error("QuestionDatabase has no DrivingLicenseQuestions: the driving test is not asked");
            return null;
        }
        UserInfo.Instance.isFirstDriverLicences = true;
        var question = bank.RandomDrivingLicenseQuestion();
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("驾照"))
            .WithTitle(L.GetString("请看题"));
        AnswerButtons.Add(dialog, question, Passed, Failed);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Passed()
    {
        HistoryRecord.Instance.Append(L.GetString("我成功拿到了驾照"));
        Dialog.Instance.ShowResultDialog(L.GetString("回答正确"), L.GetString("你通过了驾照考试"), Display.AddLast);
        UserInfo.Instance.Me?.Major.Add(L.GetString(LicenceName));
    }

    // The fee is not given back; the test can be taken again at once.
    static void Failed()
    {
        HistoryRecord.Instance.Append(L.GetString("我没有通过驾照考试"));
        Dialog.Instance.ShowResultDialog(L.GetString("回答错误"), L.GetString("你没有通过驾照考试"), Display.AddLast);
    }
}
