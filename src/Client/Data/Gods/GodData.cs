namespace Lanternfall.Client;

public enum GodTag
{
    UpLevel,
    UpStar,
    UpSkill,
}

public enum PracticeType
{
    NotPracticing,

    /// <summary>It has trained enough for its next star.</summary>
    practicing,

    /// <summary>It is training.</summary>
    HavePracticing,
}

/// <summary>The god screen: the god and tab on show, its talents, and the requests that raise it.</summary>
public sealed partial class GodData
{
    private const int DaysHoursMinutes = 978;

    /// <summary>Every god that there is.</summary>
    public readonly List<CardTableData> m_cardGods = [];

    // The talents of the god on show: those for itself, and those for the heroes.
    public readonly List<GodSkillItemData> m_GodSkillDatasLeft = [];
    public readonly List<GodSkillItemData> m_GodSkillDatasRight = [];

    public int showGodId = CityGods[0];

    /// <summary>The god on show; null while the player does not own it.</summary>
    public Card? mCardData;

    public GodTag showTag;
    public PracticeType m_practiceState;

    /// <summary>The minutes of training that are still needed.</summary>
    public int timeTatal;

    /// <summary>The item that this god's talents cost.</summary>
    public int soulId;

    public bool UpskillIsOpen;

    /// <summary>Set by the god screen while it shows. It runs after every reply.</summary>
    public Action? UpdateGodRedPoint;

    // What the replies run, stored by each request in place of the last one's.
    public Action? m_uplevelCallback;
    public Action? xiulianbeigin;
    public Action? m_upstarCallback;

    /// <summary>The talent cell whose talent is being raised.</summary>
    public UiGodSkillItem? upSkillItem;

    /// <summary>Emptied by <see cref="CheckRedPoint"/>; nothing fills it.</summary>
    public readonly List<int> pRedGodId = [];

    /// <summary>Always false: the god screens ask the checks of each god.</summary>
    public bool CheckRedPoint()
    {
        pRedGodId.Clear();
        return false;
    }

    private static Player Player => UserData.Player;

    /// <returns>True if the tab was open already.</returns>
    public bool SetTag(GodTag tag)
    {
        var wasOpen = showTag == tag;
        showTag = tag;
        return wasOpen;
    }

    public string GetUpNeedTime()
    {
        var left = TimeSpan.FromMinutes(timeTatal);
        return StringManager.Format(DaysHoursMinutes, left.Days, left.Hours, left.Minutes);
    }

    public void CheckOpen() => UpskillIsOpen = Unlocks.IsOpen(SystemUnlockType.GodSrtengthOpen);

    public void SetMCardData(int cardid) => (showGodId, mCardData) = (cardid, CardList.me.GetSingleGodCard(cardid));

    public void setGodList()
    {
        if (m_cardGods.Count == 0)
            m_cardGods.AddRange(Table<CardTableData>.me.GetAllDataList().Where(row => row.Type == RoleData.GodType));
    }

    /// <summary>Back to the first god and the first tab.</summary>
    public void ResData()
    {
        setGodList();
        SetMCardData(m_cardGods[0].Id);
        showTag = GodTag.UpLevel;
    }

    /// <summary>Looks the god on show up again.</summary>
    public bool IsHaveGod()
    {
        SetMCardData(showGodId);
        return mCardData is not null;
    }

    public bool IsHaveGod(int cardid) => CardList.me.GetSingleGodCard(cardid) is not null;

    /// <summary>Rebuilds the two lists of talents.</summary>
    public void UpdateSkillData()
    {
        CheckOpen();
        SetMCardData(showGodId);
        m_GodSkillDatasLeft.Clear();
        m_GodSkillDatasRight.Clear();
        soulId = 0;
        if (mCardData?.card is not { } god)
            return;
        foreach (var talent in TalentsOf(god))
        {
            (talent.skillType != 0 ? m_GodSkillDatasRight : m_GodSkillDatasLeft).Add(talent);
            soulId = talent.skillData!.Item;
        }
    }

