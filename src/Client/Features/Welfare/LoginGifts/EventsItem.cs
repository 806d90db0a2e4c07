namespace Lanternfall.Client;

/// <summary>One day of the seven-day gifts: its name, its three cells, and its mark: claim, claimed or not yet.</summary>
public sealed class EventsItem : UiCommon
{
    private const int HeroTipLevel = 1;
    private const int ItemTipX = 0;
    private const int ItemTipY = 40;

    private static readonly int[] DayNames = [434, 435, 436, 437, 438, 439, 440];
    private static readonly Vector3[] CellPlaces = [new(90, 0, 0), new(180, 0, 0), new(0, 0, 0)];

    public Login7DayData? mData;

    private Action<EventsItemClick>? mClickHandler;
    private SceneObject? itemPre;
    private BagItem? item1;
    private BagItem? item2;
    private BagItem? item3;

    private Label mDaysLable => field ??= Child<Label>("BiaoQian/TianShu");
    private SceneObject mUnHaveGet => field ??= Child("BiaoQian/1");
    private SceneObject mCanGetAward => field ??= Child("KeLingQu");
    private SceneObject mHanveGetAward => field ??= Child("YiLingQu");
    private SceneObject mUnHanveGetAward => field ??= Child("LingQuHui");
    private SceneObject _listParent => field ??= Child("ScrollView");

    public void Init(Login7DayData row, SceneObject cellTemplate, Action<EventsItemClick> click)
    {
        (mData, itemPre, mClickHandler) = (row, cellTemplate, click);
        _ = mUnHaveGet;
        UpdateShow();
        mCanGetAward.OnClick(onClickHandler);
    }

    public void UpdateUi(Login7DayData row)
    {
        mData = row;
        UpdateShow();
    }

    public void UpdateShow()
    {
        var row = mData!;
        mDaysLable.Text = StringManager.GetById(DayNames[row.Days - 1]);
        var gift = row.Card != 0 ? HeroCell(row.Card) : Item.Of(row.Item, row.ItemCount);
        var diamonds = Utils.CreateClientItem(
            row.Diamond,
            Utils.DiamondItemId,
            StringManager.GetById(578),
            "ZuanShi01",
            Utils.DiamondItemType,
            showName: false,
            quality: 1
        );
        var second =
            row.Coin != 0
                ? Utils.CreateClientItem(
                    row.Coin,
                    Utils.CoinItemId,
                    StringManager.GetById(577),
                    "JinBi01",
                    Utils.CurrencyItemType,
                    showName: false,
                    quality: 1
                )
                : Item.Of(row.Item, row.ItemCount);
        item1 = Draw(item1, diamonds, 0);
        item2 = Draw(item2, second, 1);
        item3 = Draw(item3, gift, 2);
    }

    public void UpdateState(int state)
    {
        mCanGetAward.Active = state == 1;
        mUnHanveGetAward.Active = state == 0;
        mHanveGetAward.Active = state is not (0 or 1);
    }

    private static Item? HeroCell(int cardId)
    {
        if (Item.Of(cardId, 1) is not { } hero)
            return null;
        hero.IsCard = true;
        return hero;
    }

    /// <summary>Makes a cell the first time, and redraws it after. A gift that the tables lack leaves it hidden.</summary>
    private BagItem Draw(BagItem? cell, Item? item, int place)
    {
        if (cell is null)
        {
            var copy = itemPre!.Copy(_listParent);
            copy.LocalPosition = CellPlaces[place];
            cell = copy.Require<BagItem>();
            cell.Owner.OnPress(onTipsPressHandle);
        }
        cell.Owner.Active = item is not null;
        if (item is not null)
            cell.InitShow(item);
        return cell;
    }

    /// <summary>Holding a day's cell shows the tip of what it gives, and letting go hides it.</summary>
    public static void onTipsPressHandle(SceneObject go, bool isPressed)
    {
        if (go.Get<BagItem>()?.ItemData is { } item)
            ShowTips(item, go, isPressed);
    }

    /// <summary>
    /// The gift tips of the welfare days: a whole hero shows its card at level 1, raised by 120; anything else the item
    /// tip with the count held, at (0, 40) from the cell.
    /// </summary>
    public static void ShowTips(Item item, SceneObject go, bool isPressed)
    {
        if (!isPressed)
            HoldTips.Hide();
        else if (item is { IsCard: true, count: 1 })
            HoldTips.OfHero(Table<CardTableData>.me.Require(item.item.Id), HeroTipLevel, go, isPressed);
        else
            PanelManage
                .Get<UiItemTips>()
                .Display(UiBagData.me.GetDrugCountById(item.item.Id), item.item, go, ItemTipX, ItemTipY);
    }

    private void onClickHandler() => mClickHandler?.Invoke(new EventsItemClick { id = mData!.Days });
}
