using System.Numerics;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>The royal buff's suit badge: only the suit in <see cref="PfxInfo.arg0"/> shows (1 club, 2 heart, 3 diamond, 4 spade); it shrinks away at the end.</summary>
public sealed class RoyalColorPfx : PfxBehaviour
{
    /// <summary>The club badge (set in the template).</summary>
    public SceneObject? Club { get; set; }

    /// <summary>The heart badge (set in the template).</summary>
    public SceneObject? Heart { get; set; }

    /// <summary>The diamond badge (set in the template).</summary>
    public SceneObject? Diamond { get; set; }

    /// <summary>The spade badge (set in the template).</summary>
    public SceneObject? Spade { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        Club?.SetActive(info.arg0 == 1);
        Heart?.SetActive(info.arg0 == 2);
        Diamond?.SetActive(info.arg0 == 3);
        Spade?.SetActive(info.arg0 == 4);
    }

    /// <inheritdoc />
    public override void OnFinish()
    {
        var shrink = Info.DelayDestroy;
        base.OnFinish();
        Track(Transform.ScaleTo(new Vector3(0f, 0f, 1f), shrink).SetEase(Ease.InBack));
    }
}
