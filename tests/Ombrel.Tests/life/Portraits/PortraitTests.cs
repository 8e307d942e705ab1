/*
 * Follows a person's portrait through life and checks the avatar table behind it. The tests set
 * Age or LifeStatus, call CheckAvator and read Avatar again, because a change of stage brings a
 * new portrait while an unchanged stage keeps the same object. The later tests check how ids are
 * packed and that the picture paths lead to real files.
 */
namespace Ombrel.Tests.Life.Portraits;

public class PortraitTests
{
    [Fact]
    public void APortraitFollowsTheStagesOfALifeAndKeepsItsRace()
    {
        using var scope = new PeopleTestScope(seed: 3);
        // Adding two people gives their child, or null, hence the null-forgiving mark. Only such a
        // newborn starts as an Infant here; a person made directly at age 1 does not.
        var baby = (PeopleTestScope.Adult(Gender.Male, 30) + PeopleTestScope.Adult(Gender.Female, 30))!;
        Assert.Equal(AgeStage.Infant, baby.Avatar!.AgeStage);
        var race = baby.Avatar.Race;

        // The index is the age minus one: stages[1] is age 2, stages[17] is age 18 and stages[59]
        // is age 60, the first ages of the three later stages.
        var stages = new List<AgeStage>();
        for (var age = 1; age <= 80; age++)
        {
            baby.Age = age;
            baby.CheckAvator();
            stages.Add(baby.Avatar!.AgeStage);
            Assert.Equal(race, baby.Avatar.Race);
            Assert.Equal(baby.Gender, baby.Avatar.Gender);
        }
        Assert.Equal(AgeStage.Infant, stages[0]);
        Assert.Equal(AgeStage.Teenager, stages[1]);
        Assert.Equal(AgeStage.Teenager, stages[16]);
        Assert.Equal(AgeStage.YoungPeople, stages[17]);
        Assert.Equal(AgeStage.YoungPeople, stages[58]);
        Assert.Equal(AgeStage.Elderly, stages[59]);

        baby.LifeStatus = LifeStatus.Death;
        baby.CheckAvator();
        var dead = baby.Avatar!;
        Assert.Equal((AgeStage.Dead, race), (dead.AgeStage, dead.Race));
        // Death is the last stage: another birthday must not replace the portrait, not even with
        // an equal one.
        baby.Age = 81;
        baby.CheckAvator();
        Assert.Same(dead, baby.Avatar);
    }

    [Fact]
    public void APersonMadeAtOneIsAlreadyATeenagerAndStaysOneAtTwo()
    {
        using var scope = new PeopleTestScope();
        var child = PeopleTestScope.Adult(Gender.Female, 1);
        Assert.Equal(AgeStage.Teenager, child.Avatar!.AgeStage);
        var portrait = child.Avatar;
        child.Age = 2;
        child.CheckAvator();
        Assert.Same(portrait, child.Avatar);
    }

    [Fact]
    public void AStageWithoutPicturesLosesThePortraitForGood()
    {
        using var scope = new PeopleTestScope();
        var person = PeopleTestScope.Adult(Gender.Male, 59);
        var table = Database.Instance.GetDatabaseNoLocalization<AvatarDatabase>()!;
        // Done after the person was made at 59, who therefore already has a portrait to lose. The
        // rows for the dead stay in the table, so the null after death comes from the lost
        // portrait and not from missing pictures.
        table.Avatars.RemoveAll(a => a.AgeStage == AgeStage.Elderly);

        person.Age = 60;
        person.CheckAvator();
        Assert.Null(person.Avatar);
        person.LifeStatus = LifeStatus.Death;
        person.CheckAvator();
        Assert.Null(person.Avatar);
    }

    /// <summary>
    /// Race starts at bit 14, stage at bit 11, gender is bit 10 and the picture number fills the
    /// low bits. Black, Elderly, Female, 7 gives 32768 + 6144 + 1024 + 7 = 39943. White, Infant and
    /// Male each add 0.
    /// </summary>
    [Theory]
    [InlineData(Race.Black, AgeStage.Elderly, Gender.Female, 7, (2 << 14) | (3 << 11) | (1 << 10) | 7)]
    [InlineData(Race.Black, AgeStage.Elderly, Gender.Male, 7, (2 << 14) | (3 << 11) | 7)]
    [InlineData(Race.White, AgeStage.Dead, Gender.Male, 1, (4 << 11) | 1)]
    [InlineData(Race.Yellow, AgeStage.Infant, Gender.Male, 1, (1 << 14) | 1)]
    public void PortraitIdsPackTheirClassification(Race race, AgeStage stage, Gender gender, int picture, int id) =>
        Assert.Equal(id, AvatarDatabase.GetInstanceID(race, stage, gender, picture));

    [Fact]
    public void TheSharedStagesUseOnePictureForEveryRace()
    {
        using var scope = new PeopleTestScope();
        var table = Database.Instance.GetDatabaseNoLocalization<AvatarDatabase>()!;
        var infants = table.Avatars.Where(a => a.AgeStage == AgeStage.Infant && a.Gender == Gender.Male).ToList();
        // Two pictures for each of three races make six rows, but they lead to only two distinct
        // paths.
        Assert.Equal(2 * 3, infants.Count);
        Assert.Equal(2, infants.Select(AvatarDatabase.PicturePath).Distinct().Count());
        Assert.Equal("UI/Icon/People/Male/Teenager/Black/3",
            AvatarDatabase.PicturePath(new Avatar(null, AvatarDatabase.GetInstanceID(Race.Black, AgeStage.Teenager, Gender.Male, 3), Gender.Male, Race.Black, AgeStage.Teenager)));
        // PicturePath leaves out the extension, so it is added here. A table row without its image
        // file fails the test.
        Assert.All(table.Avatars, a => Assert.True(File.Exists(Path.Combine(RepoPaths.Assets, AvatarDatabase.PicturePath(a) + ".png"))));
    }
}
