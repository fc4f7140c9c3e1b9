/*
 * Gives rewarded video requests their shared vocabulary: AdMgr pairs the one placement with the
 * caller's position, then passes both to the SDK's readiness check and show call. The position
 * also goes to analytics and keys the stored show id, so one request must carry the same string
 * throughout.
 */
namespace Patience.Game.Services.Ads;

/// <summary>The placement and position names of the rewarded videos.</summary>
public static class AdDefine
{
    /// <summary>The placements.</summary>
    public static class PlacementId
    {
        /// <summary>The placement of every rewarded video.</summary>
        public const string MainReward = "magic_reward";
    }

    /// <summary>The positions callers pass.</summary>
    public static class PositionId
    {
        /// <summary>
        /// Show ids are looked up by ordinal comparison, so case counts: an id stored under "hint"
        /// is not found under "Hint", and GetShowId then answers InvalidShowId.
        /// </summary>
        public const string Hint = "hint";
        public const string Undo = "undo";
        public const string Wand = "wand";
        public const string NoWandFail = "nowand_fail";
        public const string MoveFail = "move_fail";
        public const string FlipFail = "flip_fail";
        public const string FreeDiamond = "free_diamond";
        public const string JourneyReward = "journey_reward";
        public const string TaskReward = "task_reward";
        public const string DcRewardX2 = "dc_rewardx2";
        /// <summary>
        /// The value has no underscore after "dc", so matching on the prefix "dc_" misses it.
        /// </summary>
        public const string DcTimeAdd = "dctime_add";
        /// <summary>
        /// From here down the positions are absent from Rewarded; a new constant joins that list
        /// only when added there by hand.
        /// </summary>
        public const string FreeCoin = "free_coin";
        public const string JourneyStuck = "journey_stuck";
        public const string JourneyFail = "journey_fail";
        public const string DcMoveOut = "dc_moveout";
        public const string DcStockOut = "dc_stockout";
        public const string DcStuck = "dc_stuck";
        public const string Roulette = "roulette";
        public const string GameCreate = "game_create";
        public const string GameEnd = "game_end";
        public const string GameNext = "game_next";
        public const string Background = "background";
        public const string HomepageCreate = "homepage_create";

        /// <summary>The eleven positions that rewarded offers ask for.</summary>
        public static readonly IReadOnlyList<string> Rewarded =
            [Hint, Undo, Wand, NoWandFail, MoveFail, FlipFail, FreeDiamond, JourneyReward, TaskReward, DcRewardX2, DcTimeAdd];
    }
}
