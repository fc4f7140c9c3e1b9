namespace Patience.Toolkit.Widgets;

/// <summary>
/// Marks an object as an item of a recycling list or grid: which index it shows now, which template it came
/// from (it returns to that template's pool), and a slot for the component the screen looks up once.
/// </summary>
public sealed class ListItem : Scene.Component
{
    /// <summary>The index the item shows, or -1 while pooled.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The name of the template the item was made from.</summary>
    public string TemplateName { get; internal set; } = "";

    /// <summary>The list or grid that owns the item.</summary>
    public RecyclingView? View { get; internal set; }

    /// <summary>Whatever the screen keeps on the item (usually its row component, found on first use).</summary>
    public object? Data { get; set; }

    /// <summary>The screen's row component of type <typeparamref name="T"/>, looked up once and kept in <see cref="Data"/>.</summary>
    public T? Row<T>()
        where T : Scene.Component
    {
        if (Data is T known)
        {
            return known;
        }

        var found = Owner.GetComponentBelow<T>(includeInactive: true);
        Data = found;
        return found;
    }

    /// <summary>Whether the item waits in its pool switched on, out of sight.</summary>
    internal bool IsParked { get; set; }

    /// <inheritdoc />
    protected internal override void OnSizeChanged()
    {
        if (Index >= 0)
        {
            View?.ItemSizeChanged(Index);
        }
    }
}
