using System.Collections;
using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

/// <summary>The victory panel of the campaign, the trials and the tower: first the stars, then what was won.</summary>
[Panel(PanelID.BattleWinPanel, "UiWin", "UiWinHeadItem", "UiBagItem", "UIWinStarItem", "guide/UnLockAnimalEff")]
public sealed class UiWin : PanelBase
{
    private const string StarSound = "Audios/ui/U_0022";
    private const float StarInterval = 0.5f;
    private const float AfterStars = 0.1f;
    private const float RollSeconds = 2;
    private const float BarSeconds = 1.9f;
    private const float EggDelay = 0.3f;
    private const float NewHeroDelay = 1.5f;
    private const int CoinsName = 577;
    private const int TowerCoinsName = 10150;

    public SceneObject btnNext => field ??= Child("ButtonNext");
    private SceneObject btnReplay => field ??= Child("ButtonRePlay");
    private SceneObject extlabel => field ??= Child("Atrribute/EXP/Label");
    private SceneObject CoinLb => field ??= Child("Atrribute/Gold/Label");
    private SceneObject StarParent => field ??= Child("Sprite_title/Star");
    private SceneObject HeadParent => field ??= Child("Sprite_IC");
    private SceneObject Rewards => field ??= Child("Rewards");
    private SceneObject mAtrribute => field ??= Child("Atrribute");
    private SceneObject mLvObj => field ??= Child("Atrribute/Lv");
    private SceneObject mExpObj => field ??= Child("Atrribute/EXP");
    private SceneObject mCoinObj => field ??= Child("Atrribute/Gold");
    private SceneObject mDiamondObj => field ??= Child("Atrribute/Diamond");
    private Label mLevelLb => field ??= mLvObj.Require<Label>("Label");
    private ProgressBar Expvalue => field ??= mLvObj.Require<ProgressBar>("Uirange");
    private Sprite coinIcon => field ??= mCoinObj.Require<Sprite>("Sprite");
    private Label coinCaption => field ??= mCoinObj.Require<Label>("Caption");
    private SceneObject diamondCaption => field ??= mDiamondObj.Require("Caption");
    private SceneObject HeadIcon => field ??= Template("UiWinHeadItem");
    private SceneObject Star => field ??= Template("UIWinStarItem");

    /// <summary>The stars drawn by the last show.</summary>
    private readonly List<SceneObject> drawnStars = [];

    /// <summary>The next button is armed.</summary>
    private bool IsClick;

    /// <summary>A new hero is about to be shown, and the next button waits for that.</summary>
    private bool m_bDelayShow;

    /// <summary>When the new hero is shown.</summary>
    private readonly TimePoint timeToGetNewCard = new();

    /// <summary>Where the team's bar ends.</summary>
    private float TmpExpSlider;

    /// <summary>The stars to draw.</summary>
    private int StarNum = 1;

    /// <summary>What the win brought, as the show found it. The level counts up while the team's bar runs.</summary>
    private int curlevel;

    private int curExp;
    private int curCoin;
    private int curDiamond;

    private static UiWinData Won => DataManager.getWinData();
    private static SceneTypeEnum Mode => GameData.Ins.SceneTypeEnum;

    /// <summary>These modes give neither stars nor experience.</summary>
    private static bool PaysMoneyOnly =>
        Mode is Battle_Result_To_SeawayLand or Battle_Result_To_SeawayShip or Battle_Result_To_ThousandLayersTower;

    public override SceneObject? EscapeTarget => btnNext;

    protected override void Initimp()
    {
        btnNext.OnClick(OnNextClick);
        btnReplay.OnClick(OnReplayClick);
        Child("CountButton").OnClick(OnDamagePaiHangBtnClick);
        // While the lesson's hand waits on Continue, the other two show that they cannot be pressed.
        Child("CountButton").GetOrAdd<GreyWhileLessonPointsElsewhere>();
        btnReplay.GetOrAdd<GreyWhileLessonPointsElsewhere>();
    }

