/*
 * Holds the services that grooming and horse training sell, looked up by the ids a breed lists,
 * and reports records that break the table's rules.
 */
namespace Ombrel;

/// <summary>The grooming services and horse training items of one language; ids are positions.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class PetCosmetologyDatabase : ICheckedContent
{
    public List<PetCosmetology> PetCosmetologies = new();

    /// <summary>
    /// Scans stored ids rather than indexing, so an unknown id gives null, which PetService.Offered
    /// drops.
    /// </summary>
    public PetCosmetology? FindPetCosmetology(int instanceId) => PetCosmetologies.FirstOrDefault(c => c != null && c.InstanceId == instanceId);

    public void CheckContent(ContentReport report)
    {
        if (!ContentRules.RequireList(report, nameof(PetCosmetologies), PetCosmetologies)) return;
        foreach (var (record, service, i) in ContentRules.Records(report, nameof(PetCosmetologies), PetCosmetologies))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", service.InstanceId, i);
            report.RequireText(record + ".Name", service.Name);
            // Payment subtracts the cost, so -50 would add 50 to the player's money; 0 is reported
            // too.
            if (service.Cost <= 0) report.Error(record + ".Cost", "not a positive price");
        }
    }
}
