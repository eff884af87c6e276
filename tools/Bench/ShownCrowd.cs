using System.Diagnostics;
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>
/// The moving sprites in a real window, each frame's pixels handed to the display, paced as a bare window that draws
/// as much is paced, so that the two can be set side by side.
/// </summary>
internal static unsafe class ShownCrowd
{
    private const int Frames = 400;
    private const ulong PauseNanoseconds = 5_000_000;

    /// <summary>At twice the scale the window is 1080 x 1920.</summary>
    public static void Measure(SessionOptions options, int scale, TextWriter output)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException($"no display to open a window on: {SDL_GetError()}");
        }

        var window = SDL_CreateWindow("Brenhold", Screen.Width * scale / 2, Screen.Height * scale / 2, 0);
        try
        {
            var pixels = SDL_GetWindowSurface(window);
            // As a virtual display has them, and the bare window takes them to be.
            if (pixels is null
                || pixels->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
            {
                throw new LaunchException($"cannot draw in the window: {SDL_GetError()}");
            }

            var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, pixels->pixels, pixels->pitch);
            using var session = new Session(options with { Scene = null });
            using var renderer = Handset.CreateRenderer(SceneRenderer.WindowBands);
            var viewport = new Viewport(pixels->w, pixels->h);
            new SceneObject("Crowd").Add<Crowd>();
            var timings = new Timings("30 moving sprites, shown");
            for (int frame = 0; frame < 2 * Frames; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                session.Step(renderer, () => Show(window, renderer, surface, viewport));

                // The first half rasterises the pictures.
                if (frame >= Frames)
                {
                    timings.Add("Crowd", Stopwatch.GetElapsedTime(start));
                }

                SDL_DelayNS(PauseNanoseconds);
            }

            timings.Print(output);
        }
        finally
        {
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    private static void Show(SDL_Window* window, SceneRenderer renderer, SKSurface surface, Viewport viewport)
    {
        SDL_PumpEvents();
        if (!renderer.Render(surface, viewport))
        {
            return;
        }

        var changed = renderer.Changed;
        var areas = stackalloc SDL_Rect[changed.Count];
        for (int i = 0; i < changed.Count; i++)
        {
            areas[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        }

        SDL_UpdateWindowSurfaceRects(window, areas, changed.Count);
    }
}
