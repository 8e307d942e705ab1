/*
 * Checks how a player gets into a university: the score gate, then the three ways to pay, which
 * are the parents, a scholarship and a student loan. A typical test makes a school leaver with
 * Leaver, sets parents, draw or money, shows the dialog with Open, presses an option and compares
 * the result through AssertAdmitted. Person, UserInfo, the dialog queue and the random sequence
 * are shared game state, so each test holds a LifeTestScope and sets its values before pressing.
 * The last tests call StartEducations, the yearly list and the offer after the exam directly.
 */
using Uni = Ombrel.University;

namespace Ombrel.Tests.Career.University;

public class AdmissionTests
{
    /// <summary>
    /// Each call builds a new object, so tests that call it twice rely on equal values, not on the
    /// same instance. With no arguments the scholarship has no predicate, and the whole course
    /// costs 30000 * 4 = 120000.
    /// </summary>
    static Uni Fixture(string scholarship = "", params object?[] para) => new()
    {
        InstanceID = 0,
        Name = "星海大学",
        AnnualTuition = 30000,
        Years = 4,
        RequiredScore = 60,
        ScholarshipCondition = scholarship,
        ScholarshipConditionPara = para,
        Majors = { "计算机专业", "金融专业" },
    };

    /// <summary>The year's parents' draw: below 0.7 they pay whatever they think of the player.</summary>
    static void ParentsDraw(float value)
    {
        Utility.RandomSequence.GetValue(0);
        // Writing the slot fixes the outcome for the test: 0.69 makes the parents pay, while 0.7
        // already counts as a failed draw and leaves the decision to their relationship with the
        // player.
        Utility.RandomSequence.Sqeuence[EducationPanel.ParentsDrawIndex] = value;
    }

    static Person Parent(LifeTestScope scope, Gender gender, int relationship, bool dead = false)
    {
        var parent = LifeTestScope.Calm(PeopleTestScope.Adult(gender, 45));
        parent.AddChild(scope.Me);
        if (gender == Gender.Male) scope.Me.Father = parent;
        else scope.Me.Mother = parent;
        parent.Relationship = relationship;
        if (dead) parent.LifeStatus = LifeStatus.Death;
        // Set after the family links, so the player ends up as Me whatever the linking leaves
        // here.
        scope.Me.Appellation = Appellation.Me;
        return parent;
    }

    /// <summary>A school leaver of 18 who has studied nowhere yet.</summary>
    static LifeTestScope Leaver(int age = 18)
    {
        var scope = new LifeTestScope(age);
        // University and majors are emptied so that a later value can only come from the admission
        // under test.
        scope.Me.University = null;
        scope.Me.Major.Clear();
        return scope;
    }

    /// <summary>The admission dialog on screen, ready for the player's choice.</summary>
    static DialogData Open(LifeTestScope scope, Uni university)
    {
        // The score is exactly the required one, the lowest that passes, so Apply returns the
        // admission dialog and not the refusal. The frames stepped afterwards bring it on screen
        // before an option is pressed.
        UserInfo.Instance.Score = university.RequiredScore;
        var dialog = EducationPanel.Apply(university);
        scope.Game.Step(5);
        Assert.True(dialog.IsOpen, "the admission dialog is not on screen");
        return dialog;
    }

    /// <summary>
    /// Admission is recorded twice, on the person and in UserInfo, and both must agree. The zero in
    /// the tuple is the count of years already studied, which starts afresh.
    /// </summary>
    static void AssertAdmitted(LifeTestScope scope, Uni university, string major)
    {
        var user = UserInfo.Instance;
        Assert.Equal(university.InstanceID, scope.Me.University);
        Assert.Equal(LifeStatus.Student, scope.Me.LifeStatus);
        Assert.Equal((university.Name, major, university.Years, 0), (user.UniversityName, user.Majorname, user.years, user.AlreadyUniversityyear));
        Assert.True(user.isStartUniversity);
        Assert.False(user.isGraduate);
        Assert.True(scope.Me.HavingStudiedAtTheUniversity);
        Assert.Contains(scope.Dialogs(), d => d.Title == "恭喜" && d.Text == "你已经被" + university.Name + "录取，收拾好行李准备出发吧！");
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(100, true)]
    public void TheScoreMustReachTheRequiredScore(int score, bool admitted)
    {
        using var scope = Leaver();
        UserInfo.Instance.Score = score;
        // Apply returns a dialog in both cases, so the outcome is told by its title and text: 59
        // gives the refusal, 60 the choice of major.
        var dialog = EducationPanel.Apply(Fixture());
        if (admitted)
        {
            Assert.Equal("星海大学", dialog.Title);
            Assert.Equal("选择您想学的专业", dialog.Text);
            Assert.Equal(new[] { "计算机专业", "金融专业" }, dialog.Row(DialogRowKind.Dropdown).Choices);
        }
        else
        {
            Assert.Equal(("很遗憾", "你的高考分数不满足填报大学的录取要求"), (dialog.Title, dialog.Text));
            Assert.Null(scope.Me.University);
        }
    }

