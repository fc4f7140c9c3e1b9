using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// A large dialog around a content piece chosen by path, with up to two buttons that run their actions and
/// leave it open, so an offer can keep it up while a video is fetched. Pieces are made once per path and kept.
/// While it shows, the home screens leave the back key alone.
/// </summary>
public sealed partial class BigDialogNode : DialogNode
{
    private readonly Dictionary<string, DialogContainer> _containerList = new(StringComparer.Ordinal);
    private TextGraphic _title = null!;
    private Button _closeButton = null!;
    private SceneObject _container = null!;
    private Button _leftButton = null!;
    private TextGraphic _leftText = null!;
    private Button _rightButton = null!;
    private TextGraphic _rightText = null!;
    private BigDialogNodeArg? _arg;
    private DialogContainer? _current;

    /// <summary>The left button.</summary>
    public Button LeftButton => _leftButton;

    /// <summary>The right button.</summary>
    public Button RightButton => _rightButton;

    /// <summary>The close button.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The content piece on show, or null.</summary>
    public DialogContainer? Current => _current;

    /// <summary>The title shown.</summary>
    public string TitleText => _title.Value;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        _closeButton.Clicked += OnClickClose;
        _leftButton.Clicked += () => OnClickSide(_arg?.LeftButtonCallback);
        _rightButton.Clicked += () => OnClickSide(_arg?.RightButtonCallback);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [BigDialogNodeArg arg, ..] ? arg : null;
        HomeNodeManager.ResponseEsc = false;
        DialogBits.Play(SoundIndex.Popup);
        SetButtonState(true);
        if (_arg is not { } info)
            return;
        info.ShowCallback?.Invoke();
        _title.Value = LocaleManager.Translate(info.TitleKey);
        _closeButton.Owner.SetActive(info.IsShowClose);
        ShowContainer(info.ContainerPath);
        _leftButton.Owner.SetActive(info.IsShowLeftButton);
        _leftText.Value = LocaleManager.Translate(info.LeftTextKey);
        _rightButton.Owner.SetActive(info.IsShowRightButton);
        _rightText.Value = LocaleManager.Translate(info.RightTextKey);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        HomeNodeManager.ResponseEsc = true;
        DialogBits.Play(SoundIndex.Dropdown);
        if (_current is { } piece)
        {
            piece.Exit();
            piece.Owner.SetActive(false);
        }
        _current = null;
    }

    /// <summary>Turns both buttons on or off together, so an offer can hold them while its video is fetched.</summary>
    public void SetButtonState(bool isEnable)
    {
        _leftButton.IsInteractable = isEnable;
        _rightButton.IsInteractable = isEnable;
    }

    private void ShowContainer(string path)
    {
        if (!_containerList.TryGetValue(path, out var piece))
        {
            if (BuildContainer(path) is not { } made)
            {
                D.Log?.Warning("[BigDialogNode] No content piece at {0}", path);
                return;
            }
            made.Owner.SetParent(_container, keepWorld: false);
            _containerList[path] = piece = made;
        }
        _current = piece;
        piece.Owner.SetActive(true);
        piece.Enter();
    }

    private void OnClickClose()
    {
        if (!IsOpen)
            return;
        DialogBits.Play(SoundIndex.MouseClick);
        var closed = _arg?.CloseCallback;
        ParentPage?.CloseNode<BigDialogNode>(false);
        closed?.Invoke();
    }

    private void OnClickSide(Action? action)
    {
        if (!IsOpen)
            return;
        DialogBits.Play(SoundIndex.MouseClick);
        action?.Invoke();
    }
}
