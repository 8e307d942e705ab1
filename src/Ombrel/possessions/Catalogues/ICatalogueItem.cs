namespace Ombrel;

/// <summary>One item of an asset catalogue as the shared lookup and content rules see it.</summary>
public interface ICatalogueItem
{
    /// <summary>The maker's position shifted left by 7 bits, or-ed with the item's position (<see cref="CatalogueId"/>).</summary>
    int CatalogueId { get; }

    string Name { get; }
}
