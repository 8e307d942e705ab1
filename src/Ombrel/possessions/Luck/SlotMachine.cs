using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The three-reel slot machine as plain state, stepped once a frame (<see cref="Step"/>). The player picks a
/// bet from five amounts fitted to their wealth (<see cref="RefeshDropDownValue"/>) and spins
/// (<see cref="Spin"/>): the bet is paid, the reels speed up for two seconds, run at full speed until four,
/// then stop one after the other. When all three have stopped (<see cref="ShowResult"/>) three equal symbols
/// pay the bet times the symbol's multiplier, and every finished spin feeds the gambling habit. The machine
/// cannot be left while it spins; a spin the screen stops showing ends at once (<see cref="Settle"/>), with
/// the reels where they are, and pays as any other.
/// </summary>
public sealed class SlotMachine
{
    /// <summary>The reels speed up until this many seconds into a spin...</summary>
    public const float StartUpSeconds = 2f;

    /// <summary>...and run at full speed until this many.</summary>
    public const float FullSpeedUntil = 4f;

    /// <summary>Full speed, in the screen's units per frame.</summary>
    public const float MaxSpeed = 40f;

    /// <summary>How the reels speed up over the first seconds (eased from 0 to full speed).</summary>
    public const Ease StartUpCurve = Ease.InQuad;

    /// <summary>How many amounts the bet list offers.</summary>
    public const int OfferedBets = 5;

    /// <summary>How much each finished spin adds to this year's chance of the gambling habit.</summary>
    public const int AddictionStep = 1;

    /// <summary>What three equal symbols pay, as a multiple of the bet.</summary>
    public static IReadOnlyDictionary<Slot, int> Multipliers { get; } = new Dictionary<Slot, int>
    {
        [Slot.Banana] = 2,
        [Slot.Cherry] = 10,
        [Slot.Watermelon] = 50,
        [Slot.Seven] = 250,
    };

    /// <summary>Every bet the machine takes, from the smallest.</summary>
    public static IReadOnlyList<long> BetLadder { get; } = new long[]
    {
        100, 500, 1000, 5000, 10000, 50000, 100000, 500000, 1000000, 5000000, 10000000, 50000000,
        100000000, 500000000, 1000000000, 5000000000, 10000000000,
    };

    /// <summary>
    /// The symbols of each reel, in their authored order. The rarer the symbol the more it pays: with these
    /// twelve a spin wins about one time in nine and gives back about nine tenths of what is bet.
    /// </summary>
    public static IReadOnlyList<Slot> ReelSymbols { get; } = new[]
    {
        Slot.Banana, Slot.Cherry, Slot.Banana, Slot.Watermelon, Slot.Banana, Slot.Cherry,
        Slot.Seven, Slot.Banana, Slot.Cherry, Slot.Watermelon, Slot.Banana, Slot.Cherry,
    };

    readonly SlotScroll[] m_SlotScrolls;
    readonly Dictionary<int, Slot> m_SlotsResult = new();
    long m_PlayerBet;
    float m_Time;

    public SlotMachine()
    {
        m_SlotScrolls = new SlotScroll[3];
        for (var i = 0; i < m_SlotScrolls.Length; i++)
            m_SlotScrolls[i] = new SlotScroll(ReelSymbols) { StopCallBack = ShowResult };
        State = SlotMachineState.Stop;
    }

    static UserInfo Player => UserInfo.Instance;

    /// <summary>The three reels, from the left.</summary>
    public IReadOnlyList<SlotScroll> SlotScrolls => m_SlotScrolls;

    public SlotMachineState State { get; private set; }

    /// <summary>The win line of the last spin ("" when it won nothing).</summary>
    public string TipText { get; private set; } = "";

    /// <summary>The bet of the current or last spin.</summary>
    public long PlayerBet => m_PlayerBet;

    /// <summary>Seconds since the current spin started.</summary>
    public float Time => m_Time;

    /// <summary>The symbols the reels stopped on so far, by reel.</summary>
    public IReadOnlyDictionary<int, Slot> SlotsResult => m_SlotsResult;

    /// <summary>The machine as the screen opens: idle, no win line, the reels in a new order.</summary>
    public void OnShown()
    {
        TipText = "";
        State = SlotMachineState.Stop;
        foreach (var reel in m_SlotScrolls) reel.Show();
    }

    /// <summary>
    /// The five bets offered to a player with <paramref name="money"/>: from the ladder's amount nearest to a
    /// tenth of the money (the lower on a tie), at most the twelfth, so that five always follow. No money or a
    /// debt is offered the smallest five.
    /// </summary>
    public static IReadOnlyList<long> RefeshDropDownValue(long money)
    {
        var target = (long)(money * 0.1);
        var nearest = 0;
        // The distances in double precision: in single precision a fortune past about 10^17 finds every amount
        // equally far and would be offered the smallest bets.
        for (var i = 1; i < BetLadder.Count; i++)
            if (Math.Abs(BetLadder[i] - (double)target) < Math.Abs(BetLadder[nearest] - (double)target)) nearest = i;
        var first = Math.Min(nearest, BetLadder.Count - OfferedBets);
        return BetLadder.Skip(first).Take(OfferedBets).ToList();
    }

