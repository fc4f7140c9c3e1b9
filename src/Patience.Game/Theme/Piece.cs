using Patience.Toolkit.Scene;

namespace Patience.Game.Theme;

/// <summary>Anything a layout can hold: an object, or a component standing for its object.</summary>
public readonly record struct Piece(SceneObject Object)
{
    /// <summary>An object as a piece.</summary>
    public static implicit operator Piece(SceneObject obj) => new(obj);

    /// <summary>A component's object as a piece.</summary>
    public static implicit operator Piece(Component component) => new(component.Owner);
}
