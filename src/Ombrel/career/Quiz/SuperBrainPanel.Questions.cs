using Ombrel.Engine;

namespace Ombrel;

// The questions of a show: the draw, the countdown, the three ways a question ends and the two videos.
public sealed partial class SuperBrainPanel
{
    bool m_EnableTimer;
    float m_TotalTime, m_CurrentTime;
    DialogRow? m_Timer;
    bool m_IsClickAd;
    float m_TimeAfterClickAd;

    // The question on screen or waiting, with its removable wrong answer and the button that removes it;
    // all null between questions, so a video's reward can tell whether its question is still the current one.
    DialogData? m_Question;
    DialogOption? m_RemovableAnswer;
    DialogOption? m_RemoveButton;

    // The failure dialog waiting for its revival; null once the show went on or a new one began.
    DialogData? m_Failure;

    /// <summary>The countdown runs.</summary>
    public bool EnableTimer => m_EnableTimer;

    public float TotalTime => m_TotalTime;

    /// <summary>Seconds left to answer.</summary>
    public float CurrentTime => m_CurrentTime;

    /// <summary>A remove-a-wrong-answer video was started while the countdown ran, and the question is not over.</summary>
    public bool IsClickAd => m_IsClickAd;

    public float TimeAfterClickAd => m_TimeAfterClickAd;

    /// <summary>The current question's dialog, or null between questions.</summary>
    public DialogData? CurrentQuestion => m_Question;

    /// <summary>The wrong answer that the video would take away from the current question.</summary>
    public DialogOption? RemovableAnswer => m_RemovableAnswer;

    public override void Update(float deltaTime) => Tick();

    /// <summary>The next question: its countdown starts as it is queued, not when it comes on screen.</summary>
    public void ActionQuestion()
    {
        EndQuestion();
        m_Failure = null;
        m_EnableTimer = m_RightNumber >= 3;
        m_TotalTime = m_CurrentTime = CountdownSeconds(m_RightNumber);
        var question = DrawQuestion();
        if (question == null)
        {
            m_EnableTimer = false;
            return;
        }
        var removable = question.Answer.Count > 1 ? Utility.Random.GetRandom(1, question.Answer.Count) : 0;
        var dialog = DialogData.Fixed(DialogStyle.General).WithBand(L.GetString("超级大脑")).WithTitle(L.GetString("请看题"));
        // An answer counts only while its question is the show's current one: once the countdown ran out
        // (or the question ended another way) a press that still reaches its button changes nothing.
        var answers = AnswerButtons.Add(dialog, question,
            () => { if (!ReferenceEquals(m_Question, dialog)) return; m_RightNumber++; RealAnswer(); },
            () => { if (ReferenceEquals(m_Question, dialog)) ErrorAnswer(); });
        m_RemovableAnswer = removable > 0 ? answers[removable] : null;
        m_RemoveButton = new DialogOption(L.GetString("去掉一个错误答案"), RemoveWrongAnswer, closes: false) { ShowAdMark = true };
        dialog.AddOption(m_RemoveButton);
        if (m_EnableTimer)
        {
            m_Timer = new DialogRow(DialogRowKind.Timer) { CountsItself = false, Seconds = m_CurrentTime, TotalSeconds = m_TotalTime, Decimals = 1 };
            dialog.AddRow(m_Timer);
        }
        m_Question = dialog;
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        m_DialogList.Add(dialog);
    }

    Question? DrawQuestion()
    {
        var bank = Database.Instance.GetDatabase<QuestionDatabase>();
        if (bank == null || bank.SuperBrainQuestions.Count == 0)
        {
            Logger.Error("QuestionDatabase: SuperBrainQuestions is empty; the quiz cannot ask a question");
            return null;
        }
        if (bank.SuperBrainQuestions.All(m_QuestionHashCodes.Contains))
        {
            // A show longer than the bank asks the bank again rather than searching forever.
            Logger.Info("SuperBrainQuestions: every question of the bank was asked in this show; asking them again");
            m_QuestionHashCodes.Clear();
        }
        Question question;
        do question = bank.RandomSuperBrainQuestions();
        while (!m_QuestionHashCodes.Add(question));
        return question;
    }

    /// <summary>
    /// Every frame: the countdown on real time (a slowed game does not lengthen it), the grace of a paused
    /// countdown on game time.
    /// </summary>
    public void Tick()
    {
        if (m_EnableTimer && m_CurrentTime > 0f)
        {
            m_CurrentTime -= FrameClock.UnscaledDeltaTime;
            if (m_Timer != null) m_Timer.Seconds = Math.Max(0f, m_CurrentTime);
            if (m_CurrentTime <= 0f)
            {
                m_EnableTimer = false;
                TimeOut();
            }
        }
        if (m_IsClickAd && m_TimeAfterClickAd > 0f)
        {
            m_TimeAfterClickAd -= FrameClock.DeltaTime;
            if (m_TimeAfterClickAd <= 0f) m_EnableTimer = true;
        }
    }

