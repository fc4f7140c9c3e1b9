using System.Globalization;
using System.Numerics;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Home.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.GameTask;

/// <summary>One reward box of the tasks dialog: closed, glowing and shaking once its threshold is reached, open once taken.</summary>
public sealed class TaskBoxItem : Component
{
    /// <summary>How far an unlocked box rocks, in degrees.</summary>
    public const float ShakeDegrees = 7f;

    /// <summary>One rock of an unlocked box, in seconds.</summary>
    public const float ShakeSeconds = 0.12f;

    /// <summary>The pause between two shakes, in seconds.</summary>
    public const float ShakePause = 0.9f;

    /// <summary>How long the glow of a crossed threshold lasts, in seconds.</summary>
    public const float HitSeconds = 0.3f;

    const string ClosedPart = "Closed";
    const string OpenPart = "Open";

    internal Image _box = null!;
    internal TextGraphic _num = null!;
    internal SceneObject _collected = null!;
    internal Button _button = null!;
    int _taskBoxId = -1;
    string _boxSprite = "";
    Sequence? _shake;
    PfxInfo _pfxInfo;
    Tween? _hit;
    Action? _onTap;

    /// <summary>The reward row shown.</summary>
    public int TaskBoxId => _taskBoxId;

    /// <summary>Whether the box is open (its reward taken).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether the box shakes, ready to open.</summary>
    public bool IsShaking => _shake is { IsActive: true };

    /// <summary>Runs when an unlocked box is tapped.</summary>
    public Action<TaskBoxItem>? Opened { get; set; }

    /// <summary>Runs when a locked box is tapped.</summary>
    public Action<TaskBoxItem>? TipAsked { get; set; }

    /// <summary>Shows the box of a reward row with its threshold.</summary>
    public void Enter(int taskBoxId)
    {
        _taskBoxId = taskBoxId;
        var row = ConfGameFixTaskReward.Get(taskBoxId);
        var low = row is null ? null : ConfTreasureBox.Get(row.TreasureId)?.LowPrefabPath;
        _boxSprite = low is null ? "BoxWoodSmall" : low[(low.LastIndexOf('/') + 1)..];
        _num.Value = (row?.UnlockExprience ?? 0).ToString(CultureInfo.InvariantCulture);
        _button.Clicked -= OnTap;
        _button.Clicked += OnTap;
    }

    /// <summary>Draws the box open or closed; an open box stops shaking and takes no taps.</summary>
    public void UpdateItem(bool open)
    {
        IsOpen = open;
        EventArt.SetSprite(_box, EventArt.BoxAtlas, _boxSprite + (open ? OpenPart : ClosedPart));
        _collected.SetActive(open);
        StopShake();
        _onTap = open ? null : () => TipAsked?.Invoke(this);
    }

    /// <summary>Makes a closed box shake and open on a tap; a box already shaking starts once, not twice.</summary>
    public void UnlockBox()
    {
        // A second unlock must not stack a second loop that would outlive the claim.
        StopShake();
        var transform = _box.Owner.Transform;
        var manager = TweenManager.For(Owner.World!);
        _shake = manager.Sequence();
        _shake.Append(manager.To(() => transform.LocalEulerAngles.Z, z => transform.SetLocalRotationZ(z), ShakeDegrees, ShakeSeconds / 2));
        _shake.Append(manager.To(() => transform.LocalEulerAngles.Z, z => transform.SetLocalRotationZ(z), -ShakeDegrees, ShakeSeconds));
        _shake.Append(manager.To(() => transform.LocalEulerAngles.Z, z => transform.SetLocalRotationZ(z), ShakeDegrees, ShakeSeconds));
        _shake.Append(manager.To(() => transform.LocalEulerAngles.Z, z => transform.SetLocalRotationZ(z), 0, ShakeSeconds / 2));
        _shake.AppendInterval(ShakePause);
        _shake.Loops = -1;
        ShowShakeEffect();
        _onTap = () => Opened?.Invoke(this);
    }

    // The glow of a box ready to open is the catalogue's, sized by the box's kind; it loops until removed.
    void ShowShakeEffect()
    {
        if (PfxMgr.Inst is not { } pfx)
            return;
        var treasure = ConfGameFixTaskReward.Get(_taskBoxId)?.TreasureId ?? 0;
        _pfxInfo = new PfxInfo(PfxDefine.ToInt(PfxType.TreasureBoxShake))
        {
            Parent = Owner.Transform,
            OriginPos = _box.Owner.Transform.Position with { Z = 0 },
            IsLoop = true,
            arg0 = treasure,
        };
        pfx.Show(_pfxInfo);
        BehindTheBox(_pfxInfo);
    }

    // A glow shines out from behind the box rather than veiling it.
    static void BehindTheBox(PfxInfo info) => PfxMgr.Inst?.ShowingInstance(info.Id)?.Owner.SendToBack();

    /// <summary>The glow of a threshold just crossed.</summary>
    public void ShowHitAnim()
    {
        _hit?.Kill();
        var transform = _box.Owner.Transform;
        transform.LocalScale = Vector3.One;
        var manager = TweenManager.For(Owner.World!);
        var punch = manager.Sequence();
        punch.Append(transform.ScaleTo(1.2f, HitSeconds / 2));
        punch.Append(transform.ScaleTo(1f, HitSeconds / 2));
        _hit = punch;
        if (PfxMgr.Inst is { } pfx)
        {
            var hit = new PfxInfo(PfxDefine.ToInt(PfxType.GlowLoop))
            {
                Parent = Owner.Transform,
                OriginPos = _box.Owner.Transform.Position with { Z = 0 },
                TargetPos = _box.Owner.Transform.Position with { Z = 0 },
                Duration = HitSeconds,
            };
            pfx.Show(hit);
            BehindTheBox(hit);
        }
    }

    /// <summary>Stops the box's motion and forgets its tap.</summary>
    public void Exit()
    {
        StopShake();
        _hit?.Kill();
        _hit = null;
        _box.Owner.Transform.LocalScale = Vector3.One;
        _onTap = null;
    }

    void OnTap() => _onTap?.Invoke();

    void StopShake()
    {
        _shake?.Kill();
        _shake = null;
        PfxMgr.Inst?.RecyclePfx(_pfxInfo, null, true);
        _pfxInfo = default;
        _box.Owner.Transform.SetLocalRotationZ(0);
    }
}
