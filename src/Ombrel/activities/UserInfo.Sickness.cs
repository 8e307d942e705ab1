using Ombrel.Engine;

namespace Ombrel;

// Every way a sickness or an addiction reaches the player goes through here.
public sealed partial class UserInfo
{
    /// <summary>The player catches <paramref name="sick"/> unless already carrying it; none reports an unknown sickness.</summary>
    public void GetSick(Sick? sick)
    {
        if (Me is not { } me) return;
        if (sick != null && me.HasSick(sick.Name)) return;
        me.GetSick(sick);
    }

    public void Cure(string sickName) => Me?.Cure(sickName);

    public void GetAddication(Addiction? addiction) => Me?.GetAddication(addiction);

    /// <summary>
    /// Adds <paramref name="value"/> percent to this year's chance of the addiction named
    /// <paramref name="key"/> and rolls against the running total. One addiction a year at most: once
    /// caught, no roll gives another until a rehabilitation clears the flag.
    /// </summary>
    public void IncreaseAddictionProbability(string key, int value)
    {
        var year = ThisYear();
        year.AddictionProbabilityDictionary.TryGetValue(key, out var total);
        total += value;
        year.AddictionProbabilityDictionary[key] = total;
        if ((int)(MT19937.Real2() * 100) >= total)
        {
            Logger.Info("未染上任何瘾");
            return;
        }
        var table = Database.Instance.GetDatabase<SickDatabase>();
        if (table == null || year.IsAddication) return;
        // Only an addiction really caught sets the flag: a name the catalogue lacks leaves the player free.
        if (table.GetAddiction(key) is not { } addiction) return;
        GetAddication(addiction);
        year.IsAddication = true;
    }
}
