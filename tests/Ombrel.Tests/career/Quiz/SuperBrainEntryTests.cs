/*
 * Covers the two ways into the quiz show: the yearly application, which may be refused and costs a
 * fee once approved, and the free invitation. The application is limited through the current
 * YearData, so a test starts a new year by replacing that object. Both ways meet at the "入场"
 * dialogs, and the tests follow money and dialogs from there.
 */
namespace Ombrel.Tests.Career.Quiz;

public sealed class SuperBrainEntryTests : IDisposable
{
    readonly QuizScope m_Quiz = new();

    public void Dispose() => m_Quiz.Dispose();

    void NewYear() => UserInfo.Instance.YearData = new YearData(m_Quiz.Me);

    /// <summary>Applies in fresh years until the application is approved; returns the paid confirmation.</summary>
    DialogData Approved()
    {
        // A refusal is tapped away and the next pass applies in a new year; the cap turns endless
        // refusals into a failure instead of a hang.
        for (var year = 0; year < 40; year++)
        {
            NewYear();
            SuperBrainPanel.EnterSuperBrain();
            var answer = m_Quiz.Dialogs.Next();
            if (answer.Title == "入场") return answer;
            answer.Tap();
        }
        throw new InvalidOperationException("no application approved in 40 years");
    }

    [Fact]
    public void ASecondApplicationInAYearIsRefusedWhetherTheFirstWasApprovedOrNot()
    {
        var firsts = new HashSet<string>();
        for (var year = 0; year < 8; year++)
        {
            NewYear();
            SuperBrainPanel.EnterSuperBrain();
            var first = m_Quiz.Dialogs.Next();
            firsts.Add(first.Title);
            // Dropped unpressed, so an approval is neither confirmed nor paid, yet it still uses
            // up the year.
            first.Destroy();
            SuperBrainPanel.EnterSuperBrain();
            var second = m_Quiz.Next("抱歉");
            Assert.Equal((DialogKind.TapToClose, "超级大脑", "您未通过审批，无法参与超级大脑活动，请您明年再来"), (second.Kind, second.BandText, second.Text));
            second.Tap();
        }
        // Seeded: both a refusal and an approval came first in some year.
        Assert.Equal(new[] { "入场", "抱歉" }.OrderBy(t => t), firsts.OrderBy(t => t));
    }

    [Fact]
    public void TheInvitationIsFreeAndComesAlsoInAYearWhoseApplicationWasUsed()
    {
        NewYear();
        SuperBrainPanel.EnterSuperBrain();
        m_Quiz.Dialogs.Next().Destroy();
        // Read after the application was used and before the invitation, so any fee on the free
        // way would show.
        var money = m_Quiz.Me.BankAccount.Money;

        SuperBrainPanel.FreeToEnterSuperBrain();
        var invitation = m_Quiz.Next("特邀参加");
        Assert.Equal("电视台特邀您参加超级大脑节目\n入场费：免费", string.Join("\n", invitation.Rows.Take(2).Select(r => r.Text)));
        Assert.Equal(new[] { "参加", "算了" }, invitation.OptionTexts);
        invitation.Press("参加");
        m_Quiz.Next("入场").Press("确定");
        m_Quiz.Next("请看题");
        Assert.Equal(money, m_Quiz.Me.BankAccount.Money);
    }

    [Fact]
    public void TheApprovedEntryCostsTwoThousand()
    {
        var confirmation = Approved();
        Assert.Equal("是否确定参加超级大脑活动\n入场费：¥2,000", string.Join("\n", confirmation.Rows.Take(2).Select(r => r.Text)));
        Assert.Equal(new[] { "确定", "我再想想" }, confirmation.OptionTexts);
        var money = m_Quiz.Me.BankAccount.Money;
        confirmation.Press("确定");
        Assert.Equal("准备好哦，马上开始答题了", m_Quiz.Next("入场").Text);
        Assert.Equal(money - 2_000, m_Quiz.Me.BankAccount.Money);
    }

    [Fact]
    public void AFeeAboveTheBalanceShowsTheNoMoneyNoticeAndPaysNothing()
    {
        var confirmation = Approved();
        // One short of the 2,000 fee, and set only after the approval, so the refusal has to come
        // from pressing "确定".
        m_Quiz.Me.BankAccount.Money = 1_999;
        confirmation.Press("确定");
        Assert.Equal("啊哦", m_Quiz.Dialogs.Next().Title);
        // No further dialog may follow the notice, or the show would start unpaid.
        Assert.Null(m_Quiz.Dialogs.TryNext(30));
        Assert.Equal(1_999, m_Quiz.Me.BankAccount.Money);
    }
}
