namespace Ombrel;

// The film offered by the year turn to a player in low spirits, paid by a rewarded video.
public sealed partial class Dialog
{
    public DialogData ShowGoToSeeMovie()
    {
        var movies = Database.Instance.GetDatabase<TextDatabase>()?.Movies;
        var film = movies is { Count: > 0 } ? movies[Utility.Random.GetRandom(movies.Count)] : "";
        var offer = DialogData.Closable(DialogStyle.Movie)
            .WithBand(L.GetString("娱乐"))
            .WithTitle(L.GetString("观看电影"))
            .AddText(L.GetString("您当前的心情比较差，是否要看电影放松一下？"))
            .AddText(Utility.Text.Format(L.GetString("当前热映：{0}"), film));
        offer.AddOption(new DialogOption(L.GetString("去看看"), () => SureForWatchingMovies(film)) { ShowAdMark = true });
        offer.AddOption(L.GetString("算了"));
        AddLast(offer, AnimType.UpDown);
        return offer;
    }

    /// <summary>The visit of the low-mood offer; the film is not used. Accepting ends these offers for the life, with or without a video.</summary>
    public DialogData SureForWatchingMovies(string film)
    {
        UserInfo.Instance.HasWatchMovie = true;
        var row = DialogRow.TextRow("");
        var visit = DialogData.TapToClose(DialogStyle.Movie)
            .WithBand(L.GetString("娱乐"))
            .WithTitle(L.GetString("观看电影"))
            .AddRow(row);
        var ads = Advertisement.Instance;
        if (ads.IsRewardVideoReady())
        {
            row.Text = L.GetString("寻找座位中");
            ads.ShowRewardVideo(() =>
            {
                UserInfo.Instance.UpdateHappiness(30);
                row.Text = L.GetString("您观看了影片，感觉心情更好了");
                PersonLog.Append(L.GetString("我去电影院看了"));
            });
        }
        else
        {
            row.Text = L.GetString("啊哦，暂时没有电影可供放映");
        }
        ShowImmediately(visit);
        return visit;
    }
}
