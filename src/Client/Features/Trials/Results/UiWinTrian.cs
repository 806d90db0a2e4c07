using System.Collections;

namespace Lanternfall.Client;

/// <summary>The result of a practice bout: the share of the boss's health taken, its stars and its drops.</summary>
[Panel(PanelID.TrainWinPanel, "UiActivity/UiTrianWin", "UiBagItem", "UIWinStarItem")]
public sealed class UiWinTrian : PanelBase
{
    private const string StarSound = "Audios/ui/U_0022";
    private const float StarInterval = 0.5f;
    private const float AfterStars = 0.1f;

    public new readonly PanelID id = PanelID.TrainWinPanel;

    private SceneObject mItem => field ??= Template("UiBagItem");

    private Label labelFinishValue => field ??= Child<Label>("Atrribute/WanChengJinDu/Label");
    private SceneObject StarParent => field ??= Child("Sprite_title/Star");
    private SceneObject Rewards => field ??= Child("Rewards");
    private SceneObject NoRewards => field ??= Child("NoRewards");
    private SceneObject Star => field ??= Template("UIWinStarItem");

    /// <summary>The next button is armed: it works once for each show.</summary>
    private bool IsClick;

    private int StarNum = 1;

    private static UiWinData Won => DataManager.getWinData();

    /// <summary>Escape goes on as Continue does.</summary>
    public override SceneObject? EscapeTarget => Child("ButtonNext");

    protected override void Initimp()
    {
        _ = mItem;
        Child("CountButton").OnClick(OnDamagePaiHangBtnClick);
        Child("ButtonNext").OnClick(ButtonClick);
    }

    private static void OnDamagePaiHangBtnClick() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    protected override void onShow()
    {
        base.onShow();
        labelFinishValue.Text = BattleManageController.Instance.GetPVEResultData().star + "%";
        IsClick = true;
        Raise(Rewards);
        Rewards.Clear();
        NoRewards.Active = false;
        StarNum = Won.star;
        Root.RestartWidgetTweens();
        StartRoutine(waitingStart());
        BattleMusic.Victory(GetPanelID());
    }

    /// <summary>Stops the stars and counters of this panel, and nothing of any other screen.</summary>
    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        Tween.StopAll(this);
    }

    private IEnumerator waitingStart()
    {
        StarParent.Active = true;
        StarParent.Clear();
        foreach (var i in Enumerable.Range(0, Math.Max(StarNum, 0)))
        {
            yield return Wait.Seconds(StarInterval);
            AudioManager.PlaySound(StarSound);
            Star.Copy(StarParent).LocalPosition = new(80 * i - 72, -7 * (i % 2) - 333, 0);
        }
        // With no star to place, the drops still wait the same moment after the start.
        yield return Wait.Seconds(AfterStars);
        reappear();
    }

    private void reappear()
    {
        // The bout's purse arrives as coins, which the drop list would pass over: it comes first, with its figure.
        Rewards.ShowDrops(
            Won,
            withGod: false,
            first: Won.curCoin > 0 ? Utils.CurrencyItem(RewardType.Coin, Won.curCoin, showName: true) : null
        );
        NoRewards.Active = Rewards.Children.Count == 0;
    }

    private void ButtonClick()
    {
        if (!IsClick)
            return;
        IsClick = false;
        WinClose.ToMenus(this, () => true);
    }
}
