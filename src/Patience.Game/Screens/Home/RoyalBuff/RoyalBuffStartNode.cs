using System.Collections;
using System.Numerics;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>
/// The royal buff at the start of a classic game: the cup shows, one suit lights per level, then each suit flies
/// to its ace and the ace goes to its foundation. Input is off for the whole show; the game starts when it closes.
/// </summary>
public sealed partial class RoyalBuffStartNode : Node
{
    /// <summary>How long the cup takes to appear.</summary>
    public const float ShowSeconds = 0.4f;

    /// <summary>How long the cup takes to go.</summary>
    public const float HideSeconds = 0.3f;

    /// <summary>The pause after the level clips.</summary>
    public const float AfterLevels = 0.2f;

    /// <summary>The gap between two suits' flights.</summary>
    public const float FlightGap = 0.3f;

    /// <summary>The flying suit's speed, in world units a second.</summary>
    public const float FlightSpeed = 20f;

    ClipPlayer _royalBuffAnim = null!;
    readonly List<string> _levelAnim = [];
    SceneObject _cup = null!;
    Frame.Components.ParticleSystemWidget _royalEffect = null!;
    Image[] _colors = [];
    SceneObject[] _colorStyleFlys = [];
    RoyalBuffArg? _royalBuffArg;
    Routine? _show;
    int _arrived;
    int _finished;

    /// <summary>The argument being shown.</summary>
    public RoyalBuffArg? Argument => _royalBuffArg;

    /// <summary>The cup with its row of suits.</summary>
    public Rect Cup => _cup.Rect!;

