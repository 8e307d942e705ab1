using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>
/// An authored price trend: one step per market tick, step i moving the price within
/// <see cref="RiseAndFallRange"/>[i] percent and offering <see cref="RemaingStockChangeRange"/>[i] percent
/// of the shares. It ends after the shorter of the two lists. Saved inside the player state as the
/// trend a share follows, with the pairs as {"x", "y"} objects.
/// </summary>
public sealed class StockTrend
{
    public int InstanceId;

    public string Name = string.Empty;

    /// <summary>The trend's weight when a new trend is drawn.</summary>
    public int Probability;

    public List<Vector2> RiseAndFallRange = new();

    public List<Vector2> RemaingStockChangeRange = new();
}
