namespace Lanternfall.Server;

/// <summary>Stamina and skill points grow back with time, also while the player is away.</summary>
internal static class Recovery
{
    /// <summary>The client's clock can be a moment ahead, and it asks again at once if it gets nothing.</summary>
    private const int GraceSeconds = 2;

    public static void CatchUpStamina(PlayerCall call)
    {
        var stamina = call.Player.Vigour;
        (stamina.Value, stamina.LastReTime) = Regrow(
            stamina.Value,
            stamina.MaxValue,
            stamina.LastReTime,
            RecoveryRules.StaminaSeconds,
            call.Now
        );
    }

    public static void CatchUpSkillPoints(PlayerCall call)
    {
        var points = call.Player.SkillPoint;
        int vip = call.Player.Vip;
        (points.Value, points.LastReTime) = Regrow(
            points.Value,
            RecoveryRules.SkillPointCap(vip),
            points.LastReTime,
            RecoveryRules.SkillPointSeconds(vip),
            call.Now
        );
    }

    [Route(ReqURL.VIGOUR_RECOVER)]
    private static void RecoverStamina(PlayerCall call) => call.Wallet.Report(Currency.Stamina);

    [Route(ReqURL.SKILLPOINT_RECOVER)]
    private static void RecoverSkillPoints(PlayerCall call) => call.Wallet.Report(Currency.SkillPoints);

    [Listener]
    private static void CatchUpWithAbsence(PlayerCall call, LoggedIn _)
    {
        CatchUpStamina(call);
        CatchUpSkillPoints(call);
    }

    /// <summary>Time spent at the cap earns nothing. A clock that was set back starts the wait afresh.</summary>
    private static (int Value, long Since) Regrow(int value, int cap, long since, int interval, long now)
    {
        if (value >= cap || since > now + GraceSeconds)
            return (value, now);

        long points = (now + GraceSeconds - since) / interval;
        return value + points >= cap ? (cap, now) : (value + (int)points, since + points * interval);
    }
}
