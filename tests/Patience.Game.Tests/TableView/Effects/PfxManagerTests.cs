/*
 * Drives a pfx manager in a headless host and checks how requests are shown, timed, finished,
 * recycled and pooled. The constructor registers type numbers against made-up paths, and
 * TestManager.Load answers those paths with scene objects built on the spot, each carrying a
 * ProbePfx that counts its calls. A test builds PfxInfo values through Request, passes them to
 * Show or ShowQueue, moves the host's time with Step or Run, and then reads the instances under
 * _root, the pool counts or the logged Errors. Time passes only through the host, so assertions
 * placed before a Step or Run see the state that the call itself left.
 */
using System.Numerics;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.TableView.Effects;

public sealed class PfxManagerTests : GlobalStateTest, IDisposable
{
    /// <summary>
    /// Type numbers link a request to the path registered in the constructor. Broken has a path
    /// that Load answers with null, while Unknown must stay unregistered, so the two fail at
    /// different points and log different messages. Preset is a key for info assets, which are
    /// registered by a call of their own.
    /// </summary>
    const int Probe = 1;
    const int Other = 2;
    const int Broken = 3;
    const int Unknown = 9;
    const int Preset = 4;

    readonly HeadlessHost _host = HeadlessHost.Create(new HeadlessOptions { Width = 720, Height = 1280 });
    readonly TestManager _manager;
    readonly SceneObject _root;

    public PfxManagerTests()
    {
        _root = _host.World.Add(SceneObject.CreateRect("Effects"));
        _manager = _host.World.Add(new SceneObject("Manager")).AddComponent<TestManager>();
        // Both transforms are _root, so the tests can find shown instances by reading
        // _root.Children.
        _manager.InitInternal(_root.Transform, _root.Transform);
        _manager.AddPfxDesc(Probe, "probe");
        _manager.AddPfxDesc(Other, "other");
        _manager.AddPfxDesc(Broken, "broken");
        _manager.AddInfoAssetDesc(Preset, "preset");
        _manager.Presets["preset"] = new PfxInfoAsset { Duration = 2f, Move = new MoveDesc { IsEnable = true } };
    }

    /// <summary>
    /// Constructing a PfxInfo with a type takes the next id. A change written with "with" copies
    /// the value and keeps that id, so a test can still ask about a show through the id of the
    /// request it started from.
    /// </summary>
    static PfxInfo Request(int type = Probe, Func<PfxInfo, PfxInfo>? change = null) =>
        change is null ? new PfxInfo(type) : change(new PfxInfo(type));

    void Run(double seconds) => _host.RunFor(seconds);

    [Fact]
    public void Ids_start_at_one_so_recycling_an_empty_request_ends_nothing()
    {
        // The check for 1 holds only if nothing has taken an id earlier in the test; a Request
        // call added to the constructor would make this one 2.
        var first = Request();
        Assert.Equal(1u, first.Id);
        Assert.Equal(0u, default(PfxInfo).Id);
        Assert.Equal(2u, Request().Id);

        _manager.Show(first with { IsLoop = true });
        // Both empty requests carry id 0, which no numbered request has, so recycling them must
        // leave the looping show alone. The loop matters: without it the show would have ended by
        // itself during the half second.
        _manager.RecyclePfx(default, null, isDeepRecycle: true);
        _manager.RecyclePfx(new PfxInfo(), null, isDeepRecycle: true);
        Run(0.5);

        Assert.True(_manager.IsShowing(first.Id));
    }

    [Fact]
    public void A_request_with_default_timings_shows_at_once_finishes_next_frame_and_goes_back_to_its_pool()
    {
        PfxBehaviour? finished = null;
        var info = Request(change: i => i with { OnFinish = b => finished = b });

        _manager.Show(info);
        var shown = Assert.Single(_root.Children).GetComponent<ProbePfx>()!;
        Assert.True(shown.Owner.ActiveSelf);
        Assert.Null(finished);

        // One step separates the show from its end. The callback is still unset before it, and
        // after it the same instance is finished, free of tweens, inactive and in the pool.
        _host.Step();
        Assert.Same(shown, finished);
        Assert.Equal(0, shown.TweenCount);
        Assert.False(shown.Owner.ActiveSelf);
        Assert.Equal(1, _manager.PooledCount(Probe));
        Assert.False(_manager.IsShowing(info.Id));
    }

