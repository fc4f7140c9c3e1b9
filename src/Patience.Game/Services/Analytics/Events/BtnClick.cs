/*
 * Carries a button press as nine pairs, which the inherited MakeTransaction reads from Pairs and
 * adds to the open transaction in the listed order, starting with the button name and its source.
 * Six properties are structs around a text, each its own type so that values of different keys
 * cannot be mixed up, and three are plain strings. None is required: an unset struct has a null
 * Value and an unset string is null, and both reach AddEventPairString as null.
 * ButtonClickInfoExtra also uses the info type, and tests its Value to tell whether an extra was
 * given.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"btn_click": a button was pressed.</summary>
public sealed record BtnClick : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "btn_click";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"btn_name".</summary>
    public BtnNameEnum BtnName { get; init; }

    /// <summary>"source".</summary>
    public SourceEnum Source { get; init; }

    /// <summary>"ad_show_id".</summary>
    public string? AdShowId { get; init; }

    /// <summary>"placement".</summary>
    public PlacementEnum Placement { get; init; }

    /// <summary>"position".</summary>
    public PositionEnum Position { get; init; }

    /// <summary>"placement_type".</summary>
    public PlacementTypeEnum PlacementType { get; init; }

    /// <summary>"info".</summary>
    public InfoEnum Info { get; init; }

    /// <summary>"game_type".</summary>
    public string? GameType { get; init; }

    /// <summary>"info2".</summary>
    public string? Info2 { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("btn_name", BtnName),
        new("source", Source),
        new("ad_show_id", AdShowId),
        new("placement", Placement),
        new("position", Position),
        new("placement_type", PlacementType),
        new("info", Info),
        new("game_type", GameType),
        new("info2", Info2),
    ];

    /// <summary>The closed set of "btn_name" values; the constructor takes computed ones.</summary>
    public readonly record struct BtnNameEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// The constructor checks nothing, so a computed name is accepted and sent like a listed
        /// one, and a mistyped text raises no error. Two values are equal when their texts are
        /// equal, letter case included, whether they come from a field or from the constructor.
        /// </summary>
        public static readonly BtnNameEnum BtnNameStatisticsBtn = new("statistics_btn");
        public static readonly BtnNameEnum BtnNameCloseBtn = new("close_btn");
        public static readonly BtnNameEnum BtnNameCardUseBtn = new("card_use_btn");
        public static readonly BtnNameEnum BtnNameDeckshopBuyBtn = new("deckshop_buy_btn");
        public static readonly BtnNameEnum BtnNameEndinganiBtn = new("endingani_btn");
        public static readonly BtnNameEnum BtnNameDcGameBtn = new("dc_game_btn");
        /// <summary>
        /// A separate value from "claim_btn" further down; the two differ in the digit as well as
        /// in the "ad" part.
        /// </summary>
        public static readonly BtnNameEnum BtnNameClaim2AdBtn = new("claim2_ad_btn");
        public static readonly BtnNameEnum BtnNameHomeBtn = new("home_btn");
        public static readonly BtnNameEnum BtnNameTreasureBoxBtn = new("treasure_box_btn");
        /// <summary>
        /// The text reads "comfirm" while "confirm_btn" below reads "confirm". They are two
        /// distinct values, and the letters given here are what is sent, so changing them would
        /// split the event's data between two names.
        /// </summary>
        public static readonly BtnNameEnum BtnNameComfirmAdBtn = new("comfirm_ad_btn");
        public static readonly BtnNameEnum BtnNameTaskBtn = new("task_btn");
        public static readonly BtnNameEnum BtnNameCollectAllBtn = new("collect_all_btn");
        public static readonly BtnNameEnum BtnNameGuideLaterBtn = new("guide_later_btn");
        public static readonly BtnNameEnum BtnNameTrophyBtn = new("trophy_btn");
        public static readonly BtnNameEnum BtnNameGuideGoBtn = new("guide_go_btn");
        public static readonly BtnNameEnum BtnNameSlideBtn = new("slide_btn");
        public static readonly BtnNameEnum BtnNameAutocompleteBtn = new("autocomplete_btn");
        public static readonly BtnNameEnum BtnNameConfirmBtn = new("confirm_btn");
        public static readonly BtnNameEnum BtnNameRouletteRewardBtn = new("roulette_reward_btn");
        public static readonly BtnNameEnum BtnNameJourneyGameBtn = new("journey_game_btn");
        public static readonly BtnNameEnum BtnNameOptionInfoSetBtn = new("option_info_set_btn");
        /// <summary>
        /// Button names write "deckshop" as one word, whereas the matching source text is
        /// "deck_shop_scr"; neither can be built from the other by swapping the ending.
        /// </summary>
        public static readonly BtnNameEnum BtnNameDeckshopBtn = new("deckshop_btn");
        public static readonly BtnNameEnum BtnNameDeckBtn = new("deck_btn");
        public static readonly BtnNameEnum BtnNameRouletteBtn = new("roulette_btn");
        public static readonly BtnNameEnum BtnNameReplayBtn = new("replay_btn");
        public static readonly BtnNameEnum BtnNameDcBtn = new("dc_btn");
        public static readonly BtnNameEnum BtnNameLevelBtn = new("level_btn");
        public static readonly BtnNameEnum BtnNameBackgroundBtn = new("background_btn");
        public static readonly BtnNameEnum BtnNameFakeAdBtn = new("fake_ad_btn");
        public static readonly BtnNameEnum BtnNameRoyalgiftBtn = new("royalgift_btn");
        public static readonly BtnNameEnum BtnNameHelpBtn = new("help_btn");
        /// <summary>
        /// Starts with "diamond", unlike "diomand_btn" below, so a search for one spelling does not
        /// find both buttons.
        /// </summary>
        public static readonly BtnNameEnum BtnNameDiamondAdBtn = new("diamond_ad_btn");
        public static readonly BtnNameEnum BtnNameTrophyThemeBtn = new("trophy_theme_btn");
        public static readonly BtnNameEnum BtnNameHomeBannerBtn = new("home_banner_btn");
        public static readonly BtnNameEnum BtnNameNextBtn = new("next_btn");
        public static readonly BtnNameEnum BtnNameOptionsBtn = new("options_btn");
        public static readonly BtnNameEnum BtnNameEventBtn = new("event_btn");
        public static readonly BtnNameEnum BtnNameContinueBtn = new("continue_btn");
        /// <summary>
        /// The field name follows the letters of the text, "diomand". The text is the value
        /// reported, so renaming the field is harmless to the data but editing the string is not.
        /// </summary>
        public static readonly BtnNameEnum BtnNameDiomandBtn = new("diomand_btn");
        public static readonly BtnNameEnum BtnNameBackBtn = new("back_btn");
        public static readonly BtnNameEnum BtnNameTermsBtn = new("terms_btn");
        public static readonly BtnNameEnum BtnNameCancelBtn = new("cancel_btn");
        public static readonly BtnNameEnum BtnNameLockBtn = new("lock_btn");
        public static readonly BtnNameEnum BtnNameDeckshopThemeBtn = new("deckshop_theme_btn");
        public static readonly BtnNameEnum BtnNameRateNoBtn = new("rate_no_btn");
        public static readonly BtnNameEnum BtnNameLaterBtn = new("later_btn");
        public static readonly BtnNameEnum BtnNameRateYesBtn = new("rate_yes_btn");
        public static readonly BtnNameEnum BtnNameJourneyBtn = new("journey_btn");
        /// <summary>
        /// Compare the whole text, not its start: "deckshop_open1" is a prefix of both this value
        /// and "deckshop_open1_btn" below.
        /// </summary>
        public static readonly BtnNameEnum BtnNameDeckshopOpen10Btn = new("deckshop_open10_btn");
        public static readonly BtnNameEnum BtnNamePpBtn = new("pp_btn");
        public static readonly BtnNameEnum BtnNameNewgameBtn = new("newgame_btn");
        public static readonly BtnNameEnum BtnNameQuitBtn = new("quit_btn");
        public static readonly BtnNameEnum BtnNameDeckshopOpen1Btn = new("deckshop_open1_btn");
        public static readonly BtnNameEnum BtnNameClaimBtn = new("claim_btn");
        public static readonly BtnNameEnum BtnNameOkBtn = new("ok_btn");
        public static readonly BtnNameEnum BtnNameDeckOnlyshowBtn = new("deck_onlyshow_btn");
        public static readonly BtnNameEnum BtnNameSetBtn = new("set_btn");
        /// <summary>
        /// Distinct from "quit_btn" above, which is also the ending of this text, so a test on the
        /// ending would match both.
        /// </summary>
        public static readonly BtnNameEnum BtnNameGameQuitBtn = new("game_quit_btn");
    }

    /// <summary>The closed set of "source" values; the constructor takes computed ones.</summary>
    public readonly record struct SourceEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Source texts end in "_scr" except "roulette" and "roulette_reward", so code that adds or
        /// strips that ending to compute a source must treat those two apart.
        /// </summary>
        public static readonly SourceEnum SourceContinueGameScr = new("continue_game_scr");
        public static readonly SourceEnum SourceWelcomeScr = new("welcome_scr");
        public static readonly SourceEnum SourceTrophyScr = new("trophy_scr");
        public static readonly SourceEnum SourceFailScr = new("fail_scr");
        public static readonly SourceEnum SourceDeckBuyScr = new("deck_buy_scr");
        public static readonly SourceEnum SourceQuestionnaireScr = new("questionnaire_scr");
        public static readonly SourceEnum SourceRoyalgiftScr = new("royalgift_scr");
        public static readonly SourceEnum SourceBackgroundScr = new("background_scr");
        public static readonly SourceEnum SourceTreasureBoxScr = new("treasure_box_scr");
        public static readonly SourceEnum SourceRateScr = new("rate_scr");
        public static readonly SourceEnum SourceLevelupScr = new("levelup_scr");
        public static readonly SourceEnum SourceOptionsScr = new("options_scr");
        /// <summary>
        /// Not the same as "force_update_scr" below, which is reported as a source of its own.
        /// </summary>
        public static readonly SourceEnum SourceUpdateScr = new("update_scr");
        /// <summary>
        /// Differs from "diamonds_scr" below by a single "s"; both are valid, so a slip between
        /// them compiles and reports the wrong source.
        /// </summary>
        public static readonly SourceEnum SourceDiamondScr = new("diamond_scr");
        public static readonly SourceEnum SourceHelpScr = new("help_scr");
        public static readonly SourceEnum SourceGameScr = new("game_scr");
        public static readonly SourceEnum SourceBackgroundDetailScr = new("background_detail_scr");
        public static readonly SourceEnum SourceExitScr = new("exit_scr");
        /// <summary>
        /// "dctime" is one word here and in the info value "dctime_add", but the position value is
        /// "dc_time_add".
        /// </summary>
        public static readonly SourceEnum SourceDctimeAddScr = new("dctime_add_scr");
        public static readonly SourceEnum SourcePrivacyScr = new("privacy_scr");
        public static readonly SourceEnum SourceLevelScr = new("level_scr");
        public static readonly SourceEnum SourceDeckShopScr = new("deck_shop_scr");
        /// <summary>
        /// Has no "_scr" ending. The same text is also a position value, but it goes out under
        /// another key, so one event can carry both without a clash.
        /// </summary>
        public static readonly SourceEnum SourceRoulette = new("roulette");
        public static readonly SourceEnum SourceDeckLotteryScr = new("deck_lottery_scr");
        public static readonly SourceEnum SourceResultScr = new("result_scr");
        public static readonly SourceEnum SourceDiamondsScr = new("diamonds_scr");
        public static readonly SourceEnum SourceCardScr = new("card_scr");
        public static readonly SourceEnum SourcePropAddScr = new("prop_add_scr");
        public static readonly SourceEnum SourceQuestionnaireDetailScr = new("questionnaire_detail_scr");
        public static readonly SourceEnum SourceJourneyScr = new("journey_scr");
        public static readonly SourceEnum SourceDcScr = new("dc_scr");
        public static readonly SourceEnum SourceCardDetailScr = new("card_detail_scr");
        public static readonly SourceEnum SourceForceUpdateScr = new("force_update_scr");
        public static readonly SourceEnum SourceHomepageScr = new("homepage_scr");
        /// <summary>
        /// Singular, whereas the button name is "statistics_btn" with an "s".
        /// </summary>
        public static readonly SourceEnum SourceStatisticScr = new("statistic_scr");
        public static readonly SourceEnum SourceFakeAdScr = new("fake_ad_scr");
        public static readonly SourceEnum SourceTaskScr = new("task_scr");
        public static readonly SourceEnum SourceGuideScr = new("guide_scr");
        public static readonly SourceEnum SourceRouletteReward = new("roulette_reward");
        public static readonly SourceEnum SourceEventScr = new("event_scr");
        /// <summary>
        /// "quit_scr" and "exit_scr" are two separate sources; likewise the info set has "exit" but
        /// no "quit".
        /// </summary>
        public static readonly SourceEnum SourceQuitScr = new("quit_scr");
    }

    /// <summary>The closed set of "info" values; the constructor takes computed ones.</summary>
    public readonly record struct InfoEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Any listed info makes ButtonClickInfoExtra count as given, since its Value is not null.
        /// A default InfoEnum does not: it is a non-null struct around a null text, and IsGiven
        /// looks at the text.
        /// </summary>
        public static readonly InfoEnum InfoBackground = new("background");
        /// <summary>
        /// Has no counterpart among the position values, which only hold "nowand_fail"; that one is
        /// listed separately below.
        /// </summary>
        public static readonly InfoEnum InfoWandFail = new("wand_fail");
        /// <summary>
        /// To report the same subject as a position, use PositionDcTimeAdd: passing this text to
        /// the PositionEnum constructor would compile but give "dctime_add", which is not in that
        /// set.
        /// </summary>
        public static readonly InfoEnum InfoDctimeAdd = new("dctime_add");
        public static readonly InfoEnum InfoUp = new("up");
        public static readonly InfoEnum InfoMoveFail = new("move_fail");
        /// <summary>
        /// "wand", "nowand_fail", "flip_fail", "move_fail", "undo" and "hint" occur as both info
        /// and position texts. The types still differ, so moving a value from one to the other goes
        /// through Value and the constructor.
        /// </summary>
        public static readonly InfoEnum InfoWand = new("wand");
        public static readonly InfoEnum InfoNowandFail = new("nowand_fail");
        public static readonly InfoEnum InfoFlipFail = new("flip_fail");
        public static readonly InfoEnum InfoHelpCenter = new("help_center");
        public static readonly InfoEnum InfoEvent = new("event");
        public static readonly InfoEnum InfoTermsOfService = new("terms_of_service");
        public static readonly InfoEnum InfoUndo = new("undo");
        public static readonly InfoEnum InfoJourney = new("journey");
        public static readonly InfoEnum InfoHint = new("hint");
        public static readonly InfoEnum InfoPrivacyPolicy = new("privacy_policy");
        public static readonly InfoEnum InfoDc = new("dc");
        public static readonly InfoEnum InfoSticker = new("sticker");
        public static readonly InfoEnum InfoDeck = new("deck");
        public static readonly InfoEnum InfoDown = new("down");
        public static readonly InfoEnum InfoExit = new("exit");
        public static readonly InfoEnum InfoTrophy = new("trophy");
        public static readonly InfoEnum InfoCollection = new("collection");
        public static readonly InfoEnum InfoTask = new("task");
    }

    /// <summary>The closed set of "position" values; the constructor takes computed ones.</summary>
    public readonly record struct PositionEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// These twelve texts equal those of PositionEnum in AdShowTiming, though declared in a
        /// slightly different order. Nothing ties the two sets together, so a position needed by
        /// both events has to be added to each.
        /// </summary>
        public static readonly PositionEnum PositionWand = new("wand");
        public static readonly PositionEnum PositionNowandFail = new("nowand_fail");
        public static readonly PositionEnum PositionDcTimeAdd = new("dc_time_add");
        public static readonly PositionEnum PositionHint = new("hint");
        public static readonly PositionEnum PositionFreeDiamond = new("free_diamond");
        public static readonly PositionEnum PositionFlipFail = new("flip_fail");
        public static readonly PositionEnum PositionTaskReward = new("task_reward");
        public static readonly PositionEnum PositionDcReward = new("dc_reward");
        public static readonly PositionEnum PositionJourneyReward = new("journey_reward");
        public static readonly PositionEnum PositionUndo = new("undo");
        public static readonly PositionEnum PositionRoulette = new("roulette");
        public static readonly PositionEnum PositionMoveFail = new("move_fail");
    }

    /// <summary>The closed set of "placement" values; the constructor takes computed ones.</summary>
    public readonly record struct PlacementEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Shares its text with the placement in AdShowTiming but not its type, so a value taken
        /// from that event must be rebuilt from its text.
        /// </summary>
        public static readonly PlacementEnum PlacementMagicReward = new("magic_reward");
    }

    /// <summary>The closed set of "placement_type" values; the constructor takes computed ones.</summary>
    public readonly record struct PlacementTypeEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// It is not filled in by default: a press that leaves PlacementType unset carries null
        /// rather than "reward", even when Placement is set.
        /// </summary>
        public static readonly PlacementTypeEnum PlacementTypeReward = new("reward");
    }
}
