using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.FunctionInfo;

/// <summary>The help page with arrows leading from item to item: across when wide, down when tall.</summary>
public sealed class VerticalFunctionInfoNode : FunctionInfoNode
{
    /// <summary>The arrows shown in landscape.</summary>
    public IReadOnlyList<SceneObject> HArrows => _hArrows;

    /// <summary>The arrows shown in portrait.</summary>
    public IReadOnlyList<SceneObject> VArrows => _vArrows;

    /// <inheritdoc />
    protected override bool HasArrows => true;

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        foreach (var arrow in _hArrows)
            arrow.SetActive(isLandscape);
        foreach (var arrow in _vArrows)
            arrow.SetActive(!isLandscape);
    }
}
