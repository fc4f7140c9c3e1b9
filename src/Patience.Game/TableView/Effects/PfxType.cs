namespace Patience.Game.TableView.Effects;

/// <summary>The game's effect types: keys of the effect templates and of their pools.</summary>
public enum PfxType
{
    /// <summary>A caller's own element (the magic wand); no template.</summary>
    None = 0,
    /// <summary>No template.</summary>
    EurekaHint = 1,
    /// <summary>A signed count over a card of the collect puzzle.</summary>
    CardCollect = 2,
    /// <summary>A club burst at a card.</summary>
    CardClub = 3,
    /// <summary>A diamond burst at a card.</summary>
    CardDiamond = 4,
    /// <summary>A heart burst at a card.</summary>
    CardHeart = 5,
    /// <summary>A spade burst at a card.</summary>
    CardSpade = 6,
    /// <summary>The daily challenge's day-to-cup flight.</summary>
    DcFlyTo = 7,
    /// <summary>The royal buff's suit badge.</summary>
    RoyalColor = 8,
    /// <summary>A flying diamond.</summary>
    DiamondFly = 9,
    /// <summary>A deck card flying out of a pack.</summary>
    DeckFly = 10,
    /// <summary>Blue rarity glow around a card.</summary>
    SideBlue = 11,
    /// <summary>Purple rarity glow around a card.</summary>
    SidePurple = 12,
    /// <summary>Red rarity glow around a card.</summary>
    SideRed = 13,
    /// <summary>A diamond burst where a flying diamond lands.</summary>
    DiamondReward = 14,
    /// <summary>A card reward flash.</summary>
    CardReward = 15,
    /// <summary>Pulsing halos and a bobbing sign on the current journey level.</summary>
    MarkTarget = 16,
    /// <summary>No template.</summary>
    PropFlying = 17,
    /// <summary>A prop icon flying to its counter.</summary>
    PropCollection = 18,
    /// <summary>A looping glow on a reward box.</summary>
    GlowLoop = 19,
    /// <summary>A gem burst.</summary>
    GemCollect = 20,
    /// <summary>A gem icon flying to the gem counter.</summary>
    GemCollectFly = 21,
    /// <summary>A "+N" bubble with a prop icon.</summary>
    PropBubbleAdd = 22,
    /// <summary>A reward icon coming out of a treasure box, its count hidden.</summary>
    TBRewardShow = 23,
    /// <summary>The same reward showing its multiplied count.</summary>
    TBRewardMulti = 24,
    /// <summary>The reward flying away.</summary>
    TBRewardFly = 25,
    /// <summary>Experience arriving at the task progress bar.</summary>
    TaskExpCollection = 26,
    /// <summary>Experience flying from a finished task.</summary>
    TaskExpFly = 27,
    /// <summary>A shaking treasure box.</summary>
    TreasureBoxShake = 28,
    /// <summary>A "+N" extra score rising from a card.</summary>
    CardExtraScore = 29,
    /// <summary>A coin flying to the stage-challenge counter.</summary>
    CoinFly = 30,
    /// <summary>A "+N" with a prop icon popping up.</summary>
    PropPopup = 31,
    /// <summary>A pulsing highlight on a card.</summary>
    CardTip = 32,
}
