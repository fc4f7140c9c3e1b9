using System.Numerics;
using Patience.Game.TableView.Effects;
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
        PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(PfxType.CardExtraScore))
        {
            IsWorld = true,
            Duration = Duration,
            OriginPos = at,
            TargetPos = at,
            arg0 = Points,
        });
    }

    /// <inheritdoc />
    public override void Rest()
    {
        base.Rest();
        Destroy();
    }
}
