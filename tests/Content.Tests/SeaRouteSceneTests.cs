using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Lanternfall.Content.Tests;

/// <summary>The boats of the sea map keep to the water.</summary>
public sealed class SeaRouteSceneTests : ContentTest
{
    /// <summary>Half the beam of the widest boat, kept clear of the land on either side of its line.</summary>
    private const float HalfBeam = 3;

    /// <summary>
    /// Every route's line, out and back, keeps off the harbour's quay and its piers: the boats set out from the water
    /// beyond the pier heads and never sail across the land.
    /// </summary>
    [Fact]
    public void No_route_crosses_the_quay_or_its_piers()
    {
        var scene = XDocument.Load(Path.Combine(Source, "scenes", "sea.xml"));
        var harbour = scene.Descendants("Object").Single(node => (string?)node.Attribute("name") == "Harbour");
        var origin = Vector(harbour);
        var land = harbour
            .Elements("Prop")
            .Single(node => (string?)node.Attribute("name") == "Quay")
            .Elements("Box")
            .Select(box =>
            {
                var (at, size) = (origin + Vector(box), Vector(box, "size"));
                return (
                    Min: new Vector2(at.X, at.Z) - new Vector2(size.X, size.Z) / 2 - new Vector2(HalfBeam),
                    Max: new Vector2(at.X, at.Z) + new Vector2(size.X, size.Z) / 2 + new Vector2(HalfBeam)
                );
            })
            .ToList();
        var routes = scene
            .Descendants("Pooled")
            .Where(node => ((string?)node.Attribute("name"))?.StartsWith("BoatPath", StringComparison.Ordinal) == true)
            .ToList();
        Assert.Equal(9, routes.Count);

        var aground = routes
            .SelectMany(route =>
            {
                var points = route
                    .Elements("Object")
                    .Select(point => Vector(point))
                    .Select(at => new Vector2(at.X, at.Z))
                    .ToList();
                return points
                    .Zip(points.Skip(1))
                    .SelectMany(leg =>
                        Enumerable.Range(0, 21).Select(step => Vector2.Lerp(leg.First, leg.Second, step / 20f))
                    )
                    .Where(at =>
                        land.Any(box => at.X > box.Min.X && at.X < box.Max.X && at.Y > box.Min.Y && at.Y < box.Max.Y)
                    )
                    .Select(at => $"{route.Attribute("name")!.Value} at {at}");
            })
            .ToList();

        Assert.Empty(aground);
    }

    private static Vector3 Vector(XElement node, string attribute = "at")
    {
        var parts = ((string?)node.Attribute(attribute) ?? "0,0,0")
            .Split(',')
            .Select(part => float.Parse(part, CultureInfo.InvariantCulture))
            .ToArray();
        return new(parts[0], parts[1], parts[2]);
    }
}
