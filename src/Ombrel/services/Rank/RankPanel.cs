using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>One kind of leaderboard: its title and score caption (source texts) and its icon.</summary>
public sealed record RankTypeInfo(string Name, string Meaning, string Icon);

/// <summary>The reply of a leaderboard: three parallel lists, best first.</summary>
public sealed class PlayerBasicInfo
{
    public string[] ID = Array.Empty<string>();
    public string[] Name = Array.Empty<string>();
    public string[] Score = Array.Empty<string>();
}

/// <summary>The kinds of leaderboard the game server keeps; a kind opens its board.</summary>
public sealed class RankPanel : Panel
{
    public const string Template = "UI/RankPanel";
    public const string RankTypePrefab = "UI/RankTypeEntry";

    readonly OrderedDictionary<string, RankTypeInfo> m_RankTypeInfoDictionary = new();
    VerticalStackPanel m_Content = null!;

    public IReadOnlyDictionary<string, RankTypeInfo> RankTypes => m_RankTypeInfoDictionary;

    protected override void OnAwake()
    {
        m_Content = Bind<VerticalStackPanel>("Card/RankTypeScrollRect/Content");
        OnClick("Card/Close", HidePanel);
        foreach (var (key, info) in s_Kinds)
            if (IsOffered(key)) m_RankTypeInfoDictionary[key] = info;
    }

    /// <summary>Every kind the server keeps, in the order of the list.</summary>
    static readonly (string Key, RankTypeInfo Info)[] s_Kinds =
    {
        ("AgeRank", new("寿命榜", "年龄", "UI/Icon/寿命")),
        ("WorthRank", new("财富榜", "资产", "UI/Icon/财富")),
        ("SickRank", new("疾病榜", "得病次数", "UI/Icon/重度")),
        ("DonationRank", new("公益榜", "捐款总额", "UI/Icon/公益")),
        ("SeaFishingRank", new("海钓榜", "总千克", "UI/Icon/SeaFishing")),
        ("AchievementPointRank", new("成就榜", "成就点数", "UI/Icon/成就榜")),
        ("SweetersRank", new("情人榜", "情人数", "UI/Icon/Date")),
        ("HookTimeRank", new("艳遇榜", "艳遇数", "UI/Icon/HooKup")),
    };

    /// <summary>The two last kinds depend on the market and the switch of this build.</summary>
    static bool IsOffered(string key) => key switch
    {
        "SweetersRank" => AppConfigure.MarketPlatform != MarketPlatform.Mi,
        "HookTimeRank" => AppConfigure.R18,
        _ => true,
    };

    /// <summary>The titles and score captions of every kind, for the dictionary: the kinds carry them untranslated.</summary>
    [DictionarySource]
    public static readonly string[] Texts = s_Kinds.SelectMany(k => new[] { k.Info.Name, k.Info.Meaning }).ToArray();

    protected override void OnOpening() => Refesh();

    public void Refesh()
    {
        m_Content.Widgets.Clear();
        foreach (var (key, info) in m_RankTypeInfoDictionary)
        {
            var entry = Templates.Instantiate(RankTypePrefab);
            if (entry == null) return;  // the asset layer logged the missing template by name
            var title = L.GetString(info.Name);
            var meaning = L.GetString(info.Meaning);
            entry.Id = title;
            Templates.Bind<Label>(entry, "Text").Text = title;
            Templates.Bind<Image>(entry, "Image").Renderable = Pictures.Of(info.Icon);
            Clicks.Bind((Button)entry, () => GameCanvas.Instance.RankDetailPanel?.GetRankInfo(key, title, meaning));
            m_Content.Widgets.Add(entry);
        }
    }
}
