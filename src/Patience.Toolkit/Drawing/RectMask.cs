namespace Patience.Toolkit.Drawing;

/// <summary>Clips everything below this object to its rectangle, for drawing and for pointer hits.</summary>
public sealed class RectMask : Scene.Component
{
}
