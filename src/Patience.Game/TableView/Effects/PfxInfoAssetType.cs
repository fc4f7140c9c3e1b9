namespace Patience.Game.TableView.Effects;

/// <summary>The game's timing presets.</summary>
public enum PfxInfoAssetType
{
    /// <summary>No preset.</summary>
    None = 0,
    /// <summary>A gem flying to the gem counter.</summary>
    GemCollectFly = 1,
    /// <summary>A magic reward flight.</summary>
    MagicReward = 2,
    /// <summary>The magic wand flying to a card.</summary>
    MagicUse = 3,
    /// <summary>A prop flying to its counter.</summary>
    PropCollection = 4,
    /// <summary>A deck card flying out of a pack.</summary>
    DeckFly = 5,
    /// <summary>A diamond flying in an arc to the left.</summary>
    DiamondFlyLeft = 6,
    /// <summary>A diamond flying straight.</summary>
    DiamondFlyMid = 7,
    /// <summary>A diamond flying in an arc to the right.</summary>
    DiamondFlyRight = 8,
    /// <summary>A treasure-box reward coming out.</summary>
    TBRewardShow = 9,
    /// <summary>A treasure-box reward multiplying.</summary>
    TBRewardMulti = 10,
    /// <summary>Experience arriving at the task bar.</summary>
    TaskExpCollection = 11,
    /// <summary>Experience flying from a task.</summary>
    TaskExpFly = 12,
    /// <summary>A coin flying to its counter.</summary>
    CoinFly = 13,
}
