using static Lanternfall.Battle.BattleType;
using static Lanternfall.Client.BattleTargets;

namespace Lanternfall.Client;

/// <summary>Turns the chosen lineup into a battle, in every mode, and reports the battle's end to the server.</summary>
public sealed partial class BattleStartEndData : Singleton<BattleStartEndData>
{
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

    private BattleType currentBattleType;

    /// <summary>The battle was ended by force, and so has no result of the simulation's.</summary>
    public bool IsStrengthBattleOver { get; set; }

    private static Player Player => UserData.Player;
    private static BattleManageController Manager => BattleManageController.Instance;

    /// <summary>Asks the server for a battle with the lineup in <see cref="GameData.m_gridTempArr"/>.</summary>
    /// <param name="onFailure">Called when no battle follows. The player has been told why.</param>
    public void StartBattle(GridType gridType, Action? onFailure = null)
    {
        GameData.Ins.mBuffDefeat = 0;
        IsStrengthBattleOver = false;
        NoteTarget(gridType);
        if (StartRequestOf(gridType) is not var (battleType, path, args))
            return;

        LineupKeys.Of(gridType, mFirstIndex)?.Store(GameData.Ins.m_gridTempArr, GameData.Ins.mCurrentGridSelectGodId);
        currentBattleType = battleType;
        HttpMgr.SendMsg(path, args, reply => OnStartReply(reply, onFailure), onFailure);
    }

    private void NoteTarget(GridType gridType)
    {
        var game = GameData.Ins;
        switch (gridType)
        {
            case GridType.InstanceGrid:
                game.m_UnlockAnimalIndex = Player.HasCleared(game.currentInsanceId) ? GameData.NothingToUnlock : 0;
                break;
            case GridType.TrialGrid or GridType.TrainGrid or GridType.GodAnimalGrid:
                (mFirstIndex, mSecondIndex) = Activity;
                break;
            case GridType.LabourIns:
                (mFirstIndex, mSecondIndex) = (GuildBoss.OpenId - GuildStageBase, GuildBoss.BossId);
                break;
            case GridType.CrusadeGrid:
                Player.Expd.Embattle = UtilsGrid.CreateBattleGrid(game.m_gridTempArr, UtilsGrid.NoGodChosen);
                break;
            case GridType.ThousandLayersTower:
                DataManager.getQCTdata().m_gridTempArr = [.. game.m_gridTempArr];
                break;
        }
    }

    /// <summary>A lineup as requests carry it: each group's slots joined by "-", zeros kept; the chosen god last but one.</summary>
    public static UrlParam[] LineupParams(int[] grid) =>
        [
            ("heros", Joined(grid[UtilsGrid.Heroes])),
            ("animals", Joined(grid[UtilsGrid.Gods])),
            ("ba", GameData.Ins.mCurrentGridSelectGodId),
            ("helps", Joined(grid[UtilsGrid.FirstAids.Start..])),
        ];

    private static string Joined(int[] ids) => string.Join('-', ids);

