/*
 * Holds the presents that GiftPanel.DrawOffer draws from and checks their content. CheckContent
 * walks the list once and hands each present's effect to CheckEffect, which splits it by gender
 * and age band and passes each band to CheckBand. Findings go into the shared report and the walk
 * carries on, so one run can list faults from several presents. The record string grows at each
 * level, so a finding names the exact field, such as one ending in
 * ".CommodityEffect.Male.Under.Reply[2]".
 */
namespace Ombrel;

/// <summary>
/// The gift shop's catalogue of one language: the presents in order, each found by its position. The
/// shop offers a handful of them at a time, drawn by their chances (<see cref="GiftPanel.DrawOffer"/>).
/// </summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class CommodityDatabase : ICheckedContent
{
    public List<Commodity> Commodities = new();

    /// <summary>The first present with the id, or none.</summary>
    public Commodity? GetCommodity(int instanceId) => Commodities.FirstOrDefault(c => c != null && c.InstanceId == instanceId);

    /// <summary>Authoring: numbers the presents by their positions.</summary>
    public void ResetInstanceId()
    {
        // A null entry is skipped but still uses up its number: present, null, present gives ids 0
        // and 2. Ids go stale when the list is reordered, so number again afterwards.
        for (var i = 0; i < Commodities.Count; i++)
            if (Commodities[i] is { } commodity) commodity.InstanceId = i;
    }

    public void CheckContent(ContentReport report)
    {
        if (!ContentRules.RequireList(report, nameof(Commodities), Commodities)) return;
        // Shared by the whole walk to catch repeats; the comparison is ordinal, so names that
        // differ only in case count as different.
        var names = new HashSet<string>(StringComparer.Ordinal);
        var offered = 0;
        foreach (var (record, commodity, i) in ContentRules.Records(report, nameof(Commodities), Commodities))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", commodity.InstanceId, i);
            ContentRules.RequireUniqueName(report, record + ".Name", commodity.Name, names);
            report.RequireText(record + ".Icon", commodity.Icon);
            ContentRules.RequirePicture(report, record + ".Icon", commodity.Icon);
            if (commodity.ProbabilityOfOccurrence is < 0 or > 100) report.Error(record + ".ProbabilityOfOccurrence", "not a percentage");
            // A chance of 0 can never pass the draw in DrawOffer, so such a present does not help
            // to fill an offer.
            if (commodity.ProbabilityOfOccurrence > 0) offered++;
            ShopContent.RequirePrice(report, record + ".Price", commodity.Price);
            CheckEffect(report, record + ".CommodityEffect", commodity.CommodityEffect);
        }
        // An offer holds up to five presents; with fewer that can come up, every visit shows a short shelf.
        if (offered < GiftPanel.MaxCount)
            report.Error(nameof(Commodities), offered + " presents have a chance to be offered; an offer holds " + GiftPanel.MaxCount);
    }

    static void CheckEffect(ContentReport report, string record, CommodityEffect? effect)
    {
        if (effect == null)
        {
            report.Error(record, "missing");
            return;
        }
        ContentRules.RequireRange(report, record + ".Age", effect.Age);
        if (effect.Age.x < 0) report.Error(record + ".Age", "a negative age");
        foreach (var (gender, bands) in new[] { ("Male", effect.Male), ("Female", effect.Female) })
        {
            if (bands == null)
            {
                report.Error(record + "." + gender, "missing");
                // Goes on to the other gender, so one missing set does not hide faults in the
                // next.
                continue;
            }
            foreach (var (band, taken) in new[] { ("Under", bands.Under), ("Among", bands.Among), ("Above", bands.Above) })
                CheckBand(report, record + "." + gender + "." + band, taken);
        }
    }

    static void CheckBand(ContentReport report, string record, SendGiftEffect? band)
    {
        if (band == null)
        {
            report.Error(record, "missing");
            return;
        }
        // This is a signed change, not a level: -100 can take a closeness of 100 down to 0, and
        // 100 does the reverse.
        if (band.RelationshipValue is < -100 or > 100) report.Error(record + ".RelationshipValue", "beyond the closeness scale of 0..100");
        report.RequireTexts(record + ".Reply", band.Reply, 1);
        // A null list counts as 0 and skips the loop; empty replies are passed over, and
        // GiftPanel.ReplyOf puts its fallback sentence in their place.
        for (var i = 0; i < (band.Reply?.Count ?? 0); i++)
            if (band.Reply![i] is { Length: > 0 } reply && !reply.Contains("{0}", StringComparison.Ordinal))
                report.Error(record + ".Reply[" + i + "]", "does not name the receiver ({0}) in \"" + reply + "\"");
    }
}
