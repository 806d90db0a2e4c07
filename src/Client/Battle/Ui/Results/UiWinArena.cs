/*
 * Shows the outcome of a won duel and leads the player back to where the duel or replay began.
 * Each show hides or reveals the score block, the two rows and their board by the replay flag, and
 * only a live battle goes on to UpdateUi, which reads the score messages and then fills the rows
 * by scene mode. Each row is an UpDownItem that takes its rank, head and name from player or arena
 * data. The Next button branches on the same scene mode, so the mode has to stay set until that
 * branch is chosen; live battles reset it afterwards.
 */
using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

/// <summary>
/// The result of a won duel of either arena, and of a won replay: the points or glory won and, for a live battle, the
/// two keepers' places after it.
/// </summary>
[Panel(PanelID.ArenaWinPanel, "UiArena/UiArenaWin")]
public sealed class UiWinArena : PanelBase
{
    private const float RollSeconds = 1;
    private const int BonusText = 114;
    /// <summary>
    /// Text of score kind 1; kinds 2 and 3 use the two ids after it.
    /// </summary>
    private const int FirstScoreKindText = 923;

    private SceneObject numLab => field ??= Child("GetJiFen/shuliang");

    public new readonly PanelID id = PanelID.ArenaWinPanel;
    private SceneObject jifen => field ??= Child("GetJiFen");
    private Sprite jifenIcon => field ??= Child<Sprite>("GetJiFen/Icon");
    private SceneObject nojifen => field ??= Child("NoJiFen");
    private Label typeLab => field ??= Child<Label>("GetJiFen/jifenleixing");
    private SceneObject upRow => field ??= Child("Up");
    private SceneObject downRow => field ??= Child("Down");

    /// <summary>The ladder's frame behind the two rows, which goes with them.</summary>
    private SceneObject board => field ??= Child("Board");
    private UpDownItem mine => field ??= new(upRow);
    private UpDownItem enemy => field ??= new(downRow);
    private Label gloryCoinType => field ??= Child<Label>("CrossCoinType");

    private static SceneTypeEnum Mode => GameData.Ins.SceneTypeEnum;

    public override SceneObject? EscapeTarget => Child("ButtonNext");

    protected override void Initimp()
    {
        // Reading the two lazy properties builds both rows now, so their widgets are looked up
        // during set-up rather than at the first show.
        _ = (mine, enemy);
        Child("CountButton").OnClick(OnDamagePaiHangBtnClick);
        Child("Atrribute").Active = false;
        Child("ButtonNext").OnClick(ButtonClick);
    }

    protected override void onShow()
    {
        base.onShow();
        // For a moment it takes no click: one meant for what was there before must not land on it.
        Root.GetOrAdd<FreshShield>().Renew();
        BattleMusic.Victory(GetPanelID());
        Root.RestartWidgetTweens();
        var isReplay = GameData.Ins.mBattleReplay;
        jifen.Active = mine.obj.Active = enemy.obj.Active = board.Active = !isReplay;
        // Cleared here as well as in UpdateUi, because a replay skips that method.
        nojifen.Active = gloryCoinType.Owner.Active = false;
        if (!isReplay)
            UpdateUi();
    }

    public void UpdateUi()
    {
        (nojifen.Active, jifen.Active, gloryCoinType.Owner.Active) = (false, true, false);
        // The messages are handled in turn, so with several of them the last one decides the text.
        foreach (
            var score in BattleManageController.Instance.GetRewardNetData().ReadAll<UpStar>(MsgId.ACK_ARENA_FIGHT_SCORE)
        )
        {
            // Id 0 swaps the score block for the no-score one. Ids 1 to 3 pick the kind's name: id
            // 2 gives 923 + 2 - 1 = 924. Another id leaves the name as it was.
            if (score.Id == 0)
                (jifen.Active, nojifen.Active) = (false, true);
            else if (score.Id is >= 1 and <= 3)
                typeLab.Text = StringManager.GetById(FirstScoreKindText + score.Id - 1);
            Roll(score.Value);
        }
        switch (Mode)
        {
            case Battle_Result_To_Arena:
                mine.UpdateUi(isMine: true);
                enemy.UpdateUi(isMine: false);
                jifenIcon.SpriteName = Utils.getCurrencyIconName((int)CurrencyType.ArenaCoin);
                break;
            case Battle_Result_To_ArenaOnline:
                mine.UpdateOnline(ismain: true);
                enemy.UpdateOnline(ismain: false);
                // Runs after the message loop on the same label, so the glory change is the last
                // roll started there.
                Roll(DataManager.getArenaOnlineData().gloryChanged);
                gloryCoinType.Owner.Active = true;
                typeLab.Text = "";
                // Missing start data counts as type 0 and shows no bonus. An unlisted type keeps
                // the text already in the label.
                gloryCoinType.Text = (DataManager.getArenaOnlineData().battleStartData?.AddType ?? 0) switch
                {
                    2 => "x1.5" + StringManager.GetById(BonusText),
                    1 => "x2" + StringManager.GetById(BonusText),
                    0 => "",
                    _ => gloryCoinType.Text,
                };
                jifenIcon.SpriteName = Utils.getCurrencyIconName((int)CurrencyType.GloryCoin);
                break;
        }
    }

