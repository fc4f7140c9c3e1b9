using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>The round event button of the home page: a picture on an ivory disc, sparkling when something waits, and a line under it.</summary>
public sealed class EventMedallion : Component
{
    /// <summary>The disc's side.</summary>
    public const float Side = 13 * Space.Unit;

    // The sparkles spread a little past the disc's edge.
    private const float AttentionSpread = 1.5f;

    /// <summary>The button.</summary>
    public Button Button { get; private set; } = null!;

    /// <summary>The picture on the disc.</summary>
    public Image Picture { get; private set; } = null!;

    /// <summary>The line under the disc.</summary>
    public TextGraphic Caption { get; private set; } = null!;

    /// <summary>The sparkles that play round the disc while something waits.</summary>
    public ParticleSystemWidget Attention { get; private set; } = null!;

    /// <summary>Whether the sparkles play, something waiting.</summary>
    public bool IsCallingAttention => Attention.IsPlaying;

    /// <summary>A thin bar across the disc's foot, for progress; hidden unless used.</summary>
    public Slider Progress { get; private set; } = null!;

    /// <summary>Builds a medallion around a packaged picture.</summary>
    public static EventMedallion Create(string name, string atlas, string sprite)
    {
        var disc = SceneObject.CreateRect("Disc").Sized(Side, Side);
        var face = SceneObject.CreateRect("Face");
        face.SetParent(disc, keepWorld: false);
        face.Rect!.Stretch();
        face.AddComponent<Surface>().Style = Styles.Panel with { Radius = 100 };
        var picture = EventArt.Picture(atlas, sprite, Side - (4 * Space.Unit), Side - (4 * Space.Unit));
        picture.Owner.SetParent(disc, keepWorld: false);
        var bar = Bars.Progress(0, null, Side - (2 * Space.Unit));
        bar.Owner.SetParent(disc, keepWorld: false);
        bar.Rect.SizeDelta = new Vector2(Side - (2 * Space.Unit), 2 * Space.Unit);
        EventArt.Pin(bar.Rect, new Vector2(0.5f, 0), new Vector2(0, Space.Small));
        bar.Owner.SetActive(false);
        var attention = Sparkles.Add(disc, SparkleKind.Halo, Side * AttentionSpread, Side * AttentionSpread);
        var caption = Label.Caption("", Palette.OnFelt).Wide(Side + (6 * Space.Unit));
        var root = Column(Space.XSmall, disc, caption);
        root.Name = name;
        var medallion = root.AddComponent<EventMedallion>();
        medallion.Button = Buttons.Pressable(disc);
        disc.AddComponent<UIRaycast>();
        medallion.Picture = picture;
        medallion.Caption = caption;
        medallion.Attention = attention;
        medallion.Progress = bar;
        return medallion;
    }

    /// <summary>Plays the sparkles while something waits, and clears them when nothing does.</summary>
    public void SetAttention(bool on) => Attention.SetPlaying(on);
}
