namespace Ombrel;

/// <summary>What the main screen offers: the normal buttons, the prison's, or the dead mode's ways on.</summary>
public enum MainScreenMode
{
    Normal,
    Prison,
    Dead,
}
