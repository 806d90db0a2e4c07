/*
 * Starts battles in every mode that ModeOf knows. StartBattle notes the lineup and target, and the
 * mode's sender builds a request that Send posts. OnStartReply picks one of three readers by
 * currentBattleType and gives the resulting BattleStartData to Manager, along with the callback
 * for the battle's end, which is where the finish requests begin. The instance is shared and keeps
 * the lineup texts, the page and stage, the mode and the failure callback of the latest start, so
 * these must be set before the sender runs.
 */
using static Lanternfall.Battle.BattleType;
using static Lanternfall.Client.BattleTargets;

namespace Lanternfall.Client;

/// <summary>Turns the chosen lineup into a battle, in every mode, and reports the battle's end to the server.</summary>
public sealed partial class BattleStartEndData : Singleton<BattleStartEndData>
{
    /// <summary>
    /// Taken off the guild's OpenId to get the page that requests carry. GuildStage in
    /// BattleTargets works with the full OpenId instead.
    /// </summary>
    private const int GuildStageBase = 300;

    /// <summary>The messages that start a battle between lineups.</summary>
    private static readonly MsgId[] DuelStarts =
    [
        MsgId.ACK_ARENA_START,
        MsgId.ACK_CROSS_ARENA_START,
        MsgId.ACK_SEAWAY_ATTACK_ISLAND_START,
        MsgId.ACK_SEAWAY_ROB_BOAT_START,
        MsgId.ACK_TOWER_START,
    ];

    // The page and stage of a trial or a guild instance, kept from the start request to the finish request.
    private int mFirstIndex;
    private int mSecondIndex;

    /// <summary>
    /// Set by StartBattle before the request goes out. OnStartReply uses it to choose the reader
    /// and the end callback, and stamps it on the battle.
    /// </summary>
    private BattleType currentBattleType;

    /// <summary>The battle was ended by force, and so has no result of the simulation's.</summary>
    public bool IsStrengthBattleOver { get; set; }

    private static Player Player => UserData.Player;
    private static BattleManageController Manager => BattleManageController.Instance;

    /// <summary>The lineup of the last start request: the six heroes, the five gods and the ten aids, by "-".</summary>
    public string herosEmbattle { get; private set; } = "";

    public string animalsEmbattle { get; private set; } = "";
    public string helpsEmbattle { get; private set; } = "";

    /// <summary>The god chosen to act in the battle.</summary>
    public int m_selectEmbattleGodId { get; private set; }

    /// <summary>Asks the server for a battle with the lineup in <see cref="GameData.m_gridTempArr"/>.</summary>
    /// <param name="onFailure">Called when no battle follows. The player has been told why.</param>
    public void StartBattle(GridType gridType, Action? onFailure = null)
    {
        var game = GameData.Ins;
        // Cleared for every mode, because only a start reply with monster waves sets it again;
        // otherwise the last battle's value would carry over.
        game.mBuffDefeat = 0;
        IsStrengthBattleOver = false;
        FillEmbattle(game.m_gridTempArr);
        // Must come before LineupKeys.Of and before the sender, since both use the page noted
        // here.
        NoteTarget(gridType);
        // A lineup that only defends stops here: no request is sent, the lineup is not stored, and
        // onFailure is not called. Its texts have still been filled, so they can be read
        // afterwards.
        if (ModeOf(gridType) is not var (battleType, sender))
            return;

        LineupKeys.Of(gridType, mFirstIndex)?.Store(game.m_gridTempArr, game.mCurrentGridSelectGodId);
        currentBattleType = battleType;
        // Must be set before the sender runs, because Send takes it from the field.
        _onStartFailure = onFailure;
        sender();
    }

    /// <summary>A lineup as requests carry it: each group's slots joined by "-", zeros kept; the chosen god last but one.</summary>
    public static UrlParam[] LineupParams(int[] grid) =>
        [
            ("heros", Joined(grid[UtilsGrid.Heroes])),
            ("animals", Joined(grid[UtilsGrid.Gods])),
            ("ba", GameData.Ins.mCurrentGridSelectGodId),
            ("helps", Joined(grid[UtilsGrid.FirstAids.Start..])),
        ];

    /// <summary>
    /// The place in the text tells the slot, so an empty slot must stay as 0: the ids 101, 0 and
    /// 103 give "101-0-103".
    /// </summary>
    private static string Joined(int[] ids) => string.Join('-', ids);

