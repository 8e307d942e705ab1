/*
 * Drives the real-name check and the limit on minors' playing time without a device: a desktop SDK
 * records starts and quits, and the test's scope collects dialogs and log lines. The constructor
 * puts the SDK, the save action and the quit handler into static members before each test. A test
 * then opens a dialog, fills its input rows, presses a button by its text and takes the next
 * dialog, in the order a player would meet them. The time comes from MinorsPlayRule.Clock, which
 * must be set before a check whose result depends on the hour.
 */
using System.Globalization;

namespace Ombrel.Tests.Services;

public sealed class AntiAddictionTests : IDisposable
{
    /// <summary>
    /// The birthday 2008-05-20 sits in the seventh to fourteenth digits, so the holder is still 17
    /// on the dates in May 2026 used here.
    /// </summary>
    const string Minor2008 = "110101200805201234";
    readonly ServiceTestScope m_Scope = new();
    readonly DesktopAntiAddictionSdk m_Sdk = new();
    int m_Saves;

    public AntiAddictionTests()
    {
        AntiAddiction.Sdk = m_Sdk;
        // Counts the saves and still writes the PlayerGuid record, since a test below looks for
        // its file on disk.
        AntiAddiction.SaveGame = () => { m_Saves++; PlayerGuid.Save(); };
        // The empty handler keeps the test run alive when a refusal is confirmed; AppQuit.Requests
        // counts the request all the same.
        AppQuit.Handler = () => { };
    }

    public void Dispose() => m_Scope.Dispose();

    static void SetNow(string text) =>
        MinorsPlayRule.Clock = () => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    [Fact]
    public void TheServiceRecordsItsStartAndQuitAndQuitWithoutAStartIsSafe()
    {
        // Quit comes before any start here: it must reach the SDK and be counted while InitCalls
        // stays 0.
        AntiAddiction.OnQuit();
        Assert.Equal((0, 1), (m_Sdk.InitCalls, m_Sdk.QuitCalls));
        AntiAddiction.ShowAntiAddiction();
        Assert.True(m_Sdk.IsRunning);
        Assert.Equal(AntiAddiction.Orientation, m_Sdk.Orientation);
        Assert.Contains("ShowAntiAddictionDialog", m_Scope.LogLines);
        AntiAddiction.OnQuit();
        Assert.False(m_Sdk.IsRunning);
    }

    [Fact]
    public void AValidNumberIsStoredSavedAndCheckedAndTheNameIsNot()
    {
        SetNow("2026-05-14 10:00"); // a Thursday: a minor is refused
        var dialog = AntiAddiction.ShowAntiAddictionDialog()!;
        var shown = m_Scope.Dialogs.Next();
        Assert.Same(dialog, shown);
        Assert.Equal(("实名制认证", "根据国家法律规定，玩家需要实名认证才能正常进行游戏。"), (shown.Title, shown.Text));
        var inputs = shown.Rows.Where(r => r.Kind == DialogRowKind.InputField).ToList();
        Assert.Equal(new[] { "输入名称", "输入身份证号码" }, inputs.Select(r => r.Text));
        inputs[0].Input = "小明";
        inputs[1].Input = Minor2008;
        m_Scope.Dialogs.Press("确定");

        var profile = PlayerGuid.Instance;
        Assert.True(profile.HasVerifyIdentity);
        Assert.Equal(Minor2008, profile.IdCode);
        Assert.Equal(1, m_Saves);
        Assert.True(File.Exists(Path.Combine(m_Scope.Folder, "Save", "PlayerGuid.json")));
        Assert.Equal("实名制认证成功", m_Scope.Dialogs.Next().Text);
        // Thursday 10:00 lies outside the allowed hour, so a successful entry is followed by the
        // refusal once the success message has been tapped away.
        m_Scope.Dialogs.Tap();
        var refusal = m_Scope.Dialogs.Next();
        Assert.Equal(("防沉迷", AntiAddiction.RefusalText), (refusal.Title, refusal.Text));
        Assert.DoesNotContain(m_Scope.AllDialogs, d => d.Text.Contains("小明"));

        m_Scope.Dialogs.Press("确定");
        Assert.Equal(1, AppQuit.Requests);
    }

    [Fact]
    public void AWrongNumberIsAnsweredAndTheDialogComesAgain()
    {
        AntiAddiction.ShowAntiAddictionDialog();
        var first = m_Scope.Dialogs.Next();
        // Differs from Minor2008 in the last digit alone, 5 for 4, so it is the check character
        // that fails. Last picks the number's row, which comes after the name's.
        first.Rows.Last(r => r.Kind == DialogRowKind.InputField).Input = "110101200805201235";
        m_Scope.Dialogs.Press("确定");
        Assert.False(PlayerGuid.Instance.HasVerifyIdentity);
        Assert.Null(PlayerGuid.Instance.IdCode);
        Assert.Equal("实名制认证失败，请输入正确的身份证号码", m_Scope.Dialogs.Next().Text);
        m_Scope.Dialogs.Tap();
        Assert.Equal("实名制认证", m_Scope.Dialogs.Next().Title);
        Assert.Equal(0, m_Saves);
    }

    [Fact]
    public void WithACallbackTheTrimmedEntriesGoToItUntested()
    {
        (string, string)? got = null;
        // A callback takes over the whole answer: "123" is no valid number, yet it is handed on
        // with its outer blanks removed, and IdCode stays null.
        AntiAddiction.ShowAntiAddictionDialog((name, number) => got = (name, number));
        var dialog = m_Scope.Dialogs.Next();
        var inputs = dialog.Rows.Where(r => r.Kind == DialogRowKind.InputField).ToList();
        inputs[0].Input = "  小明 ";
        inputs[1].Input = " 123 ";
        m_Scope.Dialogs.Press("确定");
        Assert.Equal(("小明", "123"), got);
        Assert.Null(PlayerGuid.Instance.IdCode);
    }

    /// <summary>
    /// The allowed hour is tried from both sides: Friday 20:30 is inside, Friday 21:00 is already
    /// outside, and Thursday has no such hour. The 15-character number belongs to an adult born in
    /// 1990, and a missing number imposes nothing.
    /// </summary>
    [Theory]
    [InlineData(Minor2008, "2026-05-15 20:30", false)]
    [InlineData(Minor2008, "2026-05-15 21:00", true)]
    [InlineData(Minor2008, "2026-05-14 20:30", true)]
    [InlineData("110101900307123", "2026-05-14 20:30", false)]
    [InlineData(null, "2026-05-14 20:30", false)]
    public void CheckAdultQueuesTheRefusalOnlyForAMinorOutsideTheHour(string? idCode, string now, bool refused)
    {
        SetNow(now);
        PlayerGuid.Instance.IdCode = idCode;
        AntiAddiction.CheckAdult();
        Assert.Equal(refused, m_Scope.AllDialogs.Any(d => d.Title == "防沉迷"));
    }

    [Fact]
    public void TheNeedToVerifyNoticeStartsTheService()
    {
        AntiAddiction.ShowNeedAntiAddiction();
        var notice = m_Scope.Dialogs.Next();
        Assert.Equal("按国家法律规定，必须实名认证后才能进行游戏。", notice.Text);
        m_Scope.Dialogs.Press("确定");
        Assert.Equal(1, m_Sdk.InitCalls);
    }
}
