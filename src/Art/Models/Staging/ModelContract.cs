namespace Lanternfall.Art;

/// <summary>What the game relies on in a model.</summary>
public static class ModelContract
{
    public const int MostTriangles = 3600;

    private static readonly string[] FixedMounts = ["w_top", "Camera01", "Dummy01", "f_blow"];

    /// <summary>The mounts of every fighter. The first four are direct children, which clips leave in place.</summary>
    public static IReadOnlyList<string> Mounts { get; } =
    [.. FixedMounts, "w_chest", "w_head", "w_hand_r", "w_hand_l", "w_weapon"];

    /// <summary>Builds the character's model and says what is wrong with it.</summary>
    public static IEnumerable<string> FindFaults(Character character)
    {
        var model = ModelTemplate.Build(character);
        IEnumerable<string> mounts = character.Kind switch
        {
            CharacterKind.Prop => FixedMounts,
            CharacterKind.God => [.. Mounts, "w_fly"],
            _ => Mounts,
        };
        foreach (var mount in mounts.Where(mount => model.FindByName(mount) is null))
            yield return $"{character.Name} lacks the mount '{mount}'";

        var triangles = model.GetInChildren<SkinnedVisual>(includeInactive: true)!.Mesh!.TriangleCount;
        if (triangles > MostTriangles)
            yield return $"{character.Name} has {triangles} triangles, more than {MostTriangles}";
    }
}
