namespace Lanternfall.Server;

/// <summary>Every other weekend the elite stages drop twice the hero shards.</summary>
public static class DropBoosts
{
    /// <summary>The key of every elite stage.</summary>
    public const int EliteStages = 2 * StageId.KindSpan;

    private const int HeroShards = 1;
    private const float Twice = 2;
    private const int Saturday = 5;
    private const int WeekendDays = 2;
    private const int DaysInAWeek = 7;

    /// <summary>The boosts running now or next, by the key of the stages they take in.</summary>
    public static Dictionary<int, DropRate> Announced(long now) => new() { [EliteStages] = EliteShards(now) };

    /// <summary>The boost of a stage while it runs.</summary>
    public static DropRate? For(long now, InstanceData stage) =>
        Announced(now)
            .Where(boost => StageId.Covers(boost.Key, stage.Id))
            .Select(boost => boost.Value)
            .FirstOrDefault(boost => boost.StartTime <= now && now < boost.EndTime);

    /// <summary>The weekend of an even week, counted in game days from 1970, running now or next.</summary>
    public static DropRate EliteShards(long now)
    {
        var today = GameDay.Of(now);
        var monday = today - (today + 3) % DaysInAWeek;
        for (var week = monday; ; week += DaysInAWeek)
        {
            // The game's first day, 1 January 1970, was a Thursday.
            if ((week + 3) / DaysInAWeek % 2 != 0)
                continue;
            var start = week + Saturday;
            if (start + WeekendDays <= today)
                continue;
            var startTime = GameDay.StartOf((long)start * GameDay.Seconds + 12 * 3600);
            return new DropRate
            {
                ItemType = HeroShards,
                Rate = Twice,
                StartTime = startTime,
                EndTime = startTime + WeekendDays * GameDay.Seconds,
            };
        }
    }

    /// <summary>A boosted draw: the drops of the boost's kind are multiplied.</summary>
    public static Reward Boosted(Reward reward, DropRate? boost) =>
        boost is not null
        && reward.Type == RewardType.Item
        && Table<ItemData>.me.GetById(reward.Id)?.ItemType == boost.ItemType
            ? reward with
            {
                Count = (int)(reward.Count * boost.Rate),
            }
            : reward;
}
