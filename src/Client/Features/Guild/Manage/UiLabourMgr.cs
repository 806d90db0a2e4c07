/*
 * Shows the management buttons that the player's rank allows and opens the matching panel for
 * each. The rank is read from the player's member record whenever the panel is shown: 0 is an
 * ordinary member, 2 the leader. Dismissing and quitting go through a prompt and are then sent by
 * LabourData, which also refreshes the red point here after applications are answered.
 */
namespace Lanternfall.Client;

/// <summary>The officers' menu: applications, members, notice and settings; dismissing or leaving.</summary>
[Panel(PanelID.LabourMgrPanel, "UiLabour/UiLabourMgr")]
public sealed class UiLabourMgr : PanelBase
{
    private const int DismissAsk = 35;
    private const int QuitAsk = 36;

    private SceneObject ApplyButton => field ??= Child("ButtonGroup/ApplyButton");
    private SceneObject RedPoint => field ??= Child("ButtonGroup/ApplyButton/RedPoint");
    private SceneObject ManagerButton => field ??= Child("ButtonGroup/ManagerButton");
    private SceneObject GonggaoButton => field ??= Child("ButtonGroup/GonggaoButton");
    private SceneObject SetButton => field ??= Child("ButtonGroup/SetButton");
    private SceneObject JiesanButton => field ??= Child("ButtonGroup/JiesanButton");
    private SceneObject QuitButton => field ??= Child("ButtonGroup/QuitButton");

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        ApplyButton.OnClick(() => Game.Open(PanelID.LabourMgrApplyPanel));
        ManagerButton.OnClick(() => Game.Open(PanelID.LabourMgrMemberPanel));
        GonggaoButton.OnClick(() => Game.Open(PanelID.LabourMgrNoticePanel));
        SetButton.OnClick(() => Game.Open(PanelID.LabourMgrSetPanel));
        JiesanButton.OnClick(() => Ask(DismissAsk, () => DataManager.getLabourData().GetLabourDel()));
        QuitButton.OnClick(() => Ask(QuitAsk, () => DataManager.getLabourData().GetLabourQuit()));
    }

    protected override void onShow()
    {
        base.onShow();
        byte? profession = DataManager.getLabourData().GetLabourInfo()?.Profession;
        // Without a member record, or with an unknown rank, the buttons stay as they were. The
        // second half of the test only unwraps the value into rank.
        if (profession is not (0 or 1 or 2) || profession is not { } rank)
            return;
        // Rank 0 sees only the quit button, rank 1 the four management buttons and quit, and rank
        // 2 those four and dismiss.
        ApplyButton.Active = ManagerButton.Active = GonggaoButton.Active = SetButton.Active = rank != 0;
        JiesanButton.Active = rank == 2;
        QuitButton.Active = rank != 2;
        // The red point sits on the apply button, which is hidden from rank 0.
        if (rank != 0)
            CheckRedPoint();
    }

    public void CheckRedPoint() => RedPoint.Active = DataManager.getLabourData().CheckMgrRedPoint();

    /// <summary>The one-button prompt's confirmation acts once; a prompt closed without it leaves nothing behind.</summary>
    private void Ask(int text, Action act) =>
        PanelManage.me.ShowCommonTips_2(
            StringManager.GetById(text),
            () =>
            {
                // The menu hides before the request goes out, so it is not left open over screens
                // that the reply closes.
                Hide();
                act();
            }
        );
}
