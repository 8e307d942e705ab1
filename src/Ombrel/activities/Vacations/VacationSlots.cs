namespace Ombrel;

/// <summary>
/// The two trips of the holiday panel that are screens of their own: the self-driving tour and sea fishing.
/// Their folder fills these slots (the car or vessel check and the trip's dialogs); until then the row
/// opens a plain notice and nothing is paid.
/// </summary>
public static class VacationSlots
{
    /// <summary>The self-driving row: the car check, then the tour's planning dialog.</summary>
    public static readonly ScreenSlot SelfDrivingTour = new("Vacation/SelfDrivingTour", () => NotOpenYet(Table?.SelfDrivingTour.Name));

    /// <summary>The sea-fishing row: the vessel check, then the fishing trip's planning dialog.</summary>
    public static readonly ScreenSlot SeaFishing = new("Vacation/SeaFishing", () => NotOpenYet(Table?.SeaFishing.Name));

    static VacationDatabase? Table => Database.Instance.GetDatabase<VacationDatabase>();

    static void NotOpenYet(string? name) =>
        Dialog.Instance.ShowResultDialog(string.IsNullOrEmpty(name) ? L.GetString("度假") : name, L.GetString("这项活动还没有开放"), Display.AddLast);
}
