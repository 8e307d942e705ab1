using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>The widgets of the desktop's rewarded video: a dimmed cover that takes every click, and a card.</summary>
public sealed class RewardVideoOverlay
{
    public const string RootId = "RewardVideoOverlay";

    public Myra.Graphics2D.UI.Panel Root { get; }
    public Label Title { get; }
    public Label Countdown { get; }
    public Label Hint { get; }
    public Button CloseButton { get; }

    RewardVideoOverlay(Myra.Graphics2D.UI.Panel root, Label title, Label countdown, Label hint, Button closeButton)
    {
        Root = root;
        Title = title;
        Countdown = countdown;
        Hint = hint;
        CloseButton = closeButton;
    }

    public static RewardVideoOverlay Build()
    {
        var root = new Myra.Graphics2D.UI.Panel
        {
            Id = RootId,
            Width = CanvasFit.LogicalWidth,
            Height = CanvasFit.LogicalHeight,
            Background = new SolidBrush(new Color(16, 20, 28, 215)),
        };
        var card = new VerticalStackPanel
        {
            Id = "Card",
            Spacing = 22,
            Width = 420,
            Padding = new Thickness(28, 30),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Background = new SolidBrush(new Color(246, 242, 234)),
        };
        var title = NewLabel("Title", L.GetString("广告视频"), Fonts.Bold(34), new Color(47, 58, 74));
        var countdown = NewLabel("Countdown", "", Fonts.Regular(28), new Color(204, 92, 46));
        var hint = NewLabel("Hint", L.GetString("看完视频即可获得奖励，提前关闭将没有奖励"), Fonts.Regular(22), new Color(91, 102, 120));
        hint.Wrap = true;
        hint.Width = 360;
        var closeLabel = NewLabel("CloseLabel", L.GetString("关闭"), Fonts.Regular(26), Color.White);
        var close = new Button
        {
            Id = "CloseButton",
            Content = closeLabel,
            Width = 200,
            Height = 60,
            HorizontalAlignment = HorizontalAlignment.Center,
            Background = new SolidBrush(new Color(91, 102, 120)),
        };
        closeLabel.HorizontalAlignment = HorizontalAlignment.Center;
        closeLabel.VerticalAlignment = VerticalAlignment.Center;
        card.Widgets.Add(title);
        card.Widgets.Add(countdown);
        card.Widgets.Add(hint);
        card.Widgets.Add(close);
        root.Widgets.Add(card);
        GameScene.RoundCards(root, "Card");
        return new RewardVideoOverlay(root, title, countdown, hint, close);
    }

    static Label NewLabel(string id, string text, FontStashSharp.SpriteFontBase? font, Color color)
    {
        var label = new Label
        {
            Id = id,
            Text = text,
            TextColor = color,
            HorizontalAlignment = HorizontalAlignment.Center,
            TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center,
        };
        if (font != null) label.Font = font;
        return label;
    }
}
