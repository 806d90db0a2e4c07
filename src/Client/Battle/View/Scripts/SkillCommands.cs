/*
 * Maps the command names of skill scripts to the classes that carry them out. Parse takes a line's
 * first word, has CreateSkillExpParser make an empty command for it, then lets that command read
 * the rest of the line. A new command needs a SkillExpType member, spelled as in the scripts, and
 * an entry in the table.
 */
namespace Lanternfall.Client;

/// <summary>The vocabulary of skill scripts: which command each name makes.</summary>
public static class SkillCommands
{
    /// <summary>
    /// Holds factories, not finished commands: a command stores the fields of its own line, so a
    /// shared one would be overwritten by the next line of the same name. Only PlayAnimation needs
    /// the role when it is made.
    /// </summary>
    private static readonly Dictionary<SkillExpType, Func<ClientRole, SkillExpParser>> Commands = new()
    {
        [SkillExpType.PlayAnimation] = role => new SkillExp_PlayAnimation(role),
        [SkillExpType.PlaySound] = _ => new SkillExp_PlaySound(),
        [SkillExpType.PlayEffect] = _ => new SkillExp_PlayEffect(),
        [SkillExpType.BehitEffect] = _ => new SkillExp_BeHitEffect(),
        [SkillExpType.DestEffect] = _ => new SkillExp_DestEffect(),
        [SkillExpType.FireBullet] = _ => new SkillExp_FireBullet(),
        [SkillExpType.BulletEffect] = _ => new SkillExp_BulletEffect(),
        [SkillExpType.LinkCtrl] = _ => new SkillExp_LinkCtrl(),
        [SkillExpType.MoveRole] = _ => new SkillExp_MoveRole(),
        [SkillExpType.Jump] = _ => new SkillExp_Jump(),
        [SkillExpType.ResetRole] = _ => new SkillExp_ResetRole(),
        [SkillExpType.RotateModel] = _ => new SkillExp_RotateModel(),
        [SkillExpType.SwitchCamera] = _ => new SkillExp_SwitchCamera(),
        [SkillExpType.SwitchVisible] = _ => new SkillExp_SwitchVisible(),
        [SkillExpType.CameraShake] = _ => new SkillExp_CameraShake(),
        [SkillExpType.TimeScale] = _ => new SkillExp_TimeScale(),
        [SkillExpType.PlayCameraTexture] = _ => new SkillExp_PlayCameraTexture(),
        [SkillExpType.ChangeColor] = _ => new SkillExp_ChangeColor(),
        [SkillExpType.ReleaseSkill] = _ => new SkillExp_ReleaseSkill(),
        [SkillExpType.ReleaseBuff] = _ => new SkillExp_ReleaseBuff(),
        [SkillExpType.RepeatFly] = _ => new SkillExp_RepeatFly(),
        [SkillExpType.AddAttackDown] = _ => new SkillExp_AddAttackDown(),
        [SkillExpType.FlyStart] = _ => new SkillExp_FlyStart(),
        [SkillExpType.ReleaseFly] = _ => new SkillExp_ReleaseFly(),
    };

    /// <summary>The command that a line names, read. Null for a command that is known, but that a line cannot ask for.</summary>
    /// <exception cref="FormatException">The name or a field cannot be read.</exception>
    public static SkillExpParser? Parse(ScriptLine line)
    {
        // The command must be filled by Parse before use. When none was made, the rest of the line
        // goes unread.
        var command = CreateSkillExpParser(line[0], line.Role);
        command?.Parse(line);
        return command;
    }

    /// <summary>
    /// A name outside SkillExpType throws, and so does one in the wrong case. A member without an
    /// entry in the table, such as PlayCutin, only logs a warning and gives null.
    /// </summary>
    public static SkillExpParser? CreateSkillExpParser(string strTypeName, ClientRole role)
    {
        var type = ScriptLine.Named<SkillExpType>(strTypeName);
        if (Commands.TryGetValue(type, out var make))
            return make(role);
        Debuger.LogWarning($"Warning CreateSkillExpParser:strTypeName({type})");
        return null;
    }
}
