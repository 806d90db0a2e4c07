namespace Lanternfall.Client;

/// <summary>An effect of the skill, on the attacker, its targets, the field or the camera.</summary>
public sealed class SkillExp_PlayEffect() : SkillExpTimed(SkillExpType.PlayEffect)
{
    private const string ReversedFlag = "|reversed";

    public string effect { get; private set; } = "";
    public EffectPlacementType placement { get; private set; }
    public string anchor { get; private set; } = "";

    /// <summary>The script's flag for an effect that turns round; the side of the attacker decides that in the end.</summary>
    public bool isReversed { get; private set; }

    public override string? Effect => effect;

    // duration, effect (|reversed), placement, mount
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        duation = words.Number(2);
        var name = words[3];
        var flag = name.IndexOf(ReversedFlag, StringComparison.Ordinal);
        (effect, isReversed) = flag < 0 ? (name, false) : (name[..flag], true);
        effect = ResourcePathDefine.EffectPath + effect;
        (placement, anchor) = (words.Choice<EffectPlacementType>(4), words[5]);
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(
            new RolePlayEffect(skillProcessData, delay, duation, effect, placement, anchor, isReversed)
        );
}

/// <summary>An effect on whoever the skill hits.</summary>
public sealed class SkillExp_BeHitEffect() : SkillExpTimed(SkillExpType.BehitEffect)
{
    public string effect { get; private set; } = "";
    public EffectPlacementType placement { get; private set; }
    public string anchor { get; private set; } = "";

    public override string? Effect => effect;

    // duration, effect, placement (a mount of the victim's, followed or not), mount
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (duation, effect) = (words.Number(2), ResourcePathDefine.EffectPath + words[3]);
        (placement, anchor) = (words.Choice<EffectPlacementType>(4), words[5]);
    }

    public override void DoBehit(ClientRole defender) =>
        defender.model.Add(new RoleBehitEffect(delay, duation, effect, placement, anchor));
}

/// <summary>A big skill's effect over the whole of each camp that it strikes.</summary>
public sealed class SkillExp_DestEffect() : SkillExpTimed(SkillExpType.DestEffect)
{
    public string effectLeft { get; private set; } = "";
    public string effectRight { get; private set; } = "";

    // duration, effect over the player's camp|effect over the enemy's (the same when left out)
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        duation = words.Number(2);
        var names = words.Parts(3);
        (effectLeft, effectRight) = (names[0], names.ElementAtOrDefault(1) ?? names[0]);
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(
            new RoleDestEffect
            {
                skillProcessData = skillProcessData,
                m_fDelay = delay,
                m_fDuation = duation,
                m_strEffectLeft = effectLeft,
                m_strEffectRight = effectRight,
            }
        );
}

/// <summary>A missile that the simulation knows too: its arrival is a hit.</summary>
public sealed class SkillExp_FireBullet() : SkillExpTimed(SkillExpType.FireBullet)
{
    public string model { get; private set; } = "";
    public string anchorA { get; private set; } = "";
    public string anchorB { get; private set; } = "";
    public BulletTrackType trackType { get; private set; }
    public BulletType bulletType { get; private set; }

    public override string? Effect => model;

    // flight time, effect|track|kind, mount on the attacker, mount on the target
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        duation = words.Number(2);
        var parts = words.Parts(3);
        model = parts[0];
        trackType = parts is [_, var trackName, ..] ? ScriptLine.Named<BulletTrackType>(trackName) : default;
        bulletType = parts is [_, _, var kindName, ..] ? ScriptLine.Named<BulletType>(kindName) : default;
        (anchorA, anchorB) = (words[4], words[5]);
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(
            new FireBullet
            {
                delay = delay,
                duation = duation,
                role = skillProcessData.attacker,
                model = model,
                anchorA = anchorA,
                anchorB = anchorB,
                trackType = trackType,
                bulletType = bulletType,
                skillProcessData = skillProcessData,
            }
        );
}

/// <summary>Something that flies from the attacker to every target, only for show: it lands no hit.</summary>
public sealed class SkillExp_BulletEffect() : SkillExpParser(SkillExpType.BulletEffect)
{
    public float travel { get; private set; }
    public float lifetime { get; private set; }
    public string effect { get; private set; } = "";
    public string fireBone { get; private set; } = "";
    public string targetBone { get; private set; } = "";

    public override string? Effect => effect;

    public override float GetTotalDuation() => delay + lifetime;

    // travel time|life, effect, mount on the attacker, mount on the target
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        var times = words.Numbers(2, 2);
        (travel, lifetime) = (times[0], times[1]);
        (effect, fireBone, targetBone) = (words[3], words[4], words[5]);
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(
            new RoleBulletEffect
            {
                m_fDelay = delay,
                m_fDuation = lifetime,
                m_fFireStartTime = travel,
                m_strEffect = effect,
                m_strFireBone = fireBone,
                m_strTargetBone = targetBone,
                m_SkillProcessData = skillProcessData,
            }
        );
}

/// <summary>Lines between the attacker and its targets for a while.</summary>
public sealed class SkillExp_LinkCtrl() : SkillExpTimed(SkillExpType.LinkCtrl)
{
    public string m_strLineRes { get; private set; } = "";
    public int m_iLinkType { get; private set; }
    public float growTime { get; private set; }
    public float shrinkTime { get; private set; }
    public string fireBone { get; private set; } = "";
    public string targetBone { get; private set; } = "";

    public override string? Effect => m_strLineRes;

    // duration|growing time|shrinking time, effect|number of a LinkType, mount on the attacker, mount on the target
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        var times = words.Numbers(2, 3);
        (duation, growTime, shrinkTime) = (times[0], times[1], times[2]);
        ReadLink(words[3]);
        (fireBone, targetBone) = (words[4], words[5]);
    }

    private void ReadLink(string field)
    {
        var bar = field.IndexOf('|');
        if (bar < 0)
        {
            Debuger.LogWarning($"Error SkillExp_LinkCtrl.Parse:{field}");
            return;
        }
        m_strLineRes = field[..bar];
        var number = field[(bar + 1)..];
        m_iLinkType = int.TryParse(number, System.Globalization.CultureInfo.InvariantCulture, out var kind)
            ? kind
            : throw new FormatException($"'{field}' needs a whole number after its '|'.");
        Debuger.Log($"m_strLineRes({m_strLineRes}),m_iLinkType({m_iLinkType})");
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(
            new LinkCtrl
            {
                m_eLineType = (LinkType)m_iLinkType,
                m_strLineRes = m_strLineRes,
                m_fDuation = duation,
                m_fDelay = delay,
                m_strFireBone = fireBone,
                m_strTargetBone = targetBone,
                m_attacker = skillProcessData.attacker,
                m_aTargetRoles = skillProcessData.presentTargets,
                m_fFireStartTime = growTime,
                m_fFireFinishTime = shrinkTime,
            }
        );
}
