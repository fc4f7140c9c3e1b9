using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>One label of the top bar: a title and a value.</summary>
public sealed class BehaviourLabel : BehaviourTopItem
{
    /// <summary>The title.</summary>
    public TextGraphic LabelText { get; set; } = null!;

    /// <summary>The value.</summary>
    public TextGraphic ContentText { get; set; } = null!;

    /// <summary>The label's element in the flexible layout.</summary>
    public FlexBoxLayoutElement FlexItem { get; set; } = null!;

    /// <inheritdoc />
    public override FlexBoxLayoutElement FlexElement => FlexItem;

    /// <inheritdoc />
    public override void Apply()
    {
        SetActive(true);
        FreshLayout();
    }

    /// <inheritdoc />
    public override void DisApply() => SetActive(false);

    /// <summary>Shows or hides the label; a hidden label is left out of the layout.</summary>
    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        FlexItem.IgnoreLayout = !active;
    }

    /// <summary>Lays the label out for the current orientation and reading direction.</summary>
    public void FreshLayout()
    {
        var landscape = IsLandscapeNow;
        OnOrientationChanged(landscape);
        OnRtlChanged(LocaleManager.IsRtl(), landscape);
    }

    /// <summary>Sets the title.</summary>
    public void SetTitle(string title) => LabelText.Value = title;

    /// <summary>Sets the value.</summary>
    public void SetContent(string content) => ContentText.Value = content;
}
