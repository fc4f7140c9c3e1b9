namespace Patience.Toolkit.Animation;

/// <summary>The properties of a scene object that a clip can animate.</summary>
/// <remarks>Each vector's X, Y and Z follow one another in that order: the pose finds the axis by counting from X.</remarks>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    AnchoredX,
    AnchoredY,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotationX,
    RotationY,
    RotationZ,

    /// <summary>The alpha of a group if the object has one, else of its graphic's colour.</summary>
    Alpha,
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>Shown when the value is 0.5 or more.</summary>
    Active,

    /// <summary>The fill amount (0..1) of a filled image.</summary>
    FillAmount,

    /// <summary>The sprite of an image, from a track of named sprites.</summary>
    Sprite,
}
