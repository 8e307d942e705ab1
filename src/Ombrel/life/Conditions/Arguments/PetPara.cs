namespace Ombrel;

/// <summary>Names a catalogue pet (its kind and its breed) in content arguments.</summary>
public sealed class PetPara
{
    public int PetType;

    public int Pet;
}
