namespace Lanternfall.Server;

/// <summary>Something to give a player, in the form that the tables use.</summary>
public readonly record struct Reward(RewardType Type, int Id, int Count)
{
    /// <summary>Reads a reward column: type, id, count. An unused column gives a count of 0.</summary>
    public static Reward Of(int[] triple) =>
        triple is [>= 0 and var type, var id, var count, ..] ? new((RewardType)type, id, count) : default;
}

public static class Rewards
{
    private const int Certain = 10000;

    /// <summary>One draw from a drop list. What its chances leave of 10000 gives nothing: a count of 0.</summary>
    public static Reward Draw(int dropId, Random random)
    {
        if (dropId == 0)
            return default;

        var drops = Table<DropItemData>.me.Require(dropId);
        int roll = random.Next(Certain);
        foreach (var (entry, chance) in drops.Probs.Index())
        {
            if (roll < chance)
                return new Reward((RewardType)drops.Type[entry], drops.Items[entry], drops.Count[entry]);
            roll -= chance;
        }
        return default;
    }

    /// <summary>Grants the reward columns of a table row.</summary>
    public static void Grant(this PlayerCall call, params int[][] triples) => call.Grant(triples.Select(Reward.Of));

    public static void Grant(this PlayerCall call, params IEnumerable<Reward> rewards)
    {
        foreach (var (type, id, count) in rewards.Where(reward => reward.Count > 0))
        {
            switch (type)
            {
                case RewardType.Item or RewardType.Equipment:
                    call.Bag.Gain(id, count);
                    break;
                case RewardType.Card:
                    call.Cards.Gain(id);
                    break;
                case RewardType.TeamExp:
                    call.Team.GainExp(count);
                    break;
                default:
                    call.Wallet.Gain(CurrencyOf(type), count);
                    break;
            }
        }
    }

    private static Currency CurrencyOf(RewardType type) =>
        type switch
        {
            RewardType.Coin => Currency.Coin,
            RewardType.Diamond => Currency.Diamond,
            RewardType.ArenaPoints => Currency.Arena,
            RewardType.GuildCoin => Currency.Guild,
            RewardType.WarPoints => Currency.Expedition,
            RewardType.SeaCoin => Currency.Sea,
            RewardType.GloryCoin => Currency.Glory,
            RewardType.SoulCoin => Currency.Soul,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a reward type."),
        };
}
