using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One leaderboard from the game server, and the tomb card of a life on it. Everything the server sends
/// is shown as plain text; the protocol (the uploader's player id in each row included) is the server's.
/// </summary>
public sealed class RankDetailPanel : Panel
{
    public const string Template = "UI/RankDetailPanel";
    public const string RankDetailPrefab = "UI/RankDetailRow";

    public static readonly Color OwnRowColour = new(107, 250, 249, 255);

    Widget m_Loading = null!;
    Label m_Title = null!, m_Meaning = null!;
    VerticalStackPanel m_Content = null!;
    ScrollViewer m_Scroll = null!;
    string? m_RankType;

    /// <summary>The board open now (its key), or none.</summary>
    public string? RankType => m_RankType;

    public Widget Loading => m_Loading;

    protected override void OnAwake()
    {
        m_Loading = Bind<Widget>("Card/Loading");
        m_Title = Bind<Label>("Card/Title/Text");
        m_Meaning = Bind<Label>("Card/RankTitle/Meaning");
        m_Scroll = Bind<ScrollViewer>("Card/RankDetailScrollView");
        m_Content = Bind<VerticalStackPanel>("Card/RankDetailScrollView/Content");
        OnClick("Card/Close", () => { m_RankType = null; HidePanel(); });
    }

    /// <summary>Opens a board: the old rows go at once, the new ones come with the server's reply.</summary>
    public void GetRankInfo(string rankType, string rankTitle, string scoreMeaning)
    {
        if (!UserInfo.Instance.isCanSeeRank)
        {
            CanNotSeeRank();
            return;
        }
        m_RankType = rankType;
        HideRows();
        m_Loading.Visible = true;
        m_Title.Text = rankTitle;
        m_Meaning.Text = scoreMeaning;
        ShowPanel();
        Server.Instance.GetRankInfo(rankType, GetRankInfoCompleted);
    }

    /// <summary>The refusal of a build too old for the leaderboards: a notice that a tap closes.</summary>
    public DialogData CanNotSeeRank()
    {
        var dialog = DialogData.TapToClose(DialogStyle.General)
            .WithBand(L.GetString("排行榜"))
            .WithTitle(L.GetString("抱歉"))
            .AddText(L.GetString("当前版本无法获取排行榜数据，请更新后查看，谢谢"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    void HideRows()
    {
        foreach (var row in m_Content.Widgets) row.Visible = false;
        m_Scroll.ScrollPosition = Point.Zero;
    }

    // A reply for a board that is no longer the open one (closed, or another opened since) is dropped.
    public void GetRankInfoCompleted(HttpRequest request, string rankType)
    {
        if (!IsOpen || rankType != m_RankType) return;
        if (!string.IsNullOrEmpty(request.Error))
        {
            Logger.Error("error is :" + request.Error);
            Dialog.Instance.ShowResultDialog(L.GetString("错误"), L.GetString("服务器无响应，请稍后重试"), Display.AddLast);
            m_Loading.Visible = false;
            return;
        }
        HideRows();
        if (!Serialize.TryDeserialize(request.Text, typeof(PlayerBasicInfo), out var read, out var error) || read is not PlayerBasicInfo info)
        {
            Logger.Error("Leaderboard unreadable: " + error);
            m_Loading.Visible = false;
            return;
        }
        var me = PlayerGuid.Instance.PlayerId.ToString();
        var count = Math.Min(info.ID?.Length ?? 0, Math.Min(info.Name?.Length ?? 0, info.Score?.Length ?? 0));
        for (var i = 0; i < count; i++) ShowRow(i, rankType, info.ID![i], info.Name![i] ?? "", info.Score![i] ?? "", me);
        m_Loading.Visible = false;
    }

    void ShowRow(int i, string rankType, string? id, string name, string score, string me)
    {
        var rowName = i.ToString(CultureInfo.InvariantCulture);
        var row = m_Content.Widgets.FirstOrDefault(w => w.Id == rowName);
        if (row == null)
        {
            row = Templates.Instantiate(RankDetailPrefab);
            if (row == null) return;  // the asset layer logged the missing template by name
            row.Id = rowName;
            var made = row;
            Clicks.Bind((Button)made, () => { if (made.Tag is string key) ShowTombInfo(key); });
            m_Content.Widgets.Add(row);
        }
        Templates.Bind<Label>(row, "Rank").Text = (i + 1).ToString(CultureInfo.InvariantCulture);
        var cut = name.LastIndexOf('#');
        Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(cut >= 0 ? name[..cut] : name);
        Templates.Bind<Label>(row, "Score").Text = PlainText.ForLabel(ScoreText(rankType, score));
        var colour = id == me ? OwnRowColour : Color.White;
        var button = (Button)row;
        button.Background = button.OverBackground = button.PressedBackground = new SolidBrush(colour);
        row.Tag = name;
        row.Visible = true;
    }

    /// <summary>Money boards show their score as an amount; the others as the server wrote it.</summary>
    public static string ScoreText(string rankType, string score)
    {
        if (rankType is not ("WorthRank" or "DonationRank")) return score;
        return long.TryParse(score, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? Utility.Text.FormatNumber("¥{0}", amount)
            : L.GetString("解析出错");
    }

    public void ShowTombInfo(string key) => Server.Instance.GetTombInfo(key, GetTombInfoCompleted);

    public void GetTombInfoCompleted(HttpRequest request, string key)
    {
        if (!IsOpen) return;
        if (!string.IsNullOrEmpty(request.Error))
        {
            Logger.Error("error is :" + request.Error);
            return;
        }
        var text = request.Text.Replace("(MISSING)", "", StringComparison.Ordinal);
        if (Serialize.TryDeserialize(text, typeof(TombInfo), out var read, out _) && read is TombInfo info)
        {
            Logger.Info("Json success");
            DeathPanelBackpack.ShowCard(info, true, false);
        }
        else
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("当前数据版本与本地版本不一致，无法查看"), Display.AddLast);
        }
    }
}
