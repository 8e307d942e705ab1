namespace Ombrel;

/// <summary>Names a catalogue addiction by its id in content arguments.</summary>
public sealed class AddictionPara
{
    public int Addiction;
}
