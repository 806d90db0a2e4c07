/*
 * Ends a battle on the client and reports it to whoever started it. EndBattle stops play and
 * clears the screen, then branches: a win or loss takes the client's own result and may compare it
 * with the server's, a break leaves the stage, and a skip puts the server's result on the field.
 * CallBack closes each of these ways, but after a skip it is reached through BattleSkipHandle or,
 * on a win, through Cheer. The server's result must therefore be in place before a skip or a
 * comparison.
 */
using static Lanternfall.Battle.BattleType;
using static Lanternfall.Client.AudioManager;

namespace Lanternfall.Client;

public sealed partial class BattleManageController
{
    /// <summary>The one card that speaks after a skipped win.</summary>
    private const int SkipSpeakerId = 1;

    /// <summary>Stops the battle on screen, settles it by the way it ended, and calls the over callback.</summary>
    public void EndBattle(BattleResultType resultType)
    {
        Client.QuitBattle();
        // Pause is a factor of 0 on the time scale, so a battle ended while paused would otherwise
        // leave the game's time standing still.
        Client.SetPlayPause(BattlePlayPause.Play);
        // Emptied before TakeOwnResult may fill it, so no figures of an earlier battle remain
        // after a break or a skip.
        m_pvpCurResultData.Reset();
        // An existing result keeps its other values and changes just the way it ended; without
        // one, a new result is made from the current battle.
        battleResultData = (battleResultData ?? new(currentBattleData, resultType)) with
        {
            battleResultType = resultType,
        };
        Client.bullets.Reset();
        Client.m_EffectManager.ClearEffects();
        ObjectsPoolMgr.me.RemoveAll();
        PanelManage.me.HideAll();
        AudioManager.me.RemoveAll();

        switch (resultType)
        {
            case BattleResultType.BattleSucceed or BattleResultType.BattleFailed:
                TakeOwnResult();
                break;
            case BattleResultType.BattleBreak:
                LeaveStage();
                break;
            case BattleResultType.BattleSkip:
                if (Client.IsHostCheckBattleType())
                    BattleSkipHandle();
                // Returns before the common callback, because the skip makes its own, which on a
                // win has to wait for the cheer.
                return;
        }
        CallBack(resultType);
    }

