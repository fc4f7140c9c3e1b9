using Patience.Game.Frame.Components;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>A deck screen in the shared dialog frame: it hangs the frame on the screen and slides its panel.</summary>
public abstract class DeckDialogNode : DialogNode
{
    /// <summary>
    /// Hangs the frame on the screen's root: its panel is what slides and its backdrop what dims. Without
    /// <paramref name="closable"/> the frame's corner button goes, for dialogs whose own buttons are the way out.
    /// </summary>
    protected void Mount(SceneObject root, DialogParts parts, bool closable)
    {
        parts.Root.SetParent(root, keepWorld: false);
        parts.Close.Owner.SetActive(closable);
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
    }

    /// <summary>The diamond balance as a pill that only shows: a press on it does nothing.</summary>
    protected static (Button Pill, Toolkit.Text.Text Count) StillBalance()
    {
        var (pill, count) = DeckKit.Balance();
        pill.IsInteractable = false;
        return (pill, count);
    }

    /// <summary>A diamond balance pill that follows every change of the balance while applied.</summary>
    protected static (Button Pill, PropCountInfoWidget Widget) FollowingBalance()
    {
        var (pill, count) = StillBalance();
        var widget = pill.Owner.AddComponent<PropCountInfoWidget>();
        widget.Type = PropType.Diamond;
        widget.CountText = count;
        return (pill, widget);
    }
}