    private void Roll(int value) => numLab.GetOrAdd<NumberRolling>().TweenValueTo(numLab, value, 0, RollSeconds);

    private static void OnDamagePaiHangBtnClick() => Game.Open(PanelID.LabourInsBattleFinishStatsPanel);

    private void ButtonClick()
    {
        // Leaving comes first because several of its branches still hide this panel; only then is
        // its root released.
        ButtonNextClick();
        PanelManage.me.ReleaseSingle(GetPanelID(), Root);
    }

    public void ButtonNextClick()
    {
        // Both replay cases return early, so the reset below the switch is reached only by the
        // live arenas and by modes not listed.
        switch (Mode)
        {
            case Battle_Result_To_ArenaReplay:
                ToDefaultScene();
                GoBack();
                // Opened last, after GoBack has reopened the earlier panel.
                Game.Open(PanelID.ArenaRecordPanel);
                return;
            case Battle_Result_To_ArenaOnlineReplay:
                // Back to the hall over its own scene, which the default scene would leave without its rivals.
                Hide();
                UiArenaOnlinePanel.ReturnFromReplay();
                return;
            case Battle_Result_To_Arena:
                GameData.Ins.m_isRefreshArenaTimes = true;
                ToDefaultScene();
                GoBack();
                break;
            case Battle_Result_To_ArenaOnline:
                // The hall is entered directly here, without GoBack, so the back trail is dropped
                // first.
                Game.Ins.BackJumpInitNull();
                UiArenaOnlinePanel.Enter();
                break;
        }
        GameData.Ins.SceneTypeEnum = NULL;
        GameData.Ins.battleIsSuccess = true;
    }

    /// <summary>Hides the result and reopens what it was reached from, though a result is never on the back-stack.</summary>
    private void GoBack()
    {
        Hide();
        Game.GoBack(GetPanelID());
    }

    /// <summary>
    /// Passes no panel to open; the callers bring up the next one themselves.
    /// </summary>
    private static void ToDefaultScene() =>
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.Null, GameData.DefSceneName);

    /// <summary>A keeper's row: rank, portrait and name.</summary>
    private sealed class UpDownItem(SceneObject row)
    {
        public readonly SceneObject obj = row;
        private readonly Label changeNum = row.Require<Label>("Rank");
        private readonly Sprite icon = row.Require<Sprite>("TouXiang");
        private readonly Label name = row.Require<Label>("Name");

        public void UpdateUi(bool isMine)
        {
            icon.Owner.Active = true;
            var model = DataManager.getArenaData();
            if (isMine)
            {
                Show(
                    UserData.Player.Arena.TopData?.Position ?? 0,
                    UserData.Player.User.HeadPort,
                    UserData.Player.User.Nick
                );
                return;
            }
            var rival = model.enemyData;
            // Positions count from zero, so one is added for display. A non-zero laseData wins: 4
            // shows "5". At 0 the rival's own position is used, so 9 shows "10", and with no rival
            // the rank stays blank.
            changeNum.Text =
                model.laseData != 0 ? $"{model.laseData + 1}"
                : rival is not null ? $"{rival.Position + 1}"
                : "";
            ShowKeeper(rival?.Head, rival?.Nick);
        }

        public void UpdateOnline(bool ismain)
        {
            icon.Owner.Active = true;
            if (ismain)
            {
                Show(
                    UserData.Player.CrossArena.TopData?.Position ?? 0,
                    UserData.Player.User.HeadPort,
                    UserData.Player.User.Nick
                );
                return;
            }
            var model = DataManager.getArenaOnlineData();
            var rival = model.enemyData;
            // The pattern fails both when there is no finish data and when SelfPos is 0; either
            // way the rank falls back to the rival's stored position, then to blank.
            changeNum.Text =
                model.battleFinishData is { SelfPos: not 0 } finish ? $"{finish.SelfPos + 1}"
                : rival is not null ? $"{rival.Position + 1}"
                : "";
            ShowKeeper(rival?.Head, rival?.Nick);
        }

        private void Show(int position, int head, string nick)
        {
            changeNum.Text = $"{position + 1}";
            ShowKeeper(head, nick);
        }

        private void ShowKeeper(int? head, string? nick)
        {
            // A null head, as when there is no rival, hides the portrait and overrides the
            // activation done by the caller. The sprite name is then left alone.
            icon.Owner.Active = head is not null;
            name.Text = nick ?? "";
            if (head is { } id)
                icon.SpriteName = KeeperHeads.SpriteOf(id);
        }
    }
}
