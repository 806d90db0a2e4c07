using System.Collections;
using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

/// <summary>What the last won battle brought, gathered from its finish reply for the mode's result panel.</summary>
public sealed class UiWinData : IFeatureModel
{
    private const int NoStars = -1;
    private const float NewGodDelay = 1;
    private const string LevelUpEffect = "UIPrefab/Effect/UI_Effect/TY_SJ_Upgrade_Scene";

    /// <summary>Merged by id, in the order in which they first came.</summary>
    public readonly List<DropData> DropItems = [];

    public readonly List<LevelAndExp> LevelAndExpList = [];

    /// <summary>The god that was won.</summary>
    public DropData? DropCard { get; private set; }

    /// <summary>Coins, or the mode's own currency.</summary>
    public int curCoin { get; private set; }

    /// <summary>
    /// The coins themselves, also where the mode's own currency came after them and took the counter: the tower lists
    /// them among its rewards, so that no reward that arrives goes unshown.
    /// </summary>
    public int plainCoins { get; private set; }

    /// <summary>The team's level before the battle.</summary>
    public int curlevel { get; private set; } = 1;

    public int curExp { get; private set; }
    public int curDiamond { get; private set; }
    public int curSeawayCoin { get; private set; }
    public int curExpdScore { get; private set; }
    public int star { get; private set; } = NoStars;
    public SceneTypeEnum m_eResultType { get; private set; }
    public bool isGetNewGod { get; private set; }

    // The global handlers set these two just before the reply comes here, so a reset must leave them alone.
    public bool isShowLevelUp { get; set; }
    public bool isInstancesChanged { get; set; }

    private bool _hasNewHero;

    public void Init()
    {
        DropItems.Clear();
        DropCard = new();
        LevelAndExpList.Clear();
    }

    public void OnFinishInstance(List<MsgData> reply, SceneTypeEnum resultType)
    {
        ResetWinData();
        m_eResultType = resultType;
        reply.ForEach(Fold);
        ShowWinPanel(resultType);

        if (_hasNewHero)
            PanelManage.Get<UiWin>().DelayShowGetNewCard();
        if (GameData.Ins.SceneTypeEnum == Battle_Result_To_Default)
        {
            GuideManager.me.StartGuide(
                GuideType.WinBack,
                GuideType.WinBack1,
                GuideType.WinBack2,
                GuideType.Instance5Back,
                GuideType.WinBack16,
                GuideType.WinBackThird
            );
        }
        if (isGetNewGod)
            ShowGetGodPanel();
    }

    /// <summary>Shows the god that was won, a moment after the result.</summary>
    /// <remarks>
    /// The egg that the same win fills comes first: the god waits until it is put away, so that the egg is read at its
    /// full warmth before the beast it hatches, and neither is drawn over the other.
    /// </remarks>
    public void ShowGetGodPanel() => Game.Ins.InvokeFun(() => Game.Ins.StartRoutine(ShowGodAfterEgg()), NewGodDelay);

    private static IEnumerator ShowGodAfterEgg()
    {
        yield return Wait.Until(() => !PanelManage.me.IsVisiblePanelById(PanelID.UnlockGodAnimal));
        Game.Open(PanelID.GetNewGodPanel);
    }

    public void ResetWinData()
    {
        DropItems.Clear();
        LevelAndExpList.Clear();
        (isGetNewGod, DropCard, _hasNewHero, star, curlevel) = (false, null, false, NoStars, 1);
        curExp = curCoin = plainCoins = curDiamond = curSeawayCoin = curExpdScore = 0;
    }

    public void ShowWinPanel(SceneTypeEnum resultType)
    {
        PanelManage.me.HideAll();
        PanelID? panel = resultType switch
        {
            Battle_Result_To_Default
            or Battle_Result_To_Trial
            or Battle_Result_To_GodAnimal
            or Battle_Result_To_ThousandLayersTower => PanelID.BattleWinPanel,
            Battle_Result_To_Crusade => PanelID.CrusadeWinPanel,
            Battle_Result_To_Arena or Battle_Result_To_ArenaOnline => PanelID.ArenaWinPanel,
            Battle_Result_To_Trian => PanelID.TrainWinPanel,
            Battle_Result_To_SeawayLand or Battle_Result_To_SeawayShip => PanelID.SeaBattleWin,
            _ => null,
        };
        if (panel is { } id)
            Game.Open(id);
    }

    /// <summary>Opens the team's level-up, once, if the battle raised the team. True if it did.</summary>
    public bool ShowLevelUp()
    {
        if (!isShowLevelUp)
            return false;
        isShowLevelUp = false;
        Game.Open(PanelID.TeamUpdatePanel);
        AudioManager.PlaySound(UiTeamUpdate.Fanfare);
        return true;
    }

