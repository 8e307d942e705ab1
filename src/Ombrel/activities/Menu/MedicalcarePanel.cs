namespace Ombrel;

/// <summary>The medical-care sub-menu; the activities menu gates its entries.</summary>
public sealed class MedicalcarePanel : Panel
{
    public const string Template = "UI/MedicalcarePanel";

    protected override void OnAwake() => OnClick("Card/Close", HidePanel);
}
