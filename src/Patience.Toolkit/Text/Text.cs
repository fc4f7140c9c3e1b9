using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// A graphic that shows text in its rectangle: shaped, wrapped, aligned and optionally best-fitted, with
/// rich-text tags and right-to-left paragraphs. Its colour is the colour of untagged text; effects beside it
/// (shadow, outline, grey-out) recolour or filter all of it. Layout groups size it by its preferred size.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private FontStyle _style = FontStyle.Regular;
    private float _fontSize = 36f;
    private HorizontalAlignment _horizontal = HorizontalAlignment.Left;
    private VerticalAlignment _vertical = VerticalAlignment.Top;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 36f;
    private bool _richText = true;
    private bool _rightToLeft;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private TextEngine? _engine;
    private TextSettings? _settings;
    private TextLayout? _layout;
    private TextSettings? _layoutSettings;
    private System.Numerics.Vector2 _settingsSize;

    // The last measures, kept under the settings they were made for: a layout pass asks for them many
    // times over, and the settings are rebuilt whenever anything that shapes the text changes.
    private TextSettings? _widthMeasuredFor;
    private float _measuredWidth;
    private TextSettings? _heightMeasuredFor;
    private float _measuredHeight;
    private TextEngine? _measuredBy;

    /// <summary>The text shown, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string Value
    {
        get => _value;
        set => Change(ref _value, value ?? "", affectsSize: true);
    }

    /// <summary>The weight.</summary>
    public FontStyle Style
    {
        get => _style;
        set => Change(ref _style, value, affectsSize: true);
    }

    /// <summary>The font size in canvas units (the size best fit starts from and tag sizes are relative to).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value, affectsSize: true);
    }

    /// <summary>Where lines sit across the width.</summary>
    public HorizontalAlignment Horizontal
    {
        get => _horizontal;
        set => Change(ref _horizontal, value, affectsSize: false);
    }

    /// <summary>Where the block of lines sits across the height.</summary>
    public VerticalAlignment Vertical
    {
        get => _vertical;
        set => Change(ref _vertical, value, affectsSize: false);
    }

    /// <summary>Both alignments as one of the nine places; setting it sets <see cref="Horizontal"/> and <see cref="Vertical"/>.</summary>
    public TextAnchor Anchor
    {
        get => (TextAnchor)((3 * (int)_vertical) + (int)_horizontal);
        set
        {
            var place = Enum.IsDefined(value) ? (int)value : 0;
            Horizontal = (HorizontalAlignment)(place % 3);
            Vertical = (VerticalAlignment)(place / 3);
        }
    }

    /// <summary>Whether the size shrinks (or grows) between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Change(ref _bestFit, value, affectsSize: false);
    }

    /// <summary>The smallest size best fit may choose.</summary>
    public float MinSize
    {
        get => _minSize;
        set => Change(ref _minSize, value, affectsSize: false);
    }

    /// <summary>The largest size best fit may choose.</summary>
    public float MaxSize
    {
        get => _maxSize;
        set => Change(ref _maxSize, value, affectsSize: false);
    }

    /// <summary>Whether colour, size and bold tags are read; when off they show as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value, affectsSize: true);
    }

    /// <summary>Whether paragraphs read right to left; when off, each paragraph takes the direction of its first letter.</summary>
    public bool RightToLeft
    {
        get => _rightToLeft;
        set => Change(ref _rightToLeft, value, affectsSize: true);
    }

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value, affectsSize: true);
    }

    /// <summary>The distance between baselines as a multiple of the line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value, affectsSize: true);
    }

    /// <summary>What happens to lines that do not fit the rectangle.</summary>
    public TextOverflow Overflow
    {
        get => _overflow;
        set => Change(ref _overflow, value, affectsSize: false);
    }

    /// <summary>The engine that lays the text out; the program's engine unless one is set.</summary>
    public TextEngine Engine
    {
        get => _engine ?? TextEngine.Instance;
        set
        {
            _engine = value;
            Invalidate(affectsSize: true);
        }
    }

    /// <summary>The layout for the current text and rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var settings = Settings;
            if (_layout is null || !ReferenceEquals(_layoutSettings, settings))
            {
                _layout = Engine.Layout(settings);
                _layoutSettings = settings;
            }
            return _layout;
        }
    }

    /// <summary>The font size in use: <see cref="FontSize"/>, or the size best fit chose for the rectangle.</summary>
    public float ResolvedFontSize => Layout.FontSize;

    /// <summary>The settings for the current text and rectangle.</summary>
    public TextSettings Settings
    {
        get
        {
            var size = Owner.Rect?.Area.Size ?? default;
            if (_settings is null || _settingsSize != size)
            {
                _settings = BuildSettings(size.X, size.Y);
                _settingsSize = size;
            }
            return _settings;
        }
    }

    /// <summary>The width of the text on one line per paragraph, at <see cref="FontSize"/>.</summary>
    public override float PreferredWidth
    {
        get
        {
            var settings = Settings;
            if (!ReferenceEquals(_widthMeasuredFor, settings) || !MeasuredByEngine())
            {
                _measuredWidth = Engine.PreferredWidth(settings);
                _widthMeasuredFor = settings;
            }
            return _measuredWidth;
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's width (unwrapped when wrapping is off), at <see cref="FontSize"/>.</summary>
    public override float PreferredHeight
    {
        get
        {
            var settings = Settings;
            if (!ReferenceEquals(_heightMeasuredFor, settings) || !MeasuredByEngine())
            {
                _measuredHeight = Engine.PreferredHeight(settings, Wrap ? settings.Width : float.PositiveInfinity);
                _heightMeasuredFor = settings;
            }
            return _measuredHeight;
        }
    }

    /// <summary>The rectangle, grown on each side by what the laid-out text may spill over it (plus a line's overhang).</summary>
    public override Area DrawnArea
    {
        get
        {
            var rect = Rect.Area;
            if (_value.Length == 0)
                return rect;
            var layout = Layout;
            var spillX = MathF.Max(0, layout.ContentWidth - rect.Width);
            var spillY = MathF.Max(0, layout.ContentHeight - rect.Height) + layout.FontSize;
            return new Area(rect.X - spillX, rect.Y - spillY, rect.Width + (2 * spillX), rect.Height + (2 * spillY));
        }
    }

    /// <inheritdoc />
    protected internal override void DrawContent(GraphicDrawContext context)
    {
        if (_value.Length == 0)
            return;
        var rect = Rect.Area;
        var resolved = context.Resolve(Color);
        var paint = new TextPaint
        {
            Color = resolved.WithAlpha(255),
            Alpha = resolved.Alpha / 255f,
            UseTagColors = context.ColorOverride is null,
            ColorFilter = context.ColorFilter,
        };
        var canvas = context.Canvas;
        canvas.Save();
        // The scene's local space has y up; the layout's has y down from the rectangle's top-left corner.
        canvas.Translate(rect.XMin, rect.YMax);
        canvas.Scale(1, -1);
        Layout.Draw(canvas, SKPoint.Empty, paint);
        canvas.Restore();
    }

    /// <inheritdoc />
    protected internal override void OnSizeChanged()
    {
        _settings = null;
        base.OnSizeChanged();
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        _settings = null;
        _layout = null;
        _layoutSettings = null;
    }

    // The engine can be swapped (a new launch makes a new one); measures from another engine are dropped.
    private bool MeasuredByEngine()
    {
        var engine = Engine;
        if (ReferenceEquals(_measuredBy, engine))
            return true;
        _measuredBy = engine;
        _widthMeasuredFor = null;
        _heightMeasuredFor = null;
        return false;
    }

    private TextSettings BuildSettings(float width, float height) => new()
    {
        Text = _value,
        FontSize = _fontSize,
        Style = _style,
        Width = width > 0 ? width : float.PositiveInfinity,
        Height = height > 0 ? height : float.PositiveInfinity,
        Wrap = _wrap && width > 0,
        Overflow = _overflow,
        Horizontal = _horizontal,
        Vertical = _vertical,
        LineSpacing = _lineSpacing,
        BestFit = _bestFit,
        MinSize = _minSize,
        MaxSize = _maxSize,
        RichText = _richText,
        Direction = _rightToLeft ? TextDirection.RightToLeft : TextDirection.Auto,
    };

    private void Change<T>(ref T field, T value, bool affectsSize)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate(affectsSize);
    }

    private void Invalidate(bool affectsSize)
    {
        _settings = null;
        _layout = null;
        // Whatever it says, a text draws inside its drawn area, which follows the new layout.
        MarkDrawingChanged();
        if (affectsSize)
            Owner.Rect?.InvalidateLayout();
    }
}
