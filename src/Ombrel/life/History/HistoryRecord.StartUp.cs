using Ombrel.Engine;

namespace Ombrel;

public sealed partial class HistoryRecord
{
    /// <summary>
    /// How the game resumes, after the main screen installed the saved records: the saved life with its
    /// log again, or a new life when there is none or it cannot be restored (a record unreadable, the
    /// player missing from the person store). A failed restore is said once, in the log and in a notice.
    /// True when the restored player is dead: the main screen then opens the tomb card again, as it was
    /// when the life ended.
    /// </summary>
    public bool StartUp(IReadOnlyList<string>? unreadableRecords = null)
    {
        if (Widget.Parent != null && DeviceGeneration.TopOffset > 0) Widget.Top += (int)DeviceGeneration.TopOffset;
        var problem = unreadableRecords is { Count: > 0 } ? "unreadable record " + string.Join(", ", unreadableRecords) : null;
        var restored = false;
        if (problem == null && UserInfo.HasInstance)
        {
            try
            {
                restored = Restore();
            }
            catch (Exception e)
            {
                problem = e.GetType().Name + ": " + e.Message;
            }
        }
        if (!restored)
        {
            EndOmbrel.CheckNewLifeContent();
            var begun = EndOmbrel.StartNewLife();
            // Without a new life (the content it is made from is broken, which the player was told
            // naming the file) nothing of the old one is shown half-restored: the game waits with no life.
            if (!begun) ForgetLife();
            if (problem != null) ReportLostLife(problem, begun);
        }
        EventTimeline.Instance.SetMe(UserInfo.Instance.Me);
        Utility.RandomSequence.Random();
        return restored && UserInfo.Instance.Me is { IsDead: true };
    }

    // The saved player; false when a dead player left no tomb record that can be read: a life that
    // cannot reopen on its tomb card would come back dead with nothing to show.
    bool Restore()
    {
        var info = UserInfo.Instance;
        var me = info.Me ?? throw new InvalidOperationException("the saved player is not in the person store");
        return !me.IsDead || TombInfo.Read(info.TemInfo) != null;
    }

    static void ForgetLife()
    {
        UserInfo.Instance.Dispose();
        PersonCollection.Instance.Dispose();
    }

    static void ReportLostLife(string problem, bool begun)
    {
        Logger.Error("The saved life could not be restored (" + problem + ")" + (begun ? ": a new life begins" : ""));
        if (Dialog.HasInstance)
            Dialog.Instance.ShowResultDialog(L.GetString("存档无法读取"),
                begun ? L.GetString("上一次的人生无法恢复，已为你开始新的人生。") : L.GetString("上一次的人生无法恢复。"), Display.AddLast);
    }
}
