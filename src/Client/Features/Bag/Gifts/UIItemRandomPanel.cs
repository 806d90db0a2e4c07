/*
 * Lets the player open a number of random boxes of one kind. The box and its drop data come from
 * the shared ChooseGiftData, which must be filled before the panel opens. Showing counts the boxes
 * held and writes the captions; the stepper then moves useCount within the limits, and
 * OnSureHandle sends it to the server, whose reply goes to ItemUseRewards. IsCard decides between
 * the two limits, both in the texts and in the stepper.
 */
namespace Lanternfall.Client;

/// <summary>Opens random boxes: at most fifty at a time, or one when the box holds a hero.</summary>
[Panel(PanelID.GiftRandom, "UiShop/UirandomGiftSelect")]
public sealed class UIItemRandomPanel : PanelBase
{
    private const int MostAtOnce = 50;
    private const int HeldCaption = 1349;
    private const int OpenName = 1350;
    private const int OneAtATime = 1387;
    private const int UpTo = 1388;
    private const int AtMost = 1393;

    private SceneObject zhezhao => field ??= Child("Bg/ZheZhao");

    /// <summary>The stepper's −1, −10, +1 and +10, told apart by their names "1" to "4".</summary>
    private SceneObject? suboneBtn,
        subTenBtn,
        addOneBtn,
        addTenBtn;

    private Label showLablePre => field ??= Child<Label>("ShuLiang/Shu/Qian");
    private Label showLableAfter => field ??= Child<Label>("ShuLiang/Shu/Hou");
    private Label canUseCountTip => field ??= Child<Label>("TiShi/XinXiTiShi");
    private Label selectName => field ??= Child<Label>("TiShi/XinXiTiShi1");
    private Label zuiduoTips => field ??= Child<Label>("TiShi/XinXiTiShi2");

    /// <summary>Kept when the dialog closes; only a sent request resets it.</summary>
    private int useCount = 1;

    private int countInBag;

    private static ChooseGiftData Choice => DataManager.getUiChooseData();

    /// <summary>
    /// Only the first entry of Type counts. Missing drop data or an empty Type gives false, and so
    /// the limit of fifty.
    /// </summary>
    private static bool IsCard() => Choice._dropData is { Type: [(int)RewardType.Card, ..] };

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
        countInBag = Held();
        UpdateUI();
    }

    public void UpdateUI()
    {
        canUseCountTip.Text = StringManager.GetById(HeldCaption) + countInBag;
        zuiduoTips.Text = StringManager.Format(UpTo, IsCard() ? 1 : MostAtOnce);
        selectName.Text = StringManager.Format(OpenName, Choice._itemRandomData?.item.Name ?? "");
        UpdateNumCount();
    }

    public void UpdateNumCount()
    {
        showLablePre.Text = $"{useCount}";
        // For a hero box the upper figure is the limit of one, not the number held.
        showLableAfter.Text = IsCard() ? "1" : $"{countInBag}";
    }

    private void OnGetCountHandle(string button)
    {
        // Steps down are taken first and work for a hero box too; only steps up are refused there.
        if (GiftCount.Down(button, useCount) is { } lower)
            useCount = lower;
        else if (IsCard())
        {
            GiftCount.Tip(OneAtATime);
            return;
        }
        else if (button == "3")
            StepUp();
        else
            StepUpByTen();
        UpdateNumCount();
    }

    private void StepUp()
    {
        // The limit is tested before the stock, so at 50 with exactly 50 held the tip names the
        // limit.
        if (useCount >= MostAtOnce)
            GiftCount.Tip(AtMost, MostAtOnce);
        else if (useCount < countInBag)
            useCount++;
        else
            GiftCount.Tip(GiftCount.NoMore);
    }

    private void StepUpByTen()
    {
        int wanted = useCount + 10;
        // With 60 held, a count of 45 asks for 55 and becomes 50. With 48 held, 41 asks for 51 and
        // becomes 48, and the tip then names 48. Asking for exactly 50 passes on to the stock
        // check.
        if (wanted > MostAtOnce)
        {
            useCount = Math.Min(countInBag, MostAtOnce);
            GiftCount.Tip(AtMost, useCount);
        }
        else if (wanted < countInBag)
            useCount = wanted;
        else
        {
            // Ten more would meet or pass the number held: with 30 held the count goes 1, 11, 21,
            // 30. With none held it becomes 0.
            useCount = countInBag;
            GiftCount.Tip(GiftCount.NoMore);
        }
    }

    private void OnSureHandle()
    {
        // A count of 0 comes from the step of ten with no box held.
        if (useCount == 0)
        {
            GiftCount.Tip(GiftCount.ChooseHowMany);
            return;
        }
        // Without a box there is no id to send, so the press does nothing.
        if (Choice._itemRandomData is not { } box)
            return;
        HttpMgr.SendMsg(ReqURL.ITEM_USE, [("id", box.item.Id), ("count", useCount)], MsgBack);
        (countInBag, useCount) = (Held(), 1);
        UpdateNumCount();
    }

    private void MsgBack(List<MsgData> allData) => ItemUseRewards.ShowGifts(this, allData, ItemUseDialog.Random);

    private void OnHideHandle()
    {
        // Dropping the shared data means that the next opener has to fill it again.
        Hide();
        Choice.SetDataNull();
    }

    /// <summary>
    /// Reads the shared box afresh at each call, and gives 0 when none is set.
    /// </summary>
    private static int Held() => Choice._itemRandomData is { } box ? UiBagData.me.GetDrugCountById(box.item.Id) : 0;
}
