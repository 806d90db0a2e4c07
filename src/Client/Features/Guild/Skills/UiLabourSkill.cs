/*
 * Lists one entry for each kind of guild skill and passes the player's choice on. Showing the
 * panel empties the grid and asks the server; the reply is stored in the guild, then SkillItemInit
 * builds the entries and UpdateItemByStatus corrects their status, in that order. An entry reports
 * back through one of two callbacks: one prepares a change of the kind researched first, the other
 * opens the research panel, and both leave their choice in UiLabourSkillData. The rows in
 * skillList outlast a rebuild until ClearSkillList drops them.
 */
namespace Lanternfall.Client;

/// <summary>The guild's skills, one entry for each kind, with its level, bonus and research progress.</summary>
[Panel(PanelID.LabourSkillPanel, "UiLabour/UiLabourSkill", "UiLabour/UiSkillItem")]
public sealed class UiLabourSkill : PanelBase
{
    private const int CoinCaption = 49;
    private const int ExpCaption = 25;
    private const int LevelCaption = 50;
    private const float EntryStep = 115;

    private SceneObject UiLabourSkillPanel => Root;
    private SceneObject Grid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject UiSkillItem => field ??= Template("UiSkillItem");
    private Label YanFaCiShu => field ??= Child<Label>("YanFaShu");
    private Label GongHuiBi => field ??= Child<Label>("GongHuiBi");
    private Label GongHuiBiShu => field ??= Child<Label>("GongHuiBiShu");
    private Label GongXianDu => field ??= Child<Label>("GongXianDu");
    private Label GongXianDuShu => field ??= Child<Label>("GongXianDuShu");
    private Label GongHuiDengJi => field ??= Child<Label>("GongHuiDengJi");
    private Label GongHuiDengJiShu => field ??= Child<Label>("GongHuiDengJiShu");

    public readonly List<UiLabourSkillItem> mSkillItemList = [];
    private List<SkillLabourData>? skillList;

    /// <summary>The rows of every kind and level, taken from the table when the entries are first listed.</summary>
    private List<SkillLabourData> skillDataList = [];
    private SkillLabourData? targetSkillData;
    private int oldSkill;
    public int MaxLabourLevel = 10;