    /// <summary>A god's talents, slot by slot, as the skill page lists them: its own, and those it lends the heroes.</summary>
    public List<GodSkillItemData> TalentsOf(Net.Card god)
    {
        if (getGodTalentTree(god.Id) is not { } tree)
            return [];
        List<GodSkillItemData> talents = [];
        foreach (var (slot, firstId) in tree.TIdArr.Index())
        {
            var talent = Table<TalentUpData>.me.Require(god.Talent[slot] != 0 ? god.Talent[slot] : firstId);
            var level = god.Star < tree.TLimitStar[slot] ? 0 : talent.Id - firstId + 1;
            var isForHeroes = talent.Target != 0;
            talents.Add(new(talent, level, tree.TLimitStar[slot], slot, isForHeroes ? 1 : 0));
        }
        return talents;
    }

    public TalentUpData? getGodTalentData(int id) => Table<TalentUpData>.me.GetById(id);

    public TalentTreeData? getGodTalentTree(int id) => Table<TalentTreeData>.me.GetById(id);

    /// <summary>What a talent adds to one property.</summary>
    public int GetTanlentValue(TalentUpData data, int type) =>
        (data.Arr1 == type ? data.Value1 : 0) + (data.Arr2 == type ? data.Value2 : 0);

    /// <summary>The talent id in a slot; -1 for a god below the level, and 0 for one that is not owned.</summary>
    public int GetServerGodData(Card godData, int index, int limitLevel) =>
        godData.card.Level < limitLevel ? -1 : CardList.me.GetSingleGodCard(godData.data.Id)?.card.Talent[index] ?? 0;

    public void SendUplevel(Action? callBack)
    {
        m_uplevelCallback = callBack;
        HttpMgr.SendMsg(ReqURL.CARD_UPLEVEL, [("id", showGodId)], OnUplevelHandler);
    }

    /// <summary>Starts this god's training, and stops that of any other.</summary>
    public void SendXiuLianBegin(Action? callBack)
    {
        xiulianbeigin = callBack;
        HttpMgr.SendMsg(
            ReqURL.GOD_XIULIANBEGIN,
            [("startid", showGodId), ("stopid", Player.AnimalTraining)],
            OnXiuLianBeginHandler
        );
    }

    public void SendUpStar(Action? callBack)
    {
        m_upstarCallback = callBack;
        HttpMgr.SendMsg(ReqURL.UP_ANIMAL_STAR, [("id", showGodId)], OnUpStarHandler);
    }

    /// <param name="item">The cell that takes the slot's new talent id.</param>
    public void GetCardTalentUp(UiGodSkillItem item, int index)
    {
        upSkillItem = item;
        HttpMgr.SendMsg(ReqURL.CARD_TALENTUP, [("id", showGodId), ("index", index)], OnCardTalentUpHandler);
    }

    private void OnXiuLianBeginHandler(List<MsgData> reply)
    {
        xiulianbeigin?.Invoke();
        PanelManage.Visible<UiNewGodPanel>()?.UpdateXiuLian();
    }

    private void OnUplevelHandler(List<MsgData> reply)
    {
        if (reply.ReadAll<CardLevelAndExp>(MsgId.ACK_LEVEL_AND_EXP).Any(growth => growth.LevelChange > 0))
            PanelManage.Visible<UiNewGodPanel>()?.mUpStarLevelPanel.PlayEffect();
        ShowGrowth(m_uplevelCallback);
    }

    private void OnUpStarHandler(List<MsgData> reply)
    {
        if (mCardData is not null)
            GrowthSuccess.Show(UpType.god, mCardData);
        ShowGrowth(m_upstarCallback);
    }

    private void OnCardTalentUpHandler(List<MsgData> reply)
    {
        foreach (var talent in reply.ReadAll<BaseNetData2>(MsgId.ACK_TALENT_UP))
            upSkillItem?.BackDo(talent.Value);
        ShowGrowth(callBack: null);
    }

    private void ShowGrowth(Action? callBack)
    {
        SetMCardData(showGodId);
        if (PanelManage.Visible<UiNewGodPanel>() is { } screen)
        {
            screen.updateGodProperty();
            screen.UpdateXiuLian();
        }
        callBack?.Invoke();
        UpdateGodRedPoint?.Invoke();
    }
}

public static partial class DataManager
{
    public static GodData getGodData() => Model<GodData>();
}
