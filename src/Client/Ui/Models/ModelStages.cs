namespace Lanternfall.Client;

/// <summary>
/// The places, far from every scene and from each other, where a view that draws into a picture of its own keeps its
/// camera and what that camera sees, so that nothing that happens to the panel distorts them.
/// </summary>
internal static class ModelStages
{
    /// <summary>The layer that only these views' cameras see.</summary>
    public const int Layer = 9;

    /// <summary>A camera that sees no further than half of this sees no other stage.</summary>
    public const float Spacing = 40;

    private const float Depth = -300;

    private static readonly List<Behaviour?> Holders = [];

    /// <summary>A new stage for the view, kept until <see cref="Release"/>.</summary>
    public static SceneObject Take(Behaviour view, string name, bool active)
    {
        if (!Holders.Contains(null))
            Holders.Add(null);
        var place = Holders.IndexOf(null);
        Holders[place] = view;
        return new(name)
        {
            KeepAcrossScenes = true,
            Active = active,
            LocalPosition = new(place * Spacing, Depth, 0),
        };
    }

    /// <summary>Gives the view's place back; the caller destroys its stage.</summary>
    public static void Release(Behaviour view)
    {
        var place = Holders.IndexOf(view);
        if (place >= 0)
            Holders[place] = null;
    }
}
