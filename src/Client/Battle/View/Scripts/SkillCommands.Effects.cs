/*
 * Turns script lines for effects, bullets and links into SkillExpParser commands. Each builder
 * reads its fields when the line is parsed, so a malformed line fails then and not in the middle
 * of a fight. The closures in Do, DoBehit or Once run later and take roles and mounts from the
 * firing or victim handed to them. Fields 0 and 1 are the name and the delay, so a command's own
 * fields start at 2.
 */
namespace Lanternfall.Client;

public static partial class SkillCommands
{
    // duration, effect, placement, mount
    private static SkillExpParser PlayEffect(ScriptLine line, float delay)
    {
        var (duation, effect) = (line.Number(2), ReadEffect(line));
        return new(delay, duation)
        {
            Effect = effect.Path,
            Do = firing => EffectWindow.Open(firing.attacker, delay, duation, () => effect.Place(firing)),
        };
    }

    // the same, on whoever is hit
    private static SkillExpParser BehitEffect(ScriptLine line, float delay)
    {
        // Set as DoBehit, not Do: it gets only the defender and no firing, hence PlaceOnVictim
        // here where PlayEffect calls Place.
        var (duation, effect) = (line.Number(2), ReadEffect(line));
        return new(delay, duation)
        {
            Effect = effect.Path,
            DoBehit = defender => EffectWindow.Open(defender, delay, duation, () => effect.PlaceOnVictim(defender)),
        };
    }

    // An effect turns round for the enemy whether or not its name carries the flag.
    private static RolePlayEffect ReadEffect(ScriptLine line) =>
        new(line[3].Split("|reversed")[0], line.Choice<EffectPlacementType>(4), line[5]);

    // duration, effect over the player's camp|effect over the enemy's
    private static SkillExpParser DestEffect(ScriptLine line, float delay)
    {
        var (duation, names) = (line.Number(2), line.Parts(3));
        // "a|b" gives a on the left and b on the right; "a" alone serves both sides.
        var (left, right) = (names[0], names.ElementAtOrDefault(1) ?? names[0]);
        // Without a positive duration the line is still read and checked, but the command shows
        // nothing.
        return duation > 0 ? SkillExpParser.Once(delay, Show, duation) : new(delay);

        void Show(SkillProcessData firing)
        {
            // Each camp is tested on its own, so a skill that strikes both shows both effects, and
            // several targets in one camp still show just one.
            if (firing.skillTargets.Any(target => !target.IsEnemy))
                Scene.ShowBigSkillDestEffect(true, left);
            if (firing.skillTargets.Any(target => target.IsEnemy))
                Scene.ShowBigSkillDestEffect(false, right);
        }
    }

    // flight time, effect|track|kind, mount on the attacker, mount on the target
    private static SkillExpParser FireBullet(ScriptLine line, float delay)
    {
        var parts = line.Parts(3);
        // Track and kind are optional and go by position: "arrow" leaves both at their defaults,
        // and a kind can be given only after a track. An unknown name throws.
        var track = parts is [_, var trackName, ..] ? ScriptLine.Named<BulletTrackType>(trackName) : default;
        var kind = parts is [_, _, var kindName, ..] ? ScriptLine.Named<BulletType>(kindName) : default;
        BulletData bullet = new(parts[0], line.Number(2), line[4], line[5], track, kind);
        return SkillExpParser.Once(delay, firing => ClientBullet.Release(bullet, firing), bullet.Duation) with
        {
            Effect = bullet.Model,
        };
    }

    // flight time|life, effect, mount on the attacker, mount on the target. It lands no hit.
    private static SkillExpParser BulletEffect(ScriptLine line, float delay)
    {
        // For "0.4|1.5" the flight takes 0.4 and the effect lives 1.5, which is also the command's
        // duration. A third number is dropped with a warning; a single one throws.
        var (times, name, from, to) = (line.Numbers(2, 2), line[3], line[4], line[5]);
        var (flight, life) = (times[0], times[1]);
        return new(delay, life)
        {
            Effect = name,
            Do = firing => EffectWindow.Open(firing.attacker, delay, life, () => Launch(firing)),
        };

        // An iterator, so nothing is created until the window enumerates it. The start point is
        // read once and shared by all the shots.
        IEnumerable<PooledEffect> Launch(SkillProcessData firing)
        {
            var start = firing.attacker.GetBonePosition(from);
            foreach (var target in firing.skillTargets)
            {
                if (PooledEffect.FromScript(name) is not { } effect)
                    continue;
                // The goal is read once at launch, so the shot flies to where the mount was then,
                // even if the target moves on.
                var goal = target.GetBoneTransform(to);
                mTweenPosition.TweenPosition(effect.PlaceAt(start, goal.Rotation).Object, flight, start, goal.Position);
                yield return effect;
            }
        }
    }

    // duration|growing time|shrinking time, effect|number of a LinkType, mount on the attacker, mount on the target
    private static SkillExpParser Link(ScriptLine line, float delay)
    {
        var times = line.Numbers(2, 3);
        var (name, kind) = ReadLink(line[3]);
        LinkData link = new(name, kind, line[4], line[5], times[1], times[2]);
        return new(delay, times[0])
        {
            Effect = name,
            Do = firing => firing.attacker.model.Add(new LinkCtrl(link, firing, delay, times[0])),
        };
    }

    /// <summary>
    /// Cuts at the first bar: "chain|3" gives chain and the LinkType numbered 3. A field without a
    /// bar is logged and gives an empty name with the default type, while text after the bar that
    /// is no whole number throws.
    /// </summary>
    private static (string Name, LinkType Kind) ReadLink(string field)
    {
        if (field.Split('|', 2) is not [var name, var number])
        {
            Debuger.LogWarning($"Error SkillExp_LinkCtrl.Parse:{field}");
            return ("", default);
        }
        var kind = int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
        Debuger.Log($"m_strLineRes({name}),m_iLinkType({kind})");
        return (name, (LinkType)kind);
    }
}
