/*
 * Checks dialogs as the player sees them: the skin of each style, input hints, notices that block
 * the screen beneath, the passage from one dialog to the next, and the loading cover. A test shows
 * a dialog through Dialog.Instance or the game code that raises it, steps the game until it is
 * open, then compares the textures and bounds of its widgets or clicks them. Expected skins are
 * read from DialogStyleDatabase, so the tests follow its data. The queue, the skin table and the
 * template paths are shared, so a test that alters a table must put it back.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Frame.Dialogs;

[Collection("Screen")]
public sealed partial class DialogWindowTests : ScreenTest
{
    /// <summary>
    /// Long enough to need more than two lines in a dialog, which the wrapping check relies on.
    /// </summary>
    const string LongText = "你在一家小公司找到了第一份工作，老板很欣赏你的认真和耐心。同事们邀请你周末一起去爬山，你会怎么回应他们呢？";

    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so the log starts
    /// empty and a count of its lines covers one case.
    /// </summary>
    readonly TestLog m_Log = new();

    public DialogWindowTests(GameHostFixture game) : base(game)
    {
        // The tests look for Chinese captions and hints, so the language is fixed before any
        // dialog is built.
        PlayerGuid.Instance.Language = SystemLanguage.ChineseSimplified;
    }

    public override void Dispose()
    {
        m_Log.Dispose();
        base.Dispose();
    }

    Widget Layer => m_Game.Find(GameScene.DialogLayer)!;

    /// <summary>
    /// Taken from the enum itself, so a newly added style is tested without touching this list.
    /// </summary>
    public static TheoryData<DialogStyle> Styles => new(Enum.GetValues<DialogStyle>());

    /// <summary>
    /// Gives null for a missing brush or one that is not a texture region, such as a plain colour,
    /// so the caller's comparison fails instead of a cast.
    /// </summary>
    static Microsoft.Xna.Framework.Graphics.Texture2D? TextureOf(IBrush? brush) => (brush as TextureRegion)?.Texture;

    /// <summary>
    /// Throws when the picture does not exist. Returning null could make a missing picture "equal"
    /// to a widget that has no texture.
    /// </summary>
    static Microsoft.Xna.Framework.Graphics.Texture2D Picture(string path) =>
        Assets.LoadTexture(path) ?? throw new InvalidOperationException("no picture " + path);

    /// <summary>
    /// Each style is drawn with its own pictures: the frame, band, icon and buttons carry exactly the
    /// textures its skin names, which are not the General skin's (a fallback would pass every other check).
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Styles))]
    public void EachStyleDrawsAReadableDialogInItsOwnSkin(DialogStyle style)
    {
        var skin = DialogStyleDatabase.GetDialogStyle(style);
        Assert.NotNull(skin);
        var general = DialogStyleDatabase.GetDialogStyle(DialogStyle.General)!;
        // General is left out because it would be compared with itself. For the others, a
        // different background path is what makes a fallback to General visible.
        if (style != DialogStyle.General)
            Assert.NotEqual(general.DialogBackground, skin.DialogBackground);

        var dialog = DialogData.Closable(style).WithBand("通知").WithTitle(style + " · 第一份工作")
            .AddText(LongText).AddOption("欣然前往").AddOption("婉言谢绝，留在家里休息");
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        m_Game.Step(12);
        Assert.True(dialog.IsOpen, style + " did not show");
        var frame = FrameOf(dialog);
        // Compared by reference: loading a path again is expected to give the same texture object
        // that the dialog draws.
        Assert.Same(Picture(skin.DialogBackground), TextureOf(frame.Background));
        Assert.Same(Picture(skin.Header), TextureOf(frame.Find("Header/Band")!.Background));
        Assert.Same(Picture(skin.Icon), (frame.Find<Image>("Header/Icon")!.Renderable as TextureRegion)?.Texture);
        Assert.Equal("通知", frame.Find<Label>("Header/Band/Text")!.Text);
        Assert.DoesNotContain(m_Log.Errors, e => e.Contains("has no skin"));

        var frameBox = Bounds(frame);
        var text = frame.Find("Content")!.GetChildren(false, null).OfType<Label>().Single();
        var textBox = Bounds(text);
        Assert.True(frameBox.Contains(textBox), style + ": text leaves the frame");
        // A body taller than twice the text size cannot be a single line, so the text has wrapped
        // instead of running on.
        Assert.True(textBox.Height > 2 * Theme.BodySize, style + ": text did not wrap");
        var buttons = frame.Find("OptionContainer")!.GetChildren(false, null).OfType<Button>().ToList();
        Assert.Equal(2, buttons.Count);
        Assert.All(buttons, b => Assert.True(frameBox.Contains(Bounds(b)), style + ": a button leaves the frame"));
        Assert.All(buttons, b => Assert.Same(Picture(skin.Button), TextureOf(b.Background)));

        m_Game.Screenshot("dialog-skin-" + style);
        // Clicks the second option, the one with the long caption, and expects the dialog to be
        // gone one step later.
        m_Game.Host.Click(buttons[1]);
        m_Game.Step();
        Assert.True(dialog.IsDestroyed);
    }

    [WindowFact]
    public void AWarningsSkinDoesNotLeakIntoTheNoticeDrawnAfterIt()
    {
        // The warning is drawn in the Danger skin and closed before the notice is shown, so
        // anything the first drawing left behind would appear in the second.
        var warning = Dialog.Instance.ShowBadWordDialog();
        m_Game.Step(12);
        Assert.Same(Picture(DialogStyleDatabase.GetDialogStyle(DialogStyle.Danger)!.DialogBackground), TextureOf(FrameOf(warning).Background));
        warning.Tap();
        m_Game.Step(12);
        var notice = Dialog.Instance.ShowResultDialog("好", "好的", Display.Immediately);
        m_Game.Step(12);
        var general = DialogStyleDatabase.GetDialogStyle(DialogStyle.General)!;
        Assert.Same(Picture(general.DialogBackground), TextureOf(FrameOf(notice).Background));
        // The band is checked as well as the background, since each is textured separately and
        // could keep the old skin on its own.
        Assert.Same(Picture(general.Header), TextureOf(FrameOf(notice).Find("Header/Band")!.Background));
    }

    [WindowFact]
    public void InputRowsShowTheirHintUntilSomethingIsTyped()
    {
        var dialog = AntiAddiction.ShowAntiAddictionDialog((_, _) => { })!;
        m_Game.Step(12);
        var boxes = FrameOf(dialog).Find("Content")!.GetChildren(true, null).OfType<TextBox>().ToList();
        Assert.Equal(2, boxes.Count);
        Assert.Equal(new[] { "输入名称", "输入身份证号码" }, boxes.Select(b => b.HintText));
        Assert.All(boxes, b => Assert.True(b.HintTextEnabled));
        m_Game.Showcase("dialog-real-name-hints");
        // The hint is never taken for the player's entry.
        Assert.All(dialog.Rows.Where(r => r.Kind == DialogRowKind.InputField), r => Assert.Equal("", r.Input));

        // The click gives the first box the keyboard, so the characters must reach its row and
        // leave the second row empty.
        m_Game.Host.Click(boxes[0]);
        foreach (var c in "张三") m_Game.Host.Desktop.OnChar(c);
        m_Game.Step();
        Assert.Equal("张三", dialog.Row(DialogRowKind.InputField, 0).Input);
        Assert.Equal("", dialog.Row(DialogRowKind.InputField, 1).Input);
    }

    /// <summary>
    /// Holds the methods and not their dialogs, so that each dialog is created inside the running
    /// test.
    /// </summary>
    public static TheoryData<string, Func<DialogData?>> FixedNotices => new()
    {
        { "the version notice", VersionCheck.NoCanEnterGame },
        { "the minors' refusal", AntiAddiction.ShowCantPlayGame },
    };

    [WindowTheory]
    [MemberData(nameof(FixedNotices))]
    public void AFixedNoticeTakesTheClicksMeantForTheScreenBeneath(string notice, Func<DialogData?> show)
    {
        // Counts the presses that really reach the button under the notice; it must stay at zero.
        var clicks = 0;
        var nextYear = Assert.IsAssignableFrom<Button>(m_Game.Find("AgeGroup/Button"));
        nextYear.Click += (_, _) => clicks++;
        var dialog = show();
        Assert.NotNull(dialog);
        m_Game.Step(12);
        Assert.True(dialog.IsOpen, notice + " did not show");
        m_Game.Showcase("fixed-notice-" + (notice.Contains("version") ? "version" : "minors"));

        // Aimed at the button's place on the screen, which the open notice covers. The notice must
        // take the click and must not close because of it.
        m_Game.Host.Click(nextYear);
        Assert.Equal(0, clicks);
        Assert.True(dialog.IsOpen, notice + " closed on a click beside it");
    }

    [WindowFact]
    public void PressingADrawnOptionRunsItClosesTheDialogAndTheNextOneShows()
    {
        var chosen = "";
        var first = DialogData.Closable(DialogStyle.Work).WithTitle("升职").AddText("你升职了").AddOption("太好了", () => chosen = "yes");
        // Two dialogs are queued, so closing the first should bring up the second without further
        // help.
        Dialog.Instance.AddLast(first, AnimType.UpDown);
        var second = Dialog.Instance.ShowTapDialog("通知", "第二条", "点我关闭", DialogStyle.Family);
        m_Game.Step(10);
        // The frame slides in with this animation; a top of 0 shows that it has come to rest
        // before it is clicked.
        Assert.Equal(0, FrameOf(first).Top);
        // Fetched while the dialog is open, so the test can later show that this very widget has
        // left the layer.
        var firstRoot = Presenter.RootOf(first);

        m_Game.Host.Click(FrameOf(first).Find("OptionContainer")!.GetChildren(false, null).OfType<Button>().Single());
        m_Game.Step(8);

        Assert.Equal("yes", chosen);
        Assert.DoesNotContain(Layer.GetChildren(false, null), w => ReferenceEquals(w, firstRoot));
        Assert.True(second.IsOpen);
        m_Game.Screenshot("dialog-tap-family");
        // A tap dialog has no option to press here; a click on its frame closes it.
        m_Game.Host.Click(FrameOf(second));
        m_Game.Step(2);
        Assert.True(second.IsDestroyed);
    }

    [WindowFact]
    public void AMissingSkinPictureOrTemplateIsLoggedOnceAndTheDialogShowsWithTheGeneralSkin()
    {
        // These are the live tables the dialogs read, so the entries are saved before they are
        // spoiled.
        var skins = DialogStyleDatabase.Instance.DialogStyleDatas;
        var (loveSkin, movieSkin) = (skins[DialogStyle.Love], skins[DialogStyle.Movie]);
        // Three separate faults: Love names pictures that do not exist, Movie has no skin at all,
        // and the tap-to-close kind points to a template that is missing.
        skins[DialogStyle.Love] = new DialogStyleData { DialogBackground = "UI/Dialog/NoSuchBackground", Header = "UI/Dialog/NoSuchHeader", Icon = "UI/Dialog/NoSuchIcon", Button = "UI/Dialog/NoSuchBtn" };
        skins.Remove(DialogStyle.Movie);
        var paths = DialogTemplates.KindPaths;
        var tapPath = paths[DialogKind.TapToClose];
        paths[DialogKind.TapToClose] = "Dialog/NoSuchTemplate";
        try
        {
            var shown = new List<DialogData>();
            // Each fault is met twice, in two rounds of three dialogs. The Single checks below
            // then prove that the second round logged nothing new.
            for (int i = 0; i < 2; i++)
            {
                shown.Add(Dialog.Instance.ShowResultDialog("缺图", "背景图不存在", Display.Immediately));
                var love = DialogData.Closable(DialogStyle.Love).WithTitle("约会").AddText("图片丢失").AddOption("好");
                var movie = DialogData.Closable(DialogStyle.Movie).WithTitle("电影").AddText("没有皮肤").AddOption("好");
                // Shown at once instead of waiting in the queue, so all six dialogs are open
                // together when they are checked.
                Dialog.Instance.ShowImmediately(love);
                Dialog.Instance.ShowImmediately(movie);
                shown.Add(love);
                shown.Add(movie);
                m_Game.Step(10);
            }
            m_Game.Screenshot("dialog-missing-assets");
            Assert.All(shown, d => Assert.True(d.IsOpen));
            var general = Assets.LoadTexture("UI/Dialog/GeneralBackground");
            // Whatever was missing, the frame must end up with General's background.
            Assert.All(shown, d => Assert.Same(general, ((TextureRegion)FrameOf(d).Background).Texture));
            Assert.Equal("通知", FrameOf(shown[0]).Find<Label>("Header/Band/Text")!.Text);
            var lines = m_Log.All;
            Assert.Single(lines, l => l.Contains("UI/Dialog/NoSuchBackground"));
            Assert.Single(lines, l => l.Contains("Dialog/NoSuchTemplate"));
            Assert.Single(lines, l => l.Contains("Movie has no skin"));
        }
        finally
        {
            // Restored even when a check fails, because later tests read the same tables and would
            // otherwise find them broken.
            paths[DialogKind.TapToClose] = tapPath;
            (skins[DialogStyle.Love], skins[DialogStyle.Movie]) = (loveSkin, movieSkin);
        }
    }

    [WindowFact]
    public void TheLoadingCoverWipesAway()
    {
        var cover = GameScene.StartLoadingCover(m_Game.Scene)!;
        // Sets the animation time itself, so that the numbers of frames stepped below fit the
        // wipe.
        cover.AnimTime = 0.2f;
        cover.ShowLoading();
        m_Game.Step(3);
        m_Game.Screenshot("loading-cover-full");
        m_Game.Step(20);
        // After 23 steps the cover is still there, and after 53 it must be gone. The picture's
        // name carries the fill method and origin used.
        Assert.True(cover.IsCovering);
        m_Game.Screenshot("loading-cover-" + cover.FillMethod + "-" + cover.FillOrigin);
        m_Game.Step(30);
        Assert.False(cover.IsCovering);
    }
}
