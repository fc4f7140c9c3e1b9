using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>The looks of the kit's surfaces, all from the palette and the spacing grid.</summary>
public static class Styles
{
    /// <summary>A dialog or information panel: warm ivory with a soft shadow.</summary>
    public static readonly SurfaceStyle Panel = new(Palette.Panel, Palette.Panel, Palette.PanelEdge, Space.PanelRadius)
    {
        ShadowBlur = 40,
        ShadowDrop = 14,
    };

    /// <summary>An inset inside a panel (fields, tracks, list rows' ground).</summary>
    public static readonly SurfaceStyle Well = new(Palette.PanelShade, Palette.PanelShade, Palette.PanelEdge, Space.ControlRadius);

    /// <summary>A card-like list row.</summary>
    public static readonly SurfaceStyle Row = new(SKColors.White, Palette.Panel, Palette.PanelEdge, Space.ControlRadius)
    {
        ShadowBlur = 10,
        ShadowDrop = 4,
    };

    /// <summary>The one main action: bright green with a lit top edge.</summary>
    public static readonly SurfaceStyle Primary = Button(Palette.ActionLight, Palette.Action, Palette.ActionDeep);

    /// <summary>A reward: gold.</summary>
    public static readonly SurfaceStyle Gold = Button(SKColor.Parse("#F6D27A"), Palette.Gold, Palette.GoldDeep);

    /// <summary>A second choice: ivory with an ink edge.</summary>
    public static readonly SurfaceStyle Secondary = Button(SKColors.White, Palette.PanelShade, Palette.PanelEdge) with { Edge = Palette.PanelEdge };

    /// <summary>A quiet way out: shaded ivory, no shout.</summary>
    public static readonly SurfaceStyle Quiet = Button(Palette.PanelShade, SKColor.Parse("#E7DAC0"), SKColor.Parse("#CDB992"));

    /// <summary>The title ribbon across a dialog's top.</summary>
    public static readonly SurfaceStyle Ribbon = new(SKColor.Parse("#1B6E48"), SKColor.Parse("#0F5A3C"), Palette.GoldDeep, Space.ControlRadius)
    {
        Lit = new SKColor(255, 255, 255, 60),
        ShadowBlur = 12,
        ShadowDrop = 5,
    };

    /// <summary>A round badge: crimson.</summary>
    public static readonly SurfaceStyle Badge = new(SKColor.Parse("#DE3A4E"), Palette.Crimson, SKColors.White, 100) { EdgeWidth = 4 };

    /// <summary>The empty part of a progress bar or slider.</summary>
    public static readonly SurfaceStyle Track = new(SKColor.Parse("#D9CCAF"), Palette.PanelShade, SKColor.Parse("#CDB992"), 100);

    /// <summary>The gold fill of a progress bar or slider.</summary>
    public static readonly SurfaceStyle Fill = new(SKColor.Parse("#F6D27A"), Palette.GoldDeep, SKColors.Transparent, 100)
    {
        Lit = new SKColor(255, 255, 255, 110),
    };

    /// <summary>A knob (slider handle, switch knob).</summary>
    public static readonly SurfaceStyle Knob = new(SKColors.White, Palette.PanelShade, Palette.PanelEdge, 100)
    {
        ShadowBlur = 8,
        ShadowDrop = 3,
    };

    /// <summary>A switch's green track when on.</summary>
    public static readonly SurfaceStyle SwitchOn = new(Palette.ActionLight, Palette.Action, SKColors.Transparent, 100);

    private static SurfaceStyle Button(SKColor top, SKColor bottom, SKColor lip) => new(top, bottom, SKColors.Transparent, Space.ControlRadius)
    {
        Lit = new SKColor(255, 255, 255, 120),
        Lip = lip,
        LipDepth = Space.Unit,
        ShadowBlur = 14,
        ShadowDrop = 6,
    };
}
