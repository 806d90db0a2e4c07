namespace Lanternfall.Art;

/// <summary>The timing of a clip. It is the same on every model, so any skill script fits any of them.</summary>
/// <param name="Strikes">When blows land or shots leave, in seconds.</param>
public sealed record ClipPlan(string Name, float Length, bool Loops, params float[] Strikes)
{
    /// <summary>The face that is worn while it plays.</summary>
    public Mood Mood { get; init; }

    /// <summary>Every fighter's clips, in the order in which a model lists them.</summary>
    public static IReadOnlyList<ClipPlan> Fighter { get; } =
    [
        new("idle", 1.6f, true),
        new("run", 0.5f, true),
        new("behit", 0.4f, false) { Mood = Mood.Hurt },
        new("attack", 0.9f, false, 0.4f) { Mood = Mood.Fierce },
        new("win", 1.6f, false) { Mood = Mood.Glad },
        new("death", 1.0f, false) { Mood = Mood.Hurt },
        // The battle plays it again for as long as the state lasts, and relies on its ending to notice a change.
        new("debuff", 1.2f, false) { Mood = Mood.Hurt },
        new("spell01", 1.3f, false, 0.7f) { Mood = Mood.Fierce },
        new("spell02", 2.2f, false, 1.0f, 1.3f, 1.6f) { Mood = Mood.Fierce },
        new("spell03", 1.3f, false, 0.7f) { Mood = Mood.Fierce },
        new("fukong", 0.9f, false) { Mood = Mood.Hurt },
        new("jifei", 0.9f, false) { Mood = Mood.Hurt },
        new("chuchang", 1.0f, false),
        new("rollback", 0.4f, false),
        new("deathskill", 1.3f, false, 0.7f) { Mood = Mood.Fierce },
    ];

    public static IReadOnlyList<ClipPlan> God { get; } =
    [.. Fighter, new("lichang", 1.0f, false), new("idle01", 2.0f, true), new("idle02", 2.0f, false)];

    /// <summary>Chests, coins and other things that only appear and stand there.</summary>
    public static IReadOnlyList<ClipPlan> Prop { get; } = [new("idle", 1.6f, true), new("chuchang", 0.5f, false)];
}
