using Ombrel.Engine;

namespace Ombrel;

// The settlement of a trip, the package holidays' and the self-driving tour's alike.
public sealed partial class VacationPanel
{
    /// <summary>The pool of events that may follow the first package holiday of a year.</summary>
    public const string EventPool = "Vacation";

    /// <summary>The chance that the year's first trip is followed by an event of its pool.</summary>
    public const double EventChance = 0.8;

    /// <summary>How much closer a trip together brings the lover.</summary>
    public const int LoverRelationship = 10;

    /// <summary>
    /// Settles a trip, in this order: the money (refused with the no-money notice when the balance is below
    /// <paramref name="cost"/>, and then nothing else happens), the destination's effects on the player, the
    /// lover's relationship when <paramref name="peopleCount"/> is 2, the notice and the life-log line, the
    /// place remembered, and on the year's first trip of <paramref name="eventPoolName"/> an event of that
    /// pool with a chance of <see cref="EventChance"/>.
    /// </summary>
    public static void VacationResult(int peopleCount, string destinationName, List<Result>? results, long cost, string eventPoolName)
    {
        if (Player.Me is not { } me) return;
        if (Player.Money < cost)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return;
        }
        Player.UpdateMoney(-cost);
        foreach (var result in results ?? new List<Result>())
            if (result != null) Arrive(result, destinationName);

        var companion = "";
        if (peopleCount == 2 && me.Lover is { IsDead: false } lover)
        {
            // A relationship runs from 0 to 100, like every other: a trip together cannot carry it past 100.
            lover.ModifyRelationship(LoverRelationship);
            companion = L.GetString("和你的爱人一起");
        }
        Dialog.Instance.ShowResultDialog(L.GetString("度假"), Utility.Text.Format(L.GetString("你{0}去了{1}"), companion, destinationName), Display.AddLast);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我{0}去了{1}"), companion, destinationName));

        var places = Player.WhereIHaveBeen ??= new List<string>();
        if (!places.Contains(destinationName)) places.Add(destinationName);

        // The key is taken by the year's first trip whether or not an event follows; later trips draw nothing.
        if (Player.ThisYear().IsFirstDoSomething(eventPoolName) && MT19937.Real2() < EventChance)
            EventTimeline.Instance.RandomForEvent(eventPoolName);
    }

    /// <summary>One effect of arriving; an effect whose stored arguments do not fit costs a log line, not the trip.</summary>
    static void Arrive(Result result, string destinationName)
    {
        try
        {
            result.Invoke();
        }
        catch (Exception e)
        {
            Logger.Error("The effect \"" + result.Method + "\" of the destination \"" + destinationName + "\" failed and was skipped: " + e.Message);
        }
    }
}
