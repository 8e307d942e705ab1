using Microsoft.Xna.Framework;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The assets screen under the main screen's assets button: everything the player owns, one row each
/// (<see cref="AssetLine.Of"/>), or a line saying there is nothing yet.
/// </summary>
public sealed class Asset : Panel
{
    public const string Template = "UI/AssetPanel";
    public const string RowTemplate = "UI/AssetRow";

    VerticalStackPanel m_List = null!;
    Label m_Empty = null!;

    protected override void OnAwake()
    {
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Empty = Bind<Label>("Card/Empty");
        Bind<Button>("Card/Close").Click += (_, _) => HidePanel();
    }

    /// <summary>
    /// Books the sale of an asset its caller has already taken out of the player's list: the money, a
    /// life-log line and a notice. A loan that financed the asset stays owed.
    /// </summary>
    public static void Sell(string desc, long value)
    {
        UserInfo.Instance.UpdateMoney(value);
        var amount = Utility.Text.FormatNumber(value);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我出售了{0},获得了¥{1}"), desc, amount));
        Dialog.Instance.ShowResultDialog(L.GetString("买卖资产"), Utility.Text.Format(L.GetString("你出售了{0},获得了¥{1}"), desc, amount), Display.AddLast);
    }

    public override void Refresh()
    {
        m_List.Widgets.Clear();
        var lines = UserInfo.Instance.Me is { } me ? AssetLine.Of(me) : new List<AssetLine>();
        m_Empty.Visible = lines.Count == 0;
        foreach (var line in lines)
        {
            var row = Templates.Instantiate(RowTemplate);
            if (row == null) return;  // the asset layer logged the missing template by name
            Templates.Bind<Label>(row, "Title").Text = line.Title;
            Templates.Bind<Label>(row, "Detail").Text = line.Detail;
            var texture = Assets.LoadTexture(line.Picture) ?? Assets.LoadTexture(AssetLine.FallbackPicture);
            if (texture != null)
                Templates.Bind<Image>(row, "Icon").Renderable = new TextureRegion(texture, new Rectangle(0, 0, texture.Width, texture.Height));
            m_List.Widgets.Add(row);
        }
    }
}
