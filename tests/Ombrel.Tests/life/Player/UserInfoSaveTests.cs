/*
 * Pins the JSON form of the player's state: the names and order of the saved members, what a
 * record with missing members reads back as, and which values survive a round trip. The tests call
 * Serialize directly, so they check the text itself and not the save files. UserInfo is a shared
 * singleton that comes into being when Instance is first read, so each test opens its own
 * PeopleTestScope before touching it.
 */
using Newtonsoft.Json.Linq;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.Player;

public class UserInfoSaveTests
{
    /// <summary>
    /// Compared as a sequence, so adding, removing, renaming or moving a saved member fails the
    /// test. The entries are the JSON keys letter for letter, odd spellings included.
    /// </summary>
    static readonly string[] s_Members =
    {
        "AlreadyPrisonYears", "isAlreadyEnterPerson", "PrisinYears", "AllPrisonYears", "Accusal", "Lovers",
        "Childrens", "GrandChildrens", "Escapes", "UniversityName", "Majorname", "isStartUniversity", "years",
        "isGraduate", "AlreadyUniversityyear", "isStardhard", "isFirstDriverLicences", "Sweeters", "HookTimes",
        "TemInfo", "isEascapePrison", "ServerCode", "isLawer", "DrivingAge", "IsSexChangedFailure", "isEscape",
        "HasOrthodonticTeeth", "isLeaveMilitarySuccess", "PlasticTime", "isActionLigation", "BeneficiaryId",
        "HasReceiveADSocialAssistance", "HasWatchMovie", "SeaFishingKilo", "TotalDonation", "SickCount",
        "WhereIHaveBeen", "HaveHadASeriousIllness", "WhetherMarried", "WhetherToParticipateInSexChangeSurgery",
        "WhetherToChangeSexualOrientation", "LotteryFirstPrize", "LotteryPurchaseNumber", "HasGetSuperBrainBigReward",
        "HasReceiveSocialAssistance", "HasEnterPrison", "AnalyticsData", "InitialMoney",
        "PregnancyProbabilityBeforeLigation", "NoEventsForSeveralConsecutiveYears", "YearData", "ReadYears",
        "TriggeredEvent", "ExpenditureDictionary", "IncomeDictionary", "Records", "Tags", "Standard",
        "HoldStockDetail", "StockMarketDetail", "IsFirstEnterStock",
    };

    [Fact]
    public void TheRecordHoldsEverySavedMemberInOrderAndNothingElse()
    {
        using var scope = new PeopleTestScope();
        var json = JObject.Parse(Serialize.SerializeObject(UserInfo.Instance));
        Assert.Equal(s_Members, json.Properties().Select(p => p.Name));
    }

    [Fact]
    public void MembersTheRecordLacksKeepTheirDefaults()
    {
        using var scope = new PeopleTestScope();
        // Only two members are given, so the values below come from UserInfo's own defaults, which
        // are not the type's: BeneficiaryId must be -1, not 0.
        var read = Serialize.DeserializeObject<UserInfo>("{\"Lovers\":3,\"Records\":[\"a\"]}")!;
        Assert.Equal(3, read.Lovers);
        Assert.Equal(new[] { "a" }, read.Records);
        Assert.Equal(-1, read.BeneficiaryId);
        Assert.True(read.IsFirstEnterStock);
        // This member is not among the saved ones, so its value after a load can only be the
        // default.
        Assert.True(read.isCanSeeRank);
        Assert.Equal("", read.TemInfo);
    }

    [Fact]
    public void ARecordRoundTripsItsCountersAndLists()
    {
        using var scope = new PeopleTestScope();
        var info = UserInfo.Instance;
        info.PrisinYears = 4;
        // Above int.MaxValue (2,147,483,647), so the total must stay 64 bits wide on the way out
        // and back.
        info.TotalDonation = 5_000_000_000L;
        info.Tags = new List<string> { "Hero" };
        info.TriggeredEvent = new List<int> { 7, 9 };
        info.IncomeDictionary = new Dictionary<string, long> { ["工资"] = 12 };
        info.Standard = StandardOfLiving.High;
        var text = Serialize.SerializeObject(info);
        UserInfo.ResetInstance();

        var read = Serialize.DeserializeObject<UserInfo>(text)!;

        Assert.Equal((4, 5_000_000_000L, StandardOfLiving.High), (read.PrisinYears, read.TotalDonation, read.Standard));
        Assert.Equal(new[] { "Hero" }, read.Tags);
        Assert.Equal(new[] { 7, 9 }, read.TriggeredEvent);
        Assert.Equal(12, read.IncomeDictionary!["工资"]);
    }

    [Fact]
    public void LoadingNoRecordKeepsTheInstance()
    {
        using var scope = new PeopleTestScope();
        Assert.False(UserInfo.HasInstance);
        // A null record must neither create an instance nor, further down, replace a live one.
        // HasInstance is asked first because reading Instance would create it.
        UserInfo.Load(null);
        Assert.False(UserInfo.HasInstance);
        var current = UserInfo.Instance;
        UserInfo.Load(null);
        Assert.Same(current, UserInfo.Instance);
    }
}
