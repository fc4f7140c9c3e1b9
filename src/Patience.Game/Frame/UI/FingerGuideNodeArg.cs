using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.UI;

/// <summary>Where the pointing-finger guide points and what it says.</summary>
public sealed class FingerGuideNodeArg : UiArg
{
    /// <summary>The translation key of the tip.</summary>
    public string? TipKey { get; set; }

    /// <summary>The finger's offset from its slot.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Where the finger stands.</summary>
    public Transform? FingerSlot { get; set; }

    /// <summary>Told when the guide is done.</summary>
    public Action? FinishCallback { get; set; }

    /// <summary>The rectangle the guide lights up.</summary>
    public Rect? GuideSlot { get; set; }

    /// <summary>The size of the tip's box.</summary>
    public Vector2 TipSize { get; set; }
}
