namespace Ombrel;

// The blind date the relatives arrange for a single adult.
public sealed partial class RelationshipPanel
{
    /// <summary>
    /// "Date": the relatives arrange a meeting with a new person of the other gender, aged near the player
    /// as any date's candidate is (<see cref="LovePanel.CandidateAge"/>), and the date dialog decides. A
    /// candidate the player does not take keeps no relation and leaves with the year.
    /// </summary>
    public static void BlindDate()
    {
        if (Player.Me is not { } me) return;
        Player.AnalyticsData?.Event("Dating", L.GetString("相亲"));
        var age = LovePanel.CandidateAge(me.Age);
        var gender = me.Gender == Gender.Male ? Gender.Female : Gender.Male;
        if (Person.MakeOrNotify(gender, age, null, null) is not { } candidate) return;
        FamilySlots.BlindDate.Open(new DateOffer(candidate, L.GetString("相亲"),
            Utility.Text.Format(L.GetString("你在亲戚的安排下与{0}见面了"), candidate.ShownName), PayCourtTo.Positive,
            Utility.Text.Format(L.GetString("我在亲戚的安排下与{0}见面了"), candidate.ShownName)));
    }
}
