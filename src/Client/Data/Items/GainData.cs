namespace Lanternfall.Client;

/// <summary>The kind of screen that opened the where-to-get list.</summary>
public enum PanelFromType
{
    Null,
    Card,
    Hero,
    GodAnimal,
    Bag,
    HeroTuiJian,
}

/// <summary>The kinds of source of an item.</summary>
public enum GainType
{
    InstanceNormal,
    InstanceHard,
    InstanceLabour,
    Arena,
    Trial,
    Trian,
    GodAnimal,
    ShopNormal,
    ShopArena,
    ShopExped,
    ShopSeaway,
    CallCoin,
    CallDiamond,
    WorldBoss,
    ThousandTower,
}

/// <summary>A stage that drops an item, with the chance and the number.</summary>
public sealed record DropItemProb
{
    public DropItemProb(int _dropid, int _instanceId, int _probs, int _count) =>
        (dropid, instanceId, probs, count) = (_dropid, _instanceId, _probs, _count);

    public int dropid { get; init; }
    public int instanceId { get; init; }
    public int probs { get; init; }
    public int count { get; init; }
}

/// <summary>The where-to-get list: every source of an item, and the screen to go back to.</summary>
public sealed partial class GainData
{
    private const int NormalBlock = 1;
    private const int FirstGuildStage = 30_000;

    public PanelFromType m_panelType;
    public UiCardData.Tab PanelFromCardTab;
    public PanelID m_panelId;

    /// <summary>The item is equipment, so its fragments count as well.</summary>
    public bool isequip;

    public bool isHaveLabourIns;

    /// <summary>Run by the screen that the player comes back to.</summary>
    public Action<SceneObject>? act;

    private static Player Player => UserData.Player;

    /// <summary>The drop lists of a stage, its boss's among them: the elite bosses drop the heroes' shards.</summary>
    public static int[] DropListsOf(InstanceData stage) =>
        [stage.Drop1, stage.Drop2, stage.Drop3, stage.Drop4, stage.Drop5, stage.Boss1Drop];

    public void SetType(PanelFromType m_panelType) => this.m_panelType = m_panelType;

    public void SetType(PanelFromType m_panelType, UiCardData.Tab PanelFromCardTab, PanelID m_panelId) =>
        (this.m_panelType, this.PanelFromCardTab, this.m_panelId) = (m_panelType, PanelFromCardTab, m_panelId);

    /// <summary>After going back from a stage: if that led to where the search began, shows the sources again.</summary>
    public void ReopenIfWaiting()
    {
        if (m_panelType != PanelFromType.Null && GameData.m_curPanelId == m_panelId && Game.CanOpen(PanelID.GainPanel))
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.GainPanel, GameData.MainSceneName);
    }

    public void ResetType()
    {
        SetType(PanelFromType.Null, UiCardData.Tab.QualityArea, PanelID.Null);
        (isequip, act) = (false, null);
    }

    /// <summary>The stages that drop an item, the most useful first.</summary>
    public List<int> CheckHeroFragIns(int itemid)
    {
        if (!isequip && KindOf(itemid) == ENUM_ITEMTYPE.Exp)
            return [];
        var stages = Table<InstanceData>.me.GetAllDataList();
        List<DropItemProb> sources = [.. DropsOf(itemid).SelectMany(drop => CheckDropId(stages, drop))];
        RemoveEqualListItem(sources);
        sources.StableSort(SortInstance);
        return sources.ConvertAll(source => source.instanceId);
    }

    /// <summary>The drop once for each of the stages that uses its list.</summary>
    public List<DropItemProb> CheckDropId(List<InstanceData> _tmpInstanceArr, DropItemProb dropId) =>
        [
            .. _tmpInstanceArr
                .Where(stage => DropListsOf(stage).Contains(dropId.dropid))
                .Select(stage => dropId with { instanceId = stage.Id }),
        ];

    /// <summary>Keeps the first entry of each stage, in its place.</summary>
    public static void RemoveEqualListItem(List<DropItemProb> pList)
    {
        for (int p = 0; p < pList.Count; p++)
        {
            for (int later = pList.Count - 1; later > p; later--)
            {
                if (pList[later].instanceId == pList[p].instanceId)
                    pList.RemoveAt(later);
            }
        }
    }

    public int SortInstance(DropItemProb x, DropItemProb y)
    {
        var byId = x.instanceId.CompareTo(y.instanceId);
        if (Math.Max(x.instanceId, y.instanceId) >= FirstGuildStage)
            return byId;

        var (blockX, blockY) = (StageId.Kind(x.instanceId), StageId.Kind(y.instanceId));
        var (isOpenX, isOpenY) = (IsStageOpen(x.instanceId), IsStageOpen(y.instanceId));
        if (isOpenX != isOpenY && (blockX != blockY || blockX == NormalBlock))
            return isOpenX ? -1 : 1;
        if (blockX != blockY)
            return -byId;
        if (blockX == NormalBlock && !isOpenX)
            return byId;
        return (-x.probs, -x.count, x.instanceId).CompareTo((-y.probs, -y.count, y.instanceId));
    }

    /// <param name="index">A stage id or, for the trials, the level that is needed.</param>
    public bool CheckIsOpen(int index, GainType type) =>
        type switch
        {
            GainType.InstanceNormal => IsStageOpen(index),
            GainType.InstanceHard => IsEliteStageOpen(index),
            GainType.InstanceLabour => Player.Labour is { Id: not 0, CurrentChapter: not 0 } guild
                && guild.CurrentChapter >= (index - FirstGuildStage) / 100,
            GainType.Trial => Player.TeamLevel >= index,
            GainType.Trian => Player.TeamLevel > index,
            GainType.GodAnimal => Unlocks.IsOpen(SystemUnlockType.GodInstanceOpen),
            GainType.WorldBoss => DataManager.getNewActivityData().IsWorldBossOpenForAll()
                && Unlocks.IsOpen(SystemUnlockType.WorldBoss),
            _ => false,
        };

    private static ENUM_ITEMTYPE KindOf(int itemId) =>
        (ENUM_ITEMTYPE)(Table<ItemData>.me.GetById(itemId)?.ItemType ?? 0);

    private static bool HasLevelFor(int stage) => Player.TeamLevel >= Table<InstanceData>.me.GetById(stage)?.NeedLevel;

    private static bool IsStageOpen(int stage) =>
        stage == StageId.FirstNormal
        || Player.HasCleared(stage)
        || (Player.HasCleared(DataManager.getInstaceDescData().GetPreInsId(stage)) && HasLevelFor(stage));

    private static bool IsEliteStageOpen(int stage)
    {
        var next = DataManager.getInstaceDescData().getNextInsId(UIInstance.GetEndInstanceID(2));
        return (Player.HasCleared(stage) || (stage == next && HasLevelFor(stage)))
            && Unlocks.IsOpen(SystemUnlockType.HighInstanceOpen);
    }

    private bool CountsAs(int offered, int wanted) => offered == wanted || (isequip && offered == wanted * 10);

    private IEnumerable<DropItemProb> DropsOf(int itemId)
    {
        foreach (var list in Table<DropItemData>.me.GetAllDataList())
        {
            if (Array.FindIndex(list.Items, offered => CountsAs(offered, itemId)) is >= 0 and var i)
                yield return new(list.Id, _instanceId: 0, list.Probs[i], list.Count[i]);
        }
    }
}

public static partial class DataManager
{
    public static GainData getGainData() => Model<GainData>();
}
