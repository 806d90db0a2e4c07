namespace Lanternfall.Client;

/// <summary>Plays a clip of the role whose script it is: once, or held for a while.</summary>
public sealed class SkillExp_PlayAnimation() : SkillExpTimed(SkillExpType.PlayAnimation)
{
    public string animation { get; private set; } = "";

    /// <summary>When a pursuer should strike. Kept from the script; nothing here waits on it.</summary>
    public float hitTime { get; private set; }

    // clip, duration (0: once), hit time
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (animation, duation, hitTime) = (words[2], words.NumberOrZero(3), words.NumberOrZero(4));
    }

    public override void Do(SkillProcessData skillProcessData) => role.AddPlayAnim(animation, duation, delay);

    /// <summary>A clip played once counts for its length, which is known only once the role has its model.</summary>
    public override float GetTotalDuation() =>
        delay + (duation != 0 ? duation : role.realmodel?.Get<ClipPlayer>()?[animation]?.Length ?? 0);
}

/// <summary>A sound of the skill, when its time comes.</summary>
public sealed class SkillExp_PlaySound() : SkillExpParser(SkillExpType.PlaySound)
{
    public string sound { get; private set; } = "";

    public override string? Sound => sound;

    // sound under the skill sounds
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        sound = words[2];
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(
            new RolePlaySound
            {
                delay = delay,
                sound = sound,
                channel = AudioManager.ChannelName.SkillSound,
            }
        );
}

/// <summary>The shout of a hero's big skill, which every such script gets without asking.</summary>
public sealed class SkillExp_PlayCutin() : SkillExpParser(SkillExpType.PlayCutin)
{
    private const string CutinVoices = "Audios/cutin/";
    private const int CutinTakes = 3;
    private const float CutinSeconds = 2;

    public override float GetTotalDuation() => delay + CutinSeconds;

    public override void Do(SkillProcessData skillProcessData)
    {
        if (skillProcessData is not { attacker.type: RoleType.Card, skill.data: { } skill })
            return;
        if (skill.CutInMic is "" or "0")
        {
            Debuger.LogWarning($"SkillExp_PlayCutin.Do:strCutInMic({skill.CutInMic}),skill.data.Id({skill.Id})");
            return;
        }
        // Which take is heard is only for show, so the battle's own dice stay out of it.
        var take = Utils.Chance.Next(CutinTakes) + 1;
        AudioManager.me.Play($"{CutinVoices}{skill.CutInMic}_{take}", AudioManager.ChannelName.Cutin, bIsUsePool: true);
    }
}

/// <summary>Plays a skill's sound once its delay is over and the battle is ready, at the pitch of the battle's pace.</summary>
public sealed class RolePlaySound : Behaviour
{
    public const string SkillSounds = "Audios/skill/";

    public float delay;
    public string sound = "";
    public AudioManager.ChannelName channel = AudioManager.ChannelName.Sound;

    private float startTime;

    protected override void OnStart() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime || !BattleClient.me.hasInit)
            return;
        AudioManager.me.SetPitch(BattleClient.me.SpeedFactor / BattleClient.NaturalPitchScale);
        AudioManager.me.Play(SkillSounds + sound, channel, bIsUsePool: true);
        Remove();
    }
}
