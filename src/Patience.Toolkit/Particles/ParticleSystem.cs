using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Toolkit.Particles;

/// <summary>
/// A particle effect drawn as part of the interface: it sorts with its siblings and is clipped by masks like
/// any graphic. Each particle is a quad showing <see cref="Sprite"/> (a soft dot without one), tinted by its
/// colour and by the graphic's colour. Distances are canvas units of the object's rectangle. World-space
/// particles stay where they were born in the parent's space when the system moves (its turn and scale are
/// not undone).
/// </summary>
public sealed class ParticleSystem : Graphic
{
    const int VerticesPerQuad = 6;
    const int DotPixels = 64;

    // A quad turned through 45 degrees reaches this far from its centre, in halves of its side.
    static readonly float TurnedReach = MathF.Sqrt(2f);

    static SKImage? s_dot;

    ParticleSettings _settings = new();
    ParticleSimulation? _simulation;
    bool _playWhenLive;
    SKPoint[] _positions = [];
    SKPoint[] _texture = [];
    SKColor[] _colors = [];
    float _heldTime;

    /// <summary>Makes a stopped system that takes no pointer hits.</summary>
    public ParticleSystem() => HitTarget = false;

    /// <summary>How the system emits and moves its particles; replacing it drops the live particles.</summary>
    public ParticleSettings Settings
    {
        get => _settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _settings = value;
            var wasPlaying = IsPlaying;
            _simulation = null;
            if (wasPlaying)
                Play(withChildren: false);
        }
    }

    /// <summary>The picture of each particle; a soft white dot when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// The steps a second the particles need to look smooth: 0 (the default) moves them in every frame. A slow
    /// effect that plays for as long as a screen waits (sparkles drifting up behind a dialog) moves them less
    /// often, and the frames between show nothing new of it.
    /// </summary>
    public float FrameRate { get; set; }

    /// <summary>Where the live particles are drawn, in local units: the bounds of their quads, turned or not.</summary>
    public override Area DrawnArea
    {
        get
        {
            if (_simulation is not { Count: > 0 } simulation)
                return new Area(Rect.Area.Center.X, Rect.Area.Center.Y, 0, 0);
            var offset = Offset();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (ref readonly var p in simulation.Particles)
            {
                var quad = QuadBounds(p, offset);
                min = Vector2.Min(min, quad.Min);
                max = Vector2.Max(max, quad.Max);
            }
            return Area.FromMinMax(min, max);
        }
    }

    /// <inheritdoc/>
    public override bool DrawsInsideArea => true;

    /// <inheritdoc/>
    internal override void AddDrawnPieces(List<Area> pieces)
    {
        if (_simulation is not { Count: > 0 } simulation)
            return;
        var offset = Offset();
        foreach (ref readonly var p in simulation.Particles)
            pieces.Add(QuadBounds(p, offset));
    }

    /// <summary>Starts playing whenever the system becomes active (off by default: owners start their effects).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Emitting.</summary>
    public bool IsPlaying => _simulation?.IsEmitting ?? _playWhenLive;

    /// <summary>Emitting or showing live particles.</summary>
    public bool IsAlive => _simulation?.IsAlive ?? _playWhenLive;

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => _simulation?.Count ?? 0;

    /// <summary>Starts emitting from the start of a cycle, with the systems below it when <paramref name="withChildren"/>.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    /// <summary>Stops emitting, with the systems below it; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        ForEach(withChildren, clear ? static s => s.StopSelf(true) : static s => s.StopSelf(false));

    /// <summary>Removes the live particles, with the systems below it.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.ClearSelf());

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        if (LiveSimulation() is { } simulation)
        {
            simulation.Emit(count);
            MarkDrawingChanged();
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable)
            PlaySelf();
    }

    /// <inheritdoc/>
    protected override void OnUpdate(FrameTime time)
    {
        if (LiveSimulation() is not { } simulation || !simulation.IsAlive)
            return;
        if (!time.Steps(FrameRate))
        {
            _heldTime += time.Delta;
            return;
        }
        var position = Transform.LocalPosition;
        simulation.Update(_heldTime + time.Delta, new Vector2(position.X, position.Y));
        _heldTime = 0f;
        // The particles only move inside the area they report, before and after: like a move, this frame may
        // redraw just where they were and are.
        MarkDrawingChanged();
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        _simulation = null;
        _playWhenLive = false;
        _positions = [];
        _texture = [];
        _colors = [];
        _heldTime = 0f;
    }

    /// <inheritdoc/>
    protected internal override void DrawContent(GraphicDrawContext context)
    {
        if (_simulation is not { Count: > 0 } simulation)
            return;
        var (image, region) = Texture(context.PixelScale);
        EnsureCapacity(simulation.Count);
        var offset = Offset();
        var particles = simulation.Particles;
        for (var i = 0; i < particles.Length; i++)
            WriteQuad(i, particles[i], offset, region, context);
        ClearUnusedQuads(particles.Length);
        using var paint = context.CreateTexturePaint();
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        paint.Shader = shader;
        context.Canvas.DrawVertices(SKVertexMode.Triangles, _positions, _texture, _colors, SKBlendMode.Modulate, null, paint);
    }

    // World-space particles are kept in the parent's space; drawn in local space, they are shifted back.
    Vector2 Offset()
    {
        if (_settings.Space != ParticleSpace.World)
            return Vector2.Zero;
        var position = Transform.LocalPosition;
        return new Vector2(-position.X, -position.Y);
    }

    Area QuadBounds(in Particle p, Vector2 offset)
    {
        var reach = new Vector2(SizeOf(p) / 2f * TurnedReach);
        var center = p.Position + offset;
        return Area.FromMinMax(center - reach, center + reach);
    }

    float SizeOf(in Particle p) => p.StartSize * (_settings.SizeOverLifetime?.Evaluate(p.LifeFraction) ?? 1f);

    ParticleSimulation? LiveSimulation()
    {
        if (_simulation is null && World is { } world)
        {
            _simulation = new ParticleSimulation(_settings, world.Random);
            if (_playWhenLive)
                _simulation.Play();
            _playWhenLive = false;
        }
        return _simulation;
    }

    void PlaySelf()
    {
        if (LiveSimulation() is { } simulation)
            simulation.Play();
        else
            _playWhenLive = true;
        MarkChanged();
    }

    void StopSelf(bool clear)
    {
        _playWhenLive = false;
        _simulation?.Stop(clear);
        MarkChanged();
    }

    void ClearSelf()
    {
        _simulation?.Clear();
        MarkChanged();
    }

    void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren || _simulation is null && World is null)
        {
            action(this);
            return;
        }
        foreach (var system in Owner.GetComponentsBelow<ParticleSystem>(includeInactive: true))
            action(system);
    }

    (SKImage Image, SKRect Region) Texture(float pixelScale)
    {
        if (Sprite is { } sprite)
        {
            var largest = MathF.Max(_settings.StartSize.Max, 1f);
            var raster = sprite.GetRaster(pixelScale * largest / MathF.Max(sprite.Size.X, 1f));
            return (raster.Image, raster.Region);
        }
        var dot = s_dot ??= MakeDot();
        return (dot, new SKRect(0, 0, dot.Width, dot.Height));
    }

    void EnsureCapacity(int count)
    {
        var needed = count * VerticesPerQuad;
        if (_positions.Length >= needed)
            return;
        var size = Math.Max(needed, _positions.Length * 2);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _texture, size);
        Array.Resize(ref _colors, size);
    }

    void WriteQuad(int index, in Particle p, Vector2 offset, SKRect region, GraphicDrawContext context)
    {
        var life = p.LifeFraction;
        var size = SizeOf(p);
        var color = Multiply(p.StartColor, _settings.ColorOverLifetime?.Evaluate(life) ?? SKColors.White, Color);
        if (_settings.AlphaOverLifetime is { } alpha)
            color = color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * alpha.Evaluate(life)), 0f, 255f));
        color = context.Resolve(color);
        var radians = p.Rotation * MathF.PI / 180f;
        var half = size / 2f;
        var right = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * half;
        var up = new Vector2(-right.Y, right.X);
        var center = p.Position + offset;
        // Texture y runs down, local y runs up: the top of the picture goes to the top of the quad.
        var topLeft = Point(center - right + up);
        var topRight = Point(center + right + up);
        var bottomRight = Point(center + right - up);
        var bottomLeft = Point(center - right - up);
        var v = index * VerticesPerQuad;
        SetVertex(v, topLeft, new SKPoint(region.Left, region.Top), color);
        SetVertex(v + 1, topRight, new SKPoint(region.Right, region.Top), color);
        SetVertex(v + 2, bottomRight, new SKPoint(region.Right, region.Bottom), color);
        SetVertex(v + 3, topLeft, new SKPoint(region.Left, region.Top), color);
        SetVertex(v + 4, bottomRight, new SKPoint(region.Right, region.Bottom), color);
        SetVertex(v + 5, bottomLeft, new SKPoint(region.Left, region.Bottom), color);
    }

    // Quads past the live count collapse to a point, so the buffers keep their size from frame to frame.
    void ClearUnusedQuads(int used)
    {
        for (var i = used * VerticesPerQuad; i < _positions.Length; i++)
        {
            _positions[i] = SKPoint.Empty;
            _colors[i] = SKColors.Transparent;
        }
    }

    void SetVertex(int i, SKPoint position, SKPoint texture, SKColor color)
    {
        _positions[i] = position;
        _texture[i] = texture;
        _colors[i] = color;
    }

    static SKPoint Point(Vector2 v) => new(v.X, v.Y);

    static SKColor Multiply(SKColor a, SKColor b, SKColor c) => new(
        (byte)(a.Red * b.Red * c.Red / (255 * 255)),
        (byte)(a.Green * b.Green * c.Green / (255 * 255)),
        (byte)(a.Blue * b.Blue * c.Blue / (255 * 255)),
        (byte)(a.Alpha * b.Alpha * c.Alpha / (255 * 255)));

    static SKImage MakeDot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(DotPixels, DotPixels, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true };
        var center = new SKPoint(DotPixels / 2f, DotPixels / 2f);
        paint.Shader = SKShader.CreateRadialGradient(center, DotPixels / 2f,
            [SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(center, DotPixels / 2f, paint);
        return surface.Snapshot();
    }
}
