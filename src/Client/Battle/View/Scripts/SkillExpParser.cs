namespace Lanternfall.Client;

public enum SkillExpType
{
    PlayAnimation,
    PlaySound,
    PlayEffect,
    PlayLift,
    PlayCutin,
    SwitchCamera,
    SwitchVisible,
    FloatEffect,
    CameraShake,
    MoveRole,
    Jump,
    ResetRole,
    TimeScale,
    ChangeColor,
    FireBullet,
    ReleaseBuff,
    ReleaseSkill,
    BehitEffect,
    AnimEffect,
    FlyStart,
    RepeatFly,
    ReleaseFly,
    AddAttackDown,
    PlayCameraTexture,
    RotateModel,
    LinkCtrl,
    BulletEffect,
    DestEffect,
}

/// <summary>One command of a script, parsed. All the commands of a group start together, and each waits out its delay.</summary>
/// <param name="delay">Game seconds from the firing.</param>
/// <param name="duation">How long it goes on from then, as far as the script's length is concerned.</param>
public record SkillExpParser(float delay, float duation = 0)
{
    public SkillExpType type { get; init; }

    /// <summary>Starts it, at the moment of firing. Null for a mere mark that only the simulation acts on.</summary>
    public Action<SkillProcessData>? Do { get; init; }

    /// <summary>Starts it on a role that the skill has hit.</summary>
    public Action<ClientRole>? DoBehit { get; init; }

    /// <summary>The effect that it needs loaded.</summary>
    public string? Effect { get; init; }

    /// <summary>The sound that it needs loaded.</summary>
    public string? Sound { get; init; }

    public virtual float GetTotalDuation() => delay + duation;

    /// <summary>A command that does one thing when its delay has passed.</summary>
    public static SkillExpParser Once(float delay, Action<SkillProcessData> act, float duation = 0) =>
        new(delay, duation) { Do = firing => Routine.After(firing.attacker.model, delay, () => act(firing)) };
}
