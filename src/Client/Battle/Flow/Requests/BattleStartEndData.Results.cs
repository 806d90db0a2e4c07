/*
 * Turns the replies to finish requests into what the player sees and into updates of his state.
 * Report calls one handler per reply; true means the battle is settled on screen, and false makes
 * Report lead the player out with an error tip. Most handlers end in ShowResult, which opens the
 * victory or the defeat. The guild and world boss handlers also compare the server's result with
 * the client's through Verify, which reports differences but does not alter the outcome.
 */
using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

// The replies to the finish requests. Rewards have reached the player's state before these run.
public sealed partial class BattleStartEndData
{
    /// <returns>Whether the reply held what settles the battle, so that a result is on screen.</returns>
    private delegate bool ResultOpener(List<MsgData> reply);

    private static bool ShowResult(bool isWin, List<MsgData> reply, SceneTypeEnum leadsTo)
    {
        // Comes first, since hiding the panels after opening a result would hide the result too.
        PanelManage.me.HideAll();
        if (isWin)
            DataManager.getWinData().OnFinishInstance(reply, leadsTo);
        else
            Game.Open(PanelID.BattleFailPanel);
        // Constant, so that a handler can return this call as its own answer.
        return true;
    }

    /// <summary>
    /// FinishStage passes this for won battles alone, so the win is fixed and no message is looked
    /// for in the reply.
    /// </summary>
    private static bool OnInstanceBattleSuc(List<MsgData> reply) => ShowResult(true, reply, Battle_Result_To_Default);

    // Only a win uses up one of the day's attempts, so its notice tells a win.
    private static bool onTrialFinishHandle(List<MsgData> reply) =>
        ShowResult(reply.Has(MsgId.ACK_REFTIME_CHANGE), reply, Battle_Result_To_Trial);

    /// <summary>
    /// A reply without the notice counts as a defeat, not as a bad reply, so this handler always
    /// settles the battle.
    /// </summary>
    private static bool onTrianFinishHandle(List<MsgData> reply) =>
        ShowResult(reply.Has(MsgId.ACK_REFTIME_CHANGE), reply, Battle_Result_To_Trian);

    private static bool onGodAnimalFinishHandle(List<MsgData> reply) =>
        ShowResult(reply.Has(MsgId.ACK_REFTIME_CHANGE), reply, Battle_Result_To_GodAnimal);

    private static bool OnChallengeFinishHandle(List<MsgData> reply)
    {
        Debuger.Log("OnChallengeFinishHandle:");
        var finish = reply.Read<ArenaBattleFinish>(MsgId.ACK_ARENA_FINISH);
        // The winner takes the rival's place: a TargetPos of 12 makes the player's Position 12. A
        // defeat leaves it alone, and so does a TopData not yet loaded.
        if (finish is { BattleWin: true })
            Player.Arena.TopData?.Position = finish.TargetPos;
        // The assignment inside the call both notes where the result leads back to and passes that
        // value on, for a win and a defeat alike.
        if (finish is not null)
            ShowResult(finish.BattleWin, reply, GameData.Ins.SceneTypeEnum = Battle_Result_To_Arena);
        // Runs even if the finish message is missing, so a best rank in the reply is kept although
        // the player is then led out.
        NoteBestRanks(reply);
        return finish is not null;
    }

    private static void NoteBestRanks(List<MsgData> reply)
    {
        // FinishDuel has set mIsTop to false, so without this message it stays false.
        if (reply.Read<ArenaHistoryTop>(MsgId.ACK_ARENA_HISTORY_TOP) is { } best)
        {
            (DataManager.getArenaData().mIsTop, DataManager.getArenaData().mHisTopData) = (true, best);
            Debuger.LogWarning(
                $"ArenaHistoryTop:mIsTop(True),CurPos({best.CurPos}),Diff({best.Diff}),Diamond({best.Diamond})"
            );
        }
        if (reply.Read<ArenaHistoryTop>(MsgId.ACK_CROSS_ARENA_HISTORY_TOP) is { } onlineBest)
        {
            // The rank is kept in two places. TopData may be null and is then skipped, while
            // CrossArena's own copy is always set.
            Player.CrossArena.TopData?.HistoryTop = onlineBest.CurPos;
            Player.CrossArena.HistoryTop = onlineBest.CurPos;
        }
    }

