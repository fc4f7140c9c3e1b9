using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// The HUD's objects. Portrait: the back and settings buttons and the caption across the top, the glass
/// information bar under them, and the three props on a glass bar at the foot that slides away. Landscape:
/// a slim information line over the piles, the buttons in the gaps beside the piles, and the props in a
/// column under the stock, on the player's hand side.
/// </summary>
public sealed partial class UIBehavioursNode
{
    // Portrait: the foundations start about 200 below the top; the props bar rises 210 above the bottom.
    private const float PortraitTopHeight = 200;
    private const float PortraitCaptionY = -34;
    private const float PortraitButtonY = -124;
    private const float PortraitButtonInset = 76;
    private const float PortraitTipY = 262;
    private const float PortraitAutoFillY = 370;
    private const float PortraitBarWidth = 1000;
    private const float PortraitBarHeight = 176;
    private const float PortraitPropGap = 320;

    // Landscape: a 70-unit strip over the piles, free columns 200 wide beside them, the stock column at ±839.
    private const float LandscapeTopHeight = 80;
    private const float LandscapeButtonX = 912;
    private const float LandscapeButtonY = -40;
    private const float LandscapeButtonScale = 0.73f;
    private const float LandscapeCaptionX = -743;
    private const float LandscapeCaptionWidth = 250;
    private const float GameTaskX = 662;
    private const float LandscapeTipY = 170;
    private const float LandscapeAutoFillY = 84;
    private const float StockColumnX = 839;
    private const float ColumnHeight = 480;
    private const float ColumnWidth = 184;
    private const float ColumnStep = 150;

    private const float PortraitGemIconX = 416;
    private const float PropHeight = 18 * Space.Unit;
    private const float LandscapeWinFloorY = 3 * Space.Unit;
    private const float TipHeight = 9 * Space.Unit;

    // The share of a passing tip's second it stays fully shown: as long as a hint's ghost slides.
    private const float TipHoldsUntil = TableView.Hint.TipEffect.SlideTime / (TableView.Hint.TipEffect.SlideTime + TableView.Hint.TipEffect.FadeTime);

    // The least room between a tip and the cards above it, and between the tip and the foot of the screen.
    private const float TipClearance = Space.Small;
    private const float CaptionPopSeconds = 0.35f;

    private static readonly Vector2 LabelPortraitSize = new(190, 96);
    private static readonly Vector2 LabelLandscapeSize = new(270, 60);

    // The information box per kind of game; kinds without a row use the classic game's.
    private static readonly List<TopWidgetRectInfo> TopBoxes =
    [
        new(GameType.Random, new Vector2(0, -36), new Vector2(1100, 64), new Vector2(0, PortraitButtonY), new Vector2(784, 100)),
    ];

    private TextGraphic _caption = null!;
    private SceneObject _captionObj = null!;
    private Rect _tipRect = null!;
    private Rect _autoFillRect = null!;
    private Rect _centerBarRect = null!;
    private Rect _gameTaskRect = null!;
    private Rect _flipRect = null!;
    private Gem.GemIconControllerWidget _gemIcon = null!;
    private Journey.BehaviourGameDescWidget _gameDesc = null!;

    /// <summary>The container the game-description banner joins.</summary>
    public SceneObject GameDescSlot { get; private set; } = null!;

    /// <summary>The floating container the gem event's icon joins.</summary>
    public SceneObject GemSlot { get; private set; } = null!;

    /// <summary>The line that describes a journey or stage game.</summary>
    public Journey.BehaviourGameDescWidget GameDesc => _gameDesc;

