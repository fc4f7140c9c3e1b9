using System.Numerics;
using Patience.Game.TableView.Effects.Framework;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>The glow of a shaking treasure box, sized to the box: <see cref="PfxInfo.arg0"/> 1 is 0.95, 0 is 0.8, else 1.</summary>
public sealed class TreasureBoxShakePfx : PfxBehaviour
{
    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        Transform.LocalScale = new Vector3(ScaleFor(info.arg0));
    }

    /// <summary>The scale of the effect for a box size.</summary>
    public static float ScaleFor(int boxSize) => boxSize switch
    {
        1 => 0.95f,
        0 => 0.8f,
        _ => 1f,
    };
}
