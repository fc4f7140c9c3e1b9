using System.Globalization;
using Patience.Game.Features.Common;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Level;

/// <summary>
/// One level of a reward list: "Lv.N", the reward's picture (a prop, a deck's back, a box for several, or
/// nothing) with its count, a tick once obtained, and a gold look for the level being obtained now.
/// </summary>
public sealed class LevelRewardItem : Component
{
    /// <summary>Seconds a reward flies up when obtained.</summary>
    public const float RewardFlyDuration = 0.85f;

    /// <summary>Seconds a reward stays after its flight.</summary>
    public const float RewardStayDuration = 0.15f;

    /// <summary>Seconds between two rewards of one level.</summary>
    public const float RewardInterval = 0.3f;

    private const string LevelBadgeKey = "level_badge";
    private const string CountFormat = "x{0}";
    // In world units: a reward pops up just above its picture and rises on from there.
    private const float FlyStart = 1.4f;
    private const float FlyRise = 2f;
    private const float ObtainedAlpha = 0.5f;

    // The names under the picture of a level that opens a feature.
    private static readonly Dictionary<ConditionFunction, string> FeatureNameKeys = new()
    {
        [ConditionFunction.Deck] = "home_tab_deck",
        [ConditionFunction.Journey] = "home_tab_journey",
        [ConditionFunction.DailyChallenge] = "home_tab_challenge",
    };

    private LevelRewardItemArg? _arg;
    private Routine? _sequence;

    /// <summary>The level text.</summary>
    public TextGraphic LevelText { get; set; } = null!;

    /// <summary>The count text.</summary>
    public TextGraphic CountText { get; set; } = null!;

    /// <summary>The reward that comes with a level that opens a feature: its picture and amount under the feature's name.</summary>
    public SceneObject Bonus { get; set; } = null!;

    /// <summary>The picture of the reward beside a feature.</summary>
    public Image BonusPicture { get; set; } = null!;

    /// <summary>The amount of the reward beside a feature.</summary>
    public TextGraphic BonusText { get; set; } = null!;

    /// <summary>The reward's picture.</summary>
    public Image Picture { get; set; } = null!;

    /// <summary>The kit icon shown for a box of several rewards or a feature without a picture.</summary>
    public Icon Symbol { get; set; } = null!;

    /// <summary>The obtained tick.</summary>
    public SceneObject Obtained { get; set; } = null!;

    /// <summary>The group of the reward, dimmed once obtained.</summary>
    public FadeGroup RewardGroup { get; set; } = null!;

    /// <summary>The tile's face.</summary>
    public Surface Face { get; set; } = null!;

    /// <summary>The row shown.</summary>
    public LevelRewardItemArg? Arg => _arg;

    /// <summary>Shows a level's row.</summary>
    public void Enter(LevelRewardItemArg arg)
    {
        _arg = arg;
        LevelText.Value = LocaleManager.TranslateFormat(LevelBadgeKey, arg.Lv);
        ShowPicture(arg);
        ShowCount(arg);
        Obtained.SetActive(arg.HasObtained);
        RewardGroup.Alpha = arg.HasObtained ? ObtainedAlpha : 1;
        Face.Style = arg.ShowObtain ? Styles.Gold : Styles.Row;
        var ink = arg.ShowObtain ? Palette.OnGold : Palette.Ink;
        LevelText.Color = ink;
        CountText.Color = ink;
        BonusText.Color = ink;
    }

    /// <summary>Plays the fly-out of a row being obtained; returns the seconds it takes (0 for other rows).</summary>
    public float TryShowRewardAnim()
    {
        if (_arg is not { ShowObtain: true } arg)
            return 0;
        Obtained.SetActive(true);
        if (arg.Rewards.Count == 0)
            return 0;
        StopTask(_sequence);
        _sequence = StartTask(FlyOut(arg));
        return RewardFlyDuration + RewardStayDuration + (RewardInterval * (arg.Rewards.Count - 1));
    }

    /// <summary>Stops the row's motion.</summary>
    public void Exit()
    {
        StopTask(_sequence);
        _sequence = null;
    }

    /// <summary>The picture of one reward: the prop's icon, or a deck's card back.</summary>
    public static Sprite? RewardSprite(PropType type, int amount) =>
        type == PropType.Deck ? DeckBack(amount) : ResManager.GetPropSprite(type, false);

    private static Sprite? DeckBack(int deckId) =>
        DeckBackName(deckId) is var (atlas, name) ? ResManager.GetSpriteFromPool(atlas, name, false) : null;

    private static (string Atlas, string Name)? DeckBackName(int deckId) =>
        ConfDeckPacket.Get(deckId) is { } deck && ConfDeskBack.Get(deck.BackId) is { } back ? (back.Atlas, back.Image) : null;

