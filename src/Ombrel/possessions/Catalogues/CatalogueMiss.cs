using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Owned records outlive catalogue edits: a saved asset may name an id the current catalogue lacks. The
/// record then keeps its own saved name and price, and the miss is logged once per catalogue and id.
/// </summary>
public static class CatalogueMiss
{
    static readonly HashSet<(string Catalogue, int Id)> s_Reported = new();

    /// <summary>Logs the first miss of <paramref name="id"/> in <paramref name="catalogue"/>; later ones stay quiet.</summary>
    public static void Report(string catalogue, int id, AssetData asset, string consequence)
    {
        if (s_Reported.Add((catalogue, id)))
            Logger.Error(catalogue + " has no item " + id + " (owned asset " + asset.AssetId + " \"" + asset.Name + "\"); " + consequence);
    }

    /// <summary>Forgets what was reported (the one reset of statics).</summary>
    public static void Forget() => s_Reported.Clear();
}
