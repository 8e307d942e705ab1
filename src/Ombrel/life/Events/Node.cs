using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// One node of an event tree. A file lists a tree's nodes once each and names children by their
/// position in that list, so the tree's shape is plain data; <see cref="Parent"/>, <see cref="Children"/>
/// and <see cref="Tree"/> are linked when the tree is read.
/// </summary>
public sealed class Node
{
    /// <summary>None for the root.</summary>
    [JsonIgnore]
    public Node? Parent;

    public Event Data = new();

    /// <summary>The children in authored order: a shown node's options, follow-ups and waiting nodes.</summary>
    [JsonIgnore]
    public List<Node> Children = new();

    /// <summary>The tree the node belongs to, for error lines; linked on reading.</summary>
    [JsonIgnore]
    public Tree? Tree { get; internal set; }

    /// <summary>The children's positions in the tree's node list, as the file holds them.</summary>
    [JsonProperty("Children")]
    internal List<int> ChildIndices = new();

    /// <summary>Appends a child unless it is already one, and becomes its parent.</summary>
    public void AddChildNode(Node node)
    {
        if (Children.Contains(node)) return;
        Children.Add(node);
        node.Parent = this;
        node.Tree = Tree;
    }

    public void AddChildNodes(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes) AddChildNode(node);
    }

    public void RemoveChildNode(Node node)
    {
        if (!Children.Remove(node)) return;
        if (ReferenceEquals(node.Parent, this)) node.Parent = null;
    }

    public override string ToString() => "node " + Data.Id + " \"" + Data.Title + "\"";
}
