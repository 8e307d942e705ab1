namespace Ombrel.Tests.Career.Army;

/// <summary>
/// A 20-year-old player over the shipped armies, with the predicates the armies' conditions name, and
/// the shipped table at hand (a test may change the cached copy: the next scope loads it again).
/// </summary>
public sealed class ArmyScope : IDisposable
{
    readonly LifeTestScope m_Life;

    public ArmyScope(int age = 20)
    {
        m_Life = new LifeTestScope(age);
        foreach (var (name, read) in new (string, Func<Person, int>)[] { ("IsAge", p => p.Age), ("IsHealth", p => p.Health), ("IsIQ", p => p.Iq) })
            ConditionRegistry.Register(name, new[] { typeof(Condition.Expression) },
                (c, a) => Condition.CalcExpression(read(c.Person!), (Condition.Expression)a[0]!));
        Me.Health = 90;
        // A player without a working past: the service years a test counts are its own.
        Me.Career.JobDataQueue.Clear();
        Status.SwitchLifeStatues(LifeStatus.Unemployed);
    }

    public Person Me => m_Life.Me;

    public IReadOnlyList<string> Log => m_Life.Log;

    /// <summary>The game's log lines so far.</summary>
    public IEnumerable<string> Texts => m_Life.Texts;

    public HeadlessDialogPresenter Dialogs => m_Life.Game.Dialogs;

    public MilitaryDatabase Table => Database.Instance.GetDatabase<MilitaryDatabase>()!;

    public Military Army(int index) => Table.Militarys[index];

    /// <summary>Puts the player in an army at a rank (0 the lowest) with years in it, as service would.</summary>
    public void Serve(int army, int rank, int years = 0)
    {
        var military = Army(army);
        var r = military.MilitaryRanks[rank];
        Me.Career.SetJob(JobType.Military, r.InstanceID, military.Name, r.Salary);
        Me.Career.CurrentJob!.Time = years;
        Status.SwitchLifeStatues(LifeStatus.MilitaryService);
    }

    /// <summary>Every dialog shown or waiting so far, after a frame.</summary>
    public IReadOnlyList<DialogData> Shown()
    {
        m_Life.Game.Step();
        return m_Life.Dialogs();
    }

    /// <summary>The newest dialog, brought to the screen (earlier ones closed on the way).</summary>
    public DialogData Top()
    {
        for (var i = 0; i < 20; i++)
        {
            Dialogs.Step();
            if (Dialogs.Waiting.Count == 0 && Dialogs.Top is { } top) return top;
            Dialogs.Top?.Destroy();
        }
        throw new InvalidOperationException("no dialog came");
    }

    public void Dispose() => m_Life.Dispose();
}
