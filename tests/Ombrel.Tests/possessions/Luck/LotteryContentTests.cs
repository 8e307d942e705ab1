namespace Ombrel.Tests.Possessions.Luck;

/// <summary>
/// The shipped pool "Lottery" that may follow a game at the kiosk: every tree's root holds for some player who
/// plays there (at 30, 50 or 65), one holds from the first card on, and the habit the kiosk feeds is the one the kiosk's tree
/// asks for, in both languages.
/// </summary>
public sealed class LotteryContentTests : IDisposable
{
    readonly LocalizationTestScope m_Assets = new(shippedAssets: true);
    readonly HeadlessGame m_Game = HeadlessGame.Start(7, language: SystemLanguage.ChineseSimplified);

    public void Dispose()
    {
        m_Game.Dispose();
        m_Assets.Dispose();
    }

    /// <summary>The players a game at the kiosk leaves, each set up as its games would leave it.</summary>
    static readonly string[] s_Players = { "first card", "twenty cards", "jackpot", "hooked", "quiz winner", "twenty cards at fifty", "twenty cards at sixty-five" };

    static Person Player(string who)
    {
        PersonCollection.Instance.Reset();
        // The kiosk's trees are spread over the years of a player who keeps coming back.
        var me = PeopleTestScope.Player(Gender.Female, who.EndsWith("at fifty") ? 50 : who.EndsWith("at sixty-five") ? 65 : 30);
        var user = UserInfo.Instance;
        user.YearData = new YearData(me);
        user.LotteryPurchaseNumber = who.StartsWith("twenty cards") ? 20 : 1;
        user.LotteryFirstPrize = who == "jackpot";
        user.HasGetSuperBrainBigReward = who == "quiz winner";
        // Hooked the way the kiosk hooks: its visits raise the habit's chance until it is caught.
        if (who == "hooked")
            for (var visit = 0; visit < 20 && me.Addictions.Count == 0; visit++) user.IncreaseAddictionProbability(L.GetString(SickDatabase.GamblingAddiction), LotteryPanel.AddictionStep);
        return me;
    }

    /// <summary>The names of the pool's trees whose roots hold for the player.</summary>
    static List<string> Open(Person me)
    {
        var pool = EventPools.Get(LotteryPanel.EventPool)!;
        var condition = new Condition(me);
        return Enumerable.Range(0, pool.TreeCount).Select(pool.GetTree)
            .Where(t => condition.CheckConditions(t.Root!.Data.ConditionMethods, null)).Select(t => t.Name).ToList();
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.English)]
    public void EveryTreeOfThePoolCanFollowAGameAndOneFollowsTheFirstCard(SystemLanguage language)
    {
        LocalizationManager.Instance.ChangeLanguage(language);
        var pool = EventPools.Get(LotteryPanel.EventPool)!;
        var held = new HashSet<string>();
        foreach (var who in s_Players)
        {
            var me = Player(who);
            if (who == "hooked") Assert.Equal(new[] { L.GetString(SickDatabase.GamblingAddiction) }, me.Addictions);
            var open = Open(me);
            Assert.True(open.Count > 0, "no tree holds for " + who);
            held.UnionWith(open);
        }
        Assert.Equal(Enumerable.Range(0, pool.TreeCount).Select(i => pool.GetTree(i).Name).ToHashSet(), held);
        Assert.NotEmpty(Open(Player("first card")));
    }
}
