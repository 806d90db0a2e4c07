using Lanternfall.Rules.Events;

namespace Lanternfall.Server;

/// <summary>
/// The diamond slot machine: while its round runs, a player rolls as often as the VIP level allows. Each roll costs the
/// diamonds of its step and wins more than it cost, at most the step's highest win. The winners' log is shared.
/// </summary>
internal static class SlotMachine
{
    private const int LogLines = 20;

    /// <summary>The last winners, a ring of lines, and the line where it begins.</summary>
    internal sealed class WinnersLog
    {
        public string[] Lines { get; set; } = [];
        public int First { get; set; }

        public void Add(string line)
        {
            if (Lines.Length < LogLines)
            {
                Lines = [.. Lines, line];
                return;
            }
            Lines[First] = line;
            First = (First + 1) % LogLines;
        }
    }

    [Route(ReqURL.CFGFINESISTERiNFO)]
    private static void Info(PlayerCall call) => SendLog(call);

    [Route(ReqURL.CFGFINESISTER)]
    private static void Roll(PlayerCall call)
    {
        ConfiguredEvents.RequireRunning(call, ConfiguredSheet.SlotMachine);
        var events = call.Player.Event;
        var kind = ConfiguredSheet.Of(ConfiguredSheet.SlotMachine);
        Refuse.If(
            events.CnfFineSister >= SlotMachineRules.RollsAllowed(call.Player.Vip)
                || events.CnfFineSister >= kind.Rolls.Length,
            "You have no rolls left in this round."
        );
        var (cost, mostWon) = kind.Rolls[events.CnfFineSister];
        Refuse.If(call.Wallet.Balance(Currency.Diamond) < cost, "Not enough diamonds for a roll.", RefusalId.Tip);
        var won = cost + 1 + call.Random.Next(mostWon - cost);
        events.CnfFineSister++;

        // One message of the net change: the page adds the roll's cost back to show the win.
        call.Wallet.Gain(Currency.Diamond, won - cost);
        call.Send(
            MsgId.ACK_EVENT_FINESISTER,
            new FineSister
            {
                Reward = won,
                Times = events.CnfFineSister,
                RetTimes = SlotMachineRules.RollsAllowed(call.Player.Vip) - events.CnfFineSister,
            }
        );
        Log(call).Add($"{call.Player.User.Nick} won {won} diamonds.");
        SendLog(call);
    }

    /// <summary>The log starts with rivals' wins, so that a new world is not silent.</summary>
    private static WinnersLog Log(PlayerCall call)
    {
        var log = call.World<WinnersLog>();
        if (log.Lines.Length > 0)
            return log;
        var wins = ConfiguredSheet.Of(ConfiguredSheet.SlotMachine).Rolls;
        for (var line = 0; line < LogLines / 2; line++)
        {
            var (cost, mostWon) = wins[line % 3];
            log.Add($"{Rivals.NameOf(1 + line * 37)} won {cost + (mostWon - cost) * (line + 3) / 13} diamonds.");
        }
        return log;
    }

    private static void SendLog(PlayerCall call)
    {
        var log = Log(call);
        call.Send(MsgId.ACK_EVENT_FINESISTERINFO, new DialInfo { Info = log.Lines, First = log.First });
    }
}
