/*
 * Checks the once-a-year bookkeeping of YearData: which actions were already done this year, what
 * a reset clears or keeps, and what a save carries over. CheckFirstDoSomething only asks,
 * DoSomething only records, and IsFirstDoSomething does both in one call. Reset opens the next
 * year and also takes a person, or null.
 */
namespace Ombrel.Tests.Life;

public class YearDataTests
{
    [Fact]
    public void AKeyPassesOnceAYear()
    {
        using var scope = new PeopleTestScope();
        var year = new YearData(PeopleTestScope.Adult(Gender.Male, 20));
        // The first call also records the key, which is why the same question gets the opposite
        // answer on the next line.
        Assert.True(year.IsFirstDoSomething("GoToGym"));
        Assert.False(year.IsFirstDoSomething("GoToGym"));
        Assert.True(year.IsFirstDoSomething("ChangeFirstName"));
        Assert.True(year.IsFirstDoSomething("ChangeLastName"));

        year.Reset(null);
        Assert.True(year.IsFirstDoSomething("GoToGym"));
    }

    [Fact]
    public void CheckingRecordsNothingAndRecordingTwiceIsHarmless()
    {
        var year = new YearData();
        Assert.True(year.CheckFirstDoSomething("Plastic"));
        Assert.True(year.CheckFirstDoSomething("Plastic"));
        year.DoSomething("Plastic");
        year.DoSomething("Plastic");
        Assert.False(year.CheckFirstDoSomething("Plastic"));
        Assert.Equal(new[] { "Plastic" }, year.IsFirstDoSomethingDictionary.Keys);
    }

    [Fact]
    public void ResetKeepsTheStudyCountAndTheAddictionFlagAndClearsTheVisits()
    {
        using var scope = new PeopleTestScope();
        var friend = PeopleTestScope.Adult(Gender.Female, 20);
        friend.WhetherAccompanied = true;
        // These values are set so that kept and reset members can be told apart: the 3 and the
        // flag must stay, while the single refresh left must go back up to 5.
        var year = new YearData { StartHardNum = 3, IsAddication = true, RemainingRefeshStockCount = 1 };
        year.AddictionProbabilityDictionary["酒瘾"] = 7;
        year.DoSomething("Lottery");

        year.Reset(friend);

        Assert.Equal((3, true, 5), (year.StartHardNum, year.IsAddication, year.RemainingRefeshStockCount));
        Assert.Empty(year.AddictionProbabilityDictionary);
        Assert.Empty(year.IsFirstDoSomethingDictionary);
        // Reset also reaches into the person it is given and clears the mark of having been
        // accompanied this year.
        Assert.False(friend.WhetherAccompanied);
    }

    [Fact]
    public void ARecordedKeyAndTheRefreshesSurviveASave()
    {
        var year = new YearData();
        year.DoSomething("SuperBrain");
        year.RemainingRefeshStockCount = 2;
        var loaded = Serialize.DeserializeObject<YearData>(Serialize.SerializeObject(year))!;
        Assert.False(loaded.CheckFirstDoSomething("SuperBrain"));
        Assert.Equal(2, loaded.RemainingRefeshStockCount);
    }
}
