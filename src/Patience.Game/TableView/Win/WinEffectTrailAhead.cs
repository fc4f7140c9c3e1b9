using Patience.Game.TableView.Table;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.TableView.Win;

/// <summary>
/// The cascade's trail raster made ahead, on the table, in a quiet frame of the celebration before the fall:
/// a view with nothing under it draws into the raster in each frame until the trail takes it, which makes it (on
/// the graphics device, where there is one) and clears it, so that the fall's first frame only draws the cards into it. The trail takes it as it
/// opens; a celebration without trails, or a win left before its fall, lets it go with the table's component.
/// </summary>
public sealed class WinEffectTrailAhead : Component
{
    /// <summary>Seconds into the celebration before the raster is made: the win's own frames and its first building are past.</summary>
    public const float WaitSeconds = 1f;

    private Func<bool> _quiet = static () => true;
    private float _waited;
    private const string HolderName = "CascadeTrailAhead";
    private RenderTexture? _texture;
    private SceneObject? _holder;

    /// <summary>Whether the raster is made (drawn into once) and waits for the trail.</summary>
    public bool IsMade => _texture is { IsMade: true };

    /// <summary>The raster waiting for the trail, made or not yet.</summary>
    internal RenderTexture? Raster => _texture;

    /// <summary>
    /// Has the table make the trail's raster once <see cref="WaitSeconds"/> has passed and <paramref name="quiet"/> says
    /// nothing else is being built; a raster already waiting is kept. Nothing without a world.
    /// </summary>
    public static WinEffectTrailAhead? Start(CardTableNode table, Func<bool> quiet)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(quiet);
        if (table.World is null)
            return null;
        var ahead = table.Owner.GetComponent<WinEffectTrailAhead>() ?? table.Owner.AddComponent<WinEffectTrailAhead>();
        ahead._quiet = quiet;
        return ahead;
    }

    /// <summary>Lets go of a raster made ahead, or stops its making, on the table.</summary>
    public static void Drop(CardTableNode table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.Owner.GetComponent<WinEffectTrailAhead>()?.Destroy();
    }

    /// <summary>
    /// The raster made ahead on <paramref name="table"/> when it has the screen's size in pixels (then it is the
    /// caller's), or null; either way the table's component is gone after.
    /// </summary>
    internal static RenderTexture? Take(CardTableNode table, int width, int height)
    {
        if (table.Owner.GetComponent<WinEffectTrailAhead>() is not { } ahead)
            return null;
        var texture = ahead._texture;
        if (texture is not null && (texture.Width != width || texture.Height != height))
            texture = null;
        else
            ahead._texture = null;
        ahead.Destroy();
        return texture;
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (_texture is not null || World is not { } world)
            return;
        _waited += time.Delta;
        if (_waited < WaitSeconds || !_quiet())
            return;
        var (width, height) = ScreenPixels(world.Camera);
        _texture = new RenderTexture(width, height);
        _holder = new SceneObject(HolderName);
        _holder.SetParent(Owner, keepWorld: false);
        var view = _holder.AddComponent<OffscreenView>();
        view.ClearEachFrame = false;
        view.Target = _texture;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _holder?.Destroy();
        _holder = null;
        _texture?.Dispose();
        _texture = null;
    }

    /// <summary>The screen's size in whole pixels, as the trail's raster has it.</summary>
    internal static (int Width, int Height) ScreenPixels(Camera camera) =>
        ((int)MathF.Ceiling(camera.ScreenSize.X), (int)MathF.Ceiling(camera.ScreenSize.Y));
}
