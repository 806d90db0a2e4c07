/*
 * Creates a window and its OpenGL context together and loads the GL functions through SDL. The
 * context is current on the constructing thread at first; Release and Acquire then move it between
 * threads.
 */
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Platform;

/// <summary>An SDL window with an OpenGL 3.3 context.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private readonly SDL_GLContextState* _context;

    /// <summary>SDL's video must have been started.</summary>
    public GlSurface(string title, int width, int height, SDL_WindowFlags flags)
    {
        // SDL reads these attributes when it creates the window and context, so they must be set
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        // The window gets no depth or alpha, as Framebuffer.CopyToWindow copies colour alone into
        // it.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // A failed window also leaves the context null, so one check below covers both failures.
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            throw new PlatformException(
                $"OpenGL 3.3 is not available ({SDL_GetError()}). Update the graphics driver or, on Linux, install Mesa."
            );
        }
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    /// <summary>Hands the context to the calling thread.</summary>
    public void Acquire() => SDL_GL_MakeCurrent(Handle, _context);

    /// <summary>
    /// A context can be current on only one thread, so its holder must call this before another
    /// thread can acquire it.
    /// </summary>
    public void Release() => SDL_GL_MakeCurrent(Handle, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
    }
}