    /// <summary>How a bet reads in the list.</summary>
    public static string BetCaption(long amount) => "¥" + Utility.Text.FormatNumber(amount);

    /// <summary>
    /// Starts a spin on the bet shown in the list (<paramref name="shownBet"/>, as <see cref="BetCaption"/>
    /// writes it). Only an idle machine spins; a bet that does not read as a number, or one above the balance,
    /// is refused with a notice and nothing is paid. Returns whether the spin started.
    /// </summary>
    public bool Spin(string? shownBet)
    {
        if (State != SlotMachineState.Stop) return false;
        m_SlotsResult.Clear();
        TipText = "";
        var digits = (shownBet ?? "").Replace("¥", "").Replace(",", "");
        if (!long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var bet))
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("下注出错，请重新下注"), Display.AddLast);
            return false;
        }
        if (Player.Money < bet)
        {
            Dialog.Instance.ShowNoMoneyDialog();
            return false;
        }
        m_PlayerBet = bet;
        Player.UpdateMoney(-bet);
        State = SlotMachineState.Running;
        m_Time = 0;
        foreach (var reel in m_SlotScrolls) reel.Start();
        Player.AnalyticsData?.Event("Gambling");
        return true;
    }

    /// <summary>
    /// One frame of <paramref name="unscaledDeltaTime"/> real seconds: while running, the reels speed up,
    /// run at full speed, and from <see cref="FullSpeedUntil"/> are told to stop; then every reel moves.
    /// </summary>
    public void Step(float unscaledDeltaTime)
    {
        if (State == SlotMachineState.Running)
        {
            m_Time += unscaledDeltaTime;
            if (m_Time < StartUpSeconds)
                SetSpeed(Easing.Evaluate(StartUpCurve, m_Time * (1f / StartUpSeconds)) * MaxSpeed);
            else if (m_Time < FullSpeedUntil)
                SetSpeed(MaxSpeed);
            else
            {
                State = SlotMachineState.SlowDown;
                for (var i = 0; i < m_SlotScrolls.Length; i++) m_SlotScrolls[i].StopAnim(i);
            }
        }
        if (State == SlotMachineState.Stop) return;
        foreach (var reel in m_SlotScrolls) reel.Step(unscaledDeltaTime);
    }

    /// <summary>
    /// A reel has stopped on the symbol named <paramref name="result"/>. Once all three have, three equal
    /// symbols pay the bet times their multiplier (the win line says so), the machine is idle again, and the
    /// gambling habit grows, won or lost; this end of a spin is an action of its own.
    /// </summary>
    public void ShowResult(int slotIndex, string result)
    {
        if (Enum.GetNames<Slot>().Contains(result)) m_SlotsResult[slotIndex] = Enum.Parse<Slot>(result);
        if (!Enumerable.Range(0, m_SlotScrolls.Length).All(m_SlotsResult.ContainsKey)) return;
        ShownScreens.Act(() =>
        {
            var first = m_SlotsResult[0];
            if (m_SlotsResult.Values.All(s => s == first))
            {
                var multiplier = Multipliers[first];
                var won = m_PlayerBet * multiplier;
                TipText = Utility.Text.Format(L.GetString("{0}倍，共计¥{1}"), multiplier, Utility.Text.FormatNumber(won));
                Player.UpdateMoney(won);
            }
            State = SlotMachineState.Stop;
            Player.IncreaseAddictionProbability(L.GetString(SickDatabase.GamblingAddiction), AddictionStep);
        });
    }

    /// <summary>Whether the machine may be left now; while it spins the player is told it cannot be.</summary>
    public bool CloseSlotMachine()
    {
        if (State == SlotMachineState.Stop) return true;
        Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("游戏机正在运行，无法退出"), Display.AddLast);
        return false;
    }

    /// <summary>
    /// Ends a spin at once (the screen is taken away while the reels turn): every reel still turning stops on
    /// the symbol nearest its line, and the spin is paid and counted as any other. An idle machine is left alone.
    /// </summary>
    public void Settle()
    {
        if (State == SlotMachineState.Stop) return;
        for (var i = 0; i < m_SlotScrolls.Length && State != SlotMachineState.Stop; i++) m_SlotScrolls[i].StopNow(i);
    }

    void SetSpeed(float speed)
    {
        foreach (var reel in m_SlotScrolls) reel.Speed = speed;
    }
}
