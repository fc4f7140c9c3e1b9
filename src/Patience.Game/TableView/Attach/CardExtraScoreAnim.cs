using System.Numerics;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Components;
using Patience.Game.TableView.Effects.Framework;

namespace Patience.Game.TableView.Attach;

/// <summary>The extra-score number that rises from a card after its move.</summary>
public sealed class CardExtraScoreAnim : CardAnimationAttach
{
    /// <summary>Seconds the number shows.</summary>
    public const float Duration = 1.4f;

    /// <summary>How far above the card the number starts in portrait, where the card below covers less of it.</summary>
    public static readonly Vector3 Offset = new(0, 0.8f, 0);

    /// <summary>The points shown.</summary>
    public int Points { get; private set; }

    /// <inheritdoc />
    public override void SetParam(object? param) => Points = param is int points ? points : 0;

    /// <inheritdoc />
    public override void Play()
    {
        if (View is not { } card)
            return;
        base.Play();
        var at = card.Transform.Position + (OrientManager.CurrentIsLandscape ? Vector3.Zero : Offset);
        at.Y = MathF.Min(at.Y, HighestStart());
        PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(PfxType.CardExtraScore))
        {
            IsWorld = true,
            Duration = Duration,
            OriginPos = at,
            TargetPos = at,
            arg0 = Points,
        });
    }

    // A card at a top foundation sits just under the HUD's top bar, which would hide the number as it rises:
    // there the number starts lower, on the card, and its rise ends under the bar.
    static float HighestStart()
    {
        if (Screens.Game.Hud.UIBehavioursNode.Instance is not { IsOpen: true } hud || PfxMgr.Inst?.TableEffect is not { } root)
            return float.MaxValue;
        return hud.GetTopBarFloor() - (CardExtraScorePfx.Reach * root.Owner.Transform.LossyScale.Y);
    }

    /// <inheritdoc />
    public override void Rest()
    {
        base.Rest();
        Destroy();
    }
}
