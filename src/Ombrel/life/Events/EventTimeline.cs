using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The event engine, a scene singleton: draws a tree from a named pool, tests its root against the
/// player, records it as shown and queues its nodes as event dialogs whose options lead deeper into
/// the tree. Whoever shows a node runs its effects right after (<see cref="ProgressEvent"/>): the root's
/// when it is drawn, an option's when it is chosen. A predicate or an effect that fails on bad content
/// is one error line naming pool, tree and node; the predicate counts as false, the effect is skipped,
/// and the turn goes on. The year turn adds its own members in a file of its own.
/// </summary>
public sealed partial class EventTimeline : MonoSingleton<EventTimeline>
{
    /// <summary>The waiting <see cref="How.Until"/> nodes, oldest first; lost when the game ends.</summary>
    readonly List<Node> m_EventPool = new();

    /// <summary>Scratch space for grouping options by title; cleared before each use.</summary>
    readonly OrderedDictionary<string, List<Node>> m_NodeDictionary = new(StringComparer.Ordinal);

    /// <summary>The player, against whom every event predicate is tested.</summary>
    Condition m_MeCondition = new(null);

    protected override bool EndsWithScene => true;

    public override void Awake() => StartUp();

    /// <summary>Empties the queue and tests against the current player until <see cref="SetMe"/> says otherwise.</summary>
    public void StartUp()
    {
        m_EventPool.Clear();
        m_NodeDictionary.Clear();
        // Asked, not made: the life log's start-up tells a restored save from no save by whether the player state exists.
        m_MeCondition = new Condition(UserInfo.HasInstance ? UserInfo.Instance.Me : null);
    }

    /// <summary>The player changed: new life, continuation, rebirth, a restored save.</summary>
    public void SetMe(Person? person) => m_MeCondition = new Condition(person);

    /// <summary>The waiting nodes, oldest first.</summary>
    public IReadOnlyList<Node> WaitingNodes => m_EventPool;

    /// <summary>
    /// Each node as it is shown, a tree's root when the tree was drawn; the life simulator counts draws
    /// by pool and tree with it. Forgotten with the scene.
    /// </summary>
    public event Action<Node>? NodeShown;

    /// <summary>
    /// One tree drawn from the pool, shown when it was not shown before in this life and its root
    /// holds for the player; false when nothing was shown.
    /// </summary>
    public bool RandomForEvent(string dataBaseName, object? userData = null)
    {
        var tree = EventPools.GetRandomEvent(dataBaseName);
        if (tree?.Root == null) return false;
        var shown = UserInfo.Instance.TriggeredEvent ??= new List<int>();
        if (shown.Contains(tree.Identity)) return false;
        if (!Holds(tree.Root, userData)) return false;
        shown.Add(tree.Identity);
        ProgressEvent(null, tree.Root, AnimType.UpDown, userData);
        return true;
    }

    /// <summary>
    /// A tree of the pool whose root holds, shown whether or not it was shown before. Each tree is tried
    /// at most once, in a shuffled order; when none holds (or the pool is missing) one error line says
    /// so, nothing is shown and the caller goes on. False when nothing was shown.
    /// </summary>
    public bool MustRandomForEvent(string dataBaseName, object? userData = null)
    {
        var pool = EventPools.Get(dataBaseName);
        var order = Enumerable.Range(0, pool?.TreeCount ?? 0).ToList();
        Shuffle(order);
        foreach (var index in order)
        {
            var root = pool!.GetTree(index).Root;
            if (root == null || !Holds(root, userData)) continue;
            ProgressEvent(null, root, AnimType.UpDown, userData);
            return true;
        }
        Logger.Error("Event pool \"" + dataBaseName + "\" has no tree that can happen now (" + order.Count + " tried); nothing is shown");
        return false;
    }

    /// <summary>Fires the oldest waiting node whose predicates now hold; false when none does.</summary>
    public bool ProgressEventNodeInPool()
    {
        foreach (var node in m_EventPool.ToList())
        {
            if (!Holds(node, null)) continue;
            m_EventPool.Remove(node);
            ProgressEvent(null, node, AnimType.Scale, null);
            return true;
        }
        return false;
    }

    public void ProgressEvent(DialogObj? parentObj, Node? eventNode, AnimType type, object? userData)
    {
        ShowEvent(parentObj, eventNode, type, userData);
        ProgressResult(eventNode);
    }

