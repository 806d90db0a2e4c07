/*
 * Fetches pages of applicants and holds the latest one for UiLabourMgrApply, which draws from
 * applyerDic and judges emptiness by applyers. LabourData calls Forget when an applicant has been
 * accepted or refused.
 */
namespace Lanternfall.Client;

/// <summary>The pages of applications to the player's guild, for its officers.</summary>
public sealed class UILabourApplyData
{
    /// <summary>
    /// The highest page number, counted from 0: a value of 2 means three pages.
    /// </summary>
    public int mCountPage;
    public int mCurPage;
    public LabourMemList? mLabourApplyList;
    public List<LabourApplyer> applyers = [];
    public Dictionary<int, LabourApplyer> applyerDic = [];

    public void GetLabourApplyListMsg(int page)
    {
        if (page == 0)
            PanelManage.Get<UiLabourMgrApply>().mPage = 0;
        HttpMgr.SendMsg(ReqURL.LABOUR_APPLYLIST, [("page", page)], OnLabourApplyHandle);
    }

    /// <summary>Takes an answered applicant off the page; an emptied page steps back one.</summary>
    public void Forget(int pid)
    {
        applyerDic.Remove(pid);
        // The guild record has its own set of applicants, and the manager's red point counts that
        // one, so both must lose the entry.
        UserData.Player.Labour.Applyers.Remove(pid);
        var panel = PanelManage.Get<UiLabourMgrApply>();
        // Answering the only applicant on page 2 moves the panel to page 1; page 0 stays.
        if (applyerDic.Count == 0 && panel.mPage != 0)
            panel.mPage = Math.Max(0, panel.mPage - 1);
    }

    private void OnLabourApplyHandle(List<MsgData> reply)
    {
        var panel = PanelManage.Get<UiLabourMgrApply>();
        foreach (var page in reply.ReadAll<LabourMemList>(MsgId.ACK_LABOUR_APPLY_LIST))
        {
            mLabourApplyList = page;
            if (page.Applyers is { } listed)
            {
                applyers = listed;
                applyerDic.Clear();
                foreach (var applicant in listed)
                    applyerDic[applicant.Pid] = applicant;
            }
            else
                applyers = [];
            mCountPage = panel.countPage = page.PageCount;
            mCurPage = page.CurPage;
            panel.ShowYeShu();
            panel.UpdateUiFromLabour();
        }
    }
}

public static partial class DataManager
{
    public static UILabourApplyData getLabourApplyListData() => Model<UILabourApplyData>();
}
