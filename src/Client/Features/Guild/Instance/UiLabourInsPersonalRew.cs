/*
 * Fills the reward rows of the open chapter and handles the player's request to reset their
 * damage. UpdateUI gives each row its table id and works out isCanRes, which sets the button's
 * look and is checked again on a click. An allowed click asks first, and the question's callback
 * sends the reset. The reply handler runs UpdateUI again and updates the chapter panel if it is
 * visible.
 */
namespace Lanternfall.Client;

/// <summary>
/// The chapter's six damage rewards, with the damage each needs and whether the player's has reached it; after a reset
/// of the chapter, the player may clear their damage once.
/// </summary>
[Panel(PanelID.LabourInsPersonalRew, "UiLabour/UiLabourInstance/UiLabourInstancePersonalReward")]
public sealed class UiLabourInsPersonalRew : PanelBase
{
    private const int NotNow = 856;
    private const int Ask = 854;

    private LabourPersonRewardItem[] rewards =>
        field ??= [
            .. Enumerable
                .Range(1, LabourData.DamageRewards)
                .Select(n => new LabourPersonRewardItem().Init(Child($"Reward{n}"))),
        ];

    private Sprite ResBtn => field ??= Child<Sprite>("ChongZhiButton");

    public bool isCanRes;

    private static LabourData Model => DataManager.getLabourData();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        ResBtn.Owner.OnClick(OnChongZhiClcik);
        // Reading the property builds the rows now, which looks up their parts and attaches their
        // press handlers before the first UpdateUI.
        _ = rewards;
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    public void UpdateUI()
    {
        // A reward's table id is the chapter id times 100 plus its place from 1: chapter 3 would
        // use 301 for its first reward and 302 for its second.
        for (int i = 0; i < LabourData.DamageRewards; i++)
            rewards[i].UpdateUI(Model.mOpenId * 100 + i + 1);
        // A reset needs a stored time for this chapter that differs from the chapter's last reset
        // time. With no stored time, or with equal ones, it is refused.
        isCanRes =
            UserData.Player.Labour.InstanceData.LastRefTime.TryGetValue(Model.OpenCid, out long stamp)
            && stamp != Model.mInsChapterData.LastResetTime;
        ResBtn.SpriteName = isCanRes ? "Button14" : "ButtonHui";
    }

    private void OnChongZhiClcik()
    {
        // The button keeps its click handler when a reset is refused and changes only its sprite,
        // so the flag has to be checked here.
        if (!isCanRes)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotNow));
        else
            PanelManage.me.ShowCommonTips_3(StringManager.GetById(Ask), ErrorID.Def, SendResMsg);
    }

    private void SendResMsg() => Model.SendLabourDamagerReset(CallBack, Model.OpenCid);

    private void CallBack(List<MsgData> reply)
    {
        UpdateUI();
        PanelManage.Visible<UiLabourInsChaper>()?.UpdateLeiJiDam();
    }
}

/// <summary>One damage reward: the damage it needs, its item, and the mark once it is reached.</summary>
public sealed class LabourPersonRewardItem
{
    private const int Fragment = 9;

    private Label? shanghai;
    private SceneObject? dacheng;
    private Sprite? mIcon;
    private Sprite? mKuang;
    private Sprite? mDi;
    private Label? mCount;
    private SceneObject? suiPian;
    /// <summary>
    /// The item last shown. The press handler is attached once in Init and reads this field, so it
    /// follows later changes of item; it is null until UpdateItem runs.
    /// </summary>
    public Item? mItem;

    public LabourPersonRewardItem Init(SceneObject row)
    {
        shanghai = row.Require<Label>("ShangHai");
        dacheng = row.Require("YiDaCheng");
        mIcon = row.Require<Sprite>("TuBiao/Icon");
        mKuang = row.Require<Sprite>("TuBiao/Kuang");
        mDi = row.Require<Sprite>("TuBiao/Di");
        mCount = row.Require<Label>("ShuLiang");
        suiPian = row.Require("TuBiao/SuiPian");
        row.Require("TuBiao").OnPress(OnItemPress);
        return this;
    }

    public void UpdateUI(int rowId)
    {
        // The mark is cleared first because the row is used again for other chapters and after a
        // reset.
        dacheng!.Active = false;
        var row = Table<LabourDamageRewardData>.me.Require(rowId);
        shanghai!.Text = $"{row.NeedDamage}";
        var model = DataManager.getLabourData();
        if (model.IsReach(row.NeedDamage))
            dacheng.Active = true;
        UpdateItem(model.getItem(row));
    }

    public void UpdateItem(Item item)
    {
        mItem = item;
        ParameterDef.SetItemAtlasAndIcon(mIcon!, item.item.Icon);
        // Qualities count from 1 and the array from 0: quality 4 takes index 3, while 0 is raised
        // to 1 and takes index 0.
        mDi!.SpriteName = GameData.m_BgQuality[Math.Max(item.item.Quality, 1) - 1];
        mKuang!.SpriteName = CardUtils.getQualityBoxName(item.item.Quality);
        mCount!.Text = $"{item.count}";
        suiPian!.Active = item.item.ItemType == Fragment;
    }

    private void OnItemPress(SceneObject cell, bool isPressed)
    {
        if (!isPressed || mItem is null)
            HoldTips.Hide();
        else
            PanelManage
                .Get<UiItemTips>()
                .Display(UiBagData.me.GetDrugCountById(mItem.item.Id), mItem.item, cell, 0, 40);
    }
}
