/*
 * Wraps an OpenGL framebuffer that is either multisampled or drawn straight into a texture. A
 * multisampled one is resolved into a plain one, which can then be read back or copied to the
 * window. Most methods change the global framebuffer binding and leave it changed.
 */
using SkiaSharp;

namespace Lanternfall.Platform;

/// <summary>Colour and depth to draw into. Its first row is the top of the picture.</summary>
internal sealed class Framebuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    /// <summary>
    /// The renderbuffers this object owns and deletes. A texture given to Onto is not among them
    /// and stays the caller's to free.
    /// </summary>
    private readonly List<uint> _storage = [];

    private Framebuffer(GL gl, int width, int height, int samples)
    {
        (_gl, _handle, Width, Height) = (gl, gl.GenFramebuffer(), width, height);
        // Attach works on the bound framebuffer, so binding comes first. It stays bound for the
        // factories to add colour.
        Bind();
        Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, samples);
    }

    public int Width { get; }
    public int Height { get; }

    public static Framebuffer Onto(GL gl, uint texture, int width, int height)
    {
        Framebuffer buffer = new(gl, width, height, 0);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture, 0);
        return buffer;
    }

    public static Framebuffer Multisampled(GL gl, int width, int height, int samples)
    {
        Framebuffer buffer = new(gl, width, height, samples);
        buffer.Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples);
        return buffer;
    }

    public void Bind() => _gl.BindFramebuffer(GLEnum.Framebuffer, _handle);

    /// <summary>Averages the samples into a plain buffer of the same size, which is then the one drawn into.</summary>
    public void ResolveInto(Framebuffer plain, bool withDepth)
    {
        // Bind sets both the read and draw targets, and the next line redirects only reading. In
        // the other order the plain buffer would be its own source.
        plain.Bind();
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _handle);
        var parts = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        // Blitting depth requires nearest filtering, and resolving samples requires equal sizes,
        // so both buffers must match.
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, parts, GLEnum.Nearest);
    }

    public void CopyToWindow()
    {
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _handle);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        // The destination runs from Height to 0 because a window's first row is its bottom one. At
        // a height of 720, row 0 lands in window row 719.
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, Height, Width, 0, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    public unsafe SKBitmap ReadPixels()
    {
        SKBitmap bitmap = new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Bind();
        // Row 0 is already the top, so no flip is needed. OpenGL refuses this read on a
        // multisampled buffer, which must be resolved first.
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, (void*)bitmap.GetPixels());
        return bitmap;
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_handle);
        _storage.ForEach(_gl.DeleteRenderbuffer);
    }

    private void Attach(GLEnum attachment, GLEnum format, int samples)
    {
        _storage.Add(_gl.GenRenderbuffer());
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, _storage[^1]);
        // With 0 samples this allocates ordinary single-sample storage, as Onto needs to match its
        // texture.
        _gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, _storage[^1]);
    }
}
