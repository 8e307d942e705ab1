using Microsoft.Xna.Framework;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Dialogs;

[Collection("Screen")]
public sealed class DialogWindowTests : IDisposable
{
    const string LongText = "你在一家小公司找到了第一份工作，老板很欣赏你的认真和耐心。同事们邀请你周末一起去爬山，你会怎么回应他们呢？";

    readonly GameHostFixture m_Game;
    readonly TestLog m_Log = new();

    public DialogWindowTests(GameHostFixture game)
    {
        m_Game = game;
        m_Game.ResetScene();
        PlayerGuid.Instance.Language = SystemLanguage.ChineseSimplified;
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_Game.ResetScene();
    }

    Widget Layer => m_Game.Find(GameScene.DialogLayer)!;

    static WindowDialogPresenter Presenter => (WindowDialogPresenter)Dialog.Instance.Presenter;

    static Widget FrameOf(DialogData dialog) => Presenter.FrameOf(dialog) ?? throw new InvalidOperationException(dialog + " is not drawn");

    static Rectangle Bounds(Widget w) => new(w.ToGlobal(Point.Zero), w.ActualBounds.Size);

    [WindowFact]
    public void EverySkinDrawsAReadableDialogWithWrappedChineseText()
    {
        foreach (var style in Enum.GetValues<DialogStyle>())
        {
            var dialog = DialogData.Closable(style).WithBand("通知").WithTitle(style + " · 第一份工作")
                .AddText(LongText).AddOption("欣然前往").AddOption("婉言谢绝，留在家里休息");
            Dialog.Instance.AddLast(dialog, AnimType.Scale);
            m_Game.Step(12);
            Assert.True(dialog.IsOpen, style + " did not show");
            var frame = FrameOf(dialog);
            Assert.IsAssignableFrom<TextureRegion>(frame.Background);
            Assert.IsType<NinePatchRegion>(frame.Find("Header/Band")!.Background);
            Assert.NotNull(frame.Find<Image>("Header/Icon")!.Renderable);
            Assert.Equal("通知", frame.Find<Label>("Header/Band/Text")!.Text);

            var frameBox = Bounds(frame);
            var text = frame.Find("Content")!.GetChildren(false, null).OfType<Label>().Single();
            var textBox = Bounds(text);
            Assert.True(frameBox.Contains(textBox), style + ": text leaves the frame");
            Assert.True(textBox.Height > 2 * Theme.BodySize, style + ": text did not wrap");
            var buttons = frame.Find("OptionContainer")!.GetChildren(false, null).OfType<Button>().ToList();
            Assert.Equal(2, buttons.Count);
            Assert.All(buttons, b => Assert.True(frameBox.Contains(Bounds(b)), style + ": a button leaves the frame"));

            m_Game.Showcase("dialog-skin-" + style);
            m_Game.Host.Click(buttons[1]);
            m_Game.Step();
            Assert.True(dialog.IsDestroyed);
        }
    }

    [WindowFact]
    public void PressingADrawnOptionRunsItClosesTheDialogAndTheNextOneShows()
    {
        var chosen = "";
        var first = DialogData.Closable(DialogStyle.Work).WithTitle("升职").AddText("你升职了").AddOption("太好了", () => chosen = "yes");
        Dialog.Instance.AddLast(first, AnimType.UpDown);
        var second = Dialog.Instance.ShowTapDialog("通知", "第二条", "点我关闭", DialogStyle.Family);
        m_Game.Step(10);
        Assert.Equal(0, FrameOf(first).Top);
        var firstRoot = Presenter.RootOf(first);

        m_Game.Host.Click(FrameOf(first).Find("OptionContainer")!.GetChildren(false, null).OfType<Button>().Single());
        m_Game.Step(8);

        Assert.Equal("yes", chosen);
        Assert.DoesNotContain(Layer.GetChildren(false, null), w => ReferenceEquals(w, firstRoot));
        Assert.True(second.IsOpen);
        m_Game.Screenshot("dialog-tap-family");
        m_Game.Host.Click(FrameOf(second));
        m_Game.Step(2);
        Assert.True(second.IsDestroyed);
    }

    [WindowFact]
    public void AMissingSkinPictureOrTemplateIsLoggedOnceAndTheDialogShowsWithTheGeneralSkin()
    {
        var skins = DialogStyleDatabase.Instance.DialogStyleDatas;
        var (loveSkin, movieSkin) = (skins[DialogStyle.Love], skins[DialogStyle.Movie]);
        skins[DialogStyle.Love] = new DialogStyleData { DialogBackground = "UI/Dialog/NoSuchBackground", Header = "UI/Dialog/NoSuchHeader", Icon = "UI/Dialog/NoSuchIcon", Button = "UI/Dialog/NoSuchBtn" };
        skins.Remove(DialogStyle.Movie);
        var paths = DialogTemplates.KindPaths;
        var tapPath = paths[DialogKind.TapToClose];
        paths[DialogKind.TapToClose] = "Dialog/NoSuchTemplate";
        try
        {
            var shown = new List<DialogData>();
            for (int i = 0; i < 2; i++)
            {
                shown.Add(Dialog.Instance.ShowResultDialog("缺图", "背景图不存在", Display.Immediately));
                var love = DialogData.Closable(DialogStyle.Love).WithTitle("约会").AddText("图片丢失").AddOption("好");
                var movie = DialogData.Closable(DialogStyle.Movie).WithTitle("电影").AddText("没有皮肤").AddOption("好");
                Dialog.Instance.ShowImmediately(love);
                Dialog.Instance.ShowImmediately(movie);
                shown.Add(love);
                shown.Add(movie);
                m_Game.Step(10);
            }
            m_Game.Screenshot("dialog-missing-assets");
            Assert.All(shown, d => Assert.True(d.IsOpen));
            var general = Assets.LoadTexture("UI/Dialog/GeneralBackground");
            Assert.All(shown, d => Assert.Same(general, ((TextureRegion)FrameOf(d).Background).Texture));
            Assert.Equal("通知", FrameOf(shown[0]).Find<Label>("Header/Band/Text")!.Text);
            var lines = m_Log.All;
            Assert.Single(lines, l => l.Contains("UI/Dialog/NoSuchBackground"));
            Assert.Single(lines, l => l.Contains("Dialog/NoSuchTemplate"));
            Assert.Single(lines, l => l.Contains("Movie has no skin"));
        }
        finally
        {
            paths[DialogKind.TapToClose] = tapPath;
            (skins[DialogStyle.Love], skins[DialogStyle.Movie]) = (loveSkin, movieSkin);
        }
    }

    [WindowFact]
    public void TheLoadingCoverWipesAway()
    {
        var cover = GameScene.StartLoadingCover(m_Game.Scene)!;
        cover.AnimTime = 0.2f;
        cover.ShowLoading();
        m_Game.Step(3);
        m_Game.Screenshot("loading-cover-full");
        m_Game.Step(20);
        Assert.True(cover.IsCovering);
        m_Game.Screenshot("loading-cover-" + cover.FillMethod + "-" + cover.FillOrigin);
        m_Game.Step(30);
        Assert.False(cover.IsCovering);
    }
}
