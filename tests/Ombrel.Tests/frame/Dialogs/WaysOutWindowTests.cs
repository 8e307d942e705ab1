using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>Every closable dialog is left by a click on its background and by Escape, and the next year then plays.</summary>
[Collection("Screen")]
public sealed class WaysOutWindowTests : ReturningPlayerScreenTest
{
    public WaysOutWindowTests(GameHostFixture game) : base(game)
    {
        var me = m_Game.StartLife(20270101);
        me.Age = 30;
        // No event of the years played stands in the way: the age pools count as seen.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity))
            .ToList();
    }

    [WindowTheory]
    [MemberData(nameof(ClosableDialogs.Names), MemberType = typeof(ClosableDialogs))]
    public void EveryClosableDialogIsLeftByItsBackgroundAndByEscape(string builder)
    {
        var row = ClosableDialogs.Named(builder);
        WaysOut.AssertLeftByBackgroundAndEscape(m_Game, row.Open, row.WayOut == null ? null : L.GetString(row.WayOut));
    }
}
