namespace Ombrel;

// The cinema: a film of the week, paid for by watching a rewarded video.
public static partial class MindAndBodyPanel
{
    public const string MovieKey = "WatchMovie";

    /// <summary>
    /// The cinema's offer of a film picked from the content's list. Without a list there is nothing on,
    /// and the visit's no-ticket line says so at once.
    /// </summary>
    public static DialogData GoToMovie()
    {
        var movies = Database.Instance.GetDatabase<TextDatabase>()?.Movies;
        if (movies is not { Count: > 0 }) return NoTicket(VisitDialog());
        var film = movies[Utility.Random.GetRandom(movies.Count)];
        var offer = DialogData.Closable(DialogStyle.Movie)
            .WithBand(L.GetString("电影院"))
            .WithTitle(film)
            .AddText(Utility.Text.Format(L.GetString("最近有部叫{0}的电影正在热映，要不要去看看呢"), film));
        offer.AddOption(new DialogOption(L.GetString("去看看"), () => SureForWatchAMovie()) { ShowAdMark = true });
        offer.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(offer, AnimType.UpDown);
        return offer;
    }

    /// <summary>
    /// The visit: its one line stays empty while the video plays. Watched to the end, the year's first
    /// film cheers the player by 15 to 29 (also when the dialog was closed meanwhile); no video to be had
    /// is the no-ticket line, and the year's key stays free.
    /// </summary>
    public static DialogData SureForWatchAMovie()
    {
        var visit = VisitDialog();
        var line = visit.Rows[0];
        var ads = Advertisement.Instance;
        if (!ads.IsRewardVideoReady()) return NoTicket(visit);
        ads.ShowRewardVideo(() =>
        {
            if (UserInfo.Instance.ThisYear().IsFirstDoSomething(MovieKey))
                UserInfo.Instance.UpdateHappiness(Ombrel.Engine.EngineRandom.Range(15, 30));
            line.Text = L.GetString("电影真好看啊");
        }, () => NoTicket(visit));
        return visit;
    }

    static DialogData VisitDialog()
    {
        var visit = DialogData.TapToClose(DialogStyle.Movie)
            .WithBand(L.GetString("娱乐"))
            .WithTitle(L.GetString("电影院"))
            .AddRow(DialogRow.TextRow(""));
        Dialog.Instance.AddLast(visit, AnimType.Scale);
        return visit;
    }

    static DialogData NoTicket(DialogData visit)
    {
        visit.Rows[0].Text = L.GetString("啊，没买到电影票，真可惜");
        return visit;
    }
}
