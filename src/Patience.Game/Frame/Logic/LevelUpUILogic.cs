using Patience.Game.Features.Common;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// Opens the level-up dialog for the level just reached: the deck form when the level opens the decks or
/// gives a deck, the claim form when its first reward is another prop. A level with nothing to show opens
/// nothing and calls the caller back at once, so the results screen goes on.
/// </summary>
public sealed class LevelUpUILogic : IUILogic
{

    private LevelUpNodeArg? _nodeArg;
    private LevelUpUILogicArg? _logicArg;
    private bool _canShow;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        _logicArg = data as LevelUpUILogicArg ?? new LevelUpUILogicArg(null, default);
        _canShow = false;
        _nodeArg = null;
        if (LevelDataManager.Instance is not { } levels)
            return;
        var level = levels.Level;
        var rows = levels.GetLevelRewardArgList(level, true);
        var (func, _) = levels.GetLevelFunc(level);
        var rewards = levels.GetLevelRewards(level);
        if (func == (int)ConditionFunction.Deck || rewards is [{ Type: PropType.Deck }, ..])
            _nodeArg = DeckForm(level, rows);
        else if (rewards is [{ Type: >= PropType.Exp and <= PropType.Diamond }, ..])
            _nodeArg = ClaimForm(level, rows);
        _canShow = _nodeArg is not null;
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_canShow && _nodeArg is not null)
            MainPage.Instance?.OpenNode<LevelUpNode>(OpenPolicy.Default, _nodeArg);
        else
            _logicArg?.Callback?.Invoke();
    }

    private LevelUpNodeArg DeckForm(int level, List<LevelRewardItemArg> rows) => new()
    {
        ObtainingLv = level,
        TitleKey = "800",
        DescKey = "802",
        IsShowLeftButton = true,
        LeftButtonTextKey = "782",
        RightButtonTextKey = "804",
        LeftButtonCallback = Later,
        RightButtonCallback = GoToDecks,
        LeftButtonName = BtnClick.BtnNameEnum.BtnNameLaterBtn,
        RightButtonName = BtnClick.BtnNameEnum.BtnNameDeckBtn,
        RewardItemArgs = rows,
        Source = _logicArg!.Source,
    };

    private LevelUpNodeArg ClaimForm(int level, List<LevelRewardItemArg> rows) => new()
    {
        ObtainingLv = level,
        TitleKey = "226",
        DescKey = "801",
        IsShowLeftButton = false,
        RightButtonTextKey = "272",
        RightButtonCallback = Later,
        RightButtonName = BtnClick.BtnNameEnum.BtnNameClaimBtn,
        RewardItemArgs = rows,
        Source = _logicArg!.Source,
    };

    private void Later() => _logicArg?.Callback?.Invoke();

    // The deck collection takes over: the level-up dialog and the results close, and the deck tab opens.
    private static void GoToDecks()
    {
        var page = MainPage.Instance;
        page?.CloseNode<LevelUpNode>(false);
        page?.CloseNode<RoyalResultNode>(false);
        UILogicMgr.Inst?.DoLogic<DeckCollectionUILogic>(new DeckCollectionUILogicArg
        {
            Source = ScrShow.SourceEnum.SourceLevelupScr.Value,
            OpenType = HomePageOpenType.Normal,
        });
    }
}
