using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Hud.Gem;

/// <summary>The table bar's gem-event button, applied and withdrawn with the bar.</summary>
public sealed class GemIconControllerWidget : BehaviourWidget
{
    GemRewardButton _gemRewardButton = null!;

    /// <summary>The button.</summary>
    public GemRewardButton Button => _gemRewardButton;

    /// <summary>Puts a new gem button under <paramref name="parent"/>, with its widget on the same object.</summary>
    public static GemIconControllerWidget Attach(SceneObject parent)
    {
        var button = GemRewardButton.Create<GemRewardButton>(nameof(GemRewardButton));
        button.Owner.SetParent(parent, keepWorld: false);
        var widget = parent.AddComponent<GemIconControllerWidget>();
        widget._gemRewardButton = button;
        return widget;
    }

    /// <summary>Sets the button up.</summary>
    public override void Apply() => _gemRewardButton.Apply();

    /// <summary>Takes the button down.</summary>
    public override void DisApply() => _gemRewardButton.DisApply();
}
