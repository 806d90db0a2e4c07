using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Reads the ranges and curves of an effect's layers.</summary>
internal static class EffectXml
{
    /// <summary>"least most", or one number for both.</summary>
    public static Spread Range(this XElement layer, string name, Spread fallback) =>
        layer.Numbers(name) switch
        {
            [] => fallback,
            [var both] => both,
            [var least, var most] => (least, most),
            _ => throw layer.Fault($"'{name}' takes one number or two."),
        };

    public static Curve<float>? NumberCurve(this XElement layer, string name) =>
        layer.Keys(name) is { Length: > 0 } keys ? Curve.Of([.. keys.Select(key => (key.Time, key.Value.X))]) : null;

    public static Curve<Vector3>? PointCurve(this XElement layer, string name) =>
        layer.Keys(name) is { Length: > 0 } keys ? Curve.Of(keys) : null;

    /// <summary>Values spread evenly from 0 to 1, except those that name their moment: "0 0.2:1 0".</summary>
    private static (float Time, Vector3 Value)[] Keys(this XElement layer, string name)
    {
        var words = layer.Words(name);
        return
        [
            .. words.Select(
                (word, index) =>
                    word.Split(':') is [var time, var value]
                        ? (layer.ParseTriple(time).X, layer.ParseTriple(value))
                        : (index / Math.Max(1f, words.Length - 1), layer.ParseTriple(word))
            ),
        ];
    }
}
