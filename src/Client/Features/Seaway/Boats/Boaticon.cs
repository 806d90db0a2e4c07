namespace Lanternfall.Client;

/// <summary>A grade slot of the own boat's panel: a boat picture that is dimmed or lit, with its roll effect.</summary>
public sealed class Boaticon(Sprite boat, Sprite wenzi, SceneObject Effect)
{
    private static readonly Color color = new(0, 0, 0, 0.85f);

    public readonly Sprite boat = boat;
    public readonly Sprite wenzi = wenzi;
    public readonly SceneObject Effect = Effect;

    /// <summary>The boat picture is dimmed.</summary>
    public bool ishaveRe;

    public void Resert()
    {
        if (ishaveRe)
            return;
        boat.Color = Color.From(boat.Color.Vector - color.Vector);
        ishaveRe = true;
    }

    public void SetColor()
    {
        if (!ishaveRe)
            return;
        boat.Color += color;
        ishaveRe = false;
    }

    public void PlayEffect()
    {
        Effect.Active = false;
        Effect.Active = true;
    }

    public void ResEffect() => Effect.Active = false;
}
