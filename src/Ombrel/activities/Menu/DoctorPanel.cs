namespace Ombrel;

/// <summary>The doctor sub-panel of the medical-care sub-menu; the activities menu gates its entries.</summary>
public sealed class DoctorPanel : Panel
{
    public const string Template = "UI/DoctorPanel";

    protected override void OnAwake() => OnClick("Card/Close", HidePanel);
}
