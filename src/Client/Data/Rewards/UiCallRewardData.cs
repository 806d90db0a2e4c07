namespace Lanternfall.Client;

/// <summary>The result of a summon or a chest: what to reveal, and which heroes to present.</summary>
public sealed class UiCallRewardData : IFeatureModel
{
    private const int FreeCoinDrawSeconds = 300;

    /// <summary>What the last draw gave, in the order of the reply and never merged.</summary>
    public List<Item> mDropItem { get; private set; } = [];

    /// <summary>The result screen's own list while it reveals.</summary>
    public List<Item> _tempDropItem { get; private set; } = [];

    /// <summary>The new heroes that are still to be presented.</summary>
    public List<NewCard> mCardList { get; private set; } = [];

    // The points that the last draw gave.
    public readonly List<int> _enchantScore = [];
    public readonly List<int> _artifactScore = [];

    // The button that draws again.
    public string mShowCoin = "";
    public string mButtonName = "";
    public bool isShowAgainBtn;

    /// <summary>The draw to repeat: 0 and 1 coins, 2 and 3 diamonds, 4 the soul box, 5 and 6 enchant, 7 and 8 artifact.</summary>
    public int mSelectId;

    /// <summary>The draw was paid in coins.</summary>
    public bool callType;

    public SoulBox? m_souBoxData;

    /// <summary>The player skipped the reveal.</summary>
    public bool isShiKongShiLian;

    private static Player Player => UserData.Player;

    /// <summary>Makes the reveal lists and the list of heroes to present; the point lists come with the model.</summary>
    public void Init() => (mDropItem, _tempDropItem, mCardList) = ([], [], []);

    public void OnGetReward(List<MsgData> reply)
    {
        mCardList.Clear();
        mDropItem.Clear();
        _enchantScore.Clear();
        _artifactScore.Clear();
        reply.ForEach(Take);
    }

    public Item? Additem(Net.Item msg) => Reveal(Item.Of(msg.Id, msg.Changed, showName: true));

    /// <param name="b">Shows the hero itself, and not its fragment.</param>
    public void AddCarditem(NewCard newCard, bool b)
    {
        var entry = Reveal(b ? Item.OfCard(newCard.Card.Id) : Item.Of(newCard.Card.Id, 1, showName: true));
        if (b)
            entry?.item.Quality = newCard.Card.Quality;
    }

    public void AddEquipitem(Net.Equip item) => Reveal(Equip.From(item, showName: true));

    /// <summary>Whether some draw is free now.</summary>
    public bool CheckRedPoint()
    {
        var today = Player.DailyTimes;
        if (
            today.DiamondRollCard > 0
            || (today.RollCard > 0 && ServerTime.Now >= Player.DailyCDS.RollCardCD + FreeCoinDrawSeconds)
        )
            return true;
        return Unlocks.IsOpen(SystemUnlockType.CardEnhant)
            && (today.EnchantRoll < 1 || (Unlocks.IsOpen(SystemUnlockType.AttactArtifact) && today.ArtifactRoll < 1));
    }

    private static void AddScore(List<int> scores, MsgData message)
    {
        if (message.Read<BaseNetData>().Changed is not 0 and var points)
            scores.Add(Math.Abs(points));
    }

    private void Take(MsgData message)
    {
        switch (message.MsgId)
        {
            case MsgId.ACK_ROLL_CARD_STATE:
                var free = message.Read<FreeGoldRoll>();
                (Player.DailyCDS.RollCardCD, Player.DailyTimes.RollCard) = (free.CDTime, free.Times);
                break;
            case MsgId.ACK_ROLL_CARD_CD:
                Player.DailyTimes.DiamondRollCard = message.Read<FreeDiamondRoll>().Times;
                break;
            case MsgId.ACK_SOUL_COIN when message.Read<Coin>().Changed is > 0 and var souls:
                Reveal(ClaimReply.CurrencyItem(MsgId.ACK_SOUL_COIN, souls, showName: true));
                break;
            case MsgId.ACK_ENCHANT_COIN:
                AddScore(_enchantScore, message);
                break;
            case MsgId.ACK_GLORY_COIN:
                AddScore(_artifactScore, message);
                break;
            case MsgId.ACK_ITEM:
                Additem(message.Read<Net.Item>());
                break;
            case MsgId.ACK_CARD_TRANSFORM:
                MarkDuplicateHero(message.Read<BaseNetData>().Id);
                break;
            case MsgId.ACK_NEW_CARD:
                mCardList.Add(message.Read<NewCard>());
                AddCarditem(mCardList[^1], true);
                break;
            case MsgId.ACK_NEW_EQUIP:
                AddEquipitem(message.Read<NewEquip>().Equip);
                break;
        }
    }

    private Item? Reveal(Item? entry)
    {
        if (entry is not null)
            mDropItem.Add(entry);
        return entry;
    }

    /// <summary>A hero who is owned already arrives as fragments, and is presented all the same.</summary>
    private void MarkDuplicateHero(int heroId)
    {
        if (mDropItem.FindLast(entry => entry.item.Id == heroId) is not { } fragments)
            return;
        fragments.IsCard = !isShiKongShiLian;
        fragments.item = Table<ItemData>.me.GetById(heroId) ?? fragments.item;
        if (!isShiKongShiLian)
            mCardList.Add(
                new()
                {
                    Card = new() { Id = heroId, Changed = fragments.count },
                }
            );
    }
}

public static partial class DataManager
{
    public static UiCallRewardData getCallRewardData() => Model<UiCallRewardData>();
}
