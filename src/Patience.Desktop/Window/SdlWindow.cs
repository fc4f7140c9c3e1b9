using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Patience.Desktop.Window;

/// <summary>
/// The game's window and what it draws on: Skia on the window's OpenGL context when there is one, else
/// Skia on the window's own pixel surface (software).
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const string Title = "Patience";
    private const int MinWindowSide = 320;
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    // Skia keeps textures and drawing layers for reuse up to a budget, 256 MB unless told. With no graphics
    // card (a software renderer) that budget is main memory, and the cache filled it over an evening of deals
    // with pictures it would never draw again. What a frame draws from is a few screenfuls (the background, the
    // panels and cards over it, the glyph atlases: about 18 MB at the table at 1280x720), so the budget follows
    // the window's size, with room for the next screen's pictures beside this one's.
    private const int ScreenfulsCached = 8;
    private const int BytesPerPixel = 4;
    private const long MinGpuCacheBudget = 24L * 1024 * 1024;

    // Within that budget, what no frame has drawn from for this long is let go. A released picture's texture
    // stays in the cache, free to reuse, and a shadow or a card face comes in many sizes that are rarely asked
    // for again: over a hundred deals the cache grew to its budget with them (30 to 100 MB).
    private const long UnusedResourceMilliseconds = 10_000;
    private static readonly TimeSpan CleanupInterval = TimeSpan.FromSeconds(1);
    private readonly Stopwatch _sinceCleanup = Stopwatch.StartNew();

    // What Skia and the renderer free goes back to the system now and then, on another thread: the C heap keeps
    // freed pages otherwise, and grew with every game by the gaps they left.
    private const int CleanupsBetweenHeapTrims = 10;
    private int _cleanupsSinceTrim;

    private SDL_Window* _window;
    private SDL_GLContextState* _gl;
    private GRContext? _grContext;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private (int Width, int Height) _targetSize;

    // Where the window system can copy a part of the window's back buffer to the screen, the buffer is never
    // swapped: it holds the last picture, and a frame in which only a small thing moved redraws that part of it
    // and copies just that part. Copying the whole window in every such frame cost more than redrawing the part.
    private PartCopy? _partCopy;
    private bool _backDrawn;
    private int _errorsBeforeCopy;

    // Elsewhere the last picture is kept apart: a frame in which only a small thing moved redraws that part of
    // it and shows it whole. (What a swapped window buffer holds afterwards is undefined, so it can't be drawn over.)
    private SKSurface? _picture;
    private bool _pictureDrawn;

    // What is drawn ahead, before it shows, goes to a surface of the same context that is never shown: the
    // pictures it draws are uploaded and the shaders it needs are made, and the frame that shows it finds them.
    private SKSurface? _offscreen;
    private SKSizeI _offscreenSize;
    private static readonly SKPaint CopyPaint = new() { BlendMode = SKBlendMode.Src };

    private SdlWindow(SDL_Window* window, SDL_GLContextState* gl, GRContext? grContext, PartCopy? partCopy)
    {
        _window = window;
        _gl = gl;
        _grContext = grContext;
        _partCopy = partCopy;
    }

    /// <summary>Whether Skia draws through OpenGL.</summary>
    public bool IsAccelerated => _grContext is not null;

    /// <summary>What draws the window, for diagnostics: the OpenGL renderer and version (and whether changed parts are copied alone), or software.</summary>
    public string Renderer => IsAccelerated
        ? $"OpenGL {GlString(GlVersion)}; {GlString(GlRenderer)}{(_partCopy is null ? "" : "; changed parts copied to the window")}"
        : $"software ({SDL_GetCurrentVideoDriver()} window surface)";

    /// <summary>The bytes Skia holds in textures and layers for reuse (zero in software).</summary>
    public long GpuCacheBytes
    {
        get
        {
            if (_grContext is null)
                return 0;
            _grContext.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>The X window of the game's window, or zero on another window system.</summary>
    public nuint X11Window => SDL_GetCurrentVideoDriver() == "x11"
        ? (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0)
        : 0;

    /// <summary>The window's id, as events name it.</summary>
    public SDL_WindowID Id => SDL_GetWindowID(_window);

    /// <summary>Opens the window, trying OpenGL first; returns null (with the reason) when no window can be made.</summary>
    public static SdlWindow? Open(int width, int height, out string failure, out string glFailure)
    {
        failure = glFailure = "";
        (width, height) = FitToDisplay(width, height);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        var window = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null)
        {
            var opened = TryOpenGl(window, out glFailure);
            if (opened is not null)
                return opened;
            SDL_DestroyWindow(window);
        }
        else
        {
            glFailure = SDL_GetError() ?? "";
        }
        window = SDL_CreateWindow(Title, width, height, flags);
        if (window == null)
        {
            failure = SDL_GetError() ?? "unknown";
            return null;
        }
        SDL_SetWindowMinimumSize(window, MinWindowSide, MinWindowSide);
        return new SdlWindow(window, null, null, null);
    }

    // The window may not be taller or wider than the room the primary display leaves for windows.
    private static (int Width, int Height) FitToDisplay(int width, int height)
    {
        SDL_Rect room;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &room))
            return (width, height);
        return DisplayFit.Fit(width, height, room.w, room.h);
    }

    private static SdlWindow? TryOpenGl(SDL_Window* window, out string failure)
    {
        failure = "";
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
        {
            failure = SDL_GetError() ?? "no OpenGL context";
            return null;
        }
        SDL_GL_MakeCurrent(window, gl);
        SDL_GL_SetSwapInterval(0);
        // Skia asks for EGL entry points too; answering them from a GLX context crashes some drivers.
        using var glInterface = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        var context = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (context is null)
        {
            failure = "Skia could not use the OpenGL context";
            SDL_GL_DestroyContext(gl);
            return null;
        }
        SDL_SetWindowMinimumSize(window, MinWindowSide, MinWindowSide);
        return new SdlWindow(window, gl, context, PartCopy.Find(window));
    }

    /// <summary>What Skia may keep for reuse at a window of <paramref name="size"/> pixels: a few screenfuls.</summary>
    internal static long GpuCacheBudget((int Width, int Height) size) =>
        Math.Max(MinGpuCacheBudget, ScreenfulsCached * BytesPerPixel * (long)size.Width * size.Height);

    private static string GlString(uint name)
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString == null)
            return "unknown";
        var text = getString(name);
        return text == null ? "unknown" : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)text) ?? "unknown";
    }

    /// <summary>The window's size in window units.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The window's size in drawing pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Drawing pixels per window unit, measured from the two sizes so the fit matches the real surface exactly.</summary>
    public float PixelDensity
    {
        get
        {
            var (width, _) = Size;
            var (pixels, _) = PixelSize;
            if (width > 0 && pixels > 0)
                return (float)pixels / width;
            var density = SDL_GetWindowPixelDensity(_window);
            return density > 0 ? density : 1f;
        }
    }

    /// <summary>Starts delivering typed text.</summary>
    public void StartTextInput() => SDL_StartTextInput(_window);

    /// <summary>
    /// Whether the window holds the last picture drawn at its present size, so that a frame may redraw part of it.
    /// Only with OpenGL: there the clip is a scissor that leaves the shapes it cuts as a whole drawing makes them
    /// (a picture it cuts is sampled a hair differently, at most a level of 255 off), where drawing in software may
    /// shift by a pixel the hard edge of a shape that the clip cuts.
    /// </summary>
    public bool KeepsPicture => (_partCopy is not null ? _backDrawn : _pictureDrawn && _picture is not null) && PixelSize == _targetSize;

    /// <summary>Draws one frame with <paramref name="draw"/> (over the last picture) and shows it.</summary>
    public void Present(Action<SKCanvas> draw)
    {
        if (_grContext is not null)
            PresentGl(draw, null);
        else
            PresentSoftware(draw);
    }

    /// <summary>
    /// Draws one frame with <paramref name="draw"/> over the last picture, which it changes only inside
    /// <paramref name="parts"/> (window pixels, from the top left), and shows it. Only while <see cref="KeepsPicture"/>.
    /// </summary>
    public void PresentParts(Action<SKCanvas> draw, IReadOnlyList<SKRectI> parts) => PresentGl(draw, parts);

    private void PresentGl(Action<SKCanvas> draw, IReadOnlyList<SKRectI>? parts)
    {
        var size = PixelSize;
        if (_surface is null || size != _targetSize)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_grContext, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _picture?.Dispose();
            _picture = _partCopy is null
                ? SKSurface.Create(_grContext, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul), 0, GRSurfaceOrigin.BottomLeft)
                : null;
            _pictureDrawn = false;
            _backDrawn = false;
            _targetSize = size;
            _grContext!.SetResourceCacheLimit(GpuCacheBudget(size));
        }
        if (_surface is null)
            return;
        if (_partCopy is { } partCopy)
        {
            if (!_backDrawn)
                SwapToTakeNewSize();
            draw(_surface.Canvas);
            _surface.Canvas.Flush();
            _grContext!.Flush();
            ShowParts(partCopy, parts, size);
        }
        else
        {
            if (_picture is null)
            {
                draw(_surface.Canvas);
            }
            else
            {
                draw(_picture.Canvas);
                _pictureDrawn = true;
                _picture.Draw(_surface.Canvas, 0, 0, CopyPaint);
            }
            _surface.Canvas.Flush();
            _grContext!.Flush();
            SDL_GL_SwapWindow(_window);
        }
        ReleaseUnusedResources();
    }

    // The driver sizes the back buffer it draws into when a swap tells it the window may have changed, and only
    // then: copied in parts and never swapped, it would keep the size the window had at the first frame, and a copy
    // of a larger window's part runs past its end (an X error that ended the program). A swap before the first
    // frame at a size shows the last picture again, which the back buffer still holds, and the frame's drawing
    // then finds the buffer at the window's present size.
    private void SwapToTakeNewSize() => SDL_GL_SwapWindow(_window);

    // The window may have changed size again since the frame began (a window manager resizes it whenever it likes):
    // a part is copied only while the window is as large as the picture drawn, else the frame is shown whole by a
    // swap and the next one is drawn whole at the size the window then has.
    private void ShowParts(PartCopy partCopy, IReadOnlyList<SKRectI>? parts, (int Width, int Height) drawn)
    {
        var windowSize = partCopy.WindowSize();
        if (PartCopyFailed())
        {
            SDL_GL_SwapWindow(_window);
            GiveUpPartCopy();
            return;
        }
        if (windowSize == drawn)
        {
            _errorsBeforeCopy = X11Errors.Count;
            var window = new SKRectI(0, 0, drawn.Width, drawn.Height);
            if (parts is null)
            {
                partCopy.Show(window, drawn.Height);
            }
            else
            {
                foreach (var part in parts)
                    partCopy.Show(SKRectI.Intersect(part, window), drawn.Height);
            }
            _backDrawn = true;
        }
        else
        {
            SDL_GL_SwapWindow(_window);
            _backDrawn = false;
        }
    }

    // X reports an error a round trip after the call that caused it: the window-size query of the next frame
    // brings in any error of the last copy. Errors that say the window is gone are the main loop's concern.
    private bool PartCopyFailed() => _backDrawn && X11Errors.Count != _errorsBeforeCopy && !X11Errors.WindowGone;

    // Where the window system can't copy parts after all, the window is drawn as where it has no such copy: in
    // a kept picture shown whole by a swap, from the next frame on.
    private void GiveUpPartCopy()
    {
        _partCopy = null;
        _backDrawn = false;
        _surface?.Dispose();
        _surface = null;
        X11Errors.Note("[Desktop] Copying parts of the window failed; whole frames are shown from now on");
    }

    // After the frame's drawing, so what it used counts as fresh, and at most once a second.
    private void ReleaseUnusedResources()
    {
        if (_sinceCleanup.Elapsed < CleanupInterval)
            return;
        _sinceCleanup.Restart();
        _grContext!.PurgeUnusedResources(UnusedResourceMilliseconds);
        if (++_cleanupsSinceTrim >= CleanupsBetweenHeapTrims)
        {
            _cleanupsSinceTrim = 0;
            ThreadPool.UnsafeQueueUserWorkItem(static _ => NativeHeap.GiveBackFreePages(), null);
        }
    }

    private void PresentSoftware(Action<SKCanvas> draw)
    {
        var surface = SDL_GetWindowSurface(_window);
        if (surface == null)
            return;
        SDL_LockSurface(surface);
        try
        {
            var colorType = surface->format switch
            {
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
                SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
                _ => SKColorType.Unknown,
            };
            if (colorType == SKColorType.Unknown)
                return;
            var info = new SKImageInfo(surface->w, surface->h, colorType, SKAlphaType.Premul);
            using var skSurface = SKSurface.Create(info, surface->pixels, surface->pitch);
            if (skSurface is null)
                return;
            draw(skSurface.Canvas);
            skSurface.Canvas.Flush();
        }
        finally
        {
            SDL_UnlockSurface(surface);
        }
        SDL_UpdateWindowSurface(_window);
    }

    /// <summary>
    /// Draws with <paramref name="draw"/> onto a surface of <paramref name="size"/> pixels that is never shown, on the
    /// window's drawing context (with no OpenGL, onto a canvas that draws nothing).
    /// </summary>
    public void DrawOffscreen(Action<SKCanvas> draw, SKSizeI size)
    {
        if (_grContext is null)
        {
            using var none = new SKNoDrawCanvas(size.Width, size.Height);
            draw(none);
            return;
        }
        if (_offscreen is null || _offscreenSize != size)
        {
            _offscreen?.Dispose();
            _offscreen = SKSurface.Create(_grContext, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
                0, GRSurfaceOrigin.BottomLeft);
            _offscreenSize = size;
        }
        if (_offscreen is null)
            return;
        draw(_offscreen.Canvas);
        _offscreen.Canvas.Flush();
        _grContext.Flush();
    }

    /// <summary>Lets go of the surface <see cref="DrawOffscreen"/> draws on, once nothing waits to be drawn ahead.</summary>
    public void ReleaseOffscreen()
    {
        _offscreen?.Dispose();
        _offscreen = null;
    }

    /// <summary>Closes the window and its drawing context.</summary>
    public void Dispose()
    {
        ReleaseOffscreen();
        _picture?.Dispose();
        _picture = null;
        _surface?.Dispose();
        _target?.Dispose();
        _grContext?.Dispose();
        _surface = null;
        _target = null;
        _grContext = null;
        if (_gl != null)
        {
            SDL_GL_DestroyContext(_gl);
            _gl = null;
        }
        if (_window != null)
        {
            SDL_DestroyWindow(_window);
            _window = null;
        }
    }

    /// <summary>
    /// The window system's copy of a rectangle of the window's back buffer to the screen (an extension of GLX that
    /// Mesa's drivers offer, software ones included), which leaves the back buffer as it was.
    /// </summary>
    private sealed class PartCopy
    {
        private const string Extension = "GLX_MESA_copy_sub_buffer";
        private readonly IntPtr _display;
        private readonly nuint _drawable;
        private readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> _copy;

        private PartCopy(IntPtr display, nuint drawable, delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copy)
        {
            _display = display;
            _drawable = drawable;
            _copy = copy;
        }

        /// <summary>The copy for the window's current OpenGL context, or null where there is none (not GLX, or without the extension).</summary>
        public static PartCopy? Find(SDL_Window* window)
        {
            if (SDL_GetCurrentVideoDriver() != "x11" || SDL_EGL_GetCurrentDisplay() != IntPtr.Zero)
                return null;
            var properties = SDL_GetWindowProperties(window);
            var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
            var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var extensions = (delegate* unmanaged<IntPtr, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            if (display == IntPtr.Zero || drawable == 0 || extensions == null)
                return null;
            // A GLX function's address is given whether or not the driver has it: the extension's name says.
            var names = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)extensions(display, screen)) ?? "";
            var copy = (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            if (copy == null || !names.Split(' ').Contains(Extension))
                return null;
            return new PartCopy(display, drawable, copy);
        }

        /// <summary>The window's size in pixels as the window system has it now (zero when it can't tell, as for a destroyed window).</summary>
        public (int Width, int Height) WindowSize()
        {
            if (XGetGeometry(_display, _drawable, out _, out _, out _, out var width, out var height, out _, out _) == 0)
                return (0, 0);
            return ((int)width, (int)height);
        }

        [System.Runtime.InteropServices.DllImport("libX11.so.6")]
        private static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y,
            out uint width, out uint height, out uint border, out uint depth);

        /// <summary>Shows <paramref name="part"/> (from the top left) of a back buffer <paramref name="height"/> pixels high.</summary>
        public void Show(SKRectI part, int height)
        {
            if (part.IsEmpty)
                return;
            // GLX counts rows from the bottom.
            _copy(_display, _drawable, part.Left, height - part.Bottom, part.Width, part.Height);
        }
    }
}
