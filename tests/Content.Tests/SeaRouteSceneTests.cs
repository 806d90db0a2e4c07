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

    /// <summary>
    /// No wave crest of the sea rolls across an island: the crests glow through what stands over them, so one that
    /// sways onto an island's land draws a bright stroke across it.
    /// </summary>
    [Fact]
    public void No_wave_crest_rolls_across_an_island()
    {
        var scene = XDocument.Load(Path.Combine(Source, "scenes", "sea.xml"));
        var islands = scene
            .Descendants("Object")
            .Where(node =>
                ((string?)node.Attribute("name"))?.StartsWith("HD002_searoutes_daoyu_", StringComparison.Ordinal)
                == true
            )
            .Select(node =>
            {
                var at = Vector(node);
                float scale = Vector(node, "scale").X;
                // The land's widest ring, the first of its lathe's profile.
                string profile = (string)node.Descendants("Lathe").First().Attribute("profile")!;
                float reach = float.Parse(profile.Split(',')[0], CultureInfo.InvariantCulture) * scale;
                return (Name: (string)node.Attribute("name")!, Centre: new Vector2(at.X, at.Z), Reach: reach);
            })
            .ToList();
        Assert.Equal(15, islands.Count);
        var crests = scene
            .Descendants("Prop")
            .Where(node => ((string?)node.Attribute("name"))?.StartsWith("Waves", StringComparison.Ordinal) == true)
            .SelectMany(waves =>
            {
                float sway = Math.Abs(Vector(waves, "sway").X);
                return waves
                    .Elements("Tube")
                    .Select(tube =>
                    {
                        var points = ((string)tube.Attribute("path")!)
                            .Split(' ')
                            .Select(point =>
                                point
                                    .Split(',')
                                    .Select(part => float.Parse(part, CultureInfo.InvariantCulture))
                                    .ToArray()
                            )
                            .Select(part => new Vector2(part[0], part[2]))
                            .ToList();
                        return (From: points[0] - new Vector2(sway, 0), To: points[^1] + new Vector2(sway, 0));
                    });
            })
            .ToList();
        Assert.NotEmpty(crests);
        var across = (
            from crest in crests
            from island in islands
            let nearest = Vector2.Clamp(
                island.Centre,
                Vector2.Min(crest.From, crest.To),
                Vector2.Max(crest.From, crest.To)
            )
            where Vector2.Distance(nearest, island.Centre) < island.Reach + 1
            select $"{island.Name} under the crest from {crest.From}"
        ).ToList();
        Assert.Empty(across);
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
