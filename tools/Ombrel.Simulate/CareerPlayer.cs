namespace Ombrel.Simulate;

/// <summary>
/// The careers' player: what a player does with the status button and the panels (university, job
/// listings, army, prison, quiz, driving test), done through the rules those buttons call.
/// </summary>
public sealed class CareerPlayer : BetweenTurnPlayer
{
    // How often a player in each stage tries each move in a year.
    const double UniversityChance = 0.6, EnlistChance = 0.12, LookForWorkChance = 0.7, RaiseChance = 0.2,
        PromotionChance = 0.15, ResignChance = 0.03, ChangeCompanyChance = 0.06, DischargeChance = 0.35,
        StudyHardChance = 0.35, DropOutChance = 0.02, TransferChance = 0.1, EscapeChance = 0.15, AppealChance = 0.2,
        QuizChance = 0.04, DrivingTestChance = 0.08;

    /// <summary>Applications an unemployed player sends in one year before giving up until the next.</summary>
    const int ApplicationsPerYear = 3;

    readonly List<Action> m_AfterAnswers = new();
    bool m_UniversityChosen;
    int m_YearsToServe;
    LifeStatus? m_LastStatus;

    /// <summary>The player of the life of <paramref name="seed"/>, on the stream it has always drawn from (a seed's report stays the one it was).</summary>
    public CareerPlayer(int seed, MoveCounts counts) : base("careers", new Random(unchecked(seed * 7919 + 104729)), counts) { }

    /// <summary>Notes what the year turn did to the player (jailed, released) before the moves.</summary>
    protected override void BeforeMoves() => Observe();

    /// <summary>The driving test's result, known once its question is answered, then jail or release again.</summary>
    protected override void AfterAnswers()
    {
        foreach (var check in m_AfterAnswers) check();
        m_AfterAnswers.Clear();
        Observe();
    }

    protected override void Move(HeadlessGame game, Person me)
    {
        switch (me.LifeStatus)
        {
            case LifeStatus.Prison:
                if (Chance(EscapeChance)) Escape(game);
                else if (Chance(AppealChance)) Appeal(game);
                return;
            case LifeStatus.Student:
                if (me.Age < 6) break;
                if (Chance(StudyHardChance)) SchoolMove(game, "studyHard");
                else if (Chance(DropOutChance)) SchoolMove(game, "dropOut");
                break;
            case LifeStatus.Unemployed when me.Age >= Enlistment.AdultAge:
                if (me.Age == Enlistment.AdultAge && !m_UniversityChosen)
                {
                    m_UniversityChosen = true;
                    if (Chance(UniversityChance) && ApplyToUniversity(game, me)) break;
                }
                if (Chance(EnlistChance)) Enlist(me);
                // Past the age at which the employed retire, the listings are left alone.
                else if (me.Age < Person.RetirementAge && Chance(LookForWorkChance)) LookForWork(me);
                break;
            case LifeStatus.Employed when me.Career.HasJob(JobType.Normal):
                EmployedMove(me);
                break;
            case LifeStatus.MilitaryService:
                if (me.Career.TotalTime(JobType.Military) >= m_YearsToServe && Chance(DischargeChance)) Discharge(me);
                else if (Chance(TransferChance)) Transfer(me);
                break;
        }
        if (me.IsDead || me.LifeStatus == LifeStatus.Prison || me.Age < Enlistment.AdultAge) return;
        if (Chance(QuizChance)) Quiz(game);
        if (!DrivingLicensePanel.HoldsLicence(me) && Chance(DrivingTestChance)) DrivingTest(game, me);
    }

    /// <summary>
    /// Jail and release, whoever caused them (the year's events or the player's own moves), counted as the
    /// outcomes of the kind "prison".
    /// </summary>
    void Observe()
    {
        var status = UserInfo.Instance.Me?.LifeStatus;
        if (status == LifeStatus.Prison && m_LastStatus is { } last && last != LifeStatus.Prison) Outcome("prison", "jailed");
        else if (m_LastStatus == LifeStatus.Prison && status is { } now && now is not (LifeStatus.Prison or LifeStatus.Death))
            Outcome("prison", "released");
        if (status is { } s) m_LastStatus = s;
    }

