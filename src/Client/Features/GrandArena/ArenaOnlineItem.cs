/*
 * Fills one rival's row in the hall and turns its three clicks into a challenge, a look at the
 * rival or a sweep. Init must run first, since it finds the parts that the other methods write to.
 * UpdateShow then stores the rival's ladder row and side, and the click handlers read the stored
 * ladder row, so a click acts on the rival shown last. The choice goes into the shared
 * UiArenaOnlineData model or GameData before the callback runs or the next panel opens.
 */
namespace Lanternfall.Client;

/// <summary>A rival's row in the Grand Arena's hall, floating under the rival's model: who, from where, rank and power.</summary>
public sealed class ArenaOnlineItem
{
    private const int NeedsAttempts = 1415;
    private const int TopTenRule = 1414;
    private const int TopTen = 10;
    /// <summary>
    /// The lowest own rank from which a rival in the top ten may still be challenged.
    /// </summary>
    private const int TopTenFromRank = 20;

    private Label lblName = null!;
    private Label lblLabourName = null!;
    private Label lblServerName = null!;
    private Label lblRankNum = null!;
    private Label lblPower = null!;
    private Sprite mBg = null!;
    private Sprite mTitle = null!;
    private SceneObject saoD = null!;
    private SceneObject defend = null!;
    private SceneObject gs = null!;
    private Action attackHandle = () => { };

    public TopData? topData { get; private set; }
    public PvpData? pvpData { get; private set; }

    /// <summary>Set once the row shows its rival; the hall clears it before each fill.</summary>
    public bool isdone { get; set; }

    /// <summary>Finds the row's labels and buttons, and hides it until it has a rival.</summary>
    public void Init(SceneObject go, Action attackHandle)
    {
        (gs, this.attackHandle) = (go, attackHandle);
        lblName = go.Require<Label>("XinXi/Lable/Name");
        lblLabourName = go.Require<Label>("XinXi/Lable/Labour");
        lblServerName = go.Require<Label>("XinXi/Lable/Server");
        lblRankNum = go.Require<Label>("XinXi/Lable/Rank/Num");
        lblPower = go.Require<Label>("XinXi/Lable/BP");
        mBg = go.Require<Sprite>("XinXi/Bg/BG");
        mTitle = go.Require<Sprite>("XinXi/Bg/Title");
        saoD = go.Require("XinXi/SaoDang");
        defend = go.Require("XinXi/ChaKan");
        mBg.Owner.OnClick(OnTiaoZhanClick);
        defend.OnClick(OnChaKanClick);
        saoD.OnClick(OnSaoDangClick);
        // These parts take the pointer themselves, so each hands its drags on to the hall's scene.
        foreach (var part in (SceneObject[])[mBg.Owner, defend, saoD])
            part.Require<ClickArea>().Drag = (_, delta) => UiArenaOnlinePanel.DragScene(delta);
        go.Active = false;
    }

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    public SceneObject Owner => gs;

    /// <summary>The row had no rival yet, or another one: its plinth needs the new rival's model.</summary>
    public bool isNeedUpdateModel(PvpData side) => pvpData is null || pvpData.Pid != side.Pid;

    public void UpdateShow(TopData row, PvpData side)
    {
        (topData, pvpData) = (row, side);
        // Positions count from 0 and ranks from 1: position 0 is shown as rank 1.
        var rank = row.Position + 1;
        // The call also compares the rank with the one last read, and a change asks for the hall's
        // refresh flash.
        var own = Model.getMyRank();
        lblName.Text = row.Nick;
        lblRankNum.Text = $"{rank}";
        lblLabourName.Text = side.Labour;
        lblServerName.Text = UiArenaOnlineData.GetServerName(row.ServerId);
        // A sweep is offered just for rivals ranked below the keeper: at own rank 5, rank 6 has
        // the button and rank 4 does not.
        saoD.Active = own < rank;
        var isOwn = rank == own;
        mBg.SpriteName = isOwn ? "Basic99" : "Basic87";
        mTitle.SpriteName = isOwn ? "Basic05" : "Basic03";
        // The keeper's own row takes its power from the saved defence, not from the side that came
        // with the rivals.
        lblPower.Text = UserData.me.getPowerStr(isOwn ? Model.getDefendFP() : side.TotalFP);
        isdone = true;
    }

    public void SetObjActive(bool on) => gs.Active = on;

    public void setPos(Vector3 position) => gs.LocalPosition = position;

    /// <summary>
    /// With both null the clicks do nothing and isNeedUpdateModel answers true for the next side;
    /// the labels and isdone stay as they were.
    /// </summary>
    public void Reset() => (topData, pvpData) = (null, null);

    public void DesItem() => gs.Destroy();

    private void OnTiaoZhanClick()
    {
        // The rival is tested first, so an empty row shows no tip; IsNeedSetDefend shows its own.
        if (topData is not { } rival || Model.IsNeedSetDefend())
            return;
        if (UiArenaOnlineData.AttemptsLeft < 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NeedsAttempts));
            return;
        }
        var own = Model.getMyRank();
        if (rival.Position + 1 == own)
            return;
        // From rank 21 a rival at rank 10 is refused with a tip, while from rank 20 the same rival
        // may be challenged.
        if (rival.Position + 1 <= TopTen && (UserData.Player.CrossArena.TopData is null || own > TopTenFromRank))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(TopTenRule));
            return;
        }
        (Model.mId, Model.mRankPos, Model.enemyData) = (rival.Pid, rival.Position, rival);
        attackHandle();
    }

    private void OnChaKanClick()
    {
        if (topData is { } rival)
            Model.LookPlayerInfo(rival.Pid, rival.Position);
    }

    private void OnSaoDangClick()
    {
        if (topData is not { } rival)
            return;
        if (UiArenaOnlineData.AttemptsLeft < 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NeedsAttempts));
            return;
        }
        // The panel is opened last, after the rival and the arena flag are in place.
        Model.sweepData = rival;
        GameData.Ins.sweepIsFromArena = true;
        Game.Open(PanelID.InstanceSweepPanel);
    }
}
