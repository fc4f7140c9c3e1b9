using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// The HUD's back button: in a stage challenge the stage-challenge quit dialog, opened by whoever builds it;
/// in any other game the home quit dialog.
/// </summary>
public sealed class QuitGameUILogic : IUILogic
{
    /// <summary>The home quit dialog's class name.</summary>
    public const string HomeQuitNodeName = "HomeQuitGameNode";

    private ScrShow.SourceEnum _source;

    /// <summary>Opens the stage challenge's quit dialog from a source; set by the stage challenge.</summary>
    public static Action<ScrShow.SourceEnum>? StageQuitOpener { get; set; }

    /// <inheritdoc />
    public void Prepare(object? data) => _source = data is ScrShow.SourceEnum source ? source : default;

    /// <inheritdoc />
    public void DoLogic()
    {
        if (ChessManager.Instance?.Record.NowGameType == GameType.BuffDc && StageQuitOpener is { } stage)
        {
            stage(_source);
            return;
        }
        if (UITypes.FindNode(HomeQuitNodeName) is { } type)
            MainPage.Instance?.OpenNode(type, OpenPolicy.Default);
    }
}
