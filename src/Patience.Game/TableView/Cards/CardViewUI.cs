using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Templates;

namespace Patience.Game.TableView.Cards;

/// <summary>
/// The display object of one card: the face picture (scaled during a flip) with its thin shadow. The pointer
/// events a card passes on (click, drag begin, dragging and drag end) come from the listener it is.
/// </summary>
public sealed class CardViewUI : InputListener
{
    /// <summary>The template path of a card view.</summary>
    public const string TemplatePath = "Prefab/Chess/CardView";

    /// <summary>The shadow's offset down, in canvas units of a card.</summary>
    public const float ShadowDrop = 3f;

    /// <summary>The shadow's blur radius, in canvas units of a card: a thin, soft edge.</summary>
    public const float ShadowBlur = 3f;

    /// <summary>
    /// The shadow's corners, in canvas units: those of the card art's outer edge (a radius of 9 under a fine
    /// border). The shadow is that rounded rectangle rather than a copy of the face, so all 52 cards, face up or
    /// down and while they turn over, draw one picture of it, blurred once for the card's size on screen.
    /// </summary>
    public const float ShadowCornerRadius = 9.5f;

    /// <summary>The transform of the face picture.</summary>
    public Transform FaceTrans { get; private set; } = null!;

    /// <summary>The picture showing face or back.</summary>
    public Image FaceImage { get; private set; } = null!;

    /// <summary>Registers the card template.</summary>
    public static void Register(TemplateCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(TemplatePath, _ => Build());
    }

    /// <inheritdoc />
    protected override void OnCloned()
    {
        ClearListeners();
        Bind();
    }

    private static SceneObject Build()
    {
        var root = SceneObject.CreateRect("CardView");
        root.Rect!.SetSize(Table.CardTableNode.CardSize);
        var face = SceneObject.CreateRect("Face");
        face.SetParent(root, keepWorld: false);
        face.Rect!.Stretch();
        var image = face.AddComponent<Image>();
        image.HitTarget = true;
        var shadow = face.AddComponent<Shadow>();
        shadow.Color = Palette.Shadow;
        shadow.Offset = new Vector2(0, -ShadowDrop);
        shadow.Blur = ShadowBlur;
        shadow.CornerRadius = ShadowCornerRadius;
        var ui = root.AddComponent<CardViewUI>();
        ui.Bind();
        return root;
    }

    private void Bind()
    {
        var face = Owner.Find("Face")!;
        FaceTrans = face.Transform;
        FaceImage = face.GetComponent<Image>()!;
    }
}
