namespace Ombrel;

/// <summary>One maker of an asset catalogue (brand, shipyard, factory, developer) with its items.</summary>
public interface ICatalogueMaker
{
    int InstanceId { get; }

    string Icon { get; }

    string Name { get; }

    string Introduction { get; }

    IEnumerable<ICatalogueItem> Items { get; }
}
