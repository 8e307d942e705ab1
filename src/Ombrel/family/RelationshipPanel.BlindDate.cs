namespace Ombrel;

// The blind date the relatives arrange for a single adult.
public sealed partial class RelationshipPanel
{
    /// <summary>The blind date's candidates are adults of at most this age.</summary>
    public const int BlindDateMaxAge = 90;

    /// <summary>
    /// "Date": the relatives arrange a meeting with a new person of the other gender, aged near the player
    /// (within 10 years in half of the draws, 20 in four of ten, 30 in the rest; 18 to 90), and the date
    /// dialog decides. A candidate the player does not take keeps no relation and leaves with the year.
    /// </summary>
    public static void BlindDate()
    {
        if (Player.Me is not { } me) return;
        Player.AnalyticsData?.Event("Dating", L.GetString("相亲"));
        var age = Utility.Math.MinMaxControl(BlindDateAge(me.Age, (int)(MT19937.Real2() * 100)), FamilyList.AdultAge, BlindDateMaxAge);
        var gender = me.Gender == Gender.Male ? Gender.Female : Gender.Male;
        if (Person.MakeOrNotify(gender, age, null, null) is not { } candidate) return;
        FamilySlots.BlindDate.Open(new DateOffer(candidate, L.GetString("相亲"),
            Utility.Text.Format(L.GetString("你在亲戚的安排下与{0}见面了"), candidate.Name), PayCourtTo.Positive));
    }

    /// <summary>The candidate's age before the bounds: a draw in [age − s, age + s) with s by the first draw <paramref name="d"/> (0..99).</summary>
    static int BlindDateAge(int age, int d)
    {
        var spread = d <= 49 ? 10 : d <= 89 ? 20 : 30;
        return Utility.Random.GetRandom(age - spread, age + spread);
    }
}
