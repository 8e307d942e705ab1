namespace Ombrel;

/// <summary>How a node is shown.</summary>
public enum ShowWay
{
    /// <summary>A dialog whose options are the node's children.</summary>
    Dialog = 0,
    /// <summary>Only a line of the life log, passing on at once to one child.</summary>
    HistoryRecord = 1,
}
