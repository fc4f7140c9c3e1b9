/*
 * Shows one month as a glow, a cup and a name plate on a root of fixed size. Create builds the
 * objects once; BindData then fills the texts, colours, sprite and glow from the month's coin
 * count, and may be called again at each refresh. The cup's tint and the glow share one test of
 * that count, while the sprite follows an index worked out by DcDataManager. Release clears the
 * sprite and stops the glow but keeps the objects, so a later BindData can fill them again.
 */
using System.Numerics;
using Patience.Game.Features.Dc;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// One month of the trophy room: its cup (bronze, silver or gold by the days won, grey and still below seven),
/// a brass plate with the month's name and its days won, and a lit base for the current month.
/// </summary>
public sealed class TrophyItem : Component
{
    /// <summary>Width of a month.</summary>
    public const float Width = 26 * Space.Unit;

    /// <summary>Height of a month.</summary>
    public const float Height = 40 * Space.Unit;

    /// <summary>Where the shelf runs, from the top of a month: under the cup, over the plate.</summary>
    public const float ShelfLine = CupHeight + (1.5f * Space.Unit);

    /// <summary>
    /// In units, the cup's 26 and the plate's 12 leave 2 of the 40 free between them, and ShelfLine
    /// at 27.5 falls in that gap, so these heights have to change together.
    /// </summary>
    private const float PlateHeight = 12 * Space.Unit;
    private const float PlateInset = 6;
    private const float CupWidth = 22 * Space.Unit;
    private const float CupHeight = 26 * Space.Unit;
    /// <summary>
    /// One full pulse: 0.8 s to grow and 0.8 s to shrink back.
    /// </summary>
    private const float ShineSeconds = 1.6f;
    private static readonly SurfaceStyle NormalBottom = new(SKColor.Parse("#6A4226"), SKColor.Parse("#3E2414"), SKColor.Parse("#C08A52"), Space.ControlRadius) { EdgeWidth = 2 };
    private static readonly SurfaceStyle SelectedBottom = Styles.Gold;

    private Image _trophyImg = null!;
    private SceneObject _trophyShiny = null!;
    private TextGraphic _progress = null!;
    private TextGraphic _month = null!;
    private Surface _bottom = null!;
    /// <summary>
    /// The pulse last started, or null when there is none; kept so that SetShine can kill it.
    /// </summary>
    private Tween? _shine;

    /// <summary>The bound month.</summary>
    public TrophyItemData? Item { get; private set; }

    /// <summary>The cup.</summary>
    public Image TrophyImage => _trophyImg;

    /// <summary>Whether the shine plays.</summary>
    public bool IsShining => _trophyShiny.ActiveSelf;

    /// <summary>"won/days".</summary>
    public TextGraphic ProgressText => _progress;

    /// <summary>Whether the base is the current month's.</summary>
    public bool IsSelectedBottom => _bottom.Style == SelectedBottom;

    /// <summary>Builds an empty month.</summary>
    public static TrophyItem Create()
    {
        var root = SceneObject.CreateRect("Trophy").Sized(Width, Height);
        var item = root.AddComponent<TrophyItem>();
        var shiny = SceneObject.CreateRect("Shiny");
        shiny.SetParent(root, keepWorld: false);
        // Added before the cup, so the cup is drawn over it; the square is 1.4 cup widths wide and
        // starts a little above the month's top edge.
        Place(shiny.Rect!, new Vector2(0, Space.Large), new Vector2(CupWidth * 1.4f, CupWidth * 1.4f), top: true);
        shiny.AddComponent<Image>().Sprite = Frame.Resources.ResManager.GetSpriteFromPool(CalendarDay.Atlas, "calendar_cup_glow", false);
        item._trophyShiny = shiny;
        var cup = SceneObject.CreateRect("Cup");
        cup.SetParent(root, keepWorld: false);
        Place(cup.Rect!, new Vector2(0, 0), new Vector2(CupWidth, CupHeight), top: true);
        item._trophyImg = cup.AddComponent<Image>();
        item._trophyImg.PreserveAspect = true;
        var bottom = SceneObject.CreateRect("Bottom");
        bottom.SetParent(root, keepWorld: false);
        Place(bottom.Rect!, Vector2.Zero, new Vector2(Width - (2 * Space.Unit), PlateHeight), top: false);
        item._bottom = bottom.AddComponent<Surface>();
        item._bottom.Style = NormalBottom;
        item._month = Label.Caption(color: Palette.OnFelt);
        item._month.BestFit = true;
        item._month.Owner.SetParent(bottom, keepWorld: false);
        Place(item._month.Rect, new Vector2(0, -PlateInset), new Vector2(Width - (2 * Space.Medium), 6 * Space.Unit), top: true);
        item._progress = Label.Caption(color: Palette.Gold);
        item._progress.Owner.SetParent(bottom, keepWorld: false);
        Place(item._progress.Rect, new Vector2(0, PlateInset), new Vector2(Width - (2 * Space.Medium), (PlateHeight / 2) - PlateInset), top: false);
        return root.GetComponent<TrophyItem>()!;
    }

