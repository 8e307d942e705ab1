/*
 * Checks what a person's death leaves behind: the record kept as text in
 * UserInfo.Instance.TemInfo, the tomb file on disk, the dialogs that follow, and the sentences,
 * school and achievements worked out for the record. Tests that play a whole death open a
 * LifeTestScope, end its person with Dead or ShowDeathDialog, and then read the record, the file
 * or the dialogs. Dialogs are looked at after the scope's game has been stepped. Where one
 * worked-out part is enough, BuildTombInfo, SchoolOf or Assess is called directly.
 */
using Newtonsoft.Json.Linq;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Death;

public class PlayerDeathTests
{
    /// <summary>
    /// Property names of the tomb file in the order they are written. The comparison is by
    /// sequence, so adding, removing, renaming or moving a member of the record fails the test
    /// until this list follows.
    /// </summary>
    static readonly string[] s_Members =
    {
        "SaveName", "Name", "ID", "DeadAge", "DeadTime", "Worth", "Residence", "Cancer", "Education", "Lovers",
        "Childrens", "GrandChildrens", "Prisons", "HappinessAmount", "KarmaAmount", "Family", "Evaliate", "Sweeters",
        "HookTime", "HistoryRecords", "DeadImageId", "DeathPanelInstanceId", "SeaFishingKilo", "TotalDonation",
        "SickCount", "AchievementPoints", "TrophyCollection", "HistoryRecord",
    };

    static Person Child(Person parent, Gender gender, int age)
    {
        var child = PeopleTestScope.Adult(gender, age);
        parent.AddChild(child);
        return child;
    }

    [Fact]
    public void ThePlayersDeathIsSavedAndLeavesAPlainTombFileWithEveryMemberInOrder()
    {
        using var scope = new LifeTestScope(age: 80);
        scope.Me.Dead(L.GetString("自然死亡"));
        Assert.True(scope.Me.IsDead);
        // Taken before ReadBack replaces the live state, so that the last assertion can compare
        // the record from before the reload with the one after it.
        var saved = TombInfo.Read(UserInfo.Instance.TemInfo);
        Assert.NotNull(saved);
        var file = Assert.Single(LocalSave.LoadAllTombFile());
        var json = JObject.Parse(File.ReadAllText(file.FullName));
        Assert.Equal(s_Members, json.Properties().Select(p => p.Name));
        Assert.Equal(scope.Me.Name, (string?)json["Name"]);
        Assert.Equal(80, (int)json["DeadAge"]!);
        Assert.Equal(scope.Me.Name + "因自然死亡去世，享年80岁，他的葬礼由殡仪馆司仪主持", (string?)json["Family"]);
        Assert.StartsWith(scope.Me.Name + "&80&", file.Name);
        Assert.True(LifeRecords.ReadBack());
        Assert.True(UserInfo.Instance.Me!.IsDead);
        Assert.Equal(saved!.Family, TombInfo.Read(UserInfo.Instance.TemInfo)!.Family);
    }

    [Fact]
    public void AHostileNameStaysInsideTheTombFolder()
    {
        using var scope = new LifeTestScope();
        scope.Me.LastName = "../../";
        scope.Me.FirstName = "x&y";
        scope.Me.Dead("车祸");
        var file = Assert.Single(LocalSave.LoadAllTombFile());
        Assert.Equal(Path.GetFullPath(LocalSave.TombInfoPath), file.DirectoryName + Path.DirectorySeparatorChar);
        // The name holds an & of its own, and the file name uses & between name, age and time.
        // Left as it is, the name would make four pieces; three show that it was replaced. The
        // record inside the file still keeps the name unchanged.
        Assert.Equal(3, file.Name.Split('&').Length);
        Assert.Equal("../../x&y", LocalSave.LoadTombInfo<TombInfo>(file.Name)!.Name);
    }

