using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The tower's screen over its scene: the run's progress and bonuses, and the floor's enemy, box or stone. Each frame
/// it carries out once the state that the tower model has chosen: it shows the floor, climbs, opens the box, the buffs
/// or the sweep.
/// </summary>
[Panel(PanelID.QianCengTaPanel, "UiQianCengTa/UiQianCengTaMain")]
public sealed class UiQianCengTaPanel : PanelBase
{
    private const int SweepOffer = 1010;
    private const int JumpOffer = 1011;
    private const int Progress = 1012;
    private const int SweepSure = 1013;
    private const int FightHint = 1022;
    private const int BoxHint = 1023;
    private const int FloorNow = 1026;

    private const int Boss = 1038;
    private const int Common = 20101;
    private const float FadeSeconds = 0.5f;
    private const float ClimbSeconds = 3;
    private const float DarkSeconds = 0.5f;
    private const int Whole = 10000;

    /// <summary>The lineup shown before the run has one of its own.</summary>
    private static readonly int[] FirstLineup = [1001, 1002, 1003, 1004, 1005, 0];

    private Label currentProgressLab => field ??= Child<Label>("JinDu/Sprite/Label");
    private Label nowProgress => field ??= Child<Label>("JinDu/Label1");
    private Label tipLabel => field ??= Child<Label>("Label");
    private Label[] proLabs => field ??= [.. Enumerable.Range(0, 5).Select(i => Child<Label>($"MoShi/ShuXingNum{i}"))];
    private SceneObject redPoint => field ??= Child("AnNiuQu/ChengJiuJiangLi/RedPoint");
    public SceneObject ennemyBtn => field ??= Child("Enemy");

    private QianCengTaData qctData = null!;
    public QianCengTaScene? mSceneCS { get; private set; }

    /// <summary>The last state carried out offered or resumed the sweep: the climb that comes next follows it.</summary>
    private bool isSweeping;

    /// <summary>The floor that the run stood on when the screen last carried out a state; 0 before the first.</summary>
    private int drawnFloor;

    /// <summary>False while the climb plays, when the close button does nothing.</summary>
    public bool isClosePanel { get; private set; } = true;

