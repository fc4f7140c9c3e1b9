using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>One prop bar with its hint, undo and magic-wand buttons, and the guide pulses on them.</summary>
public sealed class BehaviourPropBar : BehaviourWidget
{
    private readonly BusListeners _listeners = new();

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
        if (_listeners.Count > 0)
            return;
        _listeners.Add(MessageCmd.OnBuffDcRefresh, ReEnterItems);
        _listeners.Add<int>(MessageCmd.OnDrawCardUndoGuidePlay, PlayUndoGuide);
        _listeners.Add(MessageCmd.OnDrawCardUndoGuideInterrupt, HideUndoGuide);
        _listeners.Add(MessageCmd.OnDrawResetAtGameFail, PlayMagicFailTip);
    }

    /// <inheritdoc />
    public override void DisApply()
    {
        ExitItems();
        Owner.SetActive(false);
        IsApplied = false;
        _listeners.RemoveAll();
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
