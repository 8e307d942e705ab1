namespace Ombrel;

/// <summary>
/// The screens that fill slots, one line each: a screen's folder owns its plug (a static method that fills
/// the slots it serves), and this list is the one place that names it. The plugs run once per game, before
/// the first slot is used; the one reset empties the slots so that the next game plugs them afresh.
/// </summary>
public static class ScreenPlugs
{
    static readonly Action[] s_Plugs =
    {
        ActivityMenu.Plug,
        ActivityPetPanel.Plug,
        CareerScreens.Plug,
        FamilyShops.Plug,
        HealthScreens.Plug,
        LeisureScreens.Plug,
        LovePanel.Plug,
        LuckScreens.Plug,
        PlayerInfo.Plug,
        PetPanel.Plug,
        TourScreens.Plug,
        VacationPanel.Plug,
    };

    static bool s_Plugged;

    /// <summary>Runs every plug, once.</summary>
    public static void EnsurePlugged()
    {
        if (s_Plugged) return;
        s_Plugged = true;
        foreach (var plug in s_Plugs) plug();
    }

    internal static void Reset()
    {
        ScreenSlots.EmptyAll();
        s_Plugged = false;
    }
}
