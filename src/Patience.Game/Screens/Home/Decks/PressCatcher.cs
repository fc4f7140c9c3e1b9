using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>Reports every press on its object.</summary>
public sealed class PressCatcher : Component, IPressHandler
{
    /// <summary>A press went down.</summary>
    public event Action? Pressed;

    /// <inheritdoc />
    public void OnPress(PointerEvent e) => Pressed?.Invoke();
}
