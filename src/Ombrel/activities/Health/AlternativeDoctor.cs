namespace Ombrel;

/// <summary>The four alternative therapies, in the order of their buttons.</summary>
public enum AlternativeDoctor
{
    Acupuncture = 0,
    Chiropractor = 1,
    HomeopathicDoctor = 2,
    ColonHydrotherapy = 3,
}
