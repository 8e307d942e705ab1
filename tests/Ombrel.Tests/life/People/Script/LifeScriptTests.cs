/*
 * Checks the scripted life of people other than the player: schools, entrance exams, university,
 * scholarship and tuition, graduation and the search for a job. ProgressNotMeLife reads the
 * person's present age, so tests set Age by hand and call it directly, without running a year. The
 * pure rules, ExamScore and AdmittingUniversity, are tested apart with plain numbers. Results are
 * read from the person, the scope's log and its dialogs.
 */
namespace Ombrel.Tests.Life.People.Script;

public class LifeScriptTests
{
    /// <summary>A child of the player at <paramref name="age"/>, already aged by the year (the script reads the new age).</summary>
    static Person Daughter(LifeTestScope scope, int age)
    {
        var daughter = LifeTestScope.Calm(Person.Make(Gender.Female, age, scope.Me, null)!);
        // The expected log lines say 我的女儿, so the relation is confirmed before a test relies on
        // it.
        Assert.Equal(Appellation.Daughter, daughter.Appellation);
        return daughter;
    }

    [Theory]
    [InlineData(50, 73, 73)]
    [InlineData(0, 3, 0)]        // −2 is held at 0
    [InlineData(100, 98, 100)]   // 103 is held at 100
    [InlineData(60, 70, 71)]
    // A tenth of −30 is exactly −3 in single precision, just under it in double: 70, not 69.
    [InlineData(20, 73, 70)]
    [InlineData(49, 40, 39)]     // 39.9 truncates toward zero
    public void TheExamScoreIsTheSinglePrecisionMixOfEqAndIq(int eq, int iq, int score)
    {
        // The rows fit the IQ plus a tenth of the EQ's distance from 50, cut to a whole number and
        // held within 0 to 100: EQ 60 and IQ 70 give 70 + 1 = 71.
        Assert.Equal(score, Person.ExamScore(eq, iq));
    }

    /// <summary>
    /// Deliberately unsorted, with two entries at 60, so that the tie and the search for the
    /// highest requirement are both put to the test.
    /// </summary>
    static readonly List<University> s_Table = new()
    {
        new University { InstanceID = 0, Name = "甲", RequiredScore = 60 },
        new University { InstanceID = 1, Name = "乙", RequiredScore = 95 },
        new University { InstanceID = 2, Name = "丙", RequiredScore = 30 },
        new University { InstanceID = 3, Name = "丁", RequiredScore = 60 },
    };

    [Theory]
    [InlineData(100, "乙")]
    [InlineData(95, "乙")]
    [InlineData(94, "甲")]     // of two equally demanding ones, the first listed
    [InlineData(60, "甲")]
    [InlineData(59, "丙")]
    [InlineData(30, "丙")]
    [InlineData(29, null)]
    public void TheScoreWinsTheMostDemandingUniversityItReaches(int score, string? name)
    {
        // The lookup must not sort the list it is given: this one is shared by all rows, and a
        // changed order would change who wins the tie.
        var before = s_Table.Select(u => u.Name).ToList();
        // A score below the lowest requirement, 29 against 30, gives null rather than the easiest
        // university. Reaching a requirement exactly is enough, as 95 and 30 show.
        Assert.Equal(name, Person.AdmittingUniversity(s_Table, score)?.Name);
        Assert.Equal(before, s_Table.Select(u => u.Name));
    }

    [Theory]
    [InlineData(6, "小学", new[] { "我的女儿{0}上小学了" })]
    [InlineData(12, "中学", new[] { "我的女儿{0}从{1}毕业了", "我的女儿{0}上初中了" })]
    [InlineData(15, "中学", new[] { "我的女儿中考考了{2}分", "我的女儿{0}从{1}毕业了", "我的女儿{0}上高中了" })]
    public void SchoolYearsAreLoggedInOrder(int age, string school, string[] lines)
    {
        using var scope = new LifeTestScope();
        var daughter = Daughter(scope, age - 1);
        daughter.Age = age;
        // Read before the script runs, because the graduation line names the school being left and
        // the script replaces it.
        var oldSchool = daughter.OtherSchoolName;
        daughter.ProgressNotMeLife();

        Assert.Equal(LifeStatus.Student, daughter.LifeStatus);
        Assert.EndsWith(school, daughter.OtherSchoolName);
        Assert.StartsWith(daughter.City + "第", daughter.OtherSchoolName);
        var expected = lines.Select(l => string.Format(l, daughter.Name, oldSchool, daughter.Score)).ToList();
        // Compares the tail of the log, in order, so lines written earlier do not matter.
        Assert.Equal(expected, scope.Log.Skip(scope.Log.Count - expected.Count));
    }

