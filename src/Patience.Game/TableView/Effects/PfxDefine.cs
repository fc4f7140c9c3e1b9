/*
 * Maps the int values of two enums to resource paths, in two tables built once when the class is
 * first used and read-only from then on. PfxMgr.Init walks both and registers each pair with the
 * player, so a new enum member can be played from the catalogue only after it gets an entry here.
 * PfxEmitter goes through the same ToInt casts when it fills a request, which keeps request ids
 * and table keys equal. Preset paths must match the keys of PfxPresets.ByPath exactly, case
 * included, since that lookup is ordinal and yields null on a miss.
 */
using System.Collections.Frozen;

namespace Patience.Game.TableView.Effects;

/// <summary>The effect catalogue: the template of each effect type and the preset of each timing type.</summary>
public static class PfxDefine
{
    /// <summary>
    /// Held once so that the entries for TBRewardShow, TBRewardMulti and TBRewardFly can't drift
    /// apart: an edit here moves all three to another template. They still register as separate ids
    /// (23, 24 and 25), so a request for 24 finds this path under its own key. What sets the first
    /// two apart in motion is the timing preset: the one for TBRewardShow moves and grows from 0.2
    /// to 1 in 0.5 s, while the one for TBRewardMulti has no move and shrinks from 1.6 to 1 in 0.4
    /// s.
    /// </summary>
    const string TreasureBoxReward = "Pfx/TreasureBox/TreasureBoxRewardPfx";

    /// <summary>The template path of every effect type that has one; three treasure-box types share one template.</summary>
    public static FrozenDictionary<int, string> PfxPath { get; } = new Dictionary<int, string>
    {
        [ToInt(PfxType.CardCollect)] = "Pfx/Common/CardCollectPfx",
        [ToInt(PfxType.CardClub)] = "Pfx/Common/CardClubPfx",
        [ToInt(PfxType.CardDiamond)] = "Pfx/Common/CardDiamondPfx",
        [ToInt(PfxType.CardHeart)] = "Pfx/Common/CardHeartPfx",
        [ToInt(PfxType.CardSpade)] = "Pfx/Common/CardSpadePfx",
        [ToInt(PfxType.DcFlyTo)] = "Pfx/Common/DcFlyToPfx",
        [ToInt(PfxType.RoyalColor)] = "Pfx/Common/RoyalColorPfx",
        [ToInt(PfxType.DiamondFly)] = "Pfx/Deck/DiamondFlyPfx",
        [ToInt(PfxType.DeckFly)] = "Pfx/Deck/DeckFlyPfx",
        [ToInt(PfxType.SideBlue)] = "Pfx/Deck/SideBluePfx",
        [ToInt(PfxType.SidePurple)] = "Pfx/Deck/SidePurplePfx",
        [ToInt(PfxType.SideRed)] = "Pfx/Deck/SideRedPfx",
        [ToInt(PfxType.DiamondReward)] = "Pfx/Common/DiamondRewardPfx",
        [ToInt(PfxType.CardReward)] = "Pfx/Deck/CardRewardPfx",
        [ToInt(PfxType.MarkTarget)] = "Pfx/Journey/MarkTargetPfx",
        [ToInt(PfxType.PropCollection)] = "Pfx/Journey/PropCollectionPfx",
        [ToInt(PfxType.GlowLoop)] = "Pfx/Journey/GlowLoopPfx",
        [ToInt(PfxType.GemCollect)] = "Pfx/Common/GemCollectPfx",
        [ToInt(PfxType.GemCollectFly)] = "Pfx/Common/GemCollectFlyPfx",
        [ToInt(PfxType.PropBubbleAdd)] = "Pfx/Common/PropBubbleAddPfx",
        [ToInt(PfxType.TBRewardShow)] = TreasureBoxReward,
        [ToInt(PfxType.TBRewardMulti)] = TreasureBoxReward,
        [ToInt(PfxType.TBRewardFly)] = TreasureBoxReward,
        [ToInt(PfxType.TaskExpCollection)] = "Pfx/Common/TaskExpCollectionPfx",
        [ToInt(PfxType.TaskExpFly)] = "Pfx/Common/TaskExpFlyPfx",
        [ToInt(PfxType.TreasureBoxShake)] = "Pfx/TreasureBox/TreasureBoxShakePfx",
        [ToInt(PfxType.CardExtraScore)] = "Pfx/Common/CardExtraScorePfx",
        [ToInt(PfxType.CoinFly)] = "Pfx/Common/CoinFlyPfx",
        [ToInt(PfxType.PropPopup)] = "Pfx/Common/PropPopupPfx",
        [ToInt(PfxType.CardTip)] = "Pfx/Common/CardTipPfx",
    }.ToFrozenDictionary();

    /// <summary>The preset path of every timing type but none.</summary>
    public static FrozenDictionary<int, string> InfoAssetPath { get; } = new Dictionary<int, string>
    {
        [ToInt(PfxInfoAssetType.GemCollectFly)] = "Pfx/InfoAsset/GemCollectFlyInfoAsset",
        [ToInt(PfxInfoAssetType.MagicReward)] = "Pfx/InfoAsset/MagicRewardInfoAsset",
        [ToInt(PfxInfoAssetType.MagicUse)] = "Pfx/InfoAsset/MagicUseInfoAsset",
        [ToInt(PfxInfoAssetType.PropCollection)] = "Pfx/InfoAsset/PropCollectionInfoAsset",
        [ToInt(PfxInfoAssetType.DeckFly)] = "Pfx/InfoAsset/DeckFlyInfoAsset",
        [ToInt(PfxInfoAssetType.DiamondFlyLeft)] = "Pfx/InfoAsset/DiamondFlyLeftInfoAsset",
        [ToInt(PfxInfoAssetType.DiamondFlyMid)] = "Pfx/InfoAsset/DiamondFlyMidInfoAsset",
        [ToInt(PfxInfoAssetType.DiamondFlyRight)] = "Pfx/InfoAsset/DiamondFlyRightInfoAsset",
        [ToInt(PfxInfoAssetType.TBRewardShow)] = "Pfx/InfoAsset/TBShowRewardInfoAsset",
        [ToInt(PfxInfoAssetType.TBRewardMulti)] = "Pfx/InfoAsset/TBShowMultiInfoAsset",
        [ToInt(PfxInfoAssetType.TaskExpCollection)] = "Pfx/InfoAsset/TaskExpCollectionInfoAsset",
        [ToInt(PfxInfoAssetType.TaskExpFly)] = "Pfx/InfoAsset/TaskExpFlyInfoAsset",
        [ToInt(PfxInfoAssetType.CoinFly)] = "Pfx/InfoAsset/CoinFlyInfoAsset",
    }.ToFrozenDictionary();

    /// <summary>An effect type as the int that requests and the catalogue use.</summary>
    public static int ToInt(PfxType type) => (int)type;

    /// <summary>A timing type as the int that requests and the catalogue use.</summary>
    public static int ToInt(PfxInfoAssetType type) => (int)type;
}
