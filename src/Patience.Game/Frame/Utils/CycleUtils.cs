namespace Patience.Game.Frame.Utils;

/// <summary>Shared wait durations for per-frame tasks, in seconds.</summary>
public static partial class CycleUtils
{
    /// <summary>The opacity to which the dark backdrop behind an opening dialog fades (230 of 255).</summary>
    public const float BLACK_COLOR = 230f / 255f;

    /// <summary>0.1 s.</summary>
    public const float WFSDot1xValue = 0.1f;

    /// <summary>0.2 s.</summary>
    public const float WFSDot2xValue = 0.2f;

    /// <summary>0.3 s.</summary>
    public const float WFSDot3xValue = 0.3f;

    /// <summary>0.4 s.</summary>
    public const float WFSDot4xValue = 0.4f;

    /// <summary>0.5 s.</summary>
    public const float WFSDot5xValue = 0.5f;

    /// <summary>0.6 s.</summary>
    public const float WFSDot6xValue = 0.6f;

    /// <summary>0.7 s.</summary>
    public const float WFSDot7xValue = 0.7f;

    /// <summary>0.8 s.</summary>
    public const float WFSDot8xValue = 0.8f;

    /// <summary>0.9 s.</summary>
    public const float WFSDot9xValue = 0.9f;

    /// <summary>1 s.</summary>
    public const float WFS1xValue = 1f;

    /// <summary>2 s.</summary>
    public const float WFS2xValue = 2f;

    /// <summary>3 s.</summary>
    public const float WFS3xValue = 3f;

    /// <summary>4 s.</summary>
    public const float WFS4xValue = 4f;

    /// <summary>5 s.</summary>
    public const float WFS5xValue = 5f;

    /// <summary>6 s.</summary>
    public const float WFS6xValue = 6f;

    /// <summary>7 s.</summary>
    public const float WFS7xValue = 7f;

    /// <summary>8 s.</summary>
    public const float WFS8xValue = 8f;

    /// <summary>9 s.</summary>
    public const float WFS9xValue = 9f;

    /// <summary>10 s.</summary>
    public const float WFS10xValue = 10f;

    /// <summary>28 s.</summary>
    public const float WFS28xValue = 28f;
}
