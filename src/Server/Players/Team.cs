namespace Lanternfall.Server;

/// <summary>The level of the account, and its VIP level.</summary>
public sealed class Team(PlayerCall call)
{
    /// <summary>Of several rises in one reply the client sees only the last, so that one must tell them all.</summary>
    private TeamUpdate? _rise;

    public static int MaxLevel => Table<LevelData>.me.count;

    private Player Player => call.Player;

    public void GainExp(int exp)
    {
        if (exp == 0)
            return;

        int oldLevel = Player.TeamLevel;
        long beyond = Experience.Beyond(oldLevel, Player.TeamExp, exp, MaxLevel, level => Row(level).Exp);
        (Player.TeamLevel, Player.TeamExp) = Experience.Add(
            oldLevel,
            Player.TeamExp,
            exp,
            MaxLevel,
            level => Row(level).Exp
        );
        call.Send(
            MsgId.ACK_TEAM_LEVEL,
            new TeamAndLevel
            {
                Id = Player.TeamLevel,
                Value = Player.TeamExp,
                Changed = exp,
            }
        );
        if (Player.TeamLevel > oldLevel)
            Rise(oldLevel);
        if (beyond > 0)
            call.Raise(new TeamExpBeyondTop((int)Math.Min(beyond, int.MaxValue)));
    }

    /// <summary>Gains just the experience that reaches a level.</summary>
    public void RaiseTo(int level)
    {
        int levels = Math.Min(level, MaxLevel) - Player.TeamLevel;
        if (levels > 0)
            GainExp(Enumerable.Range(Player.TeamLevel, levels).Sum(passed => Row(passed).Exp) - Player.TeamExp);
    }

    /// <param name="isPaidFor">Experience that was not paid for is counted apart.</param>
    public void GainVipExp(int exp, bool isPaidFor)
    {
        if (isPaidFor)
            Player.VipExp += exp;
        else
            Player.VipGMExp += exp;

        Player.Vip =
            Table<VipLevelData>
                .me.GetAllDataList()
                .LastOrDefault(row => row.VipExp <= Player.VipExp + Player.VipGMExp)
                ?.Id
            ?? 0;
        call.Send(
            MsgId.ACK_VIP,
            new VipMsg
            {
                Id = Player.Vip,
                Value = Player.VipExp,
                Value2 = Player.VipGMExp,
            }
        );
    }

    private static LevelData Row(int level) => Table<LevelData>.me.Require(level);

    private void Rise(int oldLevel)
    {
        int gift = Enumerable.Range(oldLevel + 1, Player.TeamLevel - oldLevel).Sum(level => Row(level).Vigour_Rec);
        Player.Vigour.Value = Math.Min(call.Wallet.Balance(Currency.Stamina) + gift, Wallet.Limit);
        Player.Vigour.MaxValue = Row(Player.TeamLevel).Vigour_Max;
        call.Wallet.Report(Currency.Stamina);

        _rise ??= new TeamUpdate { OldTeamLevel = oldLevel };
        _rise.NewTeamLevel = Player.TeamLevel;
        _rise.AddVigour += gift;
        _rise.CurVigour = Player.Vigour.Value;
        call.Send(MsgId.ACK_TEAM_LEVEL_UP, _rise);
        call.Raise(new TeamLevelRose(oldLevel, Player.TeamLevel));
    }
}

internal static class Experience
{
    /// <summary>Climbs as many levels as the gain pays for. At the top level the bar fills and no more.</summary>
    public static (int Level, int Exp) Add(int level, int exp, int gain, int topLevel, Func<int, int> toPass)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(gain);
        long total = (long)exp + gain;
        while (level < topLevel && total >= toPass(level))
            total -= toPass(level++);
        return (level, (int)Math.Min(total, toPass(level)));
    }

    /// <summary>What a gain leaves over once the top level's bar is full.</summary>
    public static long Beyond(int level, int exp, int gain, int topLevel, Func<int, int> toPass)
    {
        long total = (long)exp + gain;
        while (level < topLevel && total >= toPass(level))
            total -= toPass(level++);
        return level < topLevel ? 0 : Math.Max(0, total - toPass(level));
    }
}