    private static bool OnOnLineChallengeFinishHandle(List<MsgData> reply)
    {
        Debuger.Log("OnChallengeFinishHandle:");
        reply.ForEach(message => Debuger.LogWarning($"OnChallengeFinishHandle:{(int)message.MsgId}"));
        // Without the finish message nothing has been hidden or changed yet, and Report can still
        // lead the player out.
        if (reply.Read<ArenaBattleFinish>(MsgId.ACK_CROSS_ARENA_FINISH) is not { } finish)
            return false;
        if (finish.BattleWin)
        {
            Player.CrossArena.TopData?.Position = finish.TargetPos;
            // Kept for a win only; a defeat leaves the earlier value in place.
            DataManager.getArenaOnlineData().battleFinishData = finish;
        }
        return ShowResult(finish.BattleWin, reply, GameData.Ins.SceneTypeEnum = Battle_Result_To_ArenaOnline);
    }

    /// <summary>The expedition's reply.</summary>
    private static bool OnFinishBattleHandle(List<MsgData> reply)
    {
        if (reply.Read<ExpdBattleFinishMsg>(MsgId.ACK_EXPD_STOP) is not { } finish)
            return false;
        // Taken from the server for both outcomes, before the win is looked at.
        Player.Expd.Progress = finish.Progress;
        if (!finish.Winbattle)
            return ShowResult(false, reply, Battle_Result_To_Crusade);
        // The server's message gives the progress but the wins are counted here, one for each won
        // reply.
        Player.Expd.WinCount++;
        // A win does not pass through ShowResult: the crusade data receives the whole reply
        // instead.
        DataManager.getCrusadeData().OnTreasureHandle(reply);
        return true;
    }

    private static bool OnFinishThousandLayersTowerBattleHandle(List<MsgData> reply)
    {
        if (reply.Read<TowerStop>(MsgId.ACK_TOWER_STOP) is not { } stop)
            return false;
        ShowResult(stop.Win, reply, Battle_Result_To_ThousandLayersTower);
        // Follows the result for a win and a defeat alike.
        DataManager.getQCTdata().UpdatePanelState(false);
        return true;
    }

    private static bool onLabourInsFinishHandle(List<MsgData> reply)
    {
        // Checked before the panels are hidden, so that a bad reply leaves them for ReturnFrom to
        // handle.
        if (!reply.Has(MsgId.ACK_LABOUR_INSTANCE_FINISH))
            return false;
        PanelManage.me.HideAll();
        foreach (var finish in reply.ReadAll<PVEBattleClientFinishMsg>(MsgId.ACK_LABOUR_INSTANCE_FINISH))
            Verify(finish.Result, BattleTargets.GuildStage, nameof(onLabourInsFinishHandle));
        // A guild boss fight leads back through its own result, and nothing before it sets where a result returns
        // to: a replay's victory leaves its own mark there, and the statistics would look for the boss and its guards
        // among the replayed rival's heroes.
        GameData.Ins.SceneTypeEnum = NULL;
        DataManager.getLabourInsFinishData().OnFinishLabourIns(reply);
        return true;
    }

    private static bool onWorldBossFinishHandle(List<MsgData> reply)
    {
        // No message is required here: if the reply holds no boss result, the loop does nothing
        // and OnFinishWorldBoss still gets the reply.
        PanelManage.me.HideAll();
        foreach (var finish in reply.ReadAll<PVEBattleClientFinishMsg>(MsgId.ACK_WORLD_BOSS_INSTANCE_FINISH))
        {
            // If the reply holds several results, the last one's damage stands.
            DataManager.getWordBossData().curdamage = UiWorldBossData.OwnDamage(finish.Result);
            Verify(finish.Result, finish.InstanceId, nameof(onWorldBossFinishHandle));
        }
        DataManager.getWordBossData().OnFinishWorldBoss(reply);
        return true;
    }

    /// <summary>Compares the server's replay of a battle against monsters with what the client showed.</summary>
    private static void Verify(PVEBattleResultData? server, int target, string handler)
    {
        // The client's side is filled from the battle client, so this must run while that client
        // still holds the finished battle.
        PVEBattleResultData own = new();
        Client.FillPVEBattleResult(own);
        var difference = "";
        // Without a server result there is nothing to compare. IsEqual describes through the ref
        // argument what differs, for the log below.
        if (server is null || PVEBattleResultData.IsEqual(own, server, ref difference))
            return;

        // A difference is reported and logged, and the handler then goes on with the server's
        // reply as usual.
        Manager.ReportDifference(target, own);
        Debuger.LogError(
            $"Error: {handler}.clientPveResultData != serverPveResultData !___{difference}"
                + $"\r\nLocalResult:{BattleResults.ShowPVEResultData(own)}"
                + $"\r\nServerResult:{BattleResults.ShowPVEResultData(server)}"
        );
    }
}
