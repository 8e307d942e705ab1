namespace Ombrel.Tests.Frame.Localisation;

/// <summary>A text widget without a window, for localisation tests.</summary>
public sealed class FakeText : ILocalizedText
{
    public string? Text { get; set; }

    public bool IsGone { get; set; }

    public bool IsActive { get; set; } = true;

    public int Writes { get; private set; }

    string? ILocalizedText.Text
    {
        get => Text;
        set { Text = value; Writes++; }
    }
}