    [Fact]
    public void WithoutALivingParentTheParentsWayIsNotOffered()
    {
        using var scope = Leaver();
        // The relationship is 100, so only the father's death can explain why the option is
        // missing.
        Parent(scope, Gender.Male, 100, dead: true);
        Assert.Equal(new[] { "申请奖学金", "申请助学贷款" }, EducationPanel.ShowDialog(Fixture()).OptionTexts);
    }

    [Fact]
    public void TheYearsDrawMakesTheParentsPayWhateverTheyThinkOfThePlayer()
    {
        using var scope = Leaver();
        // A relationship of 0 would fail the later check on closeness, so the admission can only
        // come from the draw.
        Parent(scope, Gender.Male, 0);
        ParentsDraw(0.69f);
        var dialog = Open(scope, Fixture());
        // Index 1 is the fixture's second major. It is chosen before the press because pressing an
        // option admits at once with the major then selected.
        dialog.Row(DialogRowKind.Dropdown).Change(r => r.Selected = 1);
        dialog.Press("希望父母出钱");
        AssertAdmitted(scope, Fixture(), "金融专业");
        Assert.Contains("我选择了星海大学金融专业，父母将帮我支付大学学费", scope.Log);
        Assert.True(dialog.IsClosing);
        Assert.Empty(scope.Me.BankAccount.Loans);
    }

    [Theory]
    [InlineData(80, 80, false, false)]
    [InlineData(80, 81, false, false)]  // 161 / 2 rounds down to 80
    [InlineData(81, 81, false, true)]
    [InlineData(0, 81, true, true)]     // a dead father does not count
    public void AfterAFailedDrawTheParentsPayOnlyAboveEightyOnAverage(int father, int mother, bool fatherDead, bool admitted)
    {
        using var scope = Leaver();
        Parent(scope, Gender.Male, father, fatherDead);
        Parent(scope, Gender.Female, mother);
        // With the draw failed, the whole-number average of the living parents must exceed 80.
        // Here 80 and 81 give 161 / 2 = 80 and are refused, while 81 and 81 give 81. A dead father
        // at 0 is left out, so the mother's 81 stands alone instead of being pulled down to 40.
        ParentsDraw(0.7f);
        var dialog = Open(scope, Fixture());
        dialog.Press("希望父母出钱");
        if (admitted)
        {
            AssertAdmitted(scope, Fixture(), "计算机专业");
            // The log is searched for the whole line, so this also shows that the sentence about
            // the parents' payment, logged after a lucky draw, is absent on this path.
            Assert.Contains("我选择了星海大学计算机专业", scope.Log);
            return;
        }
        Assert.Null(scope.Me.University);
        Assert.Contains("我的父母拒绝帮我支付上学的费用", scope.Log);
        Assert.Contains(Dialog.Instance.ImmediateDialogs, d => d.Title == "好吧" && d.Text == "你的父母拒绝帮你支付上学的费用");
        // A refusal does not end the application: the dialog stays open and only the option that
        // failed is removed, leaving the other ways to pay.
        Assert.True(dialog.IsOpen);
        Assert.Equal(new[] { "申请奖学金", "申请助学贷款" }, dialog.OptionTexts);
    }

    [Fact]
    public void AskingTheParentsAgainInTheSameYearGivesTheSameAnswer()
    {
        using var scope = Leaver();
        Parent(scope, Gender.Female, 10);
        ParentsDraw(0.9f);
        var first = Open(scope, Fixture());
        first.Press("希望父母出钱");
        // The first dialog and its notices are cleared away so that the second can come on screen.
        // The draw is not touched in between, which is why the answer must repeat.
        first.Destroy();
        foreach (var notice in Dialog.Instance.ImmediateDialogs) notice.Tap();
        var again = Open(scope, Fixture());
        again.Press("希望父母出钱");
        // Two refusal lines prove that the second request was really put to the parents and
        // answered.
        Assert.Equal(2, scope.Log.Count(l => l == "我的父母拒绝帮我支付上学的费用"));
        Assert.Null(scope.Me.University);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("Holds", true)]
    [InlineData("Fails", false)]
    [InlineData("NoSuchPredicate", false)]
    [InlineData("TakesANumber", false)]  // stored without its argument: a content fault
    public void TheScholarshipFollowsTheUniversitysPredicate(string predicate, bool granted)
    {
        using var scope = Leaver();
        ConditionRegistry.Register("Holds", Type.EmptyTypes, (_, _) => true);
        ConditionRegistry.Register("Fails", Type.EmptyTypes, (_, _) => false);
        // This predicate would return true if it ran, and the fixture supplies no argument for it,
        // so the refusal must come from the missing argument and not from the rule itself.
        ConditionRegistry.Register("TakesANumber", new[] { typeof(Condition.Expression) }, (_, _) => true);
        var university = Fixture(predicate);
        var dialog = Open(scope, university);
        dialog.Press("申请奖学金");
        if (granted)
        {
            AssertAdmitted(scope, university, "计算机专业");
            Assert.Contains("我选择了星海大学计算机专业并且申请奖学金成功", scope.Log);
            Assert.Empty(scope.Me.BankAccount.Loans);
            return;
        }
        // A failed rule, an unknown name and a missing argument end alike: a notice, a log line
        // and one option fewer, with no exception reaching the player.
        Assert.Null(scope.Me.University);
        Assert.Contains("我的奖学金申请没有被通过", scope.Log);
        Assert.Contains(Dialog.Instance.ImmediateDialogs, d => d.Title == "好吧" && d.Text == "你的奖学金申请没有被通过！");
        Assert.True(dialog.IsOpen);
        Assert.Equal(new[] { "申请助学贷款" }, dialog.OptionTexts);
    }