    /// <summary>The gem event's button over the table.</summary>
    public Gem.GemIconControllerWidget GemIcon => _gemIcon;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        root.Rect!.Stretch();
        BuildTop(root);
        BuildMiddle(root);
        BuildBottom(root);
        // Passing tips and the auto-complete button lie over the floating event widgets, never under them.
        _tipRect.Owner.SiblingIndex = root.Children.Count;
        _autoFillObj.SiblingIndex = root.Children.Count;
        _behaviourWidgets = [_topInfo, _propController, _floatWidget, _centerBarRect.Owner.GetComponent<BehaviourHandSwapWidget>()!,
            _flipRect.Owner.GetComponent<BehaviourFlipInfoWidget>()!, RedPoints(root),
            _gemIcon, Gem.GemWidget.Attach(GemSlot, GemSlot), _gameDesc];
    }

    private BehaviourRedPointsWidget RedPoints(SceneObject root)
    {
        var widget = root.AddComponent<BehaviourRedPointsWidget>();
        widget.ThemeRedPoint = _themeRedPoint;
        return widget;
    }

    private void BuildTop(SceneObject root)
    {
        var top = Area("Top", root);
        _topTrans = top.Rect!;
        _topTrans.AnchorMin = new Vector2(0, 1);
        _topTrans.AnchorMax = new Vector2(1, 1);
        _topTrans.Pivot = new Vector2(0.5f, 1);
        _topTrans.SizeDelta = new Vector2(0, PortraitTopHeight);

        _backBtn = HudKit.RoundIconButton(IconKind.Back);
        Place(_backBtn.Owner, top, new Vector2(0, 1));
        _settingsBtn = HudKit.RoundIconButton(IconKind.Settings);
        Place(_settingsBtn.Owner, top, new Vector2(1, 1));
        // The theme's point lies under the help count, which says more when both are up.
        _themeRedPoint = Bars.Dot();
        Place(_themeRedPoint, _settingsBtn.Owner, new Vector2(1, 1));
        _themeRedPoint.Rect!.AnchoredPosition = new Vector2(-Space.Unit, -Space.Unit);
        _themeRedPoint.SetActive(false);
        _settingsRedDot = Settings.SettingsRedDot.Attach(_settingsBtn.Owner);

        _captionObj = Area("CaptionAnim", top);
        _captionObj.Rect!.AnchorMin = _captionObj.Rect.AnchorMax = new Vector2(0.5f, 1);
        _captionObj.Rect.SizeDelta = new Vector2(640, 64);
        _gameInfoAnim = _captionObj.Transform;
        _caption = _gameInfoText = Label.Title("", Palette.OnFelt);
        _caption.BestFit = true;
        _caption.Owner.SetParent(_captionObj, keepWorld: false);
        _caption.Rect.Stretch();
        _caption.Owner.AddComponent<Shadow>().Color = Palette.Shadow;

        var info = Area("TopInfo", top);
        info.Rect!.Stretch();
        _topInfo = info.AddComponent<BehaviourTopWidget>();
        _topInfo.RectInfos = TopBoxes;
        var flex = Area("Labels", info);
        flex.Rect!.AnchorMin = flex.Rect.AnchorMax = new Vector2(0.5f, 1);
        flex.AddComponent<Surface>().Style = HudKit.Glass;
        var layout = flex.AddComponent<FlexBoxLayout>();
        layout.Direction = FlexDirection.Row;
        layout.AlignItems = FlexAlign.Center;
        _topInfo.FlexBoxLayout = layout;
        _topInfo.MoveLabel = TopLabel("Moves", flex);
        _topInfo.TimeLabel = TopLabel("Time", flex);
        _topInfo.ScoreLabel = TopLabel("Score", flex);
        _topInfo.ScoreFactorLabel = TopLabel("Combo", flex);
        var factorText = _topInfo.ScoreFactorLabel.ContentText;
        _topInfo.ScoreFactor = factorText.Owner.AddComponent<BehaviourScoreFactor>();
        _topInfo.ScoreFactor.Text = factorText;
        _topInfo.ScoreFactor.UiGradient = factorText.Owner.AddComponent<Gradient>();
        _topInfo.ScoreFactor.Styles = [.. HudKit.ComboLevels.Select(c => new BehaviourScoreFactor.ScoreFactorStyle(c.Text, c.Start, c.End))];

        GameDescSlot = Area("GameDescSlot", top);
        GameDescSlot.Rect!.Stretch();
        _gameDesc = Journey.BehaviourGameDescWidget.Create(GameDescSlot);
    }

    private static BehaviourLabel TopLabel(string name, SceneObject parent)
    {
        var node = Area(name, parent);
        node.Rect!.SizeDelta = LabelPortraitSize;
        var label = node.AddComponent<BehaviourLabel>();
        label.HorizonSize = LabelLandscapeSize;
        label.VerticalSize = LabelPortraitSize;
        label.FlexItem = node.AddComponent<FlexBoxLayoutElement>();
        label.TopLeft = Area("Title", node).Rect!;
        label.BottomRight = Area("Value", node).Rect!;
        label.LabelText = Label.Caption("", HudKit.TitleOnGlass);
        label.LabelText.BestFit = true;
        label.LabelText.Owner.SetParent(label.TopLeft.Owner, keepWorld: false);
        label.LabelText.Rect.Stretch();
        label.ContentText = Label.Title("", Palette.OnFelt);
        label.ContentText.BestFit = true;
        label.ContentText.Owner.SetParent(label.BottomRight.Owner, keepWorld: false);
        label.ContentText.Rect.Stretch();
        return label;
    }

    private void BuildMiddle(SceneObject root)
    {
        var tip = Area("TipBar", root);
        _tipRect = tip.Rect!;
        _tipRect.SizeDelta = new Vector2(900, TipHeight);
        tip.AddComponent<Surface>().Style = HudKit.TipPill;
        _tipBarGroup = tip.AddComponent<FadeGroup>();
        _tipBarGroup.Alpha = 0;
        _tipBarGroup.BlocksHits = false;
        _tipBarGroup.Interactable = false;
        _tipStepText = Label.Body("", Palette.Ink);
        _tipStepText.BestFit = true;
        _tipStepText.Owner.SetParent(tip, keepWorld: false);
        _tipStepText.Rect.Stretch();
        _tipStepText.Rect.OffsetMin = new Vector2(Space.Large, 0);
        _tipStepText.Rect.OffsetMax = new Vector2(-Space.Large, 0);
        // A passing tip rises in a fifth of its second, holds while a hint's ghost slides, and fades with the
        // ghost's own fade, so that the text of a hint never outlasts its highlight.
        _tipCurve = new Curve(new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(TipHoldsUntil, 1), new Keyframe(1, 0));

        _autoFillBtn = Buttons.Primary("", 52 * Space.Unit);
        _autoFillObj = Area("AutoFill", root);
        _autoFillRect = _autoFillObj.Rect!;
        _autoFillRect.SizeDelta = _autoFillBtn.Rect.SizeDelta;
        _autoFillBtn.Owner.SetParent(_autoFillObj, keepWorld: false);
        _autoFillBtn.Rect.Stretch();
        _autoFillText = _autoFillBtn.Owner.GetComponentBelow<TextGraphic>()!;
        _autoFillObj.SetActive(false);

        var task = HudKit.RoundIconButton(IconKind.Check);
        var taskHolder = Area("GameTask", root);
        _gameTaskRect = taskHolder.Rect!;
        _gameTaskRect.SizeDelta = task.Rect.SizeDelta;
        task.Owner.SetParent(taskHolder, keepWorld: false);
        task.Rect.Stretch();
        _gameTaskTrans = taskHolder.Transform;
        _gameTaskGroup = taskHolder.AddComponent<FadeGroup>();

        var flip = Area("FlipInfo", root);
        _flipRect = flip.Rect!;
        _flipRect.SizeDelta = new Vector2(600, TipHeight);
        var flipWidget = flip.AddComponent<BehaviourFlipInfoWidget>();
        var flipContent = Area("Content", flip);
        flipContent.Rect!.Stretch();
        var flipTip = Label.Caption("", Palette.OnFelt);
        flipTip.Owner.SetParent(flipContent, keepWorld: false);
        flipTip.Rect.Stretch();
        flipWidget.Content = flipContent;
        flipWidget.Tip = flipTip;

        var column = HudKit.Plate("CenterBar", ColumnWidth, ColumnHeight);
        column.SetParent(root, keepWorld: false);
        _centerBarRect = column.Rect!;
        _centerBarRect.AnchorMin = _centerBarRect.AnchorMax = new Vector2(0.5f, 0);
        var centerBar = PropBar(column, vertical: true);
        column.AddComponent<BehaviourHandSwapWidget>();
        _propController = root.AddComponent<BehaviourPropBarController>();
        _propController.CenterBar = centerBar;
    }

    private void BuildBottom(SceneObject root)
    {
        var floatRoot = Area("Float", root);
        floatRoot.Rect!.Stretch();
        _floatWidget = floatRoot.AddComponent<BehaviourFloatWidget>();
        var floatContent = Area("Content", floatRoot);
        floatContent.Rect!.AnchorMin = floatContent.Rect.AnchorMax = new Vector2(0.5f, 0);
        floatContent.Rect.Pivot = new Vector2(0.5f, 0);
        floatContent.Rect.SizeDelta = new Vector2(PortraitBarWidth, PropHeight);
        _floatWidget.Content = floatContent.Rect;
        GemSlot = Area("GemSlot", floatContent);
        GemSlot.Rect!.Stretch();
        var gemItem = GemSlot.AddComponent<BehaviourFloatItem>();
        gemItem.Group = GemSlot.AddComponent<FadeGroup>();
        _floatWidget.FloatItems = [gemItem];
        // The event's button floats with its progress plate: beside the strip in portrait, over the plate in landscape.
        _gemIcon = Gem.GemIconControllerWidget.Attach(GemSlot);

        var bottom = HudKit.Plate("Bottom", PortraitBarWidth, PortraitBarHeight);
        bottom.SetParent(root, keepWorld: false);
        _bottomTrans = bottom.Rect!;
        _bottomTrans.AnchorMin = _bottomTrans.AnchorMax = new Vector2(0.5f, 0);
        var bar = Area("BottomBar", bottom);
        bar.Rect!.Stretch();
        _propController.BottomBar = PropBar(bar, vertical: false);

        var arrow = HudKit.Plate("Arrow", 15 * Space.Unit, 7 * Space.Unit);
        arrow.SetParent(root, keepWorld: false);
        arrow.Rect!.AnchorMin = arrow.Rect.AnchorMax = new Vector2(0.5f, 0);
        arrow.Rect.AnchoredPosition = new Vector2(0, 6 * Space.Unit);
        var chevron = Buttons.AddIcon(arrow, IconKind.Back, HudKit.IconLit, 5 * Space.Unit);
        chevron.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        _bottomArrow = arrow.AddComponent<FadeGroup>();
        _bottomArrow.BlocksHits = false;

        var limit = Area("BottomLimit", root);
        _bottomLimit = limit.Rect!;
        _bottomLimit.AnchorMin = new Vector2(0, 0);
        _bottomLimit.AnchorMax = new Vector2(1, 0);
        var floor = Area("WinEffectFloor", root);
        WinEffectFloor = floor.Rect!;
    }

    // Undo, hint and wand side by side on the bottom bar, or one under another in the side column.
    private static BehaviourPropBar PropBar(SceneObject holder, bool vertical)
    {
        var bar = holder.AddComponent<BehaviourPropBar>();
        var items = new[]
        {
            (Key: PropButtonItem.UndoNameKey, Icon: IconKind.Undo),
            (Key: PropButtonItem.HintNameKey, Icon: IconKind.Hint),
            (Key: PropButtonItem.WandNameKey, Icon: IconKind.Wand),
        };
        var made = new PropButtonItem[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            var parts = HudKit.PropButton(items[i].Key, items[i].Icon, PropHeight);
            parts.Button.Owner.Parent!.Parent!.SetParent(holder, keepWorld: false);
            var rect = parts.Button.Owner.Parent!.Parent!.Rect!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = vertical
                ? new Vector2(0, (1 - i) * ColumnStep)
                : new Vector2((i - 1) * PortraitPropGap, 0);
            var item = rect.Owner.AddComponent<PropButtonItem>();
            item.IconItem = parts.Icon;
            item.NameText = parts.Name;
            item.CountGroup = parts.CountGroup;
            item.CountFace = parts.CountFace;
            item.CountText = parts.Count;
            item.Button = parts.Button;
            item.BuffIcon = PropBuffBadge(parts.Disc);
            item.PulseGlow = parts.Halo;
            item.PulseParticles = Sparkles.Add(parts.Button.Owner, SparkleKind.Twinkle, PropHeight * 1.3f, PropHeight * 1.3f);
            made[i] = item;
        }
        (bar.Undo, bar.Hint, bar.MagicWand) = (made[0], made[1], made[2]);
        return bar;
    }

    // The day's buff over the prop's face, under its count; it lets taps through to the button.
    private static Home.StageChallenge.BuffIconItem PropBuffBadge(SceneObject disc)
    {
        var badge = Home.StageChallenge.BuffIconItem.Create();
        badge.Owner.SetParent(disc, keepWorld: false);
        badge.Owner.SiblingIndex = disc.Children.Count - 2;
        var scale = HudKit.PropDisc / Home.StageChallenge.BuffIconItem.Side;
        badge.Transform.LocalScale = new Vector3(scale, scale, 1);
        badge.Owner.AddComponent<FadeGroup>().BlocksHits = false;
        badge.SetNormalProp();
        return badge;
    }

    // In portrait the button sits where the gem event's plate floats, and rises above it while the event counts,
    // clear of the tip that rises above the plate too. In landscape the plate stands in the column beside the piles.
    private void PlaceAutoFill(bool isLandscape)
    {
        var y = isLandscape ? LandscapeAutoFillY : PortraitAutoFillY + (IsGemEventInGame() ? PropHeight + Space.Large : 0);
        Anchor(_autoFillRect, new Vector2(0.5f, 0), new Vector2(0, y));
    }

    // The falling cards of a win bounce on the bottom bar's top edge in portrait, riding with the bar as it
    // slides; in landscape, where the props stand in their column, on a line a little above the foot of the screen.
    private void PlaceWinFloor(bool isLandscape)
    {
        var floor = WinEffectFloor;
        floor.Owner.SetParent(isLandscape ? Owner : _bottomTrans.Owner, keepWorld: false);
        floor.AnchorMin = new Vector2(0, isLandscape ? 0 : 1);
        floor.AnchorMax = new Vector2(1, isLandscape ? 0 : 1);
        floor.SizeDelta = Vector2.Zero;
        floor.AnchoredPosition = new Vector2(0, isLandscape ? LandscapeWinFloorY : Space.Small);
    }

    /// <summary>Places the top strip, buttons, caption, tip, props and buttons for the orientation, mirrored for right-to-left.</summary>
    private void ApplyOrientation(bool isLandscape)
    {
        PlaceWinFloor(isLandscape);
        var flip = LocaleManager.IsRtl() ? -1 : 1;
        _topTrans.SizeDelta = new Vector2(0, isLandscape ? LandscapeTopHeight : PortraitTopHeight);
        var back = _backBtn.Rect;
        var settings = _settingsBtn.Rect;
        var caption = _captionObj.Rect!;
        if (isLandscape)
        {
            // The corners above the side columns: back and the caption on one side, settings on the other.
            Anchor(back, new Vector2(0.5f, 1), new Vector2(-LandscapeButtonX * flip, LandscapeButtonY));
            Anchor(settings, new Vector2(0.5f, 1), new Vector2(LandscapeButtonX * flip, LandscapeButtonY));
            back.LocalScale = settings.LocalScale = new Vector3(LandscapeButtonScale, LandscapeButtonScale, 1);
            // A long caption (a challenge with its date) takes two lines.
            caption.SizeDelta = new Vector2(LandscapeCaptionWidth, 72);
            Anchor(caption, new Vector2(0.5f, 1), new Vector2(LandscapeCaptionX * flip, LandscapeButtonY));
            _caption.FontSize = _caption.MaxSize = TypeScale.Body;
            _caption.Wrap = true;
            _caption.Horizontal = flip > 0 ? HorizontalAlignment.Left : HorizontalAlignment.Right;
            Anchor(_tipRect, new Vector2(0.5f, 0), new Vector2(0, LandscapeTipY));
            PlaceAutoFill(isLandscape);
            Anchor(_gameTaskRect, new Vector2(0.5f, 0), new Vector2(-GameTaskX, LandscapeAutoFillY));
            Anchor(_flipRect, new Vector2(0.5f, 0), new Vector2(0, LandscapeTipY + TipHeight + Space.Small));
            Anchor(_centerBarRect, new Vector2(0.5f, 0), new Vector2(StockColumnX, (ColumnHeight / 2) + Space.XLarge));
        }
        else
        {
            Anchor(back, new Vector2(flip > 0 ? 0 : 1, 1), new Vector2(PortraitButtonInset * flip, PortraitButtonY));
            Anchor(settings, new Vector2(flip > 0 ? 1 : 0, 1), new Vector2(-PortraitButtonInset * flip, PortraitButtonY));
            back.LocalScale = settings.LocalScale = Vector3.One;
            _caption.Horizontal = HorizontalAlignment.Center;
            caption.SizeDelta = new Vector2(640, 52);
            PlacePortraitCaption();
            _caption.FontSize = _caption.MaxSize = TypeScale.Body;
            _caption.Wrap = false;
            Anchor(_tipRect, new Vector2(0.5f, 0), new Vector2(0, PortraitTipY));
            PlaceAutoFill(isLandscape);
            Anchor(_gameTaskRect, new Vector2(0.5f, 0), new Vector2(420 * flip, PortraitAutoFillY));
            Anchor(_flipRect, new Vector2(0.5f, 0), new Vector2(0, PortraitAutoFillY - TipHeight));
            Anchor(_centerBarRect, new Vector2(0.5f, 0), new Vector2(StockColumnX, (ColumnHeight / 2) + Space.XLarge));
        }
        PlaceGemIcon(isLandscape, flip);
        MirrorForReading(flip < 0);
        // The sliding bar carries nothing in landscape, where the props stand in their column.
        _bottomTrans.Owner.GetComponent<Surface>()!.Enabled = !isLandscape;
        // The caption settles in with a small pop; a turn puts it at rest.
        _gameInfoAnim.LocalScale = Vector3.One;
    }

    // The float content is the plate's own size: in landscape the button stands on the plate's top edge, in portrait
    // it stands beside the strip on the far side from the reading start.
    private void PlaceGemIcon(bool isLandscape, float flip)
    {
        var icon = _gemIcon.Button.Owner.Rect!;
        if (isLandscape)
        {
            icon.AnchorMin = icon.AnchorMax = new Vector2(0.5f, 1);
            icon.Pivot = new Vector2(0.5f, 0);
            icon.AnchoredPosition = new Vector2(0, Space.Medium);
            return;
        }
        icon.AnchorMin = icon.AnchorMax = new Vector2(0.5f, 0.5f);
        icon.Pivot = new Vector2(0.5f, 0.5f);
        icon.AnchoredPosition = new Vector2(PortraitGemIconX * flip, 0);
    }

    // Right-to-left: the labels run from the right (each label turned back so it reads normally) and the back arrow points right.
    private void MirrorForReading(bool isRtl)
    {
        var side = isRtl ? -1f : 1f;
        var labels = _topInfo.FlexBoxLayout.Transform;
        labels.LocalScale = new Vector3(side, 1, 1);
        foreach (var label in new[] { _topInfo.MoveLabel, _topInfo.TimeLabel, _topInfo.ScoreLabel, _topInfo.ScoreFactorLabel })
            label.Transform.LocalScale = new Vector3(side, 1, 1);
        var arrow = _backBtn.Owner.GetComponentBelow<Icon>()!.Transform;
        arrow.LocalRotation = isRtl ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) : Quaternion.Identity;
    }

    // Without the top bar (a journey or buffed game) its goal line stands where the caption would be, so the
    // caption moves down between the back and settings buttons, into the bar's empty place.
    private void PlacePortraitCaption()
    {
        var y = BehaviourTopWidget.IsActive() ? PortraitCaptionY : PortraitButtonY;
        Anchor(_captionObj.Rect!, new Vector2(0.5f, 1), new Vector2(0, y));
    }

    /// <summary>The caption's small pop when a game starts.</summary>
    private void PopCaption()
    {
        _gameInfoAnim.KillTweens(complete: true);
        _gameInfoAnim.LocalScale = new Vector3(0.85f, 0.85f, 1);
        _gameInfoAnim.ScaleTo(1, CaptionPopSeconds).Ease = Ease.OutBack;
    }

    private static void Anchor(Rect rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }

    private static void Place(SceneObject child, SceneObject parent, Vector2 anchor)
    {
        child.SetParent(parent, keepWorld: false);
        child.Rect!.AnchorMin = child.Rect.AnchorMax = anchor;
    }

    private static SceneObject Area(string name, SceneObject parent)
    {
        var o = SceneObject.CreateRect(name);
        o.SetParent(parent, keepWorld: false);
        return o;
    }
}
