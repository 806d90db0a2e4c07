namespace Lanternfall.Client;

// The start button, which begins the battle or saves a lineup that defends.
public sealed partial class UiCheckTeam
{
    public const int SetSail = 764;

    private const int Save = 1189;
    private const int Fight = 1190;

    public SceneObject m_battle_Btn => field ??= Child("StartBattle");
    private Label labelBaocun => field ??= Child<Label>("StartBattle/Label");

    /// <summary>The button has been pressed, and the answer is awaited.</summary>
    private bool IsOnlyOneClick;

    public void StartBattle()
    {
        StageMilestones.Report(StageMoment.Started, DataManager.getInstaceDescData().curretInstanceId);
        if (IsOnlyOneClick)
            return;
        IsOnlyOneClick = true;
        SetChecking(false);

        switch (Mode)
        {
            case GridType.ArenaDefendGrid:
                DataManager.getArenaData().SendEmbattleMsg(AwaitStart);
                break;
            case GridType.ArenaOnlineGridDefend:
                DataManager.getArenaOnlineData().SendEmbattleMsg(AwaitStart);
                break;
            case GridType.EscortLandDefend:
                Sea.islandEmbattle = LineupOf(GameData.Ins.m_gridTempArr);
                Sea.MsgBackDo += OnEmbattleHandle;
                Sea.SendSetIslandEmbattleMsg(UserData.Player.User.Pid, GameData.Ins.m_gridTempArr);
                AwaitStart();
                break;
            case GridType.EscortShipDefend:
                Sea.boatdefend = LineupOf(GameData.Ins.m_gridTempArr);
                Sea.MsgBackDo += ClosePanel;
                Sea.SendSelfGuardMsg(GameData.Ins.m_gridTempArr);
                AwaitStart();
                break;
            case GridType.GuildMineGridDefend:
                break;
            case GridType.WorldBossDefendGrid:
                UIGridWorldBossDefend.Keys.Store(GameData.Ins.m_gridTempArr, godId: 0);
                Hide();
                Game.GoBack(PanelID.Null);
                break;
            default:
                BattleStartEndData.me.StartBattle(Mode, onFailure: AwaitStart);
                break;
        }
    }

    /// <summary>The server has taken the island's guards: back to the island, which hid itself for the lineup.</summary>
    public void OnEmbattleHandle()
    {
        DataManager.getGridData().m_gridType = GridType.EscortLandDefend;
        Game.GoBack(PanelID.SeaZhenRongGrid);
        Sea.showPanelID = PanelID.SeaMyIsland;
        Hide();
    }

    private static SeawayData Sea => DataManager.getSeawayData();

    /// <summary>A lineup of the places as the lineup screen holds them: six heroes, five gods, then the aids.</summary>
    private static EmbattleBase LineupOf(int[] places) =>
        new()
        {
            Heros = [.. places.Take(6)],
            Animals = [.. places.Skip(6).Take(5)],
            BattleAnimal = GameData.Ins.mCurrentGridSelectGodId,
            Helps = [.. places.Skip(11)],
        };

    /// <summary>The server has taken the boat's guards, and the boat sails: back to the sea.</summary>
    public void ClosePanel()
    {
        Game.Close(GetPanelID());
        PanelManage.me.getPanelById(PanelID.SeaMyBoatDefend)?.Hide();
        Sea.showPanelID = PanelID.SeaRoute;
        // The set-out is over: going back from the map must not lead into the boat's lineup and route again.
        Game.Ins.BackJumpInitNull();
        Game.Open(PanelID.SeaRoute);
    }

    /// <summary>Lets the player rearrange the heroes and press the button, also after a refusal.</summary>
    private void AwaitStart()
    {
        IsOnlyOneClick = false;
        SetChecking(IsVisible());
    }

    private void SetLabelShow() =>
        labelBaocun.Text = StringManager.GetById(
            Mode switch
            {
                GridType.ArenaDefendGrid
                or GridType.ArenaOnlineGridDefend
                or GridType.EscortLandDefend
                or GridType.GuildMineGridDefend
                or GridType.WorldBossDefendGrid => Save,
                GridType.EscortShipDefend => SetSail,
                _ => Fight,
            }
        );

    private static void SetChecking(bool isChecking)
    {
        Model.isCheckGrid = isChecking;
        DataManager.getGridData().pDragPanelType = isChecking ? DragPanelType.CheckPanel : DragPanelType.NULL;
    }
}
