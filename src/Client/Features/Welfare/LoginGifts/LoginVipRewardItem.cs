/*
 * Draws one row of the login VIP rewards and sends its claim. UILoginVip calls Init once, then
 * UpdateRewardData on each redraw with the data of whichever reward now belongs in this place.
 * UpdateRewardData ends in UpdateState, which works out the row's state from the player's login
 * days and claimed bits; the click handler acts on that stored state and on the stored day id.
 */
using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

/// <summary>One login VIP row: its login days, its VIP experience, its pictures, and its claim.</summary>
public sealed class LoginVipRewardItem : UiCommon
{
    private const int Condition = 1188;
    private const int TooEarly = 867;
    private const int Claimed = 858;
    private const int Claim = 859;
    private const string Pictures = "UiTexUseCode/ShiLian/";

    private UILoginVip? page;
    /// <summary>
    /// 1 is claimable, 2 claimed, 3 too few login days. A click is acted on in state 1 alone.
    /// </summary>
    private int state;
    /// <summary>
    /// The row id shifted by LoginVipRows.FirstBit; this is the number the claim request carries.
    /// </summary>
    private int dayId;

    private BagItem items => field ??= Child<BagItem>("Reward/UiBagItem1");
    private Label TiaoJian => field ??= Child<Label>("MingCheng");
    private Label program => field ??= Child<Label>("JinDu/Shu");
    private SceneObject btn => field ??= Child("Button");
    private Label vipExp => field ??= Child<Label>("Reward/UiBagItem1/Label");
    private Sprite btnState => field ??= Child<Sprite>("Button");
    private Label btnName => field ??= Child<Label>("Button/Label");
    private ProgressBar programSlider => field ??= Child<ProgressBar>("JinDu");
    private Picture headTitle => field ??= Child<Picture>("RenWu");
    private Picture diban => field ??= Child<Picture>("DiBan");
    private SceneObject redPoint => field ??= Child("Button/HongDian");

    /// <summary>
    /// Binds the handlers once. They read the fields at the time of the click, so a redraw with
    /// another reward needs no new binding.
    /// </summary>
    public void Init(UILoginVip owner, Action<SceneObject, bool> press)
    {
        page = owner;
        items.Owner.OnPress(press);
        redPoint.Active = false;
        btn.OnClick(OnBtnClick);
    }

    /// <summary>
    /// Here i is the reward's row id, d the login days it needs, x its VIP experience, and h and b
    /// the file names of the portrait and base pictures.
    /// </summary>
    public void UpdateRewardData(int i, int d, int x, string h, string b)
    {
        TiaoJian.Text = StringManager.Format(Condition, d, i + LoginVipRows.FirstBit);
        // The cell's own count is switched off because the amount goes into the separate vipExp
        // label.
        items.InitShow(
            Utils.CreateClientItem(x, 100005, "", "100001", Utils.CurrencyItemType, false, 4),
            showOrhideCount: false
        );
        vipExp.Text = $"{x}";
        headTitle.Texture = ResourceManager.Load<Texture>(Pictures + h);
        diban.Texture = ResourceManager.Load<Texture>(Pictures + b);
        UpdateState(i, d);
    }

    public void UpdateState(int i, int d)
    {
        int days = UserData.Player.Other.LoginDays;
        program.Text = $"{days}/{d}";
        dayId = i + LoginVipRows.FirstBit;
        // Too few days is tested before the claimed bit. With 5 login days a 7-day row gets state
        // 3, and its bar stands at 5/7, about 0.71.
        state =
            days < d ? 3
            : LoginVipRows.IsClaimed(i, UserData.Player.Event.DailyLoginRewardBit) ? 2
            : 1;
        // Both are hidden first, so a case turns on just what it needs: the bar for state 3, the
        // button for the others.
        programSlider.Owner.Active = false;
        btn.Active = false;
        switch (state)
        {
            case 3:
                (btnName.Text, btnState.SpriteName) = (StringManager.GetById(TooEarly), "Button13");
                programSlider.Owner.Active = true;
                // The cast forces a fractional division; with two ints, 5/7 would be 0.
                programSlider.Value = days / (float)d;
                redPoint.Active = false;
                break;
            case 2:
                (btnName.Text, btnState.SpriteName) = (StringManager.GetById(Claimed), "ButtonHui");
                btn.Active = true;
                redPoint.Active = false;
                break;
            default:
                (btnName.Text, btnState.SpriteName) = (StringManager.GetById(Claim), "Button14");
                btn.Active = true;
                redPoint.Active = true;
                break;
        }
    }

    private void OnBtnClick()
    {
        if (state != 1)
            return;
        // Registered before the request is sent, so that the redraw is in place when the reply is
        // handled.
        page!.SetCallBack();
        HttpMgr.SendMsg(ReqURL.EVENT_LOGINVIP, [("dayid", dayId)], UiNewActivityData.MsgBack);
        state = 2;
        page.UpdateList();
    }
}
