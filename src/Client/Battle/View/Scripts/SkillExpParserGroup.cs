namespace Lanternfall.Client;

/// <summary>The script of one action of one role.</summary>
public class SkillExpParserGroup
{
    private static readonly Dictionary<SkillExpType, Func<SkillExpParser>> Commands = new()
    {
        [SkillExpType.PlayAnimation] = () => new SkillExp_PlayAnimation(),
        [SkillExpType.PlaySound] = () => new SkillExp_PlaySound(),
        [SkillExpType.PlayEffect] = () => new SkillExp_PlayEffect(),
        [SkillExpType.BehitEffect] = () => new SkillExp_BeHitEffect(),
        [SkillExpType.DestEffect] = () => new SkillExp_DestEffect(),
        [SkillExpType.FireBullet] = () => new SkillExp_FireBullet(),
        [SkillExpType.BulletEffect] = () => new SkillExp_BulletEffect(),
        [SkillExpType.LinkCtrl] = () => new SkillExp_LinkCtrl(),
        [SkillExpType.MoveRole] = () => new SkillExp_MoveRole(),
        [SkillExpType.Jump] = () => new SkillExp_Jump(),
        [SkillExpType.ResetRole] = () => new SkillExp_ResetRole(),
        [SkillExpType.RotateModel] = () => new SkillExp_RotateModel(),
        [SkillExpType.SwitchCamera] = () => new SkillExp_SwitchCamera(),
        [SkillExpType.SwitchVisible] = () => new SkillExp_SwitchVisible(),
        [SkillExpType.CameraShake] = () => new SkillExp_CameraShake(),
        [SkillExpType.TimeScale] = () => new SkillExp_TimeScale(),
        [SkillExpType.PlayCameraTexture] = () => new SkillExp_PlayCameraTexture(),
        [SkillExpType.ChangeColor] = () => new SkillExp_ChangeColor(),
        [SkillExpType.ReleaseSkill] = () => new SkillExp_ReleaseSkill(),
        [SkillExpType.ReleaseBuff] = () => new SkillExp_ReleaseBuff(),
        [SkillExpType.RepeatFly] = () => new SkillExp_RepeatFly(),
        [SkillExpType.AddAttackDown] = () => new SkillExp_AddAttackDown(),
        [SkillExpType.FlyStart] = () => new SkillExp_FlyStart(),
        [SkillExpType.ReleaseFly] = () => new SkillExp_ReleaseFly(),
    };

    private const int Attack = (int)SkillExpGroupUseage.attack;
    private const int Spell02 = (int)SkillExpGroupUseage.spell02;

    private readonly List<SkillExpParser> commands = [];

    /// <summary>An empty script.</summary>
    /// <param name="skillindex">The value of the usage (a <see cref="SkillExpGroupUseage"/>) that the script serves.</param>
    public SkillExpParserGroup(ClientRole role, int skillindex) => this.role = role;

    /// <exception cref="FormatException">A line cannot be read, or an attack never hits.</exception>
    public SkillExpParserGroup(ClientRole role, string content, int skillindex)
        : this(role, skillindex)
    {
        Parse(content, skillindex);
        mMultiSkillCount = GetReleaseSkillCount();
        if (mMultiSkillCount == 0 && skillindex is >= Attack and <= Spell02)
            throw new FormatException($"{role.data.Name}多段打击表中获取值为0,skillid为{skillindex}");
    }

    public ClientRole role { get; }

    /// <summary>The commands in line order; a big skill's cut-in comes last.</summary>
    public IReadOnlyList<SkillExpParser> parseGroup => commands;

    /// <summary>The number of hits.</summary>
    public int mMultiSkillCount { get; }

    /// <summary>
    /// Reads every line into a command of the role's. The first hit and the last are marked, as the simulation marks
    /// the same lines.
    /// </summary>
    public virtual void ParseContent(string strAllContent)
    {
        List<SkillExp_ReleaseSkill> releases = [];
        foreach (var line in ScriptLine.ReadAll(strAllContent))
        {
            if (CreateSkillExpParser(line[0]) is not { } command)
                continue;
            command.role = role;
            if (command is SkillExp_ReleaseSkill release)
            {
                release.isFirstReleaseSkill = releases.Count == 0;
                releases.Add(release);
            }
            command.Parse(line);
            commands.Add(command);
        }
        if (releases.Count >= 2)
            foreach (var release in releases[..^1])
                release.isLastReleaseSkill = false;
    }

    /// <summary>Reads the text, and gives a big skill of anyone but a god its cut-in.</summary>
    public virtual void Parse(string content, int skillindex)
    {
        ParseContent(content);
        if (skillindex == Spell02 && !role.IsGodAnimal)
            commands.Add(new SkillExp_PlayCutin { role = role });
    }

    /// <summary>Starts every command but the hit effects, at the moment of firing.</summary>
    public virtual void Do(SkillProcessData skillProcessData)
    {
        foreach (var command in parseGroup)
            if (command.type != SkillExpType.BehitEffect)
                command.Do(skillProcessData);
    }

    /// <summary>Starts the hit effects on a role that the skill has hit.</summary>
    public virtual void DoBehit(ClientRole defender)
    {
        foreach (var command in parseGroup)
            if (command.type == SkillExpType.BehitEffect)
                command.DoBehit(defender);
    }

    public virtual float GetTotalDuation() =>
        parseGroup.Select(command => command.GetTotalDuation()).DefaultIfEmpty().Max();

    public int GetReleaseSkillCount() =>
        parseGroup.Count(command => command.type is SkillExpType.ReleaseSkill or SkillExpType.FireBullet);

    public int GetSkillParserCount() => parseGroup.Count;

    /// <summary>The last command of a kind, or null.</summary>
    public SkillExpParser? GetSkillExpParser(int eType) =>
        parseGroup.LastOrDefault(command => (int)command.type == eType);

    /// <summary>The effects that it plays, each as often as a line names it.</summary>
    public List<string> GetEffects() => [.. parseGroup.Select(command => command.Effect).OfType<string>()];

    public List<string> GetSounds() => [.. parseGroup.Select(command => command.Sound).OfType<string>().Distinct()];

    /// <summary>A command of the kind that a name gives, or null for a kind that a script line cannot ask for.</summary>
    /// <exception cref="FormatException">The name is no kind of command.</exception>
    public SkillExpParser? CreateSkillExpParser(string strTypeName)
    {
        var type = ScriptLine.Named<SkillExpType>(strTypeName);
        if (Commands.TryGetValue(type, out var make))
            return make();
        Debuger.LogWarning($"Warning CreateSkillExpParser:strTypeName({strTypeName})");
        return null;
    }
}
