namespace Ombrel;

/// <summary>Changes to a person's six attributes, each of either sign.</summary>
public sealed class HumanProperty
{
    public int Eq;

    public int Happiness;

    public int Health;

    public int Looks;

    public int Moral;

    public int Iq;
}
