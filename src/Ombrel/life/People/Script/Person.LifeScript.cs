using Ombrel.Engine;

namespace Ombrel;

// The life a relative lives without the player's hand, run once a year after the savings.
public sealed partial class Person
{
    /// <summary>The age at which a relative leaves school or university and starts looking for work.</summary>
    public const int WorkingAge = 23;

    /// <summary>The ages at which a relative looks for a job, a partner and a child.</summary>
    public const int FamilyAgeFrom = 24, FamilyAgeTo = 54;

    /// <summary>The range of the money a grown child gives the old player in one year.</summary>
    public const int MinSupport = 1000, MaxSupport = 100000;

    /// <summary>
    /// One year of a relative's own life (never the player's): growth, school and the exams by age, the
    /// university, the job, the partner and a child, and the support of an old player by a grown child.
    /// Ages are the new age.
    /// </summary>
    public void ProgressNotMeLife()
    {
        Grow();
        switch (Age)
        {
            case <= 5:
                LifeStatus = LifeStatus.Infant;
                break;
            case 6:
                LifeStatus = LifeStatus.Student;
                StartSchool(primary: true, L.GetString("我的{0}{1}上小学了"));
                break;
            case 12:
                LifeStatus = LifeStatus.Student;
                LogGraduation(OtherSchoolName);
                StartSchool(primary: false, L.GetString("我的{0}{1}上初中了"));
                break;
            case 15:
                TakeExam(L.GetString("我的{0}中考考了{1}分"));
                StartSchool(primary: false, L.GetString("我的{0}{1}上高中了"));
                break;
            case 18:
                TakeExam(L.GetString("我的{0}高考考了{1}分"));
                EnterUniversity();
                break;
            case WorkingAge:
                // Whatever the status was: a relative already holding a job or a rank keeps it in the
                // career, but counts as out of work from now on, so the career steps pass it by.
                LifeStatus = LifeStatus.Unemployed;
                // A university that no longer resolves (another language's table) still ends in the line, without its name.
                if (University.HasValue) LogGraduation(Universities()?.GetUniversity(University)?.Name ?? "");
                break;
            case >= FamilyAgeFrom and <= FamilyAgeTo:
                FindJob(true);
                FindLover();
                if (!TryForABaby()) return;
                break;
        }
        SupportOldPlayer();
    }

    void Grow()
    {
        Health += Utility.Random.GetRandomInclusive(-1, 3);
        Eq += Utility.Random.GetRandomInclusive(-1, 3);
        Iq += Utility.Random.GetRandomInclusive(-1, 3);
        Looks += Utility.Random.GetRandomInclusive(-1, 3);
        Health = Utility.Math.MinMaxControl(Health, 0, 100);
        Eq = Utility.Math.MinMaxControl(Eq, 0, 100);
        Iq = Utility.Math.MinMaxControl(Iq, 0, 100);
        Looks = Utility.Math.MinMaxControl(Looks, 0, 100);
    }

    /// <summary>The line comes translated, with the kinship word and the name to fill in.</summary>
    void StartSchool(bool primary, string line)
    {
        OtherSchoolName = SchoolName(primary);
        PersonLog.Append(Utility.Text.Format(line, LocAppellation, ShownName));
    }

    /// <summary>The exam that ends a school, scored and logged (the line comes translated), then the graduation from that school.</summary>
    void TakeExam(string line)
    {
        LifeStatus = LifeStatus.Student;
        Score = ExamScore(Eq, Iq);
        PersonLog.Append(Utility.Text.Format(line, LocAppellation, Score));
        LogGraduation(OtherSchoolName);
    }

    void LogGraduation(string? school) =>
        PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}{1}从{2}毕业了"), LocAppellation, ShownName, school));

    /// <summary>
    /// The score of the entrance exams at 15 and 18, 0..100. Single precision on purpose: a tenth of a
    /// negative difference lands on the whole number in floats where doubles would fall just below it.
    /// </summary>
    public static int ExamScore(int eq, int iq)
    {
        var score = (float)((float)(eq - 50) * 0.1f) + iq;
        return Utility.Math.MinMaxControl((int)score, 0, 100);
    }

    static UniversityDatabase? Universities() => Database.Instance.GetDatabase<UniversityDatabase>();

    /// <summary>
    /// The most demanding university the score reaches, or none. The table is sorted on a copy: the
    /// university screen lists the same cached table in an order of its own.
    /// </summary>
    public static University? AdmittingUniversity(IEnumerable<University>? universities, int score) =>
        universities?.OrderByDescending(u => u.RequiredScore).FirstOrDefault(u => u.RequiredScore <= score);

    void EnterUniversity()
    {
        var university = AdmittingUniversity(Universities()?.Universities, Score);
        if (university == null) return;
        var major = university.Random();
        if (WinsScholarship(university))
        {
            PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}{1}申请{2}{3}奖学金成功，即将步入大学"),
                LocAppellation, ShownName, university.Name, major));
        }
        else if (UserInfo.Instance.Me is { } me && (m_Father == me.InstanceID || m_Mother == me.InstanceID))
        {
            // The child goes to university whatever the player answers; only who pays is asked.
            Dialog.Instance.ShowPayTuitionForChildren(this, university, major);
        }
        University = university.InstanceID;
        Major.Add(major);
    }

    /// <summary>An empty predicate grants every scholarship; one whose arguments do not fit is a content fault and grants none.</summary>
    bool WinsScholarship(University university)
    {
        if (string.IsNullOrEmpty(university.ScholarshipCondition)) return true;
        var test = new Function<bool>(typeof(Condition), university.ScholarshipCondition, university.ScholarshipConditionPara, null);
        return test.Invoke(new Condition(this), "UniversityDatabase: university " + university.InstanceID + " \"" + university.Name + "\"");
    }

    /// <summary>
    /// A grown child of a player past 60 may give the player some money this year, more the closer the
    /// two are; the child's own balance stays as it was.
    /// </summary>
    void SupportOldPlayer()
    {
        var user = UserInfo.Instance;
        if (user.Me is not { Age: > 60 } || !RelationshipMap.IsChild(this) || Age < 26) return;
        if (MT19937.Real2() * 100 >= Utility.Math.MinMaxControl(Relationship, 20, 60)) return;
        var support = SupportAmount(BankAccount.Money);
        user.UpdateMoney(support);
        Dialog.Instance.ShowGivingAlimony(this, support);
    }

    /// <summary>
    /// Three times the balance (as a single-precision product, truncated), kept to 1,000..100,000. The
    /// product stays in 64 bits until it is clamped: a balance past a few hundred million would wrap a
    /// 32-bit integer into a debt.
    /// </summary>
    public static int SupportAmount(long balance)
    {
        var tripled = (float)balance * 3f;
        long truncated = tripled >= long.MaxValue ? long.MaxValue
            : tripled <= long.MinValue ? long.MinValue
            : (long)tripled;
        return (int)System.Math.Clamp(truncated, MinSupport, MaxSupport);
    }
}
