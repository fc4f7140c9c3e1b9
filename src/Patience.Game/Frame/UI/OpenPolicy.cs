namespace Patience.Game.Frame.UI;

/// <summary>How a page opens a node.</summary>
public enum OpenPolicy
{
    /// <summary>Open now; a node that is already open is left alone.</summary>
    Default = 0,

    /// <summary>Append to the page's queue; queued nodes are shown one at a time.</summary>
    Queue = 1,
}
