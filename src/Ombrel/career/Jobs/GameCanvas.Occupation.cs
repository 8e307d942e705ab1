namespace Ombrel;

public sealed partial class GameCanvas
{
    /// <summary>The occupation panel, made under the window layer the first time it is asked for.</summary>
    public Occupation? OccupationPanel
    {
        get
        {
            var panel = Panel.Of<Occupation>(Occupation.Template);
            MyOccupation = panel?.Widget;
            return panel;
        }
    }
}