    /// <summary>
    /// One of the universities the score reaches, by one of the ways of paying the player can ask for; a
    /// refused way closes the dialog. True when admitted.
    /// </summary>
    bool ApplyToUniversity(HeadlessGame game, Person me)
    {
        var reached = EducationPanel.UniversitiesOfTheYear().Where(u => u.RequiredScore <= UserInfo.Instance.Score && u.Majors.Count > 0).ToList();
        if (reached.Count == 0)
        {
            Outcome("university", "noneReached");
            return false;
        }
        var university = reached[Random.Next(reached.Count)];
        var dialog = Open(game, EducationPanel.ShowDialog(university));
        if (dialog == null)
        {
            Outcome("university", "notShown");
            return false;
        }
        dialog.Row(DialogRowKind.Dropdown).Selected = Random.Next(university.Majors.Count);
        var ways = new List<(string Way, string Option)> { ("scholarship", "申请奖学金"), ("loan", "申请助学贷款") };
        if (EducationPanel.LivingParents(me).Count > 0) ways.Add(("parents", "希望父母出钱"));
        var (way, option) = ways[Random.Next(ways.Count)];
        dialog.Press(L.GetString(option));
        var admitted = UserInfo.Instance.isStartUniversity && me.LifeStatus == LifeStatus.Student;
        Outcome("university", (admitted ? "admitted." : "refused.") + way);
        if (dialog.IsOpen) dialog.Destroy();
        return admitted;
    }

    /// <summary>The enlistment list's application; an adult turned away before the list is counted so.</summary>
    void Enlist(Person me)
    {
        if (Enlistment.Refusal(me) != null)
        {
            Outcome("enlist", "notOffered");
            return;
        }
        var armies = Enlistment.Armies(false);
        if (armies.Count == 0) return;
        var army = armies[Random.Next(armies.Count)];
        var enlisted = Enlistment.Apply(army, army.MilitaryRanks[0].Salary);
        Outcome("enlist", enlisted ? "enlisted" : "refused");
        // Some ask before the service needed for a discharge is done, and hear so.
        if (enlisted) m_YearsToServe = 1 + Random.Next(2 * Status.YearsBeforeDischarge + 4);
    }

    /// <summary>Offers of this year's listings, one after another, until one hires or the year's tries are spent.</summary>
    void LookForWork(Person me)
    {
        for (var i = 0; i < ApplicationsPerYear; i++)
            if (ApplyForOffer(me, "job") != false) return;
    }

    /// <summary>Applies to one offer of a new visit to the listings; null when the visit listed none.</summary>
    bool? ApplyForOffer(Person me, string kind)
    {
        var offers = JobMarket.Offers(Database.Instance.GetDatabase<CompanyDatabase>(), me);
        if (offers.Count == 0)
        {
            Outcome(kind, "noOffers");
            return null;
        }
        var offer = offers[Random.Next(offers.Count)];
        var hired = JobPanel.Apply(offer.Job, offer.Company, offer.Salary);
        Outcome(kind, hired ? "hired" : "refused");
        return hired;
    }

    void EmployedMove(Person me)
    {
        var current = me.Career.CurrentJob!;
        if (Chance(RaiseChance))
        {
            var salary = current.Salary;
            Status.AskRaiseMoney(me, true);
            Outcome("raise", me.Career.CurrentJob is { } after && after.Salary > salary ? "granted" : "refused");
        }
        else if (Chance(PromotionChance))
        {
            var rung = current.InstanceId;
            Status.AskRaiseJob(me, true);
            Outcome("promotion", me.Career.CurrentJob is { } after && after.InstanceId != rung ? "promoted" : "refused");
        }
        else if (Chance(ChangeCompanyChance)) ApplyForOffer(me, "changeCompany");
        else if (Chance(ResignChance) && me.Career.GetCurrentJob<Job>() is { } job)
        {
            Status.SureResignJob(current.Employer, job.Name);
            Outcome("resign", me.LifeStatus == LifeStatus.Unemployed ? "resigned" : "stayed");
        }
    }

