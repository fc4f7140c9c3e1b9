using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The home page's recommendation area, which hands its page's opening and closing to the recommendation group.</summary>
public sealed class TopDisplayAreaWidget : Component, IHomeWidget
{
    /// <summary>The recommendation group.</summary>
    public RecommendedGroup Group { get; private set; } = null!;

    /// <summary>Makes the group under this object.</summary>
    public void Create()
    {
        Group = Owner.AddComponent<RecommendedGroup>();
        Group.Init(Owner);
    }

    /// <inheritdoc />
    public void Apply() => Group.Enter();

    /// <inheritdoc />
    public void DisApply() => Group.Exit();

    /// <inheritdoc />
    public void OnOrientationChanged(bool isLand)
    {
    }

    /// <inheritdoc />
    public void OnAfterOrientChanged(bool isLandscape)
    {
    }

    /// <inheritdoc />
    public void OnRtlChanged(bool isRtl, bool isLand)
    {
    }
}
