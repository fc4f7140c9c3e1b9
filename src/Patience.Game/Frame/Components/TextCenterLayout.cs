using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Components;

/// <summary>Keeps an icon and a text centred together as one group on the parent's origin while the text changes.</summary>
public sealed class TextCenterLayout : Component
{
    private Rect? _imageRect;
    private Rect? _textRect;
    private Text? _text;
    private string _baseText = "";
    private float _baseBestFitSize;

    /// <summary>The icon's object.</summary>
    public SceneObject? ImageObj { get; set; }

    /// <summary>The text's object.</summary>
    public SceneObject? TextObj { get; set; }

    /// <summary>The gap between icon and text.</summary>
    public int Space { get; set; }

    /// <summary>How many times the pair was laid out.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>The centre x of the icon and of the text box for a text of width w (icon width i, box width b, gap s).</summary>
    public static (float Icon, float Text) Centres(float w, float i, float b, float s) =>
        (-(w + s) / 2, (b - w + i + s) / 2);

    /// <inheritdoc />
    protected override void OnStart()
    {
        _imageRect = ImageObj?.Rect;
        _textRect = TextObj?.Rect;
        _text = TextObj?.GetComponent<Text>();
        if (_text is null)
            return;
        _baseText = _text.Value;
        _baseBestFitSize = _text.ResolvedFontSize;
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (_text is null || _imageRect is null || _textRect is null)
            return;
        var size = _text.ResolvedFontSize;
        if (_text.Value == _baseText && size == _baseBestFitSize)
            return;
        LayOut(size);
        // Remember what was laid out, so an unchanged text costs only the comparison.
        _baseText = _text.Value;
        _baseBestFitSize = size;
    }

    private void LayOut(float sizeInUse)
    {
        var w = _text!.PreferredWidth;
        if (_text.BestFit && _text.FontSize > 0)
            w *= sizeInUse / _text.FontSize;
        var (icon, text) = Centres(w, _imageRect!.Size.X, _textRect!.Size.X, Space);
        _imageRect.LocalPosition = new Vector3(icon, 0, 0);
        _textRect.LocalPosition = new Vector3(text, 0, 0);
        LayoutCount++;
    }
}
