using System.Numerics;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Drawing;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>An effect that shows the request's sprite (<see cref="PfxInfo.arg1"/>), at its own size when <see cref="PfxInfo.arg0"/> is 0.</summary>
public class ImagePfx : PfxBehaviour
{
    Vector2 _size;

    /// <summary>The image (set in the template).</summary>
    public Image? Image { get; set; }

    /// <summary>Where the request gave no sprite, the image keeps this one (set in the template; none leaves it empty).</summary>
    public Sprite? Fallback { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        if (Image is not { } image)
            return;
        if (_size == Vector2.Zero)
            _size = image.Rect.SizeDelta;
        var sprite = info.arg1 as Sprite;
        image.Sprite = sprite ?? Fallback;
        image.Enabled = image.Sprite is not null;
        if (sprite is not null && info.arg0 == 0)
            image.SetNativeSize();
    }

    /// <inheritdoc />
    public override void OnExit()
    {
        if (Image is { } image)
        {
            if (_size != Vector2.Zero)
                image.Rect.SizeDelta = _size;
            image.Sprite = Fallback;
        }
        base.OnExit();
    }
}
