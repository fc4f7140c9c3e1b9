using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>One prop bar with its hint, undo and magic-wand buttons, and the guide pulses on them.</summary>
public sealed class BehaviourPropBar : BehaviourWidget
{
    private readonly BusListeners _listeners = new();
    private readonly Action _onBuffDcRefresh;
    private readonly Action<int> _onUndoGuidePlay;
    private readonly Action _onUndoGuideInterrupt;
    private readonly Action _onDrawResetAtFail;
    private bool _hasEvents;

    /// <summary>Makes the bar.</summary>
    public BehaviourPropBar()
    {
        _onBuffDcRefresh = ReEnterItems;
        _onUndoGuidePlay = PlayUndoGuide;
        _onUndoGuideInterrupt = HideUndoGuide;
        _onDrawResetAtFail = PlayMagicFailTip;
    }

    /// <summary>The magic-wand button.</summary>
    public PropButtonItem MagicWand { get; set; } = null!;

    /// <summary>The hint button.</summary>
    public PropButtonItem Hint { get; set; } = null!;

    /// <summary>The undo button.</summary>
    public PropButtonItem Undo { get; set; } = null!;

    /// <summary>Whether the bar is in use.</summary>
    public bool IsApplied { get; private set; }

    /// <inheritdoc />
    public override void Apply()
    {
        ReEnterItems();
        Owner.SetActive(true);
        IsApplied = true;
        if (_hasEvents)
            return;
        _hasEvents = true;
        _listeners.Add(MessageCmd.OnBuffDcRefresh, _onBuffDcRefresh);
        _listeners.Add(MessageCmd.OnDrawCardUndoGuidePlay, _onUndoGuidePlay);
        _listeners.Add(MessageCmd.OnDrawCardUndoGuideInterrupt, _onUndoGuideInterrupt);
        _listeners.Add(MessageCmd.OnDrawResetAtGameFail, _onDrawResetAtFail);
    }

    /// <inheritdoc />
    public override void DisApply()
    {
        ExitItems();
        Owner.SetActive(false);
        IsApplied = false;
        if (!_hasEvents)
            return;
        _hasEvents = false;
        _listeners.RemoveAll();
    }

    /// <inheritdoc />
    public override void OnRtlChanged(bool isRtl, bool isLandscape)
    {
    }

    /// <inheritdoc />
    public override void OnOrientationChanged(bool isLandscape)
    {
    }

    /// <inheritdoc />
    public override void OnAfterOrientChanged(bool isLandscape)
    {
    }

    /// <summary>The button of a prop, or null for a prop the bar lacks.</summary>
    public PropButtonItem? GetPropItem(PropType type) => type switch
    {
        PropType.Hint => Hint,
        PropType.Undo => Undo,
        PropType.MagicWand => MagicWand,
        _ => null,
    };

    /// <summary>Pulses the undo button (a draw the player may want back).</summary>
    public void PlayUndoGuide(int card) => Undo.PlayHit();

    /// <summary>Stops the undo pulse.</summary>
    public void HideUndoGuide() => Undo.StopHit();

    /// <summary>Pulses the wand (the stock turned over with no move left).</summary>
    public void PlayMagicFailTip()
    {
        MagicWand.StopHit();
        MagicWand.PlayHit();
    }

    private void ReEnterItems()
    {
        ExitItems();
        EnterItems();
    }

    private void ExitItems()
    {
        Undo.Exit();
        Hint.Exit();
        MagicWand.Exit();
    }

    private void EnterItems()
    {
        Hint.Enter(PropType.Hint);
        Undo.Enter(PropType.Undo);
        MagicWand.Enter(PropType.MagicWand);
    }
}