    private static Labour Guild => UserData.Player.Labour;

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        // ToList takes a snapshot first, so destroying a child cannot disturb the walk over the
        // children.
        foreach (var child in Grid.Children.Reverse().ToList())
            child.Destroy();
        mSkillItemList.Clear();
        // The labels are drawn from the guild data already held; the reply to the request below
        // refreshes the entries, not these labels.
        UpdateLabelShow();
        SendServerGetData();
    }

    private void SendServerGetData() => HttpMgr.SendMsg(ReqURL.LABOUR_OPENLABOURSKILL, OnOpenPanelSkillHandle);

    protected override void onHide()
    {
        base.onHide();
        PanelManage.Visible<UiLabourMain>()?.UpdateUiFromLabour();
    }

    /// <summary>
    /// Makes the next build start again from the table's level 0 rows; otherwise it starts from the
    /// rows the last build left.
    /// </summary>
    public void ClearSkillList() => skillList = null;

    /// <summary>
    /// Looks among the built entries, so it gives null before the first reply or for a kind with no
    /// entry.
    /// </summary>
    public SkillLabourData? IsExit(int type) => mSkillItemList.Find(entry => entry.mSkillData.Type == type)?.mSkillData;

    private void UpdateLabelShow()
    {
        YanFaCiShu.Text = $"{UiLabourSkillData.GetDailyUpSkillTime()}";
        GongHuiBi.Text = StringManager.GetById(CoinCaption);
        GongHuiBiShu.Text = $"{Guild.Coin}";
        GongXianDu.Text = StringManager.GetById(ExpCaption);
        GongXianDuShu.Text = $"{Guild.Exp}";
        GongHuiDengJi.Text = StringManager.GetById(LevelCaption);
        GongHuiDengJiShu.Text = $"{Guild.Level}";
    }

    private void OnOpenPanelSkillHandle(List<MsgData> reply)
    {
        foreach (var open in reply.ReadAll<LabourSkillOpen>(MsgId.ACK_LABOUR_SKILLS))
        {
            (Guild.Skills, Guild.SkillsExp) = (open.IDs, open.Exps);
            SkillItemInit();
            UpdateItemByStatus();
            mScrollView.ResetPosition();
        }
    }

    private void SkillItemInit()
    {
        // The scene objects have to go before the list is cleared, because the list holds the
        // references used to destroy them.
        foreach (var entry in mSkillItemList)
            entry.item.Destroy();
        mSkillItemList.Clear();
        if (skillList is null)
        {
            skillDataList = Table<SkillLabourData>.me.GetAllDataList();
            skillList = [.. skillDataList.Where(row => row.Level == 0)];
        }
        // copied below stays the row from before any replacement, so the guild's level is tested
        // against that row's LabourLevel and not against the held row's.
        var before = skillList.ToList();
        for (int i = 0; i < skillList.Count; i++)
        {
            var copied = before[i];
            // Skills maps a kind to a row id. A kind the guild lacks, or an id the table does not
            // know, keeps its earlier row.
            if (Guild.Skills.TryGetValue(copied.Type, out int id) && Table<SkillLabourData>.me.GetById(id) is { } held)
                skillList[i] = held;
            // The order decides: the kind being researched is shown as current even when the
            // guild's level is below the row's requirement.
            var status =
                Guild.LabourSkill == skillList[i].Type ? LabourSkillItemStatus.currentSkill
                : Guild.Level < copied.LabourLevel ? LabourSkillItemStatus.NotActivated
                : LabourSkillItemStatus.Activated;
            var item = UiSkillItem.Copy(Grid);
            // Entries run downward by 115: the first stands at 100, the second at -15, the third
            // at -130.
            item.LocalPosition = new(20, 100 - EntryStep * i, 0);
            var entry = new UiLabourSkillItem(
                item,
                skillList[i],
                status,
                OnSkillChangeHandle,
                OnSkillUpgradekHandle,
                MaxLabourLevel
            );
            entry.UpdateSkillItemShow();
            mSkillItemList.Add(entry);
        }
    }

    /// <summary>
    /// Unlocks an entry that failed the level test when the guild already holds a skill of that
    /// kind.
    /// </summary>
    private void UpdateItemByStatus()
    {
        foreach (var entry in mSkillItemList.Where(entry => entry.itemStatus == LabourSkillItemStatus.NotActivated))
        {
            if (!Guild.Skills.ContainsKey(entry.mSkillData.Type))
                continue;
            entry.itemStatus = LabourSkillItemStatus.Activated;
            entry.UpdateSkillItemShow();
        }
    }

    /// <summary>Records a change of the kind researched first; no screen offers it yet, as before.</summary>
    private void OnSkillChangeHandle(SkillLabourData target)
    {
        targetSkillData = target;
        // Keeps the row id, not the kind, because the reply handler compares ids; 0 means no entry
        // matches the current kind.
        oldSkill = IsExit(Guild.LabourSkill)?.Id ?? 0;
        // With no current entry the target stands in for both sides. The request goes out when
        // OnSureChange is called, not here.
        UiLabourSkillData.me.UpdateChangeSkillData(IsExit(Guild.LabourSkill) ?? target, target, OnSureChange, 0);
    }

    private void OnSureChange()
    {
        if (targetSkillData is { } target)
            HttpMgr.SendMsg(ReqURL.LABOUR_CHANGESKILL, [("skill", target.Type), ("buy", 0)], OnChangeSkillHandle);
    }

    private void OnChangeSkillHandle(List<MsgData> reply)
    {
        foreach (var change in reply.ReadAll<LabourSkillChange>(MsgId.ACK_LABOUR_SKILL))
        {
            // Id is stored as the kind, while Value is compared with row ids. The old entry is
            // tested first, so if both ids are equal the entry ends as current.
            Guild.LabourSkill = change.Id;
            foreach (var entry in mSkillItemList)
            {
                if (entry.mSkillData.Id == oldSkill)
                    entry.itemStatus = LabourSkillItemStatus.Activated;
                if (entry.mSkillData.Id == change.Value)
                    entry.itemStatus = LabourSkillItemStatus.currentSkill;
                entry.UpdateSkillItemShow();
            }
            UpdateLabelShow();
        }
    }

    private void OnSkillUpgradekHandle(SkillLabourData row)
    {
        // The row is stored before the research panel opens, so that it is there to be read.
        UiLabourSkillData.me.UpdateUpSkillData(row);
        Hide();
        PanelManage.Visible<UiLabourMainNewPanel>()?.Hide();
        Game.Open(PanelID.LabourSkillUpPanel);
    }
}
