using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

// The activities button and the menu behind it, made under the window layer on first use.
public sealed partial class GameCanvas
{
    public Activities? Activities => PanelOf<Activities>(Ombrel.Activities.Template);

    /// <summary>The menu's driving-licence entry once the menu was made, else null.</summary>
    public Widget? DrivinglicensePanel => Panel.Registered.OfType<Activities>().FirstOrDefault()?.LicenseButton.Button;

    void BindActivitiesButton()
    {
        if (ActivitiesGroup != null) Templates.Bind<Button>(ActivitiesGroup, "Button").Click += (_, _) => ShowActivities();
        EffectScreens.Screens = new ActivityPanelScreen(EffectScreens.Screens);
    }

    public Activities? ShowActivities()
    {
        var menu = Activities;
        menu?.ShowPanel();
        return menu;
    }

    // Events that send the player to the activities open the menu itself; the other screens stay as they were.
    sealed class ActivityPanelScreen(IEffectScreens others) : IEffectScreens
    {
        public void ShowDateDialog(Person person, string header, string body, PayCourtTo court) => others.ShowDateDialog(person, header, body, court);
        public void ShowHookUpDialog(Person hookUpPerson, string header, string body) => others.ShowHookUpDialog(hookUpPerson, header, body);
        public void ClubDialog() => others.ClubDialog();
        public void ShowActivityPanel() => Shown?.ShowActivities();
        public void ShowSlotMachine() => others.ShowSlotMachine();
        public void ChangePetName(PetData petData) => others.ChangePetName(petData);
    }
}
