using System.Numerics;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>
/// The treasure-box view on every treasure-box template. It remembers the template it was made from (its
/// pool), its box id and whether it shows closed or open; the animated and the picture variant say how.
/// </summary>
public class TreasureBox : Component
{
    // The glow's art is drawn for a large card; this shrinks it to a small box's size.
    private static readonly Vector3 GlowScale = new(0.37f, 0.37f, 1);

    private readonly List<SceneObject> _effects = [];
    private readonly Dictionary<uint, PfxInfo> _pfxEffects = [];
    private string _path = "";

    /// <summary>The states of a box.</summary>
    public enum State
    {
        /// <summary>Not set.</summary>
        None = 0,

        /// <summary>Closed.</summary>
        Lock = 1,

        /// <summary>Open.</summary>
        Open = 2,
    }

    /// <summary>Where an effect is drawn: behind, inside or in front of the box.</summary>
    public enum EffectSlot
    {
        /// <summary>No parent.</summary>
        None = 0,

        /// <summary>Behind the box.</summary>
        Back = 1,

        /// <summary>Inside the box.</summary>
        Center = 2,

        /// <summary>In front of the box.</summary>
        Front = 3,
    }

    /// <summary>The resource path of the template this view was made from; it picks the pool the view waits in.</summary>
    public string Path => _path;

    /// <summary>The box's table id; −1 after <see cref="Apply"/>.</summary>
    public int Id { get; private set; } = -1;

    /// <summary>Whether the box shows closed or open.</summary>
    public State CurrentState { get; private set; }

    /// <summary>The box's button, when it has one.</summary>
    public Button? ClickButton { get; set; }

    /// <summary>The parents of the three effect slots.</summary>
    public SceneObject?[] Slots { get; } = new SceneObject?[4];

    /// <summary>The rectangle of the closed box.</summary>
    public Rect? ClosedView { get; set; }

    /// <summary>The rectangle of the open box.</summary>
    public Rect? OpenView { get; set; }

    /// <summary>Records the template path; returns the box, for chaining.</summary>
    public TreasureBox SetPath(string path)
    {
        _path = path ?? "";
        return this;
    }

    /// <summary>Records the box's table id; returns the box.</summary>
    public TreasureBox SetId(int id)
    {
        Id = id;
        return this;
    }

    /// <summary>Makes the box ready for a new user: no id, the button on.</summary>
    public virtual TreasureBox Apply()
    {
        Id = -1;
        if (ClickButton is not null)
            ClickButton.IsInteractable = true;
        return this;
    }

    /// <summary>Makes the box ready to be parked: its effects go, its button goes dead and loses its listeners.</summary>
    public virtual void DisApply()
    {
        foreach (var effect in _effects)
            effect.Destroy();
        _effects.Clear();
        foreach (var info in _pfxEffects.Values)
            PfxMgr.Inst?.RecyclePfx(info, null, isDeepRecycle: true);
        _pfxEffects.Clear();
        if (ClickButton is not null)
        {
            ClickButton.IsInteractable = false;
            ClickButton.ClearClicked();
        }
    }

    /// <summary>Shows the box closed or open; returns the box.</summary>
    public virtual TreasureBox SetSate(State state)
    {
        CurrentState = state;
        return this;
    }

    /// <summary>Opens the box where it stands.</summary>
    public virtual void Open()
    {
    }

    /// <summary>Flies the box from <paramref name="pos"/> to <paramref name="to"/> while it grows, opens it, then calls <paramref name="finished"/>.</summary>
    public virtual void Open(float duration, Vector3 pos, Vector3 to, Vector3 scale, Vector3 scaleTo, Action? finished)
    {
    }

    /// <summary>A short shake (picture variant).</summary>
    public virtual void Shake()
    {
    }

    /// <summary>A short hit (picture variant).</summary>
    public virtual void PlayHit()
    {
    }

    /// <summary>Puts an effect under one of the box's slots; the box destroys it when it is parked.</summary>
    public virtual void AddEffect(SceneObject effect, EffectSlot slot)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.SetParent(GetEffectSlot(slot), keepWorld: false);
        _effects.Add(effect);
    }

    /// <summary>Shows an effect request under one of the box's slots; the box recycles it when it is parked.</summary>
    public virtual void AddEffect(PfxInfo info, EffectSlot slot)
    {
        info.Parent = GetEffectSlot(slot)?.Transform;
        _pfxEffects[info.Id] = info;
        PfxMgr.Inst?.Show(info);
    }

    /// <summary>Recycles an effect request shown by <see cref="AddEffect(PfxInfo, EffectSlot)"/>; any other is left alone.</summary>
    public virtual void RemoveEffect(PfxInfo info)
    {
        if (_pfxEffects.Remove(info.Id, out var shown))
            PfxMgr.Inst?.RecyclePfx(shown, null, isDeepRecycle: true);
    }

    /// <summary>A short glow behind the box, as when a threshold or a win reaches it.</summary>
    public void ShowGlow(float duration)
    {
        if (PfxMgr.Inst is not { } pfx || GetEffectSlot(EffectSlot.Back) is not { } back)
            return;
        var at = GetViewRect().Position with { Z = 0 };
        pfx.Show(new PfxInfo(PfxDefine.ToInt(PfxType.GlowLoop))
        {
            Parent = back.Transform,
            OriginPos = at,
            TargetPos = at,
            Duration = duration,
            Scale = new ScaleDesc { IsEnable = true, From = GlowScale, To = GlowScale },
        });
    }

    /// <summary>Adds a tap handler to the box's button; returns the box.</summary>
    public TreasureBox AddClickEvent(Action action)
    {
        if (ClickButton is not null)
            ClickButton.Clicked += action;
        return this;
    }

    /// <summary>Removes a tap handler from the box's button; returns the box.</summary>
    public TreasureBox RemoveClickEvent(Action action)
    {
        if (ClickButton is not null)
            ClickButton.Clicked -= action;
        return this;
    }

    /// <summary>Removes every tap handler from the box's button; returns the box.</summary>
    public TreasureBox ClearClickEvents()
    {
        ClickButton?.ClearClicked();
        return this;
    }

    /// <summary>The parent of an effect slot, or null.</summary>
    public SceneObject? GetEffectSlot(EffectSlot slot) => Slots[(int)slot];

    /// <summary>The world rectangle effects aim at: the open view when open, else the closed one.</summary>
    public (Vector3 Position, Vector2 Size) GetViewRect()
    {
        var view = CurrentState == State.Open ? OpenView ?? ClosedView : ClosedView;
        return view is null ? (Transform.Position, Vector2.Zero) : (view.Owner.Transform.Position, view.Size);
    }
}
