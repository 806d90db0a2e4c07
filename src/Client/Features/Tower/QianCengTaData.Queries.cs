namespace Lanternfall.Client;

// What the tower's panels ask: the run's bonuses, the heroes a buff may go to, the professions and the step rewards.
public sealed partial class QianCengTaData
{
    public const int StepClaimable = 0;
    public const int StepOutOfReach = 1;
    public const int StepClaimed = 2;

    private const int ProfessionsAllowed = 1027;
    private const string ListSeparator = "、";

    /// <summary>The bonus kinds that the tower's panel shows, in its order.</summary>
    public static readonly int[] ShownKinds = [1, 2, 3, 6, 9];

    private static readonly Dictionary<int, int> ProfessionNames = new()
    {
        [1] = 186,
        [2] = 187,
        [3] = 188,
        [4] = 189,
    };

    /// <summary>The enemy model last shown, the boss's or the common one.</summary>
    public int enemyId { get; set; } = -1;

    /// <summary>The hero last drawn at each of the scene's six stations.</summary>
    public int[] cardids { get; private set; } = new int[6];

    /// <summary>A one-hero buff, chosen and waiting for its hero.</summary>
    public QCTBuffData? buffdata { get; set; }

    /// <summary>The lineup chosen on the floor: 0 easy, 1 medium, 2 hard, 3 the master.</summary>
    public int EnemyIndex { get; private set; }

    /// <summary>The lineup of the last tower battle, slot by slot.</summary>
    public int[] m_gridTempArr { get; set; } = new int[7];

    /// <summary>The sweep box whose single-box panel is open, from 1.</summary>
    public int sweepBoxIndex { get; set; }

    /// <summary>The keeper's rank on the top list; -1 unranked.</summary>
    public int mIndex { get; set; }

    public int cumulativeCoin { get; private set; }
    public int cumulativeDia { get; private set; }
    public int cumulativeItemcount { get; private set; }

    /// <summary>The run's bonuses by the kinds of <see cref="ShownKinds"/>.</summary>
    public int[] proValue { get; private set; } = new int[5];

    public void SetEnemyIndex(int index) => EnemyIndex = index;

    public void ResetCardIDS() => cardids = new int[6];

    public void getProData()
    {
        UpdateTowerData();
        proValue = new int[ShownKinds.Length];
        foreach (var prop in clientTower.CommonProp)
            if (Array.IndexOf(ShownKinds, prop.Type) is >= 0 and var slot)
                proValue[slot] += prop.Value;
    }

    /// <summary>The name of a bonus kind, which is a hero property: the hero screen's own names.</summary>
    public static string getValueType(int id) => UICardTeZhi.getValueType(id);

    /// <summary>The heroes that a one-hero buff may go to: those still standing in this run.</summary>
    public List<Card> getBuffListData()
    {
        var wounds = UserData.Player.Tower.CardsInfo;
        return CardList.me.cards.FindAll(hero => wounds.GetValueOrDefault(hero.card.Id)?.Hp != 0);
    }

    public bool IsCloseBuffPanel() => UserData.Player.Tower.Buff.Values.Count(bought => bought) == 3;

    public bool IsOverBuyBuffPanel() => UserData.Player.Tower.Buff.Values.Count(bought => !bought) == 3;

    /// <summary>The professions that may fight the floor's master, as one text.</summary>
    public string getType()
    {
        var names = UserData
            .Player.Tower.OnlyProf.Where(ProfessionNames.ContainsKey)
            .Select(p => StringManager.GetById(ProfessionNames[p]));
        return string.Join(ListSeparator, names);
    }

    /// <summary>Refuses a lineup with a hero of a profession that the floor's master does not allow.</summary>
    public bool CheckOnlyPro()
    {
        var allowed = UserData.Player.Tower.OnlyProf;
        foreach (var id in GameData.Ins.m_gridTempArr.Take(6).Where(id => id != 0))
        {
            if (Table<CardTableData>.me.GetById(id) is { } hero && !allowed.Contains(hero.CardProf))
            {
                PanelManage.me.ShowCommonTips(StringManager.Format(ProfessionsAllowed, getType()));
                return false;
            }
        }
        return true;
    }

    public int GetArenaPosRewardType(Rules.Tables.TowerStepReward row)
    {
        var tower = UserData.Player.Tower;
        if (getDaysForArena(row.Id))
            return StepClaimed;
        return Math.Max(tower.HistoryProgress, tower.OneceProgress) < row.NeedStep ? StepOutOfReach : StepClaimable;
    }

    public bool getDaysForArena(int id) => UserData.Player.Tower.stepLog.Get(id);

    public bool qctRedPoint() =>
        Table<Rules.Tables.TowerStepReward>.me.GetAllDataList().Any(row => GetArenaPosRewardType(row) == StepClaimable);

    public void Resetcumulative() => cumulativeCoin = cumulativeDia = cumulativeItemcount = 0;

    public void AddcumulativeTowerStepReard(Rules.Tables.TowerStepReward row)
    {
        cumulativeCoin += row.Coin;
        cumulativeDia += row.Diamond;
        cumulativeItemcount += row.ItemCount.FirstOrDefault();
    }
}
