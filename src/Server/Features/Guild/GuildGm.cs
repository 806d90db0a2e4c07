using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>The GM words of the guild, for a tester's own guild.</summary>
internal static class GuildGm
{
    /// <summary>Adds construction points, which may raise the guild's level.</summary>
    [GmCommand("labourExp")]
    private static void AddExp(PlayerCall call, [Range(1, 1_000_000)] int value)
    {
        var guild = GuildSync.Member(call, out _);
        guild.Exp += value;
        call.Send(MsgId.ACK_LABOUR_EXP, new LabourExp { Value = guild.Exp });
        GuildMembership.SendWhole(call, guild);
    }
}
