namespace Lanternfall.Client;

/// <summary>Lists the rewards of a reply, one to a line, over a confirm button.</summary>
public abstract class RewardListPanel : PanelBase
{
    private const float RowStep = 60;

    private SceneObject taskItem => field ??= Template("UITaskFinishRwardItem");
    private Sprite bg => field ??= Child<Sprite>("Bg/Background");
    private SceneObject grid => field ??= Child("gridPos/Grid");
    private SceneObject btn => field ??= Child("BtnPos/Button");

    /// <summary>The rows shown.</summary>
    private readonly List<SceneObject> goArr = [];

    protected abstract List<MsgData> Reply { get; }

    /// <summary>The frame's height and its centre's height for so many rows.</summary>
    protected abstract (float Height, float Y) Background(int count);

    protected override void Initimp()
    {
        mIsCanEase = true;
        btn.OnClick(SureBtnClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUi();
    }

    public void ClearItem()
    {
        foreach (var row in goArr)
            row.Destroy();
        goArr.Clear();
    }

    /// <summary>A row for each message, in the reply's order; a message of a kind the list does not show leaves its row empty.</summary>
    public void UpdateUi()
    {
        ClearItem();
        foreach (var (i, message) in Reply.Index())
        {
            var row = taskItem.Copy(grid);
            row.Active = true;
            goArr.Add(row);
            row.LocalPosition = new(0, -RowStep * i, 0);
            if (Row(message) is { } reward)
                row.Require<UiTaskRewarditem>().UpdateUi(reward, reward.count, false);
        }
        (bg.Height, var y) = Background(Reply.Count);
        bg.Owner.LocalPosition = new(0, y, 0);
        // The button stands at the frame's foot, so that no row covers it.
        btn.LocalPosition = new(0, y - bg.Height / 2 - btn.Parent!.LocalPosition.Y, 0);
    }

    protected virtual void SureBtnClick() => Hide();

    /// <summary>
    /// What a message's row shows: coins, stamina, diamonds, an item, a new hero, team experience or a new piece of
    /// equipment; nothing for any other message. Other currencies come in records like the coins' and are not coins, so
    /// they are not shown as coins.
    /// </summary>
    public virtual Item? Row(MsgData message) =>
        message.MsgId switch
        {
            MsgId.ACK_COIN => Coins(message.Read<Coin>().Changed),
            MsgId.ACK_VIGOUR => Listed(message.Read<VigourChange>().Changed, "TiLi01", 1, StaminaName),
            MsgId.ACK_DIAMOND => Diamonds(message.Read<BaseNetData>().Changed),
            MsgId.ACK_ITEM or MsgId.ACK_OTHER_ITEM => ItemOf(message),
            MsgId.ACK_NEW_CARD => HeroOf(message.Read<NewCard>().Card),
            MsgId.ACK_LEVEL_AND_EXP or MsgId.ACK_TEAM_LEVEL => Listed(
                message.Read<CardLevelAndExp>().Changed,
                "100001",
                1,
                TeamExpName
            ),
            MsgId.ACK_NEW_EQUIP => EquipmentOf(message),
            _ => null,
        };

    private const int CoinsName = 174;
    private const int DiamondsName = 173;
    private const int StaminaName = 175;
    private const int TeamExpName = 176;

    protected static Item Coins(int count) =>
        Listed(
            count,
            "100000",
            Utils.UpdateCoinOrDiamondQuality(Utils.CurrencyItemType, count, Utils.CoinItemId),
            CoinsName
        );

    protected static Item Diamonds(int count) =>
        Listed(
            count,
            "ZuanShi01",
            Utils.UpdateCoinOrDiamondQuality(Utils.DiamondItemType, count, Utils.DiamondItemId),
            DiamondsName,
            Utils.DiamondItemType
        );

    protected static Item? ItemOf(MsgData message)
    {
        var stack = message.Read<Net.Item>();
        return Item.Of(stack.Id, stack.Changed);
    }

    protected static Item? EquipmentOf(MsgData message) => Item.Of(message.Read<NewEquip>().Equip.EquipId, 1);

    private static Item Listed(int count, string icon, int quality, int name, int type = Utils.CurrencyItemType) =>
        Utils.CreateClientItem(count, 0, StringManager.GetById(name), icon, type, showName: false, quality);

    private static Item? HeroOf(Net.Card card) =>
        Table<CardTableData>.me.GetById(card.Id) is null
            ? null
            : new()
            {
                item = new()
                {
                    Id = card.Id,
                    Icon = Utils.GetCard2DFigurelName(card.Id, card.Foster, isCheckSelf: false),
                    Quality = card.Quality,
                },
                count = 1,
                IsCard = true,
            };
}
