using Patience.Game.Frame.Messaging;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>The stock-turn note of a fortune game: shown only in such a game.</summary>
public sealed class BehaviourFlipInfoWidget : BehaviourWidget
{
    private readonly BusListeners _listeners = new();

    /// <summary>The note's text.</summary>
    public TextGraphic Tip { get; set; } = null!;

    /// <summary>The object holding the note.</summary>
    public SceneObject Content { get; set; } = null!;

    /// <inheritdoc />
    public override void Apply()
    {
        SetState();
        if (_listeners.Count > 0)
            return;
        _listeners.Add(MessageCmd.OnChessGameStart, SetState);
        _listeners.Add(MessageCmd.OnReFreshCardResetCount, FreshResetInfo);
    }

    /// <inheritdoc />
    public override void DisApply() => _listeners.RemoveAll();

    private void SetState()
    {
        Content.SetActive(HudGame.IsFortune);
        FreshResetInfo();
    }

    private void FreshResetInfo() => Tip.Value = "";
}
