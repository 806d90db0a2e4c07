namespace Lanternfall.Client;

/// <summary>A sea battle won: the coins, diamonds, team experience and sea coins it brought, rolling up, and any drops.</summary>
[Panel(PanelID.SeaBattleWin, "UiSeaway/UiWinSeaway", "UiBagItem")]
public sealed class UiWinSeaway : PanelBase
{
    private const float RollSeconds = 2;

    /// <summary>The island attack's force that occupies the island rather than robbing it.</summary>
    private const int OccupyForce = 0;

    public new readonly PanelID id = PanelID.SeaBattleWin;

    private SceneObject mItem => field ??= Template("UiBagItem");

    private Label mDiamondLabel => field ??= Child<Label>("Atrribute/Diamond/Label");
    private Label mCoinLabel => field ??= Child<Label>("Atrribute/Gold/Label");
    private SceneObject mDiamondObj => field ??= Child("Atrribute/Diamond");
    private SceneObject mCoinObj => field ??= Child("Atrribute/Gold");
    private SceneObject mExpObj => field ??= Child("Atrribute/ZhanDuiExp");
    private Label mExpLab => field ??= Child<Label>("Atrribute/ZhanDuiExp/Label");
    private SceneObject mSeawayCoin => field ??= Child("Atrribute/HangHaiBi");
    private Label mSeawayCoinLab => field ??= Child<Label>("Atrribute/HangHaiBi/Label");
    private SceneObject Rewards => field ??= Child("Rewards");
    private SceneObject NoRewards => field ??= Child("NoRewards");
    private SceneObject Taken => field ??= Child("Taken");

    private int curCoin;
    private int curDiamond;
    private int curExp;
    private int curSeawayCoin;

    private static UiWinData Won => DataManager.getWinData();

    /// <summary>Escape goes on as Continue does.</summary>
    public override SceneObject? EscapeTarget => Child("ButtonNext");

    protected override void Initimp()
    {
        _ = mItem;
        Child("CountButton").OnClick(OnDamagePaiHangBtnClick);
        Child("ButtonNext").OnClick(OnNextClick);
    }

    private static void OnDamagePaiHangBtnClick() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    protected override void onShow()
    {
        base.onShow();
        Raise(Rewards);
        CheckCoinDiaShow();
        (curCoin, curDiamond, curExp, curSeawayCoin) = (Won.curCoin, Won.curDiamond, Won.curExp, Won.curSeawayCoin);
        SetGold();
        SetDiamond();
        SetExp();
        SetSeawayCoin();
        reappear();
        Taken.Active = IsIslandTaken();
        BattleMusic.Victory(GetPanelID());
    }

    /// <summary>Lists the drops; a god won is not among them here.</summary>
    private void reappear()
    {
        Rewards.ShowDrops(Won, withGod: false);
        NoRewards.Active = Rewards.Children.Count == 0;
    }

    /// <summary>
    /// An island occupied in battle changes hands with the win and brings no coins of its own, so the result says
    /// what was won rather than leave three zeros to speak for it.
    /// </summary>
    private static bool IsIslandTaken()
    {
        var sea = DataManager.getSeawayData();
        return GameData.Ins.SceneTypeEnum == SceneTypeEnum.Battle_Result_To_SeawayLand
            && sea.robType == OccupyForce
            && sea.seawayIslandDefendmsg is not null;
    }

    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        Tween.StopAll(this);
    }

    private void CheckCoinDiaShow()
    {
        mDiamondObj.Active = mCoinObj.Active = mSeawayCoin.Active = true;
        mExpObj.Active = Won.curExp != 0;
    }

    private void SetGold() => Roll(mCoinObj, mCoinLabel, curCoin);

    private void SetDiamond() => Roll(mDiamondObj, mDiamondLabel, curDiamond);

    private void SetExp() => Roll(mExpObj, mExpLab, curExp);

    private void SetSeawayCoin() => Roll(mSeawayCoin, mSeawayCoinLab, curSeawayCoin);

    private static void Roll(SceneObject field, Label label, int value) =>
        field.GetOrAdd<NumberRolling>().TweenValueTo(label.Owner, value, 0, RollSeconds);

    private void OnNextClick()
    {
        Clock.Scale = 1;
        PanelManage.me.HideAll();
        GameData.Ins.IsMainScene = false;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.Null, GameData.DefSceneName);
        ObjectsPoolMgr.me.RemoveAll();
        Game.Close(PanelID.SubtitlesPanel);
        Game.GoBack(GetPanelID());
        if (GameData.Ins.SceneTypeEnum == SceneTypeEnum.Battle_Result_To_SeaWayMainReplay)
            Game.Open(PanelID.SeaLog);
        Won.ShowLevelUp();
        PanelManage.me.ReleaseSingle(GetPanelID(), Root);
    }
}