    /// <summary>Whether the show runs.</summary>
    public bool IsShowing => _show is { IsDone: false };

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        Layer = UILayer.Effect;
        _royalBuffAnim.SpriteResolver = name => Frame.Resources.ResManager.GetSpriteFromPool(Home.Events.EventArt.RoyalAtlas, name, false);
        for (var level = 1; level <= RoyalBuffDataManager.MaxLevel; level++)
        {
            var name = $"royal_level_{level}";
            if (Home.Events.EventArt.Clip(name) is { } clip)
            {
                _royalBuffAnim.Add(clip, name);
                _levelAnim.Add(name);
            }
        }
        if (_levelAnim.Count != RoyalBuffDataManager.MaxLevel)
            D.Error("[RoyalBuffStartNode]: level animations count is not 4");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        UIManager.Instance?.SetInputActive(false);
        LoadData(args.Count > 0 ? args[0] as RoyalBuffArg : null);
        PlaceCup();
        if (_royalBuffArg is { Level: not 0 })
            _show = StartTask(ShowRoyalBuffAnim());
        else
            ParentPage?.CloseNode<RoyalBuffStartNode>(false);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        StopAllTasks();
        _show = null;
        var arg = _royalBuffArg;
        _royalBuffArg = null;
        arg?.Callback?.Invoke();
        _royalEffect.Stop();
        UIManager.Instance?.SetInputActive(true);
        base.OnClose(callback);
    }

    /// <summary>
    /// The middle of the screen, or just under the dealt piles where they reach down to it (in landscape they reach
    /// past the middle), so the cup stands on open felt and covers no card.
    /// </summary>
    void PlaceCup()
    {
        var cup = _cup.Rect!;
        cup.AnchoredPosition = Vector2.Zero;
        if (Owner.Rect is not { } root || LowestPileFoot() is not { } foot)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        root.GetWorldCorners(corners);
        var worldPerUnit = (corners[1].Y - corners[0].Y) / root.Size.Y;
        if (worldPerUnit <= 0)
            return;
        var middle = (corners[0].Y + corners[1].Y) / 2;
        var half = CupHeight / 2 * worldPerUnit;
        var below = foot - (CupGap * worldPerUnit) - half;
        var lowest = corners[0].Y + half;
        cup.AnchoredPosition = new Vector2(0, (Math.Clamp(below, lowest, middle) - middle) / worldPerUnit);
    }

    // The lowest edge of a pile card where the deal puts it.
    static float? LowestPileFoot()
    {
        if (TableView.Cards.ChessView.Instance is not { } view)
            return null;
        float? lowest = null;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var card in view.CardViews.Values)
        {
            if (card.Data.ZoneType != Zone.Play || card.UI.Owner.Rect is not { } rect)
                continue;
            rect.GetWorldCorners(corners);
            var foot = view.SlotOf(card.Data).Y + (corners[0].Y - card.Transform.Position.Y);
            lowest = Math.Min(lowest ?? foot, foot);
        }
        return lowest;
    }

    /// <summary>Takes the argument; a missing one is logged and the previous one stays.</summary>
    public void LoadData(RoyalBuffArg? arg)
    {
        if (arg is null)
        {
            D.Error("[RoyalBuffStartNode]: RoyalBuffArg can't be null");
            return;
        }
        _royalBuffArg = arg;
    }

    // A level above the clips present plays the clips there are, and every ace still flies.
    int ShownLevels => Math.Min(_royalBuffArg?.Level ?? 0, Math.Min(_levelAnim.Count, _colors.Length));

    int Level => Math.Min(_royalBuffArg?.Level ?? 0, RoyalBuffDataManager.MaxLevel);

    IEnumerator ShowRoyalBuffAnim()
    {
        SetAllColorStyleActive(true);
        ShowRoyalCup();
        yield return ShowCardIcon(ShowSeconds);
        yield return ShowCardFly();
        yield return ShowRoyalHideAnim();
    }

    void ShowRoyalCup()
    {
        _cup.Transform.LocalScale = new Vector3(0.3f);
        _cup.Transform.ScaleTo(1f, ShowSeconds).Ease = Ease.OutBack;
        _royalEffect.Play();
        foreach (var suit in _colors)
            suit.Alpha = 0;
    }

    IEnumerator ShowCardIcon(float delay)
    {
        yield return Wait.Seconds(delay);
        var total = 0f;
        for (var i = 0; i < ShownLevels; i++)
        {
            if (i == 0)
                _royalBuffAnim.Play(_levelAnim[i]);
            else
                _royalBuffAnim.PlayQueued(_levelAnim[i]);
            total += _royalBuffAnim.GetLength(_levelAnim[i]);
        }
        yield return Wait.Seconds(total + AfterLevels);
    }

    IEnumerator ShowCardFly()
    {
        _arrived = _finished = 0;
        var level = Level;
        for (var i = 1; i <= level; i++)
        {
            var suit = RoyalBuffDataManager.BuffOrder[i];
            if (_royalBuffArg!.Slots.TryGetValue(suit, out var slot))
            {
                ShowFlyCardStyleAnim(i, slot, suit);
                yield return i < level ? Wait.Seconds(FlightGap) : null;
            }
            else
            {
                _arrived++;
                _finished++;
            }
        }
        yield return Wait.Until(() => _arrived >= level && _finished >= level);
    }

    void ShowFlyCardStyleAnim(int level, Vector3 target, CardStyle suit)
    {
        var icon = level - 1 < _colors.Length ? _colors[level - 1] : null;
        icon?.Owner.SetActive(false);
        var flyer = level - 1 < _colorStyleFlys.Length ? _colorStyleFlys[level - 1] : null;
        // Without its flying icon or the effect player the suit still counts, and its ace still moves.
        if (flyer is not { ActiveInHierarchy: true } || PfxMgr.Inst is not { } pfx)
        {
            OnFlightDone(suit);
            return;
        }
        pfx.Show(new PfxInfo(PfxDefine.ToInt(PfxType.RoyalColor))
        {
            Parent = flyer.Transform,
            OriginPos = icon?.Owner.Transform.Position ?? flyer.Transform.Position,
            TargetPos = target,
            Motion = PfxMotion.Speed,
            Duration = FlightSpeed,
            Move = new MoveDesc { IsEnable = true },
            Scale = new ScaleDesc { IsEnable = true, From = Vector3.One, To = new Vector3(0.5f, 0.5f, 1) },
            DelayDestroy = 0.5f,
            arg0 = (int)suit,
            OnFinish = _ => OnFlightDone(suit),
        });
    }

    void OnFlightDone(CardStyle suit)
    {
        _finished++;
        FlyCard(suit);
    }

    void FlyCard(CardStyle suit)
    {
        if (_royalBuffArg is not { } arg || !arg.MoveRecords.TryGetValue(suit, out var record))
        {
            _arrived++;
            return;
        }
        ChessHandler.DoMove(record, _ => _arrived++);
    }

    IEnumerator ShowRoyalHideAnim()
    {
        _royalEffect.Stop();
        _cup.Transform.ScaleTo(0f, HideSeconds).Ease = Ease.InBack;
        yield return Wait.Seconds(HideSeconds);
        ParentPage?.CloseNode<RoyalBuffStartNode>(false);
    }

    void SetAllColorStyleActive(bool active)
    {
        foreach (var suit in _colors)
            suit.Owner.SetActive(active);
    }
}
