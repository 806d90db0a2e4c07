namespace Lanternfall.Client;

/// <summary>
/// What a guild boss fight came to: the coin it paid, the damage of the fight and of the chapter, the boss's share of
/// health left, and each role's damage for the statistics.
/// </summary>
public sealed class UiLabourInsFinishData
{
    /// <summary>The stations of the own side, its god included.</summary>
    private const int LastOwnStation = 6;

    public int curCoin;
    public float bossHpPersent;
    public long allDamage;
    public long onceDamage;

    private static LabourData Model => DataManager.getLabourData();

    public void Init() { }

    public void Reset()
    {
        (curCoin, bossHpPersent, allDamage, onceDamage) = (0, 0, 0, 0);
        var stats = DataManager.getDamagePaiHangData();
        stats.selfDamageStats.Clear();
        stats.targetDamageStats.Clear();
    }

    /// <summary>Reads the reply of the fight's end and opens the result.</summary>
    public void OnFinishLabourIns(List<MsgData> reply)
    {
        Reset();
        var stats = DataManager.getDamagePaiHangData();
        foreach (var message in reply)
        {
            switch (message.MsgId)
            {
                case MsgId.ACK_COIN:
                    curCoin = message.Read<Coin>().Changed;
                    break;
                case MsgId.ACK_LABOUR_INSTANCE:
                    // An entry that the reply lacks counts as 0, as does a boss without a total.
                    int boss = Model.OpenBoss;
                    long left = message.Read<LabourInstanceMsg>().LabourInstance.BossesHp.GetValueOrDefault(boss);
                    long total = (long)Model.bossToalHp.GetValueOrDefault(boss);
                    bossHpPersent = total == 0 ? 0 : (float)left / total;
                    break;
                case MsgId.ACK_LABOUR_INSTANCE_CHAPTER:
                    allDamage = message
                        .Read<LabourInsChapterMsg>()
                        .ChapterInfo.InstanceData.DamageTopData.GetValueOrDefault(UserData.Player.User.Pid);
                    break;
                case MsgId.ACK_LABOUR_INSTANCE_FINISH:
                    var result = message.Read<PVEBattleClientFinishMsg>().Result;
                    foreach (var role in result.Statistics.StatsHpList.Where(role => role is not null))
                    {
                        int card = result.Roles.ElementAtOrDefault(role.RoleIndex)?.Id ?? role.RoleId;
                        StatItemData entry = new(role.RoleIndex, card, role.DamageHp);
                        if (role.RoleIndex <= LastOwnStation)
                        {
                            onceDamage += role.DamageHp;
                            stats.selfDamageStats.Add(entry);
                        }
                        else
                            stats.targetDamageStats.Add(entry);
                    }
                    stats.selfDamageStats.StableSort(SortByDamage);
                    stats.targetDamageStats.StableSort(SortByDamage);
                    break;
            }
        }
        ShowFinishPanel();
    }

    public static int SortByDamage(StatItemData x, StatItemData y) => DamagePaiHangData.SortByDamage(x, y);

    public void ShowFinishPanel() => Game.Open(PanelID.LabourInsBattleFinishPanel);
}

/// <summary>The result of a guild boss fight, which leads back to the chapter.</summary>
[Panel(PanelID.LabourInsBattleFinishPanel, "UiLabour/UiLabourInstance/UiLabourInstanceWin")]
public sealed class UiLabourInsFinish : PanelBase
{
    private Label Coin => field ??= Child<Label>("JinBiShu");
    private Label Once => field ??= Child<Label>("DanCiShangHai");
    private Label All => field ??= Child<Label>("LeiJiShangHai");
    private Label ShareLabel => field ??= Child<Label>("ShengYuXueLiang/Label");
    private ProgressBar Share => field ??= Child<ProgressBar>("ShengYuXueLiang");
    private SceneObject Rewards => field ??= Child("Rewards");
    private SceneObject BossIcon => field ??= Child("BossIcon");
    private SceneObject Banner => field ??= Child("Banner");
    private SceneObject FelledBanner => field ??= Child("BannerFelled");

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("Button").OnClick(onButttonStatHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        mDepthCount++;
        GameUIManager.me.SetUIPanelDepth(Rewards);
        GameUIManager.me.SetUIPanelDepth(BossIcon);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var result = DataManager.getLabourInsFinishData();
        Coin.Text = $"{result.curCoin}";
        Once.Text = $"{result.onceDamage}";
        All.Text = $"{result.allDamage}";
        ShareLabel.Text = $"{result.bossHpPersent * 100:0.00}%";
        Share.Value = result.bossHpPersent;
        // A fight that leaves the boss no health is hailed as its fall, not as a plain end of battle.
        bool felled = result.bossHpPersent <= 0;
        (Banner.Active, FelledBanner.Active) = (!felled, felled);
    }

    private static void onButttonStatHandle() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    public override void OnCloseBtnClick() => onButttonBackHandle();

    private void onButttonBackHandle()
    {
        PanelManage.me.BackPrevPanelDel(2);
        Hide();
        Game.Ins.BackJumpInitNull();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.LabourInsChapter, GameData.MainSceneName);
    }
}

public static partial class DataManager
{
    public static UiLabourInsFinishData getLabourInsFinishData() => Model<UiLabourInsFinishData>();
}
