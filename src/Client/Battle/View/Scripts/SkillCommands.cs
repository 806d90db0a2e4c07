namespace Lanternfall.Client;

/// <summary>The vocabulary of skill scripts. Each command reads its fields from a line and says what to do with them.</summary>
public static partial class SkillCommands
{
    private const string SkillSounds = "Audios/skill/";
    private const string CutinVoices = "Audios/cutin/";
    private const int CutinTakes = 3;
    private const float CutinSeconds = 2;

    private static readonly Dictionary<SkillExpType, Func<ScriptLine, float, SkillExpParser>> Readers = new()
    {
        [SkillExpType.PlayAnimation] = PlayAnimation,
        [SkillExpType.PlaySound] = PlaySound,
        [SkillExpType.PlayEffect] = PlayEffect,
        [SkillExpType.BehitEffect] = BehitEffect,
        [SkillExpType.DestEffect] = DestEffect,
        [SkillExpType.FireBullet] = FireBullet,
        [SkillExpType.BulletEffect] = BulletEffect,
        [SkillExpType.LinkCtrl] = Link,
        [SkillExpType.MoveRole] = MoveRole,
        [SkillExpType.Jump] = Jump,
        [SkillExpType.ResetRole] = ResetRole,
        [SkillExpType.RotateModel] = TurnAround,
        [SkillExpType.SwitchCamera] = CutCamera,
        [SkillExpType.SwitchVisible] = SwitchVisible,
        [SkillExpType.CameraShake] = CameraShake,
        [SkillExpType.TimeScale] = TimeScale,
        [SkillExpType.PlayCameraTexture] = PlayCameraTexture,
        [SkillExpType.ChangeColor] = ChangeBackground,
        [SkillExpType.ReleaseSkill] = Mark,
        [SkillExpType.ReleaseBuff] = Mark,
        [SkillExpType.RepeatFly] = Mark,
        [SkillExpType.AddAttackDown] = Mark,
        [SkillExpType.FlyStart] = LoggedMark,
        [SkillExpType.ReleaseFly] = LoggedMark,
    };

    private static BattleClientScene Scene => BattleClientScene.GetInstance();

    /// <summary>Null for a command that is known, but that a line cannot ask for.</summary>
    public static SkillExpParser? Parse(ScriptLine line)
    {
        var type = line.Choice<SkillExpType>(0);
        if (!Readers.TryGetValue(type, out var read))
        {
            Debuger.LogWarning($"Warning CreateSkillExpParser:strTypeName({type})");
            return null;
        }
        if (line[1].Length == 0)
            Debuger.LogWarning($"Error:words[0]({type}),words[1](null)");
        return read(line, line.Number(1)) with { type = type };
    }

    /// <summary>The shout of a hero's big skill, which every such script gets without asking.</summary>
    public static SkillExpParser PlayCutin() => new(0, CutinSeconds) { type = SkillExpType.PlayCutin, Do = Shout };

    private static void Shout(SkillProcessData firing)
    {
        if (firing is not { attacker.type: RoleType.Card, skill.data: { } skill })
            return;
        if (skill.CutInMic is "" or "0")
        {
            Debuger.LogWarning($"SkillExp_PlayCutin.Do:strCutInMic({skill.CutInMic}),skill.data.Id({skill.Id})");
            return;
        }
        var take = Utils.Chance.Next(CutinTakes) + 1;
        AudioManager.me.Play($"{CutinVoices}{skill.CutInMic}_{take}", AudioManager.ChannelName.Cutin, bIsUsePool: true);
    }

    private static SkillExpParser Mark(ScriptLine line, float delay) => new(delay);

    private static SkillExpParser LoggedMark(ScriptLine line, float delay) =>
        new(delay) { Do = _ => Debuger.Log($"SkillExp_{line[0]}.Do:{delay}") };

    // clip, duration (0: once), when a pursuer should strike
    private static SkillExpParser PlayAnimation(ScriptLine line, float delay)
    {
        var (clip, duation, _) = (line[2], line.NumberOrZero(3), line[4]);
        return new SkillExp_PlayAnimation(line.Role, clip, delay, duation)
        {
            Do = _ => line.Role.AddPlayAnim(clip, duation, delay),
        };
    }

    // sound
    private static SkillExpParser PlaySound(ScriptLine line, float delay)
    {
        var sound = line[2];
        return new(delay) { Sound = sound, Do = firing => Routine.Start(firing.attacker.model, Play()) };

        System.Collections.IEnumerator Play()
        {
            yield return Wait.Seconds(delay);
            while (!BattleClient.me.hasInit)
                yield return null;
            AudioManager.me.SetPitch(BattleClient.me.SpeedFactor / BattleClient.NaturalPitchScale);
            AudioManager.me.Play(SkillSounds + sound, AudioManager.ChannelName.SkillSound, bIsUsePool: true);
        }
    }

    /// <summary>Its length is known only once the role has its model.</summary>
    private sealed record SkillExp_PlayAnimation(ClientRole Role, string Clip, float delay, float duation)
        : SkillExpParser(delay, duation)
    {
        public override float GetTotalDuation() =>
            delay + (duation != 0 ? duation : Role.realmodel?.Get<ClipPlayer>()?[Clip]?.Length ?? 0);
    }
}