    /// <summary>
    /// Carries the callback from StartBattle to Send, because the senders take no arguments.
    /// </summary>
    private Action? _onStartFailure;

    /// <summary>
    /// The texts are fixed at this moment, so later changes to the grid do not reach the request.
    /// The aids run from their first slot to the end of the array.
    /// </summary>
    private void FillEmbattle(int[] grid) =>
        (herosEmbattle, animalsEmbattle, helpsEmbattle) = (
            Joined(grid[UtilsGrid.Heroes]),
            Joined(grid[UtilsGrid.Gods]),
            Joined(grid[UtilsGrid.FirstAids.Start..])
        );

    private void NoteTarget(GridType gridType)
    {
        switch (gridType)
        {
            // These three modes share one selection in the activity data, so their page and stage
            // are read in the same way.
            case GridType.TrialGrid or GridType.TrainGrid or GridType.GodAnimalGrid:
                (mFirstIndex, mSecondIndex) = Activity;
                break;
            // An OpenId of 302 with boss 4 gives page 2 and stage 4, which NotedStage sends as cid
            // 2 and index 4.
            case GridType.LabourIns:
                (mFirstIndex, mSecondIndex) = (GuildBoss.OpenId - GuildStageBase, GuildBoss.BossId);
                break;
            case GridType.ThousandLayersTower:
                // Spread into a new collection, so that later edits of the shared grid do not
                // change the tower's own lineup.
                DataManager.getQCTdata().m_gridTempArr = [.. GameData.Ins.m_gridTempArr];
                break;
        }
    }

    /// <returns>Null for a lineup that only defends.</returns>
    private (BattleType Type, Action Sender)? ModeOf(GridType gridType) =>
        gridType switch
        {
            GridType.InstanceGrid => (BattleType_None, StartInstanceBattle),
            GridType.ArenaChallengeGrid => (BattleType_Arena, SendChallengeMsg),
            GridType.ArenaOnlineGridAttack => (BattleType_ArenaOnLine, SendChallengeOnLineMsg),
            GridType.CrusadeGrid => (BattleType_Exped, SendExpedBattleMsg),
            GridType.TrialGrid => (BattleType_Trial, TrialStart),
            GridType.TrainGrid => (BattleType_Trian, TrianStart),
            GridType.GodAnimalGrid => (BattleType_GodAnimal, SendGodAnimalStart),
            GridType.EscortLandGrid => (BattleType_EscortLand, SendEscortSnatchLand),
            GridType.EscortShipGrid => (BattleType_EscortShip, SendEscortSnatchShip),
            GridType.TourneyGrid => (BattleType_Tourney, SendTourneyBattleStart),
            GridType.LabourIns => (BattleType_LabourIns, SendLabourInsBattleStart),
            GridType.HeroTrain => (BattleType_HeroTrain, StartHeroTrainBattle),
            GridType.WorldBossGrid => (BattleType_WorldBoss, StartWorldBossBattle),
            GridType.ThousandLayersTower => (BattleType_ThousandLayersTower, StartThousandLayersTowerBattle),
            _ => null,
        };

    private void StartInstanceBattle()
    {
        var game = GameData.Ins;
        // A stage that was already cleared has nothing to unlock; any other starts at index 0. It
        // is set before the request, while the old clearing record still stands.
        game.m_UnlockAnimalIndex = Player.HasCleared(game.currentInsanceId) ? GameData.NothingToUnlock : 0;
        Send(ReqURL.INSTANCE_START, [.. CampaignStage, .. Embattle()]);
    }

    private void SendChallengeMsg() =>
        Send(ReqURL.ARENA_START, [("pid", ArenaRival.Id), ("pos", ArenaRival.Rank), .. Embattle()]);

    private void SendChallengeOnLineMsg() =>
        Send(ReqURL.CROSS_BATTLE_START, [("pid", OnlineRival.Id), ("pos", OnlineRival.Rank), .. Embattle()]);

    private void SendExpedBattleMsg()
    {
        // The expedition remembers its lineup without a chosen god, and does so before the server
        // has answered. The request still carries the chosen god, through Embattle.
        Player.Expd.Embattle = UtilsGrid.CreateBattleGrid(GameData.Ins.m_gridTempArr, UtilsGrid.NoGodChosen);
        Send(ReqURL.EXPD_START, [("id", Expedition.Id), ("flag", Expedition.Flag), .. Embattle()]);
    }

