/*
 * Sends guild requests through HttpMgr and gives each reply to a handler that updates the player's
 * guild record and redraws the panels showing it. A full record goes first through
 * LabourOpenDataOpenMerge, which replaces the Labour object, and then through UpdateLabourMemList,
 * which rebuilds the sorted member list from the new record. Changes to members, settings and the
 * notice end by asking for the guild again with GetLabourOpenMsg(0), and mAction or a flag then
 * makes the open handler redraw the hall. A Guild.Id of 0 means that the player has no guild.
 */
namespace Lanternfall.Client;

/// <summary>
/// The model of the player's guild: it sends the membership requests, folds their replies into
/// <c>Player.Labour</c>, and keeps the list of guilds that a guildless player pages through.
/// </summary>
public sealed partial class LabourData : IFeatureModel
{
    public const int SYSTEM_REF_ID = 17;

    /// <summary>
    /// Value of a list row's Sign once the player's application to that guild is pending.
    /// </summary>
    private const int Applied = 1;
    /// <summary>
    /// Value of a guild's require setting at which JoinGonghuiStyle shows a tip instead of
    /// applying.
    /// </summary>
    private const int Closed = 2;
    private const int RefusedTip = 11;
    private const int ClosedTip = 16;

    /// <summary>The action of the last member change sent. Never reset, so every later open reply redraws the hall.</summary>
    public int mAction;

    // The member last picked in a member list, for the member popup.
    public int lv;
    public string nick = "";
    public string zhiwu = "";
    public string icon = "";
    public long time;
    public byte ifOnLine;
    public bool isNotGuanLi = true;
    /// <summary>
    /// The change request carries its own id, but OnLabourChangeHandler applies the reply to the
    /// member held here, so this must still name the same member when the reply arrives.
    /// </summary>
    public long pid;

    /// <summary>
    /// Working copy of the record's dig log. Each merge refills it, and edits made here reach the
    /// record only through UpdateDigLog.
    /// </summary>
    public List<int> digVectors = null!;
    public LabourList? mLabourList;
    public List<LabourMember> LabourMemList = null!;
    /// <summary>
    /// Rows of the last page of guilds that the open handler received, empty rather than null when
    /// the reply has none.
    /// </summary>
    public List<LabourListItem> m_labourList = null!;
    public long mWorshipPid;
    public int mCountPage;
    public int mCurPage;

    /// <summary>The last search result; none before the first search.</summary>
    public LabourList? mSearchLabour;
    public int nTimeRefresh = 21;
    /// <summary>
    /// Kept from the request because OnLabourApplyHandler needs it to find the row to mark when the
    /// reply comes.
    /// </summary>
    public int m_curApplylabourId;
    /// <summary>
    /// Chooses the list in which a guild id is looked up: the search result when true, the paged
    /// list when false.
    /// </summary>
    public bool isSearch;

    /// <summary>Set by a demotion: the next open reply redraws the hall.</summary>
    public bool isJiangji;

    // Set by a saved notice or setting, whose new values come with the next open reply: the hall redraws with them.
    private bool hallAwaitsRecord;

    /// <summary>
    /// Read afresh on each use. A merge puts a new object in Player.Labour, so a reference held
    /// across one would point at the replaced record.
    /// </summary>
    private static Labour Guild => UserData.Player.Labour;

    /// <summary>Makes the model's empty lists and maps, the guild instance's among them.</summary>
    public void Init()
    {
        // Several of these fields are declared without a usable value, so this has to run before
        // any handler or panel touches the lists.
        digVectors = [];
        LabourMemList = [];
        bossToalHp = [];
        DropItems = [];
        mDamageData = [];
        m_labourList = [];
        insId = [];
        logData = [];
        bossIds = [];
        bootyData = new();
    }

    private static long OwnPid => UserData.Player.User.Pid;

    public void GetLabourOpenMsg(int page)
    {
        // The creation panel keeps its own page number, so a request for the first page puts that
        // back to 0 as well.
        if (page == 0)
            PanelManage.Get<UiLabourCreat>().mPage = 0;
        HttpMgr.SendMsg(ReqURL.LABOUR_OPEN, [("page", page)], OnlabourOpenHandle);
    }

