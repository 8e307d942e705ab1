namespace Ombrel;

public sealed partial class Person
{
    /// <summary>The age at which an employee or soldier leaves work.</summary>
    public const int RetirementAge = 60;

    /// <summary>
    /// One year of this person's life, run once per year turn by <see cref="PersonCollection.NextYear"/>:
    /// age, career and assets, savings and life script (not the player), the end of a pregnancy, loans,
    /// the drift of the attributes, fertility, sicknesses and addictions, retirement and death. The
    /// order is fixed, because every draw comes from the one life seed and a replay must draw alike.
    /// Ages below are the new age.
    /// </summary>
    public void NextYear()
    {
        if (LifeStatus == LifeStatus.Death) return;
        Age += 1;
        Career.NextYear();
        this.AssetNextYear();
        CareerSteps();
        if (!IsMe())
        {
            // A relative puts a fifth of the salary aside; the float product is what the game always kept.
            BankAccount.Money += (long)((float)Career.AnnualIncome() * 0.2f);
            this.ProgressNotMeLife();
        }
        EndPregnancy();
        BankAccount.ProgressLoan(this);
        Drift();
        Fertility();
        ProgressSicks();
        ProgressAddications();
        Retire();
        NaturalDeath();
        if (!IsDead) SicknessDeath();
        CheckAvator();
    }

    void CareerSteps()
    {
        switch (LifeStatus)
        {
            case LifeStatus.Employed:
                Status.Demote(this);
                if (MT19937.Real2() < 0.5)
                {
                    if (MT19937.Real2() < 0.5) Status.AskRaiseMoney(this, false);
                    else Status.AskRaiseJob(this, false);
                }
                break;
            case LifeStatus.MilitaryService:
                Status.AskRaiseMilitaryRank(this);
                break;
        }
    }

    void EndPregnancy()
    {
        if (!BeingPregnant) return;
        if (Gender == Gender.Female)
        {
            if (MT19937.Real2() < 0.2) Abortion();
            else GiveBirth();
        }
        BeingPregnant = false;
    }

    void GiveBirth()
    {
        var baby = Lover + this;
        if (baby == null) return;
        baby.Relationship = 100;
        var user = UserInfo.Instance;
        user.UpdateHappiness(20);
        if (baby.Appellation is Appellation.Son or Appellation.Daughter)
        {
            Dialog.Instance.ShowBornDialog(baby, L.GetString("出生啦！"), Dialog.BornBody(baby.Gender));
            user.Childrens += 1;
            user.AnalyticsData?.Event("Sons");
        }
        else
        {
            PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}诞生了，他叫{1}"), baby.LocAppellation, baby.ShownName));
        }
        if (RelationshipMap.IsGrandChild(baby)) user.GrandChildrens += 1;
    }

    void Drift()
    {
        ModifyHappiness(Utility.Random.GetRandomInclusive(-3, 3));
        ModifyHealth(Age < 60 ? Utility.Random.GetRandomInclusive(-2, 2) : Utility.Random.GetRandomInclusive(-5, 2));
        ModifyEq(Utility.Random.GetRandomInclusive(-2, 2));
        ModifyLook(Utility.Random.GetRandomInclusive(-3, 3));
        ModifyIq(Age <= 10 ? Utility.Random.GetRandomInclusive(-1, 3)
            : Age < 60 ? Utility.Random.GetRandomInclusive(-2, 2)
            : Utility.Random.GetRandomInclusive(-2, 1));
        ModifyMoral(Utility.Random.GetRandomInclusive(-1, 2));
        ModifyRelationship(Utility.Random.GetRandomInclusive(-5, 1));
    }

    void Fertility()
    {
        var user = UserInfo.Instance;
        if (IsMe() && user.isActionLigation)
        {
            // A sterilised player keeps the own value; the one restored by a reversal ages instead.
            var kept = user.PregnancyProbabilityBeforeLigation + (Age >= 40 ? -8 : Utility.Random.GetRandomInclusive(-2, 2));
            user.PregnancyProbabilityBeforeLigation = Utility.Math.MinMaxControl(kept, 0, 100);
            return;
        }
        PregnancyProbability = Utility.Math.MinMaxControl(PregnancyProbability + (Age >= 40 ? -8 : -1), 0, 100);
    }

    void Retire()
    {
        if (Age != RetirementAge || LifeStatus is not (LifeStatus.Employed or LifeStatus.MilitaryService)) return;
        if (Career.HasJob(JobType.Normal)) LeaveWork(L.GetString("{0}从{1}退休了"), L.GetString("退休"), L.GetString("你从{0}退休了"));
        else if (Career.HasJob(JobType.Military)) LeaveWork(L.GetString("{0}从{1}退役了"), L.GetString("退役"), L.GetString("你从{0}退役了"));
        if (IsMe()) Status.SwitchLifeStatues(LifeStatus.Retirement);
        else LifeStatus = LifeStatus.Retirement;
    }

    // The texts come translated.
    void LeaveWork(string line, string header, string body)
    {
        var employer = Career.CurrentJob!.Employer;
        PersonLog.Append(Utility.Text.Format(line, LocAppellation, employer));
        if (IsMe()) Dialog.Instance.ShowResultDialog(header, Utility.Text.Format(body, employer), Display.AddLast);
        Career.RemoveJob();
    }

    /// <summary>The yearly natural-death risk in per mille from 61 on: the weight grows with age, low health adds to it.</summary>
    public static int HealthRisk(int health) => health < 60 ? (60 - health) / 2 * 10 : 0;

    /// <summary>Nobody outlives this age.</summary>
    public const int OldestAge = 135;

    void NaturalDeath()
    {
        if (Age < 61) return;
        DeathProbability += Age < 80 ? 1 : 5;
        if (MT19937.Real2() * 1000 < HealthRisk(Health) + DeathProbability) Dead(L.GetString("自然死亡"));
        else if (Age > OldestAge) Dead(L.GetString("自然死亡"));
    }

    void SicknessDeath()
    {
        var table = Database.Instance.GetDatabase<SickDatabase>();
        foreach (var carried in Sicks.ToList())
        {
            var draw = MT19937.Real2();
            if (table?.GetSick(carried.Name) is { } sick && sick.DeadProbability > draw * 100)
            {
                Dead(carried.Name);
                return;
            }
        }
    }
}
