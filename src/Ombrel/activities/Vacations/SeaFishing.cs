namespace Ombrel;

/// <summary>
/// Sea fishing as the holiday panel's last row: its picture and name. The trip itself (the vessel check, the
/// fishing spots, the game) plugs into <see cref="VacationSlots.SeaFishing"/>.
/// </summary>
public sealed class SeaFishing
{
    public string Icon = string.Empty;

    public string Name = string.Empty;
}
