/*
 * Brings up SDL video, a window and an OpenGL context in one straight pass through Main, draws one
 * frame, reports and tears everything down in reverse order. If a step of the setup fails, Fail
 * writes the reason to standard error and the process ends with code 1.
 */
using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.BareWindow;

/// <summary>
/// Opens a 1280 x 720 window with an OpenGL 3.3 core context, clears it, shows it once and tells, on standard output,
/// "first-frame" once the frame is shown, then "resident_mb N" for what the process holds, and quits.
/// </summary>
internal static unsafe class Program
{
    /// <summary>
    /// The value of OpenGL's GL_COLOR_BUFFER_BIT, which tells glClear to clear the colour buffer.
    /// </summary>
    private const uint ColorBufferBit = 0x4000;

    private static int Main()
    {
        var clock = Stopwatch.StartNew();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail("video");
        // SDL applies these attributes when it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        var window = SDL_CreateWindow("Bare", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // Without a window no context is tried, so one check covers both failures.
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            return Fail("an OpenGL 3.3 context");

        var clearColor = (delegate* unmanaged<float, float, float, float, void>)SDL_GL_GetProcAddress("glClearColor");
        var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
        var finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        SDL_Event happened;
        while (SDL_PollEvent(&happened)) { }
        clearColor(0.1f, 0.1f, 0.12f, 1);
        clear(ColorBufferBit);
        SDL_GL_SwapWindow(window);
        // glFinish returns only when the OpenGL commands given so far are complete, so
        // "first-frame" is not printed ahead of the drawing.
        finish();
        Console.WriteLine("first-frame");
        // Read while the window and context still exist, so their memory counts. The unit is a
        // million bytes, and the invariant culture keeps the decimal point a dot.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"resident_mb {Environment.WorkingSet / 1e6}"));

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return 0;
    }

    private static int Fail(string what)
    {
        Console.Error.WriteLine($"The bare window could not open {what}: {SDL_GetError()}");
        return 1;
    }
}
