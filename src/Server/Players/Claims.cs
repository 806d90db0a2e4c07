namespace Lanternfall.Server;

/// <summary>Something that a player may claim once: a task's reward, a letter's attachment, a milestone's chest.</summary>
public sealed record Prize
{
    public bool IsEarned { get; init; } = true;
    public required bool IsTaken { get; init; }

    /// <summary>Records the claim in the player's state, and tells the client.</summary>
    public required Action MarkTaken { get; init; }

    public IEnumerable<Reward> Rewards { get; init; } = [];

    /// <summary>Currencies that have no reward type, such as stamina.</summary>
    public (Currency Currency, int Amount)[] Extras { get; init; } = [];
}

public static class Claims
{
    /// <summary>Pays a prize, or refuses the request and says why.</summary>
    public static void Claim(this PlayerCall call, Prize prize)
    {
        Refuse.If(prize.IsTaken, "You have already claimed that.");
        Refuse.Unless(prize.IsEarned, "You have not earned that yet.");
        prize.MarkTaken();
        foreach (var (currency, amount) in prize.Extras)
            call.Wallet.Gain(currency, amount);
        call.Grant(prize.Rewards);
    }

    /// <summary>Pays those that are due, and refuses only if none is. Each is looked at after the one before is paid.</summary>
    public static void ClaimAll<T>(this PlayerCall call, IEnumerable<T> entries, Func<T, Prize> prizeOf)
    {
        int paid = 0;
        foreach (var prize in entries.Select(prizeOf).Where(prize => prize is { IsEarned: true, IsTaken: false }))
        {
            call.Claim(prize);
            paid++;
        }
        Refuse.If(paid == 0, "There is nothing to claim.");
    }
}
