/*
 * Handles the end of a battle: OnBattleClientOver either leads the player back to the mode's
 * screen or has Finish send that mode's finish request. Report sends the request and hands the
 * reply to a ResultOpener; when that returns false, or the request fails for good,
 * LeaveWithoutResult takes the same way out as a broken battle. Sea fights send nothing here,
 * since their start reply already settled them. The code depends on what the start left behind:
 * the noted page and stage, IsStrengthBattleOver and the results held by Manager.
 */
using static Lanternfall.Battle.BattleType;
using static Lanternfall.Client.BattleTargets;
using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

public sealed partial class BattleStartEndData
{
    /// <summary>
    /// The id of the text that ShowBadReply shows, for a bad start reply as well as a bad finish
    /// reply.
    /// </summary>
    private const int NetworkFault = 433;

    /// <summary>Only the modes that the server replays send the player's inputs.</summary>
    private static readonly UrlParam NoInputs = ("queue", BigSkillProcess.Join([]));

    private static BattleClient Client => BattleClient.me;
    /// <summary>
    /// Read anew at each use, so it must be taken once the battle is over, when the request is
    /// built.
    /// </summary>
    private static UrlParam Stars => ("star", Manager.GetPVEResultData().star);

    /// <summary>
    /// The manual queue goes out as JSON beside the step at which the animal was called. The guild
    /// and world boss requests send these; their replies bring a server result that Verify compares
    /// with the client's.
    /// </summary>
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
        // A break sends no request. A skip goes on to Finish only in modes that
        // IsHostCheckBattleType accepts, and does nothing in the others; it arrives there with
        // isWin false, because BattleSucceed alone counts as a win.
        if (end == BattleResultType.BattleBreak)
            ReturnFrom(type);
        else if (end != BattleResultType.BattleSkip || BattleClient.IsHostCheckBattleType(type))
            Finish(type, isWin: end == BattleResultType.BattleSucceed);
    }

    /// <summary>Goes back to the screen that the mode's lineup was opened from.</summary>
    private static void ReturnFrom(BattleType type)
    {
        var panels = PanelManage.me;
        // A mode without a case, such as the tourney, is left where it is. The tourney's end does
        // not come here from StartBattle, which gives it a callback of its own.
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
        var iswin = isWin ? 1 : 0;
        // The campaign, the expedition, hero training and the tower use the client's outcome. The
        // other modes get a plain 0 that their methods ignore, because they take the outcome from
        // a server message; that 0 does not mean a defeat.
        switch (type)
        {
            case BattleType_None:
                FinishInstanceBattleClient(iswin);
                break;
            case BattleType_Exped:
                FinishExpedBattleClient(iswin);
                break;
            case BattleType_Arena:
                FinishArenaBattleClient(0);
                break;
            case BattleType_Trial:
                FinishTrialBattleClient(0);
                break;
            case BattleType_Trian:
                FinishTrianBattleClient(0);
                break;
            case BattleType_GodAnimal:
                FinishGodAnimalBattleClient(0);
                break;
            case BattleType_EscortLand:
                FinishEscortLandBattleClient(0);
                break;
            case BattleType_EscortShip:
                FinishEscortShipBattleClient(0);
                break;
            case BattleType_LabourIns:
                FinishLabpurInsBattleClient(0);
                break;
            case BattleType_HeroTrain:
                FinishHeroTrainBattleClient(iswin);
                break;
            case BattleType_WorldBoss:
                FinishWorldBossBattleClient(0);
                break;
            case BattleType_ThousandLayersTower:
                FinishThousandLayersTowerBattleClient(iswin);
                break;
            case BattleType_ArenaOnLine:
                FinishArenaOnLineBattleClient(0);
                break;
        }
    }

    /// <summary>
    /// CampaignStage is read again from GameData, so the selected stage must still be the one that
    /// was started. A chapter index of 0 and a step of 4 go out as cid 1 and index 5.
    /// </summary>
    private static void FinishInstanceBattleClient(int iswin) =>
        FinishStage(ReqURL.INSTANCE_FINISH, [.. CampaignStage, NoInputs], iswin);

    private static void FinishHeroTrainBattleClient(int iswin) =>
        FinishStage(ReqURL.HERO_START_FINISH, HeroTraining, iswin);

    /// <summary>
    /// The outcome is not sent as such: the stars go out, and onTrialFinishHandle learns from the
    /// reply whether the battle was won. NotedStage repeats the page and stage of the start
    /// request.
    /// </summary>
    private void FinishTrialBattleClient(int iswin) =>
        Report(ReqURL.TRIAL_FINISH, [.. NotedStage(BattlePveType.TrialType), Stars, NoInputs], onTrialFinishHandle);

    private void FinishTrianBattleClient(int iswin) =>
        Report(
            ReqURL.TRIAN_FINISH,
            [Stars, .. NotedStage(BattlePveType.CoinAndExpType), NoInputs],
            onTrianFinishHandle
        );

    private void FinishGodAnimalBattleClient(int iswin) =>
        Report(
            ReqURL.GODANIMAL_FINISH,
            [Stars, .. NotedStage(BattlePveType.GodAnimalType), NoInputs],
            onGodAnimalFinishHandle
        );

    private static void FinishArenaBattleClient(int iswin) =>
        FinishDuel(ReqURL.ARENA_FINISH, ArenaRival.Id, OnChallengeFinishHandle);

    private static void FinishArenaOnLineBattleClient(int iswin) =>
        FinishDuel(ReqURL.CROSS_BATTL_FINISH, OnlineRival.Id, OnOnLineChallengeFinishHandle);

    /// <summary>
    /// No request is sent and iswin is not used: FinishSeaFight shows the verdict that came with
    /// the start reply.
    /// </summary>
    private static void FinishEscortLandBattleClient(int iswin) => FinishSeaFight(Battle_Result_To_SeawayLand);

    private static void FinishEscortShipBattleClient(int iswin) => FinishSeaFight(Battle_Result_To_SeawayShip);

    private void FinishLabpurInsBattleClient(int iswin) =>
        Report(
            ReqURL.LABOUR_BATTLEFINISH,
            [.. NotedStage(BattlePveType.LabourType), .. Inputs],
            onLabourInsFinishHandle
        );

    /// <summary>
    /// The request names no boss or stage. The reply's own InstanceId tells which battle its result
    /// belongs to.
    /// </summary>
    private static void FinishWorldBossBattleClient(int iswin) =>
        Report(ReqURL.WORLDBOSS_BATTLE_END, Inputs, onWorldBossFinishHandle);

    /// <summary>Sends a finish request. If it is refused, or its reply opens nothing, the player is led out as after a break.</summary>
    private static void Report(string path, UrlParam[] args, ResultOpener openResult) =>
        HttpMgr.SendMsg(
            path,
            args,
            reply =>
            {
                // True means that a result is on screen, so the player must not be led away from
                // it.
                if (openResult(reply))
                    return;
                LeaveWithoutResult();
                ShowBadReply();
            },
            onFailure: () =>
            {
                // While HttpMgr still waits to reconnect for this path, the player stays where he
                // is. Any other failure leads him out, without the tip that a bad reply gets.
                if (!HttpMgr.AwaitsReconnection(path))
                    LeaveWithoutResult();
            }
        );

    private static void LeaveWithoutResult()
    {
        // The stage is left before the panels change. The mode comes from the battle client and
        // not from currentBattleType.
        Manager.LeaveStage();
        ReturnFrom(Client.battleType);
    }

    /// <summary>A defeat is shown at once, whatever the server answers.</summary>
    private static void FinishStage(string path, UrlParam[] stage, int iswin)
    {
        // A win waits for the reply, whose contents fill the victory screen. Three stars, for
        // instance, go out as star 3 ahead of the stage parameters.
        if (iswin == 1)
        {
            Report(path, [Stars, .. stage], OnInstanceBattleSuc);
            return;
        }
        // A defeat goes out with star 0 and its reply is dropped, since the fail panel needs
        // nothing from it.
        HttpMgr.SendMsg(path, [("star", 0), .. stage], _ => { });
        Game.Open(PanelID.BattleFailPanel);
    }

    private static void FinishDuel(string path, long rival, ResultOpener openResult)
    {
        // Cleared before each duel is reported, so that a best rank from an earlier duel is not
        // taken for a new one. NoteBestRanks sets it again when the reply brings a new best.
        DataManager.getArenaData().mIsTop = false;
        // The duel's result goes back as the server gave it, not as the client's simulation ended.
        var verdict = MsgJson.JsonSerializeObject(Manager.m_pvpServerResultData);
        Report(path, [("pid", rival), NoInputs, ("checking", ""), ("hp", verdict)], openResult);
    }

    /// <summary>The server has settled the fight with its start reply, and its verdict stands.</summary>
    private static void FinishSeaFight(SceneTypeEnum leadsTo)
    {
        // The rewards were kept from the start reply when the fight was won. After a defeat
        // ShowResult does not look at the list, so whatever it holds then does not matter.
        var isWin = Manager.m_pvpServerResultData.WinBattle;
        Debuger.Log($"WinBattle({isWin})");
        ShowResult(isWin, Manager.m_listRewardNetData, leadsTo);
    }

    private void FinishThousandLayersTowerBattleClient(int iswin)
    {
        // The stars count only if the battle was ended by force: AllStars for a win, 0 for a
        // defeat. Otherwise OwnResult returns the simulation's result and ignores them.
        var result = OwnResult(iswin == 1, starsIfForced: iswin == 1 ? StageRules.AllStars : 0);
        Report(
            ReqURL.QCT_FIGHT_FINISH,
            [("id", Player.Tower.OneceProgress), Health(result)],
            OnFinishThousandLayersTowerBattleHandle
        );
    }

    /// <summary>On an expedition, both sides carry their wounds into the next battle. The report keeps them as they ended.</summary>
    private void FinishExpedBattleClient(int iswin)
    {
        var result = OwnResult(iswin == 1);
        // Must be serialised before the loops, which change the same card objects. An enemy that
        // ended with 0 Hp and 40 Mp is reported with 40 Mp but carried on with 0.
        var health = Health(result);
        // Gods among the player's own cards are recognised by their entry in CardList and skipped,
        // so only heroes get an entry in CardsInfo.
        foreach (var hero in result.Self.Where(card => CardList.me.GetSingleGodCard(card.Id) is null))
            Carry(Player.Expd.CardsInfo, hero.Id, hero.Hp, hero.Mp);
        // The expedition's id is the position in EnemyCardsInfo. An id outside it gives null, and
        // then the enemies' wounds are not kept, though the report is still sent.
        if (Player.Expd.EnemyCardsInfo.ElementAtOrDefault(Expedition.Id) is { } enemies)
            foreach (var enemy in result.Target.Where(card => !IsGod(card.Id)))
            {
                // A fallen enemy carries no Mp onward. The player's fallen heroes keep the Mp they
                // ended with.
                if (enemy.Hp == 0)
                    enemy.Mp = 0;
                Carry(enemies, enemy.Id, enemy.Hp, enemy.Mp);
            }
        Report(ReqURL.EXPD_FINISH, [NoInputs, health], OnFinishBattleHandle);

        // A keeper's spirit beast carries no wounds, as the player's own does not.
        static bool IsGod(int cardId) => Table<CardTableData>.me.GetById(cardId)?.Type == RoleData.GodType;

        static void Carry(Dictionary<int, ExpdCardsInfo> side, int cardId, int hp, int mp)
        {
            // A card seen for the first time gets a new entry. An existing entry stays the same
            // object and has just its Hp and Mp overwritten.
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
        // After a forced end the simulation has no result to give, so a new one is made from the
        // given outcome and stars, and the battle client fills in the rest. StartBattle clears the
        // flag, so it holds for one battle.
        if (!IsStrengthBattleOver)
            return Manager.m_pvpCurResultData;
        PVPBattleResultData forced = new() { WinBattle = isWin, Star = starsIfForced };
        Client.FillFakeBattleResult(forced);
        return forced;
    }
}
