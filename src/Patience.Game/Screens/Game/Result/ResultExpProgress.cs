using System.Globalization;
using Patience.Game.Features.Levels;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Result;

/// <summary>
/// The level bar of the results and level screens: it shows a level and its experience, and animates from
/// the level and experience before the last addition to those after it, one level segment at a time.
/// </summary>
public sealed class ResultExpProgress : Component
{
    /// <summary>Seconds added to each level segment of the animation, before the speed divides it.</summary>
    public const float BaseAnimTime = 0.8f;

    private const string ExpFormat = "{0}/{1}";

    private int _lastExp;
    private int _lastLv;
    private int _newLv;
    private int _newExp;
    private Routine? _sequence;

    /// <summary>The level number.</summary>
    public TextGraphic LevelText { get; set; } = null!;

    /// <summary>The "experience/requirement" text.</summary>
    public TextGraphic ExpText { get; set; } = null!;

    /// <summary>The bar.</summary>
    public Slider Slider { get; set; } = null!;

    /// <summary>How much faster than one second per full level the bar runs.</summary>
    public float Speed { get; set; } = 2;

    /// <summary>Reads the level state; shows the state before the last addition when <paramref name="isPreAnim"/>, else the current one.</summary>
    public void Enter(bool isPreAnim)
    {
        var levels = LevelDataManager.Instance;
        _lastLv = levels?.LastLevel ?? 1;
        _lastExp = levels?.LastExp ?? 0;
        _newLv = levels?.Level ?? 1;
        _newExp = levels?.Exp ?? 0;
        Show(isPreAnim ? _lastLv : _newLv, isPreAnim ? _lastExp : _newExp);
    }

    /// <summary>The animation's total seconds for the state read by <see cref="Enter"/>.</summary>
    public float TotalTime()
    {
        var total = 0f;
        foreach (var (_, start, end, requirement) in Segments())
            total += SegmentTime(start, end, requirement);
        return total;
    }

    /// <summary>Starts the animation; returns its total seconds. <paramref name="levelUp"/> runs after each level, <paramref name="callback"/> at the end.</summary>
    public float PlayAnim(Action? callback = null, Action? levelUp = null)
    {
        Exit();
        var total = TotalTime();
        _sequence = StartTask(Play(callback, levelUp));
        return total;
    }

    /// <summary>Stops the animation where it is.</summary>
    public void Exit()
    {
        StopTask(_sequence);
        _sequence = null;
        this.KillTweens();
    }

    private float SegmentTime(int start, int end, int requirement) =>
        (((end - start) / (float)Math.Max(requirement, 1)) + BaseAnimTime) / Speed;

    private IEnumerable<(int Level, int Start, int End, int Requirement)> Segments()
    {
        if (_newLv < _lastLv)
            yield break;
        for (var level = _lastLv; level <= _newLv; level++)
        {
            var requirement = Requirement(level);
            var start = level == _lastLv ? _lastExp : 0;
            var end = level == _newLv ? _newExp : requirement;
            yield return (level, start, end, requirement);
        }
    }

    private IEnumerator<object?> Play(Action? callback, Action? levelUp)
    {
        foreach (var (level, start, end, requirement) in Segments().ToArray())
        {
            var seconds = SegmentTime(start, end, requirement);
            LevelText.Value = Number(level);
            var value = (float)start;
            var tween = TweenManager.For(World!).To(() => value, v =>
            {
                value = v;
                ShowExp((int)v, requirement);
            }, end, seconds);
            tween.Target = this;
            tween.Ease = Ease.Linear;
            var last = level == _newLv;
            tween.CompleteAction = () =>
            {
                ShowExp(end, requirement);
                if (!last)
                    SoundMgr.Inst?.PlaySound(SoundIndex.LevelUp);
                LevelText.Value = Number(last ? level : level + 1);
            };
            yield return Wait.Seconds(seconds);
            levelUp?.Invoke();
        }
        _sequence = null;
        callback?.Invoke();
    }

    private void Show(int level, int exp)
    {
        LevelText.Value = Number(level);
        ShowExp(exp, Requirement(level));
    }

    private void ShowExp(int exp, int requirement)
    {
        ExpText.Value = string.Format(CultureInfo.InvariantCulture, ExpFormat, exp, requirement);
        Slider.Value = requirement <= 0 ? 1 : Math.Clamp(exp / (float)requirement, 0, 1);
    }

    private static int Requirement(int level) => LevelDataManager.Instance?.GetExpByLevel(level) ?? 0;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
