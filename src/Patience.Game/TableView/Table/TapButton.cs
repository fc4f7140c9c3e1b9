using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Table;

/// <summary>A tap area that runs an action: the stock button above the stock's cards, the background button.</summary>
public sealed class TapButton : Component, IClickHandler
{
    /// <summary>Run on a tap.</summary>
    public Action? Clicked { get; set; }

    /// <inheritdoc />
    public void OnClick(PointerEvent e) => Clicked?.Invoke();
}
