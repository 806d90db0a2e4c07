/*
 * Drives one luxury sign-in row: three reward cells and a button whose meaning follows the row's
 * state. UISign creates it, calls Init once to build the cells and bind the click, and calls
 * UpdateUI for each redraw. UpdateUI stores the reward data and the state, fills the cells and
 * styles the button through UpdateState. A click then reads the stored state: a locked row opens
 * the VIP panel with marks saying that the player came from sign-in, an open row sends the claim,
 * and a taken row does nothing.
 */
namespace Lanternfall.Client;

/// <summary>
/// One luxury sign-in row: three rewards and one button, which leads to the store before today's purchase of the row's
/// pack, claims once after it, and then rests.
/// </summary>
public sealed class HighSignItem
{
    private const int Condition = 1405;
    private const int ToStore = 1403;
    private const int Claim = 859;
    private const int Claimed = 858;
    private const int Cells = 3;
    private const float CellPitch = 100;
    /// <summary>
    /// Indexed by the row's place on the page; UpdateUI uses 0 for a place past the third.
    /// </summary>
    private static readonly float[] Prices = [0.99f, 4.99f, 9.99f];

    private readonly BagItem[] items = new BagItem[Cells];
    private SceneObject? changeBtn;
    private Sprite? btnSprite;
    private Label? btnLable;
    private Label? singleChargeDes;
    private Button? btnCollider;
    private BestSignInfo? _Data;
    private Action? CallBack;
    private Action<int>? callback2;
    /// <summary>
    /// The product number that UISign gives the row; it is handed to the VIP data when the row
    /// leads to the store.
    /// </summary>
    private int payIndex;
    private int state;

    /// <summary>Builds the cells and binds the button; <paramref name="indexCallBack"/> is kept for the page.</summary>
    public void Init(
        SceneObject row,
        SceneObject cellTemplate,
        int payIndex,
        Action refresh,
        Action<int>? indexCallBack = null
    )
    {
        // Lays three cells side by side at x 0, 100 and 200.
        var grid = row.Require("Grid");
        for (int k = 0; k < Cells; k++)
        {
            var cell = cellTemplate.Copy(grid);
            cell.Active = true;
            cell.LocalPosition = new(CellPitch * k, 0, 0);
            items[k] = cell.Require<BagItem>();
            cell.OnPress(onTipsPressHandle);
        }
        changeBtn = row.Require("Button");
        btnSprite = row.Require<Sprite>("Button/Background");
        btnLable = row.Require<Label>("Button/Reward");
        singleChargeDes = row.Require<Label>("MingCheng");
        btnCollider = changeBtn.Require<Button>();
        (CallBack, callback2, this.payIndex) = (refresh, indexCallBack, payIndex);
        // Bound once: the handler reads state and _Data when clicked, so UpdateUI has to run
        // before the row can be used.
        changeBtn.OnClick(OnChangeHadle);
    }

    public int State => state;

    /// <summary>The row's own tip for its cells: the day rows' of the seven-day gifts.</summary>
    private static void onTipsPressHandle(SceneObject go, bool isPressed) =>
        EventsItem.onTipsPressHandle(go, isPressed);

    public void UpdateUI(BestSignInfo info, int state, int depth, int position)
    {
        (_Data, this.state) = (info, state);
        float price = position is >= 0 and < 3 ? Prices[position] : 0;
        singleChargeDes!.Text = StringManager.Format(Condition, UiVipData.PriceText(price));
        // The rewards pair with the cells in order. A reward that yields no item hides its cell,
        // and a later redraw with an item shows it again.
        int[][] rewards = [info.Reward1, info.Reward2, info.Reward3];
        foreach (var (cell, reward) in items.Zip(rewards))
        {
            var item = Utils.RewardItem(reward);
            cell.Owner.Active = item is not null;
            if (item is not null)
                cell.InitShow(item);
        }
        UpdateState(state);
    }

    /// <summary>
    /// Styles the button alone. The state a click acts on is the field, which UpdateUI stores, so
    /// calling this by itself changes the look and not the action.
    /// </summary>
    public void UpdateState(int state)
    {
        var (sprite, caption, isClickable) = state switch
        {
            SignInRules.LuxuryLocked => ("Button14", ToStore, true),
            SignInRules.LuxuryOpen => ("Button14", Claim, true),
            SignInRules.LuxuryTaken => ("ButtonHui", Claimed, false),
            _ => ("", 0, true),
        };
        // Caption 0 marks a state outside the three known ones; the button then keeps its sprite,
        // text and clickability.
        if (caption == 0)
            return;
        btnSprite!.SpriteName = sprite;
        btnLable!.Text = StringManager.GetById(caption);
        btnCollider!.Interactable = isClickable;
    }

    /// <summary>
    /// LuxuryTaken has no case, so a click in that state has no effect.
    /// </summary>
    private void OnChangeHadle()
    {
        switch (state)
        {
            case SignInRules.LuxuryOpen:
                HttpMgr.SendMsg(
                    ReqURL.GET_HIGHSIGNREWARD,
                    [("rewardGroup", _Data!.RewardGroup)],
                    UiNewActivityData.MsgBack
                );
                CallBack?.Invoke();
                break;
            case SignInRules.LuxuryLocked:
                // The payment source, the product and the details view are set before the VIP
                // panel opens, so that they are in place when it shows.
                var vip = DataManager.getVipData();
                (vip.payFrom, vip.payTypeFromSign) = (PayFropPanel.SignPanel, payIndex);
                PanelManage.Get<UISign>().UpdateHighSignList();
                vip.isFromSign = true;
                PanelManage.Get<UiVip>().SetisInDetails(true);
                Game.Open(PanelID.VipPanel);
                break;
        }
    }
}
