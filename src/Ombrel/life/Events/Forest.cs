using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// One event pool of one language: its trees. The content store caches it by pool name; before any
/// draw the event engine prepares it once (<see cref="EventPools"/>), which gives each tree its
/// identity and leaves out the trees that cannot be drawn, so that the store only ever draws sound ones.
/// </summary>
public sealed class Forest : IEventPool<Tree>
{
    public List<Tree> Trees = new();

    /// <summary>A loose list of nodes for content tools; the game does not read it.</summary>
    [JsonProperty("m_Nodes")]
    public List<Node> m_Nodes = new();

    List<Tree>? m_Drawable;

    /// <summary>The pool name it was prepared under, or null before.</summary>
    [JsonIgnore]
    public string? PoolName { get; private set; }

    /// <summary>Every tree until the pool is prepared; then the drawable ones.</summary>
    public int TreeCount => (m_Drawable ?? Trees).Count;

    public Tree GetTree(int index) => (m_Drawable ?? Trees)[index];

    /// <summary>Content tools: empty lists.</summary>
    public void Init()
    {
        Trees = new List<Tree>();
        m_Nodes = new List<Node>();
        m_Drawable = null;
    }

    public void AddTree(Tree tree) => Trees.Add(tree);

    public void AddNode(Node node) => m_Nodes.Add(node);

    internal void SetDrawable(string poolName, List<Tree> drawable)
    {
        PoolName = poolName;
        m_Drawable = drawable;
    }
}
