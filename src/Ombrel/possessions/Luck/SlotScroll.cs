using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One reel of the slot machine as plain state, stepped once a frame: its symbols stand <see cref="Spacing"/>
/// apart on a loop and move down by <see cref="Speed"/> each frame (a symbol that falls below the loop's
/// bottom jumps back to its top). Positions are vertical, up from the reel's centre line. A reel told to stop
/// waits its own index in seconds and a little more, slows by one unit a frame, then pulls the symbol nearest
/// the centre line onto it, a fifteenth of the way each frame, and reports that symbol.
/// </summary>
public sealed class SlotScroll
{
    /// <summary>The distance between two symbols, in the screen's units.</summary>
    public const int Spacing = 120;

    /// <summary>A symbol below this, less half the reel's length, jumps back to the top.</summary>
    public const float WrapLine = 100;

    /// <summary>The speed a stopping reel loses each frame.</summary>
    public const float Slowing = 1;

    /// <summary>A stopping reel moves this share of the way left to the centre line each frame...</summary>
    public const float SnapShare = 1f / 15f;

    /// <summary>...until its symbol is this close to the line.</summary>
    public const float SnapDistance = 0.5f;

    /// <summary>A reel waits up to this many seconds more than its index before it slows.</summary>
    public const double StopWaitSpread = 0.5;

    enum Run { Spinning, Waiting, Slowing, Snapping, Stopped }

    readonly Slot[] m_Slots;
    readonly float[] m_Positions;
    Run m_Run = Run.Stopped;
    double m_Wait;
    int m_Target;
    int m_Index;

    /// <param name="symbols">The reel's symbols in their authored order.</param>
    public SlotScroll(IReadOnlyList<Slot> symbols)
    {
        if (symbols.Count == 0) throw new ArgumentException("A reel needs symbols", nameof(symbols));
        m_Slots = symbols.ToArray();
        m_Positions = new float[m_Slots.Length];
        HalfCount = (TotalCount - 1) / 2;
        Place(Enumerable.Range(0, TotalCount).ToArray());
    }

    /// <summary>Units moved down each frame (negative: up).</summary>
    public float Speed { get; set; }

    public int TotalCount => m_Slots.Length;

    public int HalfCount { get; }

    /// <summary>Hears the reel's index and the member name of the symbol it stopped on.</summary>
    public Action<int, string>? StopCallBack { get; set; }

    /// <summary>The reel's symbols in their authored order.</summary>
    public IReadOnlyList<Slot> Symbols => m_Slots;

    /// <summary>Where a symbol (by its authored index) stands, up from the centre line.</summary>
    public float PositionOf(int symbol) => m_Positions[symbol];

    /// <summary>True from the stop call until the reel has reported its symbol.</summary>
    public bool IsStopping => m_Run is Run.Waiting or Run.Slowing or Run.Snapping;

    /// <summary>
    /// The reel as it is shown: its symbols in a new order (drawn from the life's stream: the screen does
    /// this when it opens), the k-th at <see cref="Spacing"/> × (k − half the reel) from the line.
    /// </summary>
    public void Show()
    {
        var order = Enumerable.Range(0, TotalCount).ToArray();
        Utility.Random.RealRandomArray(order, order.Length);
        Place(order);
        Speed = 0;
        m_Run = Run.Stopped;
    }

    /// <summary>The reel starts to spin; the machine sets its speed from now on.</summary>
    public void Start() => m_Run = Run.Spinning;

    /// <summary>Tells the reel of index <paramref name="slotIndex"/> to stop: it waits that many seconds and a random half second at most.</summary>
    public void StopAnim(int slotIndex)
    {
        m_Index = slotIndex;
        m_Wait = slotIndex + Utility.Random.GetRandomDouble() * StopWaitSpread;
        m_Run = Run.Waiting;
    }

    /// <summary>One frame of <paramref name="deltaTime"/> real seconds: the symbols move, then the stopping run goes on.</summary>
    public void Step(float deltaTime)
    {
        Move();
        switch (m_Run)
        {
            case Run.Waiting:
                m_Wait -= deltaTime;
                if (m_Wait > 0) return;
                m_Run = Run.Slowing;
                Slow();
                return;
            case Run.Slowing:
                Slow();
                return;
            case Run.Snapping:
                Snap();
                return;
        }
    }

    /// <summary>
    /// Stops the reel at once, wherever it is: the symbol nearest the line is put on it and reported. A spin
    /// the screen can no longer show ends this way.
    /// </summary>
    public void StopNow(int slotIndex)
    {
        if (m_Run == Run.Stopped) return;
        m_Index = slotIndex;
        var nearest = Nearest();
        var offset = m_Positions[nearest];
        for (var k = 0; k < TotalCount; k++) m_Positions[k] -= offset;
        Report(nearest);
    }

    void Move()
    {
        var bottom = WrapLine - HalfCount * Spacing;
        for (var k = 0; k < TotalCount; k++)
        {
            m_Positions[k] -= Speed;
            if (m_Positions[k] < bottom) m_Positions[k] += TotalCount * Spacing;
        }
    }

    void Slow()
    {
        if (Speed > 0)
        {
            Speed -= Slowing;
            if (Speed > 1) return;
        }
        m_Target = Nearest();
        Logger.Info(m_Slots[m_Target].ToString());
        m_Run = Run.Snapping;
        Snap();
    }

    void Snap()
    {
        var position = m_Positions[m_Target];
        if (MathF.Abs(position) > SnapDistance)
        {
            Speed = position * SnapShare;
            return;
        }
        Report(m_Target);
    }

    void Report(int symbol)
    {
        Speed = 0;
        m_Run = Run.Stopped;
        StopCallBack?.Invoke(m_Index, m_Slots[symbol].ToString());
    }

    /// <summary>The symbol nearest the centre line; on a tie the earlier one.</summary>
    int Nearest()
    {
        var best = 0;
        for (var k = 1; k < TotalCount; k++)
            if (MathF.Abs(m_Positions[k]) < MathF.Abs(m_Positions[best])) best = k;
        return best;
    }

    void Place(int[] order)
    {
        for (var k = 0; k < order.Length; k++) m_Positions[order[k]] = Spacing * (k - HalfCount);
    }
}
