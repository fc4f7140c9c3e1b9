/*
 * Checks the effect catalogue against a real effect player on a headless stage: which templates
 * and presets exist, what component each template carries, and how effects start, land, queue and
 * return to the pool. Most tests build a request, hand it to the manager, run the stage for a
 * fixed time and read the scene. Some create the behaviour first and pass it to Show, which gives
 * them a reference to inspect. Emitters, which launch bursts of effects, are driven directly. Each
 * test gets a stage of its own, which is disposed before the base class cleans up.
 */
using System.Numerics;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Components;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Effects.Presets;
using Patience.Game.TableView.Effects.Templates;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.TableView.Effects;

/// <summary>
/// IDisposable is listed again so that the explicit Dispose at the end of the class is the one
/// called through the interface.
/// </summary>
public sealed class PfxCatalogueTests : GlobalStateTest, IDisposable
{
    readonly EffectStage _stage;

    // Made after the base class has reset the process state.
    public PfxCatalogueTests() => _stage = new EffectStage();

    /// <summary>
    /// Makes an effect without showing it, so a test can hold or adjust the instance before passing
    /// it to Show.
    /// </summary>
    PfxBehaviour Create(PfxType type, Func<PfxInfo, PfxInfo>? change = null) =>
        _stage.Manager.CreatePfx(EffectStage.Request(type, change))!;

    /// <summary>
    /// Callers cast to these types or rely on how they read the request's arguments, so changing a
    /// template's component breaks them.
    /// </summary>
    public static TheoryData<PfxType, Type> Components => new()
    {
        { PfxType.CardCollect, typeof(MessagePfx) },
        { PfxType.CardHeart, typeof(PfxBehaviour) },
        { PfxType.DcFlyTo, typeof(BlendYPfx) },
        { PfxType.RoyalColor, typeof(RoyalColorPfx) },
        { PfxType.DeckFly, typeof(ImagePfx) },
        { PfxType.MarkTarget, typeof(MarkTargetPfx) },
        { PfxType.PropCollection, typeof(ImagePfx) },
        { PfxType.GemCollectFly, typeof(ImagePfx) },
        { PfxType.PropBubbleAdd, typeof(PropBubbleAddPfx) },
        { PfxType.TBRewardShow, typeof(TreasureBoxRewardPfx) },
        { PfxType.TBRewardFly, typeof(TreasureBoxRewardPfx) },
        { PfxType.TreasureBoxShake, typeof(TreasureBoxShakePfx) },
        { PfxType.CardExtraScore, typeof(CardExtraScorePfx) },
        { PfxType.CoinFly, typeof(ImagePfx) },
        { PfxType.PropPopup, typeof(PropPopupPfx) },
    };

    /// <summary>
    /// IsType wants the exact class, so a row naming PfxBehaviour also fails when the template
    /// carries a class derived from it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Components))]
    public void Each_template_carries_the_component_its_callers_feed(PfxType type, Type component) =>
        Assert.IsType(component, Create(type));

