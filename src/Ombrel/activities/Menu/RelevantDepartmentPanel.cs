namespace Ombrel;

/// <summary>The relevant departments: the social-security office and the police station's two changes; the activities menu gates its entries.</summary>
public sealed class RelevantDepartmentPanel : Panel
{
    public const string Template = "UI/RelevantDepartmentPanel";

    protected override void OnAwake() => OnClick("Card/Close", HidePanel);
}