    [Fact]
    public void AScoreBelowEveryUniversityKeepsAStudentUntilTwentyThreeWithoutAGraduation()
    {
        using var scope = new LifeTestScope();
        var daughter = Daughter(scope, 17);
        daughter.Eq = 0;
        daughter.Iq = 10;
        daughter.Age = 18;
        daughter.ProgressNotMeLife();
        // An IQ of 10 may grow to 13 and an EQ of 0 to 3, which makes 13 − 4.7 = 8.3 at best, cut
        // to 8. That is too low for any university in the catalogue.
        Assert.InRange(daughter.Score, 0, 8);
        Assert.Equal(LifeStatus.Student, daughter.LifeStatus);
        Assert.Null(daughter.University);
        Assert.Contains(Utility.Text.Format("我的女儿高考考了{0}分", daughter.Score), scope.Log);

        // The count is kept to show that leaving student life at 23 adds no line when there was no
        // university to graduate from.
        var lines = scope.Log.Count;
        daughter.Age = 23;
        daughter.ProgressNotMeLife();
        Assert.Equal(LifeStatus.Unemployed, daughter.LifeStatus);
        Assert.Equal(lines, scope.Log.Count);
    }

    [Fact]
    public void AScholarshipWithoutAConditionIsWonAndLogged()
    {
        using var scope = new LifeTestScope();
        var daughter = Daughter(scope, 17);
        daughter.Eq = 55;   // 54..58 after the growth: adds 0.4..0.8
        daughter.Iq = 56;   // 55..59 after the growth: 月湾艺术学院, which asks nothing for its scholarship
        daughter.Age = 18;
        daughter.ProgressNotMeLife();

        // The drawn growth puts the mix between 55.4 and 59.8, a score of 55 to 59, and the same
        // university wins throughout.
        var university = Database.Instance.GetDatabase<UniversityDatabase>()!.GetUniversity(daughter.University)!;
        Assert.Equal("月湾艺术学院", university.Name);
        var major = Assert.Single(daughter.Major);
        Assert.Contains(major, university.Majors);
        Assert.Equal(Utility.Text.Format("我的女儿{0}申请月湾艺术学院{1}奖学金成功，即将步入大学", daughter.Name, major), scope.Log[^1]);
        // Winning the scholarship settles the cost, so the parent is not asked for tuition.
        Assert.DoesNotContain(scope.Dialogs(), d => d.Title == "大学学费");

        daughter.Age = 23;
        daughter.ProgressNotMeLife();
        Assert.Equal(Utility.Text.Format("我的女儿{0}从月湾艺术学院毕业了", daughter.Name), scope.Log[^1]);
    }

    [Fact]
    public void AUniversityThatNoLongerResolvesStillEndsInTheGraduationLineWithoutItsName()
    {
        using var scope = new LifeTestScope();
        var daughter = Daughter(scope, 23);
        // No university has this id, yet the graduation line is written, with nothing where the
        // name would stand.
        daughter.University = 9999;
        daughter.ProgressNotMeLife();
        Assert.Equal(LifeStatus.Unemployed, daughter.LifeStatus);
        Assert.Equal(Utility.Text.Format("我的女儿{0}从毕业了", daughter.Name), scope.Log[^1]);
    }

