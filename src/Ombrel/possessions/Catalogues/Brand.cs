namespace Ombrel;

/// <summary>A car maker of the car catalogue.</summary>
public sealed class Brand : ICatalogueMaker
{
    public int InstanceId;

    /// <summary>Asset path of the maker's picture.</summary>
    public string Icon = string.Empty;

    public string Name = string.Empty;

    public string Introduction = string.Empty;

    public List<Car> Cars = new();

    int ICatalogueMaker.InstanceId => InstanceId;
    string ICatalogueMaker.Icon => Icon;
    string ICatalogueMaker.Name => Name;
    string ICatalogueMaker.Introduction => Introduction;
    IEnumerable<ICatalogueItem> ICatalogueMaker.Items => Cars ?? new List<Car>();
}
