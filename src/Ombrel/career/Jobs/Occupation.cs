using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// What an unemployed or retired player, or one looking for another job, opens from the status button: the
/// job listings, and the ways into a university and into the army.
/// </summary>
public sealed class Occupation : Panel
{
    public const string Template = "UI/Occupation";

    public JobPanel JobPanel { get; private set; } = null!;

    protected override void OnAwake()
    {
        JobPanel = Scene.AddBehaviour(Bind<Widget>("Card/JobPanel"), new JobPanel());
        OnClick("Card/University", () => GameCanvas.ShowEducationPanel());
        OnClick("Card/Army", () => GameCanvas.ShowMilitaryPanel());
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>Every opening is a new visit to the job market: its coin tosses are drawn then, and kept while the panel is open.</summary>
    protected override void OnOpening() => JobPanel.Init();
}
