namespace Ombrel;

/// <summary>One item of a maker's market page at the price the page asks for it this visit.</summary>
public readonly record struct MarketOffer<TItem>(TItem Item, long Price) where TItem : class, ICatalogueItem;
