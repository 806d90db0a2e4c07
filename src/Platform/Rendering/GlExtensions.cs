/*
 * Small helpers over GL calls: one turns a feature on or off by a flag, the other takes the
 * scissor area as a rectangle.
 */
using Rectangle = System.Drawing.Rectangle;

namespace Lanternfall.Platform;

internal static class GlExtensions
{
    public static void Switch(this GL gl, GLEnum feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    public static void Scissor(this GL gl, Rectangle area) =>
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
}
