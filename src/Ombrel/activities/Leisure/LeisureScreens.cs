namespace Ombrel;

/// <summary>The leisure entries of the activities menu (gym, yoga, library, cinema, bar) and the bar that events send the player to.</summary>
public static class LeisureScreens
{
    public static void Plug()
    {
        ActivityMenu.Fill(ActivityMenu.Exercise, () => MindAndBodyPanel.ExerciseBody());
        ActivityMenu.Fill(ActivityMenu.YogaGym, () => MindAndBodyPanel.Meditation());
        ActivityMenu.Fill(ActivityMenu.Library, () => MindAndBodyPanel.GoToLibrary());
        ActivityMenu.Fill(ActivityMenu.Movie, () => MindAndBodyPanel.GoToMovie());
        ActivityMenu.Fill(ActivityMenu.Club, () => ClubPanel.ShowClubDialog());
        EffectSlots.Bar.Fill(() => ClubPanel.ClubDialog());
    }
}
