/*
 * Reads small shapes written as XML and checks that their triangles face outwards, or that a bad
 * shape is refused with its line number. Both theories go through Read, which gives each shape a
 * fresh reader and an identity transform. A new solid has to surround the origin, since outwards
 * is judged from there.
 */
using System.Xml.Linq;

namespace Lanternfall.Art.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// The mirrored ball and the two plates, outlined in opposite directions, would come out with
    /// reversed faces if the winding were taken over unchanged.
    /// </summary>
    [Theory]
    [InlineData("""<Ball size="1" color="gold" />""")]
    [InlineData("""<Ball size="1" scale="-1,1,1" color="gold" />""")]
    [InlineData("""<Box at="0,-.5" size="1" color="gold" />""")]
    [InlineData("""<Lathe profile="0,-1 1,0 0,1" color="gold" />""")]
    [InlineData("""<Tube path="0,-1,0 0,1,0" width="0 1 0" rows="2" color="gold" />""")]
    [InlineData("""<Plate outline="-1,-1 1,-1 0,1" color="gold cream" />""")]
    [InlineData("""<Plate outline="0,1 1,-1 -1,-1" color="gold" />""")]
    public void EveryTriangleOfASolidFacesOutwards(string shape)
    {
        var mesh = Read(shape);

        Assert.NotEmpty(mesh.Indices);
        foreach (var triangle in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var (a, b, c) = (triangle[0].Position, triangle[1].Position, triangle[2].Position);
            // The sum of the corners is three times the triangle's centre, so a positive product
            // puts the origin behind the face. A triangle without area gives zero and fails.
            var front = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(front, a + b + c) > 0);
            Assert.True(Vector3.Dot(front, triangle[0].Normal) > 0);
        }
    }

    [Theory]
    [InlineData("""<Cube size="1" color="gold" />""", "Unknown shape")]
    [InlineData("""<Ball size="big" color="gold" />""", "'big' is not a number")]
    [InlineData("""<Ball size="1" color="beige-20" />""", "Unknown colour 'beige'")]
    [InlineData("""<Lathe color="gold" />""", "needs 'profile'")]
    [InlineData("""<Use part="wheel" />""", "Unknown part 'wheel'")]
    public void ABadShapeIsReportedWithItsLine(string shape, string message)
    {
        var fault = Assert.Throws<InvalidDataException>(() => Read($"<Group>\n{shape}</Group>"));

        Assert.Contains("(2)", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    private static ShapeMesh Read(string xml)
    {
        ShapeReader reader = new(_ => null);
        reader.Read(XElement.Parse(xml, LoadOptions.SetLineInfo), new(Matrix4x4.Identity, Swatches.Common));
        return reader.Mesh;
    }
}