    private static Tower Tower => UserData.Player.Tower;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnNiuQu/AnchorTopLeft/ButtonBack");
        Child("AnNiuQu/ChaKanGuiZe").OnClick(OnRulesClick);
        Child("AnNiuQu/ChongXinKaiShi").OnClick(() => DataManager.getQCTdata().GetTopData());
        Child("AnNiuQu/ChengJiuJiangLi").OnClick(() => Game.TryOpen(PanelID.QianCengTaRank));
        Child("AnNiuQu/Shop").OnClick(OnShopClick);
        _ = proLabs;
    }

    protected override void onShow()
    {
        base.onShow();
        qctData = DataManager.getQCTdata();
        // Shown again over a run that has moved on without it (a floor set by the tester, a new day), it draws the
        // run afresh, as an entry does, rather than the floor it showed before.
        if (drawnFloor != 0 && qctData.stateIndex == QianCengTaData.None && drawnFloor != Tower.OneceProgress)
            qctData.UpdatePanelState(true);
        UpdateBonuses();
        UpdateRedPoint();
        GuideManager.me.ActivityTextTips();
    }

    public override void OnCloseBtnClick()
    {
        if (!isClosePanel)
            return;
        base.OnCloseBtnClick();
        UIMask.GetInstance().InActiveMask();
    }

    public void SetSceneCS(QianCengTaScene scene) => mSceneCS = scene;

    public void ResetSceneCS() => mSceneCS = null;

    public void UpdateRedPoint() => redPoint.Active = DataManager.getQCTdata().qctRedPoint();

    public void desBaoXiang()
    {
        tipLabel.Owner.Active = false;
        mSceneCS?.DesEnemy();
    }

    public void ShowCurrentProgress(int progress, int stars, int leftStars)
    {
        currentProgressLab.Text = StringManager.Format(Progress, progress, stars, leftStars);
        nowProgress.Text = StringManager.Format(FloorNow, progress + 1);
    }

    public void UpdateTipLabel(bool isShow, string des)
    {
        tipLabel.Owner.Active = isShow;
        if (isShow)
            tipLabel.Text = des;
    }

    /// <summary>The enemy's click: true fights, false takes the free box.</summary>
    public void UpdateBoxClick(bool mode) => ennemyBtn.OnClick(mode ? OnGoToListPanel : OnGetReward);

    public override void update()
    {
        if (mSceneCS is null || !IsVisible() || DataManager.getQCTdata().stateIndex == QianCengTaData.None)
            return;
        qctData = DataManager.getQCTdata();
        var state = qctData.stateIndex;
        qctData.stateIndex = QianCengTaData.None;
        var (floor, stars, spent) = (Tower.OneceProgress, Tower.OneceGetStar, Tower.ConsumStar);
        drawnFloor = floor;
        var wasSweeping = isSweeping;
        isSweeping = state is QianCengTaData.OfferSweep or QianCengTaData.SweepBuffs or QianCengTaData.SweepBoxes;
        tipLabel.Owner.Active = true;
        switch (state)
        {
            case QianCengTaData.ShowFloor:
                ShowCurrentProgress(floor - 1, stars, stars - spent);
                UpdateCardModel(floor % QianCengTaData.BoxEvery == 0 ? Boss : Common);
                UpdateBoxClick(true);
                UpdateTipLabel(true, StringManager.GetById(FightHint));
                break;
            case QianCengTaData.Climb:
                ShowCurrentProgress(floor - 2, stars, stars - spent);
                UpdateCardModel(QianCengTaScene.EnemyTombstone);
                ennemyBtn.OnClick(null);
                UpdateTipLabel(false, "");
                PlayAnimation();
                break;
            case QianCengTaData.ShowBox:
                ShowCurrentProgress(floor - 2, stars, stars - spent);
                UpdateCardModel(QianCengTaScene.Box);
                UpdateBoxClick(false);
                UpdateTipLabel(true, StringManager.GetById(BoxHint));
                break;
            case QianCengTaData.ClimbAfterBox:
                // The climb starts from the floor just passed, as after any other won floor; after a sweep, from the
                // top of the swept floors, which the sweep has passed with their stars.
                ShowCurrentProgress(wasSweeping ? floor - 1 : floor - 2, stars, stars - spent);
                UpdateTipLabel(false, "");
                PlayAnimation();
                break;
            case QianCengTaData.OfferBuffs:
                ShowCurrentProgress(floor - 2, stars, stars - spent);
                UpdateCardModel(QianCengTaScene.EnemyTombstone);
                ennemyBtn.OnClick(null);
                UpdateTipLabel(false, "");
                LeaveFor(PanelID.QianCengTaBuffPanel);
                break;
            case QianCengTaData.BoxAndBuffs:
                ShowCurrentProgress(floor - 2, stars, stars - spent);
                UpdateCardModel(QianCengTaScene.Box);
                UpdateBoxClick(false);
                UpdateTipLabel(true, StringManager.GetById(BoxHint));
                LeaveFor(PanelID.QianCengTaBuffPanel);
                break;
            case QianCengTaData.OfferSweep:
                ShowCurrentProgress(floor - 1, stars, stars - spent);
                UpdateCardModel(Common);
                ennemyBtn.OnClick(null);
                UpdateTipLabel(true, StringManager.GetById(FightHint));
                OfferSweep();
                break;
            case QianCengTaData.SweepBuffs or QianCengTaData.SweepBoxes:
                ShowCurrentProgress(floor - 1, stars, stars - spent);
                UpdateCardModel(Common);
                ennemyBtn.OnClick(null);
                UpdateTipLabel(false, "");
                LeaveFor(PanelID.QCTSaoDang);
                break;
        }
    }

    /// <summary>Draws the run's lineup at the hero stations and the enemy's model, box or stone.</summary>
    public void UpdateCardModel(int enemy)
    {
        var heroes = Tower.Embattle.Heros.Any(id => id != 0)
            ? UtilsGrid.GetBattleGrids(Tower.Embattle)[..6]
            : FirstLineup;
        mSceneCS?.LoadModels(heroes, enemy);
    }

    /// <summary>The climb: the lanterns fall away, the screen darkens, the next floor is set behind it, and it clears.</summary>
    public void PlayAnimation()
    {
        mSceneCS?.PlayAnimation();
        isClosePanel = false;
        UIMask
            .GetInstance()
            .BeginShowMask(
                FadeSeconds,
                ClimbSeconds,
                () =>
                {
                    DataManager.getQCTdata().stateIndex = QianCengTaData.ShowFloor;
                    UIMask
                        .GetInstance()
                        .HideMask(
                            FadeSeconds,
                            DarkSeconds,
                            () =>
                            {
                                isClosePanel = true;
                                mSceneCS?.PlayDidAnimation();
                            }
                        );
                }
            );
    }

    private void UpdateBonuses()
    {
        qctData.getProData();
        foreach (var (i, label) in proLabs.Index())
        {
            var percent = (qctData.proValue[i] / (double)Whole).ToString("0.0%", CultureInfo.InvariantCulture);
            label.Text = QianCengTaData.getValueType(QianCengTaData.ShownKinds[i]) + "+" + percent;
        }
    }

    private void OnGoToListPanel()
    {
        if (Tower.HardProgress < Tower.OneceProgress)
        {
            LeaveFor(PanelID.QianCengTaListPanel);
            return;
        }
        PanelManage.me.ShowCommonTips_3(
            StringManager.Format(JumpOffer, Tower.HardProgress),
            ErrorID.Def,
            Jump,
            () => LeaveFor(PanelID.QianCengTaListPanel)
        );
    }

    private void Jump()
    {
        ennemyBtn.OnClick(null);
        HttpMgr.SendMsg(
            ReqURL.TOWER_JUMP,
            _ => mSceneCS?.PlayDieAnima(() => DataManager.getQCTdata().UpdatePanelState(false)),
            onFailure: () => UpdateBoxClick(true)
        );
    }

    private void OnGetReward()
    {
        if (!Tower.FreeBox)
            DataManager.getQCTdata().GetReward(true);
    }

    private void OfferSweep() =>
        PanelManage.me.ShowCommonTips_3(
            StringManager.Format(SweepOffer, Tower.HardProgress),
            ErrorID.Def,
            () => DataManager.getQCTdata().SendSweepMsg(),
            AskAgain,
            isClose: false
        );

    private void AskAgain() =>
        PanelManage.me.ShowCommonTips_3(
            StringManager.GetById(SweepSure),
            ErrorID.Def,
            () => UpdateBoxClick(true),
            OfferSweep,
            isClose: false
        );

    private void OnRulesClick()
    {
        if (Game.CanOpen(PanelID.QCTRule))
            HttpMgr.SendMsg(ReqURL.TOWER_SELF_FRANK, _ => Game.Open(PanelID.QCTRule));
    }

    /// <summary>Gives way to the tower's shop once it can show: a refused stock leaves the tower on screen.</summary>
    private void OnShopClick() => DataManager.getShopDataManager().OpenShop(NewShopType.QianCengTa, Hide);
}
