using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.YearTurn;

public class WholeLifeTests
{
    /// <summary>A newborn player with both parents, turned year by year until death; the life log.</summary>
    static (Person Me, List<string> Log, int Turns) Live(int seed)
    {
        using var scope = new LifeTestScope(seed: seed);
        var me = PeopleTestScope.NewbornPlayer();
        scope.Game.Dialogs.Policy = DialogAnswerPolicy.First;
        var turns = 0;
        while (!me.IsDead && turns < 200)
        {
            scope.Game.NextYear();
            me = PersonCollection.Instance.Me!;
            turns++;
            // The dialogs are modal: a player answers a whole chain of follow-ups before the next turn.
            for (var frame = 0; frame < 60 && !me.IsDead && (scope.Game.Dialogs.Current != null || scope.Game.Dialogs.Waiting.Count > 0); frame++)
                scope.Game.Step();
        }
        return (me, scope.Log.ToList(), turns);
    }

    [Fact]
    public void AHundredLivesRunFromBirthToARecordedDeath()
    {
        for (var seed = 1; seed <= 100; seed++)
        {
            var (me, log, turns) = Live(seed);
            Assert.True(me.IsDead, $"seed {seed}: alive at {me.Age}");
            Assert.Equal(turns, me.Age);
            Assert.InRange(me.Age, 1, 136);
            // Answers to dialogs still waiting (a funeral, an estate) may follow the player's last line.
            Assert.Single(log, l => l.StartsWith("我") && l.Contains("离开人世"));
        }
    }

    [Fact]
    public void OneSeedGivesOneLife()
    {
        Assert.Equal(Live(424242).Log, Live(424242).Log);
        Assert.NotEqual(Live(424242).Log, Live(424243).Log);
    }
}