    /// <summary>
    /// Several types may share a template path, so distinct paths are counted, while the loop still
    /// loads every type.
    /// </summary>
    [Fact]
    public void The_catalogue_has_28_templates_that_all_load_and_13_presets_under_the_effect_root()
    {
        Assert.Equal(28, PfxDefine.PfxPath.Values.Distinct().Count());
        Assert.Equal(13, PfxDefine.InfoAssetPath.Count);
        Assert.All(PfxDefine.InfoAssetPath.Values, path => Assert.NotNull(PfxPresets.Get(path)));
        foreach (var type in PfxDefine.PfxPath.Keys)
        {
            var made = _stage.Manager.CreatePfx(new PfxInfo(type));
            Assert.NotNull(made);
            // A created effect must wait inactive under the effect root until it is shown.
            Assert.Same(_stage.Manager.RootEffect!.Owner, made.Owner.Parent);
            Assert.False(made.Owner.ActiveSelf);
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A missing template gives two errors in this order, one for the path and one for the absent
    /// behaviour. The finish callback must stay silent, so a caller waiting for it gets no signal
    /// for such a type.
    /// </summary>
    [Theory]
    [InlineData(PfxType.None)]
    [InlineData(PfxType.EurekaHint)]
    [InlineData(PfxType.PropFlying)]
    public void Types_without_a_template_log_and_show_nothing(PfxType type)
    {
        var finished = false;
        _stage.Manager.Show(EffectStage.Request(type, i => i with { OnFinish = _ => finished = true }));
        _stage.Run(0.2);

        Assert.False(finished);
        Assert.Equal([$"[AbstractPfxManager] Pfx {(int)type} asset path is null", "[AbstractPfxManager] Pfx behaviour is null"], Errors);
    }

    [Fact]
    public void Fly_presets_move_and_no_preset_loops()
    {
        PfxInfoAssetType[] flights =
        [
            PfxInfoAssetType.GemCollectFly, PfxInfoAssetType.MagicReward, PfxInfoAssetType.MagicUse, PfxInfoAssetType.PropCollection,
            PfxInfoAssetType.DeckFly, PfxInfoAssetType.DiamondFlyLeft, PfxInfoAssetType.DiamondFlyMid, PfxInfoAssetType.DiamondFlyRight,
            PfxInfoAssetType.TBRewardShow, PfxInfoAssetType.TaskExpFly, PfxInfoAssetType.CoinFly,
        ];
        // Looks a preset up the way a request names it, from enum to number to path to asset.
        static PfxInfoAsset Preset(PfxInfoAssetType type) => PfxPresets.Get(PfxDefine.InfoAssetPath[PfxDefine.ToInt(type)])!;

        Assert.All(flights, f => Assert.True(Preset(f).Move.IsEnable, f.ToString()));
        // Enum values come in ascending order, so Skip(1) leaves out the lowest one, for which no
        // preset is looked up.
        Assert.All(Enum.GetValues<PfxInfoAssetType>().Skip(1), t => Assert.False(Preset(t).IsLoop, t.ToString()));
    }

    /// <summary>
    /// The position is recorded inside the finish callback, which proves that the effect has
    /// arrived by the time the caller hears of it. Afterwards the effect must be in the pool of its
    /// type.
    /// </summary>
    [Fact]
    public void A_preset_flight_lands_on_its_target_and_then_calls_back()
    {
        var target = new Vector3(2f, 3f, 0f);
        Vector3? landed = null;
        _stage.Manager.Show(EffectStage.Request(PfxType.CoinFly, i => i with
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.CoinFly),
            OriginPos = new Vector3(-1f, -2f, 0f),
            TargetPos = target,
            OnFinish = b => landed = b.Transform.Position,
        }));
        _stage.Run(1.5);

        Assert.NotNull(landed);
        Assert.Equal(target.X, landed.Value.X, 4);
        Assert.Equal(target.Y, landed.Value.Y, 4);
        Assert.Equal(1, _stage.Manager.PooledCount(PfxDefine.ToInt(PfxType.CoinFly)));
    }

