/*
 * Follows a student through the yearly turns, from StartEducations to graduation, a drop-out, or
 * an heir taking over in the middle of a course. UpdateAge drives the progress: each call is one
 * year, which ages the player and advances the study count kept in UserInfo. The universities come
 * from the shipped database, so these tests also depend on its ids and course lengths.
 */
using Uni = Ombrel.University;

namespace Ombrel.Tests.Career.University;

public class StudyYearTests
{
    static Uni Shipped(int id) => Database.Instance.GetDatabase<UniversityDatabase>()!.GetUniversity(id)!;

    [Fact]
    public void FourYearsFromEighteenRecordTheMajorAtTheFirstYearEndAndGraduateAtTwentyTwo()
    {
        using var scope = new LifeTestScope(age: 18);
        var university = Shipped(0);
        Assert.Equal(4, university.Years);
        scope.Me.Major.Clear();
        UserInfo.Instance.Majorname = "法学专业";
        EducationPanel.StartEducations(university);
        // Enrolling keeps the major only in UserInfo. The person receives it at the first year
        // end, so leaving before that turn records nothing.
        Assert.DoesNotContain("法学专业", scope.Me.Major);

        var graduatedAt = new List<int>();
        // The course needs four turns, at ages 19 to 22. The fifth shows that graduation does not
        // repeat, and the Count check keeps only the age at which the log line first appears.
        for (var turn = 0; turn < 5; turn++)
        {
            UserInfo.Instance.UpdateAge();
            if (turn == 0) Assert.Equal(new[] { "法学专业" }, scope.Me.Major);
            if (scope.Log.Contains("我从" + university.Name + "毕业了") && graduatedAt.Count == 0) graduatedAt.Add(scope.Me.Age);
        }

        Assert.Equal(new[] { 22 }, graduatedAt);
        Assert.Single(scope.Log, l => l == "我从" + university.Name + "毕业了");
        var user = UserInfo.Instance;
        Assert.Equal((false, true, 0, 0), (user.isStartUniversity, user.isGraduate, user.years, user.AlreadyUniversityyear));
        Assert.Equal(LifeStatus.Unemployed, scope.Me.LifeStatus);
        Assert.Equal(university.InstanceID, scope.Me.University);
        Assert.True(scope.Me.HavingStudiedAtTheUniversity);
        Assert.Equal(new[] { "法学专业" }, scope.Me.Major);

        var dialog = Assert.Single(scope.Dialogs(), d => d.Title == "毕业了");
        Assert.Equal((DialogStyle.School, "大学", "你从" + university.Name + "毕业了"), (dialog.Style, dialog.BandText, dialog.Text));
        Assert.Equal(new[] { "去找工作", "休息一段时间" }, dialog.OptionTexts);
    }

    [Fact]
    public void ADropOutStopsTheYearlyStudyAndKeepsTheMajor()
    {
        using var scope = new LifeTestScope(age: 18);
        scope.Me.Major.Clear();
        UserInfo.Instance.Majorname = "金融专业";
        EducationPanel.StartEducations(Shipped(0));
        UserInfo.Instance.UpdateAge();
        // Clearing the university is what makes a drop-out here. Two more turns pass, yet the
        // count stays at 1 and the major earned in the first year remains.
        scope.Me.University = null;
        UserInfo.Instance.UpdateAge();
        UserInfo.Instance.UpdateAge();
        Assert.Equal(1, UserInfo.Instance.AlreadyUniversityyear);
        Assert.Equal(new[] { "金融专业" }, scope.Me.Major);
    }

    /// <summary>
    /// The major is picked from the heir's qualifications that the university teaches, so the
    /// driving licence is passed over although it comes first. When none matches, the expected
    /// major is 医学专业.
    /// </summary>
    [Theory]
    [InlineData(new[] { "机动车驾驶证", "护理专业" }, "护理专业")]
    [InlineData(new[] { "法学专业" }, "医学专业")]     // a qualification this university does not teach
    [InlineData(new string[0], "医学专业")]
    public void AnHeirAtUniversityStudiesAtTheirOwnUniversityAndMajor(string[] qualifications, string major)
    {
        using var scope = new LifeTestScope(age: 70);
        var university = Shipped(2);
        var heir = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Female, 20));
        scope.Me.AddChild(heir);
        heir.LifeStatus = LifeStatus.Student;
        heir.University = university.InstanceID;
        heir.Major.Clear();
        heir.Major.AddRange(qualifications);
        scope.Me.Dead(L.GetString("自然死亡"));

        EndOmbrel.Instance.ContinueAs(scope.Me, heir);
        var user = UserInfo.Instance;
        // An heir aged 20 enters with two years already counted, so the course goes on from there
        // and does not restart.
        Assert.Equal((university.Name, major, university.Years, 2, true), (user.UniversityName, user.Majorname, user.years, user.AlreadyUniversityyear, user.isStartUniversity));

        for (var turn = 0; turn < 3; turn++) UserInfo.Instance.UpdateAge();
        Assert.Equal(23, heir.Age);
        Assert.Contains(major, heir.Major);
        Assert.Contains("我从" + university.Name + "毕业了", user.Records!);
    }
}