    /// <summary>The pictures a row shows, as atlas and sprite: the deck back of the feature it opens, and each reward's icon or deck back.</summary>
    public static IEnumerable<(string Atlas, string Name)> PicturesOf(LevelRewardItemArg arg)
    {
        if (arg.FuncType == (int)ConditionFunction.Deck && DeckBackName(arg.FuncDesc) is { } feature)
            yield return feature;
        foreach (var (type, amount) in arg.Rewards)
        {
            if ((type == PropType.Deck ? DeckBackName(amount) : ResManager.PropSpriteName((int)type)) is { } reward)
                yield return reward;
        }
    }

    /// <summary>
    /// Starts reading the pictures of these rows on other threads: a reward's art takes milliseconds to read, and
    /// the frame that fills the rows is the one that opens their screen.
    /// </summary>
    public static void ReadPicturesAhead(IEnumerable<LevelRewardItemArg> rows)
    {
        foreach (var (atlas, name) in rows.SelectMany(PicturesOf).Distinct())
            ResManager.ReadAhead(atlas, false, [name]);
    }

    /// <summary>The rows of the reward page that holds the player's level, as the level screens show them.</summary>
    public static IEnumerable<LevelRewardItemArg> RowsOfPlayersPage() =>
        LevelDataManager.Instance is { } levels ? levels.GetLevelRewardArgList(levels.Level, false) : [];

    // A feature's icon first; else none, or the first reward (a deck or a prop), a box only for a reward
    // without a picture of its own.
    private void ShowPicture(LevelRewardItemArg arg)
    {
        Sprite? sprite = null;
        var symbol = (IconKind?)null;
        if (arg.FuncType != 0)
        {
            if (arg.FuncType == (int)ConditionFunction.Deck)
                sprite = DeckBack(arg.FuncDesc);
            symbol = sprite is not null ? null : arg.FuncType == (int)ConditionFunction.DailyChallenge ? IconKind.Calendar : IconKind.Cards;
        }
        else if (arg.Rewards.Count > 0)
        {
            sprite = RewardSprite(arg.Rewards[0].Type, arg.Rewards[0].Amount);
            symbol = sprite is null ? IconKind.Gift : null;
        }
        Picture.Sprite = sprite;
        Picture.Owner.SetActive(sprite is not null);
        Symbol.Owner.SetActive(symbol is not null);
        if (symbol is { } kind)
            Symbol.Kind = kind;
    }

    // A level that opens a feature names it under its picture (a deck's back reads as "Decks", not as a
    // count of backs), and a reward that comes with it shows beneath, with its own picture. A level of two
    // rewards shows the first with its count and the second beneath in the same way, so that the row says
    // what it gives.
    private void ShowCount(LevelRewardItemArg arg)
    {
        var feature = arg.FuncType == 0 ? null : FeatureNameKeys.GetValueOrDefault((ConditionFunction)arg.FuncType);
        if (feature is not null)
        {
            CountText.Value = LocaleManager.Translate(feature);
            ShowBonus(arg.Rewards.Count == 1 ? arg.Rewards[0] : default);
            return;
        }

        CountText.Value = arg.Rewards.Count switch
        {
            0 => "",
            _ when arg.Rewards[0].Type == PropType.Deck => Count(1),
            _ => Count(arg.Rewards[0].Amount),
        };
        ShowBonus(arg.Rewards.Count > 1 ? arg.Rewards[1] : default);
    }

    private void ShowBonus((PropType Type, int Amount) bonus)
    {
        BonusPicture.Sprite = bonus.Type == PropType.None ? null : RewardSprite(bonus.Type, bonus.Amount);
        BonusText.Value = BonusPicture.Sprite is null ? "" : bonus.Type == PropType.Deck ? "1" : bonus.Amount.ToString(CultureInfo.InvariantCulture);
        Bonus.SetActive(BonusPicture.Sprite is not null);
    }

    private IEnumerator<object?> FlyOut(LevelRewardItemArg arg)
    {
        for (var i = 0; i < arg.Rewards.Count; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(RewardInterval);
            var (type, amount) = arg.Rewards[i];
            PopUp(type == PropType.Deck ? 1 : amount, RewardSprite(type, amount));
        }
        _sequence = null;
    }

    // Each reward pops up through the effect player, over every layer, and fades as it rises.
    private void PopUp(int count, Sprite? sprite)
    {
        var start = Picture.Owner.Parent!.Transform.Position;
        start.Y += FlyStart;
        PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(PfxType.PropPopup))
        {
            Duration = RewardFlyDuration,
            OriginPos = start,
            TargetPos = start with { Y = start.Y + FlyRise },
            Move = new MoveDesc { IsEnable = true },
            Fade = new FadeDesc { IsEnable = true, From = 1, To = 0, Ease = Ease.InQuart },
            arg0 = count,
            arg1 = sprite,
        });
    }

    private static string Count(int value) => string.Format(CultureInfo.InvariantCulture, CountFormat, value);
}
