namespace Patience.Toolkit.Drawing;

/// <summary>Lets the graphics of the canvas on the same object take pointer hits; without it they are only drawn.</summary>
public sealed class CanvasInput : Scene.Component
{
}
