using SkiaSharp;

namespace Lanternfall.Platform;

/// <summary>A texture on the graphics card. Its first row is the top of the picture.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;
    private readonly long _bytes;
    private readonly bool _mipmapped;
    private Framebuffer? _framebuffer;

    public GpuTexture(GL gl, Texture source)
    {
        (_gl, Handle, _bytes, _mipmapped) = (gl, gl.GenTexture(), 4L * source.Width * source.Height, source.Mipmapped);
        var wrap = source.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.BindTexture(GLEnum.Texture2D, Handle);
        Sample(source.Filter);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);

        // A render texture that is shown before any camera has drawn into it has to be transparent.
        var blank = source is RenderTexture ? new byte[_bytes] : null;
        fixed (byte* pixels = blank)
            gl.TexImage2D(
                GLEnum.Texture2D,
                0,
                (int)GLEnum.Rgba8,
                (uint)source.Width,
                (uint)source.Height,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                pixels
            );
        if (source is not RenderTexture)
            source.MeetRenderer();

        // Only a collection frees this memory, so the collector has to know of it.
        GC.AddMemoryPressure(_bytes);
    }

    public uint Handle { get; }

    private TextureFilter _filter;

    public Framebuffer AsTarget(Texture source) =>
        _framebuffer ??= Framebuffer.Onto(_gl, Handle, source.Width, source.Height);

    /// <summary>Makes it the texture to draw with, after uploading what has changed.</summary>
    public void Bind(Texture source)
    {
        _gl.BindTexture(GLEnum.Texture2D, Handle);
        if (source.Filter != _filter)
            Sample(source.Filter);
        var changed = source.TakeChangedArea();
        var pieces = source.TakePieces();
        if (changed.IsEmpty && pieces is null)
            return;
        if (!changed.IsEmpty)
            Upload(source.Pixels, changed, changed.Location);
        foreach (var (place, pixels) in pieces ?? [])
        {
            using (pixels)
                Upload(pixels, new(0, 0, pixels.Width, pixels.Height), place.Location);
        }
        if (_mipmapped)
            _gl.GenerateMipmap(GLEnum.Texture2D);
        if (changed == new SKRectI(0, 0, source.Width, source.Height))
            source.Uploaded();
    }

    public void Dispose()
    {
        _framebuffer?.Dispose();
        _gl.DeleteTexture(Handle);
        GC.RemoveMemoryPressure(_bytes);
    }

    /// <summary>Sets the filters of the bound texture. Reduced copies are blended only where there are some.</summary>
    private void Sample(TextureFilter filter)
    {
        _filter = filter;
        var (shrunk, grown) = filter switch
        {
            TextureFilter.Point => (GLEnum.Nearest, GLEnum.Nearest),
            TextureFilter.Trilinear when _mipmapped => (GLEnum.LinearMipmapLinear, GLEnum.Linear),
            _ => (GLEnum.Linear, GLEnum.Linear),
        };
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)shrunk);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)grown);
    }

    /// <summary>Copies an area of the pixels to a place in the texture.</summary>
    private void Upload(SKBitmap pixels, SKRectI area, SKPointI place)
    {
        _gl.PixelStore(GLEnum.UnpackRowLength, pixels.Width);
        _gl.TexSubImage2D(
            GLEnum.Texture2D,
            0,
            place.X,
            place.Y,
            (uint)area.Width,
            (uint)area.Height,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            (void*)pixels.GetAddress(area.Left, area.Top)
        );
        _gl.PixelStore(GLEnum.UnpackRowLength, 0);
    }
}
