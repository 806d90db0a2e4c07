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

/// <summary>
/// One command of a script, parsed. All the commands of a group start together when the skill fires, and each waits
/// out its own delay on the game clock.
/// </summary>
public abstract class SkillExpParser(SkillExpType type)
{
    public SkillExpType type { get; } = type;

    /// <summary>The role whose script it is, bound by its group before the line is read.</summary>
    public ClientRole role { get; set; } = null!;

    /// <summary>Game seconds from the firing.</summary>
    public float delay { get; private set; }

    /// <summary>Reads the delay, then the fields of the command's own.</summary>
    /// <exception cref="FormatException">A field is missing or malformed.</exception>
    public virtual void Parse(ScriptLine words)
    {
        if (words[1].Length == 0)
            Debuger.LogWarning($"Error:words[0]({words[0]}),words[1](null)");
        delay = words.Number(1);
    }

    /// <summary>How long the group lasts as far as this command is concerned.</summary>
    public virtual float GetTotalDuation() => delay;

    /// <summary>Starts it, at the moment of firing. Every command but the hit effect has its own.</summary>
    public virtual void Do(SkillProcessData skillProcessData) => NotImplemented();

    /// <summary>Starts it on a role that the skill has hit. Only the hit effect has one.</summary>
    public virtual void DoBehit(ClientRole defender) => NotImplemented();

    /// <summary>The effect that it needs loaded.</summary>
    public virtual string? Effect => null;

    /// <summary>The sound that it needs loaded.</summary>
    public virtual string? Sound => null;

    private void NotImplemented() => Debuger.LogWarning($"No Implement Function for {type} type of SkillExp");
}

/// <summary>A command that goes on for a while after its delay, and keeps its group going that long.</summary>
public abstract class SkillExpTimed(SkillExpType type) : SkillExpParser(type)
{
    public float duation { get; protected set; }

    public override float GetTotalDuation() => delay + duation;
}