    public void GetLabourAddMsg(int id) => HttpMgr.SendMsg(ReqURL.LABOUR_ADD, [("pid", id)], OnLabourAddHandle);

    public void GetLabourChange(long id, int type)
    {
        // Stored before sending because two later steps read it: the change handler compares it
        // with 2 to close the management panels, and the open handler redraws the hall when it is
        // above 0.
        mAction = type;
        HttpMgr.SendMsg(ReqURL.LABOUR_CHANGE_MEMBER, [("pid", id), ("action", type)], OnLabourChangeHandler);
    }

    public void GetLabourSet(int iconValue, int requireValue, int lvLimit) =>
        HttpMgr.SendMsg(
            ReqURL.LABOUR_BASESET,
            [("icon", iconValue), ("require", requireValue), ("lvllimit", lvLimit)],
            OnLabourBasesetHandler
        );

    public void GetLabourApply(int id)
    {
        m_curApplylabourId = id;
        HttpMgr.SendMsg(ReqURL.LABOUR_APPLY, [("id", id)], OnLabourApplyHandler);
    }

    public void GetLabourCreate(string GonghuiName, int GonghuiIcon) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_CREATE, [("name", GonghuiName), ("icon", GonghuiIcon)], OnLabourCreateHandler);

    public void GetLabourSearch(int _id) => HttpMgr.SendMsg(ReqURL.LABOUR_SEARCH, [("id", _id)], OnLabourSearchHandler);

    public void GetLabourDel() => HttpMgr.SendMsg(ReqURL.LABOUR_DEL, OnLabourDelHandler);

    public void GetLabourQuit() => HttpMgr.SendMsg(ReqURL.LABOUR_QUIT, OnLabourQuitHandler);

    public void GetLabourClaim(string _claim) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_CLAIM, [("claim", _claim)], OnLabourClaimHandler);

    public void GetLabourRefuse(int _pid) => HttpMgr.SendMsg(ReqURL.LABOUR_REFUSE, [("pid", _pid)], OnRefuseHandler);

    public void GetLabourWorshipOpen() => HttpMgr.SendMsg(ReqURL.LABOUR_OPENWORSHIP, OnWorshipOpenHandler);

    public void GetLabourWorship(long _pid) =>
        HttpMgr.SendMsg(ReqURL.LABOUR_WORSHIP, [("pid", _pid)], OnWorshipHandler);

    public void GetTakeWorshipCoin() => HttpMgr.SendMsg(ReqURL.LABOUR_TAKEWORSHIP, OnTakeWorHander);

    /// <summary>The player's own member record; none outside a guild or while the guild has no member table.</summary>
    public LabourMember? GetLabourInfo() =>
        Guild.Id == 0 || Guild.Members is not { } members ? null : members.GetValueOrDefault(OwnPid);

    /// <summary>Makes the record of a guild message the player's, keeping the player's own counters.</summary>
    public void LabourOpenDataOpenMerge(LabourOpen labourOpen)
    {
        // The old record stays the player's until the last line, so what belongs to the player
        // rather than to the message can be copied across first. A player-owned field added to
        // Labour needs a line here, or the next guild message will overwrite it.
        var old = Guild;
        var fresh = labourOpen.Labour;
        fresh.Coin = old.Coin;
        fresh.Shop = old.Shop;
        fresh.LabourSkill = old.LabourSkill;
        fresh.DailyWorship = old.DailyWorship;
        fresh.DailySkillDevTimes = old.DailySkillDevTimes;
        fresh.IsGetTreasure = old.IsGetTreasure;
        fresh.DailyDigBuyTimes = old.DailyDigBuyTimes;
        fresh.DailyDigTimes = old.DailyDigTimes;
        fresh.InstanceData = old.InstanceData;
        fresh.Instance = old.Instance;
        fresh.TreasureDigLog = old.TreasureDigLog;
        fresh.WorshipIncome = old.WorshipIncome;
        fresh.MyExp = old.MyExp;
        // Called while the old record is still in Player.Labour; the old bit set is taken over
        // only after it. Keep this order and keep both steps ahead of the swap.
        UserData.me.SerializationLabourToBytes();
        fresh.labourBitSet = old.labourBitSet;
        // A copy, so that changes to digVectors do not alter the log list that the old and new
        // records now share.
        digVectors = [.. old.TreasureDigLog];
        UserData.Player.Labour = fresh;
    }

    /// <summary>
    /// A guild record that a game-master word brought, outside the guild's own requests: it is kept as theirs are, and
    /// the hall, when shown, redraws from it.
    /// </summary>
    public void TakeRecord(LabourOpen open)
    {
        // Merge first: the member list is built from whatever record is the player's at that
        // moment.
        LabourOpenDataOpenMerge(open);
        UpdateLabourMemList();
        PanelManage.Visible<UiLabourMain>()?.UpdateUiFromLabour();
    }

    /// <summary>
    /// Needs a record with a member table. It ends by putting a new list in LabourMemList, so
    /// callers should read the field again rather than hold on to the earlier list.
    /// </summary>
    public void UpdateLabourMemList()
    {
        LabourMemList.Clear();
        LabourMemList.AddRange(Guild.Members.Values);
        LabourMemList = UpdateLabourMemListTrue(LabourMemList);
    }

    /// <summary>The members, leaders first; those of one profession keep their order.</summary>
    public static List<LabourMember> UpdateLabourMemListTrue(List<LabourMember> src)
    {
        // A bubble sort on a copy, which leaves the source list as it was. Professions 0, 2, 1
        // become 2, 0, 1 after the first swap and 2, 1, 0 after the second.
        var members = src.ToArray();
        for (int i = 0; i < members.Length - 1; i++)
        {
            for (int j = 0; j < members.Length - 1 - i; j++)
            {
                // The strict comparison is what keeps members of equal profession in their order;
                // with "<=" they would be swapped on each pass.
                if (members[j].Profession < members[j + 1].Profession)
                    (members[j], members[j + 1]) = (members[j + 1], members[j]);
            }
        }
        return [.. members];
    }

    /// <summary>The apply button of a guild row. The level limit is the guild's own, from the list it was shown in.</summary>
    public void JoinGonghuiStyle(int id, int require)
    {
        // A require of 2 only shows the closed tip. With 0 or 1 the application is sent if the
        // team level reaches the limit: level 30 passes a limit of 30, while level 29 sends
        // nothing.
        int levelLimit = RowLevelLimit(id);
        Debuger.Log($"当前的公会ID为:{Guild.Id}");
        Debuger.Log($"当前的公会ID为:{Guild.LvlLimit}");
        if (require == Closed)
            GameData.ShowTips(StringManager.GetById(ClosedTip), 2);
        else if (require is 0 or 1 && UserData.Player.TeamLevel >= levelLimit)
            GetLabourApply(id);
    }

    /// <summary>The level limit of the shown guild with this id; outside the lists, the player's own record's.</summary>
    private int RowLevelLimit(int id) =>
        (isSearch ? mSearchLabour?.Labours ?? [] : m_labourList).FirstOrDefault(row => row.ID == id)?.Lvllimit
        ?? Guild.LvlLimit;

    /// <summary>Whether a forbidden word occurs anywhere in the text. Case counts.</summary>
    public bool IsUnlawCharacter(string text)
    {
        foreach (var word in Table<FWordData>.me.GetAllDataList())
        {
            // An empty word is contained in any text, so without this test one blank row in the
            // table would make each text count as forbidden. The row is logged and skipped.
            if (string.IsNullOrEmpty(word.Name))
                Debuger.LogWarning($"IsUnlawCharacter:error({word.Id})");
            else if (text.Contains(word.Name))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Writes a copy back, so the record and digVectors remain separate lists.
    /// </summary>
    public void UpdateDigLog() => Guild.TreasureDigLog = [.. digVectors];

    /// <summary>
    /// The reply to an open request takes one of two forms handled here: the player's guild record,
    /// or a page of guilds to choose from for a player without one.
    /// </summary>
    private void OnlabourOpenHandle(List<MsgData> reply)
    {
        foreach (var message in reply)
        {
            if (message.MsgId == MsgId.ACK_LABOUR)
            {
                var open = message.Read<LabourOpen>();
                LabourOpenDataOpenMerge(open);
                // The city's red point is refreshed only if that panel is on screen and the new
                // record carries a treasure.
                if (PanelManage.Visible<UiMain>() is { } city && open.Labour.Treasure is not null)
                    city.RefLabourRedPoint();
                UpdateLabourMemList();
                PanelManage.Get<UiLabourMainNewPanel>().CheckRedPoint();
                UserData.me.SerializationLabourToBytes();
            }
            else if (message.MsgId == MsgId.ACK_LABOUR_LIST)
            {
                var list = message.Read<LabourList>();
                mLabourList = list;
                // A reply without rows gives an empty list, so the lookups by guild id need no
                // null check.
                m_labourList = list.Labours ?? [];
                var panel = PanelManage.Get<UiLabourCreat>();
                // The page count goes to the panel before ShowYeShu is called.
                mCountPage = panel.countPage = list.PageCount;
                mCurPage = list.CurPage;
                panel.ShowYeShu();
                panel.UpdateUiFromLabour();
            }
        }
        // After a saved notice or setting, the redraw waits for a reply that really holds a
        // record; a page of guilds would not bring the new values. An earlier member change or a
        // demotion redraws on any open reply.
        if (mAction > 0 || isJiangji || (hallAwaitsRecord && reply.Has(MsgId.ACK_LABOUR)))
        {
            PanelManage.Get<UiLabourMain>().UpdateUiFromLabour();
            isJiangji = false;
            hallAwaitsRecord = false;
        }
    }

    /// <summary>
    /// Accepting an applicant can be answered in two ways: the member joins, or the acceptance is
    /// refused. Either way the application is taken off the page.
    /// </summary>
    private void OnLabourAddHandle(List<MsgData> reply)
    {
        var applications = DataManager.getLabourApplyListData();
        foreach (var message in reply)
        {
            if (message.MsgId == MsgId.ACK_LABOUR_ADDMEM)
            {
                var member = message.Read<LabourApply>().Mem;
                // Assigning by key means that a member who is already in the table is replaced,
                // where Add would throw.
                Guild.Members[member.Pid] = member;
                // Forget comes before the redraw because it may step the panel back a page, and
                // the redraw may fetch whichever page is then current. Applications are keyed by
                // int, hence the cast.
                applications.Forget((int)member.Pid);
                UpdateLabourMemList();
                PanelManage.Get<UiLabourMgrApply>().UpdateUiFromLabour();
                PanelManage.Get<UiLabourMain>().UpdateUiFromLabour();
            }
            else if (message.MsgId == MsgId.ACK_LABOUR_REFUSE)
            {
                applications.Forget(message.Read<LabourRefuse>().Id);
                PanelManage.Get<UiLabourMgrApply>().UpdateUiFromLabour();
                PanelManage.me.ShowCommonTips(StringManager.GetById(RefusedTip));
            }
        }
        // Done after the loop, when Forget has already taken the answered applicants out of
        // Guild.Applyers, whose count decides these points.
        PanelManage.Get<UiLabourMgr>().CheckRedPoint();
        PanelManage.Get<UiLabourMain>().CheckRedPoint();
    }

    private void OnRefuseHandler(List<MsgData> reply)
    {
        foreach (var refused in reply.ReadAll<LabourRefuse>(MsgId.ACK_LABOUR_REFUSE))
        {
            DataManager.getLabourApplyListData().Forget(refused.Id);
            var panel = PanelManage.Get<UiLabourMgrApply>();
            panel.ShowYeShu();
            panel.UpdateUiFromLabour();
        }
        PanelManage.Get<UiLabourMgr>().CheckRedPoint();
        PanelManage.Get<UiLabourMain>().CheckRedPoint();
    }

    /// <summary>
    /// Applies a rank change or expulsion to the local record at once, so the member panel can show
    /// it, then asks for the guild again to get the server's own version.
    /// </summary>
    private void OnLabourChangeHandler(List<MsgData> reply)
    {
        foreach (var change in reply.ReadAll<LabourChangemem>(MsgId.ACK_LABOUR_MANAGE))
        {
            if (mAction == 2)
                HideManagement();
            // Null if the member is no longer in the table; the two rank cases are then skipped,
            // while Remove in the expulsion case does nothing for a missing key.
            var target = Guild.Members.GetValueOrDefault(pid);
            switch (change.State)
            {
                case 1 when target is not null:
                    target.Profession = 1;
                    break;
                case 2 when target is not null:
                    // The two members trade ranks: if a member of profession 1 is promoted, the
                    // old leader becomes 1 and the member 2. The leader must be found before the
                    // target is set to 2, or the search could return the target itself.
                    byte former = target.Profession;
                    if (Guild.Members.Values.FirstOrDefault(member => member.Profession == 2) is { } leader)
                        leader.Profession = former;
                    target.Profession = 2;
                    break;
                case 3:
                    // The expelled member leaves the list; the player stays in the guild.
                    Guild.Members.Remove(pid);
                    UpdateLabourMemList();
                    // Action 2 has already closed these panels at the top of the loop.
                    if (mAction != 2)
                        HideManagement();
                    break;
            }
        }
        GetLabourOpenMsg(0);
        // Draws from LabourMemList, whose entries are the same objects as in Guild.Members, so a
        // new rank shows at once. Its place in the order changes only when the list is next
        // rebuilt.
        PanelManage.Get<UiLabourMember>().UpdateUiFromLabour();
        ObserverEvent.SendEvent(eEventType.SystemLabourMessage, new());
    }

    private static void HideManagement()
    {
        Game.Close(PanelID.LabourMgrMemberPanel);
        Game.Close(PanelID.LabourMgrPanel);
    }

    private void OnLabourBasesetHandler(List<MsgData> reply)
    {
        foreach (var set in reply.ReadAll<LabourSet>(MsgId.ACK_LABOUR_SET))
            (Guild.Icon, Guild.Require, Guild.LvlLimit) = (set.Id, (byte)set.Changed, set.Value);
        // Must be set before the request below, since the open handler reads it to decide on the
        // redraw.
        hallAwaitsRecord = true;
        GetLabourOpenMsg(0);
    }

    private void OnLabourClaimHandler(List<MsgData> reply)
    {
        if (reply.Has(MsgId.ACK_LABOUR_CLAIM))
        {
            PanelManage.Get<UiLabourMain>().UpdateUiFromLabour();
            Game.Close(PanelID.LabourMgrNoticePanel);
        }
        hallAwaitsRecord = true;
        GetLabourOpenMsg(0);
    }

    /// <summary>
    /// An application may be answered with a guild record, which means the player is in at once,
    /// with a plain acknowledgement, which leaves it pending, or with a fresh list. Any other
    /// message closes the creation panel.
    /// </summary>
    private void OnLabourApplyHandler(List<MsgData> reply)
    {
        Debuger.Log($"当前申请信息的条数为：{reply.Count}");
        var panel = PanelManage.Get<UiLabourCreat>();
        foreach (var message in reply)
        {
            Debuger.Log($"当前的信息为：{message.MsgId}");
            switch (message.MsgId)
            {
                case MsgId.ACK_LABOUR:
                    EnterGuild(message.Read<LabourOpen>());
                    break;
                case MsgId.ACK_LABOUR_APPLY:
                    // The same choice of list as in RowLevelLimit, so the row marked is one from
                    // the list in use. The rows are changed in place, and the panel then redraws
                    // from them.
                    var shown = isSearch ? mSearchLabour?.Labours ?? [] : m_labourList;
                    foreach (var row in shown.Where(row => row.ID == m_curApplylabourId))
                        row.Sign = Applied;
                    if (isSearch)
                        panel.SearchLabourHandler();
                    else
                        panel.UpdateUiFromLabour();
                    break;
                case MsgId.ACK_LABOUR_LIST:
                    mLabourList = message.Read<LabourList>();
                    panel.UpdateUiFromLabour();
                    break;
                default:
                    Game.Close(PanelID.LabourCreatPanel);
                    break;
            }
        }
    }

    private void OnLabourCreateHandler(List<MsgData> reply)
    {
        foreach (var open in reply.ReadAll<LabourOpen>(MsgId.ACK_LABOUR))
        {
            Game.Close(PanelID.LabourCreatPanel);
            EnterGuild(open);
        }
    }

    /// <summary>After a join or a foundation: the record, the members, and the hub in place of the creation panel.</summary>
    private void EnterGuild(LabourOpen open)
    {
        // The record has to be merged and the members listed before the hub opens, so that it
        // opens on the new guild.
        LabourOpenDataOpenMerge(open);
        UpdateLabourMemList();
        PanelManage.Visible<UiLabourCreat>()?.Hide();
        Game.Open(PanelID.LabourMainNew);
        UserData.me.SerializationLabourToBytes();
        PanelManage.me.BackPrevPanelIDDel(PanelID.LabourCreatPanel);
    }

    private void OnLabourSearchHandler(List<MsgData> reply)
    {
        foreach (var list in reply.ReadAll<LabourList>(MsgId.ACK_LABOUR_LIST))
        {
            mSearchLabour = list;
            PanelManage.Get<UiLabourCreat>().SearchLabourHandler();
        }
    }

    private void OnLabourDelHandler(List<MsgData> reply)
    {
        foreach (var message in reply)
        {
            if (message.MsgId == MsgId.ACK_LABOUR_DEL && message.Read<LabourDel>().State == 0)
                ForgetGuild();
            else if (message.MsgId == MsgId.ACK_LABOUR_SKILL)
                Guild.LabourSkill = message.Read<LabourSkillChange>().Id;
            Guild.Skills.Clear();
            PanelManage.Get<UiLabourSkill>().ClearSkillList();
        }
        LeaveGuildScreens();
    }

    private void OnLabourQuitHandler(List<MsgData> reply)
    {
        // One quit message with state 0 is enough for the guild to be forgotten; the skills are
        // cleared with it.
        if (reply.ReadAll<LabourQuit>(MsgId.ACK_LABOUR_QUIT).Any(quit => quit.State == 0))
        {
            ForgetGuild();
            Guild.Skills.Clear();
            PanelManage.Get<UiLabourSkill>().ClearSkillList();
        }
        LeaveGuildScreens();
    }

    /// <summary>
    /// Setting Id to 0 is what puts out the guild's red points and makes GetLabourInfo return null.
    /// The Labour object itself stays, so the player's coin, shop and counters are still there for
    /// the next merge to carry over.
    /// </summary>
    private static void ForgetGuild() => (Guild.Id, Guild.Name, Guild.LabourSkill) = (0, "", 0);

    private static void LeaveGuildScreens()
    {
        Game.Close(PanelID.LabourPanel);
        Game.GoBack(PanelID.LabourMainNew);
        ObserverEvent.SendEvent(eEventType.SystemLabourMessage, new());
    }

    /// <summary>The counters came with the reply's worship message: the hall's worship buttons follow them.</summary>
    private static void OnWorshipHandler(List<MsgData> reply) => PanelManage.Get<UiLabourMain>().UpdateMoBaiBtn();

    private static void OnTakeWorHander(List<MsgData> reply) => PanelManage.Get<UiLabourMain>().CheckRedPoint();

    private void OnWorshipOpenHandler(List<MsgData> reply)
    {
        // DailyWorship is stored in the guild record; the income is only passed to the panel here.
        foreach (var worship in reply.ReadAll<LabourWorship>(MsgId.ACK_LABOUR_WORSHIP))
        {
            Guild.DailyWorship = worship.DailyWorship;
            Game.Open<UiLabourWorship>().UpdateUi(worship.DailyWorship, worship.WorshipIncome);
        }
    }
}

public static partial class DataManager
{
    public static LabourData getLabourData() => Model<LabourData>();
}
