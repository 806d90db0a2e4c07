namespace Lanternfall.Server;

/// <summary>
/// The guild instance as the whole guild shares it: each boss's health, monster by monster, the chapters' damage tops,
/// assists and loot, and who is fighting which boss now.
/// </summary>
public sealed class GuildInstanceState
{
    /// <summary>The chapter key that the guild works on: the first that it has not cleared.</summary>
    public int CurrentChapter { get; set; } = 1;

    /// <summary>Chapter key to cleared; a cleared chapter opens the next.</summary>
    public Dictionary<int, bool> ChapterClear { get; set; } = [];

    /// <summary>Boss id to its remaining health; none for a boss never hit, 0 for one killed.</summary>
    public Dictionary<int, long> BossesHp { get; set; } = [];

    /// <summary>Chapter key to its record: reset stamp, loot, assists, damage tops, and each boss's monsters' health.</summary>
    public Dictionary<int, LabourInstanceChapter> Chapters { get; set; } = [];

    /// <summary>The members' applications for loot, one each at most, oldest first.</summary>
    public List<LabourInstanceOrder> Queue { get; set; } = [];

    /// <summary>Loot handed out, by the leader or at the day's end.</summary>
    public List<LabourInstanceOrder> LootLog { get; set; } = [];

    /// <summary>Boss id to the member who has it for a fight, and until when.</summary>
    public Dictionary<int, BossLock> Locks { get; set; } = [];

    public LabourInstanceChapter Chapter(int cid)
    {
        if (!Chapters.TryGetValue(cid, out var chapter))
            Chapters[cid] = chapter = new();
        return chapter;
    }

    /// <summary>The part that every member's client keeps in <c>Labour.Instance</c>.</summary>
    public LabourInstance View() => new() { ChapterClear = new(ChapterClear), BossesHp = new(BossesHp) };
}

public sealed class BossLock
{
    public long Pid { get; set; }
    public string Nick { get; set; } = "";
    public long Until { get; set; }
}