    /// <summary>The scope knows no predicate, so the scholarship test of the most demanding university fails.</summary>
    [Theory]
    [InlineData(Appellation.Daughter, true)]
    [InlineData(Appellation.Granddaughter, false)]
    public void AFailedScholarshipAsksOnlyTheParentForTheTuition(Appellation appellation, bool asked)
    {
        using var scope = new LifeTestScope();
        var student = appellation == Appellation.Daughter ? Daughter(scope, 17) : LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Female, 17));
        // The appellation decides who is asked: the granddaughter is admitted and given a major
        // just the same, but no tuition dialog appears.
        student.Appellation = appellation;
        student.Iq = 97;
        student.Age = 18;
        var lines = scope.Log.Count;
        student.ProgressNotMeLife();

        // 0 is a real id here, the most demanding university; having none is null.
        Assert.Equal(0, student.University);
        Assert.Contains(Assert.Single(student.Major), Database.Instance.GetDatabase<UniversityDatabase>()!.GetUniversity(0)!.Majors);
        Assert.DoesNotContain(scope.Log.Skip(lines), l => l.Contains("奖学金"));
        Assert.Equal(asked, scope.Dialogs().Any(d => d.Title == "大学学费"));
    }

    [Fact]
    public void AnEmployedRelativeIsUnemployedAtTwentyThreeYetKeepsTheJobAndSearchesNoMore()
    {
        using var scope = new LifeTestScope();
        var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, 23);
        brother.Career.SetJob(JobType.Normal, 8192, "跑得快外卖", 60000);
        brother.LifeStatus = LifeStatus.Employed;
        // The change at 23 looks at the age and not at the job, so the status turns to unemployed
        // while the job stays.
        brother.ProgressNotMeLife();
        Assert.Equal(LifeStatus.Unemployed, brother.LifeStatus);

        // The job still held keeps a new one from being sought, so neither the job nor the status
        // moves.
        brother.Age = 30;
        brother.ProgressNotMeLife();
        Assert.Equal(LifeStatus.Unemployed, brother.LifeStatus);
        Assert.Equal((8192, "跑得快外卖"), (brother.Career.CurrentJob!.InstanceId, brother.Career.CurrentJob.Employer));
    }

    /// <summary>
    /// The columns are a label, the majors held, whether IsIQ is registered, whether a major is
    /// required, the majors of the jobs offered, and whether any offer has conditions. An empty
    /// major marks jobs open to everyone. In the last row the need for a major is lifted but
    /// conditions still count, so 金融专业 is missing there.
    /// </summary>
    public static TheoryData<string, string[], bool, bool, string[], bool> JobRules => new()
    {
        { "no major, no predicate", new string[0], false, true, new[] { "" }, false },
        { "a held major", new[] { "计算机专业" }, false, true, new[] { "", "计算机专业" }, false },
        { "a held major whose jobs all have conditions", new[] { "金融专业" }, false, true, new[] { "" }, false },
        { "the conditions hold", new[] { "金融专业" }, true, true, new[] { "", "金融专业" }, true },
        { "a person being made needs no major",
            new string[0], false, false, new[] { "", "计算机专业", "教育学专业", "护理专业", "医学专业", "土木工程专业", "新闻专业", "法学专业", "药学专业", "农学专业" }, false },
    };

    [Theory]
    [MemberData(nameof(JobRules))]
    public void AJobIsOfferedForAHeldMajorAndConditionsThatHold(string because, string[] majors, bool iqPredicate, bool requireMajor,
        string[] offeredMajors, bool conditionedOffered)
    {
        using var scope = new LifeTestScope();
        // A condition whose predicate is not registered does not hold, so without this the jobs
        // with conditions drop out.
        if (iqPredicate)
            ConditionRegistry.Register("IsIQ", new[] { typeof(Condition.Expression) }, (c, a) => c.IsIQ((Condition.Expression)a[0]!));
        var seeker = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Male, 30));
        // High enough for the IQ conditions to pass once their predicate is known.
        seeker.Iq = 100;
        // Emptied first, so that the row's majors are the only ones held.
        seeker.Major.Clear();
        seeker.Major.AddRange(majors);

        var candidates = seeker.JobCandidates(requireMajor)!;
        // Many jobs share a major, so duplicates are dropped and both sides sorted before
        // comparing.
        Assert.Equal(offeredMajors.OrderBy(m => m), candidates.Select(c => c.Job.Major).Distinct().OrderBy(m => m));
        Assert.Equal(conditionedOffered, candidates.Any(c => c.Job.Conditions.Count > 0));
        Assert.All(candidates, c => Assert.InRange(c.Salary, c.Job.Salary.x, c.Job.Salary.y));
        // The label serves to tell the rows apart in the test results; the discard counts as its
        // use.
        _ = because;
    }

    [Fact]
    public void AJobFoundAtThirtyIsLoggedAndTheStatusFollows()
    {
        using var scope = new LifeTestScope();
        var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, 30);
        brother.FindJob(true);
        Assert.Equal(LifeStatus.Employed, brother.LifeStatus);
        // Which job is found is left to chance, so the expected line is built from the job
        // actually held.
        var job = brother.Career.GetCurrentJob<Job>()!;
        Assert.Equal(Utility.Text.Format("我的{0}{1}找到了{2}工作", brother.LocAppellation, brother.Name, job.Name), scope.Log[^1]);
    }
}
