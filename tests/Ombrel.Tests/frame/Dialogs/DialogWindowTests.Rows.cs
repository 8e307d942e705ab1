/*
 * Drives dialogs built from DialogRow objects through the running game and checks the widgets
 * drawn for them. A test describes a DialogData, puts it on the shared Dialog.Instance queue,
 * steps the game so the dialog can open, and then finds its widgets through FrameOf. The rows hold
 * the text, value or choice and the widgets show it, so the tests change one side and read the
 * other. Order matters: a dialog must have been stepped before its frame is looked up, and a
 * waiting dialog comes up after the one in front of it has closed.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Frame.Dialogs;

// The rows the coming screens draw in their dialogs: coloured and grey rows, a slider and a field that
// follow each other, a count with its buttons, rows in the option area, and a dialog hidden and shown again.
public sealed partial class DialogWindowTests
{
    const long Balance = 10_000;

    /// <summary>
    /// Lists the direct children that are visible, in drawing order, so that an index such as
    /// area[0] means the first row the player sees. A container that was not found gives an empty
    /// list instead of throwing here.
    /// </summary>
    static List<Widget> Children(Widget? container) => container?.GetChildren(false, null).Where(w => w.Visible).ToList() ?? new List<Widget>();

    static bool Inside(Widget outer, Widget inner) => Bounds(outer).Contains(Bounds(inner));

    static Color[] Pixels(Texture2D texture)
    {
        // GetData needs one element for each pixel and fills the array row by row, so the same
        // index in two pictures of equal size is the same spot.
        var pixels = new Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        return pixels;
    }

    /// <summary>A ranking in which the player's two entries are drawn in warm green, and a dead player's portrait in grey.</summary>
    [WindowFact]
    public void APlayersRankingRowsAreWarmGreenAndAPictureRowIsDrawnGrey()
    {
        // The scroll view is itself a row and holds the ranking entries as nested rows, so their
        // labels lie deeper than the content's direct children and need a recursive search.
        var list = new DialogRow(DialogRowKind.ScrollView);
        var entries = new[] { ("1st", "林晓 · 小白", true), ("2nd", "陈一帆 · 大黄", false), ("3rd", "林晓 · 旺财", true), ("4th", "周雨 · 花花", false) };
        foreach (var (place, name, mine) in entries)
        {
            var row = DialogRow.TextRow(place + "  " + name);
            // A row that is not the player's gets no colour name and must fall back to the theme's
            // primary text colour, which is checked below.
            if (mine) row.WithColour("WarmGreen");
            list.Rows.Add(row);
        }
        var ranking = DialogData.Closable(DialogStyle.Family).WithBand("宠物").WithTitle("选美排名")
            .AddText("你的两只宠物都进了前三名！").AddRow(list).AddOption("确定");
        var notice = DialogData.TapToClose(DialogStyle.Death).WithBand("通知").WithTitle("小白走了")
            .AddRow(DialogRow.ImageRow("UI/Icon/Pet/0").Grey()).AddRow(DialogRow.ImageRow("UI/Icon/Pet/0")).AddText("它陪伴了你十二年");
        // Both dialogs are queued at once. The ranking is shown first, and the death notice is
        // looked at after the ranking has been closed.
        Dialog.Instance.AddLast(ranking, AnimType.Scale);
        Dialog.Instance.AddLast(notice, AnimType.Scale);
        m_Game.Step(12);

        var frame = FrameOf(ranking);
        // The separator " · " occurs in the four entries and not in the dialog's sentence, so it
        // picks out the ranking labels alone.
        var labels = frame.Find("Content")!.GetChildren(true, null).OfType<Label>().Where(l => l.Text.Contains(" · ")).ToList();
        Assert.Equal(4, labels.Count);
        // The rows name their colour with a string while the labels are compared with a constant.
        // This line ties the two together, so a changed palette entry fails here with a clear
        // reason.
        Assert.Equal(Utility.Color.WarmGreen, Palette.Get("WarmGreen"));
        // The comparison is in order: places one and three are the player's, two and four are not.
        Assert.Equal(new[] { true, false, true, false }, labels.Select(l => l.TextColor == Utility.Color.WarmGreen));
        Assert.All(labels.Where(l => l.TextColor != Utility.Color.WarmGreen), l => Assert.Equal(Theme.TextPrimary, l.TextColor));
        Assert.All(labels, l => Assert.True(Inside(frame, l), l.Text + " leaves the frame"));
        Assert.DoesNotContain(m_Log.Errors, e => e.Contains("Palette"));
        m_Game.Showcase("45-ranking-warm-green");

        ranking.Press("确定");
        m_Game.Step(12);
        // The pictures come back in row order, so the first is the row marked Grey() and the
        // second the plain row with the same path.
        var pictures = FrameOf(notice).Find("Content")!.GetChildren(false, null).OfType<Image>().ToList();
        Assert.Equal(2, pictures.Count);
        var (grey, own) = (((TextureRegion)pictures[0].Renderable).Texture, ((TextureRegion)pictures[1].Renderable).Texture);
        // The plain row must draw the very texture the loader hands out, and the grey row a
        // different one. Greying the loaded texture in place would also turn the plain picture
        // grey.
        Assert.Same(Assets.LoadTexture("UI/Icon/Pet/0"), own);
        Assert.NotSame(own, grey);
        var (greyPixels, ownPixels) = (Pixels(grey), Pixels(own));
        Assert.All(greyPixels, p => Assert.True(p.R == p.G && p.G == p.B, "a coloured pixel in the grey picture"));
        // Shows that the source really has colour. With a grey source, the check on the grey
        // pixels would pass without any greying.
        Assert.Contains(ownPixels, p => p.R != p.B);
        // Compares alpha pixel by pixel, and with it the pixel count, so greying may change colour
        // but not transparency or size.
        Assert.Equal(ownPixels.Select(p => p.A), greyPixels.Select(p => p.A));
        Assert.True(GraphicHelper.IsGray(pictures[0]));
        m_Game.Showcase("45-grey-picture-row");
    }

    /// <summary>
    /// The give-money dialog's rule: the slider writes the amount into the field, and a finished edit of
    /// the field moves the slider; both stand in the option area above the button, the field first.
    /// </summary>
    [WindowFact]
    public void TheSliderWritesTheFieldAndAFinishedEditOfTheFieldMovesTheSlider()
    {
        var field = new DialogRow(DialogRowKind.BigInputField) { Input = "¥0" };
        var slider = new DialogRow(DialogRowKind.Slider);
        var keystrokes = 0;
        // The cast drops the fraction: a slider at 0.5 gives 10000 * 0.5 = 5000, and Min keeps the
        // amount within the balance.
        slider.OnChanged = s => field.Input = Utility.Text.FormatNumber("¥{0}", Math.Min(Balance, (long)(Balance * s.Value)));
        field.OnChanged = _ => keystrokes++;
        field.OnEditEnded = f =>
        {
            // The currency sign and commas are stripped so that text written by the slider can be
            // read back. Text that is still no number, an empty field included, counts as 0.
            var amount = long.TryParse(f.Input.Replace("¥", "").Replace(",", ""), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var read) ? read : 0;
            // An amount above the balance is replaced in the field and puts the slider at 1. A
            // negative one leaves the text alone and puts the slider at 0; 2500 puts it at 2500 /
            // 10000 = 0.25.
            if (amount > Balance) f.Input = Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
            slider.Value = amount > Balance ? 1f : Math.Max(0f, (float)amount / Balance);
        };
        // The button is added first and both rows are given position 0, yet the expected order is
        // field, slider, button: rows at the same position keep the order in which they were
        // added.
        var dialog = DialogData.Fixed(DialogStyle.Family).WithBand("家庭").WithTitle("给钱").AddText("你要给你的爸爸林强多少钱？")
            .AddOption("给钱").AddOptionRow(field, 0).AddOptionRow(slider, 0);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        m_Game.Step(12);

        var frame = FrameOf(dialog);
        var area = Children(frame.Find("OptionContainer"));
        var box = Assert.IsType<TextBox>(area[0]);
        var bar = area[1].Find<HorizontalSlider>("Slider")!;
        Assert.Equal(new[] { "给钱" }, OptionButtons(frame).Select(Caption));
        Assert.Same(OptionButtons(frame)[0], area[2]);
        Assert.True(Bounds(box).Bottom <= Bounds(area[1]).Top && Bounds(area[1]).Bottom <= Bounds(area[2]).Top);
        Assert.All(area, w => Assert.True(Inside(frame, w)));
        Assert.Equal("¥0", box.Text);

        m_Game.Host.Click(bar);
        m_Game.Step();
        // Where on the bar the click lands is not fixed exactly, so a range is accepted and the
        // expected amount is worked out from the value the bar took.
        Assert.InRange(bar.Value, 0.3f, 0.7f);
        var amount = Math.Min(Balance, (long)(Balance * bar.Value));
        Assert.Equal(Utility.Text.FormatNumber("¥{0}", amount), field.Input);
        Assert.Equal(field.Input, box.Text);
        // Text the slider writes into the field is not typing, so the field's OnChanged must stay
        // silent.
        Assert.Equal(0, keystrokes);
        m_Game.Showcase("45-give-money-slider-writes-field");

        m_Game.Host.Click(box);
        // Emptied first, so the typed digits replace the slider's amount instead of being added to
        // it.
        box.Text = "";
        foreach (var c in "2500") m_Game.Host.Desktop.OnChar(c);
        m_Game.Step();
        Assert.Equal("2500", field.Input);
        // One change for each of the four digits; at least four, because emptying the box may
        // count as well.
        Assert.True(keystrokes >= 4);
        Assert.Equal(amount / (float)Balance, bar.Value, 3);   // typing alone moves nothing

        // Clicking elsewhere takes the keyboard focus from the box, which ends the edit and runs
        // OnEditEnded.
        m_Game.Host.Click(frame.Find("Title")!);
        m_Game.Step();
        Assert.False(box.IsKeyboardFocused);
        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Equal(0.25f, slider.Value, 3);
        // The text is still the bare "2500". Had moving the slider from code run its OnChanged,
        // the field would have been rewritten with the currency sign.
        Assert.Equal("2500", box.Text);
        m_Game.Showcase("45-give-money-field-moves-slider");

        // 99999 is above the balance of 10000, so ending the edit must correct the text and push
        // the slider to its end.
        m_Game.Host.Click(box);
        box.Text = "";
        foreach (var c in "99999") m_Game.Host.Desktop.OnChar(c);
        m_Game.Host.Click(frame.Find("Title")!);
        m_Game.Step();
        Assert.Equal(("10000", 1f), (box.Text, bar.Value));
    }

    /// <summary>A trade dialog's count: the slider first in the option area, a count row of size 70 and its "+10" and "-10" under it.</summary>
    [WindowFact]
    public void ACountRowIsDrawnLargeAndItsButtonsInsideTheContentChangeIt()
    {
        const decimal price = 12.5m;
        long wanted = 0;
        var count = DialogRow.TextRow("+0").WithFontSize(70);
        var cost = DialogRow.TextRow("所需：¥0");
        var slider = new DialogRow(DialogRowKind.Slider);
        // Rewrites both rows from wanted, the one number the buttons and the slider share, so each
        // handler has to call it after changing that number. The cost loses its fraction: one
        // share at 12.5 shows 12.
        void Show()
        {
            count.Text = Utility.Text.FormatNumber("+{0}", wanted);
            cost.Text = Utility.Text.FormatNumber("所需：¥{0}", (long)(price * wanted));
        }
        // Clamped to the 800 shares on offer, so "-10" at zero stays at zero.
        void Add(long by) { wanted = Math.Clamp(wanted + by, 0, 800); Show(); }
        slider.OnChanged = s => { wanted = (long)(800 * s.Value); Show(); };
        var dialog = DialogData.Fixed(DialogStyle.Assets).WithBand("买入股票").WithTitle("星河科技")
            .AddText("当前价格：¥12.50/股").AddText("剩余股数：800股").AddRow(count).AddRow(cost)
            .AddRow(DialogRow.ButtonRow(new DialogOption("+10", () => Add(10)), new DialogOption("-10", () => Add(-10))))
            .AddOptionRow(slider).AddOption("确定").AddOption("让我再想想");
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        m_Game.Step(12);

        var frame = FrameOf(dialog);
        var content = frame.Find("Content")!;
        var countLabel = content.GetChildren(true, null).OfType<Label>().Single(l => l.Text == "+0");
        // The size is read from the font the label really uses, which shows that the row's size
        // reached the drawing.
        Assert.Equal(70f, ((DynamicSpriteFont)countLabel.Font).FontSize);
        var buttons = content.GetChildren(true, null).OfType<Button>().ToList();
        Assert.Equal(new[] { "+10", "-10" }, buttons.Select(Caption));
        // The same top edge and no horizontal overlap: the two buttons of one row stand side by
        // side, in the order given.
        Assert.Equal(Bounds(buttons[0]).Y, Bounds(buttons[1]).Y);
        Assert.True(Bounds(buttons[0]).Right <= Bounds(buttons[1]).Left);
        Assert.True(Bounds(countLabel).Bottom <= Bounds(buttons[0]).Top);
        Assert.All(buttons, b => Assert.True(Inside(frame, b)));
        var area = Children(frame.Find("OptionContainer"));
        Assert.NotNull(area[0].Find<HorizontalSlider>("Slider"));
        Assert.Equal(new[] { "确定", "让我再想想" }, OptionButtons(frame).Select(Caption));

        // Three times +10 and once -10 make 20, and 20 * 12.5 = 250. The dialog has to stay open
        // throughout, unlike after an ordinary option.
        m_Game.Host.Click(buttons[0]);
        m_Game.Host.Click(buttons[0]);
        m_Game.Host.Click(buttons[0]);
        m_Game.Host.Click(buttons[1]);
        m_Game.Step();
        Assert.True(dialog.IsOpen);
        Assert.Equal("+20", countLabel.Text);
        Assert.Equal("所需：¥250", content.GetChildren(true, null).OfType<Label>().Single(l => l.Text.StartsWith("所需")).Text);
        Assert.Equal(0f, area[0].Find<HorizontalSlider>("Slider")!.Value);   // the buttons do not move the slider
        m_Game.Showcase("45-count-row-with-buttons");
    }

    /// <summary>Hidden, a dialog's drawing goes; shown again, it is drawn anew with the choice the player made.</summary>
    [WindowFact]
    public void AHiddenDialogLosesItsDrawingAndIsDrawnAgainWithItsChoice()
    {
        var cabins = new DialogRow(DialogRowKind.Dropdown);
        cabins.Choices.AddRange(new[] { "经济舱", "商务舱", "头等舱" });
        var plan = DialogData.Closable(DialogStyle.Activity).WithBand("度假").WithTitle("海岛游").AddText("制定旅游计划")
            .AddOptionRow(cabins).AddOption("准备好了", null, closes: false).AddOption("我再想想");
        // The queue entry is kept because AddAfter places one entry behind another, and the plan
        // is queued again through it.
        var entry = new DialogObj(plan, AnimType.Scale);
        Dialog.Instance.AddLast(entry);
        m_Game.Step(12);
        var combo = FrameOf(plan).Find("OptionContainer")!.GetChildren(false, null).OfType<ComboView>().Single();
        Assert.Same(combo, Children(FrameOf(plan).Find("OptionContainer"))[0]);
        // Choosing in the widget writes to the row at once. The row outlives the drawing, and that
        // is how the choice survives being hidden.
        combo.SelectedIndex = 2;
        Assert.Equal(2, cabins.Selected);

        plan.Hide();
        var question = new DialogObj(DialogData.Closable(DialogStyle.Activity).WithBand("度假").WithTitle("海岛").AddText("你的爱人想和你一起去")
            .AddOption("我再想想"), AnimType.Scale);
        // The question goes behind the plan, then the plan behind the question, so closing the
        // question brings the plan back.
        Dialog.Instance.AddAfter(entry, question);
        Dialog.Instance.AddAfter(question, entry);
        m_Game.Step(12);
        Assert.Null(Presenter.RootOf(plan));
        Assert.True(question.Dialog.IsOpen);
        m_Game.Showcase("45-plan-hidden-question-shown");

        m_Game.Host.Click(Option(question.Dialog, "我再想想"));
        m_Game.Step(12);
        Assert.True(plan.IsOpen);
        var again = FrameOf(plan).Find("OptionContainer")!.GetChildren(false, null).OfType<ComboView>().Single();
        // A new widget, not the old one made visible again, and it takes its selection from the
        // row.
        Assert.NotSame(combo, again);
        Assert.Equal(2, again.SelectedIndex);
        // One visible child in the layer means neither the question nor the plan's first drawing
        // was left behind.
        Assert.Single(m_Game.Find(GameScene.DialogLayer)!.GetChildren(false, null), w => w.Visible);
        m_Game.Showcase("45-plan-shown-again");

        // The old widgets are let go: a rule's change reaches the new drawing only.
        cabins.Selected = 1;
        Assert.Equal((1, 2), (again.SelectedIndex, combo.SelectedIndex));
    }
}
