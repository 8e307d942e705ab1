using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Life.History;

public class LifeLogStartUpTests
{
    /// <summary>
    /// A saved dead player reopens on the tomb card only when its tomb record can be read; any other
    /// record (none, cut off, not a record) starts a new life instead of a dead one with nothing to show.
    /// </summary>
    [Theory]
    [InlineData("readable", false)]
    [InlineData("", true)]
    [InlineData("{\"Name\":", true)]
    [InlineData("null", true)]
    [InlineData("[1,2]", true)]
    public void ADeadPlayerWithoutAReadableTombRecordStartsANewLife(string tombRecord, bool newLife)
    {
        using var scope = new LifeTestScope(age: 70);
        scope.Me.Dead(L.GetString("自然死亡"));
        if (tombRecord != "readable") UserInfo.Instance.TemInfo = tombRecord;
        var dead = scope.Me;

        HistoryRecord.Instance.StartUp();

        var me = UserInfo.Instance.Me!;
        Assert.Equal(newLife, !ReferenceEquals(dead, me));
        Assert.Equal(newLife ? 0 : 70, me.Age);
        Assert.Equal(!newLife, me.IsDead);
        if (newLife) Assert.Equal("<color=#125FC3><b>年龄：0岁</b></color>", UserInfo.Instance.Records![0]);
    }
}
