namespace Ombrel;

public sealed partial class UserInfo
{
    /// <summary>
    /// The player's part of the year turn: everyone ages, then the player's year is settled. Everything
    /// after the ageing sees the new age, and nothing after the player's death runs.
    /// </summary>
    public void UpdateAge()
    {
        PersonCollection.Instance.NextYear();
        var me = Me;
        if (me == null) return;
        if (me.Age == 1) InitialMoney = Money;
        if (me.IsDead) return;
        this.Annualcost();
        if (me.Major.Contains(L.GetString("机动车驾驶证"))) DrivingAge += 1;
        if (isAlreadyEnterPerson) AlreadyPrisonYears += 1;
        if (me.Age is >= 7 and <= 17 || isStartUniversity) ReadYears += 1;
        if (me.Age is 15 or 18) ReadYears = 0;
        Status.CallBackByAgeUpdate();
        if (me.University.HasValue && isStartUniversity) GameCanvas.Graduate();
        if (isAlreadyEnterPerson && AlreadyPrisonYears + 1 >= PrisinYears) Prison.LeavePrison();
        if (isEscape)
        {
            Escapes += 1;
            // The arrest is the content's (it puts the player back in prison); when no arrest can happen
            // this year the player stays on the run and may be caught in a later year.
            if (Escapes > Utility.Random.GetRandomInclusive(0, 3) && EventTimeline.Instance.MustRandomForEvent("Arrest", null))
                isEscape = false;
        }
        if (isLeaveMilitarySuccess)
        {
            Prison.EnterPrison(4, L.GetString("逃役"));
            isLeaveMilitarySuccess = false;
        }
    }
}
