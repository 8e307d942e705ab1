namespace Ombrel;

/// <summary>The holiday screen's last two rows, the tour by car and sea fishing, and the fishing game's screen.</summary>
public static class TourScreens
{
    public static void Plug()
    {
        VacationSlots.SelfDrivingTour.Fill(() => VacationPanel.CheckCarsForTour());
        VacationSlots.SeaFishing.Fill(() => VacationPanel.CheckVesselsForFishing());
        SeaFishingGame.Screen.Fill(() => SeaFishingScreen.Open());
    }
}
