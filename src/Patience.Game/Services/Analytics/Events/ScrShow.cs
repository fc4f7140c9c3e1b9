/*
 * Describes one screen view as four values that are set in an object initializer and stay fixed on
 * that instance. Pairs lists them under their event keys in the order scr_name, source, game_type,
 * info, and leaves none out, so a property that was not set goes into the list with its default.
 * Screen name, source and info are separate structs around a string, so the compiler rejects one
 * in place of another even where their texts are equal, while the game type is a bare string. The
 * nested sets hold the known texts, and a caller with a computed text wraps it through the
 * struct's constructor.
 */
namespace Patience.Game.Services.Analytics.Events;

/// <summary>"scr_show": a screen was shown.</summary>
public sealed record ScrShow : AnalyticsEvent
{
    /// <summary>The event name.</summary>
    public const string EventName = "scr_show";

    /// <inheritdoc/>
    public override string Name => EventName;

    /// <summary>"scr_name".</summary>
    public ScrNameEnum ScrName { get; init; }

    /// <summary>"source".</summary>
    public SourceEnum Source { get; init; }

    /// <summary>"game_type".</summary>
    public string? GameType { get; init; }

    /// <summary>"info".</summary>
    public InfoEnum Info { get; init; }

    /// <inheritdoc/>
    protected override IEnumerable<EventPair> Pairs() =>
    [
        new("scr_name", ScrName),
        new("source", Source),
        new("game_type", GameType),
        new("info", Info),
    ];

