/*
 * One developer with its properties, shown to the shared lookup and content check through explicit
 * interface members.
 */
namespace Ombrel;

/// <summary>A developer of the property catalogue.</summary>
public sealed class RealEstateDevelopers : ICatalogueMaker
{
    /// <summary>
    /// Checked against the developer's place in the list, on which its property ids build: place 2
    /// gives ids 256 to 383.
    /// </summary>
    public int InstanceId;

    public string Icon = string.Empty;

    public string Name = string.Empty;

    public string Introduction = string.Empty;

    public List<RealEstate> RealEstates = new();

    int ICatalogueMaker.InstanceId => InstanceId;
    string ICatalogueMaker.Icon => Icon;
    string ICatalogueMaker.Name => Name;
    string ICatalogueMaker.Introduction => Introduction;
    IEnumerable<ICatalogueItem> ICatalogueMaker.Items => RealEstates ?? new List<RealEstate>();
}
