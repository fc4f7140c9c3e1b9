using System.Numerics;
using System.Xml.Linq;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Game.Tests.Content.Art.Help;

/// <summary>
/// Lays animated art out on the headless host as a view would: each part an image of its sprite, all parts
/// stacked in one frame under an object with a clip player, one copy per sampled time, in a grid of cells.
/// </summary>
internal sealed class ClipStage : IDisposable
{
    private const float Gap = 24;
    private readonly HeadlessHost _host;
    private readonly SceneObject _root;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public ClipStage(int width, int height)
    {
        // The host shows a 16:9 screen; widen the shorter side so the whole grid fits, and lay the grid out from the centre.
        var (screenWidth, screenHeight) = width * 9 >= height * 16 ? (width, (int)Math.Ceiling(width * 9 / 16.0)) : ((int)Math.Ceiling(height * 16 / 9.0), height);
        _host = HeadlessHost.Create(new HeadlessOptions { Width = screenWidth, Height = screenHeight });
        _root = SceneObject.CreateRect("Canvas");
        var canvas = _root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(screenWidth, screenHeight);
        canvas.MatchWidthOrHeight = 1;
        _host.World.Add(_root);
        var felt = Area("Felt", _root, new Vector2(screenWidth, screenHeight), Vector2.Zero);
        felt.AddComponent<Image>().Color = SKColor.Parse("#0B4A31");
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Places the parts at a cell centre (canvas units from the centre, y up), posed by the clip at a time.</summary>
    public void Add(IReadOnlyList<(string Part, XElement Svg)> parts, Vector2 frame, Vector2 centre, AnimationClip? clip, float time)
    {
        var cell = Area("Cell", _root, frame, centre);
        foreach (var (part, svg) in parts)
        {
            var image = Area(part, cell, frame, Vector2.Zero).AddComponent<Image>();
            image.Sprite = SpriteOf(svg);
        }
        if (clip is null)
            return;
        var player = cell.AddComponent<ClipPlayer>();
        player.Add(clip);
        player.Sample(clip, time);
    }

    /// <summary>The centre of cell (column, row) in a grid of cells of the given size, from the top left.</summary>
    public Vector2 Cell(int column, int row, Vector2 frame) =>
        new(-(Width / 2f) + Gap + (frame.X / 2) + (column * (frame.X + Gap)), (Height / 2f) - Gap - (frame.Y / 2) - (row * (frame.Y + Gap)));

    /// <summary>Draws the stage and writes it; answers the logged errors.</summary>
    public IReadOnlyList<string> Save(string path)
    {
        _host.Step();
        _host.SavePng(path);
        return [.. _host.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message)];
    }

    public void Dispose() => _host.Dispose();

    private Sprite SpriteOf(XElement svg)
    {
        var text = svg.ToString(SaveOptions.DisableFormatting);
        if (!_sprites.TryGetValue(text, out var sprite))
            _sprites[text] = sprite = Sprite.FromVector("part", VectorArt.FromSvg(text) ?? throw new InvalidDataException("The art does not parse."));
        return sprite;
    }

    private static SceneObject Area(string name, SceneObject parent, Vector2 size, Vector2 position)
    {
        var node = SceneObject.CreateRect(name);
        node.SetParent(parent, keepWorld: false);
        node.Rect!.SizeDelta = size;
        node.Rect.AnchoredPosition = position;
        return node;
    }
}