    /// <summary>For a result panel that is being left: the team's new level, or else what the win has opened.</summary>
    public void ShowWhatChanged()
    {
        if (ShowLevelUp())
            return;
        if (isInstancesChanged)
        {
            isInstancesChanged = false;
            SystemUnlockShowData.me.ShowSystemOpen();
        }
    }

    private void Fold(MsgData message)
    {
        switch (message.MsgId)
        {
            case MsgId.ACK_ITEM:
                SetDropItem(message.Read<Net.Item>());
                break;
            case MsgId.ACK_NEW_EQUIP:
                AddToArrayList(new() { Id = message.Read<NewEquip>().Equip.EquipId, Num = 1 });
                break;
            case MsgId.ACK_NEW_CARD:
                SetDropCard(message.Read<NewCard>());
                break;
            case MsgId.ACK_LEVEL_AND_EXP:
                SetCardItem(message.Read<CardLevelAndExp>());
                break;
            case MsgId.ACK_COIN:
                curCoin = plainCoins = Gain();
                break;
            case MsgId.ACK_TOWER_COIN or MsgId.ACK_COIN_GLORYCOIN:
                curCoin = Gain();
                break;
            case MsgId.ACK_DIAMOND:
                curDiamond = Gain();
                break;
            case MsgId.ACK_SEAWAY_COIN:
                curSeawayCoin = Gain();
                break;
            case MsgId.ACK_EXPD_SCORE:
                curExpdScore = Gain();
                break;
            case MsgId.ACK_TEAM_LEVEL:
                (curlevel, curExp) = (GameData.Ins.TeamLevelPre, Gain());
                break;
            case MsgId.ACK_SEAWAY_CAPTURE_ISLAND:
                curlevel = GameData.Ins.TeamLevelPre;
                if (
                    message.Read<SeawayRobIslandReward>().Content
                    is [var exp, var coins, var seaCoins, var diamonds, ..]
                )
                    (curExp, curCoin, curSeawayCoin, curDiamond) = (exp, coins, seaCoins, diamonds);
                break;
            case MsgId.ACK_INSTANCE:
                var finish = message.Read<InstanceFinish>();
                (GameData.Ins.currentInsanceId, star) = (finish.InstanceId, finish.Star);
                SdkPluginAnalytics.getInstance().finishLevel($"{finish.InstanceId}");
                break;
            case MsgId.ACK_TOWER_STOP:
                (star, curlevel) = (message.Read<TowerStop>().FightStar, UserData.Player.TeamLevel);
                break;
            case MsgId.ACK_VIP_SHOP_TRIGGER:
                DataManager.getInstaceDescData().isShowHighShopTip = true;
                UserData.Player.DailyCDS.VIPShopTriggerCD = message.Read<HighShopMsg>().Id;
                break;
        }

        int Gain() => message.Read<Change>().Changed;
    }

    public void SetDropItem(Net.Item item) => AddToArrayList(new() { Id = item.Id, Num = item.Changed });

    public void AddToArrayList(DropData drop)
    {
        if (DropItems.Find(earlier => earlier.Id == drop.Id) is { } earlier)
            earlier.Num += drop.Num;
        else
            DropItems.Add(drop);
    }

    public void SetDropCard(NewCard won)
    {
        if (Table<CardTableData>.me.Require(won.Card.Id).Type != RoleData.GodType)
        {
            DataManager.getCallRewardData().mCardList.Add(won);
            _hasNewHero = true;
            return;
        }
        PanelManage.Get<UiGetNewGodTalk>().SetCardData(Table<CardTableData>.me.Require(won.Card.Id));
        isGetNewGod = true;
        DropCard = new() { Id = won.Card.Id, Num = won.Card.Changed };
    }

    public void SetCardItem(CardLevelAndExp growth)
    {
        var row = Table<CardTableData>.me.Require(growth.CardId);
        if (row.Type == RoleData.HeroType)
            LevelAndExpList.Add(new() { levelAndExp = growth, data = row });
        if (growth.LevelChange > 0)
            ShowLevelUpOnStage(growth.CardId);
    }

    private static void ShowLevelUpOnStage(int cardId)
    {
        var hero = BattleClient.me.camps.FirstOrDefault()?.GetById(cardId);
        if (hero is not { isAlive: true, isInBattle: true } || hero.FindBone(Mounts.Ground) is not { } feet)
            return;
        Assets
            .Load<SceneObject>(LevelUpEffect)
            ?.CopyAt(feet.Position, Quaternion.Identity)
            .Turn(new(0, feet.LocalEuler.Y, 0));
    }

    /// <summary>The one member that the records of all currencies share.</summary>
    private sealed record Change(int Changed);
}

public static partial class DataManager
{
    public static UiWinData getWinData() => Model<UiWinData>();
}
