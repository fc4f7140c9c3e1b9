using Patience.Game.Features.Levels;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Screens.Game.Level;

/// <summary>The level overview's argument: the reward rows of five levels and the screen it came from.</summary>
public sealed record LevelNodeArg(IReadOnlyList<LevelRewardItemArg> RewardItemArgs, ScrShow.SourceEnum Source);

/// <summary>The level-up dialog's argument: its texts, its one or two buttons and the reward rows.</summary>
public sealed record LevelUpNodeArg
{
    /// <summary>The level just reached.</summary>
    public int ObtainingLv { get; init; }

    /// <summary>The title's translation key.</summary>
    public string? TitleKey { get; init; }

    /// <summary>The description's translation key.</summary>
    public string? DescKey { get; init; }

    /// <summary>Whether the left button shows.</summary>
    public bool IsShowLeftButton { get; init; }

    /// <summary>The left button's translation key.</summary>
    public string? LeftButtonTextKey { get; init; }

    /// <summary>The right button's translation key.</summary>
    public string? RightButtonTextKey { get; init; }

    /// <summary>What the left button does once the dialog has closed.</summary>
    public Action? LeftButtonCallback { get; init; }

    /// <summary>What the right button does once the dialog has closed.</summary>
    public Action? RightButtonCallback { get; init; }

    /// <summary>The left button's name in the click event.</summary>
    public BtnClick.BtnNameEnum LeftButtonName { get; init; }

    /// <summary>The right button's name in the click event.</summary>
    public BtnClick.BtnNameEnum RightButtonName { get; init; }

    /// <summary>The reward rows, the one being obtained highlighted.</summary>
    public IReadOnlyList<LevelRewardItemArg> RewardItemArgs { get; init; } = [];

    /// <summary>The screen it came from.</summary>
    public ScrShow.SourceEnum Source { get; init; }
}
