namespace Patience.Game.Frame.UI;

/// <summary>Compares layers by value without boxing.</summary>
public sealed class UILayerComparer : IEqualityComparer<UILayer>
{
    /// <summary>The shared instance.</summary>
    public static readonly UILayerComparer Instance = new();

    /// <inheritdoc />
    public bool Equals(UILayer x, UILayer y) => x == y;

    /// <inheritdoc />
    public int GetHashCode(UILayer obj) => (int)obj;
}
