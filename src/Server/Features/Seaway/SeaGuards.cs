/*
 * Shows a player which guild members can escort a boat, checks the one chosen, and counts the
 * results of escort fights. Both the list and the invitation judge a member through GuardOf, which
 * joins the keeper's own record with the book that the sea world has for that keeper and day.
 * Invite only checks and returns the keeper: it does not mark the book as busy or raise its daily
 * count.
 */
namespace Lanternfall.Server;

/// <summary>Guild members who escort a boat: who may be asked, and their record of escort fights.</summary>
internal static class SeaGuards
{
    private const int CanBeAsked = 0;
    private const int Guarding = 1;
    private const int CannotBeAsked = 2;

    /// <summary>
    /// Members who are busy or spent stay in the list with their state; only those whose record
    /// cannot be read are dropped.
    /// </summary>
    [Route(ReqURL.LABOUR_GUARDS)]
    private static void List(PlayerCall call)
    {
        SeaAccess.Open(call, out var world);
        var guild = GuildOf(call);
        long self = call.Player.User.Pid;
        SeawayGuard[] guards =
        [
            .. guild
                .Members.Values.Where(member => member.Pid != self)
                .Select(member => GuardOf(call, world, member.Pid))
                .OfType<SeawayGuard>(),
        ];
        call.Send(MsgId.ACK_SEAWAY_LABOUR_GUARDS, new SeawayLabourGuardsMsg { Guards = guards });
    }

    /// <summary>The member who will escort the boat. Refuses one who is not in the guild, busy or spent.</summary>
    public static Player Invite(PlayerCall call, SeaWorld world, long pid)
    {
        var guild = GuildOf(call);
        Refuse.Unless(
            guild.Members.ContainsKey(pid) && pid != call.Player.User.Pid,
            "That keeper is not of your guild."
        );
        var guard = GuardOf(call, world, pid) ?? throw new Refusal("That keeper's game cannot be read now.");
        Refuse.If(guard.State == Guarding, $"{guard.Nick} is escorting {guard.Target} now.");
        // CannotBeAsked covers both a low level and a full day. Testing the level first leaves
        // only the full day for the next refusal, so its message is true.
        Refuse.If(guard.TeamLevel < SeawayRules.RobLevel, $"Escorts must be of level {SeawayRules.RobLevel} or more.");
        Refuse.If(guard.State == CannotBeAsked, $"{guard.Nick} has escorted {SeawayRules.GuardsADay} boats today.");
        // Not null here, because GuardOf has just read the same keeper and would have given null
        // otherwise.
        return SeaKeepers.Of(call, pid)!;
    }

    /// <summary>An escort fought a robber: a win when the boat kept its cargo.</summary>
    public static void Count(Call call, SeaWorld world, long pid, bool won)
    {
        var book = world.GuardOf(pid, GameDay.Of(call.Now));
        if (won)
            book.Wins++;
        else
            book.Losses++;
    }

    private static GuildState GuildOf(PlayerCall call) =>
        GuildWorld.Of(call).GuildOf(call.Player.User.Pid)
        ?? throw new Refusal("Join a guild to ask its members to escort you.");

    private static SeawayGuard? GuardOf(PlayerCall call, SeaWorld world, long pid)
    {
        if (SeaKeepers.Of(call, pid) is not { } keeper)
            return null;
        var book = world.GuardOf(pid, GameDay.Of(call.Now));
        // Guarding is tested first, so a member on the last escort of the day shows as busy, not
        // as spent. An escort that ends exactly now no longer counts as busy.
        int state =
            book.BusyUntil > call.Now ? Guarding
            : book.Daily >= SeawayRules.GuardsADay || keeper.TeamLevel < SeawayRules.RobLevel ? CannotBeAsked
            : CanBeAsked;
        return new()
        {
            PID = pid,
            Nick = keeper.User.Nick,
            HeadPort = keeper.User.HeadPort,
            TeamLevel = keeper.TeamLevel,
            DailyGuard = book.Daily,
            WinTimes = book.Wins,
            LoseTimes = book.Losses,
            State = state,
            Target = state == Guarding ? book.Target : "",
            FP = Lineups.ToPvpData(keeper, keeper.Embattle).TotalFP,
        };
    }
}
