using Patience.Toolkit.Input;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Hosting;

/// <summary>
/// The part of the main loop both hosts share: counts frames and time, and hands the bridge's answers to the
/// native-callback stage of each frame.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>The longest step one frame may take, so a stall (a debugger, a slow disk) doesn't jump the game.</summary>
    public const float MaxDelta = 0.1f;

    private readonly HostServices _services;
    private readonly IFrameClient _client;

    /// <summary>Drives <paramref name="client"/> with the host's services.</summary>
    public FrameDriver(HostServices services, IFrameClient client)
    {
        _services = services;
        _client = client;
    }

    /// <summary>The number of the next frame.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the start.</summary>
    public double RealTime { get; private set; }

    /// <summary>The factor by which game time runs against real time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public FrameTime RunFrame(double realSeconds, IReadOnlyList<RawInputEvent> input)
    {
        var realDelta = Math.Clamp(realSeconds, 0, MaxDelta);
        var delta = realDelta * TimeScale;
        RealTime += realDelta;
        Time += delta;
        var time = new FrameTime(Frame, Time, (float)delta, RealTime, (float)realDelta);
        var frame = Frame++;
        var bridge = _services.Bridge;
        bridge.BeginFrame(frame);
        _client.Post(() => bridge.Deliver(frame));
        _client.RunFrame(time, input);
        return time;
    }
}
