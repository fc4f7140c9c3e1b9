using Patience.Game.Frame.Messaging;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>The stock-turn note of a fortune game: shown only in such a game.</summary>
public sealed class BehaviourFlipInfoWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();
    private readonly Action _onGameStart;
    private readonly Action _onResetCount;
    private bool _hasEvents;

    /// <summary>Makes the widget.</summary>
    public BehaviourFlipInfoWidget()
    {
        _onGameStart = SetState;
        _onResetCount = FreshResetInfo;
    }

    /// <summary>The note's text.</summary>
    public TextGraphic Tip { get; set; } = null!;

    /// <summary>The object holding the note.</summary>
    public SceneObject Content { get; set; } = null!;

    /// <inheritdoc />
    public override void Apply()
    {
        SetState();
        if (_hasEvents)
            return;
        _hasEvents = true;
        _listeners.Add(MessageCmd.OnChessGameStart, _onGameStart);
        _listeners.Add(MessageCmd.OnReFreshCardResetCount, _onResetCount);
    }

    /// <inheritdoc />
    public override void DisApply()
    {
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

    private void SetState()
    {
        Content.SetActive(HudGame.IsFortune);
        FreshResetInfo();
    }

    private void FreshResetInfo() => Tip.Value = "";
}
