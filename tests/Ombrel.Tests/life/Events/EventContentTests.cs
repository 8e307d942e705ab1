/*
 * Loads pools through EventPools from a temporary assets folder and pins what the game gets:
 * linked nodes with typed data, tree identities, and what is left out when content is bad. Bad
 * content must not throw. A faulty tree is dropped while its pool stays, and an unreadable file
 * gives no pool, with the reason in the scope's error log. The last test goes the other way,
 * building a tree in code, serialising it and reading it back.
 */
using Ombrel.Tests.Frame.Localisation;
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Life.Events;

public sealed class EventContentTests : IDisposable
{
    readonly LocalizationTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void TheTestPoolLoadsWithItsShapeAndTypedData()
    {
        m_Scope.WriteTestPool();
        var pool = EventPools.Get("Test")!;
        Assert.Equal(3, pool.TreeCount);
        var festival = pool.GetTree(0);
        var root = festival.Root!;
        Assert.Null(root.Parent);
        // Children come in the order of the indexes in the root's list, so the positions 2 and 3
        // used below are stable.
        Assert.Equal(new[] { "发红包", "躲进房间", "帮忙做饭", "年味" }, root.Children.Select(c => c.Data.Title));
        Assert.All(root.Children, c => Assert.Same(root, c.Parent));
        Assert.Equal(How.If, root.Children[2].Data.How);
        Assert.Equal(How.Until, root.Children[3].Data.How);
        Assert.Equal("AddTag", root.Data.Results.Single().MethodName);
        Assert.Equal(typeof(Influence), root.Data.Results.Single().Type);
        Assert.Equal(ShowWay.HistoryRecord, pool.GetTree(1).Root!.Data.EventShowWay);
        Assert.Equal(DialogStyle.Love, pool.GetTree(2).Root!.Data.Style);
        Assert.Empty(m_Scope.Errors);
    }

    [Fact]
    public void TreeIdentityIsAFixedHashOfPoolAndTreeNameOrTheAuthoredId()
    {
        // FNV-1a of "Test/SpringFestival": the same in every process, unlike string.GetHashCode.
        Assert.Equal(0x473deb37, EventPools.StableHash("Test/SpringFestival"));
        // The same pool text goes under two names. The pool name is part of the hashed string, so
        // the first trees, alike in all else, still get different identities.
        m_Scope.WriteTestPool();
        m_Scope.WriteTestPool("Other");
        var a = EventPools.Get("Test")!.GetTree(0);
        var b = EventPools.Get("Other")!.GetTree(0);
        Assert.Equal(EventPools.StableHash("Test/SpringFestival"), a.Identity);
        Assert.NotEqual(a.Identity, b.Identity);
        // An authored Id wins over the hash: 42 comes back whatever the pool and tree are called.
        Assert.Equal(42, EventPools.IdentityOf("Test", new Tree { Name = "x", Id = 42 }));
    }

    [Fact]
    public void TwoTreesOfOneIdentityLeaveTheSecondOutWithOneLogLine()
    {
        // A has no Id, so its identity is the hash of "Twice/A"; B is given that same number as
        // its Id. A comes first and stays. The log counts by position in the file, so B is tree 1
        // although the loaded pool holds one tree.
        m_Scope.Write(Zh + "Twice.json",
            "{ \"Trees\": [ { \"Name\": \"A\", \"Root\": 0, \"Nodes\": [ { \"Data\": { \"Title\": \"一\" } } ] }," +
            " { \"Name\": \"B\", \"Id\": " + EventPools.StableHash("Twice/A") + ", \"Root\": 0, \"Nodes\": [ { \"Data\": { \"Title\": \"二\" } } ] } ] }");
        var pool = EventPools.Get("Twice")!;
        Assert.Equal(1, pool.TreeCount);
        Assert.Equal("A", pool.GetTree(0).Name);
        var line = Assert.Single(m_Scope.Errors);
        Assert.Contains("\"Twice\" tree 1 \"B\"", line);
    }

    /// <summary>
    /// The bad tree has nodes 0 and 1. Row one links 0 to 1 and back to 0; row two has node 1 list
    /// itself; row three lists node 1 twice under the root; row four points at index 5, which does
    /// not exist.
    /// </summary>
    [Theory]
    [InlineData("[1]", "[0]", "a cycle")]
    [InlineData("[1]", "[1]", "a cycle")]
    [InlineData("[1, 1]", "[]", "already a child")]
    [InlineData("[5]", "[]", "not a node")]
    public void ABrokenShapeIsLoggedAndTheTreeLeftOutWhileTheRestOfThePoolPlays(string rootChildren, string childChildren, string message)
    {
        m_Scope.Write(Zh + "Broken.json",
            "{ \"Trees\": [ { \"Name\": \"Bad\", \"Root\": 0, \"Nodes\": [ { \"Data\": { \"Title\": \"根\" }, \"Children\": " + rootChildren + " }," +
            " { \"Data\": { \"Title\": \"子\" }, \"Children\": " + childChildren + " } ] }," +
            " { \"Name\": \"Good\", \"Root\": 0, \"Nodes\": [ { \"Data\": { \"Title\": \"好\" } } ] } ] }");
        var pool = EventPools.Get("Broken")!;
        Assert.Equal("Good", Assert.Single(Enumerable.Range(0, pool.TreeCount).Select(pool.GetTree)).Name);
        Assert.Contains(m_Scope.Errors, e => e.Contains("\"Broken\" tree 0 \"Bad\"") && e.Contains(message));
    }

    [Fact]
    public void AnUnreadablePoolIsOneLogLineAndNoPool()
    {
        m_Scope.Write(Zh + "Bad.json", "{ \"Trees\": [ ");
        m_Scope.WriteTestPool();
        // Asked twice on purpose: the second call must give null again without a second log line,
        // which the Assert.Single below would catch.
        Assert.Null(EventPools.Get("Bad"));
        Assert.Null(EventPools.Get("Bad"));
        Assert.Contains(Zh + "Bad.json", Assert.Single(m_Scope.Errors));
        Assert.NotNull(EventPools.Get("Test"));
    }

    [Fact]
    public void AToolWrittenTreeReadsBackWithTheSameShape()
    {
        var tree = new Tree { Name = "Made" };
        tree.Init();
        var root = new Node { Data = new Event { Title = "根" } };
        var child = new Node { Data = new Event { Title = "子", How = How.Until } };
        tree.SetRoot(root);
        tree.AddNode(child);
        root.AddChildNode(child);
        // The repeated add must change nothing. A doubled link would be written as two equal
        // indexes, and the read-back tree is expected to have a single child.
        root.AddChildNode(child);
        var forest = new Forest();
        forest.Init();
        forest.AddTree(tree);
        var read = ContentJson.Read<Forest>(Newtonsoft.Json.JsonConvert.SerializeObject(forest, ContentJson.CreateSettings(strict: true)));
        var back = read.GetTree(0);
        Assert.Equal("子", Assert.Single(back.Root!.Children).Data.Title);
        Assert.Equal(How.Until, back.Root.Children[0].Data.How);
        // Removing the node from the tree must also unlink it from its parent, or the root would
        // keep a child the tree no longer holds. It comes after the round trip, which needs the
        // child in place.
        tree.RemoveNode(child);
        Assert.Empty(root.Children);
    }
}
