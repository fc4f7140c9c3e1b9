using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Utils;

/// <summary>Display-object helpers.</summary>
public static class SceneObjectExtension
{
    /// <summary>Switches the object on or off only when that changes its own flag, so no switch events repeat.</summary>
    public static void SetActiveIfChanged(this SceneObject target, bool active)
    {
        if (target.ActiveSelf != active)
            target.SetActive(active);
    }
}
