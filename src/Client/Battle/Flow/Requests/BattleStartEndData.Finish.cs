using static Lanternfall.Battle.BattleType;
using static Lanternfall.Client.BattleTargets;
using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

public sealed partial class BattleStartEndData
{
    private const int NetworkFault = 433;

    /// <summary>Only the modes that the server replays send the player's inputs.</summary>
    private static readonly UrlParam NoInputs = ("queue", BigSkillProcess.Join([]));

    private static BattleClient Client => BattleClient.me;
    private static UrlParam Stars => ("star", Manager.GetPVEResultData().star);

    private static UrlParam[] Inputs =>
        [
            ("queue", MsgJson.JsonSerializeObject(Manager.GetPVEManualQueue())),
            ("callAnimalStep", Manager.GetCallAnimalStep()),
        ];

    /// <summary>Leaves the battle, or reports it and lets the reply open the result.</summary>
    public void OnBattleClientOver(BattleResultData battleResult)
    {
        var (type, end) = (battleResult.battleData.battleType, battleResult.battleResultType);
        Debuger.LogWarning("OnBattleClientOver:" + end);
        if (end == BattleResultType.BattleBreak)
            ReturnFrom(type);
        else if (end != BattleResultType.BattleSkip || BattleClient.IsHostCheckBattleType(type))
            Finish(type, isWin: end == BattleResultType.BattleSucceed);
    }

    /// <summary>Goes back to the screen that the mode's lineup was opened from.</summary>
    private static void ReturnFrom(BattleType type)
    {
        var panels = PanelManage.me;
        switch (type)
        {
            case BattleType_None or BattleType_Trial or BattleType_Trian or BattleType_GodAnimal:
                panels.BackPrevPanelDel(1);
                Game.GoBack(PanelID.Null);
                break;
            case BattleType_LabourIns or BattleType_HeroTrain or BattleType_WorldBoss or BattleType_ThousandLayersTower:
                Game.GoBack(PanelID.Null);
                break;
            case BattleType_Exped:
                panels.BackPrevPanelDel(1);
                ExpedBeforeBattle.me.ReturnExpedBefore();
                break;
            case BattleType_Arena:
                Game.Open(PanelID.ArenaPanel);
                panels.BackPrevPanelDel(2);
                break;
            case BattleType_ArenaOnLine:
                panels.BackPrevPanelDel(2);
                break;
            case BattleType_EscortLand or BattleType_EscortShip:
                Game.Ins.SwitchPanel(
                    SwitchPanelType.SwitchPanelAndClearScene,
                    PanelID.SeaRoute,
                    GameData.SeaWaySceneName
                );
                panels.BackPrevPanelDel(1);
                break;
        }
    }

    private void Finish(BattleType type, bool isWin)
    {
        switch (type)
        {
            case BattleType_None:
                FinishInstanceBattleClient(ReqURL.INSTANCE_FINISH, [.. CampaignStage, NoInputs], isWin);
                break;
            case BattleType_HeroTrain:
                FinishInstanceBattleClient(ReqURL.HERO_START_FINISH, HeroTraining, isWin);
                break;
            case BattleType_Trial:
                Report(
                    ReqURL.TRIAL_FINISH,
                    [.. NotedStage(BattlePveType.TrialType), Stars, NoInputs],
                    TrialReply(Battle_Result_To_Trial)
                );
                break;
            case BattleType_Trian:
                Report(
                    ReqURL.TRIAN_FINISH,
                    [Stars, .. NotedStage(BattlePveType.CoinAndExpType), NoInputs],
                    TrialReply(Battle_Result_To_Trian)
                );
                break;
            case BattleType_GodAnimal:
                Report(
                    ReqURL.GODANIMAL_FINISH,
                    [Stars, .. NotedStage(BattlePveType.GodAnimalType), NoInputs],
                    TrialReply(Battle_Result_To_GodAnimal)
                );
                break;
            case BattleType_Arena:
                FinishArenaBattleClient(ReqURL.ARENA_FINISH, ArenaRival.Id, OnChallengeFinishHandle);
                break;
            case BattleType_ArenaOnLine:
                FinishArenaBattleClient(ReqURL.CROSS_BATTL_FINISH, OnlineRival.Id, OnOnLineChallengeFinishHandle);
                break;
            case BattleType_EscortLand or BattleType_EscortShip:
                FinishSeaFight(
                    type == BattleType_EscortLand ? Battle_Result_To_SeawayLand : Battle_Result_To_SeawayShip
                );
                break;
            case BattleType_Exped:
                FinishExpedBattleClient(OwnResult(isWin));
                break;
            case BattleType_ThousandLayersTower:
                FinishThousandLayersTowerBattleClient(OwnResult(isWin, starsIfForced: isWin ? StageRules.AllStars : 0));
                break;
            case BattleType_LabourIns:
                Report(
                    ReqURL.LABOUR_BATTLEFINISH,
                    [.. NotedStage(BattlePveType.LabourType), .. Inputs],
                    onLabourInsFinishHandle
                );
                break;
            case BattleType_WorldBoss:
                Report(ReqURL.WORLDBOSS_BATTLE_END, Inputs, onWorldBossFinishHandle);
                break;
        }
    }

