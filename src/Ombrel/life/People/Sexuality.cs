namespace Ombrel;

/// <summary>Saved as its number; every new person starts <see cref="Heterosexual"/>.</summary>
public enum Sexuality
{
    Heterosexual = 0,
    Homosexual = 1,
    Bisexual = 2,
}
