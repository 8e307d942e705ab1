using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Career.Licence;

/// <summary>The steps the licence and police-station tests share: a fresh adult player, and a dialog brought on screen.</summary>
static class LicenceSteps
{
    public static Person NewAdult(PeopleTestScope scope, long money, int age = 18)
    {
        EndOmbrel.StartNewLife();
        var me = UserInfo.Instance.Me!;
        me.Age = age;
        me.BankAccount.Money = money;
        scope.Game.Step();
        return me;
    }

    /// <summary>Steps until <paramref name="dialog"/> is on screen, closing whatever stands before it (a refusal read already).</summary>
    public static DialogData Open(PeopleTestScope scope, DialogData dialog)
    {
        for (var i = 0; i < 30 && !dialog.IsOpen; i++)
        {
            scope.Game.Step();
            foreach (var other in scope.Game.Dialogs.Open.Where(d => d != dialog)) other.Destroy();
        }
        Assert.True(dialog.IsOpen, dialog + " never showed");
        return dialog;
    }
}
