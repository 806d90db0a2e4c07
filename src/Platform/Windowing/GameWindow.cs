using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Platform;

/// <param name="Width">In the desktop's own units, which on a dense display are larger than pixels.</param>
/// <param name="Samples">For each pixel of a 3D picture; 0 turns multisampling off.</param>
public sealed record WindowOptions(string Title, int Width, int Height, bool Fullscreen, int Samples);

/// <summary>The native window: it feeds the engine its input, steps it in real time and shows each frame.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int MinWidth = 480;
    public const int MinHeight = 270;

    private const int FrameRateWhenUnseen = 10;
    private const int SecondsToQuit = 2;
    private const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly GlSurface _surface;
    private readonly Renderer _renderer;
    private readonly InputFeed _input;
    private readonly DrawList _list = new();
    private readonly Stopwatch _sinceSignal = new();
    private bool? _vSync;
    private bool? _neverSleeps;

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions options)
    {
        StartVideo();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Fullscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        _surface = new(options.Title, options.Width, options.Height, flags);
        SDL_SetWindowMinimumSize(_surface.Handle, MinWidth, MinHeight);
        ApplyDisplayWishes();
        _renderer = new(_surface.Gl, options.Samples);
        _input = new(_surface.Handle);
        Input.Clipboard = new SystemClipboard();
        FitScreen();
        Log.Info($"Window open: {Screen.Width}x{Screen.Height}, drawn by {_surface.Gl.GetStringS(GLEnum.Renderer)}");
    }

    /// <summary>Runs frames until the player closes the window or the game asks to quit.</summary>
    public void Run()
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        var clock = Stopwatch.StartNew();
        var (last, due) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!Runtime.IsQuitRequested)
        {
            _input.Pump();
            FitScreen();
            ApplyDisplayWishes();
            var now = clock.Elapsed;
            Runtime.Step((float)(now - last).TotalSeconds);
            last = now;

            var seen = (SDL_GetWindowFlags(_surface.Handle) & Unseen) == 0;
            if (seen)
                Runtime.Guarded(Show);
            if (Clock.Frame == 1)
                StartStages.Mark("first frame shown");

            // Counting from the last deadline keeps the pace even; a late frame earns no hurry afterwards.
            due += TimeSpan.FromSeconds(1.0 / (seen ? Math.Max(1, Runtime.TargetFrameRate) : FrameRateWhenUnseen));
            if (due - clock.Elapsed is { Ticks: > 0 } spare)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else
                due = clock.Elapsed;
        }
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void Show()
    {
        _list.Collect();
        _renderer.Draw(_list);
        _renderer.CopyToWindow();
        SDL_GL_SwapWindow(_surface.Handle);
    }

    // The game may change either wish at any time; the display is told only of a change.
    private void ApplyDisplayWishes()
    {
        if (_vSync != Runtime.VSync)
        {
            _vSync = Runtime.VSync;
            SDL_GL_SetSwapInterval(Runtime.VSync ? 1 : 0);
        }
        if (_neverSleeps != Runtime.ScreenNeverSleeps)
        {
            _neverSleeps = Runtime.ScreenNeverSleeps;
            if (Runtime.ScreenNeverSleeps)
                SDL_DisableScreenSaver();
            else
                SDL_EnableScreenSaver();
        }
    }

    private void FitScreen()
    {
        int width,
            height;
        if (SDL_GetWindowSizeInPixels(_surface.Handle, &width, &height))
            Screen.Resize(width, height);
    }

    // The first signal ends the game in good order; if that has not worked in time, the next ends it at once.
    private void QuitOnSignal(PosixSignalContext signal)
    {
        _sinceSignal.Start();
        signal.Cancel = _sinceSignal.Elapsed.TotalSeconds < SecondsToQuit;
        Runtime.RequestQuit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);

        // Otherwise the click that gives the window the focus is swallowed.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        var wasChosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);

        // With no desktop SDL falls back on drivers that show nothing, and the game would run unseen.
        if (!started || !wasChosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new PlatformException(
                "There is no display to open a window on. Start the game from a desktop, or set DISPLAY."
            );
    }

    private sealed class SystemClipboard : IClipboard
    {
        public string Text
        {
            get => SDL_GetClipboardText() ?? "";
            set => SDL_SetClipboardText(value);
        }
    }
}