    void Discharge(Person me)
    {
        if (me.Career.GetCurrentJob<MilitaryRank>() is not { } rank) return;
        Status.SureResignMilitary(me.Career.CurrentJob!.Employer, rank.Name);
        Outcome("discharge", me.LifeStatus == LifeStatus.MilitaryService ? "refused" : "discharged");
    }

    /// <summary>The transfer list's application, open from the third rank; the new army starts the soldier at its lowest rank.</summary>
    void Transfer(Person me)
    {
        if (me.Career.GetCurrentJob<MilitaryRank>() is not { } rank || !Status.CanTransfer(rank)) return;
        var armies = Enlistment.Armies(true);
        if (armies.Count == 0) return;
        var army = armies[Random.Next(armies.Count)];
        Outcome("transfer", Enlistment.Apply(army, army.MilitaryRanks[0].Salary) ? "transferred" : "refused");
    }

    /// <summary>The school dialog's study-hard or drop-out button.</summary>
    void SchoolMove(HeadlessGame game, string kind)
    {
        if (Status.SchoolDialog() is not { } school) return;
        Dialog.Instance.AddLast(school, AnimType.Scale);
        if (Open(game, school) is not { } dialog) return;
        var user = UserInfo.Instance;
        if (kind == "studyHard")
        {
            var studied = user.isStardhard;
            dialog.Press(L.GetString("努力学习"));
            Outcome(kind, studied ? "alreadyThisYear" : "studied");
            return;
        }
        dialog.Press(L.GetString("辍学"));
        Outcome(kind, user.Me?.LifeStatus == LifeStatus.Student ? "refused" : "left");
    }

    /// <summary>The prison dialog's escape button.</summary>
    void Escape(HeadlessGame game)
    {
        if (Open(game, Prison.PrisonAction()) is not { } dialog) return;
        dialog.Press(L.GetString("企图逃跑"));
        Outcome("escape", UserInfo.Instance.Me?.LifeStatus == LifeStatus.Prison ? "caught" : "escaped");
    }

    /// <summary>The prison dialog's appeal, then one of the lawyers offered.</summary>
    void Appeal(HeadlessGame game)
    {
        if (Open(game, Prison.PrisonAction()) is not { } dialog) return;
        dialog.Press(L.GetString("提出上诉"));
        var lawyers = game.Dialogs.Waiting.LastOrDefault(d => d.Title == L.GetString("无罪辩护"));
        if (lawyers == null || Open(game, lawyers) is not { } appeal)
        {
            Outcome("appeal", "notThisYear");
            return;
        }
        var fees = Prison.LawyerFees.Length;
        appeal.Press(Random.Next(Math.Min(fees, appeal.Options.Count)));
        var user = UserInfo.Instance;
        Outcome("appeal", user.Me?.LifeStatus != LifeStatus.Prison ? "acquitted" : "lost");
    }

    /// <summary>The quiz application; the show itself is answered by the dialog policy.</summary>
    void Quiz(HeadlessGame game)
    {
        var before = game.Dialogs.Waiting.Count;
        SuperBrainPanel.EnterSuperBrain();
        var refused = game.Dialogs.Waiting.Skip(before).Any(d => d.Title == L.GetString("抱歉"));
        Outcome("quiz", refused ? "refused" : "admitted");
    }

    /// <summary>The driving test for its fee; the question is answered by the dialog policy.</summary>
    void DrivingTest(HeadlessGame game, Person me)
    {
        if (Open(game, DrivingLicensePanel.ShowDrivingLicenseDialog(true)) is not { } dialog) return;
        var money = UserInfo.Instance.Money;
        dialog.Press(L.GetString("报名参加"));
        if (UserInfo.Instance.Money == money)
        {
            Outcome("drivingTest", "noMoney");
            return;
        }
        Count("drivingTest");
        m_AfterAnswers.Add(() => Count("drivingTest", DrivingLicensePanel.HoldsLicence(me) ? "passed" : "failed"));
    }
}
