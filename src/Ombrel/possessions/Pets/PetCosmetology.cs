namespace Ombrel;

/// <summary>One paid grooming service, or for horses a training item, with what it changes.</summary>
public sealed class PetCosmetology
{
    public int InstanceId;

    public string Name = string.Empty;

    public int Cost;

    public int Looks;

    /// <summary>Carried by the content; no rule applies it.</summary>
    public int Life;

    public int Happiness;

    public int Health;

    /// <summary>The change of the owner's happiness.</summary>
    public int PlayerHappiness;

    public float Energy;
}
