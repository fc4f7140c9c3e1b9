using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Game.Tip;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using SkiaSharp;
using Box = Patience.Game.Screens.Game.TreasureBox.TreasureBox;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>What a reward on the stage bar shows: its box, its stage, whether it is won, and the box the last win paid.</summary>
/// <param name="BoxId">The box-table row of the stage's box.</param>
/// <param name="StageNum">The stage.</param>
/// <param name="HasAdCallback">Whether the reveal may offer a video.</param>
/// <param name="BoxState">Locked or open.</param>
/// <param name="BoxResult">The reward already paid for this box by the last win.</param>
/// <param name="GetTipHCallback">Where a tip sits beside the widget.</param>
/// <param name="GetTipVCallBack">Where a tip sits above or below it.</param>
public sealed record BuffDcBoxItemArg(
    int BoxId, int StageNum, Func<bool>? HasAdCallback, Box.State BoxState, TreasureBoxResult BoxResult,
    Func<Rect?, BalloonTipHorizontalAlign>? GetTipHCallback, Func<Rect?, BalloonTipVerticalAlign>? GetTipVCallBack);

/// <summary>
/// A reward on the stage bar: the stage's small treasure box (with the day's coin on the last stage), a tick
/// once won, and a tip of its contents while locked. After the win that reaches it, it glows and opens its reveal.
/// </summary>
public sealed class BuffDcBoxItem : Component
{
    /// <summary>The rewarded-video position of the reveal's extra reward.</summary>
    public const string AdPosition = "dc_rewardx2";

    /// <summary>The prop-gain source of the reveal's extra reward.</summary>
    public const string PropSource = "dc_reward";

    private const float BoxWidth = 12 * Space.Unit;
    private const float BoxHeight = 11 * Space.Unit;
    private const float CoinSide = 6 * Space.Unit;
    private const float TickSide = 5 * Space.Unit;
    private const float GlowScale = 1.2f;
    private static readonly float RestScale = Math.Min(BoxWidth, BoxHeight) / TreasureBoxTemplates.SmallSide;
    private static readonly Vector3 RevealScale = new(0.41f, 0.41f, 0.41f);

    private SceneObject _boxParent = null!;
    private SceneObject _boxCollected = null!;
    private SceneObject? _coinCollected;
    private Box? _box;
    private BuffDcBoxItemArg? _arg;
    private DelayedCall? _reveal;

    /// <summary>Seconds the box glows before its reveal.</summary>
    public float CollectionAnimDuration { get; set; } = 0.3f;

    /// <summary>The coin, for the last stage, or null.</summary>
    public Image? Coin { get; private set; }

    /// <summary>The stage number under the box.</summary>
    public TextGraphic Num { get; private set; } = null!;

    /// <summary>The small box on show, or null while the widget is left.</summary>
    public Box? TreasureBox => _box;

    /// <summary>Whether the reward is collected.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Builds a reward, with a coin when <paramref name="withCoin"/>, its stage number in the given colour.</summary>
    public static BuffDcBoxItem Create(bool withCoin, SKColor numberColor)
    {
        var root = SceneObject.CreateRect(withCoin ? "CoinBox" : "Box").Sized(BoxWidth, BoxHeight);
        var item = root.AddComponent<BuffDcBoxItem>();
        item._boxParent = SceneObject.CreateRect("BoxParent").Sized(BoxWidth, BoxHeight);
        item._boxParent.SetParent(root, keepWorld: false);
        if (withCoin)
        {
            var coin = SceneObject.CreateRect("Coin").Sized(CoinSide, CoinSide);
            coin.SetParent(root, keepWorld: false);
            coin.Rect!.AnchoredPosition = new Vector2(BoxWidth * 0.42f, BoxHeight * 0.36f);
            item.Coin = coin.AddComponent<Image>();
            item.Coin.Sprite = ResManager.GetSpriteFromPool(SimpleCalendarDay.Atlas, "calendar_coin", false);
            item.Coin.HitTarget = false;
            item._coinCollected = Tick(coin, new Vector2(CoinSide * 0.4f, -CoinSide * 0.4f));
        }
        item._boxCollected = Tick(root, new Vector2(-BoxWidth * 0.38f, -BoxHeight * 0.3f));
        item.Num = Label.Caption(color: numberColor);
        item.Num.Owner.SetParent(root, keepWorld: false);
        item.Num.Rect.SizeDelta = new Vector2(BoxWidth, 6 * Space.Unit);
        item.Num.Rect.AnchoredPosition = new Vector2(0, -(BoxHeight / 2) - (3 * Space.Unit));
        return item;
    }

