namespace Ombrel;

/// <summary>The entertainment sub-menu; the activities menu gates its entries.</summary>
public sealed class EntertainmentPanel : Panel
{
    public const string Template = "UI/EntertainmentPanel";

    protected override void OnAwake() => OnClick("Card/Close", HidePanel);
}
