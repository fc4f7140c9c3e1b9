using Patience.Game.Frame.Resources;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.TableView.Effects;

/// <summary>A headless portrait screen with the game's effect player on it, stepped by hand.</summary>
internal sealed class EffectStage : IDisposable
{
    public EffectStage(int width = 720, int height = 1280)
    {
        Host = HeadlessHost.Create(new HeadlessOptions { Width = width, Height = height });
        ResManager.Init(Host.World, Host.Services.PackagedFiles);
        Host.Step();
        Owner = Host.World.Add(new SceneObject("GameManager"));
        Manager = PfxMgr.Create(Owner);
    }

    public HeadlessHost Host { get; }

    public SceneObject Owner { get; }

    public PfxMgr Manager { get; }

    public World World => Host.World;

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds) => Host.RunFor(seconds);

    /// <summary>A request of a type with the given changes.</summary>
    public static PfxInfo Request(PfxType type, Func<PfxInfo, PfxInfo>? change = null)
    {
        var info = new PfxInfo(PfxDefine.ToInt(type));
        return change is null ? info : change(info);
    }

    public void Dispose() => Host.Dispose();
}
