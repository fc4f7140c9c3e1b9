using System.Collections;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Screens.Home.Events;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>The royal gift box, whose look follows the level; clip k takes it from level k to k + 1.</summary>
public sealed class RoyalBuffGiftItem : Component
{
    /// <summary>How long one level-up of the box lasts.</summary>
    public const float LevelUpSeconds = 0.567f;

    internal ClipPlayer _animation = null!;
    internal Image _box = null!;
    internal Image[] _royalBuffImages = [];
    readonly List<string> _animationClips = [];
    Routine? _levelUp;

    /// <summary>Loads the level-up clips; their sprites come from the royal buff's atlas.</summary>
    internal void LoadClips()
    {
        _animation.SpriteResolver = name => Patience.Game.Frame.Resources.ResManager.GetSpriteFromPool(EventArt.RoyalAtlas, name, false);
        for (var level = 1; level <= RoyalBuffDataManager.MaxLevel; level++)
        {
            var name = $"royal_gift_{level}";
            if (EventArt.Clip(name) is not { } clip)
                continue;
            _animation.Add(clip, name);
            _animationClips.Add(name);
        }
    }

    /// <summary>Poses the box for a level: the top level at the end of the last clip, any other at the start of its own.</summary>
    public void Enter(int level)
    {
        level = Math.Clamp(level, 0, _animationClips.Count);
        if (_animationClips.Count == 0)
        {
            EventArt.SetSprite(_box, EventArt.RoyalAtlas, $"royal_gift_{level}");
            return;
        }
        if (level == RoyalBuffDataManager.MaxLevel || level == _animationClips.Count)
            _animation.Sample(_animationClips[level - 1], LevelUpSeconds);
        else
            _animation.Sample(_animationClips[level], 0);
    }

    /// <summary>Plays the box's step up to <paramref name="level"/>; returns its seconds.</summary>
    public float ShowLevelUp(int level)
    {
        if (level >= 1 && level <= _animationClips.Count)
            _levelUp = StartTask(Play(_animationClips[level - 1]));
        return LevelUpSeconds;
    }

    /// <summary>Stops the box's motion.</summary>
    public void Exit()
    {
        if (_levelUp is { } routine)
            StopTask(routine);
        _animation.Stop();
    }

    /// <summary>The box in colour when on, grey when off.</summary>
    public void SwitchRoyalBuff(bool isOn)
    {
        foreach (var image in _royalBuffImages)
            image.Material = isOn ? null : RoyalBuffProgressItem.Grey;
    }

    IEnumerator Play(string clip)
    {
        _animation.Play(clip);
        yield return Wait.Seconds(LevelUpSeconds);
    }
}