    /// <summary>The right answer was pressed (and counted).</summary>
    public void RealAnswer()
    {
        AudioManager.Instance.PlayUISound(AudioEnum.回答正确);
        Platform.CorrectAnswer();
        m_EnableTimer = false;
        m_CurrentTime = 0f;
        EndQuestion();
        if (m_RightNumber >= TopRightNumber) GiveBestMoney();
        else if (m_RightNumber < 5) ActionQuestion();
        else SureFiveAsk();
    }

    /// <summary>A wrong answer was pressed: the prize is lost unless the revival is bought.</summary>
    public void ErrorAnswer()
    {
        AudioManager.Instance.PlayUISound(AudioEnum.回答错误);
        Platform.WrongAnswer();
        m_EnableTimer = false;
        EndQuestion();
        ShowFailure(L.GetString("回答错误，无法获得奖金"), L.GetString("答题失败了，没有获得奖金"), "答错复活再战");
    }

    /// <summary>The countdown ran out: the question and any offer of the show go, the prize is lost unless the revival is bought.</summary>
    public void TimeOut()
    {
        foreach (var dialog in m_DialogList)
            if (!dialog.IsDestroyed) dialog.Destroy();
        AudioManager.Instance.PlayUISound(AudioEnum.回答错误);
        Platform.WrongAnswer();
        EndQuestion();
        ShowFailure(L.GetString("答题超时，无法获得奖金"), L.GetString("答题超时了，没有获得奖金"), "超时复活再战");
        Panel.HideAllPanel();
    }

    // However a question ends, its paused countdown and the grace end with it: a grace left running would
    // restart the countdown under the failure dialog and time out a question that is already over.
    void EndQuestion()
    {
        m_Question = null;
        m_RemovableAnswer = null;
        m_RemoveButton = null;
        m_Timer = null;
        m_IsClickAd = false;
        m_TimeAfterClickAd = 0f;
    }

    void ShowFailure(string body, string logLine, string reviveLabel)
    {
        var failure = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("超级大脑"))
            .WithTitle(L.GetString("可惜"))
            .AddText(body)
            .AddOption(L.GetString("下次再说"), Panel.HideAllPanel);
        HistoryRecord.Instance.Append(logLine);
        if (!m_AlreadyFightAgain)
        {
            DialogOption revive = null!;
            revive = new DialogOption(L.GetString("复活再战"), () => Revive(failure, revive, reviveLabel), closes: false) { ShowAdMark = true };
            failure.Options.Insert(0, revive);
        }
        m_Failure = failure;
        Dialog.Instance.AddLast(failure, AnimType.Scale);
    }

    void Revive(DialogData failure, DialogOption button, string label)
    {
        UserInfo.Instance.AnalyticsData?.Event("Advertisement", label);
        failure.RemoveOption(button);
        Advertisement.Instance.ShowRewardVideo(() =>
        {
            // Paid only while its failure still waits: once the player left the show, it stays over.
            if (!ReferenceEquals(m_Failure, failure) || failure.IsClosing || failure.IsDestroyed)
            {
                Logger.Info("超级大脑：复活的奖励来时节目已经结束，不再继续");
                return;
            }
            m_AlreadyFightAgain = true;
            ActionQuestion();
            failure.Destroy();
        });
    }

    void RemoveWrongAnswer()
    {
        var question = m_Question;
        if (question == null) return;
        UserInfo.Instance.AnalyticsData?.Event("Advertisement", "去掉一个错误答案");
        if (m_EnableTimer)
        {
            m_IsClickAd = true;
            m_EnableTimer = false;
            m_TimeAfterClickAd = GraceSeconds;
        }
        if (m_RemoveButton != null) question.RemoveOption(m_RemoveButton);
        var removable = m_RemovableAnswer;
        Advertisement.Instance.ShowRewardVideo(() =>
        {
            // A reward for a question that has ended meets another question's state: it changes nothing.
            if (!ReferenceEquals(m_Question, question))
            {
                Logger.Info("超级大脑：去掉错误答案的奖励来时这道题已经结束");
                return;
            }
            if (m_IsClickAd)
            {
                m_EnableTimer = true;
                m_IsClickAd = false;
                m_TimeAfterClickAd = 0f;
            }
            if (removable != null) question.RemoveOption(removable);
        });
    }
}
