using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The two ways to do good: a donation of part of the salary, at one of four levels, and a charity film
/// watched as a rewarded video. Each raises the player's moral once in a game year; donations add up in
/// <see cref="UserInfo.TotalDonation"/>.
/// </summary>
public sealed partial class CharitableActivitiesPanel
{
    /// <summary>The once-a-year keys of a counted donation and of a film that raises moral.</summary>
    public const string DonationKey = "Donation", FilmKey = "WatchingCharityMovies";

    /// <summary>What the year's first film adds to moral.</summary>
    public const int FilmMoral = 10;

    /// <summary>The buttons of the four levels of a donation, in the offer's order.</summary>
    [DictionarySource]
    public static IReadOnlyList<string> LevelCaptions { get; } = new[] { "乐善好施", "仗义疏财", "慷慨解囊", "磬其所有" };

    /// <summary>
    /// The four levels, in the same order: the share of the salary given (drawn between the two, both
    /// possible) and the least moral the year's donation brings (that or one more).
    /// </summary>
    public static IReadOnlyList<(float Low, float High, int Moral)> Levels { get; } = new[]
    {
        (0.15f, 0.25f, 1),
        (0.26f, 0.50f, 3),
        (0.51f, 0.75f, 5),
        (0.76f, 1.00f, 7),
    };

    static UserInfo Player => UserInfo.Instance;

    /// <summary>The yearly salary of the player's job; 0 without one.</summary>
    public static long Salary() => Player.Me?.Career.CurrentJob?.Salary ?? 0;

    /// <summary>The donation offer, or, after this year's donation, the word that it was made.</summary>
    public static DialogData ShowDonationDialog()
    {
        if (!Player.ThisYear().CheckFirstDoSomething(DonationKey)) return Notice(L.GetString("您已经捐过款了，下次再来吧"));
        var offer = DialogData.Closable(DialogStyle.Assets)
            .WithBand(L.GetString("公益活动"))
            .WithTitle(L.GetString("捐钱"))
            .AddText(L.GetString("感谢您参与公益活动，请问您要捐赠多少钱？"));
        for (var i = 0; i < Levels.Count; i++)
        {
            var (low, high, _) = Levels[i];
            var index = i + 1;
            offer.AddOption(L.GetString(LevelCaptions[i]), () => Donation((long)(Salary() * (double)EngineRandom.Range(low, high)), index));
        }
        offer.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(offer, AnimType.UpDown);
        return offer;
    }

    /// <summary>
    /// Gives <paramref name="cost"/> at the level <paramref name="index"/> (1 to 4). Refused, with nothing
    /// changed and the year still open, without a paid job or the money; refused too once this year's donation
    /// is made (two offers open at once cannot both give). Otherwise the player is thanked, the life log has
    /// it, the year's donation raises moral, and the money goes.
    /// </summary>
    public static void Donation(long cost, int index)
    {
        var year = Player.ThisYear();
        if (!year.CheckFirstDoSomething(DonationKey))
        {
            Notice(L.GetString("您已经捐过款了，下次再来吧"));
            return;
        }
        if (Salary() == 0 || Player.Money < cost)
        {
            Notice(L.GetString("您的收入不足以支付此次捐款"));
            return;
        }
        var amount = Utility.Text.FormatNumber(cost);
        var thanks = Thanks(Utility.Text.Format(L.GetString("感谢您参加捐款，您为公益项目捐赠了¥{0}元"), amount));
        HistoryRecord.Instance.Append(L.GetString("我为公益项目捐赠了¥{0}元"), amount);
        if (year.IsFirstDoSomething(DonationKey))
        {
            var least = Levels[Math.Clamp(index, 1, Levels.Count) - 1].Moral;
            Player.UpdateMoral(Utility.Random.GetRandomInclusive(least, least + 1));
        }
        Player.TotalDonation += cost;
        Player.UpdateMoney(-cost);
        Dialog.Instance.AddLast(thanks, AnimType.UpDown);
    }

    /// <summary>The offer of the charity film, paid by a rewarded video.</summary>
    public static DialogData WatchingCharityMovies()
    {
        var offer = DialogData.Closable(DialogStyle.Movie)
            .WithBand(L.GetString("公益活动"))
            .WithTitle(L.GetString("观看电影"))
            .AddText(L.GetString("您是否要观看影片？"));
        offer.AddOption(new DialogOption(L.GetString("去看看"), () => SureForWatchingCharityMovies()) { ShowAdMark = true });
        offer.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(offer, AnimType.UpDown);
        return offer;
    }

    /// <summary>
    /// Plays the film: a notice that waits for a seat while the video plays, or says there is no film when
    /// none can be shown. The reward (the year's first film raises moral; every film is thanked and logged)
    /// applies whenever the video reports it, also after the notice was closed.
    /// </summary>
    public static DialogData SureForWatchingCharityMovies()
    {
        var line = DialogRow.TextRow("");
        var notice = DialogData.TapToClose(DialogStyle.Movie)
            .WithBand(L.GetString("公益活动"))
            .WithTitle(L.GetString("观看电影"))
            .AddRow(line);
        Player.AnalyticsData?.Event("Advertisement", L.GetString("观看公益电影"));
        var none = L.GetString("现在已经没有更多的公益项目了，感谢您的爱心");
        var ads = Advertisement.Instance;
        if (ads.IsRewardVideoReady())
        {
            line.Text = L.GetString("寻找座位中");
            ads.ShowRewardVideo(() => CharityFilmWatched(line), () => line.Text = none);
        }
        else
        {
            line.Text = none;
        }
        Dialog.Instance.AddLast(notice, AnimType.Scale);
        return notice;
    }

    /// <summary>The film was watched to its end: the year's first raises moral, every one is thanked and logged.</summary>
    static void CharityFilmWatched(DialogRow line)
    {
        if (Player.ThisYear().IsFirstDoSomething(FilmKey)) Player.UpdateMoral(FilmMoral);
        line.Text = L.GetString("感谢您观看影片并参加公益活动 ");
        HistoryRecord.Instance.Append(L.GetString("我参加了公益活动并观看了影片"));
    }

    /// <summary>A queued tap-to-close word of the donation desk.</summary>
    static DialogData Notice(string text)
    {
        var notice = Thanks(text);
        Dialog.Instance.AddLast(notice, AnimType.UpDown);
        return notice;
    }

    static DialogData Thanks(string text) =>
        DialogData.TapToClose(DialogStyle.Assets).WithBand(L.GetString("公益活动")).WithTitle(L.GetString("捐钱")).AddText(text);
}
