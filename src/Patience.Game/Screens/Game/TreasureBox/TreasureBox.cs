using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>The treasure-box view on every treasure-box template; it remembers the template it was made from.</summary>
public class TreasureBox : Component
{
    private string _path = "";

    /// <summary>The resource path of the template this view was made from; it picks the pool the view waits in.</summary>
    public string Path => _path;

    /// <summary>Records the template path; returns the box, for chaining.</summary>
    public TreasureBox SetPath(string path)
    {
        _path = path ?? "";
        return this;
    }
}
