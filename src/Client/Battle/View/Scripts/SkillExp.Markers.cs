namespace Lanternfall.Client;

/// <summary>A moment that only the simulation acts on. Both sides read one script, so the marks stay in it.</summary>
public abstract class SkillExpMark(SkillExpType type) : SkillExpParser(type)
{
    public bool isFirstReleaseSkill { get; set; } = true;
    public bool isLastReleaseSkill { get; set; } = true;

    public bool IsFirstReleaseSkill => isFirstReleaseSkill;

    public override void Do(SkillProcessData skillProcessData) { }
}

/// <summary>The moment of a hit. The simulation settles it, and the role replays the outcome.</summary>
public sealed class SkillExp_ReleaseSkill() : SkillExpMark(SkillExpType.ReleaseSkill)
{
    /// <summary>Kept from the script; nothing here waits on it.</summary>
    public float deathDelay { get; private set; }

    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        deathDelay = words.NumberOrZero(2);
    }
}

/// <summary>The moment the skill's buff takes hold in the simulation.</summary>
public sealed class SkillExp_ReleaseBuff() : SkillExpParser(SkillExpType.ReleaseBuff)
{
    public override void Do(SkillProcessData skillProcessData) { }
}

public sealed class SkillExp_RepeatFly() : SkillExpMark(SkillExpType.RepeatFly);

public sealed class SkillExp_AddAttackDown() : SkillExpMark(SkillExpType.AddAttackDown);

public sealed class SkillExp_FlyStart() : SkillExpMark(SkillExpType.FlyStart)
{
    public override void Do(SkillProcessData skillProcessData) => Debuger.Log($"SkillExp_FlyStart.Do:{delay}");
}

public sealed class SkillExp_ReleaseFly() : SkillExpMark(SkillExpType.ReleaseFly)
{
    public override void Do(SkillProcessData skillProcessData) => Debuger.Log($"SkillExp_ReleaseFly.Do:{delay}");
}
