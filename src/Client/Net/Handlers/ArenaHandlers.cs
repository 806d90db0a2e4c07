/*
 * Copies what replies say about the two arenas into the player's state. Register ties message ids
 * to handlers: the short ones store a value or two, and the named methods merge a message with
 * what is already held. Both records are reached through properties that read the player's state
 * on each use, because the online record is swapped whole.
 */
namespace Lanternfall.Client;

/// <summary>The arena and the online arena.</summary>
internal sealed class ArenaHandlers : DataTrigger
{
    private static Arena Arena => Player.Arena;
    private static CrossArena Online => Player.CrossArena;

    protected override void Register()
    {
        On<ArenaUpdate>(MsgId.ACK_ARENA_UPDATE, OnArena);
        On<ArenaScore>(MsgId.ACK_ARENA_SCORE, m => (Arena.Value, Arena.AddValue) = (m.Value, m.AddValue));
        OnText(MsgId.ACK_ARENA_BEATEN, json => Debuger.LogWarning("ACK_ARENA_BEATEN----<> " + json));
        OnText(MsgId.ACK_ARENA_LOG_STATE, json => Debuger.LogWarning("ACK_ARENA_LOG_STATE----<> " + json));

        On<ArenaCross>(MsgId.ACK_CROSS_ARENA_DATA, m => OnOnlineArena(Present(m.ArenaData)));
        On<ArenaOnlienRefTime>(MsgId.ACK_CROSS_ARENA_REFRESHTIMES, m => Online.RefreshTimes = m.Times);
        On<BaseNetData2>(MsgId.ACK_CROSS_BATTLETIMES, m => Online.DailyTimes = m.Value);
        On<ArenaHistoryTop>(MsgId.ACK_CROSS_ARENA_HISTORY_TOP, OnOnlineBest);
        On<ArenaOnlieMyArena>(MsgId.ACK_CROSS_ARENA_TOPDATA, m => Online.TopData = m.TopData);
        On<Net.TowerStepReward>(MsgId.ACK_CROSS_SHOP_REWARD, m => Online.GloaryRewardBit.Set(m.Bit));
    }

    private static void OnArena(ArenaUpdate update)
    {
        Arena.DefenseEmbattle = Present(update.DefenseEmbattle);
        Arena.DailyTimes = update.DailyTimes;
        Arena.BuyTimes = update.BuyTimes;
        Arena.Value = update.Value;
        Arena.FailCD = update.FailCD;

        // The first update creates the standing; later ones fill the same object.
        var standing = Arena.TopData ??= new();
        standing.HistoryTop = update.HistoryTop;
        standing.LastGainValue = update.LastGainValue;
        standing.LastPosTime = update.LastPosTime;
        standing.LastTop = update.LastTop;
        standing.Position = update.Position;
        standing.WinTimes = update.WinTimes;
    }

    private static void OnOnlineArena(CrossArena record)
    {
        // Read before the swap below, since Online looks at the very record that is about to be
        // replaced. A standing already held wins over the one in the message, which serves when
        // none is held.
        record.TopData = Online.TopData ?? record.TopData;
        Player.CrossArena = record;
        UserData.me.SerializationCrossArenaToBytes();
        UserData.me.SerializationCrossRewardToBytes();
    }

    private static void OnOnlineBest(ArenaHistoryTop best)
    {
        // Without a standing this assignment is skipped, and the best place is kept on the record
        // alone.
        Online.TopData?.HistoryTop = best.CurPos;
        Online.HistoryTop = best.CurPos;
    }
}
