using Patience.Game.TableView.Table;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Win;

/// <summary>
/// The cascade's trails: while it lasts, the cards are drawn into a raster that is never cleared, so each
/// falling card leaves a copy of itself at every place it passed; the raster is shown over the table.
/// </summary>
public sealed class WinEffectTrail : IDisposable
{
    private const string PictureName = "CascadeTrail";
    private readonly RenderTexture _texture;
    private readonly OffscreenView _view;
    private readonly SceneObject _picture;

    private WinEffectTrail(RenderTexture texture, OffscreenView view, SceneObject picture) =>
        (_texture, _view, _picture) = (texture, view, picture);

    /// <summary>
    /// Starts drawing the table's cards into a transparent raster shown over the table: the one made ahead
    /// (<see cref="WinEffectTrailAhead"/>) when it has the screen's size, or a fresh one; null without a world.
    /// </summary>
    public static WinEffectTrail? Open(CardTableNode table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.World is not { } world)
            return null;
        var camera = world.Camera;
        var (width, height) = WinEffectTrailAhead.ScreenPixels(camera);
        var texture = WinEffectTrailAhead.Take(table, width, height) ?? new RenderTexture(width, height);
        var view = table.CardHolder.Owner.AddComponent<OffscreenView>();
        view.ClearEachFrame = false;
        view.Target = texture;
        // The raster sees exactly what the screen does, so a card lands in it where it stands on the table.
        view.Camera.OrthographicSize = camera.OrthographicSize;
        view.Camera.Position = camera.Position;
        var picture = SceneObject.CreateRect(PictureName);
        picture.SetParent(table.Owner, keepWorld: false);
        picture.Rect!.Stretch();
        var image = picture.AddComponent<RawImage>();
        image.Texture = texture;
        image.HitTarget = false;
        return new WinEffectTrail(texture, view, picture);
    }

    /// <summary>Draws the cards on the table again and frees the raster.</summary>
    public void Dispose()
    {
        _view.Destroy();
        _picture.Destroy();
        _texture.Dispose();
    }
}
