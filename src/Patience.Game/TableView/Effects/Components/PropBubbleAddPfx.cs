using System.Globalization;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Text;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>A "+N" bubble with a prop icon that plays its clip once it shows.</summary>
public sealed class PropBubbleAddPfx : PfxBehaviour
{
    /// <summary>The count text (set in the template).</summary>
    public Text? Count { get; set; }

    /// <summary>The icon (set in the template).</summary>
    public Image? Icon { get; set; }

    /// <summary>The bubble's clip (set in the template).</summary>
    public ClipPlayer? Animation { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        if (Count is { } count)
            count.Value = "+" + info.arg0.ToString(CultureInfo.InvariantCulture);
        if (Icon is { } icon)
        {
            icon.Sprite = info.arg1 as Sprite;
            icon.Enabled = icon.Sprite is not null;
        }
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
