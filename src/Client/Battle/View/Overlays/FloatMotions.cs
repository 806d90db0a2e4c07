namespace Lanternfall.Client;

/// <summary>How floating texts move, in design units over their one second.</summary>
public static class FloatMotions
{
    private static readonly Curve<float> Fade = Curve.Of((0, 1f), (0.6f, 1f), (1, 0f));

    /// <summary>
    /// Rises at one brisk pace from start to end. The texts over one role start at least 0.15 s apart: at this pace each
    /// has cleared the way when the next appears, and none slows down for the next to catch it up.
    /// </summary>
    private static readonly Clip Rise = Motion(
        "uidamage_animation3",
        Curve.Of((0, new Vector3(0, -10, 0)), (0.15f, new(0, 30, 0)), (1, new(0, 257, 0))),
        Curve.Of((0, new Vector3(1.45f)), (0.1f, new(0.95f)), (0.18f, new(1)), (1, new(0.9f)))
    );

    private static readonly Clip BurstLeft = Burst("uidamage_animation2", -1);
    private static readonly Clip BurstRight = Burst("uidamage_animation1", 1);

    /// <summary>The motion of a clip name, for the developer's panel.</summary>
    public static Clip? Named(string name) =>
        new[] { Rise, BurstLeft, BurstRight }.FirstOrDefault(clip => clip.Name == name);

    /// <summary>Null for a text that stands still.</summary>
    public static Clip? For(FloatEffectType type, bool isEnemy) =>
        type switch
        {
            FloatEffectType.PassiveSkill => null,
            FloatEffectType.Critical => isEnemy ? BurstRight : BurstLeft,
            _ => Rise,
        };

    /// <summary>Slams down large, and is thrown out to one side, rising at the pace of the others.</summary>
    private static Clip Burst(string name, float side) =>
        Motion(
            name,
            Curve.Of((0, Vector3.Zero), (0.15f, new(44 * side, 40, 0)), (1, new(84 * side, 267, 0))),
            Curve.Of((0, new Vector3(1.9f)), (0.1f, new(0.92f)), (0.2f, new(1.06f)), (0.3f, new(1)))
        );

    private static Clip Motion(string name, Curve<Vector3> path, Curve<Vector3> size) =>
        new Clip(name, 1)
            .Move("", path)
            .Scale("", size)
            .Drive("", Fade, (text, alpha) => text.Require<Widget>().Alpha = alpha);
}
