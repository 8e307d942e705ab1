/*
 * One shipyard with its vessels, shown to the shared lookup and content check through explicit
 * interface members.
 */
namespace Ombrel;

/// <summary>A shipyard of the vessel catalogue.</summary>
public sealed class YachtManufacturer : ICatalogueMaker
{
    public string Icon = string.Empty;

    public int InstanceId;

    public string Name = string.Empty;

    public string Introduction = string.Empty;

    public List<Yacht> Yachts = new();

    int ICatalogueMaker.InstanceId => InstanceId;
    string ICatalogueMaker.Icon => Icon;
    string ICatalogueMaker.Name => Name;
    string ICatalogueMaker.Introduction => Introduction;
    /// <summary>
    /// The fallback keeps a null list from throwing in the loops of the lookup and the check.
    /// </summary>
    IEnumerable<ICatalogueItem> ICatalogueMaker.Items => Yachts ?? new List<Yacht>();
}