    private void TrialStart() => Send(ReqURL.TRIAL_START, [.. NotedStage(BattlePveType.TrialType), .. Embattle()]);

    private void TrianStart() => Send(ReqURL.TRIAN_START, [.. NotedStage(BattlePveType.CoinAndExpType), .. Embattle()]);

    private void SendGodAnimalStart() =>
        Send(ReqURL.GODANIMAL_START, [.. NotedStage(BattlePveType.GodAnimalType), .. Embattle()]);

    /// <summary>
    /// Without a noted island the id goes out as 0.
    /// </summary>
    private void SendEscortSnatchLand() =>
        Send(
            ReqURL.ESCORTLAND_START,
            [("id", BattleTargets.Island.Id), ("force", BattleTargets.Island.Force), .. Embattle()]
        );

    private void SendEscortSnatchShip() => Send(ReqURL.ESCORTSHIP_START, [("pid", BoatOwner), .. Embattle()]);

    /// <summary>
    /// The tourney sends its own ready cards, not the grid's lineup. Turns count from 1 in the
    /// names: cards 7 and 9 go out as id1=7 and id2=9.
    /// </summary>
    private void SendTourneyBattleStart() =>
        Send(
            ReqURL.TOURNEY_FIGHT,
            [.. Player.Tourney.ReadyCards.Select((id, turn) => new UrlParam($"id{turn + 1}", id))]
        );

    private void SendLabourInsBattleStart() =>
        Send(ReqURL.LABOUR_BATTLEFIGHT, [.. NotedStage(BattlePveType.LabourType), .. Embattle()]);

    private void StartHeroTrainBattle() => Send(ReqURL.HERO_START_START, [.. HeroTraining, .. Embattle()]);

    /// <summary>
    /// Built from Fighters instead of Embattle because assist stands between the god and the helps.
    /// No boss is named.
    /// </summary>
    private void StartWorldBossBattle() =>
        Send(
            ReqURL.WORLDBOSS_BATTLE_START,
            [.. Fighters(), ("assist", DataManager.getGridData().IsUpDamage ? 1 : 0), ("helps", helpsEmbattle)]
        );

    /// <summary>
    /// An enemy index of 3 is sent as mode 2; any other index is sent unchanged, so 1 stays 1.
    /// </summary>
    private void StartThousandLayersTowerBattle() =>
        Send(
            ReqURL.QCT_FIGHT_STAR,
            [("id", Player.Tower.OneceProgress), ("mode", TowerEnemy == 3 ? 2 : TowerEnemy), .. Embattle()]
        );

    /// <summary>The heroes, the gods and the god chosen to act, as every sender but the tourney's carries them.</summary>
    private UrlParam[] Fighters()
    {
        // Building the parameters also records the chosen god, so m_selectEmbattleGodId matches
        // what was sent. A tourney start does not pass here and leaves the earlier value.
        m_selectEmbattleGodId = GameData.Ins.mCurrentGridSelectGodId;
        return [("heros", herosEmbattle), ("animals", animalsEmbattle), ("ba", m_selectEmbattleGodId)];
    }

    private UrlParam[] Embattle() => [.. Fighters(), ("helps", helpsEmbattle)];

    private void Send(string path, UrlParam[] args)
    {
        // Copied to a local so that the reply calls the callback of its own request, even if
        // another start has replaced the field by then.
        var onFailure = _onStartFailure;
        HttpMgr.SendMsg(path, args, reply => OnStartReply(reply, onFailure), onFailure);
    }

    /// <summary>
    /// Used by start and finish requests alike, so that both name the same stage. The indices must
    /// therefore not change while the battle runs.
    /// </summary>
    private UrlParam[] NotedStage(BattlePveType type) => Stage(type, mFirstIndex, mSecondIndex);