    [Fact]
    public void The_finish_callback_runs_once_and_not_after_an_early_recycle()
    {
        var counts = new int[3];
        // Each request counts its callbacks in its own slot, so the final array tells which
        // request called back and how often.
        PfxInfo Counted(int slot, float delayDestroy = -1f) =>
            Request(change: i => i with { Duration = 0.5f, DelayDestroy = delayDestroy, OnFinish = _ => counts[slot]++ });

        var whole = Counted(0);
        var recycledWhileLingering = Counted(1, delayDestroy: 1f);
        var recycledInFlight = Counted(2);
        _manager.Show(whole);
        _manager.Show(recycledWhileLingering);
        _manager.Show(recycledInFlight);
        // All three last 0.5 s. Slot 2 is recycled at 0.25 s, before its end, and must stay at 0.
        // Slot 1 finishes at 0.5 s and would linger until 1.5 s, so the recycle at 0.75 s comes
        // after its single callback. The last run goes on to 2.75 s, past every time at which an
        // old request could still act.
        Run(0.25);
        _manager.RecyclePfx(recycledInFlight, null, isDeepRecycle: true);
        Run(0.5);
        _manager.RecyclePfx(recycledWhileLingering, null, isDeepRecycle: true);
        // The pooled instances are reused; the old requests' tasks must not call back through them.
        _manager.Show(Request(change: i => i with { Duration = 0.5f }));
        _manager.Show(Request(change: i => i with { Duration = 0.5f }));
        Run(2);

        Assert.Equal([1, 1, 0], counts);
        // Five shows leave three pooled instances, because the last two took theirs from the pool.
        Assert.Equal(3, _manager.PooledCount(Probe));
    }

    [Fact]
    public void A_delayed_request_stays_hidden_until_its_delay_has_passed()
    {
        _manager.Show(Request(change: i => i with { DelayTime = 0.3f, Duration = 1f }));
        var shown = _root.Children[0];
        var probe = shown.GetComponent<ProbePfx>()!;
        // The object is switched off by hand here, so finding it on later proves that the delayed
        // start switched it on. With a delay of 0.3 s it must still be off at 0.2 s and on at 0.4
        // s, with OnPlay called once.
        shown.SetActive(false);

        Run(0.2);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(0, probe.Plays);
        Run(0.2);
        Assert.True(shown.ActiveSelf);
        Assert.Equal(1, probe.Plays);
    }

    [Theory]
    [InlineData(200f, 100f, 0.5f)]
    [InlineData(200f, 0f, 0f)]
    [InlineData(-1f, 100f, -1f)]
    public void A_speed_is_turned_into_the_seconds_of_the_planar_path(float speed, float pathX, float seconds)
    {
        // With PfxMotion.Speed, Duration goes in as a speed and comes out as seconds: 100 / 200 =
        // 0.5. The z of 50 must not count, or the first case would give about 0.56 and the zero
        // path 0.25 instead of 0. A speed of -1 passes through unchanged.
        _manager.Show(Request(change: i => i with { Motion = PfxMotion.Speed, Duration = speed, TargetPos = new Vector3(pathX, 0f, 50f), IsLoop = true }));

        Assert.Equal(seconds, _root.Children[0].GetComponent<ProbePfx>()!.Info.Duration, 4);
    }

    [Fact]
    public void A_preset_replaces_only_the_values_it_sets()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        // This preset mixes values that count as set with values that don't: a delay of 0, a
        // duration of -1, PfxMotion.None and a disabled Fade leave the request's own values, while
        // the stay of 0.4 and the enabled Scale replace them.
        var preset = new PfxInfoAsset
        {
            DelayTime = 0f,
            StayTime = 0.4f,
            Duration = -1f,
            Motion = PfxMotion.None,
            Scale = new ScaleDesc { IsEnable = true, From = new Vector3(2f), CurveX = curve },
            Fade = new FadeDesc { IsEnable = false, To = 0.5f },
            IsLoop = false,
            LoopType = LoopKind.Yoyo,
        };
        var own = Request(change: i => i with
        {
            DelayTime = 0.2f,
            StayTime = 0.1f,
            Duration = 3f,
            Motion = PfxMotion.Speed,
            Scale = new ScaleDesc { IsEnable = true, From = Vector3.One },
            Fade = new FadeDesc { IsEnable = true, From = 1f, To = 0f },
            IsLoop = true,
            LoopType = LoopKind.Incremental,
        });

        var result = preset.ApplyTo(own);

