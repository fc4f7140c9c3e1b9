using System.Globalization;
using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Scene;
using Box = Patience.Game.Screens.Game.TreasureBox.TreasureBox;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.GameTask;

/// <summary>
/// One reward box of the tasks dialog: the small treasure box of its reward row, taken from the box pool at
/// each opening and given back at each closing. Closed, it glows and shakes once its threshold is reached; open
/// once taken.
/// </summary>
public sealed class TaskBoxItem : Component
{
    /// <summary>How long the glow of a crossed threshold lasts, in seconds.</summary>
    public const float HitSeconds = 0.3f;

    internal SceneObject _boxParent = null!;
    internal TextGraphic _num = null!;
    internal SceneObject _collected = null!;
    private Box? _treasureBox;
    private PfxInfo? _pfxInfo;
    private int _taskBoxId = -1;

    /// <summary>The reward row shown.</summary>
    public int TaskBoxId => _taskBoxId;

    /// <summary>The pooled box on show, or null while the item is left.</summary>
    public Box? TreasureBox => _treasureBox;

    /// <summary>Whether the box is open (its reward taken).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether the box glows and shakes, ready to open.</summary>
    public bool IsShaking => _pfxInfo is { } shake && PfxMgr.Inst?.IsShowing(shake.Id) != false;

    /// <summary>Runs when an unlocked box is tapped.</summary>
    public Action<TaskBoxItem>? Opened { get; set; }

    /// <summary>Runs when a locked box is tapped.</summary>
    public Action<TaskBoxItem>? TipAsked { get; set; }

    /// <summary>Shows the box of a reward row with its threshold, taking the row's small box from the pool.</summary>
    public void Enter(int taskBoxId)
    {
        _taskBoxId = taskBoxId;
        var row = ConfGameFixTaskReward.Get(taskBoxId);
        _num.Value = (row?.UnlockExprience ?? 0).ToString(CultureInfo.InvariantCulture);
        if (_treasureBox is null && row is not null && ConfTreasureBox.Get(row.TreasureId)?.LowPrefabPath is { } path)
            _treasureBox = ResManager.GetTreasureBox(path, _boxParent);
        if (_treasureBox is not { } box)
            return;
        // The box's clips pose its own scale, so the slot it stands in is what shrinks it to the bar's size.
        var fit = _boxParent.Rect!.Size.X / TreasureBoxTemplates.SmallSide;
        _boxParent.Transform.LocalScale = new Vector3(fit, fit, 1);
        box.Apply().SetId(row!.TreasureId);
    }

    /// <summary>Draws the box open or closed; an open box stops glowing and takes no taps.</summary>
    public void UpdateItem(bool open)
    {
        IsOpen = open;
        RemoveShake();
        _collected.SetActive(open);
        if (_treasureBox is not { } box)
            return;
        box.SetSate(open ? Box.State.Open : Box.State.Lock);
        box.ClearClickEvents();
        if (!open)
            box.AddClickEvent(AskTip);
    }

    /// <summary>Makes a closed box glow, shake and open on a tap; a box already glowing starts once, not twice.</summary>
    public void UnlockBox()
    {
        if (_treasureBox is not { } box)
            return;
        RemoveShake();
        var at = box.GetViewRect().Position with { Z = 0 };
        _pfxInfo = new PfxInfo(PfxDefine.ToInt(PfxType.TreasureBoxShake)) { IsLoop = true, OriginPos = at, TargetPos = at, arg0 = box.Id };
        box.AddEffect(_pfxInfo.Value, Box.EffectSlot.Front);
        box.Shake();
        box.ClearClickEvents();
        box.AddClickEvent(Open);
    }

    /// <summary>The glow of a threshold just crossed.</summary>
    public void ShowHitAnim()
    {
        if (_treasureBox is not { } box)
            return;
        box.ShowGlow(HitSeconds);
        box.PlayHit();
    }

    /// <summary>Gives the box back to the pool, its glow and taps gone.</summary>
    public void Exit()
    {
        RemoveShake();
        if (_treasureBox is not { } box)
            return;
        box.DisApply();
        ResManager.PutTreasureBox(box);
        _treasureBox = null;
    }

    private void RemoveShake()
    {
        if (_pfxInfo is { } shake)
            _treasureBox?.RemoveEffect(shake);
        _pfxInfo = null;
    }

    private void AskTip() => TipAsked?.Invoke(this);

    private void Open() => Opened?.Invoke(this);
}