    private static void OnDamagePaiHangBtnClick() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    protected override void onShow()
    {
        base.onShow();
        // For a moment it takes no click: one meant for what was there before must not land on it.
        Root.GetOrAdd<FreshShield>().Renew();
        (IsClick, m_bDelayShow) = (true, false);
        timeToGetNewCard.Disable();
        SetSpecialShow();
        FitBoard(hasHeroRows: Won.LevelAndExpList.Count > 0);
        StarNum = Won.star;
        (curlevel, curCoin, curExp, curDiamond) = (Won.curlevel, Won.curCoin, Won.curExp, Won.curDiamond);
        mAtrribute.Active = false;
        mLevelLb.Text = $" {curlevel}";
        HeadParent.Clear();
        Rewards.Clear();
        Root.RestartWidgetTweens();
        StartRoutine(waitingStart());

        if (Mode == Battle_Result_To_Default && GameData.CheckShowOpenAnimalSys() != -1)
            After(EggDelay, () => Game.Open(PanelID.UnlockGodAnimal));
        BattleMusic.Victory(GetPanelID());
    }

    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        Tween.StopAll(this);
    }

    public void DelayShowGetNewCard()
    {
        timeToGetNewCard.Reset(NewHeroDelay);
        m_bDelayShow = true;
    }

    public override void update()
    {
        if (timeToGetNewCard.Try())
            ShowNewHero();
    }

    public void ShowGetNewCard() => UiAccquireTalk.Present(RewardNewCardCall);

    /// <summary>The new hero's panel has closed: it goes back nowhere the next time.</summary>
    private static void RewardNewCardCall(object? _) => PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null;

    public void OnNextClick()
    {
        StageMilestones.Report(StageMoment.Won, DataManager.getInstaceDescData().curretInstanceId);
        if (m_bDelayShow || !IsClick)
            return;

        IsClick = false;
        WinClose.ToMenus(
            this,
            () =>
                Mode
                    is Battle_Result_To_Default
                        or Battle_Result_To_Trial
                        or Battle_Result_To_GodAnimal
                        or Battle_Result_To_ThousandLayersTower
        );
        BattleMusic.BackToMenus();
    }

    private void SetSpecialShow()
    {
        var isTower = Mode == Battle_Result_To_ThousandLayersTower;
        var currency = isTower ? CurrencyType.QCTCoin : CurrencyType.Coin;
        coinIcon.SpriteName = Utils.getCurrencyIconName((int)currency);
        mLvObj.Active = mExpObj.Active = !PaysMoneyOnly;
        mDiamondObj.Active = PaysMoneyOnly && Won.curDiamond != 0;
        mCoinObj.Active = !PaysMoneyOnly || Won.curCoin != 0;
        // Beside the team's level the coin's icon speaks for itself; alone, a sum says what it is.
        coinCaption.Owner.Active = diamondCaption.Active = PaysMoneyOnly;
        coinCaption.Text = StringManager.GetById(isTower ? TowerCoinsName : CoinsName);
    }

    /// <summary>The height of the strip where the heroes' rows stand.</summary>
    private const float HeroStrip = 150;

    /// <summary>Each piece around the heroes' strip, where the template puts it, and which way it closes up.</summary>
    private (SceneObject Part, Vector3 At, float Way)[]? boardLayout;

    private float boardHeight;

    /// <summary>
    /// A win that brought no hero experience (the tower's) has no rows: the board closes over their strip, so the sums
    /// stand right above what was won rather than across an empty band.
    /// </summary>
    private void FitBoard(bool hasHeroRows)
    {
        var board = Child<Sprite>("Board");
        if (boardLayout is null)
        {
            boardHeight = board.Height;
            // The board keeps its middle: what is above the strip comes down by half of it, what is below goes up.
            SceneObject[] above = [mAtrribute, Child("Board/Well")];
            SceneObject[] below = [Child("Board/Loot"), Rewards, btnNext, btnReplay, Child("CountButton")];
            boardLayout =
            [
                .. above.Select(part => (part, part.LocalPosition, -1f)),
                .. below.Select(part => (part, part.LocalPosition, 1f)),
            ];
        }
        var half = hasHeroRows ? 0 : HeroStrip / 2;
        board.Height = boardHeight - 2 * half;
        foreach (var (part, at, way) in boardLayout)
            part.LocalPosition = at with { Y = at.Y + way * half };
    }

    private IEnumerator waitingStart()
    {
        StarParent.Active = false;
        drawnStars.ForEach(star => star.Destroy());
        drawnStars.Clear();
        if (!PaysMoneyOnly)
        {
            StarParent.Active = true;
            for (var i = 0; i < StarNum; i++)
            {
                yield return Wait.Seconds(StarInterval);
                AudioManager.PlaySound(StarSound);
                var star = Star.Copy(StarParent);
                star.Active = true;
                star.LocalPosition = new(80 * i - 72, -7 * (i % 2) - 333, 0);
                drawnStars.Add(star);
            }
            yield return Wait.Seconds(AfterStars);
        }
        reappear();
    }

    private void reappear()
    {
        mAtrribute.Active = true;
        temp_CardLevelChang.Clear();
        temp_CurrentCard.Clear();
        StartRoutine(SetExpSlider());
        Roll(mExpObj, extlabel, curExp);
        Roll(mCoinObj, CoinLb, curCoin);
        Roll(mDiamondObj, mDiamondObj.Require("Label"), curDiamond);

        var rows = HeadParent.Fill(HeadIcon, Won.LevelAndExpList, (UiwinItem row, LevelAndExp hero) => row.Show(hero));
        foreach (var (i, row) in rows.Index())
        {
            var growth = Won.LevelAndExpList[i].levelAndExp;
            row.Owner.LocalPosition = new(-300 + 110 * i, 0, 0);
            row.Owner.Name = $"cardHead{i}";
            temp_CurrentCard.Add(row.LvUp);
            row.LvUp.Active = false;
            temp_CardLevelChang.Add(growth.LevelChange);
            // A row that gained nothing marks at once, and so sees only the rows before it.
            if (growth.AddExp < 1)
                MarkLevelUps();
            else
                StartRoutine(addExp(growth.Exp - growth.AddExp, growth.Exp));
        }
        // The tower's counter shows its own coins; the coins that the floor pays as well go into the box.
        Rewards.ShowDrops(
            Won,
            first: Mode == Battle_Result_To_ThousandLayersTower && Won.plainCoins > 0
                ? Utils.CurrencyItem(RewardType.Coin, Won.plainCoins, showName: true)
                : null
        );
    }

    private static void Roll(SceneObject total, SceneObject label, int amount) =>
        total.GetOrAdd<NumberRolling>().TweenValueTo(label, amount, 0, RollSeconds);

    /// <summary>Runs the bar to its end once for each level gained, and then to where the team stands now.</summary>
    private IEnumerator SetExpSlider()
    {
        var player = UserData.Player;
        TmpExpSlider = Utils.Share(player.TeamExp, ExpOfLevel(player.TeamLevel));
        var levelsGained = Enumerable.Range(curlevel, Math.Max(0, player.TeamLevel - curlevel));
        var expBefore = levelsGained.Sum(ExpOfLevel) + player.TeamExp - curExp;
        var from = Utils.Share(Math.Max(0, expBefore), ExpOfLevel(curlevel));
        while (curlevel < player.TeamLevel)
        {
            curlevel++;
            yield return continueExc(from, 1);
            mLevelLb.Text = $" {curlevel}";
            from = 0;
        }
        continueExc(0, TmpExpSlider);

        static int ExpOfLevel(int level) => Table<LevelData>.me.GetById(level)?.Exp ?? 0;
    }

    private Tween continueExc(float from, float to)
    {
        Expvalue.Value = from;
        return Tween.Value(this, from, to, BarSeconds, fill => Expvalue.Value = fill);
    }

    /// <summary>The level-up marks of the rows, and the levels each row gained, in row order.</summary>
    private readonly List<SceneObject> temp_CurrentCard = [];

    private readonly List<int> temp_CardLevelChang = [];

    /// <summary>Counts a row's gain at one point a frame, then marks every row so far that gained a level.</summary>
    private IEnumerator addExp(int start, int end)
    {
        for (var count = start; count < end; count++)
            yield return null;
        MarkLevelUps();
    }

    private void MarkLevelUps()
    {
        foreach (var (mark, levels) in temp_CurrentCard.Zip(temp_CardLevelChang))
            if (levels > 0)
                mark.Active = true;
    }

    private void ShowNewHero()
    {
        m_bDelayShow = false;
        Game.Open(PanelID.GuideNewHero);
    }

    private void OnReplayClick()
    {
        GameData.Ins.battleIsSuccess = true;

        // Left in place, the trail to this battle would send the next Back button in the city to its lineup.
        PanelManage.me.ClearOpenPanels();
        Game.Ins.BackJumpInitNull();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
        Hide();
        // The harbour is a way out of the win as much as Continue: the team's new level and what the win opened are
        // told there, not after the next stage, when a place they announce may already be in use.
        DataManager.getWinData().ShowWhatChanged();
    }
}