    /// <summary>
    /// Anchors and pivot share one point, the middle of the parent's top or bottom edge, so the
    /// offset is measured from that edge with y upwards: the name's inset is negative from the
    /// plate's top, the progress's positive from its bottom.
    /// </summary>
    private static void Place(Toolkit.Scene.Rect rect, Vector2 offset, Vector2 size, bool top)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, top ? 1 : 0);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
    }

    /// <summary>Shows a month: its cup by the days won, its name and progress, and its base.</summary>
    public void BindData(TrophyItemData item)
    {
        Item = item;
        // With no data manager the month counts 0 coins and its progress text is empty.
        var dc = DcDataManager.Inst;
        var date = item.DateTime;
        var coins = dc?.GetMonthCoinNumber(date) ?? 0;
        _month.Value = item.Month;
        var won = coins > DcDataManager.CoinsForCup - 1;
        _trophyImg.Color = won ? SKColors.White : Palette.Unearned;
        SetShine(won);
        _progress.Value = dc?.GetMonthProgress(date, false) ?? "";
        var index = DcDataManager.GetMaxTrophyImageIndex(date, coins, false);
        // Set on each bind, so text hidden for index 3 comes back when the index changes.
        _progress.Owner.SetActive(index != 3);
        var today = DcDataManager.CurrentDay;
        // Both year and month must match, or the same month of another year would be lit too. The
        // style is set before the text colours because they read it through IsSelectedBottom.
        _bottom.Style = date.Year == today.Year && date.Month == today.Month ? SelectedBottom : NormalBottom;
        _month.Color = IsSelectedBottom ? Palette.OnGold : Palette.OnFelt;
        _progress.Color = IsSelectedBottom ? Palette.OnGold : Palette.Gold;
        _trophyImg.Sprite = DcDataManager.GetTrophySprite(date, index);
    }

    /// <summary>Drops the cup's picture.</summary>
    public void Release()
    {
        _trophyImg.Sprite = null;
        // The pulse has no end of its own, so closing has to kill it.
        SetShine(false);
    }

    /// <summary>
    /// Kills the old pulse before starting another, so repeated binds don't stack pulses on one
    /// glow. Outside a world there is no tween manager to use: the glow shows but stays still until
    /// a later bind.
    /// </summary>
    private void SetShine(bool on)
    {
        _trophyShiny.SetActive(on);
        _shine?.Kill();
        _shine = null;
        if (!on || Owner.World is null)
            return;
        // A pulse killed midway leaves the glow at some scale between 1 and 1.12, so the new one
        // starts from 1.
        _trophyShiny.Transform.LocalScale = Vector3.One;
        var pulse = new Sequence()
            .Append(_trophyShiny.Transform.ScaleTo(1.12f, ShineSeconds / 2))
            .Append(_trophyShiny.Transform.ScaleTo(1, ShineSeconds / 2));
        pulse.Loops = -1;
        _shine = pulse;
        TweenManager.For(Owner.World).Add(pulse);
    }
}
