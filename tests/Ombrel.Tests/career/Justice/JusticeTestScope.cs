using Ombrel.Engine;
using Ombrel.Tests.Life.Events;
using Ombrel.Tests.Life.People;
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Career.Justice;

/// <summary>
/// A calm 30-year-old player over the shipped tables (names, jobs) and small prison pools of the test's
/// own: "Prison" and "PrisonBreak" show one plain event each, "Riot" one, and "Arrest" only takes the
/// fugitive back (<c>EnterPirson</c>), so the sentences a test counts are the prison's alone.
/// </summary>
public sealed class JusticeTestScope : IDisposable
{
    readonly EventTestScope m_Events = new(age: 30, shippedTables: true);

    public JusticeTestScope()
    {
        LifeTestScope.Calm(Me);
        Me.Health = 90;
        UserInfo.Instance.YearData = new YearData(Me);
        WritePlainPool("Prison", "狱中一年", "铁窗里的日子很漫长。");
        WritePlainPool("PrisonBreak", "亡命天涯", "你翻过了高墙。");
        WritePlainPool("Riot", "暴动", "食堂里乱成一团。");
        m_Events.Assets.Write(Zh + "Arrest.json", OneTree("Caught",
            Node("\"Id\": 1, \"Title\": \"落网\", \"Content\": \"警察找到了你。\", \"Results\": [ { \"Type\": \"Influence\", \"MethodName\": \"EnterPirson\", \"Parameters\": [] } ]")));
        // The welfare and film offers of a poor, gloomy year stay away: these tests look at prison.
        UserInfo.Instance.HasReceiveADSocialAssistance = true;
        UserInfo.Instance.HasWatchMovie = true;
    }

    public Person Me => m_Events.Me;

    public UserInfo User => UserInfo.Instance;

    public IReadOnlyList<string> LifeLog => m_Events.LifeLog;

    public HeadlessDialogPresenter Dialogs => m_Events.Dialogs;

    public LocalizationTestScope Assets => m_Events.Assets;

    /// <summary>Every dialog shown or waiting, oldest first.</summary>
    public IReadOnlyList<DialogData> AllDialogs() => Dialogs.All();

    public void WritePlainPool(string pool, string title, string content) =>
        m_Events.Assets.Write(Zh + pool + ".json", OneTree(pool + "Tree", Node("\"Id\": 1, \"Title\": \"" + title + "\", \"Content\": \"" + content + "\"")));

    /// <summary>One year turn, as the next-year button runs it.</summary>
    public void NextYear()
    {
        EventTimeline.Instance.GrowUp();
        Dialogs.Step();
    }

    /// <summary>
    /// Seeds the engine's draws so that the next escape attempt succeeds or fails: the attempt draws the
    /// happiness loss, the moral loss, then the chance, in that order.
    /// </summary>
    public static void NextEscape(bool succeeds) =>
        SeedWhere(r => { r.Next(30, 60); r.Next(40, 80); return r.Next(0, 100) < Prison.EscapeSuccessPercent == succeeds; });

    /// <summary>Seeds the engine's draws so that the next hired lawyer wins or loses.</summary>
    public static void NextAppeal(bool wins) => SeedWhere(r => r.Next(0, 100) < Prison.AppealWinPercent == wins);

    static void SeedWhere(Func<System.Random, bool> draws)
    {
        for (var seed = 0; seed < 10_000; seed++)
        {
            if (!draws(new System.Random(seed))) continue;
            EngineRandom.Seed(seed);
            return;
        }
        throw new InvalidOperationException("no seed gives those draws");
    }

    public void Dispose() => m_Events.Dispose();
}
