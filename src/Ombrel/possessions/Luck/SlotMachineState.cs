namespace Ombrel;

/// <summary>Where a spin of the slot machine is.</summary>
public enum SlotMachineState
{
    /// <summary>The reels speed up or run at full speed.</summary>
    Running = 0,

    /// <summary>The reels are stopping one after the other.</summary>
    SlowDown = 1,

    /// <summary>Idle: a spin may start, and the machine may be left.</summary>
    Stop = 2,
}
