/*
 * Shows a hero's partners in two bond groups, with the bonus that each group gives now and the one
 * at the tier in its title. UpdateFriendShip makes two passes over the open groups. The first
 * counts the partners with FriendShipInit and lets ShowTier turn the counts into a title and a
 * bonus; the second places the groups and fills the partner cells. Both groups share the working
 * fields, so ShowTier, which also clears them, has to run straight after its own group's partners.
 * Init must have filled the cells before the first update.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The traits tab: the hero's two bond groups, each with its partners, the tier that the group works towards with
/// its bonus there, and what it gives now. A partner without a bond leads to where it is found.
/// </summary>
public sealed class UICardTeZhi : UiCommon
{
    private const int FirstTier = 199;
    private const int NoTier = 93;
    private const int NextTier = 1128;
    private const int TopTier = 1121;
    private const int Inactive = 192;
    private const int Raises = 811;
    private const int TopQuality = 14;
    private const int Groups = FriendShipManager.Groups;
    private const int Partners = 3;
    private const int Types = 13;

    private static readonly Dictionary<int, int> TypeNames = new()
    {
        [1] = 109,
        [2] = 195,
        [3] = 196,
        [4] = 197,
        [5] = 113,
        [6] = 114,
        [7] = 115,
        [8] = 116,
        [9] = 117,
        [10] = 118,
        [11] = 119,
        [12] = 120,
        [13] = 199,
    };

    private static readonly Color[] textColor = [new(1, 0.898f, 0.4756f, 1), Color.FromBytes(100, 100, 100)];

    private SceneObject[] itemNew => field ??= [Child("Group1"), Child("Group2")];
    private SceneObject guiTips => field ??= Child("GuiZeTips");
    private SceneObject GuiZiBtn => field ??= Child("GuiZeButton");
    private Label[] valueLables => field ??= [.. itemNew.Select(group => group.Require<Label>("value"))];

    public readonly List<FriendShipItemData>[] FriendShipItemList =
    [
        [],
        [],
    ];
    /// <summary>
    /// Starts true at each update and falls with the first missing bond. A group that is not open
    /// keeps true, so the flag alone doesn't say that a bonus is in force.
    /// </summary>
    public readonly bool[] FriendShipIsActive = [true, true];
    /// <summary>
    /// Totals for each group by bonus type; types run from 1 to 13 and index directly, so slot 0
    /// stays unused.
    /// </summary>
    private readonly int[][] AddValue = [new int[Types + 1], new int[Types + 1]];
    private readonly FriendItem[,] mFriendItem = new FriendItem[Groups, Partners];
    private readonly List<Vector3> poslist = [];
    private int cardQuality;

    // The working values of one group, reset after each: its bonus at the tier shown and the bonus's text, the last
    // counted partner's pair tier and comparison, how many were counted, and each one's comparison and pair tier
    // (comparison 0: the partner has the hero's quality, 1: below it, 2: above it).
    private float qualityNum;
    private string qulityString = "";
    private int qualityJiban;
    private int qualityIndex;
    private int compareInt = 4;
    private readonly List<int> qualityIndexArray = [];
    private readonly List<int> qualityArray = [];

    /// <summary>
    /// Tiers 1 to 14 map to text ids 200 to 213; anything else, such as 0 or 15, gets the NoTier
    /// text.
    /// </summary>
    public static string GetCardLevelStr(int tier) =>
        StringManager.GetById(tier is >= 1 and <= TopQuality ? FirstTier + tier : NoTier);

    public static string getValueType(int type) =>
        TypeNames.TryGetValue(type, out int id) ? StringManager.GetById(id) : "";

    private static bool IsPercent(int type) => type is 6 or 7;

    /// <summary>
    /// Percent types are held in hundredths of a percent: 250 of type 6 reads 2.50%, while 250 of
    /// type 1 reads 250. The invariant culture keeps the decimal point the same under any system
    /// language.
    /// </summary>
    private static string Amount(int value, int type) =>
        IsPercent(type) ? $"{(value / 100f).ToString("0.00", CultureInfo.InvariantCulture)}%" : $"{value}";

    public override void UpdateUi() => UpdateFriendShip();

    public void UpdateFriendShip()
    {
        // Only the cells of partners found below are filled again, so without this a hero with
        // fewer partners would still show some of the previous hero's.
        foreach (var cell in mFriendItem)
            cell.Hide();
        var hero = UiCardData.me.card;
        var record = UserData.Player.Cards.GetValueOrDefault(hero.card.Id);
        // A hero without a record in the player's cards falls back on the quality of its own card,
        // and its partners then count as unbonded.
        cardQuality = record?.Quality ?? hero.card.Quality;
        var bonds = new FriendShipManager(hero.data.Id);
        // The positions are read once, before the second pass moves anything; read later, they
        // could give the place of a group already shifted.
        if (poslist.Count == 0)
            poslist.AddRange(itemNew.Select(group => group.LocalPosition));

        for (int g = 0; g < Groups; g++)
        {
            // New arrays and lists replace the old ones, so a list taken from FriendShipItemList
            // before an update keeps the old entries.
            AddValue[g] = new int[Types + 1];
            FriendShipIsActive[g] = true;
            FriendShipItemList[g] = [];
            itemNew[g].Active = false;
            itemNew[g].Require<Label>("Name").Text = "";
            if (!bonds.FriendShipIsOpenByGroup(g))
                continue;

            foreach (var friend in bonds.friendList[g])
                FriendShipInit(g, friend, record);
            ShowTier(g, bonds.friendList[g]);
        }

        int place = 0;
        for (int g = 0; g < Groups; g++)
        {
            if (!bonds.FriendShipIsOpenByGroup(g))
                continue;
            itemNew[g].Active = true;
            // The place advances for open groups alone, so when only the second group is open it
            // moves up to the first group's position.
            itemNew[g].LocalPosition = poslist[place++];
            foreach (var (i, entry) in FriendShipItemList[g].Index())
                SetFriendShipItem(g, entry, i);
        }
    }

    protected override void Init()
    {
        for (int g = 0; g < Groups; g++)
        for (int i = 0; i < Partners; i++)
            mFriendItem[g, i] = FriendItem.On(itemNew[g].Require($"JiBanItem{i + 1}"), isChouKa: false);
        GuiZiBtn.OnClick(GuiZheClick);
        Child("GuiZeTips/Sprite").OnClick(closeGuiZhe);
        guiTips.Active = false;
    }

    public void GuiZheClick() => guiTips.Active = true;

    public void closeGuiZhe() => guiTips.Active = false;

    /// <summary>Counts one partner: its bond now, and the pair's tier, the higher of the two qualities.</summary>
    private void FriendShipInit(int g, Friend friend, Net.Card? hero)
    {
        // A partner that is not open or not in the card table gets no entry and leaves the group's
        // flag and tier counts untouched.
        if (!friend.FriendShipIsOpen || Table<CardTableData>.me.GetById(friend.TargetId) is not { } partner)
            return;
        var bond = hero?.Relations?.ElementAtOrDefault(g)?.GetValueOrDefault(friend.TargetId);
        // Without a bond the partner counts as quality 1, whatever quality the player's own copy
        // has.
        int quality = bond is not null ? UserData.Player.Cards.GetValueOrDefault(friend.TargetId)?.Quality ?? 1 : 1;
        // One missing bond makes the whole group inactive. Each entry stores the flag as it stands
        // so far: bonds present, missing, present give true, false, false. The flag can't rise
        // again within the group, so the last entry holds the final state, which SetFriendShipItem
        // relies on.
        if (bond is null)
            FriendShipIsActive[g] = false;
        var record = bond ?? new RelationProperty { Type = -1, Value = 0 };
        MFriendShip pair = new(friend.TargetType, record.Value);
        if (pair.mType is > 0 and <= Types)
            AddValue[g][pair.mType] += pair.mTypeValue;
        FriendShipItemList[g]
            .Add(
                new(
                    quality,
                    partner,
                    friend.Name,
                    partner.CardName,
                    "",
                    getValueType(friend.TargetType),
                    pair.mTypeValue,
                    Amount(pair.mTypeValue, pair.mType),
                    "",
                    FriendShipIsActive[g],
                    bond is not null,
                    friend.TargetType
                )
            );
        (qualityJiban, compareInt) =
            quality < cardQuality ? (cardQuality, 1)
            : quality > cardQuality ? (quality, 2)
            : (quality, 0);
        // For a hero of quality 5, a partner of 3 gives tier 5 and comparison 1, one of 7 gives 7
        // and 2, and one of 5 gives 5 and 0.
        qualityArray.Add(qualityJiban);
        qualityIndexArray.Add(compareInt);
        qualityIndex++;
    }

    /// <summary>The tier that the group works towards, and what all its partners give there.</summary>
    private void ShowTier(int g, List<Friend> friends)
    {
        var title = itemNew[g].Require<Label>("PinZhiName");
        qualityArray.StableSort((a, b) => b.CompareTo(a));
        // Also true when no partner was counted; qualityJiban is then still 0 from the last reset,
        // and a hero below the top quality gets tier 1.
        bool isEven = qualityIndexArray.All(comparison => comparison == 0);
        int tier;
        if (isEven && cardQuality >= TopQuality)
            (title.Text, tier) = (StringManager.GetById(TopTier), TopQuality);
        else if (isEven)
        {
            // With every counted partner at the hero's quality, the goal is one step up: all at 5
            // aim for tier 6. The branch above has taken the top quality, which keeps this tier
            // within 14.
            tier = qualityJiban + 1;
            title.Text = $" {GetCardLevelStr(tier)}{StringManager.GetById(NextTier)} ：";
        }
        else
        {
            // At least one quality differs, so the goal is the highest in the group, hero
            // included: a hero of 5 with partners of 3 and 7 aims for 7. The list was sorted
            // downwards for this.
            tier = qualityArray[0];
            title.Text = $" {GetCardLevelStr(tier)} ：";
        }

        foreach (var friend in friends)
        {
            // The values start at tier 1, hence the minus one; a tier beyond their end adds 0.
            float value = friend.TargetValues.ElementAtOrDefault(tier - 1);
            // Percent values are scaled as they are added: 250 and 150 make 2.5 + 1.5, shown as
            // 4%. The text is rebuilt for each friend, so the last one's type decides the sign.
            qualityNum += IsPercent(friend.TargetType) ? value / 100 : value;
            qulityString =
                $"{qualityNum.ToString(CultureInfo.InvariantCulture)}{(IsPercent(friend.TargetType) ? "%" : "")}";
        }
        var colours = UiCardData.me.GetColorsByQuality(tier);
        (title.Gradient, title.OutlineColor) = (colours[..2], colours[2]);
        (qualityJiban, qualityIndex) = (0, 0);
        // Left full, these lists would let the first group's partners decide the second group's
        // tier.
        qualityArray.Clear();
        qualityIndexArray.Clear();
        itemNew[g].Require<Label>("QualityValue").Text = qulityString;
        (qualityNum, qulityString) = (0, "");
    }

    /// <summary>Each entry writes the group's name and total, so the last decides them.</summary>
    private void SetFriendShipItem(int g, FriendShipItemData entry, int i)
    {
        // Init binds three cells to a group, so a further partner is logged and not drawn, though
        // its bonus is already in the group's total.
        if (i >= Partners)
        {
            Debuger.LogError("A bond group has more than three partners.");
            return;
        }
        var name = itemNew[g].Require<Label>("Name");
        string suffix = entry.isGroupActive ? "" : StringManager.GetById(Inactive);
        name.Color = textColor[entry.isGroupActive ? 0 : 1];
        name.Text = $"{entry.name}{suffix}：{StringManager.GetById(Raises)}{entry.typeStr}";
        // The totals of all types are added up and written in the format of this entry's type, so
        // a group is treated as raising a single property.
        valueLables[g].Text = $"+{Amount(AddValue[g].Sum(), entry.type)}";
        mFriendItem[g, i].ShowItem(entry);
    }
}
