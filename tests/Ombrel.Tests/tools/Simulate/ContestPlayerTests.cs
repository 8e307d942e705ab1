using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class ContestPlayerTests
{
    // Twenty-four lives of seed 7 groom pets, train the horses some of them buy, enter pageants and city races,
    // and win a pageant now and then (a first place comes in about one entry of forty).
    const int Lives = 24, Seed = 7;

    [Fact]
    public void PlayedLivesGroomTrainEnterPageantsAndRacesAndCountPlacesAndPrizes()
    {
        var report = LifeSimulatorTests.Play(Lives, Seed);
        Assert.Equal(0, report.Exceptions.Count);
        Assert.Equal(0, report.Errors.Count);
        var outcomes = report.Choices!.Outcomes;
        string Ours() => string.Join(", ", outcomes.Where(o => o.Key.Split('/')[0] is "groom" or "train" or "pageant" or "race"));
        foreach (var outcome in new[] { "groom/paid", "train/paid", "pageant/place1", "pageant/place5" })
            Assert.True(outcomes.GetValueOrDefault(outcome) > 0, "no " + outcome + " in " + Ours());
        var races = outcomes.Where(o => o.Key.StartsWith("race/place", StringComparison.Ordinal) || o.Key == "race/unplaced").Sum(o => o.Value);
        Assert.True(races > 0, "no race run in " + Ours());
        var pageants = outcomes.Where(o => o.Key.StartsWith("pageant/place", StringComparison.Ordinal)).Sum(o => o.Value);
        // Every entry paid its fee; the first three places of a pageant won their prizes.
        var amounts = report.Choices.Amounts;
        Assert.Equal(pageants * PetCompetitionPanel.RegisterFee + races * EquestrianCompetitionPanel.RegisterFee[0], amounts["contests.fees"]);
        Assert.Equal(Enumerable.Range(1, 3).Sum(p => outcomes.GetValueOrDefault("pageant/place" + p) * PetCompetitionPanel.PrizeOf(p)), amounts["contests.pageantPrizes"]);
    }
}
