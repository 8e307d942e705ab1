namespace Ombrel;

/// <summary>
/// The summary of a finished life. The tomb file, <see cref="UserInfo.TemInfo"/> and the upload to the
/// game server all carry it as JSON with these member names, in this order; the server reads the same
/// names, so none of them may be renamed.
/// </summary>
public sealed class TombInfo
{
    public string? SaveName;
    public string? Name;
    public string? ID;
    public int DeadAge;
    public string? DeadTime;
    public long Worth;
    public string? Residence;
    public string? Cancer;
    public string? Education;
    public int Lovers;
    public int Childrens;
    public int GrandChildrens;
    public int Prisons;
    public float HappinessAmount;
    public float KarmaAmount;
    public string? Family;
    public string? Evaliate;
    public int Sweeters;
    public int HookTime;
    public string? HistoryRecords;
    public int DeadImageId;
    public int DeathPanelInstanceId;
    public int SeaFishingKilo;
    public long TotalDonation;
    public int SickCount;
    public int AchievementPoints;
    public List<int> TrophyCollection = new();
    public List<string> HistoryRecord = new();

    /// <summary>The record in a saved text (<see cref="UserInfo.TemInfo"/>); null when empty or unreadable (logged).</summary>
    public static TombInfo? Read(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        if (Serialize.TryDeserialize(json, typeof(TombInfo), out var result, out var error)) return result as TombInfo;
        Ombrel.Engine.Logger.Error("TombInfo unreadable: " + error);
        return null;
    }
}
