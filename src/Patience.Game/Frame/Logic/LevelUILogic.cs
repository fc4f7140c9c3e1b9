using Patience.Game.Features.Levels;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Frame.Logic;

/// <summary>Opens the level overview with the reward rows of the page that holds the current level.</summary>
public sealed class LevelUILogic : IUILogic
{
    private LevelNodeArg? _arg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        var source = data is ScrShow.SourceEnum s ? s : default;
        var levels = LevelDataManager.Instance;
        _arg = new LevelNodeArg(levels?.GetLevelRewardArgList(levels.Level, false) ?? [], source);
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_arg is not null)
            MainPage.Instance?.OpenNode<LevelNode>(OpenPolicy.Default, _arg);
    }
}
