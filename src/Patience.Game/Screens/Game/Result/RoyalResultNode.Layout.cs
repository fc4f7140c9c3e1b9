using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Result;

/// <summary>
/// The results' objects: a gold sunburst and a crown of stars over the panel's ribbon, the earned experience
/// in a gold pill, three stat tiles with best badges, the level bar, then home beside the green continue.
/// </summary>
public sealed partial class RoyalResultNode
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "result_title";

    /// <summary>The best badge's translation key.</summary>
    public const string BestKey = "result_best";

    /// <summary>The continue button's translation key.</summary>
    public const string ContinueKey = "26";

    /// <summary>Seconds of the entrance's own motion (the banner and the counting reward).</summary>
    public const float AppearSeconds = 0.8f;

    /// <summary>Seconds of the fade when the screen leaves.</summary>
    public const float DisappearSeconds = 0.25f;

    private const float PanelWidth = 110 * Space.Unit;
    private const float TileWidth = 30 * Space.Unit;
    private const float TileHeight = 21 * Space.Unit;
    private const float RaysSide = 150 * Space.Unit;
    private const float RaysTurnSeconds = 24f;
    private const float CrownStar = 13 * Space.Unit;
    private const float SideStar = 9 * Space.Unit;
    private const float RewardIcon = 9 * Space.Unit;
    private const float PopFrom = 0.85f;
    private const float TilePopSeconds = 0.35f;
    private const int StartResourceRows = 2;
    private const float JourneyBarWidth = 64 * Space.Unit;
    private const float JourneyBoxSide = 12 * Space.Unit;
    private const float StageBarWidth = 84 * Space.Unit;
    private const byte DimAlpha = 170;
    private const float MinPanelScale = 0.01f;

    private Turning _body = null!;

    private readonly List<ResultResourceItem> _resourceRows = [];
    private readonly List<TextGraphic> _bestTexts = [];
    private TextGraphic _titleText = null!;
    private TextGraphic _movesLabel = null!;
    private TextGraphic _timeLabel = null!;
    private TextGraphic _scoreLabel = null!;
    private TextGraphic _movesValue = null!;
    private TextGraphic _timeValue = null!;
    private TextGraphic _scoreValue = null!;
    private TextGraphic _continueText = null!;
    private TextGraphic _homeText = null!;
    private TextGraphic _extraText = null!;
    private SceneObject _movesBest = null!;
    private SceneObject _timeBest = null!;
    private SceneObject _scoreBest = null!;
    private SceneObject _resourceArea = null!;
    private SceneObject _rays = null!;
    private SceneObject _crown = null!;
    private SceneObject _panel = null!;
    private SceneObject[] _tiles = [];
    private Button _continueBtn = null!;
    private Button _homeBtn = null!;
    private Button _expBtn = null!;
    private ResultExpProgress _expProgress = null!;
    private FadeGroup _totalGroup = null!;
    private FadeGroup _infoGroup = null!;
    private FadeGroup _extraGroup = null!;
    private ExtraBoxProgressItem _journeyItem = null!;
    private BuffDcProgressItem _stageItem = null!;
    private FadeGroup _buttonGroup = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _totalGroup = root.AddComponent<FadeGroup>();
        _resourceArea = Row(Space.Large);
        _tiles =
        [
            Tile(_movesLabel = Label.Caption(), _movesValue = Label.Title(), _movesBest = Best()),
            Tile(_timeLabel = Label.Caption(), _timeValue = Label.Title(), _timeBest = Best()),
            Tile(_scoreLabel = Label.Caption(), _scoreValue = Label.Title(), _scoreBest = Best()),
        ];
        var info = Row(Space.Medium, [.. _tiles.Select(t => (Piece)t)]);
        _infoGroup = info.AddComponent<FadeGroup>();
        var extra = Column(Space.Small, JourneyItem(), StageItem());
        extra.Name = "Extra";
        _extraGroup = extra.AddComponent<FadeGroup>();
        var buttons = Column(Space.XSmall,
            Row(Space.Medium, _homeBtn = Buttons.Secondary(width: 36 * Space.Unit), _continueBtn = Buttons.Primary(width: 48 * Space.Unit)),
            _extraText = Label.Caption());
        _buttonGroup = buttons.AddComponent<FadeGroup>();
        _homeText = DialogBits.LabelOf(_homeBtn);
        _continueText = DialogBits.LabelOf(_continueBtn);

        // In landscape the reward and the figures stand beside the bar and the buttons, so that the panel and
        // its stars stay clear of the table's bar above.
        _body = Turning.Create(Space.Large, Space.XLarge,
            Column(Space.Large, _resourceArea, info),
            Column(Space.Large, LevelBar(), extra, buttons));
        var parts = Dialog.Frame(title: _titleText = Label.Title(), _body, PanelWidth);
        parts.Root.SetParent(root, keepWorld: false);
        parts.Close.Owner.SetActive(false);
        _panel = parts.Panel;
        Content = parts.Panel.Rect;
        parts.Root.GetComponentBelow<Backdrop>()!.Color = Palette.Backdrop.WithAlpha(DimAlpha);

        _rays = SceneObject.CreateRect("Rays").Sized(RaysSide, RaysSide);
        _rays.AddComponent<RewardRays>();
        _rays.SetParent(parts.Root, keepWorld: false);
        _rays.SiblingIndex = 1;
        _crown = Crown();
        _crown.SetParent(_panel, keepWorld: false);
        _crown.AddComponent<LayoutElement>().IgnoreLayout = true;
        _crown.Rect!.AnchorMin = _crown.Rect.AnchorMax = new Vector2(0.5f, 1);
        _crown.Rect.AnchoredPosition = new Vector2(0, 12 * Space.Unit);
        // Laid out anew (turned, or back from under a dialog that covered it through a turn), the panel takes
        // its crown elsewhere: the sunburst goes with it in the same pass.
        _panel.AddComponent<SizeListener>().SizeChanged += RaysToCrown;

        for (var i = 0; i < StartResourceRows; i++)
            AddResourceRow();
    }

    private void Compose(bool landscape) => _body.Arrange(landscape);

    private void EnsureResourceRows(int count)
    {
        while (_resourceRows.Count < count)
            AddResourceRow();
    }

    private void AddResourceRow()
    {
        var picture = SceneObject.CreateRect("Picture").Sized(RewardIcon, RewardIcon).AddComponent<Image>();
        picture.PreserveAspect = true;
        var fallback = SceneObject.CreateRect("Icon").Sized(RewardIcon, RewardIcon).AddComponent<Icon>();
        fallback.Color = Palette.OnGold;
        var number = Label.Display("", Palette.OnGold);
        // The amount counts up and widens as it goes: on one line its height is the same at every width, so
        // the panel keeps one height while the pill grows to the new width.
        number.Wrap = false;
        var pill = Row(Space.Small, picture, fallback, number);
        pill.Name = "Reward";
        pill.AddComponent<Surface>().Style = Styles.Gold;
        pill.GetComponent<RowLayout>()!.Padding = new Edges(Space.Large, Space.Small, Space.Large, Space.Small);
        pill.SetParent(_resourceArea, keepWorld: false);
        var item = pill.AddComponent<ResultResourceItem>();
        item.Picture = picture;
        item.Fallback = fallback;
        item.Number = number;
        _resourceRows.Add(item);
    }

    private SceneObject Tile(TextGraphic label, TextGraphic value, SceneObject best)
    {
        var tile = Column(Space.XSmall, label, value, best);
        tile.Name = "Tile";
        tile.AddComponent<Surface>().Style = Styles.Well;
        var element = tile.AddComponent<LayoutElement>();
        element.MinWidth = TileWidth;
        element.MinHeight = TileHeight;
        label.Wide(TileWidth - Space.Large);
        value.Wide(TileWidth - Space.Large);
        return tile;
    }

    private SceneObject Best()
    {
        var ribbon = Bars.NewRibbon("").Sized(20 * Space.Unit, 6 * Space.Unit);
        var text = ribbon.GetComponentBelow<TextGraphic>()!;
        text.BestFit = true;
        _bestTexts.Add(text);
        return ribbon;
    }

    // The level strip opens the level overview.
    private SceneObject LevelBar()
    {
        var strip = LevelBarStrip.Build(out _expProgress);
        _expBtn = Buttons.Pressable(strip);
        return strip;
    }

    // The journey's bar towards its next box, with the small box at its end.
    private SceneObject JourneyItem()
    {
        var slider = Bars.Progress(0, "", JourneyBarWidth);
        foreach (var graphic in slider.Owner.GetComponentsBelow<Graphic>())
            graphic.HitTarget = false;
        var boxParent = SceneObject.CreateRect("BoxParent").Sized(JourneyBoxSide, JourneyBoxSide);
        var item = Row(Space.Medium, slider, boxParent);
        item.Name = "JourneyExtra";
        _journeyItem = item.AddComponent<ExtraBoxProgressItem>();
        _journeyItem.Slider = slider;
        _journeyItem.Number = slider.Owner.GetComponentBelow<TextGraphic>()!;
        _journeyItem.BoxParent = boxParent;
        return item;
    }

    // The stage challenge's bar of the day, rising to the stage just won.
    private SceneObject StageItem()
    {
        _stageItem = BuffDcProgressItem.Create(StageBarWidth, onPanel: true);
        return _stageItem.Owner;
    }

    private static SceneObject Crown()
    {
        var crown = Row(Space.XSmall, Star(SideStar), Star(CrownStar), Star(SideStar));
        crown.Name = "Crown";
        return crown;
    }

    private static Icon Star(float side)
    {
        var icon = SceneObject.CreateRect("Star").Sized(side, side).AddComponent<Icon>();
        icon.Kind = IconKind.Star;
        icon.Color = Palette.Gold;
        return icon;
    }

    // The entrance's own motion: the sunburst turns behind the crown, the crown and panel spring in.
    private void PlayAppear()
    {
        PlaceRays();
        _rays.Transform.KillTweens();
        var turn = _rays.Transform.RotateZBy(-360, RaysTurnSeconds);
        turn.Ease = Ease.Linear;
        turn.Loops = -1;
        turn.UpdateAction = () => StepRaysAtCoverRate(turn);
        _panel.Transform.KillTweens();
        _panel.Transform.LocalScale = new Vector3(PopFrom, PopFrom, 1);
        _panel.Transform.ScaleTo(1, AppearSeconds / 2).Ease = Ease.OutBack;
        _crown.Transform.KillTweens();
        _crown.Transform.LocalScale = Vector3.Zero;
        var pop = _crown.Transform.ScaleTo(1, AppearSeconds / 2);
        pop.Ease = Ease.OutBack;
        pop.Delay = AppearSeconds / 2;
    }

    private void StopAppear()
    {
        _rays.Transform.KillTweens();
        _panel.Transform.KillTweens();
        _crown.Transform.KillTweens();
        _crown.Transform.LocalScale = Vector3.One;
        _panel.Transform.LocalScale = Vector3.One;
        foreach (var tile in _tiles)
        {
            tile.Transform.KillTweens();
            tile.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>The sunburst behind the crown of stars.</summary>
    internal Rect RaysRect => _rays.Rect!;

    /// <summary>The crown of stars over the panel's top.</summary>
    internal Rect CrownRect => _crown.Rect!;

    // The sunburst turns about the crown of stars that stands on the panel's top, behind both. Placed as the
    // screen opens, before the frame's layout pass, it has the panel laid out first: else the crown would be
    // where the last layout left it (nowhere yet in results made as they open, on the fuller panel laid out
    // when they were made ahead, in the other orientation after a turn while they waited).
    private void PlaceRays()
    {
        _panel.World?.UpdateLayout();
        RaysToCrown();
    }

    // Where the crown stands on the panel at its full size, though the panel may be springing in.
    private void RaysToCrown()
    {
        var pivot = _panel.Transform.Position;
        var scale = MathF.Max(_panel.Transform.LocalScale.Y, MinPanelScale);
        _rays.Transform.Position = pivot + ((_crown.Transform.Position - pivot) / scale);
    }

    private void PopInfoTiles()
    {
        var delay = 0f;
        foreach (var tile in _tiles)
        {
            tile.Transform.KillTweens();
            tile.Transform.LocalScale = new Vector3(PopFrom, PopFrom, 1);
            var pop = tile.Transform.ScaleTo(1, TilePopSeconds);
            pop.Ease = Ease.OutBack;
            pop.Delay = delay;
            delay += TilePopSeconds / 3;
        }
    }
}
