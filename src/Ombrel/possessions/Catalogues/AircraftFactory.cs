/*
 * One factory with its aircraft, shown to the shared lookup and content check through explicit
 * interface members.
 */
namespace Ombrel;

/// <summary>A factory of the aircraft catalogue.</summary>
public sealed class AircraftFactory : ICatalogueMaker
{
    public string Icon = string.Empty;

    public int InstanceId;

    public string Name = string.Empty;

    public string Introduction = string.Empty;

    public List<Aircraft> Aircraft = new();

    int ICatalogueMaker.InstanceId => InstanceId;
    string ICatalogueMaker.Icon => Icon;
    string ICatalogueMaker.Name => Name;
    string ICatalogueMaker.Introduction => Introduction;
    /// <summary>
    /// A null list reads as empty, so a lookup passes over the factory and the check reports an
    /// empty list.
    /// </summary>
    IEnumerable<ICatalogueItem> ICatalogueMaker.Items => Aircraft ?? new List<Aircraft>();
}
