using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The view of the player in the main screen's header and in the profile panel. It keeps no state: every
/// operation reads the player (<see cref="UserInfo.Me"/>) and writes widgets.
/// </summary>
public sealed partial class PlayerInfo : MonoSingleton<PlayerInfo>
{
    /// <summary>The header belongs to the main scene: never made without it.</summary>
    protected override bool EndsWithScene => true;

    /// <summary>The header while the main screen is in the scene; none in a headless game.</summary>
    public static PlayerInfo? Shown => HasInstance ? Instance : null;

    public void UpdateMoneyUI() { }
    public void UpdateHappinessUI() { }
    public void UpdateHealthUI() { }
    public void UpdateIQUI() { }
    public void UpdateLooksUI() { }
    public void UpdateEQUI() { }
    public void UpdateMoralUI() { }
}