    private void OnStartReply(List<MsgData> reply, Action? onFailure)
    {
        // The tourney is tested first, then the modes with monster waves; the rest are read as
        // duels. Each reader returns null if the message it needs, or the sides in it, are
        // missing.
        var start =
            currentBattleType == BattleType_Tourney ? OnTourneyBattleStartBack(reply)
            : BattleClient.HasMonsterWaves(currentBattleType) ? OnPVEBattleStartBackClient(reply)
            : OnPVPBattleClientStartBack(reply);
        if (start is null)
        {
            // The tip comes before the callback, which may then rely on the player having been
            // told. The panels are not hidden on this path.
            ShowBadReply();
            onFailure?.Invoke();
            return;
        }

        PanelManage.me.HideAll();
        // The readers leave the mode out, so it must be set before Manager gets the battle.
        start.battleType = currentBattleType;
        // This callback links start and finish: OnBattleClientOver will report the battle, while a
        // tourney goes to its own data object.
        Manager.StartBattle(
            start,
            currentBattleType == BattleType_Tourney ? DataManager.getTourneyData().OnBattleBreak : OnBattleClientOver
        );
    }

    private static BattleStartData? OnPVEBattleStartBackClient(List<MsgData> reply)
    {
        // The pattern fails both for a missing message and for one without sides.
        if (reply.Read<PVEBattleClientStartMsg>(MsgId.ACK_START_INSTANCE) is not { PveStruct: { } sides } message)
            return null;
        // Replaces the 0 that StartBattle set.
        GameData.Ins.mBuffDefeat = sides.DefeatBuff;
        return new()
        {
            instanceId = message.InstanceId,
            pveData = sides,
            DropPacks = message.DropPacks,
        };
    }

    private static BattleStartData? OnTourneyBattleStartBack(List<MsgData> reply)
    {
        if (reply.Read<TourneyFight>(MsgId.ACK_TOURNEY_FIGHT) is not { PvpStruct: not null } fight)
            return null;
        // The tourney's result is already in this reply, so the reply is handed on for its rewards
        // and kept for later.
        Manager.SetRewardNetData(reply);
        DataManager.getTourneyData().KeepFightReply(reply);
        return new() { pvpData = fight.PvpStruct, pvpResultData = fight.Result };
    }

    private static BattleStartData? OnPVPBattleClientStartBack(List<MsgData> reply)
    {
        Debuger.Log("OnPVPBattleClientStartBack:" + reply.Count);
        // The standing is optional and is handled before the duel is looked for, so it takes
        // effect even if no battle follows.
        if (reply.Read<ArenaOnLineBattleStartBack>(MsgId.ACK_CROSS_ARENA_VALUE) is { } standing)
            DataManager.getArenaOnlineData().OnDuelPaid(standing);

        // The first of the listed messages wins, and the expedition's start is looked for only if
        // none of them is there.
        var message = reply.Find(one => DuelStarts.Contains(one.MsgId)) ?? reply.GetSingleData(MsgId.ACK_EXPD_START);
        if (message?.Read<PVPBattleClientStartMsg>() is not { PvpStruct: not null } duel)
            return null;
        Debuger.Log(message.Data);

        // A lost sea fight matches no case, so it keeps no rewards and does not count as a robbed
        // boat. The arenas hand over their reply whatever the outcome.
        switch (message.MsgId)
        {
            case MsgId.ACK_SEAWAY_ROB_BOAT_START when duel.Result.WinBattle:
                Player.Seaway.TotalRobBoatTimes++;
                Manager.SetRewardNetData(reply);
                break;
            case MsgId.ACK_SEAWAY_ATTACK_ISLAND_START when duel.Result.WinBattle:
            case MsgId.ACK_ARENA_START or MsgId.ACK_CROSS_ARENA_START:
                Manager.SetRewardNetData(reply);
                break;
            case MsgId.ACK_TOWER_START:
                DataManager.getQCTdata().isInitSceneCs = false;
                // The same message is read a second time in the tower's own shape, which holds the
                // HardMode that the duel's shape is not asked for.
                Player.Tower.HardMode = message.Read<PVPBattleClientTower>().HardMode;
                break;
        }
        if (message.MsgId is not (MsgId.ACK_EXPD_START or MsgId.ACK_TOWER_START))
            Debuger.LogWarning($"{duel.Result}");
        return new() { pvpData = duel.PvpStruct, pvpResultData = duel.Result };
    }

    /// <summary>
    /// Shared by both directions: a start that brings no battle and a finish whose reply opens no
    /// result.
    /// </summary>
    private static void ShowBadReply() => GameData.ShowTips(StringManager.GetById(NetworkFault));
}
