/*
 * Shows a confirmation whose texts, actions and content come from one QuitGameNodeArg. OnOpen
 * stores the argument, fills the texts, reports the screen and shows the content item that fits
 * the type; OnClose hides that item again. The left and right handlers read the stored argument at
 * press time and leave the dialog open, while the close button reports its press and closes the
 * dialog itself.
 */
using System.Globalization;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>Confirms leaving a stage-challenge game. Its two buttons only run their actions; the caller closes it.</summary>
public sealed partial class QuitGameNode : DialogNode
{
    /// <summary>The stage challenge's line.</summary>
    public const string QuitDcKey = "850";

    /// <summary>
    /// Content items by type, each built on first use and kept for later openings. They stay
    /// children of _container, switched off between uses.
    /// </summary>
    private readonly Dictionary<QuitGameType, SceneObject> _containerItems = [];
    private TextGraphic _title = null!;
    private Button _closeButton = null!;
    private SceneObject _container = null!;
    private Button _leftButton = null!;
    private TextGraphic _leftButtonText = null!;
    private Button _rightButton = null!;
    private TextGraphic _rightButtonText = null!;
    private QuitGameNodeArg? _arg;
    /// <summary>
    /// The content item now on show, or null when the type has none; OnClose needs it to know what
    /// to hide.
    /// </summary>
    private SceneObject? _current;

    /// <summary>The left button.</summary>
    public Button LeftButton => _leftButton;

    /// <summary>The right button.</summary>
    public Button RightButton => _rightButton;

    /// <summary>The close button.</summary>
    public Button CloseButton => _closeButton;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // Only the first argument counts. Without a QuitGameNodeArg there, _arg is null, the rest
        // of the set-up is skipped and both answer buttons do nothing.
        _arg = args is [QuitGameNodeArg arg, ..] ? arg : null;
        if (_arg is not { } info)
            return;
        _title.Value = Key(info.TitleKey);
        _leftButtonText.Value = Key(info.LeftButtonTextKey);
        _rightButtonText.Value = Key(info.RightButtonTextKey);
        DialogBits.Play(SoundIndex.Popup);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameQuitScr, new ScrShow.SourceEnum(info.Source));
        if (info.Type == QuitGameType.QuitBuffDc)
        {
            // A second opening with the same type finds the stored item, so the column does not
            // gain a duplicate line.
            if (!_containerItems.TryGetValue(info.Type, out var item))
                _containerItems[info.Type] = item = BuildQuitDcItem(_container);
            _current = item;
            item.SetActive(true);
        }
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        DialogBits.Play(SoundIndex.Dropdown);
        // Hiding the item here lets a later opening with type None start with an empty column.
        _current?.SetActive(false);
        _current = null;
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_leftButton, OnLeft),
        (_rightButton, OnRight),
        (_closeButton, OnClickClose),
    ];

    private void OnLeft() => _arg?.LeftButtonCallback?.Invoke();

    private void OnRight() => _arg?.RightButtonCallback?.Invoke();

    private void OnClickClose()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceQuitScr);
        ParentPage?.CloseNode<QuitGameNode>(false);
    }

    /// <summary>
    /// Translation keys are text, so the number is written out without culture-specific signs: 850
    /// becomes "850".
    /// </summary>
    private static string Key(int key) => LocaleManager.Translate(key.ToString(CultureInfo.InvariantCulture));
}
