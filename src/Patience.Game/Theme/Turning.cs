using Patience.Game.Frame.Components;
using Patience.Toolkit.Scene;

namespace Patience.Game.Theme;

/// <summary>
/// Pieces that stand one under another in portrait and side by side in landscape, so that a tall dialog fits
/// the short side of a wide screen.
/// </summary>
public sealed class Turning
{
    private readonly SceneObject _column;
    private readonly SceneObject _row;
    private readonly OrientBindingWidget[] _bindings;
    private readonly Piece[] _pieces;

    private Turning(float columnGap, float rowGap, Piece[] pieces)
    {
        _pieces = pieces;
        _column = Stack.Column(columnGap);
        _row = Stack.Row(rowGap);
        _bindings = [Binding(_column, isLand: false), Binding(_row, isLand: true)];
        Root = Stack.Column(0, _column, _row);
        Root.Name = "Turning";
        Arrange(landscape: false);
    }

    /// <summary>The object that holds the pieces, to place in a layout.</summary>
    public SceneObject Root { get; }

    /// <summary>Makes the pieces' holder, arranged for portrait until <see cref="Arrange"/> says otherwise.</summary>
    public static Turning Create(float columnGap, float rowGap, params Piece[] pieces) => new(columnGap, rowGap, pieces);

    /// <summary>Stands the pieces side by side in landscape and one under another in portrait.</summary>
    public void Arrange(bool landscape)
    {
        var holder = landscape ? _row : _column;
        foreach (var piece in _pieces)
            piece.Object.SetParent(holder, keepWorld: false);
        foreach (var binding in _bindings)
            binding.Bind(landscape);
    }

    /// <summary>Makes <paramref name="holder"/> show only in its orientation.</summary>
    internal static OrientBindingWidget Binding(SceneObject holder, bool isLand)
    {
        var binding = holder.AddComponent<OrientBindingWidget>();
        binding.IsLand = isLand;
        return binding;
    }

    /// <summary>The holder as a layout piece.</summary>
    public static implicit operator Piece(Turning turning) => new(turning.Root);
}
