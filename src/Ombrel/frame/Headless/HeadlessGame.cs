using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The game without a window, built from nothing: every static forgotten (<see cref="Statics.ResetAll"/>),
/// the random sources set from one life seed (<see cref="LifeSeed"/>), the start-up configuration, the
/// profile of the data folder, the content store and localisation, and the scene "Game" with the dialog
/// queue drawn by a <see cref="HeadlessDialogPresenter"/> that answers by a policy. Logic tests, the life
/// simulator and the benchmarks stand on it; disposing forgets everything again.
/// <code>
/// using var game = HeadlessGame.Start(seed: 7, policy: DialogAnswerPolicy.First);
/// game.NextYear();
/// game.Step(30);
/// </code>
/// The data folder and assets folder are the caller's (a test scope's or the tool's command line).
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    HeadlessGame(HeadlessDialogPresenter dialogs) => Dialogs = dialogs;

    /// <summary>The dialogs shown, waiting and answered.</summary>
    public HeadlessDialogPresenter Dialogs { get; }

    /// <summary>The life seed, or null when the clock seeds the life.</summary>
    public int? Seed => LifeSeed.Seed;

    /// <summary>
    /// Builds the game. <paramref name="seed"/> null draws from the clock; <paramref name="language"/>
    /// null keeps the profile's language.
    /// </summary>
    public static HeadlessGame Start(int? seed = null, DialogAnswerPolicy? policy = null, SystemLanguage? language = null)
    {
        Statics.ResetAll();
        LifeSeed.Use(seed);
        Logger.Info(LifeSeed.Describe());
        // The start-up configuration switches the log as the build asks; whoever runs the headless game
        // decides that for itself.
        var logEnabled = Logger.Enabled;
        GameCanvas.RuntimeInitializeLoad();
        Logger.Enabled = logEnabled;
        _ = PlayerGuid.Instance;
        if (language is { } l) LocalizationManager.Instance.ChangeLanguage(l);
        else _ = LocalizationManager.Instance;
        _ = Database.Instance;
        var dialogs = HeadlessDialogPresenter.Install();
        dialogs.Policy = policy ?? DialogAnswerPolicy.None;
        return new HeadlessGame(dialogs);
    }

    /// <summary>Runs frames (clock, behaviours, routines, tweens, the dialog policy).</summary>
    public void Step(int frames = 1) => Dialogs.Step(frames);

    public void StepSeconds(double seconds) => Dialogs.StepSeconds(seconds);

    /// <summary>One year turn, as the next-year button runs it (without its cool-down), then one frame.</summary>
    public void NextYear()
    {
        EventTimeline.Instance.GrowUp();
        Step();
    }

    public void Dispose()
    {
        Dialogs.Dispose();
        Statics.ResetAll();
    }
}
