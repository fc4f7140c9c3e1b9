/*
 * Previews a table look without storing it. OnOpen reads the candidate ids from its arguments,
 * fills the two sample pictures and calls EnterPreview, which records the look in use and then
 * shows the candidate through preview messages. From there the two buttons part: cancel sends the
 * recorded ids back as preview messages, while set hands the candidate ids to ThemeHandler. Both
 * go through LeavePreview, which turns the hidden interface layers on again, before the node is
 * closed.
 */
using System.Globalization;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>
/// The live preview of a background: the real table behind switches to it, every other layer of the interface
/// goes off, and a sample face and back sit over it. Set applies the look and closes both dialogs; cancel
/// puts the look in use back and returns to the grid.
/// </summary>
public sealed class CustomDeskPreviewNode : Node
{
    /// <summary>
    /// Has to contain the layer Init gives this node, or EnterPreview would switch off the
    /// preview's own buttons and cards.
    /// </summary>
    private static readonly UILayer[] KeptLayers = [UILayer.Background, UILayer.Overlay];

    private Button _closeBtn = null!;
    private Button _setBtn = null!;
    private Image _faceItem = null!;
    private Image _backImage = null!;
    /// <summary>
    /// The look being previewed, as ids; OnOpen must set these before SetPictures and EnterPreview
    /// read them.
    /// </summary>
    private int _bgIndexId, _faceIndexId, _backIndexId, _effectIndexId;
    /// <summary>
    /// The look in use when the preview opened. Cancel needs only the background and effect,
    /// because the face and back are shown as pictures and never change on the table; all four tell
    /// OnClickSet what changed.
    /// </summary>
    private int _originBgId, _originFaceId, _originBackId, _originEffect;
    private int _fromUI, _fromThemeUI;

    /// <summary>The set button.</summary>
    public Button SetButton => _setBtn;

