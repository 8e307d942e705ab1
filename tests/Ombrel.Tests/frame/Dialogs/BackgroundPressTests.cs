/*
 * Puts dialogs of several kinds into the queue, lets the headless presenter show them and presses
 * their background, then checks which option ran and whether the dialog closed. A closable dialog
 * leaves through its way out, which is an option marked as such or else one whose caption is in a
 * table; a tap dialog just closes and a fixed one stays. The shipped language assets are loaded
 * first, because the captions are looked up in the current language.
 */
namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>A press on a dialog's background, as the headless presenter plays it: what it does for each kind of dialog.</summary>
public sealed class BackgroundPressTests : IDisposable
{
    readonly LocalizationTestScope m_Language = new(shippedAssets: true);
    readonly HeadlessDialogPresenter m_Dialogs = HeadlessDialogPresenter.Install();

    public void Dispose()
    {
        m_Dialogs.Dispose();
        m_Language.Dispose();
    }

    DialogData Shown(DialogData dialog)
    {
        Dialog.Instance.AddLast(dialog, AnimType.None);
        // Next must return this very dialog, which proves that nothing else was ahead of it in the
        // queue.
        Assert.Same(dialog, m_Dialogs.Next());
        return dialog;
    }

    public static TheoryData<string, string?> WayOuts => new()
    {
        // caption of the way out by the table, or none (only closes)
        { "我再想想", "我再想想" },
        { "算了", "算了" },
        { "还是回家吧", "还是回家吧" },
        { "以后再说", "以后再说" },
        { "申请职位", null },
    };

    [Theory]
    [MemberData(nameof(WayOuts))]
    public void AClosableDialogDoesWhatItsWayOutDoesOnceAndCloses(string last, string? wayOut)
    {
        var ran = new List<string>();
        var dialog = Shown(DialogData.Closable().WithTitle("问题")
            .AddOption("好", () => ran.Add("好"))
            .AddOption(L.GetString(last), () => ran.Add(last)));
        // "申请职位" is not in the table, so the dialog has no way out and the press may run neither
        // option.
        Assert.Equal(wayOut == null ? null : L.GetString(wayOut), dialog.WayOut?.Text);

        m_Dialogs.PressBackground();

        Assert.True(dialog.IsDestroyed);
        Assert.Equal(wayOut == null ? Array.Empty<string>() : new[] { wayOut }, ran);
        Assert.Null(m_Dialogs.Top);
    }

    [Fact]
    public void AMarkedWayOutIsPressedBeforeACaptionOfTheTableAndAWayOutThatKeepsTheDialogOpenStillLeavesIt()
    {
        var ran = new List<string>();
        // The caption from the table stands first, yet the marked option wins. Its closes: false
        // does not keep the dialog open when the background is pressed.
        var dialog = Shown(DialogData.Closable().WithTitle("学费")
            .AddOption("我再想想", () => ran.Add("想想"))
            .AddWayOut("拒绝支付学费", () => ran.Add("拒绝"), closes: false));
        m_Dialogs.PressBackground();
        Assert.Equal(new[] { "拒绝" }, ran);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void TheConfirmationsWayOutIsItsCancelWhateverItsCaption()
    {
        var cancelled = 0;
        var confirmed = 0;
        var dialog = Dialog.Instance.ShowConfirmDialog("确认", "确定吗？", () => confirmed++, () => cancelled++, "卖掉", "不卖");
        m_Dialogs.Step();
        Assert.Equal(L.GetString("不卖"), dialog.WayOut?.Text);
        m_Dialogs.PressBackground();
        Assert.Equal((0, 1), (confirmed, cancelled));
    }

    [Fact]
    public void ATapDialogClosesAndAFixedOneWaitsForItsAnswer()
    {
        var notice = Shown(DialogData.TapToClose().WithTitle("通知").AddText("你升职了"));
        m_Dialogs.PressBackground();
        Assert.True(notice.IsDestroyed);

        // The caption is one the table knows, so it is the fixed kind alone that keeps the dialog
        // open.
        var question = Shown(DialogData.Fixed().WithTitle("事件").AddOption("我再想想"));
        Assert.False(question.LeavesOnBackground);
        m_Dialogs.PressBackground();
        Assert.True(question.IsOpen);
    }

    [Fact]
    public void InEnglishTheTablesCaptionsAreFoundInTheirTranslation()
    {
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        var dialog = Shown(DialogData.Closable().WithTitle("Film").AddOption(L.GetString("去看看")).AddOption(L.GetString("算了")));
        // Without a real translation the next check would pass on the Chinese caption and prove
        // nothing.
        Assert.NotEqual("算了", L.GetString("算了"));
        Assert.Equal(L.GetString("算了"), dialog.WayOut?.Text);
    }
}
