using System.Numerics;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// One tab of the home tab bar: its focused look (one for each orientation), its two labels, a short pop when
/// it is pressed and a grey look while its feature is locked. A locked tab still answers presses.
/// </summary>
public sealed class HomeBehaviourItem : Component
{
    /// <summary>How much the icon grows when the tab takes focus or is pressed again.</summary>
    public const float PopScale = 1.18f;

    /// <summary>Seconds of each half of the pop.</summary>
    public const float PopSeconds = 0.12f;

    private static readonly SKColor IdleInk = Palette.OnFelt.WithAlpha(200);

    private readonly List<Graphic> _images = [];
    private Dictionary<Graphic, SKColor> _normalColors = [];
    private SceneObject? _selectedHor;
    private SceneObject? _selectedVer;
    private TextGraphic? _labelSelected;
    private TextGraphic? _labelNormal;
    private Icon? _icon;
    private SceneObject? _lockMark;
    private string _labelTerm = "";
    private bool _isFocus;
    private bool _isLandscape;
    private bool _isLocked;

    /// <summary>The tab's button.</summary>
    public Button Button { get; private set; } = null!;

    /// <summary>Whether the tab shows as the current one.</summary>
    public bool IsFocus => _isFocus;

    /// <summary>Whether the tab shows its locked look.</summary>
    public bool IsLocked => _isLocked;

    /// <summary>The rectangle of the tab, where its balloon points.</summary>
    public Rect TabRect => Rect;

    /// <summary>Binds the parts the layout made and writes both labels.</summary>
    public void Bind(Button button, Icon icon, SceneObject selectedHor, SceneObject selectedVer, TextGraphic labelSelected,
        TextGraphic labelNormal, SceneObject lockMark, string labelTerm)
    {
        Button = button;
        _icon = icon;
        _selectedHor = selectedHor;
        _selectedVer = selectedVer;
        _labelSelected = labelSelected;
        _labelNormal = labelNormal;
        _lockMark = lockMark;
        _labelTerm = labelTerm;
        _images.Clear();
        _images.Add(icon);
        _images.Add(labelNormal);
        _normalColors = _images.ToDictionary(g => g, g => g.Color);
        RefreshLocale();
        UpdateSelected();
    }

    /// <summary>Writes both labels from the tab's translation key.</summary>
    public void RefreshLocale()
    {
        var text = LocaleManager.Translate(_labelTerm);
        if (_labelSelected is not null)
            _labelSelected.Value = text;
        if (_labelNormal is not null)
            _labelNormal.Value = text;
    }

    /// <summary>Takes focus: the pop plays and the focused look shows.</summary>
    public void OnClickMe()
    {
        if (_isFocus)
            return;
        _isFocus = true;
        Pop();
        UpdateSelected();
    }

    /// <summary>A press on the tab that is already current: only the pop plays.</summary>
    public void OnRepeatClick() => Pop();

    /// <summary>Loses focus: the icon settles and the normal look shows.</summary>
    public void OnLoseFocus()
    {
        if (!_isFocus)
            return;
        _icon?.Owner.Transform.KillTweens();
        _icon?.Owner.Transform.ScaleTo(1f, PopSeconds);
        _isFocus = false;
        UpdateSelected();
    }

    /// <summary>Shows the focused look of the orientation and the label that goes with the focus.</summary>
    public void UpdateSelected()
    {
        _selectedHor?.SetActive(_isFocus && _isLandscape);
        _selectedVer?.SetActive(_isFocus && !_isLandscape);
        _labelSelected?.Owner.SetActive(_isFocus);
        _labelNormal?.Owner.SetActive(!_isFocus);
        if (_icon is not null && !_isLocked)
            _icon.Color = _isFocus ? Palette.OnGold : _normalColors.GetValueOrDefault(_icon, IdleInk);
    }

    /// <summary>Greys the tab while its feature is locked (or its screen is not in the game).</summary>
    public void SetLockState(bool locked)
    {
        _isLocked = locked;
        foreach (var image in _images)
            image.Color = locked ? Palette.Disabled : _normalColors.GetValueOrDefault(image, IdleInk);
        _lockMark?.SetActive(locked);
        UpdateSelected();
    }

    /// <summary>Follows the orientation: the focused look of that orientation shows.</summary>
    public void OnOrientChanged(bool isLandscape)
    {
        _isLandscape = isLandscape;
        UpdateSelected();
    }

    /// <summary>The colour idle tab icons and labels take on the bar.</summary>
    internal static SKColor Idle => IdleInk;

    private void Pop()
    {
        if (_icon is null)
            return;
        var transform = _icon.Owner.Transform;
        transform.KillTweens();
        transform.LocalScale = Vector3.One;
        transform.ScaleTo(PopScale, PopSeconds).CompleteAction += () => transform.ScaleTo(1f, PopSeconds);
    }
}
