namespace Ombrel;

/// <summary>One row of a shop's offer: the catalogue item and the price drawn for it for this visit.</summary>
public readonly record struct Priced<T>(T Item, int Price);
