using System.Globalization;

namespace Lanternfall.Battle.Host;

/// <summary>The commands of a script line. The host builds four of them; the rest are the presentation's.</summary>
internal enum SkillExpType
{
    PlayAnimation = 0,
    PlaySound = 1,
    PlayEffect = 2,
    PlayLift = 3,
    PlayCutin = 4,
    SwitchCamera = 5,
    SwitchVisible = 6,
    FloatEffect = 7,
    CameraShake = 8,
    MoveRole = 9,
    Jump = 10,
    ResetRole = 11,
    TimeScale = 12,
    ChangeColor = 13,
    FireBullet = 14,
    ReleaseBuff = 15,
    ReleaseSkill = 16,
    BeHitEffect = 17,
    AnimEffect = 18,
    FlyStart = 19,
    RepeatFly = 20,
    ReleaseFly = 21,
    AddAttackDown = 22,
    PlayCameraTexture = 23,
    RotateModel = 24,
}

internal enum BulletTrackType
{
    BulletLine = 0,
    BulletParabola = 1,
}

internal enum BulletType
{
    Bullet = 0,
    Bomb = 1,
}

/// <summary>One command of a script. Its second field is when it happens, in seconds from the start of the action.</summary>
internal abstract class SkillExpParser(SkillExpType type)
{
    public readonly SkillExpType type = type;

    /// <summary>After the start of the action, in ten-thousandths of a second.</summary>
    public long delay;

    /// <param name="words">The line's fields, trimmed.</param>
    /// <exception cref="FormatException">The line cannot be read.</exception>
    public virtual void Parse(string[] words) => delay = RequiredTime(words, 1);

    public virtual void Do(SkillProcessData skillProcessData) { }

    protected static long RequiredTime(string[] words, int field) =>
        Time(words, field)
        ?? throw new FormatException(
            $"'{words.ElementAtOrDefault(field)}' is not a time, in '{string.Join(',', words)}'."
        );

    // Single precision, as on a peer: 0.35 is 3500 here, and would be 3499 if the product were a double.
    protected static long? Time(string[] words, int field) =>
        float.TryParse(words.ElementAtOrDefault(field), CultureInfo.InvariantCulture, out var seconds)
            ? (long)(seconds * TimeUnitsPerSecond)
            : null;

    /// <summary>A number of seconds, or 0 when the field is missing or no number.</summary>
    protected static float Seconds(string[] words, int field) =>
        float.TryParse(words.ElementAtOrDefault(field), CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    /// <exception cref="FormatException">The word names no member of the kind.</exception>
    protected static T Named<T>(string word)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(word)
            ? Enum.Parse<T>(word)
            : throw new FormatException($"'{word}' is not a {typeof(T).Name}.");
}

internal sealed class SkillExp_PlayAnimation() : SkillExpParser(SkillExpType.PlayAnimation)
{
    /// <summary>In seconds.</summary>
    public float duation;

    public string anim = "";

    /// <summary>In the animation of a launched role, the moment at which a pursuit should land, in seconds.</summary>
    public float m_fHitTime;

    public override void Parse(string[] words)
    {
        base.Parse(words);
        anim = words[2];
        duation = Seconds(words, 3);
        m_fHitTime = Seconds(words, 4);
    }
}

internal sealed class SkillExp_ReleaseBuff() : SkillExpParser(SkillExpType.ReleaseBuff)
{
    public override void Do(SkillProcessData skillProcessData)
    {
        if (skillProcessData.skill.data.BuffId != 0)
            ExecQueue.me.Push(new ExecReleaseBuff(Battle.me.timer + delay, skillProcessData));
    }
}

/// <summary>A command that lands one hit, after a time in flight.</summary>
internal abstract class SkillExp_Hit(SkillExpType type) : SkillExpParser(type)
{
    public bool isFirstReleaseSkill;
    public bool isLastReleaseSkill;

    /// <summary>From the command's moment to the hit, in ten-thousandths of a second.</summary>
    protected abstract long Flight { get; }

    public override void Do(SkillProcessData skillProcessData)
    {
        var time = Battle.me.timer + delay + Flight;
        ExecQueue.me.Push(new ExecReleaseSkill(time, skillProcessData, isFirstReleaseSkill, isLastReleaseSkill));
    }
}

internal sealed class SkillExp_ReleaseSkill() : SkillExp_Hit(SkillExpType.ReleaseSkill)
{
    /// <summary>In seconds.</summary>
    public float deathDelay;

    protected override long Flight => 0;

    public override void Parse(string[] words)
    {
        base.Parse(words);
        deathDelay = Seconds(words, 2);
    }
}

internal sealed class SkillExp_FireBullet() : SkillExp_Hit(SkillExpType.FireBullet)
{
    /// <summary>The bullet's time in flight, in ten-thousandths of a second.</summary>
    public long duation;

    public string model = "";
    public BulletTrackType trackType;
    public BulletType bulltType;
    public string anchorA = "";
    public string anchorB = "";

    protected override long Flight => duation;

    public override void Parse(string[] words)
    {
        base.Parse(words);
        duation = RequiredTime(words, 2);
        var bullet = words.ElementAtOrDefault(3)?.Split('|') ?? [""];
        model = bullet[0];
        trackType = bullet.Length > 1 ? Named<BulletTrackType>(bullet[1]) : BulletTrackType.BulletLine;
        bulltType = bullet.Length > 2 ? Named<BulletType>(bullet[2]) : BulletType.Bullet;
        anchorA = words.ElementAtOrDefault(4) ?? "";
        anchorB = words.ElementAtOrDefault(5) ?? "";
    }
}