    /// <summary>
    /// The caller owns this element and passes it to Show under a type without a template. The
    /// manager may move it, but must not hide it or put it in a pool.
    /// </summary>
    [Fact]
    public void The_wand_preset_brings_a_callers_own_element_to_the_card_within_its_lead_time_and_keeps_it_there()
    {
        var wand = SceneObject.CreateRect("Wand");
        wand.SetParent(_stage.Manager.RootEffect!.Owner, keepWorld: false);
        var pfx = wand.AddComponent<PfxBehaviour>();
        var card = new Vector3(1.5f, 2.5f, 0f);
        var info = EffectStage.Request(PfxType.None, i => i with
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.MagicUse),
            OriginPos = new Vector3(-2f, -4f, 0f),
            TargetPos = card,
            Duration = 1.6f,
        });

        _stage.Manager.Show(info, pfx);
        // The request lasts 1.6 s, yet after 0.7 s the wand must be within 0.05 of the card. The
        // second run brings the total to 1.9 s, past the end, where it must still be exactly on
        // the card.
        _stage.Run(0.7);
        Assert.True(Vector3.Distance(card, wand.Transform.Position) < 0.05f, wand.Transform.Position.ToString());
        _stage.Run(1.2);

        Assert.Equal(card, wand.Transform.Position);
        Assert.True(wand.ActiveSelf);
        Assert.Equal(0, _stage.Manager.PooledCount(0));
    }

    /// <summary>
    /// The box sizes 0, 1 and 2 give glow scales 0.8, 0.95 and 1. The scale is read right after
    /// Show, so it has to be set at the start and not by a later frame.
    /// </summary>
    [Theory]
    [InlineData(1, 0.95f)]
    [InlineData(0, 0.8f)]
    [InlineData(2, 1f)]
    public void A_shaking_box_glow_is_sized_by_the_box(int size, float scale)
    {
        var info = EffectStage.Request(PfxType.TreasureBoxShake, i => i with { arg0 = size, IsLoop = true });
        var glow = Create(PfxType.TreasureBoxShake);
        _stage.Manager.Show(info, glow);

        Assert.Equal(new Vector3(scale), glow.Transform.LocalScale);
    }

    /// <summary>
    /// An argument of 0 lifts as far as 1 does, by 500, and 2 lifts by 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 500f)]
    [InlineData(1, 500f)]
    [InlineData(2, 1000f)]
    public void The_arc_child_lifts_by_500_per_unit_of_its_argument(int units, float lift)
    {
        var flyer = (BlendYPfx)Create(PfxType.DcFlyTo);
        // Without its curve the child rises to the full lift and stays there, so the end height
        // shows the lift alone.
        flyer.ChildYCurve = null;
        // The flight ends at 0.5 s and is read at 0.6 s; the delayed removal keeps the flyer from
        // being recycled in between.
        _stage.Manager.Show(EffectStage.Request(PfxType.DcFlyTo, i => i with { arg0 = units, Duration = 0.5f, DelayDestroy = 1f }), flyer);
        _stage.Run(0.6);

        Assert.Equal(lift, flyer.Child!.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Suit 1 lights the club and 3 the diamond, while 5 matches no badge and must leave them all
    /// hidden instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, "suit_club")]
    [InlineData(3, "suit_diamond")]
    [InlineData(5, null)]
    public void The_royal_badge_shows_only_the_requested_suit(int suit, string? shown)
    {
        var badge = Create(PfxType.RoyalColor);
        _stage.Manager.Show(EffectStage.Request(PfxType.RoyalColor, i => i with { arg0 = suit, IsLoop = true }), badge);

        var active = badge.Owner.Children.Where(c => c.Name.StartsWith("suit_", StringComparison.Ordinal) && c.ActiveSelf).Select(c => c.Name);
        Assert.Equal(shown is null ? [] : [shown], active);
    }

    /// <summary>
    /// One behaviour goes through three requests. Show sets it up with the count hidden, and the
    /// queue then runs the multiplier and the flight on the same object, in that order.
    /// </summary>
    [Fact]
    public void A_treasure_box_reward_shows_hidden_then_multiplies_and_flies_as_one_queue()
    {
        var show = EffectStage.Request(PfxType.TBRewardShow, i => i with
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TBRewardShow),
            arg1 = new TreasureBoxRewardPfx.ShowData(5, PropType.Diamond),
        });
        var reward = (TreasureBoxRewardPfx)_stage.Manager.CreatePfx(show)!;
        _stage.Manager.Show(show, reward);
        _stage.Run(0.2);
        // The text is already set to x5 while it is still switched off, so it has the right value
        // when it appears.
        Assert.Equal(("x5", false, false), (reward.PropCount!.Value, reward.PropCount.Enabled, reward.PropCountGradient!.Enabled));
        Assert.NotNull(reward.PropIcon!.Sprite);
        _stage.Run(1);
        Assert.True(reward.PropCount.Enabled);

        List<PfxInfo> queue =
        [
            EffectStage.Request(PfxType.TBRewardMulti, i => i with { InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TBRewardMulti), arg0 = 10 }),
            EffectStage.Request(PfxType.TBRewardFly, i => i with { Duration = 0.5f, TargetPos = new Vector3(0f, 3f, 0f), Move = new MoveDesc { IsEnable = true } }),
        ];
        _stage.Manager.ShowQueue(queue, reward);
        _stage.Run(0.2);
        // The label shows the given number itself: an argument of 10 turns x5 into x10, not x50.
        Assert.Equal(("x10", true, true), (reward.PropCount.Value, reward.PropCount.Enabled, reward.PropCountGradient.Enabled));
        _stage.Run(1.5);

        Assert.Equal(3f, reward.Transform.Position.Y, 3);
        // After the last request in the queue the reward must still be visible at its target.
        Assert.True(reward.Owner.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Pooled effects are used again, so a sprite and size taken from one request must not leak
    /// into the next. The size is noted before Show and compared after the deep recycle.
    /// </summary>
    [Fact]
    public void An_image_effect_takes_the_sprite_at_its_own_size_and_gives_the_template_size_back()
    {
        var sprite = EffectArt.Get("diamond")!;
        var flyer = (ImagePfx)Create(PfxType.PropCollection);
        var size = flyer.Image!.Rect.SizeDelta;

        _stage.Manager.Show(EffectStage.Request(PfxType.PropCollection, i => i with { arg1 = sprite, IsLoop = true }), flyer);
        Assert.Same(sprite, flyer.Image.Sprite);
        Assert.Equal(new Vector2(flyer.Image.PreferredWidth, flyer.Image.PreferredHeight), flyer.Image.Rect.SizeDelta);
        _stage.Manager.RecyclePfx(flyer.Info, flyer, isDeepRecycle: true);

        Assert.Equal(size, flyer.Image.Rect.SizeDelta);
        Assert.Same(flyer.Fallback, flyer.Image.Sprite);
    }

    /// <summary>
    /// Looping keeps the effects from finishing before they are read. The score adds its own plus
    /// sign to 15, the message shows its text as given, and an argument that is not a string, here
    /// 7, gives an empty message.
    /// </summary>
    [Fact]
    public void Counters_show_their_numbers_and_texts()
    {
        var score = Create(PfxType.CardExtraScore);
        _stage.Manager.Show(EffectStage.Request(PfxType.CardExtraScore, i => i with { arg0 = 15, IsLoop = true }), score);
        var collect = Create(PfxType.CardCollect);
        _stage.Manager.Show(EffectStage.Request(PfxType.CardCollect, i => i with { arg1 = "-4", IsLoop = true }), collect);
        var noText = Create(PfxType.CardCollect);
        _stage.Manager.Show(EffectStage.Request(PfxType.CardCollect, i => i with { arg1 = 7, IsLoop = true }), noText);

        Assert.Equal("+15", ((CardExtraScorePfx)score).ScoreText!.Value);
        Assert.Equal("-4", ((MessagePfx)collect).Message!.Value);
        Assert.Equal("", ((MessagePfx)noText).Message!.Value);
    }

    /// <summary>
    /// Three items leave at 0.2, 0.3 and 0.4 s and fly for 0.5 s, so they land at 0.7, 0.8 and 0.9
    /// s. The first callback follows the first landing and receives the time left until the last
    /// one, 2 × 0.1 = 0.2 s.
    /// </summary>
    [Fact]
    public void An_emitter_fires_its_burst_on_time_and_ignores_a_second_start()
    {
        var emitter = _stage.World.Add(new SceneObject("Emitter")).AddComponent<PfxEmitter>();
        emitter.Items = [new PfxItem(DelayTime: 0.2f, Interval: 0.1f, Number: 3f, Duration: 0.5f, PfxInfoType: PfxInfoAssetType.None, PfxType.CoinFly)];
        var events = new List<(string What, double At)>();
        var clock = 0.0;
        var info = new EmitterInfo
        {
            FirstCallback = left => events.Add(($"first {left:0.00}", clock)),
            LastCallback = () => events.Add(("last", clock)),
            ItemCallback = _ => events.Add(("item", clock)),
        };

        emitter.Enter(info);
        // This call comes while the burst is running and must do nothing; a second burst would add
        // three more items to the list.
        emitter.Enter(info);
        for (var frame = 0; frame < 70; frame++)
        {
            _stage.Host.Step();
            // The clock advances after the step, so a recorded time lags by up to one frame.
            // Rounding to a tenth of a second hides that.
            clock += 1.0 / 60;
        }

        Assert.Equal(["item", "first 0.20", "item", "item", "last"], events.Select(e => e.What));
        Assert.Equal([0.7, 0.7, 0.8, 0.9, 0.9], events.Select(e => Math.Round(e.At, 1)));
        Assert.False(emitter.IsShowing);
    }

    /// <summary>
    /// A count of 2.5 launches three items. Stopping silences the first and last callbacks, but
    /// items of the stopped burst still land: the final total of 6 is three from each start.
    /// </summary>
    [Fact]
    public void An_emitter_stopped_early_never_calls_back_and_can_start_again_and_a_fractional_count_rounds_up()
    {
        var emitter = _stage.World.Add(new SceneObject("Emitter")).AddComponent<PfxEmitter>();
        emitter.Items = [new PfxItem(0f, 0.1f, 2.5f, 0.3f, PfxInfoAssetType.None, PfxType.DiamondFly)];
        var calls = 0;
        var landed = 0;
        var info = new EmitterInfo { FirstCallback = _ => calls++, LastCallback = () => calls++, ItemCallback = _ => landed++ };

        emitter.Enter(info);
        _stage.Run(0.1);
        emitter.Exit();
        _stage.Run(1);
        Assert.Equal(0, calls);

        emitter.Enter(info);
        _stage.Run(1);
        // The restarted burst supplies one first and one last call; the stopped one adds none.
        Assert.Equal(2, calls);
        Assert.Equal(6, landed);
    }

    /// <summary>
    /// Wide 1920 by 1080 matches by height (1) and tall 1080 by 1920 by width (0). On the squarer
    /// screens, with a ratio of 4 to 3, the weights are swapped: 0 in landscape and 1 in portrait.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1440, 1080, 0f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 1440, 1f)]
    public void Both_effect_roots_match_by_the_orientation_and_swap_weights_on_low_aspect_screens(int width, int height, float weight)
    {
        // The size has to be in place before the message goes out, because the roots work out
        // their weight in response to it.
        _stage.World.SetScreenSize(new Vector2(width, height));

        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnOrientChanged, width > height);

        foreach (var root in new[] { _stage.Manager.RootEffect!, _stage.Manager.TableEffect! })
        {
            Assert.Equal(weight, root.Canvas!.MatchWidthOrHeight);
            Assert.Equal(width > height ? new Vector2(1920f, 1080f) : new Vector2(1080f, 1920f), root.Canvas.ReferenceResolution);
        }
        Assert.Equal(EffectTemplates.RootSortOrder + RootEffect.SortOrderLift, _stage.Manager.RootEffect!.Canvas!.SortOrder);
        Assert.Equal(Patience.Game.Frame.UI.UIDefine.TableEffectSortOrder, _stage.Manager.TableEffect!.Canvas!.SortOrder);
    }

    /// <summary>
    /// The halos start one after another, so at 0.5 s the first is larger than the second, the
    /// second has begun to grow and the third is still at rest.
    /// </summary>
    [Fact]
    public void The_journey_mark_pulses_its_halos_in_turn_and_rests_them_on_exit()
    {
        var mark = (MarkTargetPfx)Create(PfxType.MarkTarget);
        var info = EffectStage.Request(PfxType.MarkTarget, i => i with { IsLoop = true, arg0 = 1 });
        _stage.Manager.Show(info, mark);
        _stage.Run(0.5);

        // The expected colour borrows each halo's own alpha, since the pulse changes it; only the
        // hard colour's red, green and blue are tested.
        Assert.All(mark.Halos, h => Assert.Equal(mark.HardColor.WithAlpha(h.Color.Alpha), h.Color));
        var scales = mark.Halos.Select(h => h.Transform.LocalScale.X).ToArray();
        Assert.True(scales[0] > scales[1] && scales[1] > 1f && scales[2] == 1f, string.Join(", ", scales));

        _stage.Manager.RecyclePfx(info, mark, isDeepRecycle: true);
        // The extra second would reveal a tween that outlived the recycle and went on moving a
        // halo.
        _stage.Run(1);
        Assert.All(mark.Halos, h => Assert.Equal((1f, 1f), (h.Transform.LocalScale.X, h.Alpha)));
    }

    /// <summary>
    /// Each effect is recycled at 0.2 s of its 0.3 s, while its tweens are still running, which is
    /// when leftovers are most likely.
    /// </summary>
    [Fact]
    public void Recycled_effects_leave_no_tweens_and_cost_no_allocation_per_frame()
    {
        foreach (var type in new[] { PfxType.CoinFly, PfxType.CardHeart, PfxType.SideRed, PfxType.MarkTarget })
        {
            var info = EffectStage.Request(type, i => i with { Duration = 0.3f, TargetPos = Vector3.One, Move = new MoveDesc { IsEnable = true } });
            _stage.Manager.Show(info);
            _stage.Run(0.2);
            _stage.Manager.RecyclePfx(info, null, isDeepRecycle: true);
        }
        _stage.Run(0.5);
        var world = _stage.World;
        var time = world.Time;
        IReadOnlyList<Patience.Toolkit.Input.RawInputEvent> none = [];
        // One frame runs before measuring, so work done on the first direct call is not counted.
        // The event list is created once outside the loop for the same reason.
        world.RunFrame(time with { Frame = time.Frame + 1 }, none);

        // Measures this thread over 60 frames, 2 to 61, with time advancing by 1/60 s each. The
        // limit is zero bytes, so a single allocation anywhere in an idle frame fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 2; frame < 62; frame++)
            world.RunFrame(time with { Frame = time.Frame + frame, Time = time.Time + (frame / 60.0) }, none);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, Patience.Toolkit.Motion.TweenManager.For(world).Count);
    }

    /// <summary>
    /// The stage goes first, while the process state it uses is still in place. The plain Dispose
    /// call reaches the inherited method, because an explicit interface method cannot be called by
    /// its simple name, so this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        _stage.Dispose();
        Dispose();
    }
}
