using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Win;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Win;

/// <summary>
/// The card celebration after the banner: the drop cascade or a shape parade, run by the win-effect manager.
/// It closes when the manager is done, or at once when the effects are interrupted (without its callback).
/// </summary>
public sealed class WinCardEffectNode : Node
{
    private WinEffectManager _manager = null!;
    private Action? _finished;

    /// <summary>The manager that plays the celebration.</summary>
    public WinEffectManager Manager => _manager;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _manager = root.AddComponent<WinEffectManager>();
        _manager.WinCount = () => GeneralData.Data.WinCount;
        _manager.FloorY = HudFloor;
    }

    // The cards' lower edges land on the HUD's floor line, above the prop bar; without a HUD, on the screen's foot.
    private float HudFloor() => UIBehavioursNode.Instance is { IsOpen: true } hud
        ? hud.WinEffectFloor.Position.Y + WinEffectManager.HalfCardHeight()
        : _manager.FootFloor();

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        _finished = args is [WinCardEffectNodeArg arg, ..] ? arg.Finished : null;
        base.OnOpen(args);
        _manager.Play(OnManagerComplete);
        AnalyzeMgr.SendEndAnimShow(AniShow.TypeEnum.TypeCardfall);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        _manager.Stop();
        var finished = _finished;
        _finished = null;
        finished?.Invoke();
    }

    /// <inheritdoc />
    protected override void AddEvent() => ListenWhileOpen(MessageCmd.OnInterruptGameWinEffectWork, OnInterrupt);

    private void OnManagerComplete()
    {
        if (!IsOpen)
            return;
        AnalyzeMgr.SendEndAnimEnd(AniEnd.TypeEnum.TypeCardfall, false);
        ParentPage?.CloseNode<WinCardEffectNode>(false);
    }

    private void OnInterrupt()
    {
        _finished = null;
        AnalyzeMgr.SendEndAnimEnd(AniEnd.TypeEnum.TypeCardfall, true);
        ParentPage?.CloseNode<WinCardEffectNode>(false);
    }
}
