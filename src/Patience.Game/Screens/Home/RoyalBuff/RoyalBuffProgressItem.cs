using System.Globalization;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>
/// The royal buff's bar: today's wins along a track with the four suit icons at 5, 10, 15 and 20. Each key of the
/// scale sits at its own anchor, so the bar moves evenly between anchors however they are spaced.
/// </summary>
public sealed class RoyalBuffProgressItem : Component
{
    /// <summary>The grey look of a switched-off buff.</summary>
    public static readonly GreyMaterial Grey = new() { Brightness = 1 };

    /// <summary>How long the bar takes to climb.</summary>
    public const float ClimbSeconds = 0.5f;

    /// <summary>How long a newly reached suit takes to appear.</summary>
    public const float SuitSeconds = 0.3f;

    /// <summary>The text under each threshold.</summary>
    public const string WinsKey = "700";

    /// <summary>The progress keys of the scale, each placed at its own anchor.</summary>
    public static readonly IReadOnlyList<int> ProgressScaleKey = [0, 4, 5, 9, 10, 14, 15, 19, 20];

    internal Slider _buffProgress = null!;
    internal TextGraphic _buffLevel = null!;
    internal Image[] _colorStyles = [];
    internal TextGraphic[] _colorStyleNumberTexts = [];
    internal TextGraphic[] _colorStyleWinTexts = [];
    internal Transform[] _coordinates = [];
    internal Graphic[] _allImages = [];
    readonly List<(int Key, float Value)> _progressScale = [];
    int _maxProgress;
    Tween? _progressTween;
    Tween? _colorStyleTween;
    bool _hasInit;

    /// <summary>The bar's value now.</summary>
    public float SliderValue => _buffProgress.Value;

    /// <summary>Whether each suit icon shows, and how opaque it is.</summary>
    public IEnumerable<(bool Shown, float Alpha)> Suits => _colorStyles.Select(s => (s.Owner.ActiveSelf, s.Alpha));

    /// <summary>Shows a level and progress; the first call builds the scale.</summary>
    public void Enter(int level, int progress)
    {
        if (!_hasInit)
        {
            _hasInit = true;
            _maxProgress = RoyalBuffDataManager.FullProgress;
            // The anchors are placed by the layout pass: run it before reading them.
            Owner.World?.UpdateLayout();
            InitProgressScale();
            InitProgressText();
        }
        ShowColorStyle(level);
        // A level-up closed midway may have left the newest suit see-through.
        foreach (var suit in _colorStyles)
            suit.Alpha = 1;
        SetProgressState(progress);
    }

    /// <summary>Stops the bar's motion.</summary>
    public void Exit()
    {
        _progressTween?.Kill();
        _colorStyleTween?.Kill();
    }

    /// <summary>Places each key at its anchor's share of the way from the first anchor to the last.</summary>
    public void InitProgressScale()
    {
        _progressScale.Clear();
        if (_coordinates.Length < 2)
            return;
        var first = _coordinates[0].Position.X;
        var last = _coordinates[^1].Position.X;
        var (min, max) = (_buffProgress.MinValue, _buffProgress.MaxValue);
        for (var j = 0; j <= _coordinates.Length - 2; j++)
        {
            var key = ProgressScaleKey[Math.Min(j, ProgressScaleKey.Count - 1)];
            var x = _coordinates[j + 1].Position.X;
            var value = last == first ? min : min + ((max - min) * (x - first) / (last - first));
            _progressScale.Add((key, value));
        }
    }

    /// <summary>The thresholds 5, 10, 15, 20 and the word under each.</summary>
    public void InitProgressText()
    {
        var table = RoyalBuffDataManager.LevelTable;
        for (var i = 0; i < _colorStyleNumberTexts.Length && i + 1 < table.Count; i++)
            _colorStyleNumberTexts[i].Value = table[i + 1].ToString(CultureInfo.InvariantCulture);
        foreach (var text in _colorStyleWinTexts)
            text.Value = LocaleManager.Translate(WinsKey);
    }

    /// <summary>The bar's value for a progress: a key's own value, else between its neighbours.</summary>
    public float GetSliderByProgress(int progress)
    {
        if (progress >= _maxProgress)
            return _buffProgress.MaxValue;
        (int Key, float Value)? below = null;
        foreach (var pair in _progressScale)
        {
            if (pair.Key == progress)
                return pair.Value;
            if (pair.Key < progress)
                below = pair;
            else if (below is { } low)
                return ((progress - low.Key) * (pair.Value - low.Value) / (pair.Key - low.Key)) + low.Value;
        }
        return below?.Value ?? _buffProgress.MinValue;
    }

    /// <summary>Sets the bar and the number at once.</summary>
    public void SetProgressState(int progress)
    {
        progress = Math.Min(progress, _maxProgress);
        _buffProgress.SetWithoutNotify(GetSliderByProgress(progress));
        _buffLevel.Value = progress.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the suit icons of the levels reached.</summary>
    public void ShowColorStyle(int level)
    {
        for (var i = 0; i < _colorStyles.Length; i++)
            _colorStyles[i].Owner.SetActive(i < level);
    }

    /// <summary>Climbs to a progress; with a level-up the newest suit fades in. Returns the seconds it takes.</summary>
    public float ShowProgressUp(bool levelUp, int level, int progress)
    {
        ShowColorStyle(level);
        var newest = level >= 1 && level <= _colorStyles.Length ? _colorStyles[level - 1] : null;
        if (newest is not null && levelUp)
            newest.Alpha = 0;
        progress = Math.Min(progress, _maxProgress);
        _progressTween?.Kill();
        var manager = TweenManager.For(Owner.World!);
        var tween = manager.To(() => _buffProgress.Value, v => _buffProgress.SetWithoutNotify(v), GetSliderByProgress(progress), ClimbSeconds);
        tween.CompleteAction = () =>
        {
            _buffLevel.Value = progress.ToString(CultureInfo.InvariantCulture);
            if (levelUp && newest is not null)
                _colorStyleTween = newest.FadeTo(1, SuitSeconds);
        };
        _progressTween = tween;
        return levelUp ? ClimbSeconds + SuitSeconds : ClimbSeconds;
    }

    /// <summary>Grey when off, in colour when on.</summary>
    public void SwitchRoyalBuff(bool isOn)
    {
        foreach (var graphic in _allImages.Concat(_colorStyleNumberTexts).Concat(_colorStyleWinTexts).Append(_buffLevel))
            graphic.Material = isOn ? null : Grey;
    }
}
