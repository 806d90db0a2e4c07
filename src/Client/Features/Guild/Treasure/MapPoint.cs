namespace Lanternfall.Client;

/// <summary>A point of the treasure map in thousandths of the screen, from its lower-left corner.</summary>
public static class MapPoint
{
    public const int Scale = 1000;

    /// <summary>The thousandths of a point on the canvas, truncated toward zero.</summary>
    public static (int X, int Y) Of(Vector2 canvasPoint)
    {
        var screen = UiRoot.ToScreen(canvasPoint);
        return ((int)(screen.X / Screen.Width * Scale), (int)(screen.Y / Screen.Height * Scale));
    }

    public static Vector2 ToCanvas(int x, int y) =>
        UiRoot.ToCanvas(new Vector2((float)x / Scale * Screen.Width, (float)y / Scale * Screen.Height));
}