    /// <returns>Null for a lineup that only defends.</returns>
    private (BattleType Type, string Path, UrlParam[] Args)? StartRequestOf(GridType gridType)
    {
        var grid = GameData.Ins.m_gridTempArr;
        UrlParam[] fighters = [.. LineupParams(grid)[..^1]];
        UrlParam aids = LineupParams(grid)[^1];

        return gridType switch
        {
            GridType.InstanceGrid => (BattleType_None, ReqURL.INSTANCE_START, At(CampaignStage)),
            GridType.TrialGrid => (BattleType_Trial, ReqURL.TRIAL_START, At(NotedStage(BattlePveType.TrialType))),
            GridType.TrainGrid => (BattleType_Trian, ReqURL.TRIAN_START, At(NotedStage(BattlePveType.CoinAndExpType))),
            GridType.GodAnimalGrid => (
                BattleType_GodAnimal,
                ReqURL.GODANIMAL_START,
                At(NotedStage(BattlePveType.GodAnimalType))
            ),
            GridType.LabourIns => (
                BattleType_LabourIns,
                ReqURL.LABOUR_BATTLEFIGHT,
                At(NotedStage(BattlePveType.LabourType))
            ),
            GridType.HeroTrain => (BattleType_HeroTrain, ReqURL.HERO_START_START, At(HeroTraining)),
            GridType.ArenaChallengeGrid => (
                BattleType_Arena,
                ReqURL.ARENA_START,
                At(("pid", ArenaRival.Id), ("pos", ArenaRival.Rank))
            ),
            GridType.ArenaOnlineGridAttack => (
                BattleType_ArenaOnLine,
                ReqURL.CROSS_BATTLE_START,
                At(("pid", OnlineRival.Id), ("pos", OnlineRival.Rank))
            ),
            GridType.CrusadeGrid => (
                BattleType_Exped,
                ReqURL.EXPD_START,
                At(("id", Expedition.Id), ("flag", Expedition.Flag))
            ),
            GridType.EscortLandGrid => (
                BattleType_EscortLand,
                ReqURL.ESCORTLAND_START,
                At(("id", BattleTargets.Island.Id), ("force", BattleTargets.Island.Force))
            ),
            GridType.EscortShipGrid => (BattleType_EscortShip, ReqURL.ESCORTSHIP_START, At(("pid", BoatOwner))),
            GridType.ThousandLayersTower => (
                BattleType_ThousandLayersTower,
                ReqURL.QCT_FIGHT_STAR,
                At(("id", Player.Tower.OneceProgress), ("mode", TowerEnemy == 3 ? 2 : TowerEnemy))
            ),
            GridType.WorldBossGrid => (
                BattleType_WorldBoss,
                ReqURL.WORLDBOSS_BATTLE_START,
                [.. fighters, ("assist", DataManager.getGridData().IsUpDamage ? 1 : 0), aids]
            ),
            GridType.TourneyGrid => (
                BattleType_Tourney,
                ReqURL.TOURNEY_FIGHT,
                [.. Player.Tourney.ReadyCards.Select((id, turn) => new UrlParam($"id{turn + 1}", id))]
            ),
            _ => null,
        };

        UrlParam[] At(params UrlParam[] target) => [.. target, .. fighters, aids];
    }

    private UrlParam[] NotedStage(BattlePveType type) => Stage(type, mFirstIndex, mSecondIndex);

    private void OnStartReply(List<MsgData> reply, Action? onFailure)
    {
        var start =
            currentBattleType == BattleType_Tourney ? OnTourneyBattleStartBack(reply)
            : BattleClient.HasMonsterWaves(currentBattleType) ? OnPVEBattleStartBackClient(reply)
            : OnPVPBattleClientStartBack(reply);
        if (start is null)
        {
            ShowBadReply();
            onFailure?.Invoke();
            return;
        }

        PanelManage.me.HideAll();
        start.battleType = currentBattleType;
        Manager.StartBattle(
            start,
            currentBattleType == BattleType_Tourney ? DataManager.getTourneyData().OnBattleBreak : OnBattleClientOver
        );
    }

    private static BattleStartData? OnPVEBattleStartBackClient(List<MsgData> reply)
    {
        if (reply.Read<PVEBattleClientStartMsg>(MsgId.ACK_START_INSTANCE) is not { PveStruct: { } sides } message)
            return null;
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
        Manager.SetRewardNetData(reply);
        DataManager.getTourneyData().KeepFightReply(reply);
        return new() { pvpData = fight.PvpStruct, pvpResultData = fight.Result };
    }

    private static BattleStartData? OnPVPBattleClientStartBack(List<MsgData> reply)
    {
        Debuger.Log("OnPVPBattleClientStartBack:" + reply.Count);
        if (reply.Read<ArenaOnLineBattleStartBack>(MsgId.ACK_CROSS_ARENA_VALUE) is { } standing)
            DataManager.getArenaOnlineData().OnDuelPaid(standing);

        var message = reply.Find(one => DuelStarts.Contains(one.MsgId)) ?? reply.GetSingleData(MsgId.ACK_EXPD_START);
        if (message?.Read<PVPBattleClientStartMsg>() is not { PvpStruct: not null } duel)
            return null;
        Debuger.Log(message.Data);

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
                Player.Tower.HardMode = message.Read<PVPBattleClientTower>().HardMode;
                break;
        }
        if (message.MsgId is not (MsgId.ACK_EXPD_START or MsgId.ACK_TOWER_START))
            Debuger.LogWarning($"{duel.Result}");
        return new() { pvpData = duel.PvpStruct, pvpResultData = duel.Result };
    }

    private static void ShowBadReply() => GameData.ShowTips(StringManager.GetById(NetworkFault));
}
