namespace Lanternfall.Client;

/// <summary>The stage that the player is looking at: its texts, its last wave and what it may drop.</summary>
public sealed class UiInstanceDescData
{
    private const int StagesInAChapter = 10;
    private const int StepBetweenChapters = StageId.ChapterSpan - StagesInAChapter + 1;
    private const int GodStageKind = 8;

    /// <summary>The item of each god's stages, by the stage id's third digit.</summary>
    private static readonly Dictionary<int, int> GodItems = new()
    {
        [1] = 5101,
        [2] = 5103,
        [3] = 5102,
    };

    /// <summary>Set it, then call <see cref="UpdateInstanceData"/>.</summary>
    public int curretInstanceId;

    public string title = "";
    public string Desc = "";
    public int starNum;
    public int consumeVigour;
    public InstanceData? _instanceData;

    /// <summary>The last wave, and its monsters as copies of their rows.</summary>
    public MonsterGroupData? monsterInfo;

    public readonly List<CardTableData> monsterID = [];
    public int monsterQuality;

    /// <summary>The possible drops by item id, in the order in which they are shown.</summary>
    public readonly OrderedDictionary<int, Item> dropitems = [];

    /// <summary>Every stage that a running extra-drop event covers.</summary>
    public readonly List<int> extDropInstanceList = [];

    /// <summary>The player came here to fetch a material.</summary>
    public bool isCanSweep;

    /// <summary>The coming or last sweep is one of many battles.</summary>
    public bool isMultiTImes = true;

    /// <summary>The prompt of the special shop waits to be shown.</summary>
    public bool isShowHighShopTip;

    private static Dictionary<int, int> Stars => UserData.Player.Instance.Instances;

    /// <summary>Attempts allowed in a day; 0 for no limit.</summary>
    public int getInstanceDailyTime() => _instanceData?.DailyTimes ?? 1;

    public void UpdateInstanceData()
    {
        var stage = _instanceData = Table<InstanceData>.me.Require(curretInstanceId);
        (title, Desc, consumeVigour) = (stage.Name, stage.Desc, stage.ConsumeVigour);
        starNum = Stars.GetValueOrDefault(curretInstanceId);
        monsterInfo = stage.LastWave();
        monsterQuality = monsterInfo?.Quality ?? 0;
        monsterID.Clear();
        if (monsterInfo is not null)
            setMonsterinfo(monsterInfo);
        UpdateReward(stage);
    }

    /// <summary>Rebuilds the drops. The first source of an item decides its marks.</summary>
    public void UpdateReward(InstanceData dropData)
    {
        dropitems.Clear();
        if (dropData.DropIcon is [not 0, ..] && extDropInstanceList.Count == 0)
        {
            AddDrops(dropData.DropIcon);
            return;
        }

        if (!UserData.Player.HasCleared(curretInstanceId))
            AddFisrtDropData(dropData.FirstDrop);
        if (extDropInstanceList.Contains(curretInstanceId))
            AddDrops(EventDrops(), isExtra: true);
        if (StageId.Kind(curretInstanceId) == GodStageKind)
            AddShenShouFirstDropData();

        // A boss drop of six digits is not listed.
        var bossDrop = dropData.Boss1Drop is >= 100_000 and <= 999_999 ? 0 : dropData.Boss1Drop;
        int[] lists = [dropData.Drop1, dropData.Drop2, dropData.Drop3, dropData.Drop4, dropData.Drop5, bossDrop];
        foreach (var id in lists)
            if (id != 0 && Table<DropItemData>.me.GetById(id) is { } drop)
                AddDropData(drop);
    }

    public void ShowHighShopTipIfDue()
    {
        if (!isShowHighShopTip)
            return;
        isShowHighShopTip = false;
        Game.Open(PanelID.UIHighShopTip);
    }

    public int GetPreInsId(int index) =>
        index is < StageId.KindSpan or StageId.FirstNormal or StageId.FirstElite
            ? index
            : index - (StageId.Number(index) == 1 ? StepBetweenChapters : 1);

    /// <summary>The normal stage after this one.</summary>
    public int GetNextInsId(int index) =>
        index is StageId.LastNormal or StageId.LastElite
            ? index
            : index + (StageId.Number(index) == StagesInAChapter ? StepBetweenChapters : 1);

    /// <summary>The elite stage after this one. Elite chapters differ in length, so the table decides.</summary>
    public int getNextInsId(int index) =>
        index + 1 >= StageId.LastElite ? StageId.LastElite
        : Table<InstanceData>.me.GetById(index + 1) is not null ? index + 1
        : StageId.FirstElite + StageId.Chapter(index) * StageId.ChapterSpan;

    private void setMonsterinfo(MonsterGroupData monsterData)
    {
        foreach (var (position, row) in monsterData.Monsters())
            AddMonster(row, position, monsterData.Boss1);
    }

    /// <summary>Adds a copy of an enemy's row, marked as the boss when it stands in the boss's slot.</summary>
    private void AddMonster(CardTableData monsterData, int index, int bossPos)
    {
        var monster = monsterData.Clone();
        monster.IsBoss = index == bossPos;
        if (monsterInfo is { } wave)
            (monster.Level, monster.Star, monster.Quality) = (wave.Level, wave.Star, wave.Quality);
        monsterID.Add(monster);
    }

    private void AddFisrtDropData(int[] firstDrop) => AddDrops(firstDrop, isFirst: true);

    private void AddDropData(DropItemData drop) => AddDrops(drop.Items);

    private void AddShenShouFirstDropData()
    {
        if (GodItems.TryGetValue(StageId.Chapter(curretInstanceId) % 10, out var itemId))
            AddDrops([itemId]);
    }

    private IEnumerable<int> EventDrops() =>
        DataManager
            .getNewActivityData()
            .dropExtConf.Where(entry => StageId.Covers(entry.Key, curretInstanceId))
            .Where(entry => entry.Value.StartTime <= ServerTime.Now && ServerTime.Now <= entry.Value.EndTime)
            .SelectMany(entry => entry.Value.Drop, (_, drop) => drop.ID);

    private void AddDrops(IEnumerable<int> itemIds, bool isFirst = false, bool isExtra = false)
    {
        foreach (var id in itemIds)
            if (id != 0 && Item.Of(id, count: 0) is { } drop && dropitems.TryAdd(id, drop))
                (drop.IsFirstDrop, drop.IsExtDrop) = (isFirst, isExtra);
    }
}

public static partial class DataManager
{
    public static UiInstanceDescData getInstaceDescData() => Model<UiInstanceDescData>();
}
