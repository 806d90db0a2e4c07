using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lanternfall.Platform;

/// <summary>Takes pictures of the running engine with no window and no display.</summary>
public static class Offscreen
{
    private const int Samples = 4;

    private static readonly DrawList List = new();
    private static (GlSurface Surface, Renderer Renderer)? _device;

    /// <summary>Saves what the window would show now, at the size of <see cref="Screen"/>.</summary>
    public static void SaveFrame(string path)
    {
        using var picture = CaptureFrame();
        SavePng(picture, path);
    }

    /// <summary>What the window would show now, at the size of <see cref="Screen"/>.</summary>
    public static SKBitmap CaptureFrame()
    {
        List.Collect();
        var picture = DrawAndRead(null);

        // A window ignores alpha, and premultiplied colour without its alpha is the picture on black.
        var bytes = picture.GetPixelSpan();
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
            bytes[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>What one camera alone draws, at the size of its target and with its transparency.</summary>
    public static SKBitmap Capture(Camera camera)
    {
        List.Collect(camera);
        return DrawAndRead(camera.Target);
    }

    /// <summary>Draws the frame to the end without reading it back, for timing.</summary>
    /// <returns>The number of draw calls.</returns>
    public static int DrawFrame()
    {
        List.Collect();
        var (surface, renderer) = Draw();
        renderer.Finish();
        surface.Release();
        return renderer.DrawCalls;
    }

    public static void SavePng(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        using var pixels = picture.PeekPixels();
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }

    private static SKBitmap DrawAndRead(RenderTexture? target)
    {
        var (surface, renderer) = Draw();
        var picture = renderer.ReadPixels(target);
        surface.Release();
        return picture;
    }

    // The context is taken and given back around each picture, because tests do not stay on one thread.
    private static (GlSurface Surface, Renderer Renderer) Draw()
    {
        var device = _device ??= Open();
        device.Surface.Acquire();
        device.Renderer.Draw(List);
        return device;
    }

    private static (GlSurface, Renderer) Open()
    {
        // Other systems have no display-less GL, but always have a desktop on which to keep a hidden window.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new PlatformException($"Cannot draw off screen ({SDL_GetError()}).");
        GlSurface surface = new("Offscreen", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        return (surface, new(surface.Gl, Samples));
    }
}
