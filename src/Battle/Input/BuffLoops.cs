using Lanternfall.Battle.Host;

namespace Lanternfall.Battle;

/// <summary>
/// Finds buffs that breed: a buff whose trigger releases another, which a release or a skill's combination rule turns
/// back into the first.
/// </summary>
/// <remarks>
/// Every attach adds one more buff and none is merged. A release makes a new buff for each carrier of the releasing
/// one, and a combination makes one for each buff that it consumes, so each turn of such a loop leaves more buffs than
/// the turn before, and the battle slows without end. A loop through a buff whose stacks are limited stays small, and
/// so does one of combinations alone, which make at most one buff for each that they take or each hit.
/// </remarks>
public static class BuffLoops
{
    /// <summary>One link of a loop: <see cref="To"/> comes of <see cref="From"/>.</summary>
    /// <param name="Skill">The skill whose combination rule turns the state of <see cref="From"/> into <see cref="To"/>; 0 when <see cref="From"/> releases <see cref="To"/>.</param>
    public readonly record struct Link(int From, int To, int Skill)
    {
        public override string ToString() =>
            Skill == 0 ? $"buff {From} releases buff {To}" : $"skill {Skill} turns buff {From} into buff {To}";
    }

    /// <summary>A shortest loop through each release that lies on one, unless a loop found before passes its buff.</summary>
    public static List<List<Link>> Find(IEnumerable<BuffData> buffs, IEnumerable<SkillData> skills)
    {
        var byId = buffs
            .Where(buff => !BuffIds.HasStackLimit(buff.Id))
            .DistinctBy(buff => buff.Id)
            .ToDictionary(buff => buff.Id);
        var links = byId.Keys.ToDictionary(id => id, _ => new List<Link>());
        foreach (var buff in byId.Values)
        {
            if (Releases(buff) && byId.ContainsKey(buff.ReleaseBuffId))
                links[buff.Id].Add(new(buff.Id, buff.ReleaseBuffId, 0));
        }
        foreach (var skill in skills)
        {
            AddCombination(skill, skill.CompType1, skill.ComStatus1, skill.ComBuffId1);
            AddCombination(skill, skill.CompType2, skill.ComStatus2, skill.ComBuffId2);
        }

        List<List<Link>> loops = [];
        HashSet<int> onLoops = [];
        foreach (var release in byId.Keys.Order().Select(id => links[id].FirstOrDefault(link => link.Skill == 0)))
        {
            if (release == default || onLoops.Contains(release.From))
                continue;
            if (ShortestWay(release.To, release.From, links) is { } wayBack)
            {
                loops.Add([release, .. wayBack]);
                onLoops.UnionWith(wayBack.Select(link => link.To));
            }
        }
        return loops;

        void AddCombination(SkillData skill, BuffCompType rule, BuffStatusType state, int result)
        {
            // A rule on no state takes every buff that has none, as the target holds a buff of that state.
            if (rule == BuffCompType.None || !byId.ContainsKey(result))
                return;
            foreach (var consumed in byId.Values.Where(buff => buff.Type == state))
                links[consumed.Id].Add(new(consumed.Id, result, skill.Id));
        }
    }

    /// <summary>An aura gives its follow-up buff as it attaches; any other buff needs a trigger to release it.</summary>
    private static bool Releases(BuffData buff) =>
        buff.ReleaseBuffId != 0 && (buff.BuffType == BuffType.Aura || buff.Trigger != TriggerType.None);

    /// <returns>The links from one buff to another, or null if there is no way. From a buff to itself it is empty.</returns>
    private static List<Link>? ShortestWay(int from, int to, Dictionary<int, List<Link>> links)
    {
        Dictionary<int, Link> cameBy = [];
        Queue<int> next = new([from]);
        for (var found = from == to; !found && next.TryDequeue(out var at); )
        {
            foreach (var link in links[at].Where(link => link.To != from && cameBy.TryAdd(link.To, link)))
            {
                found |= link.To == to;
                next.Enqueue(link.To);
            }
        }
        if (from != to && !cameBy.ContainsKey(to))
            return null;

        List<Link> way = [];
        for (var buff = to; buff != from; buff = cameBy[buff].From)
            way.Insert(0, cameBy[buff]);
        return way;
    }
}
