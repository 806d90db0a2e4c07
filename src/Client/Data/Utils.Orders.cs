/*
 * Supplies the comparisons by which the client's lists are sorted. The fields come from By, which
 * wraps a key function in a delegate that works out the keys of both entries at each comparison,
 * so a key should be cheap and must not change while a sort runs. Entries with equal keys compare
 * as 0, which leaves their order to the sort. The methods after By are written by hand because
 * their rule depends on both entries at once, as when a gift pack or a missing entry switches it.
 */
namespace Lanternfall.Client;

// The orders that lists share, for StableSort. Each is a key that ascends: a minus turns one round, and false comes
// before true.
public static partial class Utils
{
    // Heroes and gods.
    public static readonly Comparison<Card> CompareByHeroCards = By(
        (Card c) => (-c.card.Fp, -c.card.Quality, c.card.Id)
    );
    /// <summary>
    /// The state outranks power here: a card with a higher state leads even if it is weaker.
    /// </summary>
    public static readonly Comparison<Card> CompareByHeroCardsFp = By((Card c) => (-c.state, -c.card.Fp, c.card.Id));
    public static readonly Comparison<Card> CompareByGodCards = By((Card c) => (-c.card.Fp, c.card.Id));
    public static readonly Comparison<Card> CompareProgressForCard = By(
        (Card c) => (-c.Soulstone.CurrentNum, -c.data.Talent[0], c.card.Id)
    );
    /// <summary>
    /// Weakest first; ComparaByFpsSort is the same key negated, strongest first.
    /// </summary>
    public static readonly Comparison<Card> ComparaByFps = By((Card c) => c.card.Fp);
    public static readonly Comparison<Card> ComparaByFpsSort = By((Card c) => -c.card.Fp);
    public static readonly Comparison<Card> ComparaByCardQuality = By((Card c) => c.card.Quality);
    public static readonly Comparison<Card> CompareClientCard = By((Card c) => -c.card.CreateTime);
    public static readonly Comparison<Net.Card> CompareByCards = By((Net.Card c) => -c.CreateTime);
    /// <summary>
    /// The cast comes before the division, so 3 of 10 gives 0.3 and not a whole-number 0. The least
    /// complete comes first.
    /// </summary>
    public static readonly Comparison<SoulStone> CompareProgressByNum = By(
        (SoulStone s) => (float)s.CurrentNum / s.TotalNum
    );

    // Items and equipment.
    public static readonly Comparison<Item> BagArtifactChange = By((Item i) => i.item.Id);
    /// <summary>
    /// The fullest stack leads: 30 of 40 gives -0.75 and goes before 10 of 20 at -0.5. Quality,
    /// then count, settle equal shares.
    /// </summary>
    public static readonly Comparison<Item> EquipPicec = By(
        (Item i) => (-(float)i.count / i.item.Value, -i.item.Quality, -i.count)
    );
    public static readonly Comparison<Item> CompareByCaiLiao = By((Item i) => i.item.Quality);
    /// <summary>
    /// An item without a row in the table counts as 0, so it sorts ahead of those with a positive
    /// value.
    /// </summary>
    public static readonly Comparison<Item> CompareByFumo = By(
        (Item i) => Table<ItemValueData>.me.GetById(i.item.Id)?.EnchantCoin ?? 0
    );
    /// <summary>
    /// Weakest first, the reverse of CompareByEquip. The cast throws on an item that is not an
    /// Equip, so filter the list beforehand.
    /// </summary>
    public static readonly Comparison<Item> CompareByResolveEquip = By((Item i) => ((Equip)i).Fp);
    public static readonly Comparison<Equip> CompareByEquip = By((Equip e) => -e.Fp);
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// CompareByEquip or it would hold null.
    /// </summary>
    public static readonly Comparison<Equip> CompareTheEquipChange = CompareByEquip;
    public static readonly Comparison<Equip> CompareTheEquipStrength = By(
        (Equip e) => (e.equip.CardId, e.EquipDatas.Quality, e.equip.Level)
    );
    public static readonly Comparison<Equip> EquipByOn = By((Equip e) => e.equip.CardId);
    public static readonly Comparison<EquipmentData> EquipChaXun = By((EquipmentData e) => -e.Quality);

