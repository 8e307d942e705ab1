/*
 * Follows one written event from its draw to its last choice, checking the player's state between
 * the steps. The root's effects act as soon as the tree is drawn, while the pregnancy needs an
 * option, its follow-up and a further dialog to be answered in that order.
 */
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Life.Events;

/// <summary>Events of a written pool that give the player a car, a tag and a pregnancy.</summary>
public sealed class ScriptedEffectTests : IDisposable
{
    readonly EventTestScope m_Scope = new(age: 30, shippedTables: true);

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void AnEventGivesACarATagAndAPregnancy()
    {
        var lover = Person.Make(Gender.Female, 28, null, null)!;
        // The pregnancy effect acts on the player's lover, so one must be set before that option
        // is pressed.
        m_Scope.Me.SetLover(lover);
        m_Scope.Assets.Write(Zh + "Gifts.json", OneTree("LuckyYear",
            Node("\"Id\": 1, \"Title\": \"好运\", \"Content\": \"这一年你运气很好。\", \"Results\": [" +
                 "{ \"Type\": \"Influence\", \"MethodName\": \"GetCar\", \"Parameters\": [ { \"Brand\": 0, \"Car\": 1 } ] }," +
                 "{ \"Type\": \"Influence\", \"MethodName\": \"AddTag\", \"Parameters\": [ { \"Value\": \"幸运儿\" } ] } ]", 1, 2),
            Node("\"Id\": 2, \"Title\": \"要个孩子\", \"Content\": \"你们决定要个孩子。\", \"Results\": [" +
                 "{ \"Type\": \"Influence\", \"MethodName\": \"Pregnant\", \"Parameters\": [ 0 ] } ]"),
            Node("\"Id\": 3, \"Title\": \"以后再说\", \"Content\": \"你们决定再等等。\"")));

        Assert.True(EventTestScope.Timeline.RandomForEvent("Gifts"));
        var car = Assert.Single(m_Scope.Me.Cars);
        // The pool gives only brand 0 and car 1; name and price come from the car data, so a
        // change there must be followed here.
        Assert.Equal(("风驰悦行", 79800L), (car.Name, car.Price));
        Assert.Equal(new[] { "幸运儿" }, UserInfo.Instance.Tags);

        m_Scope.Dialogs.Next();
        m_Scope.Dialogs.Press("要个孩子");
        var followUp = m_Scope.Dialogs.Next();
        Assert.Equal("要个孩子", followUp.Title);
        // The follow-up is closed first; the dialog about the child is taken after it.
        followUp.Press(0);
        var choice = m_Scope.Dialogs.Next();
        Assert.Equal("家庭新成员", choice.Title);
        Assert.Contains(lover.Name + "怀了我的孩子", m_Scope.LifeLog);
        // The log already reports the pregnancy, but the lover's flag is set only once the choice
        // to keep the child is pressed.
        Assert.False(lover.BeingPregnant);
        choice.Press("留下");
        Assert.True(lover.BeingPregnant);
    }
}
