using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// The per-life state of the player beyond the player's <see cref="Person"/>: counters and flags of school,
/// university, prison, love and leisure, the this-year record, the event trees already shown, the life-log
/// lines, the tags, this year's income and cost lines and the player's share market. Saved whole as
/// "UserInfo" (members in declaration order are the save format; their odd spellings included); a loaded
/// record leaves the constructor defaults in members it lacks. A new life disposes the instance first, so
/// every life starts from those defaults. Other subsystems add their operations in partial files of their own.
/// </summary>
public sealed partial class UserInfo : Singleton<UserInfo>
{
    public int AlreadyPrisonYears;
    public bool isAlreadyEnterPerson;
    /// <summary>Length of the current sentence in years; sentences add up.</summary>
    public int PrisinYears;
    public int AllPrisonYears;
    /// <summary>The reason of the current sentence.</summary>
    public string? Accusal;
    public int Lovers;
    public int Childrens;
    public int GrandChildrens;
    /// <summary>Year turns spent at large after an escape.</summary>
    public int Escapes;
    public string UniversityName = string.Empty;
    public string Majorname = string.Empty;
    public bool isStartUniversity;
    /// <summary>Length of the university course in years.</summary>
    public int years;
    public bool isGraduate;
    public int AlreadyUniversityyear;
    /// <summary>Studied hard this year; cleared in every year turn.</summary>
    public bool isStardhard;
    public bool isFirstDriverLicences;
    public int Sweeters;
    public int HookTimes;
    /// <summary>The JSON text of the dead player's tomb record, written at death.</summary>
    public string TemInfo = string.Empty;
    /// <summary>Escape attempts during the current sentence.</summary>
    public int isEascapePrison;
    /// <summary>The game server's version text split at ".".</summary>
    public string[]? ServerCode;
    public bool isLawer;
    public int DrivingAge;
    public bool IsSexChangedFailure;
    public bool isEscape;
    public bool HasOrthodonticTeeth;
    /// <summary>Deserted the army; the next year turn sends the player to prison.</summary>
    public bool isLeaveMilitarySuccess;
    public int PlasticTime;
    /// <summary>The player is sterilised.</summary>
    public bool isActionLigation;
    /// <summary>Identity number of the heir named by will; -1 for none.</summary>
    public int BeneficiaryId = -1;
    public bool HasReceiveADSocialAssistance;
    public bool HasWatchMovie;
    public float SeaFishingKilo;
    public long TotalDonation;
    public int SickCount;
    public List<string>? WhereIHaveBeen;
    public bool HaveHadASeriousIllness;
    public bool WhetherMarried;
    public bool WhetherToParticipateInSexChangeSurgery;
    public bool WhetherToChangeSexualOrientation;
    public bool LotteryFirstPrize;
    public int LotteryPurchaseNumber;
    public bool HasGetSuperBrainBigReward;
    public bool HasReceiveSocialAssistance;
    public bool HasEnterPrison;
    public AnalyticsData? AnalyticsData;
    /// <summary>The balance in the year the player turned 1; a life's worth is the final balance less this.</summary>
    public long InitialMoney;
    /// <summary>The pregnancy chance kept while sterilised, given back when the sterilisation is undone.</summary>
    public int PregnancyProbabilityBeforeLigation;
    public int NoEventsForSeveralConsecutiveYears;

    // The members from here on are properties, and the record writes properties after fields: keeping them
    // together keeps the record's order.
    YearData? m_YearData;
    int m_ReadYears;
    List<int>? m_TriggeredEvent;
    List<string>? m_Records;
    List<string>? m_Tags;

    public YearData? YearData { get => m_YearData; set => m_YearData = value; }

    /// <summary>This year's record, made when a damaged or old save had none (a method, so the record does not write it).</summary>
    public YearData ThisYear() => m_YearData ??= new YearData();

    /// <summary>School years done in the current school stage.</summary>
    public int ReadYears { get => m_ReadYears; set => m_ReadYears = value; }

    /// <summary>Ids of the event trees shown in this life.</summary>
    public List<int>? TriggeredEvent { get => m_TriggeredEvent; set => m_TriggeredEvent = value; }

    /// <summary>This year's costs by their translated label.</summary>
    public Dictionary<string, long>? ExpenditureDictionary { get; set; }

    /// <summary>This year's income by their translated label.</summary>
    public Dictionary<string, long>? IncomeDictionary { get; set; }

    /// <summary>The life-log lines as written (titles in their markup); the life log shows them.</summary>
    public List<string>? Records { get => m_Records; set => m_Records = value; }

    public List<string>? Tags { get => m_Tags; set => m_Tags = value; }

    public StandardOfLiving Standard { get; set; }

    /// <summary>The player's holdings by company name.</summary>
    public Dictionary<string, HoldStock>? HoldStockDetail { get; set; }

    /// <summary>The player's market: one entry per listed company, by name.</summary>
    public Dictionary<string, Stock>? StockMarketDetail { get; set; }

    /// <summary>The share market was never opened in this life; no share rounds run while it is set.</summary>
    public bool IsFirstEnterStock { get; set; } = true;

    /// <summary>
    /// Whether the leaderboard may be shown; set by the server's version check, never saved. The verdict
    /// holds for the run of the game: a new life (a new record) keeps it.
    /// </summary>
    [JsonIgnore]
    public bool isCanSeeRank
    {
        get => VersionCheck.CanSeeRank;
        set => VersionCheck.CanSeeRank = value;
    }

    UserInfo()
    {
    }

    /// <summary>The player of the person store; writing makes that person the player (the caller sets its appellation).</summary>
    [JsonIgnore]
    public Person? Me
    {
        get => PersonCollection.Instance.Me;
        set => PersonCollection.Instance.Me = value;
    }

    /// <summary>The player's balance; 0 while there is no player.</summary>
    [JsonIgnore]
    public long Money => Me?.BankAccount.Money ?? 0;

    /// <summary>The player's exam score.</summary>
    [JsonIgnore]
    public int Score
    {
        get => Me?.Score ?? 0;
        set { if (Me is { } me) me.Score = value; }
    }

    /// <summary>Installs a loaded record; none (no record, or one that could not be read) keeps the current instance.</summary>
    public static void Load(UserInfo? instance)
    {
        if (instance != null) SetInstance(instance);
    }
}
