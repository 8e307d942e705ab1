namespace Ombrel;

/// <summary>The games of luck and charity plug in: the activities menu's three entries and the gambling urge of the content.</summary>
public static class LuckScreens
{
    public static void Plug()
    {
        ActivityMenu.Fill(ActivityMenu.Lottery, () => Panel.Of<LotteryKioskPanel>(LotteryKioskPanel.Template)?.ShowPanel());
        ActivityMenu.Fill(ActivityMenu.SlotMachine, OpenSlotMachine);
        ActivityMenu.Fill(ActivityMenu.CharitableActivities, () => Panel.Of<CharitableActivitiesPanel>(CharitableActivitiesPanel.Template)?.ShowPanel());
        EffectSlots.SlotMachine.Fill(OpenSlotMachine);
    }

    static void OpenSlotMachine() => Panel.Of<SlotMachinePanel>(SlotMachinePanel.Template)?.ShowPanel();
}
