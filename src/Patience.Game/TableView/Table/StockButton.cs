using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Table;

/// <summary>The tap area over the stock; it lies above the stock's cards.</summary>
public sealed class StockButton : Component, IPointerClickHandler
{
    /// <summary>Run on a tap.</summary>
    public Action? Clicked { get; set; }

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e) => Clicked?.Invoke();
}