    /// <summary>
    /// Shows one node: its life-log line and sound, then its dialog queued behind <paramref name="parentObj"/>
    /// with one option per group of its children, or, for a log-only node, its first group's child at
    /// once. <paramref name="userData"/> reaches the option filter of this node's children only.
    /// </summary>
    public void ShowEvent(DialogObj? parentObj, Node? eventNode, AnimType type, object? userData)
    {
        if (eventNode == null)
        {
            Logger.Error("eventNode is null");
            return;
        }
        NodeShown?.Invoke(eventNode);
        var data = eventNode.Data;
        if (!string.IsNullOrEmpty(data.HistoryDescription)) HistoryRecord.Instance.Append(data.HistoryDescription);
        if (data.Audio != AudioEnum.None) AudioManager.Instance.PlayUISound(data.Audio);
        var chosen = ChooseChildren(eventNode, userData);
        if (data.EventShowWay == ShowWay.HistoryRecord)
        {
            if (chosen.Count == 0) return;
            var next = chosen[0];
            if (next.Data.How == How.Until) m_EventPool.Add(next);
            else ProgressEvent(parentObj, next, AnimType.Scale, null);
            return;
        }

        var dialog = DialogData.Fixed(data.Style)
            .WithBand(L.GetString("事件"))
            .WithTitle(data.Title)
            .AddText(data.Content);
        var entry = new DialogObj(dialog, type);
        Dialog.Instance.AddAfter(parentObj, entry);
        foreach (var child in chosen)
        {
            if (child.Data.How == How.Until) m_EventPool.Add(child);
            else dialog.AddOption(child.Data.Title, () => ProgressEvent(entry, child, AnimType.Scale, null));
        }
        if (dialog.Options.Count == 1) dialog.Options[0].Text = L.GetString("确定");
        else if (dialog.Options.Count == 0) dialog.AddOption(L.GetString("确定"));
        ShuffleOptions(dialog.Options);
    }

    /// <summary>Runs the node's effects in order; one that fails is logged and skipped.</summary>
    public void ProgressResult(Node? eventNode)
    {
        if (eventNode == null)
        {
            Logger.Error("m_CurrentNode is null");
            return;
        }
        foreach (var function in eventNode.Data.Results ?? new List<Function>())
        {
            try
            {
                function?.Invoke(null);
            }
            catch (Exception e)
            {
                Logger.Error(Where(eventNode) + ": the effect \"" + function?.MethodName + "\" failed and is skipped: " + e.Message);
            }
        }
    }

    /// <summary>
    /// The children a shown node offers: one per title in the order titles first appear; an If child
    /// whose predicates fail drops out, and of several left with one title one is drawn.
    /// </summary>
    List<Node> ChooseChildren(Node node, object? userData)
    {
        m_NodeDictionary.Clear();
        foreach (var child in node.Children)
        {
            if (!m_NodeDictionary.TryGetValue(child.Data.Title, out var group))
                m_NodeDictionary.Add(child.Data.Title, group = new List<Node>());
            group.Add(child);
        }
        var chosen = new List<Node>();
        foreach (var group in m_NodeDictionary.Values)
        {
            group.RemoveAll(child => child.Data.How == How.If && !Holds(child, userData));
            if (group.Count == 1) chosen.Add(group[0]);
            else if (group.Count > 1) chosen.Add(group[Utility.Random.GetRandom(group.Count)]);
        }
        m_NodeDictionary.Clear();
        return chosen;
    }

    /// <summary>The node's predicates for the player; a predicate that fails on bad content counts as false.</summary>
    bool Holds(Node node, object? userData)
    {
        try
        {
            return m_MeCondition.CheckConditions(node.Data.ConditionMethods, userData, Where, node);
        }
        catch (Exception e)
        {
            Logger.Error(Where(node) + ": a predicate failed and counts as false: " + e.Message);
            return false;
        }
    }

    static string Where(Node node) =>
        "Event pool \"" + node.Tree?.PoolName + "\" tree \"" + node.Tree?.Name + "\" node " + node.Data.Id;

    /// <summary>Each row in turn moves to a position drawn over all rows.</summary>
    static void ShuffleOptions(List<DialogOption> options)
    {
        foreach (var option in options.ToList())
        {
            options.Remove(option);
            options.Insert(Utility.Random.GetRandom(options.Count + 1), option);
        }
    }

    static void Shuffle(List<int> order)
    {
        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = Utility.Random.GetRandom(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }
}
