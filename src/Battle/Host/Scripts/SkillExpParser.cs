using System.Globalization;

namespace Lanternfall.Battle.Host;

/// <summary>One command of a script. Its second field is when it happens, in seconds from the start of the action.</summary>
internal abstract class SkillExpParser(string[] words)
{
    public readonly long delay = RequiredTime(words, 1);

    public virtual void Do(SkillProcessData skillProcessData) { }

    protected static long RequiredTime(string[] words, int field) =>
        Time(words, field)
        ?? throw new FormatException($"'{words[field]}' is not a time, in '{string.Join(',', words)}'.");

    // Single precision, as on a peer: 0.35 is 3500 here, and would be 3499 if the product were a double.
    protected static long? Time(string[] words, int field) =>
        float.TryParse(words.ElementAtOrDefault(field), CultureInfo.InvariantCulture, out var seconds)
            ? (long)(seconds * TimeUnitsPerSecond)
            : null;
}

internal sealed class SkillExp_PlayAnimation(string[] words) : SkillExpParser(words)
{
    /// <summary>In the animation of a launched role, the moment at which a pursuit should land.</summary>
    public readonly long m_fHitTime = Time(words, 4) ?? 0;
}

internal sealed class SkillExp_ReleaseBuff(string[] words) : SkillExpParser(words)
{
    public override void Do(SkillProcessData skillProcessData)
    {
        if (skillProcessData.skill.data.BuffId != 0)
            ExecQueue.me.Push(new ExecReleaseBuff(Battle.me.timer + delay, skillProcessData));
    }
}

/// <summary>A command that lands one hit, after a time in flight.</summary>
internal abstract class SkillExp_Hit(string[] words, long duation) : SkillExpParser(words)
{
    public bool isFirstReleaseSkill;
    public bool isLastReleaseSkill;

    public override void Do(SkillProcessData skillProcessData)
    {
        var time = Battle.me.timer + delay + duation;
        ExecQueue.me.Push(new ExecReleaseSkill(time, skillProcessData, isFirstReleaseSkill, isLastReleaseSkill));
    }
}

internal sealed class SkillExp_ReleaseSkill(string[] words) : SkillExp_Hit(words, duation: 0);

internal sealed class SkillExp_FireBullet(string[] words) : SkillExp_Hit(words, duation: RequiredTime(words, 2));
