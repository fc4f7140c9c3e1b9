using System.Globalization;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Text;
using SkiaSharp;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>
/// A reward coming out of a treasure box. One instance serves three requests in turn: the show (icon, count
/// hidden), the multiplication ("x" and the new count in highlight colours) and the flight away.
/// </summary>
public sealed class TreasureBoxRewardPfx : PfxBehaviour
{
    /// <summary>What a show request carries in <see cref="PfxInfo.arg1"/>.</summary>
    public readonly record struct ShowData(int Count, PropType Type);

    /// <summary>The prop icon (set in the template).</summary>
    public Image? PropIcon { get; set; }

    /// <summary>The count (set in the template).</summary>
    public Text? PropCount { get; set; }

    /// <summary>The count's outline (set in the template).</summary>
    public Outline? PropCountOutline { get; set; }

    /// <summary>The count's shadow (set in the template).</summary>
    public Shadow? PropCountShadow { get; set; }

    /// <summary>The count's gradient, on while multiplied (set in the template).</summary>
    public Gradient? PropCountGradient { get; set; }

    /// <summary>Outline colour of the plain count (set in the template).</summary>
    public SKColor TextOriginOutlineColor { get; set; }

    /// <summary>Shadow colour of the plain count (set in the template).</summary>
    public SKColor TextOriginShadowColor { get; set; }

    /// <summary>Outline colour of the multiplied count (set in the template).</summary>
    public SKColor TextTargetOutlineColor { get; set; }

    /// <summary>Shadow colour of the multiplied count (set in the template).</summary>
    public SKColor TextTargetShadowColor { get; set; }

    /// <summary>The icon for a prop kind when the prop table names none (set in the template).</summary>
    public Func<PropType, Sprite?>? DefaultIcon { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        if (info.PfxType == PfxDefine.ToInt(PfxType.TBRewardMulti))
            EnterMulti(info);
        else if (info.PfxType == PfxDefine.ToInt(PfxType.TBRewardShow))
            EnterShow(info);
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        if (Info.PfxType == PfxDefine.ToInt(PfxType.TBRewardShow) && PropCount is { } count)
            count.Enabled = true;
        base.OnExit();
    }

    void EnterShow(PfxInfo info)
    {
        var data = info.arg1 is ShowData shown ? shown : default;
        if (PropCount is { } count)
        {
            count.Value = "x" + data.Count.ToString(CultureInfo.InvariantCulture);
            count.Enabled = false;
        }
        if (PropIcon is { } icon)
        {
            icon.Sprite = ResManager.GetPropSprite((int)data.Type, isBundle: false) ?? DefaultIcon?.Invoke(data.Type);
            icon.Enabled = icon.Sprite is not null;
        }
        SetCountLook(gradient: false, TextOriginOutlineColor, TextOriginShadowColor);
    }

    void EnterMulti(PfxInfo info)
    {
        if (PropCount is { } count)
            count.Value = "x" + info.arg0.ToString(CultureInfo.InvariantCulture);
        if (PropIcon is { } icon)
            icon.Enabled = icon.Sprite is not null;
        SetCountLook(gradient: true, TextTargetOutlineColor, TextTargetShadowColor);
    }

    void SetCountLook(bool gradient, SKColor outline, SKColor shadow)
    {
        if (PropCountGradient is { } g)
            g.Enabled = gradient;
        if (PropCountOutline is { } o)
            o.Color = outline;
        if (PropCountShadow is { } s)
            s.Color = shadow;
    }
}
