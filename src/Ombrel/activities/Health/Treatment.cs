namespace Ombrel;

/// <summary>How one treatment of a doctor's plan ended.</summary>
public enum Treatment
{
    /// <summary>A paying player without the price: nothing paid, nothing changed.</summary>
    Refused,
    Cured,
    /// <summary>The cure chance failed: the sickness stays and nothing is paid.</summary>
    Failed,
    /// <summary>The sickness was gone before the treatment began (another plan cured it).</summary>
    NoLongerIll,
}
