using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// What a world's drawing lands on: the window's pixels in the world's device space (past the virtual screen where
/// the window has margins), the colour the window is cleared to before the world draws, and the graphics device
/// that draws it (null in software). With it, a world may keep pictures of what stands still between frames.
/// </summary>
/// <param name="Window">The window's pixels, in the device pixels the world draws in (its virtual screen from the origin).</param>
/// <param name="Background">The colour every pixel holds before the world draws over it.</param>
/// <param name="Device">The graphics device of the window's canvas, or null when it is drawn in software.</param>
public readonly record struct DrawTarget(SKRectI Window, SKColor Background, GRRecordingContext? Device);
