/*
 * Drives the dialog queue frame by frame through the headless presenter and pins how it orders,
 * shows and drops dialogs. Queued entries appear one at a time: the head stays current until it is
 * destroyed, and the next one follows a frame later. Dialogs shown at once live in a list of their
 * own, on top, and don't hold the queue up. AddAfter inserts, moves or appends an entry, and Hide
 * takes a dialog off the screen without destroying it, so it can return. The sound log tells how
 * often dialogs were shown, and the language scope keeps the log lines.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Dialogs;

public sealed class DialogQueueTests : IDisposable
{
    readonly LocalizationTestScope m_Language = new(shippedAssets: true);
    readonly HeadlessDialogPresenter m_Dialogs = HeadlessDialogPresenter.Install();
    readonly SoundLog m_Sounds = new();

    Dialog Queue => Dialog.Instance;

    public void Dispose()
    {
        m_Sounds.Dispose();
        m_Dialogs.Dispose();
        m_Language.Dispose();
    }

    /// <summary>
    /// The body is made from the title, so "一" gets "一的内容" and notices can be told apart by both
    /// texts.
    /// </summary>
    static DialogData Notice(string title) => DialogData.TapToClose().WithBand("通知").WithTitle(title).AddText(title + "的内容");

    [Fact]
    public void ThreeQueuedNoticesShowOneAfterAnotherEachTheFrameAfterThePreviousCloses()
    {
        var a = Queue.ShowResultDialog("一", "第一条", Display.AddLast);
        var b = Queue.ShowResultDialog("二", "第二条", Display.AddLast);
        var c = Queue.ShowResultDialog("三", "第三条", Display.AddLast);
        // Adding to the queue shows nothing by itself; that takes a frame, even when the queue was
        // empty.
        Assert.False(a.IsShown);

        m_Dialogs.Step();
        Assert.Same(a, m_Dialogs.Current);
        Assert.Equal(new[] { b, c }, m_Dialogs.Waiting);

        // Thirty frames without a tap change nothing, so a notice does not time out.
        m_Dialogs.Step(30);
        Assert.False(b.IsShown);

        foreach (var (shown, next) in new[] { (a, b), (b, c) })
        {
            shown.Tap();
            // Noted before Step moves the frame counter on. The next dialog must then appear
            // exactly one frame after the tap, neither in the same frame nor later.
            var tappedIn = FrameClock.FrameCount;
            m_Dialogs.Step();
            Assert.True(shown.IsDestroyed);
            Assert.Same(next, m_Dialogs.Current);
            Assert.Equal(tappedIn + 1, next.ShownFrame);
        }
        Assert.All(new[] { a, b, c }, d =>
        {
            Assert.Equal(DialogKind.TapToClose, d.Kind);
            Assert.Equal(DialogStyle.General, d.Style);
            Assert.Equal("通知", d.BandText);
            Assert.Equal(AnimType.Scale, d.ShownWith);
        });
        Assert.Equal(new[] { "二", "第二条" }, new[] { b.Title, b.Text });
        // One opening sound for each of the three dialogs; a fourth would mean that one was shown
        // twice.
        Assert.Equal(3, m_Sounds.Count("对话框从中缩放"));
        Assert.All(m_Sounds.Lines, l => Assert.StartsWith("UISound:", l));
    }

    [Theory]
    [InlineData(AnimType.Scale, "对话框从中缩放")]
    [InlineData(AnimType.UpDown, "对话框从上")]
    [InlineData(AnimType.None, null)]
    public void EachEntryPlaysItsOwnSound(AnimType anim, string? clip)
    {
        var d = Queue.AddLast(Notice("x"), anim).Dialog;
        Assert.Same(d, m_Dialogs.Next());
        Assert.Equal(anim, d.ShownWith);
        // Compares the whole log, so a second sound fails the test as well. With AnimType.None the
        // log must stay empty.
        Assert.Equal(clip == null ? Array.Empty<string>() : new[] { "UISound:" + clip }, m_Sounds.Lines);
    }

    [Fact]
    public void AFollowUpAddedAfterTheShownDialogComesBeforeTheOthersThatWait()
    {
        var parent = new DialogObj(Notice("父"), AnimType.UpDown);
        Queue.AddLast(parent);
        // ToList matters: Select is lazy, so without it the three notices would be queued only
        // when the sequence is read, and once more on every further read.
        var others = Enumerable.Range(1, 3).Select(i => Queue.AddLast(Notice("其他" + i), AnimType.Scale).Dialog).ToList();
        Assert.Same(parent.Dialog, m_Dialogs.Next());

        var followUp = new DialogObj(Notice("后续"), AnimType.Scale);
        Queue.AddAfter(parent, followUp);
        Assert.Equal(new[] { followUp.Dialog }.Concat(others), m_Dialogs.Waiting);

        // Taps through the presenter, after which the follow-up is current without a Step. Tapping
        // the dialog itself, as in the first test, needs one.
        m_Dialogs.Tap();
        Assert.Same(followUp.Dialog, m_Dialogs.Current);
    }

    [Fact]
    public void AddingAfterAnEntryThatIsAlreadyQueuedMovesItInsteadOfQueueingItTwice()
    {
        var first = Queue.AddLast(Notice("一"), AnimType.Scale);
        var second = Queue.AddLast(Notice("二"), AnimType.Scale);
        var third = Queue.AddLast(Notice("三"), AnimType.Scale);

        // The third entry is already in the list, so it is moved: one, two, three becomes one,
        // three, two, and the count stays at three.
        Queue.AddAfter(first, third);

        Assert.Equal(new[] { first, third, second }, Queue.List);
    }

    [Fact]
    public void AFollowUpWhoseParentHasClosedGoesToTheEnd()
    {
        var parent = Queue.AddLast(Notice("父"), AnimType.Scale);
        var waiting = Queue.AddLast(Notice("等待"), AnimType.Scale);
        m_Dialogs.Next();
        m_Dialogs.Tap();
        Assert.Same(waiting.Dialog, m_Dialogs.Current);

        var followUp = new DialogObj(Notice("后续"), AnimType.Scale);
        // The parent left the list when it closed, so there is no place after it and the new entry
        // is appended.
        Queue.AddAfter(parent, followUp);

        Assert.Equal(new[] { waiting, followUp }, Queue.List);
    }

    [Fact]
    public void ADialogDestroyedWhileItWaitsIsSkippedWithoutBeingShown()
    {
        var a = Queue.AddLast(Notice("一"), AnimType.Scale).Dialog;
        var b = Queue.AddLast(Notice("二"), AnimType.Scale).Dialog;
        var c = Queue.AddLast(Notice("三"), AnimType.Scale).Dialog;
        m_Dialogs.Next();
        // Destroyed while the first notice is still on screen. It has to be passed over later with
        // no showing and no sound, which is why two sounds are expected for three entries.
        b.Destroy();

        m_Dialogs.Tap();
        var next = m_Dialogs.Next();

        Assert.Same(c, next);
        Assert.False(b.IsShown);
        Assert.Equal(new[] { a, c }, m_Dialogs.Presented);
        Assert.Equal(2, m_Sounds.Count("对话框从中缩放"));
    }

    [Fact]
    public void ADialogShownAtOnceSitsOnTopAndTheQueueDoesNotWaitForIt()
    {
        var queued = Queue.ShowResultDialog("排队", "一", Display.AddLast);
        var later = Queue.ShowResultDialog("排队二", "二", Display.AddLast);
        m_Dialogs.Next();

        // Shown without a Step, unlike the queued ones. The queue's current dialog stays the same
        // beneath it.
        var onTop = Queue.ShowResultDialog("立即", "马上", Display.Immediately);
        Assert.Same(onTop, m_Dialogs.Top);
        Assert.Same(queued, m_Dialogs.Current);
        Assert.True(onTop.IsShown);

        // With the queue's head gone, the next entry comes up although the dialog on top is still
        // open.
        queued.Destroy();
        m_Dialogs.Step();

        Assert.Same(later, m_Dialogs.Current);
        Assert.True(onTop.IsOpen);
        // The dialog shown at once is listed first, even though the other one appeared after it.
        Assert.Equal(new[] { onTop, later }, m_Dialogs.Open);
    }

    [Fact]
    public void TheConfirmationRunsTheChosenActionThenClosesAndAMissingCancelOnlyCloses()
    {
        var confirmed = 0;
        // The cancel action is null, yet its button is still there and closes the dialog.
        var d = Queue.ShowConfirmDialog("买房", "确定要买吗？", () => confirmed++, null, "确定", "我再想想", null);
        Assert.Equal(DialogKind.Closable, d.Kind);
        Assert.Equal(new[] { "确定", "我再想想" }, d.OptionTexts);
        Assert.True(d.IsShown);

        m_Dialogs.Press("我再想想");
        Assert.True(d.IsDestroyed);
        Assert.Equal(0, confirmed);

        var again = Queue.ShowConfirmDialog("买房", "确定要买吗？", () => confirmed++, null);
        // Pressed by index this time: 0 is the confirm button, as it is added before the cancel
        // one.
        m_Dialogs.Press(0);
        Assert.Equal(1, confirmed);
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void AFailingOptionActionIsLoggedAndTheDialogStillCloses()
    {
        var d = Queue.ShowConfirmDialog("t", "c", () => throw new InvalidOperationException("boom"), null);
        // The action throws, but Press does not pass the exception on; it ends up in the log and
        // the dialog closes as usual.
        m_Dialogs.Press(0);
        Assert.True(d.IsDestroyed);
        Assert.Contains(m_Language.Lines, l => l.Text.Contains("failed") && (l.Text.Contains("boom") || l.Text.Contains("确定")));
    }

    [Fact]
    public void TheTapDialogIsQueuedWithItsTextsAsGiven()
    {
        var d = Queue.ShowTapDialog("Header", "Title", "Body", DialogStyle.Prison);
        Assert.False(d.IsShown);
        Assert.Same(d, m_Dialogs.Next());
        Assert.Equal((DialogStyle.Prison, "Header", "Title", "Body"), (d.Style, d.BandText, d.Title, d.Text));
    }

    [Fact]
    public void AClosableDialogIgnoresTapsAndAGreyedOptionIgnoresPresses()
    {
        var pressed = false;
        var d = DialogData.Closable().WithTitle("选择").AddOption(new DialogOption("不可用", () => pressed = true) { Interactable = false });
        Queue.ShowImmediately(d);
        m_Dialogs.Tap();
        // A greyed option swallows the press without an error. A caption that no option has throws
        // instead, and the message lists the captions there are.
        m_Dialogs.Press("不可用");
        Assert.False(pressed);
        Assert.True(d.IsOpen);
        var e = Assert.Throws<ArgumentException>(() => d.Press("没有"));
        Assert.Contains("不可用", e.Message);
    }

    [Fact]
    public void FixedTextsOfTheBuildersAreTranslatedAndTheCallersTextsAreNot()
    {
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        var notice = Queue.ShowResultDialog("已翻译的标题", "正文", Display.Immediately);
        var confirm = Queue.ShowConfirmDialog("标题", "内容", null, null);
        // Only the band is the builder's own text, so it alone turns English. The title and body
        // stay Chinese although the language was changed first.
        Assert.Equal(("Notice", "已翻译的标题", "正文"), (notice.BandText, notice.Title, notice.Text));
        Assert.Equal("Notice", confirm.BandText);
    }

    [Fact]
    public void EveryStyleHasASkinWhoseFourPicturesAreShipped()
    {
        // Goes through the enum's values, so a style added later without a skin or with a missing
        // picture fails here.
        foreach (var style in Enum.GetValues<DialogStyle>())
        {
            var skin = DialogStyleDatabase.GetDialogStyle(style);
            Assert.NotNull(skin);
            foreach (var picture in new[] { skin!.DialogBackground, skin.Header, skin.Icon, skin.Button })
                Assert.True(Assets.FindFile(picture, ".png") != null, style + ": " + picture + " is missing");
            // An alpha below 1 would make the title partly or wholly see-through.
            Assert.Equal(1f, skin.TitleColor.a);
        }
    }

    /// <summary>
    /// A holiday's planning dialog: two choices in its option area, hidden behind the companion question
    /// when the player is ready, and shown again as it was when the player thinks again.
    /// </summary>
    sealed class Plan
    {
        public readonly DialogObj Entry;
        public readonly DialogRow Cabins = new(DialogRowKind.Dropdown);
        public readonly DialogRow Places = new(DialogRowKind.Dropdown);
        /// <summary>
        /// Counts OnShown, which must not fire again when the hidden plan returns.
        /// </summary>
        public int Opened;
        /// <summary>
        /// Null until Ready has run, and replaced by a new entry each time it runs.
        /// </summary>
        public DialogObj? Question;

        public Plan()
        {
            Cabins.Choices.AddRange(new[] { "经济舱", "商务舱", "头等舱" });
            Places.Choices.AddRange(new[] { "海岛", "雪山" });
            var dialog = DialogData.Closable(DialogStyle.Activity).WithBand("度假").WithTitle("海岛游").AddText("制定旅游计划")
                .AddOptionRow(Cabins).AddOptionRow(Places);
            Entry = new DialogObj(dialog, AnimType.Scale);
            // closes: false, because Ready hides the plan itself. Closing would destroy the
            // dialog, and it could not come back with its choices.
            dialog.AddOption("准备好了", Ready, closes: false).AddOption("我再想想");
            dialog.OnShown = _ => Opened++;
        }

        /// <summary>
        /// Hides the class of the same name inside Plan, which is why the queue is written as
        /// Ombrel.Dialog.Instance below.
        /// </summary>
        public DialogData Dialog => Entry.Dialog;

        void Ready()
        {
            // Must come before the queue is rearranged, since AddAfter does not move a head that
            // is still on screen.
            Dialog.Hide();
            var question = DialogData.Closable(DialogStyle.Activity).WithBand("度假").WithTitle(Places.Choices[Places.Selected])
                .AddText("你的爱人想和你一起去");
            Question = new DialogObj(question, AnimType.Scale);
            // The last option reads the Question field when it is pressed, not now, and puts the
            // plan right behind the question that is closing.
            question.AddOption("和爱人一起去").AddOption("自己去").AddOption("我再想想", () => Ombrel.Dialog.Instance.AddAfter(Question, Entry));
            // Two steps swap the pair. From plan, other the first makes plan, question, other; the
            // second moves the plan and leaves question, plan, other.
            Ombrel.Dialog.Instance.AddAfter(Entry, Question);
            Ombrel.Dialog.Instance.AddAfter(Question, Entry);
        }
    }

    [Fact]
    public void AHiddenPlanWaitsBehindItsQuestionAndComesBackWithItsChoices()
    {
        var plan = new Plan();
        Queue.AddLast(plan.Entry);
        var other = Queue.ShowResultDialog("别的", "排在后面", Display.AddLast);
        Assert.Same(plan.Dialog, m_Dialogs.Next());
        // Picks the third cabin and the second place, both away from the default 0, so a plan that
        // came back reset would be noticed.
        plan.Cabins.Change(r => r.Selected = 2);
        plan.Places.Change(r => r.Selected = 1);

        m_Dialogs.Press("准备好了");
        Assert.True(plan.Dialog.IsHidden);
        Assert.False(plan.Dialog.IsOpen);
        var question = m_Dialogs.Next();
        Assert.Same(plan.Question!.Dialog, question);
        Assert.Equal("雪山", question.Title);
        Assert.Equal(new[] { plan.Dialog, other }, m_Dialogs.Waiting);
        Assert.Equal(new[] { question }, m_Dialogs.Open);
        // Pressing a hidden dialog throws and is not silently ignored, so a test can't act on
        // something the player doesn't see.
        var refused = Assert.Throws<InvalidOperationException>(() => plan.Dialog.Press("准备好了"));
        Assert.Contains("hidden", refused.Message);

        m_Dialogs.Press("我再想想");
        Assert.Same(plan.Dialog, m_Dialogs.Next());
        Assert.True(plan.Dialog.IsOpen);
        Assert.False(plan.Dialog.IsHidden);
        Assert.Equal((2, 1), (plan.Cabins.Selected, plan.Places.Selected));
        // The plan has been on screen twice by now, but returning from hiding does not count as
        // opening.
        Assert.Equal(1, plan.Opened);
        Assert.Equal(new[] { other }, m_Dialogs.Waiting);

        // Ready again, alone this time: the question and the plan both go, and the queue moves on.
        m_Dialogs.Press("准备好了");
        m_Dialogs.Next().Press("自己去");
        // "自己去" closes the question and nothing more, so the hidden plan would be next in line. It
        // is destroyed here to let the queue go on to the notice.
        plan.Dialog.Destroy();
        Assert.Same(other, m_Dialogs.Next());
    }

    [Fact]
    public void TheHeadOnScreenIsNotMovedAndAHiddenDialogShownAtOnceComesBackTheSameWay()
    {
        var head = Queue.AddLast(Notice("头"), AnimType.Scale);
        var follow = Queue.AddLast(Notice("后"), AnimType.Scale);
        m_Dialogs.Next();
        // The head is on screen, so the request to put it behind the other entry leaves the order
        // as it was.
        Queue.AddAfter(follow, head);
        Assert.Equal(new[] { head, follow }, Queue.List);
        Assert.Same(head.Dialog, m_Dialogs.Current);

        var onTop = DialogData.Closable().WithTitle("立即").AddOption("好");
        Queue.ShowImmediately(onTop);
        onTop.Hide();
        Assert.Empty(Queue.ImmediateDialogs);
        // Three frames pass without it returning: hiding took it out of the list, and it takes
        // another ShowImmediately to bring it back.
        m_Dialogs.Step(3);
        Assert.False(onTop.IsShown);
        Queue.ShowImmediately(onTop);
        Assert.Equal(new[] { onTop }, Queue.ImmediateDialogs);
        Assert.Same(onTop, m_Dialogs.Top);
    }

    [Fact]
    public void ARowButtonRunsWithoutClosingAndARuleSetsAShownFieldWithoutItsListenerHearingIt()
    {
        long count = 0;
        var heard = new List<string>();
        var amount = new DialogRow(DialogRowKind.InputField) { OnChanged = r => heard.Add("typed " + r.Input), OnEditEnded = r => heard.Add("ended " + r.Input) };
        var shown = DialogRow.TextRow("+0").WithFontSize(70);
        // The row buttons share the captured count: +10, +10, -10 gives 0, 10, 20, 10, so the text
        // ends as "+10" and the dialog is still open.
        var dialog = DialogData.Fixed(DialogStyle.Assets).WithTitle("买入股票").AddRow(shown)
            .AddRow(DialogRow.ButtonRow(new DialogOption("+10", () => shown.Text = "+" + (count += 10)), new DialogOption("-10", () => shown.Text = "+" + (count -= 10))))
            .AddRow(amount).AddOption("确定");
        Queue.ShowImmediately(dialog);

        dialog.PressRowButton("+10");
        dialog.PressRowButton("+10");
        dialog.PressRowButton("-10");
        Assert.Equal(("+10", true), (shown.Text, dialog.IsOpen));
        Assert.Throws<ArgumentException>(() => dialog.PressRowButton("+100"));

        // A plain assignment stands for a rule that sets the field, and stays silent. Change
        // stands for the player's typing and calls the listener, so "¥1,000" is missing from what
        // was heard.
        amount.Input = "¥1,000";
        amount.Change(r => r.Input = "¥2,000");
        amount.EndEdit();
        Assert.Equal(new[] { "typed ¥2,000", "ended ¥2,000" }, heard);
    }

    [Fact]
    public void NextReportsWhatWaitsWhenNoDialogComes()
    {
        // The queue is empty, so Next gives up after three frames and throws; it never returns
        // null to the caller.
        var e = Assert.Throws<InvalidOperationException>(() => m_Dialogs.Next(maxFrames: 3));
        Assert.Contains("No new dialog", e.Message);
    }
}
