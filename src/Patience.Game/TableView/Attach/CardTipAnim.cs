using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Motion;

namespace Patience.Game.TableView.Attach;

/// <summary>The pulsing highlight the draw's undo guide puts on a card.</summary>
public sealed class CardTipAnim : CardAnimationAttach
{
    /// <summary>Seconds of each fade of the pulse, one way.</summary>
    public const float PulseTime = 0.4f;

    /// <summary>The faintest the highlight gets.</summary>
    public const float PulseLow = 0.4f;

    private PfxInfo _pfxInfo;
    private PfxBehaviour? _pfxBehaviour;

    /// <summary>The highlight showing now, or none.</summary>
    public PfxBehaviour? Highlight => _pfxBehaviour;

    /// <inheritdoc />
    public override void Play()
    {
        if (View is not { } card || PfxMgr.Inst is not { } pfx)
            return;
        base.Play();
        Recycle();
        _pfxInfo = new PfxInfo(PfxDefine.ToInt(PfxType.CardTip))
        {
            Duration = PulseTime,
            Parent = card.Transform,
            OriginPos = card.Transform.Position,
            TargetPos = card.Transform.Position,
            Fade = new FadeDesc { IsEnable = true, From = 1f, To = PulseLow },
            IsLoop = true,
            LoopType = LoopKind.Yoyo,
        };
        _pfxBehaviour = pfx.CreatePfx(_pfxInfo);
        pfx.Show(_pfxInfo, _pfxBehaviour);
    }

    /// <inheritdoc />
    public override void Rest()
    {
        base.Rest();
        Recycle();
    }

    /// <inheritdoc />
    public override void Destroy()
    {
        Recycle();
        base.Destroy();
    }

    private void Recycle()
    {
        if (_pfxBehaviour is null)
            return;
        PfxMgr.Inst?.RecyclePfx(_pfxInfo, _pfxBehaviour, isDeepRecycle: true);
        _pfxBehaviour = null;
    }
}
