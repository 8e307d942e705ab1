using Uni = Ombrel.University;

namespace Ombrel.Tests.Life.Death;

/// <summary>
/// The tomb card's education and the evaluation's place of study, for each way a life goes through school:
/// each row is played through the game's own steps (admission, year turns, a drop-out, prison), then the
/// player dies and the record is read.
/// </summary>
public class TombEducationTests
{
    const string Major = "法学专业";

    static Uni Shipped => Database.Instance.GetDatabase<UniversityDatabase>()!.GetUniversity(0)!;

    static void Turns(int count)
    {
        for (var i = 0; i < count; i++) UserInfo.Instance.UpdateAge();
    }

    static void Admit()
    {
        UserInfo.Instance.Majorname = Major;
        EducationPanel.StartEducations(Shipped);
    }

    public static TheoryData<string, int, Action, string, string> Ways => new()
    {
        // way through school, age at the start, what the life does, then the expected school and study ("U" = the university)
        { "died as an infant", 3, () => { }, "", "" },
        { "died in primary school", 8, () => { }, "SCHOOL", "学习基础知识" },
        { "died in middle school", 14, () => { }, "SCHOOL", "学习基础知识" },
        { "left school at eighteen", 18, () => Turns(10), "高中", "自学成才" },
        { "died at university", 18, () => { Admit(); Turns(2); }, "U", "学习" + Major },
        { "graduated and worked on", 18, () => { Admit(); Turns(20); }, "U", "学习" + Major },
        { "dropped out", 18, () => { Admit(); Turns(1); Status.DropSchool(DialogData.Fixed(DialogStyle.General)); Turns(5); }, "高中", "自学成才" },
        { "jailed while studying", 18, () => { Admit(); Turns(1); Prison.EnterPrison(2, "盗窃"); Turns(3); }, "高中", "自学成才" },
        { "jailed after graduating", 18, () => { Admit(); Turns(6); Prison.EnterPrison(2, "盗窃"); Turns(3); }, "U", "学习" + Major },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void TheSchoolOnTheCardFollowsTheWayThroughSchool(string way, int age, Action life, string school, string study)
    {
        using var scope = new LifeTestScope(age: age);
        // The scope makes its player as an adult of that age, who may have been given a place already.
        scope.Me.University = null;
        scope.Me.OtherSchoolName = age < 6 ? null : "北京第1小学";
        life();
        var expected = school switch { "U" => Shipped.Name, "SCHOOL" => "北京第1小学", _ => school };

        scope.Me.Dead("车祸");
        var record = TombInfo.Read(UserInfo.Instance.TemInfo)!;
        Assert.True(expected == record.Education, way + ": the card shows \"" + record.Education + "\"");
        if (scope.Me.Age >= 11) Assert.Contains("在" + expected + study + "，", record.Evaliate);
    }
}
