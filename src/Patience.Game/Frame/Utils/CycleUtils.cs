using Patience.Toolkit.Tasks;

namespace Patience.Game.Frame.Utils;

/// <summary>Shared waits for per-frame tasks, made once, with their durations in seconds.</summary>
public static class CycleUtils
{
    /// <summary>Waits for the next frame (the toolkit resumes tasks once per frame, after the updates).</summary>
    public static readonly WaitFrames EndOfFrame = Wait.Frames(1);

    /// <summary>The opacity to which the dark backdrop behind an opening dialog fades (230 of 255).</summary>
    public const float BLACK_COLOR = 230f / 255f;

    /// <summary>0.1 s.</summary>
    public const float WFSDot1xValue = 0.1f;

    /// <summary>Waits 0.1 s of game time.</summary>
    public static readonly WaitSeconds WFSDot1x = Wait.Seconds(WFSDot1xValue);

    /// <summary>0.2 s.</summary>
    public const float WFSDot2xValue = 0.2f;

    /// <summary>Waits 0.2 s of game time.</summary>
    public static readonly WaitSeconds WFSDot2x = Wait.Seconds(WFSDot2xValue);

    /// <summary>0.3 s.</summary>
    public const float WFSDot3xValue = 0.3f;

    /// <summary>Waits 0.3 s of game time.</summary>
    public static readonly WaitSeconds WFSDot3x = Wait.Seconds(WFSDot3xValue);

    /// <summary>0.4 s.</summary>
    public const float WFSDot4xValue = 0.4f;

    /// <summary>Waits 0.4 s of game time.</summary>
    public static readonly WaitSeconds WFSDot4x = Wait.Seconds(WFSDot4xValue);

    /// <summary>0.5 s.</summary>
    public const float WFSDot5xValue = 0.5f;

    /// <summary>Waits 0.5 s of game time.</summary>
    public static readonly WaitSeconds WFSDot5x = Wait.Seconds(WFSDot5xValue);

    /// <summary>0.6 s.</summary>
    public const float WFSDot6xValue = 0.6f;

    /// <summary>Waits 0.6 s of game time.</summary>
    public static readonly WaitSeconds WFSDot6x = Wait.Seconds(WFSDot6xValue);

    /// <summary>0.7 s.</summary>
    public const float WFSDot7xValue = 0.7f;

    /// <summary>Waits 0.7 s of game time.</summary>
    public static readonly WaitSeconds WFSDot7x = Wait.Seconds(WFSDot7xValue);

    /// <summary>0.8 s.</summary>
    public const float WFSDot8xValue = 0.8f;

    /// <summary>Waits 0.8 s of game time.</summary>
    public static readonly WaitSeconds WFSDot8x = Wait.Seconds(WFSDot8xValue);

    /// <summary>0.9 s.</summary>
    public const float WFSDot9xValue = 0.9f;

    /// <summary>Waits 0.9 s of game time.</summary>
    public static readonly WaitSeconds WFSDot9x = Wait.Seconds(WFSDot9xValue);

    /// <summary>1 s.</summary>
    public const float WFS1xValue = 1f;

    /// <summary>Waits 1 s of game time.</summary>
    public static readonly WaitSeconds WFS1x = Wait.Seconds(WFS1xValue);

    /// <summary>2 s.</summary>
    public const float WFS2xValue = 2f;

    /// <summary>Waits 2 s of game time.</summary>
    public static readonly WaitSeconds WFS2x = Wait.Seconds(WFS2xValue);

    /// <summary>3 s.</summary>
    public const float WFS3xValue = 3f;

    /// <summary>Waits 3 s of game time.</summary>
    public static readonly WaitSeconds WFS3x = Wait.Seconds(WFS3xValue);

    /// <summary>4 s.</summary>
    public const float WFS4xValue = 4f;

    /// <summary>Waits 4 s of game time.</summary>
    public static readonly WaitSeconds WFS4x = Wait.Seconds(WFS4xValue);

    /// <summary>5 s.</summary>
    public const float WFS5xValue = 5f;

    /// <summary>Waits 5 s of game time.</summary>
    public static readonly WaitSeconds WFS5x = Wait.Seconds(WFS5xValue);

    /// <summary>6 s.</summary>
    public const float WFS6xValue = 6f;

    /// <summary>Waits 6 s of game time.</summary>
    public static readonly WaitSeconds WFS6x = Wait.Seconds(WFS6xValue);

    /// <summary>7 s.</summary>
    public const float WFS7xValue = 7f;

    /// <summary>Waits 7 s of game time.</summary>
    public static readonly WaitSeconds WFS7x = Wait.Seconds(WFS7xValue);

    /// <summary>8 s.</summary>
    public const float WFS8xValue = 8f;

    /// <summary>Waits 8 s of game time.</summary>
    public static readonly WaitSeconds WFS8x = Wait.Seconds(WFS8xValue);

    /// <summary>9 s.</summary>
    public const float WFS9xValue = 9f;

    /// <summary>Waits 9 s of game time.</summary>
    public static readonly WaitSeconds WFS9x = Wait.Seconds(WFS9xValue);

    /// <summary>10 s.</summary>
    public const float WFS10xValue = 10f;

    /// <summary>Waits 10 s of game time.</summary>
    public static readonly WaitSeconds WFS10x = Wait.Seconds(WFS10xValue);

    /// <summary>28 s.</summary>
    public const float WFS28xValue = 28f;

    /// <summary>Waits 28 s of game time.</summary>
    public static readonly WaitSeconds WFS28x = Wait.Seconds(WFS28xValue);
}
