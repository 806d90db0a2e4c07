/*
 * Supplies sort orders for reward lists as comparisons that are built once but look up the
 * player's state whenever they run. The usual key is a tuple: a claim flag first, where false
 * sorts before true, then an id, day or point value that settles ties. Achievements,
 * UnclaimedFirst and Gifts build such keys from a delegate that fetches the claims, so the
 * player's record must be loaded before a list is sorted.
 */
namespace Lanternfall.Client;

// The orders of reward rows: those still to be claimed come first.
public static partial class Utils
{
    public static readonly Comparison<AchievementData> CompareByCJStateSeaway = Achievements(player =>
        player.Seaway.seaBitSet
    );
    public static readonly Comparison<AchievementData> CompareByCJStateExpd = Achievements(player =>
        player.Expd.expdBitSet
    );
    public static readonly Comparison<AchievementData> CompareByCJStateLabour = Achievements(player =>
        player.Labour.labourBitSet
    );
    public static readonly Comparison<AchievementData> CompareByCJStateArenaOnline = Achievements(player =>
        player.CrossArena.GloaryRewardBit
    );

    /// <summary>
    /// The set is read without a null check, so SerializationCrossArenaToBytes must have filled it
    /// before this order is used.
    /// </summary>
    public static readonly Comparison<GloryPointData> CompareByArenaOnlineJifen = By(
        (GloryPointData row) => (UserData.Player.CrossArena.DailyRewardBitSet.Get(row.Id), row.Id)
    );
    /// <summary>
    /// A day for which getDaysForSeven gives anything but 0 goes behind the others; within both
    /// groups the days ascend.
    /// </summary>
    public static readonly Comparison<Login7DayData> CompareByLogin7Data = By(
        (Login7DayData row) => (DataManager.getMainActivityData().getDaysForSeven(row.Days) != 0, row.Days)
    );

    /// <summary>Events by their display order.</summary>
    public static readonly Comparison<MEventData> CompareByActivity = By(
        (MEventData entry) => entry.mData.DisplayOrder
    );

    /// <summary>
    /// The presence of the id counts, whatever value is stored with it. While FPRewards is null,
    /// StartPoint alone decides.
    /// </summary>
    public static readonly Comparison<EventFpData> CompareByZhanLi = By(
        (EventFpData row) => (Events.FPRewards?.ContainsKey(row.Id) == true, row.StartPoint)
    );

    public static readonly Comparison<DiamondRollRewardData> CompareByDiamRoll = UnclaimedFirst(
        (DiamondRollRewardData row) => row.RId,
        () => Events.DiamRoll
    );
    public static readonly Comparison<RechargeRewardData> CompareByRechargeDiam = UnclaimedFirst(
        (RechargeRewardData row) => row.RId,
        () => Events.AllCharge
    );
    public static readonly Comparison<UseDiamondRewardData> CompareByUseDiam = UnclaimedFirst(
        (UseDiamondRewardData row) => row.RId,
        () => Events.UseDiam
    );
    public static readonly Comparison<UseCoinRewardData> CompareByUseCoin = UnclaimedFirst(
        (UseCoinRewardData row) => row.RId,
        () => Events.UseCoin
    );

    // The pages that the server configures.
    public static readonly Comparison<ConsumGift> CompareByCFUseDiam = Gifts(() => Events.CnfUseDiamond);
    public static readonly Comparison<ConsumGift> CompareByCFDiamond = Gifts(() => Events.CnfDiamondRoll);
    public static readonly Comparison<ConsumGift> CompareByCFRechargeDia = Gifts(() => Events.CnfRecharge);
    public static readonly Comparison<ConsumGift> CompareByCFLoginTitalData = Gifts(() => Events.CnfTotalLogin);
    public static readonly Comparison<ConsumGift> CompareByCFForcesTo = Gifts(() => Events.CnfFight);
    public static readonly Comparison<ConsumGift> CompareByCFForcesUp = Gifts(() => Events.CnfFightUp);
    public static readonly Comparison<ConsumGift> CompareByCFUseCoin = Gifts(() => Events.CnfUseCoin);

    private const int ReadyToClaim = 1;

    private static Net.Event Events => UserData.Player.Event;

    /// <summary>Those ready to be claimed, those not yet reached, then those claimed.</summary>
    public static int CompareByCFSinglePay(ConsumGift x, ConsumGift y)
    {
        // Without a record all gifts compare as equal. This check also lets Key use SingleReward
        // without testing it again.
        return Events.SingleReward is null ? 0 : Key(x).CompareTo(Key(y));

        static (bool, bool, int) Key(ConsumGift gift)
        {
            var status = Events.SingleReward.GetValueOrDefault(gift.Id)?.Status ?? 0;
            // Status 1 gives (false, false), 0 gives (true, false) and 2 gives (true, true), so
            // the order is 1, 0, 2. A gift without an entry has status 0, and the id settles ties.
            return (status != ReadyToClaim, status > ReadyToClaim, gift.Id);
        }
    }

    /// <summary>
    /// The claims are fetched anew for each key, because server replies replace parts of the record
    /// and a reference kept here would go stale.
    /// </summary>
    private static Comparison<T> UnclaimedFirst<T>(Func<T, int> bit, Func<RewardRecord> claims) =>
        By((T row) => (getGuideCommonValue(bit(row), claims().Bit), bit(row)));

    private static Comparison<ConsumGift> Gifts(Func<RewardRecord> claims) =>
        UnclaimedFirst((ConsumGift gift) => gift.Id, claims);

    /// <summary>
    /// A null set counts as nothing claimed. With only bit 3 set, rows 3, 4 and 5 sort as 4, 5, 3.
    /// </summary>
    private static Comparison<AchievementData> Achievements(Func<Player, BitSet?> claims) =>
        By((AchievementData row) => (claims(UserData.Player)?.Get(row.id) == true, row.id));
}
