using System.Globalization;

namespace Lanternfall.ContentBuilder;

internal sealed class CurveDesign
{
    public string Name { get; init; } = "";
    public string[] Points { get; init; } = [];
    public string Meaning { get; init; } = "";
}

/// <summary>Points written "x:y", joined by straight lines and level beyond both ends.</summary>
internal sealed class Curve(string[] points)
{
    private readonly (double X, double Y)[] _points = Array.ConvertAll(points, Parse);

    public double At(double x)
    {
        var next = Array.FindIndex(_points, point => point.X > x);
        if (next <= 0)
            return next == 0 ? _points[0].Y : _points[^1].Y;

        var (from, to) = (_points[next - 1], _points[next]);
        return double.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
    }

    /// <summary>The value with its fraction dropped.</summary>
    public int Whole(double x) => (int)(At(x) + 1e-6);

    /// <summary>The value cut to two or three figures, as prices are written.</summary>
    public int Price(double x, double factor = 1)
    {
        var value = At(x) * factor;
        var step = value < 50 ? 1 : 5 * (int)Math.Pow(10, Math.Max(Math.Floor(Math.Log10(value)) - 2, 0));
        return (int)Math.Round(value / step) * step;
    }

    private static (double, double) Parse(string point)
    {
        var numbers = Array.ConvertAll(point.Split(':'), text => double.Parse(text, CultureInfo.InvariantCulture));
        return (numbers[0], numbers[1]);
    }
}
