using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class PetPlayerTests
{
    // Twelve lives of seed 1 buy, play with, feed and sell pets, and see some born and some die.
    const int Lives = 12, Seed = 1;

    [Fact]
    public void PlayedLivesBuyPlayFeedAndSellPetsAndCountThePetsOwnedBornAndDead()
    {
        var report = LifeSimulatorTests.Play(Lives, Seed);
        Assert.Equal(0, report.Exceptions.Count);
        Assert.Equal(0, report.Errors.Count);
        var outcomes = report.Choices!.Outcomes;
        foreach (var outcome in new[] { "petShop/bought", "petPlay/closer", "petFeed/paid", "petSell/sold", "petOwned/bought", "petOwned/born", "petDied/oldAge" })
            Assert.True(outcomes.GetValueOrDefault(outcome) > 0, "no " + outcome + " in " + string.Join(", ", outcomes.Where(o => o.Key.StartsWith("pet"))));
        // Every pet bought in the shop is counted once among the pets the player came to own.
        Assert.Equal(outcomes["petShop/bought"], outcomes["petOwned/bought"]);
    }
}