        Assert.Equal((0.2f, 0.4f, 3f, PfxMotion.Speed), (result.DelayTime, result.StayTime, result.Duration, result.Motion));
        Assert.Equal(preset.Scale, result.Scale);
        Assert.Equal(own.Fade, result.Fade);
        // LoopType goes with IsLoop: the preset's Yoyo is ignored while its IsLoop is false, and
        // is taken in the next assertion, where it is true. The var pattern there matches whatever
        // ApplyTo returns and only gives the result a name, so the default branch isn't reached.
        Assert.Equal((true, LoopKind.Incremental), (result.IsLoop, result.LoopType));
        Assert.Equal((true, LoopKind.Yoyo), (new PfxInfoAsset { IsLoop = true, LoopType = LoopKind.Yoyo }.ApplyTo(own) is var looped ? (looped.IsLoop, looped.LoopType) : default));
    }

    [Fact]
    public void A_short_path_swings_out_by_the_distance_and_lands_on_the_target()
    {
        // The path of 30 is shorter than the threshold of 50, which is what brings the swing in.
        // DelayDestroy keeps the instance for another second after the move, so its landing
        // position can still be read after the loop.
        static PfxInfo Swing(float distance) => Request(change: i => i with
        {
            Duration = 1f,
            OriginPos = new Vector3(0f, 0f, 0f),
            TargetPos = new Vector3(30f, 0f, 0f),
            Move = new MoveDesc { IsEnable = true, Distance = new Vector2(distance, 0f), Threshold = new Vector2(50f, 0f) },
            DelayDestroy = 1f,
        });

        _manager.Show(Swing(80f));
        _manager.Show(Swing(0f));
        var swinging = _root.Children[0].Transform;
        var straight = _root.Children[1].Transform;
        var widest = (Swinging: 0f, Straight: 0f);
        for (var frame = 0; frame < 70; frame++)
        {
            _host.Step();
            widest = (MathF.Max(widest.Swinging, swinging.Position.X), MathF.Max(widest.Straight, straight.Position.X));
        }

        // The third argument is a tolerance of 0.5 here, since the peak is sampled once a frame
        // and may fall between two frames. In the next two lines the integer 3 means decimal
        // places instead.
        Assert.Equal(80f, widest.Swinging, 0.5f);
        Assert.Equal(30f, swinging.Position.X, 3);
        Assert.Equal(30f, widest.Straight, 3);
    }

    [Fact]
    public void A_looped_request_runs_until_it_is_recycled()
    {
        var finished = 0;
        var info = Request(change: i => i with { Duration = 0.2f, IsLoop = true, Fade = new FadeDesc { IsEnable = true, From = 1f, To = 0f }, OnFinish = _ => finished++ });

        _manager.Show(info);
        // Five seconds are 25 rounds of 0.2 s, and neither a round's end nor the recycle may call
        // OnFinish.
        Run(5);
        Assert.True(_manager.IsShowing(info.Id));
        _manager.RecyclePfx(info, null, isDeepRecycle: true);

        Assert.Equal(0, finished);
        Assert.False(_manager.IsShowing(info.Id));
        Assert.Equal(1, _manager.PooledCount(Probe));
    }

    [Fact]
    public void A_queue_plays_on_one_instance_under_one_id_and_only_its_last_step_returns_it()
    {
        var behaviour = _manager.CreatePfx(Request())!;
        // The looped second step would never end and so block the queue; it is skipped with an
        // error, which leaves three steps of 0.2 s.
        var steps = new List<PfxInfo>
        {
            Request(change: i => i with { Duration = 0.2f }),
            Request(change: i => i with { IsLoop = true }),
            Request(change: i => i with { Duration = 0.2f }),
            Request(change: i => i with { Duration = 0.2f }),
        };
        // CreatePfx hands the instance to the caller, who would then have to give it back. This
        // flag lets the manager pool it after the last step; without it, it would be held as in
        // the caller-controlled test.
        behaviour.IsAutoControl = true;

        _manager.ShowQueue(steps, behaviour);
        // PfxInfo is a struct, so equal ids here mean that ShowQueue wrote the changed values back
        // into the caller's list.
        Assert.All(steps, s => Assert.Equal(steps[0].Id, s.Id));
        var probe = (ProbePfx)behaviour;
        Run(0.3);
        // At 0.3 s the first step has exited and the next playable one has entered, giving 2 and
        // 1. At 0.9 s all three have run.
        Assert.Equal((2, 1), (probe.Enters, probe.Exits));
        Assert.True(behaviour.Owner.ActiveSelf);
        Run(0.6);

        Assert.Equal((3, 3), (probe.Enters, probe.Exits));
        Assert.Equal(1, _manager.PooledCount(Probe));
        Assert.Contains("[AbstractPfxManager] Pfx can not be loop, skip step", Errors);
    }

    [Fact]
    public void A_caller_controlled_instance_is_held_after_its_show_and_pooled_only_when_given_back()
    {
        var info = Request(change: i => i with { Duration = 0.1f });
        var behaviour = _manager.CreatePfx(info)!;

        _manager.Show(info, behaviour);
        Run(0.5);
        Assert.True(behaviour.Owner.ActiveSelf);
        Assert.Equal(0, _manager.PooledCount(Probe));

        _manager.RecyclePfx(info, behaviour, isDeepRecycle: true);
        // The second return of the same instance must log an error and leave the pool at 1; a
        // doubled entry would let two later requests share one object.
        _manager.RecyclePfx(info, behaviour, isDeepRecycle: true);
        Assert.Equal(1, _manager.PooledCount(Probe));
        Assert.Equal(["[AbstractPfxManager] The behaviour has been pushed, pfxType: 1"], Errors);
    }

    [Fact]
    public void Pools_are_kept_per_type()
    {
        var probe = _manager.CreatePfx(Request())!;
        var other = _manager.CreatePfx(Request(Other))!;
        _manager.RecyclePfx(Request(), probe, isDeepRecycle: true);
        _manager.RecyclePfx(Request(Other), other, isDeepRecycle: true);

        Assert.Same(other, _manager.CreatePfx(Request(Other)));
        Assert.Same(probe, _manager.CreatePfx(Request()));
        Assert.NotSame(probe, _manager.CreatePfx(Request()));
        // Three loads for five CreatePfx calls: one for each type at first, then one more because
        // the only pooled probe had just been taken.
        Assert.Equal(3, _manager.Loads);
    }

    [Fact]
    public void Missing_templates_and_presets_are_logged_and_nothing_or_the_plain_request_shows()
    {
        _manager.Show(Request(Unknown));
        _manager.Show(Request(Broken));
        // Preset 7 isn't registered, which is logged, but the request still shows with its own 0.3
        // s. InfoAssetType 0 in the next request asks for no preset and logs nothing.
        _manager.Show(Request(change: i => i with { InfoAssetType = 7, Duration = 0.3f, IsLoop = true }));
        _manager.Show(Request(change: i => i with { InfoAssetType = 0, IsLoop = true }));

        Assert.Equal(
        [
            "[AbstractPfxManager] Pfx 9 asset path is null",
            "[AbstractPfxManager] Pfx behaviour is null",
            "[AbstractPfxManager] Loading pfx 3 failed",
            "[AbstractPfxManager] Pfx behaviour is null",
            "[AbstractPfxManager] Info asset 7 path is null",
        ], Errors);
        // The first child belongs to the third request, as the two before it created no object.
        Assert.Equal(0.3f, _root.Children[0].GetComponent<ProbePfx>()!.Info.Duration);
    }

    [Fact]
    public void A_registered_preset_is_loaded_once_and_the_first_registration_wins()
    {
        // Either second registration would show if it won: "elsewhere" has no entry in Presets, so
        // the duration wouldn't be 2, and "broken" makes Load return null.
        _manager.AddInfoAssetDesc(Preset, "elsewhere");
        _manager.AddPfxDesc(Probe, "broken");

        _manager.Show(Request(change: i => i with { InfoAssetType = Preset, IsLoop = true }));
        _manager.Show(Request(change: i => i with { InfoAssetType = Preset, IsLoop = true }));

        Assert.All(_root.Children, c => Assert.Equal(2f, c.GetComponent<ProbePfx>()!.Info.Duration));
        Assert.Equal(1, _manager.PresetLoads);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Implemented explicitly so that the plain Dispose() call inside reaches the inherited method
    /// and not this one. The host goes first, then the base class's own cleanup.
    /// </summary>
    void IDisposable.Dispose()
    {
        _host.Dispose();
        Dispose();
    }

    internal sealed class ProbePfx : PfxBehaviour
    {
        public int Enters { get; private set; }

        public int Exits { get; private set; }

        public int Plays { get; private set; }

        public int TweenCount => Tweeners.Count;

        public override void OnEnter(PfxInfo info)
        {
            base.OnEnter(info);
            Enters++;
        }

        public override void OnPlay()
        {
            base.OnPlay();
            Plays++;
        }

        public override void OnExit()
        {
            Exits++;
            base.OnExit();
        }
    }

    internal sealed class TestManager : AbstractPfxManager
    {
        public Dictionary<string, PfxInfoAsset> Presets { get; } = [];

        public int Loads { get; private set; }

        public int PresetLoads { get; private set; }

        /// <summary>
        /// The constraint is repeated so that T? reads as a nullable reference and "as T" is
        /// allowed. PfxInfoAsset requests are answered from Presets, with null for an unknown path;
        /// any other request gets a new object.
        /// </summary>
        protected override T? Load<T>(string path, Transform? parent) where T : class
        {
            if (typeof(T) == typeof(PfxInfoAsset))
            {
                PresetLoads++;
                return Presets.GetValueOrDefault(path) as T;
            }
            if (path == "broken")
                return null;
            // Counted after the "broken" exit, so Loads holds only the objects really made.
            // PresetLoads, in contrast, counts failed lookups too.
            Loads++;
            var made = SceneObject.CreateRect(path);
            made.AddComponent<ProbePfx>();
            // With a parent the object joins the scene through it; without one it has to be added
            // to the world directly.
            made.SetParent(parent?.Owner, keepWorld: false);
            if (parent is null)
                World!.Add(made);
            return made as T;
        }
    }
}
