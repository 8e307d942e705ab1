using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The bar: a choice of up to three bars of the content's list, and the visit. Every visit feeds this
/// year's chance of the drink habit; the year's first also cheers the player by the evening's pleasure and
/// may start an event of the bar's pool. Events send the player here too (the effect "GoToBar").
/// </summary>
public static class ClubPanel
{
    public const string YearKey = "GoToClub";
    public const string Pool = "Club";

    /// <summary>The bars one choice offers at most.</summary>
    public const int Choices = 3;

    /// <summary>The happiness of a full pleasure bar.</summary>
    public const int MostPleasure = 20;

    /// <summary>The chance that the year's first visit tries an event of the pool.</summary>
    public const double EventChance = 0.5;

    /// <summary>The entertainment menu's bar entry.</summary>
    public static DialogData ShowClubDialog() => ClubDialog();

    /// <summary>
    /// The choice: up to three distinct names drawn from the list, in the order drawn. A bar is chosen by
    /// its button; with no bar names at all there is only the way back.
    /// </summary>
    public static DialogData ClubDialog()
    {
        var dialog = DialogData.Closable(DialogStyle.Activity)
            .WithBand(L.GetString("娱乐"))
            .WithTitle(L.GetString("酒吧"))
            .AddText(L.GetString("你想要去哪一个酒吧？"));
        var names = Database.Instance.GetDatabase<TextDatabase>()?.Clubs.ToList() ?? new List<string>();
        for (var i = 0; i < Choices && names.Count > 0; i++)
        {
            var club = names[Utility.Random.GetRandom(names.Count)];
            dialog.AddOption(club, () => ShowGoToClubResult(club));
            names.Remove(club);
        }
        if (dialog.Options.Count == 0) dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The evening at the bar, its pleasure drawn from 0 to 1, both ends possible.</summary>
    public static LeisureVisit ShowGoToClubResult(string club) => Visit(club, EngineRandom.Range(0f, 1f));

    /// <summary>The evening at the bar with the given pleasure (0 to 1).</summary>
    public static LeisureVisit Visit(string club, float pleasure)
    {
        Panel.HideAllPanel();
        var dialog = DialogData.TapToClose(DialogStyle.Activity)
            .WithBand(L.GetString("娱乐"))
            .WithTitle(L.GetString("前往..."))
            .AddText(Utility.Text.Format(L.GetString("你到了{0}酒吧"), club))
            .AddRow(new DialogRow(DialogRowKind.EasySlider) { Text = L.GetString("愉悦"), Value = pleasure });
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        var user = UserInfo.Instance;
        user.IncreaseAddictionProbability(L.GetString("酒瘾"), 1);
        if (!user.ThisYear().IsFirstDoSomething(YearKey)) return LeisureVisit.Visited;
        user.UpdateHappiness(Happiness(pleasure));
        return MT19937.Real2() < EventChance && EventTimeline.Instance.RandomForEvent(Pool) ? LeisureVisit.EventStarted : LeisureVisit.FirstOfYear;
    }

    /// <summary>The year's first evening cheers by the pleasure's share of 20, truncated: 0.96 gives 19.</summary>
    public static int Happiness(float pleasure) => (int)(pleasure * MostPleasure);
}
