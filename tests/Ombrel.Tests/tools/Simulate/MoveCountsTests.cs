/*
 * Checks that MoveCounts ties a kind of move to the player that first counts it and throws when
 * another player uses it.
 */
using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class MoveCountsTests
{
    [Fact]
    public void EachKindIsCountedByOnePlayerOnly()
    {
        var counts = new Dictionary<string, int>();
        var moves = new MoveCounts(counts);
        moves.Count("careers", "job");
        moves.Count("careers", "job", "hired");
        // The call with an outcome raises only "job/hired", so "job" stays at 1.
        Assert.Equal(new Dictionary<string, int> { ["job"] = 1, ["job/hired"] = 1 }, counts);
        var error = Assert.Throws<InvalidOperationException>(() => moves.Count("pets", "job", "hired"));
        Assert.Equal("The move \"job\" is counted by both the careers and the pets player", error.Message);
    }
}
