namespace Ombrel;

/// <summary>Names a catalogue sickness by its id in content arguments.</summary>
public sealed class SickPara
{
    public int Sick;
}