    [Fact]
    public void TheStudentLoanIsOneLoanOfTheWholeCourseAndCreditsNothing()
    {
        using var scope = Leaver();
        scope.Me.BankAccount.Money = 5000;
        var dialog = Open(scope, Fixture());
        dialog.Row(DialogRowKind.Dropdown).Change(r => r.Selected = 1);
        dialog.Press("申请助学贷款");
        var loan = Assert.Single(scope.Me.BankAccount.Loans);
        // The loan covers the course at once: 30000 a year for 4 years is 120000. The balance
        // stays at 5000 because the money is never paid out to the player.
        Assert.Equal((120000L, "星海大学金融专业助学贷款", Loan.NoAsset), (loan.Value, loan.Description, loan.AssetId));
        Assert.Equal(5000, scope.Me.BankAccount.Money);
        AssertAdmitted(scope, Fixture(), "金融专业");
        Assert.Contains("我选择了星海大学金融专业并且申请了助学贷款", scope.Log);
    }

    [Fact]
    public void AdmissionLeavesTheJobAndANewOneStartsTheCountAgain()
    {
        using var scope = Leaver(25);
        scope.Me.Career.SetJob(JobType.Normal, 0, "星河科技", 50000);
        // Counted after SetJob, so the one extra entry expected below comes from the admission
        // alone.
        var archived = scope.Me.Career.JobDataQueue.Count;
        // These values imitate an earlier course. Without them the checks at the end would pass on
        // defaults and prove no reset.
        UserInfo.Instance.isGraduate = true;
        UserInfo.Instance.AlreadyUniversityyear = 3;
        EducationPanel.StartEducations(Fixture());
        Assert.Null(scope.Me.Career.CurrentJob);
        Assert.Equal(archived + 1, scope.Me.Career.JobDataQueue.Count);
        Assert.False(UserInfo.Instance.isGraduate);
        Assert.Equal(0, UserInfo.Instance.AlreadyUniversityyear);
    }

    [Fact]
    public void APrisonerIsNotMadeAStudent()
    {
        using var scope = Leaver(20);
        scope.Me.LifeStatus = LifeStatus.Prison;
        EducationPanel.StartEducations(Fixture());
        Assert.Equal(LifeStatus.Prison, scope.Me.LifeStatus);
    }

    [Fact]
    public void TheListKeepsItsOrderWithinTheYearAndIsShuffledByTheNextYearsDraw()
    {
        using var scope = Leaver();
        var first = EducationPanel.UniversitiesOfTheYear().Select(u => u.InstanceID).ToList();
        Assert.Equal(first, EducationPanel.UniversitiesOfTheYear().Select(u => u.InstanceID));
        // Sorted, the ids must run from 0 without a gap, so the shuffle neither loses nor repeats
        // a university.
        Assert.Equal(Enumerable.Range(0, first.Count), first.Order());
        Utility.RandomSequence.Random();
        Assert.NotEqual(first, EducationPanel.UniversitiesOfTheYear().Select(u => u.InstanceID));
        // The catalogue itself must stay in id order: the yearly shuffle may reorder only the list
        // it hands out.
        Assert.Equal(Enumerable.Range(0, first.Count), Database.Instance.GetDatabase<UniversityDatabase>()!.Universities.Select(u => u.InstanceID));
    }

    [Fact]
    public void TheOfferAfterTheCollegeExamNamesTheSchoolLeft()
    {
        using var scope = Leaver();
        scope.Me.OtherSchoolName = "北京第三中学";
        var offer = Status.ShowGoToUniversityDialog();
        Assert.Equal(("大学", "人生的起点"), (offer.BandText, offer.Title));
        Assert.Equal("你已经从北京第三中学毕业了，现在可以凭着自己的高考成绩报考大学了！", offer.Text);
        Assert.Equal(new[] { "填写志愿", "我再想想" }, offer.OptionTexts);
    }
}
