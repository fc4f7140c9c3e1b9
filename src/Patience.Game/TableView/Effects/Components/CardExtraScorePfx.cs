using System.Globalization;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Text;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>A "+N" extra score that rises from a card by its clip.</summary>
public sealed class CardExtraScorePfx : AnimationPfx
{
    /// <summary>How far the number rises over its show, in canvas units.</summary>
    public const float Rise = 130f;

    /// <summary>The height of the number's plate, in canvas units.</summary>
    public const float Height = 110f;

    /// <summary>How far above its start the number's plate reaches at the top of its rise, in canvas units.</summary>
    public const float Reach = Rise + (Height / 2);

    /// <summary>The score text (set in the template).</summary>
    public Text? ScoreText { get; set; }

    /// <summary>The clip player whose clip is reset to its first pose before each show (set in the template).</summary>
    public ClipPlayer? Animations { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        if (ScoreText is { } text)
            text.Value = "+" + info.arg0.ToString(CultureInfo.InvariantCulture);
        if (Animations is { Clip: { } clip } player)
            player.Sample(clip, 0f);
        base.OnEnter(info);
    }
}
