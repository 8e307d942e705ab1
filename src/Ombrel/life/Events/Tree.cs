using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// One event: a root node that is drawn and the nodes below it. <see cref="Name"/> names the tree
/// within its pool; together with the pool name it gives the tree's identity (<see cref="Identity"/>),
/// which the player's list of shown trees keeps across runs, unless the file fixes an <see cref="Id"/>.
/// </summary>
public sealed class Tree
{
    /// <summary>The tree's name in its pool; the same in every language.</summary>
    public string Name = string.Empty;

    /// <summary>An identity fixed by the author instead of the derived one.</summary>
    public int? Id;

    /// <summary>Authoring labels; the game does not read them.</summary>
    public List<string> Tags = new();

    /// <summary>Every node of the tree, the root among them; children and root are named by position here.</summary>
    public List<Node> Nodes = new();

    [JsonProperty("Root")]
    int? m_RootIndex;

    /// <summary>The node that is drawn; its event is the first dialog.</summary>
    [JsonIgnore]
    public Node? Root { get; private set; }

    /// <summary>The pool the tree was loaded from; empty until the pool is prepared.</summary>
    [JsonIgnore]
    public string PoolName { get; internal set; } = string.Empty;

    /// <summary>The saved identity of the tree; set when its pool is prepared.</summary>
    [JsonIgnore]
    public int Identity { get; internal set; }

    /// <summary>What is wrong with the tree's shape, each with the record it concerns; such a tree is never drawn.</summary>
    [JsonIgnore]
    public List<(string Record, string Message)> ShapeErrors { get; } = new();

    /// <summary>Content tools: no root, no nodes, no tags.</summary>
    public void Init()
    {
        Root = null;
        Nodes = new List<Node>();
        Tags = new List<string>();
    }

    public void SetRoot(Node node)
    {
        Root = node;
        if (!Nodes.Contains(node)) AddNode(node);
    }

    public void AddNode(Node node)
    {
        Nodes.Add(node);
        node.Tree = this;
    }

    /// <summary>Removes the node from the list and from its parent's children.</summary>
    public void RemoveNode(Node node)
    {
        Nodes.Remove(node);
        node.Parent?.RemoveChildNode(node);
        if (ReferenceEquals(Root, node)) Root = null;
    }

    public void RemoveAll()
    {
        foreach (var node in Nodes.ToList()) RemoveNode(node);
    }

    [OnSerializing]
    void OnSerializing(StreamingContext context)
    {
        m_RootIndex = Root == null ? null : Nodes.IndexOf(Root);
        foreach (var node in Nodes) node.ChildIndices = node.Children.Select(c => Nodes.IndexOf(c)).ToList();
    }

    [OnDeserialized]
    void OnDeserialized(StreamingContext context) => Link();

    /// <summary>
    /// Links the nodes that the file names by position. A position outside the list, a node that is
    /// the child of two nodes and a node below itself (a cycle) are shape errors: the tree is kept for
    /// the content check to report and is never drawn.
    /// </summary>
    void Link()
    {
        ShapeErrors.Clear();
        Nodes ??= new List<Node>();
        for (var i = 0; i < Nodes.Count; i++)
        {
            if (Nodes[i] == null) { ShapeErrors.Add(("Nodes[" + i + "]", "empty node")); Nodes[i] = new Node(); }
            Nodes[i].Data ??= new Event();
            Nodes[i].Tree = this;
            Nodes[i].Parent = null;
            Nodes[i].Children = new List<Node>();
        }
        if (m_RootIndex is not { } rootIndex || rootIndex < 0 || rootIndex >= Nodes.Count)
        {
            ShapeErrors.Add(("Root", m_RootIndex == null ? "no root" : "root " + m_RootIndex + " is not a node of the tree"));
            Root = null;
        }
        else Root = Nodes[rootIndex];

        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            foreach (var index in node.ChildIndices ?? new List<int>())
            {
                var record = "Nodes[" + i + "].Children";
                if (index < 0 || index >= Nodes.Count) { ShapeErrors.Add((record, "child " + index + " is not a node of the tree")); continue; }
                var child = Nodes[index];
                if (ReferenceEquals(child, node) || IsAncestor(child, node) || ReferenceEquals(child, Root))
                    ShapeErrors.Add((record, "child " + index + " is this node or above it: a cycle"));
                else if (child.Parent != null)
                    ShapeErrors.Add((record, "child " + index + " is already a child of node " + Nodes.IndexOf(child.Parent)));
                else
                {
                    child.Parent = node;
                    node.Children.Add(child);
                }
            }
        }
        if (ShapeErrors.Count > 0) Root = null;
    }

    static bool IsAncestor(Node candidate, Node node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
            if (ReferenceEquals(up, candidate)) return true;
        return false;
    }

    public override string ToString() => string.IsNullOrEmpty(PoolName) ? Name : PoolName + "/" + Name;
}
