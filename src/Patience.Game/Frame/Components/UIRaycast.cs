using Patience.Toolkit.Widgets;

namespace Patience.Game.Frame.Components;

/// <summary>
/// An invisible click area: a graphic that draws nothing yet takes pointer hits on its rectangle. The game's
/// screens and table put it wherever a tap is wanted without a picture.
/// </summary>
public sealed class UIRaycast : HitArea
{
}
