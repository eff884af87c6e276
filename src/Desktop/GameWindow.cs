using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>The window. The scene is drawn straight into its pixels, and only those that changed are sent to the display.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int UsualHeight = 960;
    private const int LeastHeight = 320;

    /// <summary>Leaves room for the title bar.</summary>
    private const float ShareOfDisplay = 0.9f;

    private readonly SceneRenderer renderer;
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private Viewport viewport;

    public GameWindow(SceneRenderer renderer)
    {
        this.renderer = renderer;
        int height = FirstHeight();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow("Brenhold", WidthFor(height), height, flags);
        if (window is null)
        {
            throw Failure("cannot open a window");
        }

        SDL_SetWindowMinimumSize(window, WidthFor(LeastHeight), LeastHeight);
    }

    /// <summary>Whether keys make text, through the system's input method if there is one.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
            }
        }
    }

    public void SetIcon(Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        var format = new SKImageInfo((int)sprite.Size.X, (int)sprite.Size.Y, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(sprite.ToPng(), format);
        if (pixels is null)
        {
            // The window does without an icon.
            return;
        }

        var icon = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>The screen point under a mouse position.</summary>
    public Vector2 MouseToScreen(float x, float y) => viewport.PixelToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>The screen point under a touch, which comes as fractions of the window.</summary>
    public Vector2 TouchToScreen(float x, float y) => viewport.PixelToScreen(new Vector2(x * viewport.Width, y * viewport.Height));

    /// <summary>Says that the window's pixels were replaced or lost.</summary>
    public void Invalidate()
    {
        surface?.Dispose();
        surface = null;
        renderer.Invalidate();
    }

    public void Draw()
    {
        if (!renderer.Render(surface ??= AttachToPixels(), viewport))
        {
            return;
        }

        // X ends the program for a rectangle that reaches beyond the window's pixels.
        var changed = renderer.Changed;
        var bounds = SKRectI.Create(viewport.Width, viewport.Height);
        var areas = stackalloc SDL_Rect[changed.Count];
        int count = 0;
        for (int i = 0; i < changed.Count; i++)
        {
            var area = SKRectI.Intersect(changed[i], bounds);
            if (!area.IsEmpty)
            {
                areas[count++] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
            }
        }

        if (!SDL_UpdateWindowSurfaceRects(window, areas, count))
        {
            Invalidate();
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(window);
        StopVideo();
    }

    private static LaunchException Failure(string what) => new($"{what}: {SDL_GetError()}");

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    /// <summary>Before the window is made, on the main thread.</summary>
    public static void StartVideo()
    {
        SDL_SetAppMetadata("Brenhold", (string?)null, "brenhold");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Without a display SDL would settle for a window that nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            StopVideo();
            throw new LaunchException("no display to open a window on");
        }

        // These show plain pixels as they are; a detour through a software GPU would triple the cost of a frame.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    /// <summary>Also where the window was never made, so that the display is left as it was found.</summary>
    public static void StopVideo() => SDL_Quit();

    private static int FirstHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        float height = UsualHeight * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            height = MathF.Min(height, ShareOfDisplay * MathF.Min(usable.h, usable.w * Screen.Height / Screen.Width));
        }

        // A multiple of 16 gives a whole width, and so no bars.
        return Math.Max(LeastHeight, (int)height / 16 * 16);
    }

    private SKSurface AttachToPixels()
    {
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
        {
            throw Failure("cannot draw in the window");
        }

        var colorType = pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            var other => throw new LaunchException($"cannot draw on a display whose pixels are {other}"),
        };
        viewport = new Viewport(pixels->w, pixels->h);
        var format = new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul);
        return SKSurface.Create(format, pixels->pixels, pixels->pitch);
    }
}
