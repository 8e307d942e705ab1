namespace Ombrel.Simulate;

/// <summary>
/// The simulated players of a life, one per feature, in the order they act after each year turn. A new
/// feature's player is one line here (and its own file).
/// </summary>
public static class BetweenTurnPlayers
{
    /// <summary>Each player made for one life from the life's seed and the run's counts.</summary>
    public static readonly IReadOnlyList<Func<int, MoveCounts, BetweenTurnPlayer>> All = new Func<int, MoveCounts, BetweenTurnPlayer>[]
    {
        (seed, counts) => new CareerPlayer(seed, counts),
        (seed, counts) => new FamilyPlayer(seed, counts),
        (seed, counts) => new AssetPlayer(seed, counts),
        (seed, counts) => new FamilyShopsPlayer(seed, counts),
        (seed, counts) => new StockPlayer(seed, counts),
        (seed, counts) => new VacationPlayer(seed, counts),
        (seed, counts) => new LovePlayer(seed, counts),
        (seed, counts) => new LeisurePlayer(seed, counts),
        (seed, counts) => new PetPlayer(seed, counts),
        (seed, counts) => new ContestPlayer(seed, counts),
        (seed, counts) => new HealthPlayer(seed, counts),
        (seed, counts) => new TourPlayer(seed, counts),
        (seed, counts) => new LuckPlayer(seed, counts),
    };

    /// <summary>The players of the life of this seed.</summary>
    public static List<BetweenTurnPlayer> For(int seed, MoveCounts counts) => All.Select(make => make(seed, counts)).ToList();
}
