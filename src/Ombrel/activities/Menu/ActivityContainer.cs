namespace Ombrel;

/// <summary>Where an entry of the activities menu stands: the menu's own list or one of its sub-menus.</summary>
public enum ActivityContainer
{
    /// <summary>The menu's own scrolling list.</summary>
    List,

    /// <summary>The medical-care sub-menu.</summary>
    Medicalcare,

    /// <summary>The entertainment sub-menu.</summary>
    Entertainment,

    /// <summary>The relevant departments.</summary>
    RelevantDepartment,

    /// <summary>The doctor sub-panel, reached from the medical-care sub-menu; its child names start at its scroll view.</summary>
    Doctor,
}