    // Mail, chat, rankings and logs.
    public static readonly Comparison<MailData> CompareByMails = By((MailData m) => (!m.IsHaveAdd, -m.SendTime));
    public static readonly Comparison<ChatData> CompareChatByTime = By((ChatData c) => c.Timestamp);
    public static readonly Comparison<SystemUnlockData> CompareBySystemUnlock = By((SystemUnlockData u) => -u.Id);
    public static readonly Comparison<StateInfo> CompareByTimeStamp = By((StateInfo s) => -s.LastLoginTime);
    public static readonly Comparison<TopData> CompareByTopdata = By((TopData t) => t.Position);
    public static readonly Comparison<Net.ArenaLogItem> CompareByRecorddata = By((Net.ArenaLogItem l) => -l.Time);
    public static readonly Comparison<LabourInstanceOrder> CompareBySeverTime = By(
        (LabourInstanceOrder o) => -o.ReceiveTime
    );
    public static readonly Comparison<int> fubenid = By((int id) => id);
    public static readonly Comparison<Net.SeawayLog> SeawayLog = By((Net.SeawayLog l) => -l.Time);
    public static readonly Comparison<SeawayGuard> SeawayLabour = By((SeawayGuard g) => (g.State, -g.FP, -g.WinTimes));
    /// <summary>
    /// Open combos come first, because the negated flag is false for them; the lower id then leads.
    /// </summary>
    public static readonly Comparison<ComboData> CompareByCombo = By((ComboData c) => (!c.IsOpen, c.Id));
    public static readonly Comparison<RecommendRewardData> CompareByRecReward = By(
        (RecommendRewardData r) => r.Diamond
    );
    public static readonly Comparison<EventFpData> CompareByZhanLi1 = By((EventFpData r) => r.StartPoint);
    public static readonly Comparison<EventFp> CompareByZhanLi2 = By((EventFp r) => -r.FP);

    /// <summary>
    /// CompareGod relies on this being the lowest id: 100001 against 100005 ascends and leads,
    /// while 100003 against 100005 descends and follows.
    /// </summary>
    private const int FirstGodId = 100001;

    /// <summary>The order in which a key ascends. A tuple is compared member by member.</summary>
    public static Comparison<T> By<T, TKey>(Func<T, TKey> key)
        where TKey : IComparable<TKey> => (x, y) => key(x).CompareTo(key(y));

    /// <summary>The first god, then the others from the newest down.</summary>
    public static int CompareGod(CardTableData x, CardTableData y) =>
        x.Id == FirstGodId || y.Id == FirstGodId ? x.Id.CompareTo(y.Id) : y.Id.CompareTo(x.Id);

    /// <summary>Stamina, experience, then the rest by type. A gift pack goes by its id against anything.</summary>
    public static int BagSort(Item x, Item y)
    {
        if (x.Kind == ENUM_ITEMTYPE.LiBaoItem || y.Kind == ENUM_ITEMTYPE.LiBaoItem)
            return x.item.Id.CompareTo(y.item.Id);
        return Key(x).CompareTo(Key(y));

        // Matching a kind gives false, which sorts first: stamina starts (false, true), experience
        // (true, false) and the rest (true, true). The negated type and quality then put higher
        // values first.
        static (bool, bool, int, int) Key(Item entry) =>
            (
                entry.Kind != ENUM_ITEMTYPE.TiLiItem,
                entry.Kind != ENUM_ITEMTYPE.Exp,
                -entry.item.ItemType,
                -entry.item.Quality
            );
    }

    /// <summary>Equipment, the strongest first, then its fragments.</summary>
    public static int BagEquipChange(Item x, Item y)
    {
        // Between kinds the higher ItemType leads, so the order of the groups follows from those
        // numbers.
        if (x.Kind != y.Kind)
            return y.item.ItemType.CompareTo(x.item.ItemType);
        if (x.Kind == ENUM_ITEMTYPE.Equip)
            return x is Equip first && y is Equip second ? CompareByEquip(first, second) : 0;
        // With y on the left both members descend: quality 4 goes before quality 3, and among
        // equals the larger count leads.
        return (y.item.Quality, y.count).CompareTo((x.item.Quality, x.count));
    }

    /// <summary>Fragments by the talent of their hero.</summary>
    public static int CompareBySuiPian(Item x, Item y)
    {
        // The hero is looked up by the fragment's own item id, and the lower first talent leads.
        var codex = DataManager.getHeroTuJianData();
        return codex.GetShowCard(x.item.Id) is { } first && codex.GetShowCard(y.item.Id) is { } second
            ? first.data.Talent[0].CompareTo(second.data.Talent[0])
            : -1;
    }

    public static int CompareByTowerTopData(TowerTopData? x, TowerTopData? y) =>
        x is null || y is null ? 0 : x.Index.CompareTo(y.Index);
}
