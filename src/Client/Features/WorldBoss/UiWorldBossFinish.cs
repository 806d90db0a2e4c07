/*
 * Displays the outcome that the world boss model holds after a fight, then leads back to the boss
 * panel. OnFinishWorldBoss fills in coins, ranks and drops before it opens this panel, while the
 * damage is set on the model separately; nothing is computed here. Each show repaints all of it,
 * and Continue closes the panel, switches to the main scene and releases the panel.
 */
namespace Lanternfall.Client;

/// <summary>The end of a fight with the world boss: the damage, the coins, the player's new place, the keeper just
/// overtaken, and the drops.</summary>
[Panel(PanelID.WorldBossFinishPanel, "UiWorldBoss/UiWorldBossWin", "UiBagItem")]
public sealed class UiWorldBossFinish : PanelBase
{
    private const int DamageText = 1051;
    private const int SoulCoinsName = 995;
    private const int SoulCoinType = 10000;
    private const string SoulCoinIcon = "LingHunShi01";

    /// <summary>
    /// Declared with new, so code holding a PanelBase reference sees the base member and not this
    /// one.
    /// </summary>
    public new readonly PanelID id = PanelID.WorldBossFinishPanel;

    private SceneObject mItem => field ??= Template("UiBagItem");

    private Label labelCoin => field ??= Child<Label>("Gold/Label");
    private Label labelBossDamage => field ??= Child<Label>("Damage/Label");
    private Label selfRank => field ??= Child<Label>("Up/Rank");
    private Label selfName => field ??= Child<Label>("Up/Name");
    private Sprite selfIcon => field ??= Child<Sprite>("Up/TouXiang");
    private SceneObject targetObj => field ??= Child("Down");
    private Label targetRank => field ??= Child<Label>("Down/Rank");
    private Label targetName => field ??= Child<Label>("Down/Name");
    private Sprite targetIcon => field ??= Child<Sprite>("Down/TouXiang");
    private SceneObject Rewards => field ??= Child("Rewards");

    private static UiWorldBossData Boss => DataManager.getWordBossData();

    /// <summary>Escape goes on as Continue does.</summary>
    public override SceneObject? EscapeTarget => Child("ButtonNext");

    protected override void Initimp()
    {
        // Fetches the drop template at init instead of on first use.
        _ = mItem;
        Child("CountButton").OnClick(onButttonStatHandle);
        Child("ButtonNext").OnClick(onButttonBackHandle);
    }

    private static void onButttonStatHandle() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    protected override void onShow()
    {
        base.onShow();
        Raise(Rewards);
        UpdateUI();
    }

    private void UpdateUI()
    {
        labelCoin.Text = $"{Boss.curCoin}";
        labelBossDamage.Text = StringManager.GetById(DamageText) + $"{Boss.curdamage}";
        // Self is read without a null check, so the rank data must carry it; Target may be null.
        var (self, target) = (Boss.rankdata.Self, Boss.rankdata.Target);
        (selfRank.Text, selfName.Text) = ($"{self.Rank}", self.Nick);
        ParameterDef.SetHeadAtlasAndIcon(selfIcon, KeeperHeads.HeadPortOrStranger(self.Head));
        // With nobody overtaken the lower block is hidden, which also keeps a previous fight's
        // keeper from showing.
        targetObj.Active = target is not null;
        if (target is not null)
        {
            (targetRank.Text, targetName.Text) = ($"{target.Rank}", target.Nick);
            ParameterDef.SetHeadAtlasAndIcon(targetIcon, KeeperHeads.HeadPortOrStranger(target.Head));
        }
        reappear();
    }

    private void reappear()
    {
        // Soul coins reach the drop list under the reserved id 100008, so their entry is built
        // here with its own name and icon; other drops are made from their id and count.
        Rewards.ShowDrops(
            Boss.DropItems.Select(drop =>
                drop.Id == UiWorldBossData.SoulCoinItemId
                    ? Utils.CreateClientItem(
                        drop.Num,
                        drop.Id,
                        StringManager.GetById(SoulCoinsName),
                        SoulCoinIcon,
                        SoulCoinType,
                        true,
                        1
                    )
                    : Item.Of(drop.Id, drop.Num, showName: true)
            )
        );
    }

    private void onButttonBackHandle()
    {
        // The panel is hidden before the switch to the main scene is requested, and its Root is
        // released last because the earlier steps still run on this panel.
        PanelManage.me.BackPrevPanelDel(2);
        Hide();
        Game.Ins.BackJumpInitNull();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.WorldBossMain, GameData.MainSceneName);
        PanelManage.me.ReleaseSingle(GetPanelID(), Root);
    }
}
