namespace Patience.Game.Frame.Components;

/// <summary>How a flex box places its elements along an axis.</summary>
public enum FlexAlign
{
    /// <summary>Main axis: from the centre rightwards or downwards; cross axis: fill the container.</summary>
    Stretch = 0,

    /// <summary>Against the start.</summary>
    FlexStart = 1,

    /// <summary>Against the end.</summary>
    FlexEnd = 2,

    /// <summary>Centred.</summary>
    Center = 3,

    /// <summary>Free space shared around the elements.</summary>
    SpaceAround = 4,

    /// <summary>Free space shared between the elements.</summary>
    SpaceBetween = 5,
}
