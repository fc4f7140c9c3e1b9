using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Notes;

/// <summary>
/// The release notes: what is new, in three steps joined by arrows, and one continue button that hands the
/// player back to whoever opened the notes.
/// </summary>
public sealed partial class UpgradedNotesNode : DialogNode
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "701";

    /// <summary>The three items' translation keys, in order.</summary>
    public static readonly string[] ItemKeys = ["750", "751", "752"];

    /// <summary>The continue button's translation key.</summary>
    public const string ContinueKey = "807";

    // The arrow art points back; the arrows point the way the items are read: on when wide, down when tall.
    private const float ForwardArrowDegrees = 180;
    private const float BackArrowDegrees = 0;
    private const float DownArrowDegrees = 90;

    private readonly TextGraphic[] _items = new TextGraphic[ItemKeys.Length];
    private TextGraphic _title = null!;
    private TextGraphic _continueText = null!;
    private Button _continue = null!;
    private Action? _onClose;
    private bool _isRtl;

    /// <summary>The continue button.</summary>
    public Button ContinueButton => _continue;

    /// <summary>The arrows between the items.</summary>
    public IReadOnlyList<SceneObject> Arrows => _arrows;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        IsRemove = true;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        for (var i = 0; i < _items.Length; i++)
            _items[i].Value = LocaleManager.Translate(ItemKeys[i]);
        _continueText.Value = LocaleManager.Translate(ContinueKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _onClose = args is [Action done, ..] ? done : null;
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        PlaceItems(isLandscape);
        TurnArrows(isLandscape);
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        _isRtl = isRTL;
        TurnArrows(isLandscape);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_continue, OnClickContinue)];

    // Right to left, the items of a wide page are read from the right, so its arrows point left.
    private void TurnArrows(bool isLandscape)
    {
        var degrees = !isLandscape ? DownArrowDegrees : _isRtl ? BackArrowDegrees : ForwardArrowDegrees;
        foreach (var arrow in _arrows)
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
    }

    // The first press hands back and closes; a closing page takes no more.
    private void OnClickContinue()
    {
        if (!IsOpen)
            return;
        var done = _onClose;
        _onClose = null;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        done?.Invoke();
        ParentPage?.CloseNode<UpgradedNotesNode>(false);
    }
}