    /// <summary>The cancel button.</summary>
    public Button CancelButton => _closeBtn;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        Layer = UILayer.Overlay;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        DeckKit.LabelOf(_setBtn).Value = LocaleManager.Translate("77");
        DeckKit.LabelOf(_closeBtn).Value = LocaleManager.Translate("78");
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // A missing argument, or one that is not an int, takes the fallback, so opening with no
        // arguments previews the look in use.
        int Arg(int i, int fallback) => i < args.Count && args[i] is int value ? value : fallback;
        _bgIndexId = Arg(0, ThemeDataManager.DeskBackgroundId);
        _faceIndexId = Arg(1, ThemeDataManager.CardFaceId);
        _backIndexId = Arg(2, ThemeDataManager.CardBackgroundId);
        _effectIndexId = Arg(3, ThemeDataManager.DeskEffectId);
        _fromUI = Arg(4, 0);
        // With five arguments or fewer the value from an earlier opening stays. The grid passes
        // six: its own source code lands in _fromUI and the source it was opened from lands here.
        if (args.Count > 5)
            _fromThemeUI = Arg(5, _fromThemeUI);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        SetPictures();
        EnterPreview();
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("background_detail_scr"), new ScrShow.SourceEnum("background_scr"),
            new ScrShow.InfoEnum(_bgIndexId.ToString(CultureInfo.InvariantCulture)));
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _faceItem = DeckKit.Picture(56 * Space.Unit, 40 * Space.Unit);
        _backImage = DeckKit.Card(40 * Space.Unit);
        _closeBtn = Buttons.Quiet(width: 40 * Space.Unit);
        _setBtn = Buttons.Primary(width: 40 * Space.Unit);
        var cards = Row(Space.XLarge, _backImage, _faceItem);
        cards.SetParent(root, keepWorld: false);
        // Equal minimum and maximum anchors pin the row to one point, here the centre of the root,
        // instead of stretching it.
        cards.Rect!.AnchorMin = cards.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        var buttons = Row(Space.Large, _closeBtn, _setBtn);
        buttons.SetParent(root, keepWorld: false);
        buttons.Rect!.AnchorMin = buttons.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0);
        buttons.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 16 * Space.Unit);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_closeBtn, OnClickClose),
        (_setBtn, OnClickSet),
    ];

    private void SetPictures()
    {
        // A face id without a table row clears the picture, so a sample from an earlier opening
        // does not linger; the back below does the same.
        _faceItem.Sprite = ConfDeskFace.Get(_faceIndexId) is { } face ? ResManager.GetSpriteFromPool(face.SmallAtlas, face.SmallName, face.IsRemote) : null;
        _backImage.Sprite = ConfDeskBack.Get(_backIndexId) is { } back ? ResManager.GetSpriteFromPool(back.Atlas, back.Image, back.IsRemote) : null;
        _setBtn.Owner.SetActive(true);
    }

    private void EnterPreview()
    {
        // Read before any preview message goes out, so that these hold the look to return to.
        _originBgId = ThemeDataManager.DeskBackgroundId;
        _originFaceId = ThemeDataManager.CardFaceId;
        _originBackId = ThemeDataManager.CardBackgroundId;
        _originEffect = ThemeDataManager.DeskEffectId;
        // With background 3 in use, previewing 3 sends no background message, previewing 5 sends
        // 5, and only background 1 is sent again when it is already in use.
        if (_originBgId == _bgIndexId)
        {
            // The background in use is shown again so that its logos hide for the preview.
            if (_bgIndexId == 1)
                Messager.Dispatch(MessageCmd.OnDeskBgPre, 1);
            if (_effectIndexId != _originEffect)
                Messager.Dispatch(MessageCmd.OnDeskEffectPre, _effectIndexId);
        }
        else
        {
            Messager.Dispatch(MessageCmd.OnDeskBgPre, _bgIndexId);
            if (_effectIndexId != _originEffect)
                Messager.Dispatch(MessageCmd.OnDeskEffectPre, _effectIndexId);
        }
        MainPage.Instance?.SetAllLayerCanvasEnableExcept(KeptLayers, false);
        ChessPage.Instance?.SetAllLayerCanvasEnable(false);
        Messager.Dispatch(MessageCmd.OnEnterPreview);
    }

    private void Cancel()
    {
        // Mirrors the comparisons in EnterPreview: with 2 in use and 5 previewed this sends 2, and
        // with equal ids the table already shows the right background.
        if (_bgIndexId != _originBgId)
            Messager.Dispatch(MessageCmd.OnDeskBgPre, _originBgId);
        if (_effectIndexId != _originEffect)
            Messager.Dispatch(MessageCmd.OnDeskEffectPre, _originEffect);
        // Sent even when both ids match, since previewing the background in use can still have
        // hidden its logos.
        Messager.Dispatch(MessageCmd.OnRefreshThemeLogo);
        LeavePreview();
    }

    private void LeavePreview()
    {
        // Enables all layers, including those EnterPreview left on, so it needs no record of what
        // was switched off.
        MainPage.Instance?.SetAllLayerCanvasEnable(true);
        ChessPage.Instance?.SetAllLayerCanvasEnable(true);
        Messager.Dispatch(MessageCmd.OnExitPreview);
    }

    private void OnClickClose()
    {
        // Restores the table and the layers before the node closes; the grid is not closed here,
        // so the player returns to it.
        Cancel();
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("cancel_btn"), new BtnClick.SourceEnum("background_detail_scr"));
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<CustomDeskPreviewNode>(false);
    }

    private void OnClickSet()
    {
        (DeskIndex Part, int Id, int Origin)[] parts =
        [
            (DeskIndex.Background, _bgIndexId, _originBgId), (DeskIndex.Face, _faceIndexId, _originFaceId),
            (DeskIndex.Back, _backIndexId, _originBackId), (DeskIndex.Effect, _effectIndexId, _originEffect),
        ];
        // Reports only the parts that differ from the look at opening. Going from background 2 to
        // 5 with the rest equal sends one event, typed "background"; the type comes from the enum
        // member's name, so renaming a member changes the event.
        foreach (var (part, id, origin) in parts.Where(p => p.Id != p.Origin))
            AnalyzeMgr.SendThemeSet(part.ToString().ToLowerInvariant(), id, _fromUI, _fromThemeUI);
        // Takes all four ids, changed or not, unlike the events above.
        ThemeHandler.SetCustomDesk(_bgIndexId, _faceIndexId, _backIndexId, _effectIndexId);
        Messager.Dispatch(MessageCmd.OnRefreshThemeLogo);
        LeavePreview();
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("set_btn"), new BtnClick.SourceEnum("background_detail_scr"),
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(_bgIndexId.ToString(CultureInfo.InvariantCulture)), null));
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        // Held in a local so that closing the grid does not depend on ParentPage still being set
        // once this node has closed.
        var page = ParentPage;
        page?.CloseNode<CustomDeskPreviewNode>(false);
        page?.CloseNode<CustomDeskNode>(false);
    }
}