    // The collected mark: a white tick on a green disc.
    private static SceneObject Tick(SceneObject parent, Vector2 at)
    {
        var disc = SceneObject.CreateRect("Collected").Sized(TickSide, TickSide);
        disc.SetParent(parent, keepWorld: false);
        disc.Rect!.AnchoredPosition = at;
        disc.AddComponent<Surface>().Style = Styles.SwitchOn;
        var tick = SceneObject.CreateRect("Tick").Sized(TickSide * 0.7f, TickSide * 0.7f);
        tick.SetParent(disc, keepWorld: false);
        var icon = tick.AddComponent<Icon>();
        icon.Kind = IconKind.Check;
        icon.Color = Palette.OnAction;
        foreach (var graphic in disc.GetComponentsBelow<Graphic>())
            graphic.HitTarget = false;
        return disc;
    }

    /// <summary>Shows the stage's reward: takes its small box from the pool and shows it locked or open.</summary>
    public void Enter(BuffDcBoxItemArg arg)
    {
        _arg = arg;
        if (_box is null && ConfTreasureBox.Get(arg.BoxId)?.LowPrefabPath is { } path)
        {
            _box = ResManager.GetTreasureBox(path, _boxParent);
            if (_box is not null)
            {
                _box.Transform.LocalScale = new Vector3(RestScale, RestScale, 1);
                _box.Apply().SetId(arg.BoxId);
            }
        }
        Num.Value = arg.StageNum.ToString(CultureInfo.InvariantCulture);
        UpdateItem(arg.BoxState);
    }

    /// <summary>Lets go of the box, back to its pool.</summary>
    public void Exit()
    {
        _reveal?.Cancel();
        _reveal = null;
        if (_box is not { } box)
            return;
        box.Transform.KillTweens();
        box.DisApply();
        ResManager.PutTreasureBox(box);
        _box = null;
    }

    /// <summary>Seconds the glow takes before the reveal opens.</summary>
    public float GetCollectionAnimDuration() => CollectionAnimDuration;

    /// <summary>Locks or opens the box (and the coin); a locked box tells its contents when pressed.</summary>
    public void UpdateItem(Box.State state)
    {
        if (_box is { } box)
        {
            box.SetSate(state);
            box.ClickButton?.ClearClicked();
        }
        switch (state)
        {
            case Box.State.Open:
                IsOpen = true;
                _boxCollected.SetActive(true);
                _coinCollected?.SetActive(true);
                break;
            case Box.State.Lock:
                IsOpen = false;
                _boxCollected.SetActive(false);
                _coinCollected?.SetActive(false);
                if (_box?.ClickButton is { } button)
                    button.Clicked += ShowTip;
                break;
        }
    }

    /// <summary>The win that reached this stage: the box glows, then its reveal opens and the box shows open.</summary>
    public void ShowCollection()
    {
        if (!BeginCollection())
            return;
        _reveal?.Cancel();
        _reveal = Delay(CollectionAnimDuration, () =>
        {
            _reveal = null;
            FinishCollection();
        });
    }

    /// <summary>
    /// The glow of <see cref="ShowCollection"/>, for a caller that holds the wait before the reveal itself (and
    /// so can play it again when set aside); false when there is no box to collect.
    /// </summary>
    public bool BeginCollection()
    {
        if (_box is not { } box || _arg is null)
            return false;
        box.ClickButton?.ClearClicked();
        Glow(box);
        return true;
    }

    /// <summary>The end of <see cref="ShowCollection"/>: the reveal opens and the box shows open.</summary>
    public void FinishCollection()
    {
        if (_arg is not { } arg)
            return;
        OpenReveal(arg);
        UpdateItem(Box.State.Open);
    }

    // From the box's rest size, so that a glow cut short and played again does not grow the box.
    private void Glow(Box box)
    {
        box.Transform.KillTweens();
        box.Transform.LocalScale = new Vector3(RestScale, RestScale, 1);
        var pulse = box.Transform.ScaleTo(RestScale * GlowScale, CollectionAnimDuration / 2);
        pulse.Loops = 2;
        pulse.LoopKind = LoopKind.Yoyo;
        box.ShowGlow(CollectionAnimDuration);
    }

    private void OpenReveal(BuffDcBoxItemArg arg)
    {
        var paid = arg.BoxResult;
        MainPage.Instance?.OpenNode<TreasureBoxNode>(OpenPolicy.Default, new TreasureBoxNodeArg(
            TreasureBoxArg.Of(paid),
            AdPosition, PropSource, new ScrShow.InfoEnum("dc"), new BtnClick.InfoEnum("dc"), ScrShow.SourceEnum.SourceResultScr,
            _boxParent.Transform.Position, RevealScale, arg.HasAdCallback?.Invoke() ?? false, null));
    }

    private void ShowTip()
    {
        if (_arg is not { } arg || MainPage.Instance is not { } page || Owner.Rect is not { } rect)
            return;
        var tip = BalloonTipArg.ForTreasureBox(arg.BoxId, rect,
            arg.GetTipVCallBack?.Invoke(rect) ?? BalloonTipVerticalAlign.Center,
            arg.GetTipHCallback?.Invoke(rect) ?? BalloonTipHorizontalAlign.Center);
        page.OpenNode<BalloonTipNode>(OpenPolicy.Default, tip);
    }
}
