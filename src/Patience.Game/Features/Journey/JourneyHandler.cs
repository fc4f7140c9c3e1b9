using System.Globalization;
using System.Text;
using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Common;
using Patience.Game.Features.Props;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Journey;

namespace Patience.Game.Features.Journey;

/// <summary>Applies a journey win and its box, starts the next level, and writes the level's goal texts.</summary>
public static class JourneyHandler
{
    /// <summary>The prop-gain source of a journey box.</summary>
    public const string RewardSource = "journey_reward";

    /// <summary>The banner title's key, "Level {0}".</summary>
    public const string TitleKey = "761";

    /// <summary>Seconds the banner shows.</summary>
    public const float BannerDuration = 2f;

    /// <summary>Seconds of each banner drop.</summary>
    public const float BannerDropDuration = 0.3f;

    static readonly StringBuilder s_text = new(256);
    const string LeftToRightMark = "\u200E";
    const string PartSeparator = " · ";

    static JourneyDataManager? Manager => JourneyDataManager.Instance;

    /// <summary>Books a won journey level and grants its box.</summary>
    public static void OnGameWin()
    {
        if (Manager is not { } manager)
            return;
        manager.PassLevel();
        if (manager.Result.HasReward)
            GiveBoxReward(manager.Result.TreasureBoxId);
    }

    /// <summary>Rolls a box's reward, records it for the results screen and grants it.</summary>
    public static void GiveBoxReward(int id)
    {
        var box = CommonHandler.OpenTreasureBox(id);
        if (box.IsEmpty)
            return;
        Manager?.GiveBox(box.Reward, box.RewardCount, JourneyDataManager.BoxMulti);
        PropHandler.AddReward(box.Reward, box.RewardCount, RewardSource);
    }

    /// <summary>Starts the next journey level from the results screen.</summary>
    public static void TryNextInResult() => ChessManager.Instance?.JourneyNewGame();

    /// <summary>Drops the level's banner in, unless it is already showing; <paramref name="finished"/> runs when it has gone.</summary>
    public static void ShowGameDesc(Action? finished)
    {
        if (MainPage.Instance is not { } page || page.GetNode<GameDescNode>() is { IsOpening: true })
            return;
        page.OpenNode<GameDescNode>(OpenPolicy.Default, new GameDescNodeArg
        {
            Title = LocaleManager.TranslateFormat(TitleKey, Manager?.Level ?? 1),
            Tips = GetLongDesc() ?? "",
            Duration = BannerDuration,
            DropDuration = BannerDropDuration,
            Offset = page.Size.Y,
            FinishedCallback = finished,
        });
    }

    /// <summary>The one-line goal of the running level, with what is left of it; nothing without a text.</summary>
    public static string? GetShortDesc() => Describe(isLong: false);

    /// <summary>The full goal of the running level, with its whole limit; nothing without a text.</summary>
    public static string? GetLongDesc() => Describe(isLong: true);

    static string? Describe(bool isLong)
    {
        var game = Manager?.GetGameDesc();
        var limit = Manager?.GetLimitDesc();
        return InnerGetDesc(KeyOf(game, isLong), KeyOf(limit, isLong), isLong);
    }

    static string? KeyOf(ConfDynamicJourneyDesc? row, bool isLong) =>
        row is null ? null : (isLong ? row.LongDesc : row.ShortDesc).ToString(CultureInfo.InvariantCulture);

    static string? KeyOf(ConfDynamicJourneyLimitDesc? row, bool isLong) =>
        row is null ? null : (isLong ? row.LongDesc : row.ShortDesc).ToString(CultureInfo.InvariantCulture);

    /// <summary>The goal part and the limit part joined in reading order; nothing when neither has a key.</summary>
    public static string? InnerGetDesc(string? gameKey, string? limitKey, bool isLong)
    {
        if (gameKey is null && limitKey is null)
            return null;
        string? gamePart = null;
        if (gameKey is not null)
            gamePart = GetGameDescPadding() is { } padding ? LocaleManager.TranslateFormat(gameKey, padding) : LocaleManager.Translate(gameKey);
        string? limitPart = null;
        if (limitKey is not null)
        {
            var text = LimitArgument(isLong) is { } argument ? LocaleManager.TranslateFormat(limitKey, argument) : LocaleManager.Translate(limitKey);
            limitPart = " " + text + " ";
        }
        return (gamePart, limitPart) switch
        {
            ({ } g, { } l) => isLong ? LocaleManager.ContactText(g, l) : JoinShort(g.Trim(), l.Trim()),
            ({ } g, null) => g,
            (null, { } l) => l,
            _ => null,
        };
    }

    // The short goal and limit are two phrases on one HUD line without a full stop: a dot between keeps them
    // apart. Right to left the limit reads first, as the translation service's join puts it.
    static string JoinShort(string goal, string limit) =>
        LocaleManager.IsRtl() ? limit + PartSeparator + goal : goal + PartSeparator + limit;

    static string? LimitArgument(bool isLong) => Manager?.RuntimeLevel?.LimitType switch
    {
        JourneyLevelLimitType.Time => (isLong ? ChessHandler.GetLimitedValue() : ChessHandler.GetLeftTimeValue()).ToString(CultureInfo.InvariantCulture),
        JourneyLevelLimitType.Step => (isLong ? ChessHandler.GetLimitedValue() : ChessHandler.GetRuntimeLimitedValue()).ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>The argument of the goal text: the goals still open of a collect level, the level of a numbered one, else nothing.</summary>
    public static string? GetGameDescPadding() => Manager?.RuntimeLevel?.Type switch
    {
        >= JourneyLevelType.Collect and <= JourneyLevelType.OpenCertain => GoalsText(ChessData.Instance?.Collect.Remaining, LocaleManager.IsRtl()),
        JourneyLevelType.Padding => (Manager?.Level ?? 1).ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>
    /// The open goals as "♥K x3 ♠7", without the trailing space; empty when every goal is met. Right to left
    /// each goal is held between left-to-right marks, so that a goal and the list keep their order in an Arabic line.
    /// </summary>
    public static string GoalsText(IEnumerable<KeyValuePair<CollectionCard, int>>? remaining, bool rightToLeft = false)
    {
        s_text.Clear();
        var mark = rightToLeft ? LeftToRightMark : "";
        foreach (var (card, count) in remaining ?? [])
        {
            if (count <= 0)
                continue;
            s_text.Append(mark);
            s_text.Append(card.Type switch
            {
                CollectionType.CardValue => ValueText(card.Value),
                CollectionType.CardStyle => SuitGlyph(card.Style),
                CollectionType.Certain => SuitGlyph(card.Style) + ValueText(card.Value),
                _ => "",
            });
            if (count > 1)
                s_text.Append(CultureInfo.InvariantCulture, $" x{count}");
            s_text.Append(mark);
            s_text.Append(' ');
        }
        // The last goal's separator goes; with no goal left (the winning move) there is nothing to drop.
        if (s_text.Length > 0)
            s_text.Length--;
        return s_text.ToString();
    }

    /// <summary>A card value as players write it: A, 2 … 10, J, Q, K.</summary>
    public static string ValueText(CardValue value) => value switch
    {
        CardValue.One => "A",
        CardValue.Jack => "J",
        CardValue.Queen => "Q",
        CardValue.King => "K",
        _ => ((int)value).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A suit's symbol.</summary>
    public static string SuitGlyph(CardStyle style) => style switch
    {
        CardStyle.Club => "\u2663",
        CardStyle.Heart => "\u2665",
        CardStyle.Diamond => "\u2666",
        CardStyle.Spade => "\u2660",
        _ => "",
    };
}
