namespace Patience.Toolkit.Text;

/// <summary>One laid-out line, in the layout's coordinates (the box's top-left corner is 0,0, y down).</summary>
/// <param name="Start">The first character of the line in the plain text (tags removed).</param>
/// <param name="Length">The number of characters, trailing spaces included.</param>
/// <param name="Left">The left edge of the line's ink.</param>
/// <param name="Top">The top of the line.</param>
/// <param name="Baseline">The baseline glyphs stand on.</param>
/// <param name="Width">The width without trailing spaces.</param>
/// <param name="Height">The height from the tallest ascent to the deepest descent.</param>
public readonly record struct TextLine(int Start, int Length, float Left, float Top, float Baseline, float Width, float Height);
