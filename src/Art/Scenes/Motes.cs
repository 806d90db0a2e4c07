/*
 * Turns a scene element into a looping particle emitter on its owner. AddTo reads the attributes,
 * falls back on defaults, and spreads speed, lifetime and size around the given values so that the
 * particles differ. All emitters share one curve that fades particles in and out.
 */
using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>Whatever drifts through a scene: fireflies, snow, embers, mist, glints on water.</summary>
internal static class Motes
{
    /// <summary>
    /// White with no alpha, so the fade changes opacity and leaves the hue alone.
    /// </summary>
    private static readonly Color Unseen = Color.White with { A = 0 };

    private static readonly Curve<Color> FadeInAndOut = Curve.Of(
        (0, Unseen),
        (0.3f, Color.White),
        (0.6f, Color.White),
        (1, Unseen)
    );

    public static void AddTo(SceneObject owner, XElement element, Swatches swatches)
    {
        // 'life' must be above 0, since the rate is divided by it.
        var (life, size, drift) = (element.Number("life", 5), element.Number("size", 0.15f), element.Triple("drift"));
        var color = swatches.Mix(element.Required("color"), element);
        owner.Add(
            new ParticleEmitter
            {
                Material = element.Flag("solid") ? Material.Translucent(Texture.Blob) : Material.Additive(Texture.Glow),
                Style = new()
                {
                    Loops = true,
                    Prewarmed = true,
                    Rate = element.Count("count", 30) / life,
                    Shape = EmitterShape.Box,
                    Extent = element.Triple("spread"),
                    Direction = Geometry.Direction(drift),
                    ConeAngle = element.Number("wander", 40),
                    Speed = (drift.Length() * 0.6f, drift.Length() * 1.4f),
                    Lifetime = (life * 0.7f, life * 1.3f),
                    Size = (size * 0.55f, size * 1.3f),
                    Stretch = element.Number("stretch", 1),
                    Color = Color.From(new(color, element.Number("alpha", 1))),
                    ColorOverLife = FadeInAndOut,
                },
            }
        );
    }
}
