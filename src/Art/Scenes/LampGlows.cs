namespace Lanternfall.Art;

/// <summary>The flickering halos of many lamps, in one draw.</summary>
public sealed class LampGlows : Visual
{
    private const float Strength = 0.62f;
    private const float Flicker = 0.07f;

    public Lazy<Lamp[]> Lamps { get; set; } = new([]);

    protected override void Draw(DrawList list)
    {
        var (lamps, view) = (Lamps.Value, list.Viewpoint);
        if (lamps is [])
            return;
        var quads = list.AddWorldQuads(lamps.Length, SharedMaterial, Owner.Position);
        for (var i = 0; i < lamps.Length; i++)
        {
            var waver = MathF.Sin(Clock.Time * 2.3f + i * 1.7f) + 0.6f * MathF.Sin(Clock.Time * 6.1f + i * 4.3f);
            var radius = lamps[i].Radius * SizeFactor;

            // Drawn a little nearer the eye, or the lamp's own housing would cut its halo.
            var place = Owner.ToWorld(lamps[i].Place);
            place += Vector3.Normalize(view.Eye - place) * radius * 0.5f;
            var color = Color.From(new(lamps[i].Color, Strength + Flicker * waver));
            FillQuad(quads[(4 * i)..], place, view.Right * radius, view.Up * radius, color);
        }
    }
}
