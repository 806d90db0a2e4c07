/*
 * Lets the player pick one option of a gift and a number of boxes, then sends both to the server.
 * The gift and its options come from the shared ChooseGiftData, which must be filled before the
 * panel opens. Showing counts the boxes held and builds the rows; a row's toggle sets Index
 * through GetCout, and the stepper changes useCount. OnSureHandle checks both and sends the
 * request, whose reply goes to ItemUseRewards. Closing through the button or the backdrop drops
 * the shared choice and the rows.
 */
namespace Lanternfall.Client;

/// <summary>Opens gifts with a choice: the player picks one of the options and how many boxes to open.</summary>
[Panel(PanelID.GiftChoose, "UiShop/UiGiftSelect", "UiShop/UiGiftSelectTuBiao")]
public sealed class UIItemGiftChoosePanel : PanelBase
{
    /// <summary>
    /// Stands for no choice in Index, where 0 is already the first option; it must stay above any
    /// real row index.
    /// </summary>
    private const int NoneChosen = 1000;
    private const int ChooseFirst = 1418;
    private const int CentredBelow = 5;
    private const float RowStep = 130;
    private const float FirstRow = -210;

    private SceneObject ObjParent => field ??= Child("JiangLi/Scroll View/Grid");
    private SceneObject selectItem => field ??= Template("UiGiftSelectTuBiao");
    private SceneObject zhezhao => field ??= Child("Bg/ZheZhao");

    /// <summary>The stepper's −1, −10, +1 and +10, told apart by their names "1" to "4".</summary>
    private SceneObject? suboneBtn,
        subTenBtn,
        addOneBtn,
        addTenBtn;

    private Label showLablePre => field ??= Child<Label>("ShuLiang/Shu/Qian");
    private Label showLableAfter => field ??= Child<Label>("ShuLiang/Shu/Hou");
    private ScrollView mView => field ??= Child<ScrollView>("JiangLi/Scroll View");

    private int countInBag;
    private int Index = NoneChosen;
    private readonly List<SceneObject> _objeList = [];
    private int useCount = 1;

    private static ChooseGiftData Choice => DataManager.getUiChooseData();

    /// <summary>The rows on show, for scenarios.</summary>
    public IReadOnlyList<SceneObject> Rows => _objeList;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        Child("Button").OnClick(OnSureHandle);
        zhezhao.OnClick(OnHideHandle);
        var steps = GiftCount.Bind(Root, OnGetCountHandle);
        (suboneBtn, subTenBtn, addOneBtn, addTenBtn) = (steps[0], steps[1], steps[2], steps[3]);
    }

    public override void OnCloseBtnClick() => OnHideHandle();

    protected override void onShow()
    {
        base.onShow();
        Raise(mView.Owner);
        // Counted before UpdateUI, which prints the number and does not count again.
        countInBag = Held();
        UpdateUI();
    }

    protected override void onHide()
    {
        base.onHide();
        (useCount, Index) = (1, NoneChosen);
    }

    public void UpdateUI()
    {
        foreach (var row in _objeList)
            row.Destroy();
        _objeList.Clear();
        if (Choice.chooseData is { } options)
        {
            // NumGroup[i] is the count for ItemGroup[i], so it must be at least as long. The loop
            // index is also what the row reports as its choice.
            for (int i = 0; i < options.ItemGroup.Length; i++)
            {
                var row = PanelTools.AddChild(ObjParent, selectItem);
                row.LocalPosition = new(i * RowStep + FirstRow, 0, 0);
                if (Item.Of(options.ItemGroup[i], options.NumGroup[i]) is { } option)
                    new GiftSelectItem().Init(row, i, option, GetCout, false);
                // A row without an item is listed as well, so positions stay in step with the
                // options and the row is destroyed with the rest.
                _objeList.Add(row);
            }
        }
        mView.ContentPivot = _objeList.Count < CentredBelow ? Pivot.Center : Pivot.Left;
        mView.ResetPosition();
        UpdateNumCount();
    }

    public void GetCout(int index) => Index = index;

    public void UpdateNumCount()
    {
        showLablePre.Text = $"{useCount}";
        showLableAfter.Text = $"{countInBag}";
    }

    private void OnGetCountHandle(string button)
    {
        // Down answers for buttons 1 and 2, even when the count stays the same; null leaves 3 and
        // 4 to the branches below.
        if (GiftCount.Down(button, useCount) is { } lower)
            useCount = lower;
        else if (button == "3" && useCount < countInBag)
            useCount++;
        else if (button == "3")
            GiftCount.Tip(GiftCount.NoMore);
        else if (useCount + 10 < countInBag)
            useCount += 10;
        else
        {
            // Reached when ten more would meet or pass the number held: with 25 held the count
            // goes 1, 11, 21, 25. With none held it becomes 0, which OnSureHandle turns away.
            useCount = countInBag;
            GiftCount.Tip(GiftCount.NoMore);
        }
        UpdateNumCount();
    }

    private void OnSureHandle()
    {
        if (useCount == 0)
        {
            GiftCount.Tip(GiftCount.ChooseHowMany);
            return;
        }
        // Missing gift data gets the same tip as a missing choice. Past this check, gift and
        // options are set and Index is a row's index.
        if (Index == NoneChosen || Choice is not { _itemData: { } gift, chooseData: { } options })
        {
            GiftCount.Tip(ChooseFirst);
            return;
        }
        // The server gets the chosen option's item id, not its position. Index is not reset here,
        // while the count returns to 1 for the next request.
        HttpMgr.SendMsg(
            ReqURL.ITEM_CHOOSE,
            [("itemid", gift.item.Id), ("chooseid", options.ItemGroup[Index]), ("usecount", useCount)],
            MsgBack
        );
        (countInBag, useCount) = (Held(), 1);
        UpdateNumCount();
    }

    private void MsgBack(List<MsgData> allData) => ItemUseRewards.ShowGifts(this, allData, ItemUseDialog.Choose);

    private void OnHideHandle()
    {
        Hide();
        Choice.SetDataNull();
        foreach (var row in _objeList)
            row.Destroy();
        _objeList.Clear();
    }

    /// <summary>
    /// Without a gift the answer is 0, so the stepper cannot go up.
    /// </summary>
    private static int Held() => Choice._itemData is { } gift ? UiBagData.me.GetDrugCountById(gift.item.Id) : 0;
}
