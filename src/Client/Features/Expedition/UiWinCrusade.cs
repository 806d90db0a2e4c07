/*
 * Presents the rewards of a won expedition fight and leads back to the run. onShow copies the
 * amounts from the win data, which must be filled by then, and CheckRewards turns them and the
 * drops into the shared reward list behind a closed chest, with both buttons hidden. A tap opens
 * the chest and hands the list to the reward pop-up, whose callback brings the buttons back. Next
 * then takes down the battle's leftovers and starts the expedition's main scene again.
 */
namespace Lanternfall.Client;

/// <summary>A won expedition fight: the chest, which opens on a tap into the reward pop-up, then Next back to the run.</summary>
[Panel(PanelID.CrusadeWinPanel, "UiCursade/UiCrusadeWin", "UiBagItem")]
public sealed class UiWinCrusade : PanelBase
{
    private const int DiamondsName = 578;
    private const int CoinsName = 577;
    private const int PointsName = 588;
    private const int DiamondType = 10001;
    private const int CoinType = 10000;
    private const int PointsType = 10002;
    private const string ChestSound = "Audios/ui/U_0011";

    private SceneObject mItem => field ??= Template("UiBagItem");

    public int curCoin { get; private set; }
    public int curDiamond { get; private set; }
    public int curExpdScore { get; private set; }

    private SceneObject mBaoXiangObj => field ??= Child("BaoXiang");
    private Sprite spBaoXiangKai => field ??= Child<Sprite>("BaoXiang/Kai");
    private Sprite spBaoXiangGuan => field ??= Child<Sprite>("BaoXiang/BaoXiangWuPin");
    /// <summary>
    /// The same two children as the sprites above: those set the picture, these switch it on and
    /// off.
    /// </summary>
    private SceneObject mBaoXiangKai => field ??= Child("BaoXiang/Kai");
    private SceneObject mBaoXiangGuan => field ??= Child("BaoXiang/BaoXiangWuPin");
    private SceneObject TapHint => field ??= Child("BaoXiang/Hint");
    private SceneObject mShujuObj => field ??= Child("CountButton");
    private SceneObject mButtonNextObj => field ??= Child("ButtonNext");

    public new readonly PanelID id = PanelID.CrusadeWinPanel;

    /// <summary>Expedition points are among the rewards.</summary>
    public bool isHaveExpCore { get; private set; }

    private SceneObject RewardsPanel => field ??= Child("Rewards");

    /// <summary>Once the chest is open, Escape goes on as Continue does.</summary>
    public override SceneObject? EscapeTarget => mButtonNextObj;

    private static UiWinData Won => DataManager.getWinData();
    private static List<Item> Rewards => DataManager.getRewardBaseData().mItemList;

    protected override void Initimp()
    {
        // Reading the property looks the template up now, while the panel is built, instead of at
        // first use.
        _ = mItem;
        mShujuObj.OnClick(OnDamagePaiHangBtnClick);
        mButtonNextObj.OnClick(ButtonClick);
        mBaoXiangGuan.OnClick(BaoXiangClick);
    }

    private static void OnDamagePaiHangBtnClick() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    protected override void onShow()
    {
        base.onShow();
        Raise(RewardsPanel);
        BattleMusic.Victory(GetPanelID());
        (curCoin, curDiamond, curExpdScore) = (Won.curCoin, Won.curDiamond, Won.curExpdScore);
        // Works from the three amounts just copied, so it must follow them.
        CheckRewards();
    }

    /// <summary>The chest's contents in their order, each its own entry.</summary>
    public void CheckRewards()
    {
        // Cleared each time, as the panel may be shown again after a fight that did give points,
        // and the flag picks the chest's picture.
        isHaveExpCore = false;
        // The list lives in the shared reward data, so entries left from an earlier use are
        // dropped first.
        Rewards.Clear();
        // An amount of 0 gets no entry: 500 coins, no diamonds, 20 points and one drop make three
        // entries, in the order coins, points, drop.
        if (curDiamond > 0)
            Rewards.Add(Currency(curDiamond, Utils.DiamondItemId, DiamondsName, "ZuanShi01", DiamondType));
        if (curCoin > 0)
            Rewards.Add(Currency(curCoin, Utils.CoinItemId, CoinsName, "JinBi01", CoinType));
        if (curExpdScore > 0)
        {
            isHaveExpCore = true;
            Rewards.Add(Currency(curExpdScore, UiCrusadeData.PointsItemId, PointsName, "ZhanZhengJiFen01", PointsType));
        }
        foreach (var drop in Won.DropItems)
            if (Item.Of(drop.Id, drop.Num, showName: true) is { } item)
                Rewards.Add(item);
        // With nothing to give there is no chest to tap, so the buttons are not hidden: only the
        // pop-up's callback would bring them back.
        if (Rewards.Count == 0)
            return;
        mButtonNextObj.Active = mShujuObj.Active = false;
        mBaoXiangObj.Active = true;
        // Needs isHaveExpCore settled above, since it chooses the chest's pictures.
        SetBaoXiangOpen(false);
    }

    private static Item Currency(int count, int id, int name, string icon, int type) =>
        Utils.CreateClientItem(count, id, StringManager.GetById(name), icon, type, true, 1);

    /// <summary>
    /// Exactly one of the two chest pictures is active at a time, and the tap hint goes with the
    /// closed one. Both sprites are set on each call, so opening keeps the style that was chosen
    /// for the closed chest.
    /// </summary>
    public void SetBaoXiangOpen(bool isOpen)
    {
        (spBaoXiangKai.SpriteName, spBaoXiangGuan.SpriteName) = isHaveExpCore
            ? ("QianCengTa/QianCeng15", "QianCengTa/QianCeng14")
            : ("QianCengTa/QianCeng12", "QianCengTa/QianCeng11");
        mBaoXiangKai.Active = isOpen;
        mBaoXiangGuan.Active = !isOpen;
        TapHint.Active = !isOpen;
    }

    private void BaoXiangClick()
    {
        SetBaoXiangOpen(true);
        AudioManager.PlaySound(ChestSound);
        // The pop-up gets a copy, so clearing the shared list later does not empty what it shows.
        // Its own sound is off because the chest's has just started.
        UIRewardBase.Open([.. Rewards], RewardClickBack, withSound: false);
    }

    /// <summary>Stops what this panel still runs, and nothing of any other screen.</summary>
    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        Tween.StopAll(this);
    }

    /// <summary>
    /// Undoes the hiding done in CheckRewards, once the pop-up calls back.
    /// </summary>
    private void RewardClickBack() => mButtonNextObj.Active = mShujuObj.Active = true;

    /// <summary>
    /// The order matters: the battle's models and the open panels are dealt with first, then the
    /// way back is unwound, and only then does the expedition's scene start. Releasing this panel
    /// comes last, because the call still needs its id and Root.
    /// </summary>
    private void ButtonClick()
    {
        // The battle scene may already be gone, in which case there are no models to switch.
        if (BattleClientScene.instance is { } scene)
        {
            scene.ChangeModelsVisible(true);
            scene.ChangeModelsVisible1(false);
            scene.HideAnimal0();
        }
        // The scale is static and outlives this panel, so a changed battle speed would otherwise
        // carry over into the expedition.
        Clock.Scale = 1;
        PanelManage.me.HideAll();
        ObjectsPoolMgr.me.RemoveAll();
        Hide();
        PanelManage.me.BackPrevPanelDel(1);
        Game.Ins.BackJumpInitNull();
        ExpedBeforeBattle.me.StartExpedMain(false);
        PanelManage.me.ReleaseSingle(GetPanelID(), Root);
    }
}