    /// <summary>Leaves the battle's stage for the empty scene.</summary>
    public void LeaveStage()
    {
        // Called here as well as in the skip, since this method is public and can run without
        // EndBattle.
        LeaveBattle();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.Null, GameData.DefSceneName);
        if (Client.battleType != BattleType_ThousandLayersTower)
            return;
        // The tower's state is set to its floor view before the call that goes back to the earlier
        // panel.
        var tower = DataManager.getQCTdata();
        (tower.stateIndex, tower.IsFromActivity) = (QianCengTaData.ShowFloor, true);
        PanelManage.me.BackPrevPanelDel(1);
    }

    /// <summary>Tells the server that the client's replay ended otherwise than its own. The outcome stands.</summary>
    public void ReportDifference(long target, object clientResult) =>
        HttpMgr.SendMsg(
            ReqURL.BATTLE_VERIFY,
            [
                ("type", (int)currentBattleData.battleType),
                ("target", target),
                ("result", MsgJson.JsonSerializeObject(clientResult)),
            ],
            _ => { }
        );

    private static void LeaveBattle()
    {
        BattleClientSystem.GetInstance?.OnEventBattleExit();
        foreach (var channel in new[] { ChannelName.Dialogue, ChannelName.SkillSound, ChannelName.Sound })
            AudioManager.me.StopChannel(channel);
    }

    private void CallBack(BattleResultType resultType)
    {
        // The field is cleared before the call, so the callback runs once, and a new one that it
        // registers for a next battle is not wiped afterwards.
        var callback = cbBattleOver;
        cbBattleOver = null;
        callback?.Invoke(battleResultData ?? new(currentBattleData, resultType));
    }

    private void TakeOwnResult()
    {
        // A replay is not compared again. In the second test the "or" belongs to the type pattern,
        // so the strength-battle condition applies to the expedition and the tower alike. In the
        // remaining cases the own result stays as EndBattle reset it.
        if (Client.IsHostCheckBattleType() && !Client.replay)
        {
            Client.FillPVPBattleResult(m_pvpCurResultData);
            CompareWithServer();
        }
        else if (
            Client.battleType is BattleType_Exped or BattleType_ThousandLayersTower
            && !BattleStartEndData.me.IsStrengthBattleOver
        )
            Client.FillPVPBattleResult(m_pvpCurResultData);
    }

    private void CompareWithServer()
    {
        var own = m_pvpCurResultData;
        Debuger.LogWarning(
            $"EndBattle.m_pvpCurResultData:WinBattle({own.WinBattle}),Star({own.Star}),"
                + $"TotalRounds({own.TotalRounds}),TotalSteps({own.TotalSteps})"
        );
        var difference = "";
        // IsEqual receives the text by reference, and the error log below prints it as the reason
        // for the mismatch.
        if (PVPBattleResultData.IsEqual(own, m_pvpServerResultData, ref difference))
            return;

        var target = BattleTargets.ArenaRival.Id;
        ReportDifference(target, own);
        Debuger.LogError(
            $"Error: m_pvpCurResultData != m_pvpServerResultData ! target({target}),battleType({Client.battleType})___{difference}"
                + $"\r\nLocalResult:{BattleResults.ShowPVPResultData(own)}"
                + $"\r\nServerResult:{BattleResults.ShowPVPResultData(m_pvpServerResultData)}"
        );
    }

    /// <summary>Shows the server's outcome on the field at once.</summary>
    private void BattleSkipHandle()
    {
        // Leaves the battle but not its scene, because the outcome is still to be shown on the
        // field.
        LeaveBattle();
        var result = m_pvpServerResultData;
        // The list outlives a battle, so stations from an earlier skip must go first.
        SelfLiveRoleIds.Clear();
        DataManager.getDamagePaiHangData().GetDamageData(result.Statistics);
        SelfLiveRoleIds.AddRange(Settle(result.Self, 0).Select(role => role.roleIndex));
        // The enemies are settled for their effect on the field; their survivors are not kept.
        Settle(result.Target, BattleClient.FirstEnemy);
        // On a win the callback comes from Cheer, which is handed to InvokeFun with the value
        // Gather returns; on a loss it comes at once.
        if (result.WinBattle)
            Game.Ins.InvokeFun(Cheer, VictoryPose.Gather(LiveRoles));
        else
            CallBack(BattleResultType.BattleSkip);
    }

    /// <summary>The own stations still standing after a skip.</summary>
    public List<int> SelfLiveRoleIds { get; } = [];

    /// <summary>
    /// Looks the roles up anew at each read and drops stations that are empty by then.
    /// </summary>
    private List<ClientRole> LiveRoles =>
        [.. SelfLiveRoleIds.Select(station => Client.roles[station]).OfType<ClientRole>()];

    /// <returns>Those of the side who still stand.</returns>
    private static List<ClientRole> Settle(List<Net.CardResultData> side, int firstStation)
    {
        List<ClientRole> survivors = [];

        // A result lists only the stations that are taken, so a card's place in it is not its station.
        foreach (var role in Client.RolesAt(firstStation, BattleClient.CampSize))
        {
            // With stations 0, 2 and 5 taken, the card of station 2 may be the second entry, so
            // the match goes by card id. A role without an entry is left as it is.
            if (side.Find(entry => entry?.Id == role.data.Id) is not { } card)
                continue;
            // Health 0 in the result kills the role on screen. A role with health left counts as a
            // survivor if it is in battle, and loses its buffs.
            if (card.Hp == 0)
                role.ExpdBattleToDeath();
            else if (role.isInBattle)
            {
                role.ClearAllBuff();
                survivors.Add(role);
            }
        }
        return survivors;
    }

    private void Cheer()
    {
        var survivors = LiveRoles;
        // The pattern also covers a null pick; any other speaker stays silent, and the survivors
        // cheer all the same.
        if (VictoryPose.PickSpeaker(survivors) is { data.Id: SkipSpeakerId } speaker)
            VictoryPose.Speak(speaker);
        VictoryPose.Cheer(survivors);
        CallBack(BattleResultType.BattleSkip);
    }
}
