using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Animation;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>A "+N" bubble with a prop icon that plays its clip once it shows.</summary>
public sealed class PropBubbleAddPfx : PropPopupPfx
{
    /// <summary>The bubble's clip (set in the template).</summary>
    public ClipPlayer? Animation { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        SampleStart();
    }

    /// <inheritdoc />
    public override void OnPlay()
    {
        base.OnPlay();
        Animation?.Play();
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        Animation?.Stop();
        SampleStart();
        base.OnExit();
    }

    void SampleStart()
    {
        if (Animation is { Clip: { } clip } player)
            player.Sample(clip, 0f);
    }
}