    /// <summary>Sends a finish request. If it is refused, or its reply opens nothing, the player is led out as after a break.</summary>
    private static void Report(string path, UrlParam[] args, ResultOpener openResult) =>
        HttpMgr.SendMsg(
            path,
            args,
            reply =>
            {
                if (openResult(reply))
                    return;
                LeaveWithoutResult();
                ShowBadReply();
            },
            onFailure: () =>
            {
                if (!HttpMgr.AwaitsReconnection(path))
                    LeaveWithoutResult();
            }
        );

    private static void LeaveWithoutResult()
    {
        Manager.LeaveStage();
        ReturnFrom(Client.battleType);
    }

    /// <summary>A defeat is shown at once, whatever the server answers.</summary>
    private static void FinishInstanceBattleClient(string path, UrlParam[] stage, bool isWin)
    {
        if (isWin)
        {
            Report(path, [Stars, .. stage], reply => ShowResult(true, reply, Battle_Result_To_Default));
            return;
        }
        HttpMgr.SendMsg(path, [("star", 0), .. stage], _ => { });
        Game.Open(PanelID.BattleFailPanel);
    }

    private static void FinishArenaBattleClient(string path, long rival, ResultOpener openResult)
    {
        DataManager.getArenaData().mIsTop = false;
        var verdict = MsgJson.JsonSerializeObject(Manager.m_pvpServerResultData);
        Report(path, [("pid", rival), NoInputs, ("checking", ""), ("hp", verdict)], openResult);
    }

    /// <summary>The server has settled the fight with its start reply, and its verdict stands.</summary>
    private static void FinishSeaFight(SceneTypeEnum leadsTo)
    {
        var isWin = Manager.m_pvpServerResultData.WinBattle;
        Debuger.Log($"WinBattle({isWin})");
        ShowResult(isWin, Manager.m_listRewardNetData, leadsTo);
    }

    private static void FinishThousandLayersTowerBattleClient(PVPBattleResultData result) =>
        Report(
            ReqURL.QCT_FIGHT_FINISH,
            [("id", Player.Tower.OneceProgress), Health(result)],
            OnFinishThousandLayersTowerBattleHandle
        );

    /// <summary>On an expedition, both sides carry their wounds into the next battle.</summary>
    private static void FinishExpedBattleClient(PVPBattleResultData result)
    {
        foreach (var hero in result.Self.Where(card => CardList.me.GetSingleGodCard(card.Id) is null))
            Carry(Player.Expd.CardsInfo, hero.Id, hero.Hp, hero.Mp);
        if (Player.Expd.EnemyCardsInfo.ElementAtOrDefault(Expedition.Id) is { } enemies)
            foreach (var enemy in result.Target)
                Carry(enemies, enemy.Id, enemy.Hp, enemy.Hp == 0 ? 0 : enemy.Mp);
        Report(ReqURL.EXPD_FINISH, [NoInputs, Health(result)], OnFinishBattleHandle);

        static void Carry(Dictionary<int, ExpdCardsInfo> side, int cardId, int hp, int mp)
        {
            side.TryAdd(cardId, new());
            (side[cardId].Hp, side[cardId].Mp) = (hp, mp);
        }
    }

    private static UrlParam Health(PVPBattleResultData result)
    {
        var json = MsgJson.JsonSerializeObject(result);
        Debuger.LogWarning(json);
        return ("hp", json);
    }

    private PVPBattleResultData OwnResult(bool isWin, int starsIfForced = 0)
    {
        if (!IsStrengthBattleOver)
            return Manager.m_pvpCurResultData;
        PVPBattleResultData forced = new() { WinBattle = isWin, Star = starsIfForced };
        Client.FillFakeBattleResult(forced);
        return forced;
    }
}
