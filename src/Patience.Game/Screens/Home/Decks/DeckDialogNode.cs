using Patience.Game.Frame.Components;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;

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
        Place(root, parts);
        parts.Close.Owner.SetActive(closable);
    }

    /// <summary>
    /// The diamond balance as a pill that only shows. It is no button at all, so it neither greys out like a
    /// switched-off one nor answers a press.
    /// </summary>
    protected static (SceneObject Pill, Toolkit.Text.Text Count) StillBalance()
    {
        var (pill, count) = DeckKit.Balance();
        var owner = pill.Owner;
        pill.Destroy();
        return (owner, count);
    }

    /// <summary>A diamond balance pill that follows every change of the balance while applied.</summary>
    protected static (SceneObject Pill, PropCountInfoWidget Widget) FollowingBalance()
    {
        var (pill, count) = StillBalance();
        var widget = pill.AddComponent<PropCountInfoWidget>();
        widget.Type = PropType.Diamond;
        widget.CountText = count;
        return (pill, widget);
    }
}