    /// <summary>
    /// The offer needs both an age of at least 18 and no inheritance: 17 misses the age by one
    /// year, 18 just meets it, and 40 fails through the inheritance alone.
    /// </summary>
    [Theory]
    [InlineData(17, false, false)]
    [InlineData(18, false, true)]
    [InlineData(40, true, false)]
    public void TheUploadOfferFollowsTheNoticeOfAnAdultWhoWasNoHeir(int age, bool inherited, bool offered)
    {
        using var scope = new LifeTestScope(age: age);
        PersonCollection.Instance.Inherit = inherited;
        scope.Me.Dead(L.GetString("自然死亡"));
        scope.Game.Step(5);
        var notice = scope.Game.Dialogs.Current!;
        Assert.Equal("死亡通知书", notice.Title);
        Assert.Equal("你去世了，享年" + age + "岁", notice.Text);
        notice.Press("确定");
        scope.Game.Step(5);
        Assert.Equal(offered, scope.Dialogs().Any(d => d.Title == "上传存档"));
    }

    [Fact]
    public void AnEventsBodyIsShownWhileTheReasonFillsTheFuneralSentence()
    {
        using var scope = new LifeTestScope(age: 50, gender: Gender.Female);
        var son = Child(scope.Me, Gender.Male, 20);
        Dialog.Instance.ShowDeathDialog(scope.Me, "雷击", "意外", "一道闪电");
        scope.Game.Step(5);
        Assert.Equal(("意外", "一道闪电"), (scope.Game.Dialogs.Current!.Title, scope.Game.Dialogs.Current.Text));
        var record = TombInfo.Read(UserInfo.Instance.TemInfo)!;
        // A grown son leads the funeral here, where the childless player of the first test gets
        // the funeral home's host. The sentence uses the reason 雷击, not the title or body the
        // dialog shows.
        Assert.Equal(scope.Me.Name + "因雷击去世，享年50岁，她的葬礼由" + son.Name + "主持", record.Family);
    }

    /// <summary>
    /// Up to 10 the accident sentence is the whole evaluation; from 11 it is composed. The composed
    /// one contains the player's name, unknown in an attribute, so null stands for it.
    /// </summary>
    [Theory]
    [InlineData(10, "要不是那个事故或许未来会有很好的前途")]
    [InlineData(11, null)]
    public void AChildsLifeEndsInTheAccidentSentence(int age, string? sentence)
    {
        using var scope = new LifeTestScope(age: age);
        scope.Me.OtherSchoolName = "北京第1小学";
        var info = Dialog.BuildTombInfo(scope.Me, "车祸");
        Assert.Equal(sentence ?? scope.Me.Name + "是一个平凡而真实的男士，他在北京第1小学学习基础知识，他的朋友们认为他度过了普通的一生", info.Evaliate);
    }

    [Theory]
    [InlineData(3, "", "")]
    [InlineData(8, "小学", "学习基础知识")]
    [InlineData(16, "高中", "自学成才")]
    public void TheSchoolFollowsTheAgeAtDeath(int age, string school, string study)
    {
        using var scope = new LifeTestScope(age: age);
        // From 16 the school's own name must not be used, so a text is planted that would show up
        // in the result if it were.
        scope.Me.OtherSchoolName = age < 16 ? school : "不用";
        Assert.Equal((school, study), Dialog.SchoolOf(scope.Me));
    }

    [Fact]
    public void OnlyTheFirstFiveAchievementsThatHoldAreEarned()
    {
        using var scope = new LifeTestScope(age: 60);
        ConditionRegistry.Register("Holds", Array.Empty<Type>(), (_, _) => true);
        ConditionRegistry.Register("Fails", Array.Empty<Type>(), (_, _) => false);
        var table = new LifeAssessmentDatabase();
        // Entry 1 fails and the other seven hold, so the limit of five has to count the ones
        // earned, not the ones tried: 0, 2, 3, 4, 5, leaving 6 and 7. Points are powers of two, so
        // the sum 61 can come from that set alone.
        for (var i = 0; i < 8; i++)
            table.LifeAchievements.Add(new Achievement
            {
                KeyWord = "a" + i,
                Point = 1 << i,
                Conditions = new List<ConditionMethod> { new() { Name = i == 1 ? "Fails" : "Holds" } },
            });
        var info = new TombInfo();
        Dialog.Assess(info, scope.Me, "", "", table);
        Assert.Equal(new[] { 0, 2, 3, 4, 5 }, info.TrophyCollection);
        Assert.Equal(1 + 4 + 8 + 16 + 32, info.AchievementPoints);
    }
}
