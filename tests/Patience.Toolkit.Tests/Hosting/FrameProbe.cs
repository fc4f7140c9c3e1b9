using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Tests.Hosting;

/// <summary>A component that records each frame it is updated in, with the input the host passed to that frame.</summary>
internal sealed class FrameProbe : Component
{
    private FrameDriver? _driver;

    public List<(FrameTime Time, IReadOnlyList<RawInputEvent> Input)> Frames { get; } = [];

    public Action<FrameTime>? OnFrame { get; set; }

    public static FrameProbe AddTo(HeadlessHost host)
    {
        var owner = new SceneObject("Probe");
        var probe = owner.AddComponent<FrameProbe>();
        probe._driver = host.Driver;
        host.World.Add(owner);
        return probe;
    }

    protected override void OnUpdate(FrameTime time)
    {
        Frames.Add((time, _driver?.LastInput ?? []));
        OnFrame?.Invoke(time);
    }
}