    /// <summary>The closed set of "scr_name" values; the constructor takes computed ones.</summary>
    public readonly record struct ScrNameEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Record struct equality compares Value, so new ScrNameEnum("customize_scr") equals this
        /// field although it was built elsewhere. The constructor checks nothing, and a ScrName
        /// that is never set has a null Value, which equals none of these fields. The text is what
        /// goes into the event, so renaming a field is harmless to the data, while changing its
        /// string changes what is reported. This text is also distinct from "customization_scr"
        /// further down.
        /// </summary>
        public static readonly ScrNameEnum ScrNameCustomizeScr = new("customize_scr");
        /// <summary>
        /// The event, dc, deck and journey help screens each have a text of their own, written
        /// without an underscore before "help", and the general "help_scr" is a fifth value. Of the
        /// five, SourceEnum has a field for "help_scr" alone.
        /// </summary>
        public static readonly ScrNameEnum ScrNameEventhelpScr = new("eventhelp_scr");
        public static readonly ScrNameEnum ScrNameDchelpScr = new("dchelp_scr");
        public static readonly ScrNameEnum ScrNameContinueGameScr = new("continue_game_scr");
        public static readonly ScrNameEnum ScrNameDeckhelpScr = new("deckhelp_scr");
        public static readonly ScrNameEnum ScrNameJourneyhelpScr = new("journeyhelp_scr");
        public static readonly ScrNameEnum ScrNameWelcomeScr = new("welcome_scr");
        public static readonly ScrNameEnum ScrNameTrophyScr = new("trophy_scr");
        public static readonly ScrNameEnum ScrNameShopScr = new("shop_scr");
        public static readonly ScrNameEnum ScrNameGuideMultiScr = new("guide_multi_scr");
        public static readonly ScrNameEnum ScrNameFailScr = new("fail_scr");
        public static readonly ScrNameEnum ScrNameDeckBuyScr = new("deck_buy_scr");
        public static readonly ScrNameEnum ScrNameQuestionnaireScr = new("questionnaire_scr");
        /// <summary>
        /// SourceEnum below has no field for this text. SwClick has one in its own nested
        /// SourceEnum, but that is a different type and can't be assigned to this event's Source.
        /// </summary>
        public static readonly ScrNameEnum ScrNameRoyalgiftScr = new("royalgift_scr");
        public static readonly ScrNameEnum ScrNameBackgroundScr = new("background_scr");
        /// <summary>
        /// Gold, copper and silver have separate texts beside the plain "trophy_scr". As a source,
        /// just the plain one has a field, so the three can't be told apart there without a
        /// computed value.
        /// </summary>
        public static readonly ScrNameEnum ScrNameTrophyGoldScr = new("trophy_gold_scr");
        public static readonly ScrNameEnum ScrNameTreasureBoxScr = new("treasure_box_scr");
        public static readonly ScrNameEnum ScrNameTrophyCopperScr = new("trophy_copper_scr");
        public static readonly ScrNameEnum ScrNameRateScr = new("rate_scr");
        public static readonly ScrNameEnum ScrNameLevelupScr = new("levelup_scr");
        /// <summary>
        /// The text has no "_scr" ending, unlike most of its neighbours, so a value computed by
        /// adding that ending to a name would not equal this field.
        /// </summary>
        public static readonly ScrNameEnum ScrNameFeedback = new("feedback");
        public static readonly ScrNameEnum ScrNameOptionsScr = new("options_scr");
        public static readonly ScrNameEnum ScrNameDiamondScr = new("diamond_scr");
        public static readonly ScrNameEnum ScrNameUpdateScr = new("update_scr");
        public static readonly ScrNameEnum ScrNameHelpScr = new("help_scr");
        public static readonly ScrNameEnum ScrNameGameScr = new("game_scr");
        public static readonly ScrNameEnum ScrNameBackgroundDetailScr = new("background_detail_scr");
        public static readonly ScrNameEnum ScrNameExitScr = new("exit_scr");
        /// <summary>
        /// Here "dctime" is one word, whereas the reward_ad position is spelled "dc_time_add";
        /// matching the two events by text needs an explicit mapping.
        /// </summary>
        public static readonly ScrNameEnum ScrNameDctimeAddScr = new("dctime_add_scr");
        public static readonly ScrNameEnum ScrNamePrivacyScr = new("privacy_scr");
        public static readonly ScrNameEnum ScrNameLevelScr = new("level_scr");
        public static readonly ScrNameEnum ScrNameDeckShopScr = new("deck_shop_scr");
        public static readonly ScrNameEnum ScrNameDeckLotteryScr = new("deck_lottery_scr");
        public static readonly ScrNameEnum ScrNameResultScr = new("result_scr");
        public static readonly ScrNameEnum ScrNameCardScr = new("card_scr");
        public static readonly ScrNameEnum ScrNameDeckguideScr = new("deckguide_scr");
        public static readonly ScrNameEnum ScrNameDcRewardScr = new("dc_reward_scr");
        public static readonly ScrNameEnum ScrNamePropAddScr = new("prop_add_scr");
        public static readonly ScrNameEnum ScrNameQuestionnaireDetailScr = new("questionnaire_detail_scr");
        public static readonly ScrNameEnum ScrNameDcScr = new("dc_scr");
        public static readonly ScrNameEnum ScrNameJourneyScr = new("journey_scr");
        public static readonly ScrNameEnum ScrNameCardDetailScr = new("card_detail_scr");
        public static readonly ScrNameEnum ScrNameHomepageScr = new("homepage_scr");
        public static readonly ScrNameEnum ScrNameForceUpdateScr = new("force_update_scr");
        public static readonly ScrNameEnum ScrNameRouletteScr = new("roulette_scr");
        public static readonly ScrNameEnum ScrNameDccalendarScr = new("dccalendar_scr");
        public static readonly ScrNameEnum ScrNameStatisticScr = new("statistic_scr");
        public static readonly ScrNameEnum ScrNameFakeAdScr = new("fake_ad_scr");
        public static readonly ScrNameEnum ScrNameTaskScr = new("task_scr");
        public static readonly ScrNameEnum ScrNameGuideScr = new("guide_scr");
        public static readonly ScrNameEnum ScrNameTrophySilverScr = new("trophy_silver_scr");
        public static readonly ScrNameEnum ScrNameWandTryScr = new("wand_try_scr");
        /// <summary>
        /// Distinct from "guide_scr" and "guide_multi_scr": equality compares the whole string, so
        /// the three count as different screens. SourceEnum has a field for "guide_scr" but not for
        /// the other two.
        /// </summary>
        public static readonly ScrNameEnum ScrNameGuide = new("guide");
        public static readonly ScrNameEnum ScrNameEventScr = new("event_scr");
        public static readonly ScrNameEnum ScrNameCustomizationScr = new("customization_scr");
        public static readonly ScrNameEnum ScrNameQuitScr = new("quit_scr");
    }

    /// <summary>The closed set of "source" values; the constructor takes computed ones.</summary>
    public readonly record struct SourceEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Most texts here repeat one from ScrNameEnum, but the types don't convert to each other.
        /// To pass the previous screen on as the source, build it from the text, as in new
        /// SourceEnum(previous.Value), which equals the field here with the same text. Four fields
        /// have no counterpart among the screen names: "option_scr", "banner_card", "theme" and
        /// "info".
        /// </summary>
        public static readonly SourceEnum SourceContinueGameScr = new("continue_game_scr");
        public static readonly SourceEnum SourceWelcomeScr = new("welcome_scr");
        public static readonly SourceEnum SourceTrophyScr = new("trophy_scr");
        public static readonly SourceEnum SourceShopScr = new("shop_scr");
        /// <summary>
        /// Singular, and a different value from "options_scr" below; the screen name set has just
        /// the plural form, so a source copied from a screen name gives the plural.
        /// </summary>
        public static readonly SourceEnum SourceOptionScr = new("option_scr");
        public static readonly SourceEnum SourceFailScr = new("fail_scr");
        public static readonly SourceEnum SourceDeckBuyScr = new("deck_buy_scr");
        public static readonly SourceEnum SourceQuestionnaireScr = new("questionnaire_scr");
        public static readonly SourceEnum SourceBackgroundScr = new("background_scr");
        public static readonly SourceEnum SourceTreasureBoxScr = new("treasure_box_scr");
        public static readonly SourceEnum SourceRateScr = new("rate_scr");
        public static readonly SourceEnum SourceFeedback = new("feedback");
        public static readonly SourceEnum SourceLevelupScr = new("levelup_scr");
        public static readonly SourceEnum SourceOptionsScr = new("options_scr");
        public static readonly SourceEnum SourceDiamondScr = new("diamond_scr");
        public static readonly SourceEnum SourceHelpScr = new("help_scr");
        public static readonly SourceEnum SourceGameScr = new("game_scr");
        public static readonly SourceEnum SourceBackgroundDetailScr = new("background_detail_scr");
        public static readonly SourceEnum SourceExitScr = new("exit_scr");
        public static readonly SourceEnum SourceDctimeAddScr = new("dctime_add_scr");
        public static readonly SourceEnum SourceBannerCard = new("banner_card");
        public static readonly SourceEnum SourceLevelScr = new("level_scr");
        public static readonly SourceEnum SourcePrivacyScr = new("privacy_scr");
        public static readonly SourceEnum SourceDeckShopScr = new("deck_shop_scr");
        public static readonly SourceEnum SourceDeckLotteryScr = new("deck_lottery_scr");
        public static readonly SourceEnum SourceTheme = new("theme");
        public static readonly SourceEnum SourceResultScr = new("result_scr");
        public static readonly SourceEnum SourceCardScr = new("card_scr");
        public static readonly SourceEnum SourceDeckguideScr = new("deckguide_scr");
        public static readonly SourceEnum SourceDcRewardScr = new("dc_reward_scr");
        /// <summary>
        /// This is a value of the "source" key. It is unrelated to the event's own "info" key,
        /// which is filled from the Info property.
        /// </summary>
        public static readonly SourceEnum SourceInfo = new("info");
        public static readonly SourceEnum SourcePropAddScr = new("prop_add_scr");
        public static readonly SourceEnum SourceQuestionnaireDetailScr = new("questionnaire_detail_scr");
        public static readonly SourceEnum SourceDcScr = new("dc_scr");
        public static readonly SourceEnum SourceJourneyScr = new("journey_scr");
        public static readonly SourceEnum SourceCardDetailScr = new("card_detail_scr");
        public static readonly SourceEnum SourceHomepageScr = new("homepage_scr");
        public static readonly SourceEnum SourceStatisticScr = new("statistic_scr");
        public static readonly SourceEnum SourceFakeAdScr = new("fake_ad_scr");
        public static readonly SourceEnum SourceTaskScr = new("task_scr");
        public static readonly SourceEnum SourceGuideScr = new("guide_scr");
        public static readonly SourceEnum SourceEventScr = new("event_scr");
        public static readonly SourceEnum SourceQuitScr = new("quit_scr");
    }

    /// <summary>The closed set of "info" values; the constructor takes computed ones.</summary>
    public readonly record struct InfoEnum(string? Value) : IAnalyticsValue
    {
        /// <summary>
        /// Six texts in this set, "wand", "nowand_fail", "hint", "flip_fail", "undo" and
        /// "move_fail", are also positions of the reward_ad event. The types are separate, so a
        /// change to one of these strings has to be repeated there if the two events are to keep
        /// matching.
        /// </summary>
        public static readonly InfoEnum InfoWand = new("wand");
        public static readonly InfoEnum InfoNowandFail = new("nowand_fail");
        public static readonly InfoEnum InfoJourney = new("journey");
        public static readonly InfoEnum InfoHint = new("hint");
        /// <summary>
        /// Differs from "nowand_fail" above by the "no" prefix and is a separate value; the
        /// reward_ad positions include "nowand_fail" but not this one.
        /// </summary>
        public static readonly InfoEnum InfoWandFail = new("wand_fail");
        public static readonly InfoEnum InfoFlipFail = new("flip_fail");
        /// <summary>
        /// The short form belongs to this key; the reward_ad game types spell theirs "dc_game" and
        /// "journey_game", so neither "dc" nor "journey" equals them as text.
        /// </summary>
        public static readonly InfoEnum InfoDc = new("dc");
        public static readonly InfoEnum InfoEvent = new("event");
        public static readonly InfoEnum InfoDeck = new("deck");
        public static readonly InfoEnum InfoUndo = new("undo");
        public static readonly InfoEnum InfoMoveFail = new("move_fail");
        public static readonly InfoEnum InfoTask = new("task");
    }
}
