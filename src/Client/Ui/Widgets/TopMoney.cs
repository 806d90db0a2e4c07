/*
 * Polls the player's amounts on enabling and again in each frame, and rewrites the labels only
 * when one differs from the last set shown. The same frame step passes the three pulses on for
 * celebrating purchases and times a press on the stamina figure, which opens the tips panel once
 * held long enough. The plus buttons lead to the exchange, stamina and VIP panels, after a check
 * that the card panel permits clicks.
 */
namespace Lanternfall.Client;

/// <summary>The bar of stamina, coins and diamonds. A page has it by writing &lt;TopMoney /&gt;; it keeps itself up to date.</summary>
public sealed class TopMoney : Behaviour
{
    private const int NoMoreStaminaToday = 274;
    private const int MostStaminaPurchases = 20;
    private const float TipCooldown = 2;
    private const float HoldSeconds = 0.5f;
    private static readonly Vector3 TipOffset = new(-0.3f, 0, 0);

    private Label coinTxt => field ??= Child<Label>("CoinSprite/ShuZi");
    private Label diamondTxt => field ??= Child<Label>("DiamoadSprite/ShuZi");
    private Label vigourTxt => field ??= Child<Label>("VigourSprite/BgSprite/Label");

    /// <summary>The pulses of the three figures, which the template sets up.</summary>
    private ScaleTween _cointxt => field ??= coinTxt.Owner.Require<ScaleTween>();
    private ScaleTween _vigourtxt => field ??= vigourTxt.Owner.Require<ScaleTween>();
    private ScaleTween _diamondtxt => field ??= diamondTxt.Owner.Require<ScaleTween>();

    /// <summary>
    /// Null until the first showing, so that one always writes the labels.
    /// </summary>
    private (long Coins, int Diamonds, int Stamina, int StaminaLimit)? _shown;
    private float mPressTime;
    private bool mPressState;

    protected override void OnCreate()
    {
        // Reading the lazy properties here makes their lookups happen at creation, not in the
        // first frame.
        _ = (_cointxt, _vigourtxt, _diamondtxt);
        Child("VigourSprite/BgSprite").OnPress(onPressHandle);
        Child("CoinSprite/JiaSprite").OnClick(ShowDiamondtoCoin);
        Child("VigourSprite/JiaSprite").OnClick(ShowDiamondtoVigour);
        Child("DiamoadSprite/JiaSprite").OnClick(ShowDiamondChongzhi);
    }

    protected override void OnEnable() => ShowAmounts();

    /// <summary>
    /// Ends a hold in progress; otherwise the old press time would still count after re-enabling
    /// and could open the tip with no finger down.
    /// </summary>
    protected override void OnDisable() => mPressState = false;

    protected override void OnFrame()
    {
        ShowAmounts();
        DataManager.getUiMainData().CelebratePurchases(_cointxt, _vigourtxt, _diamondtxt);
        // Pressed at 10.0, the tip opens in the first frame after 10.5. The visibility test keeps
        // later frames of the same hold from opening it again.
        if (mPressState && Clock.Time - mPressTime > HoldSeconds && PanelManage.Visible<UITips>() is null)
            Game.Open(PanelID.TipsPanel);
    }

    /// <summary>
    /// Only a visible card panel can refuse, through its isCanClick flag; with it hidden, clicks
    /// pass.
    /// </summary>
    private static bool IsCanClick() =>
        !PanelManage.me.IsVisiblePanelById(PanelID.CardPanel) || UiCardData.me.isCanClick;

    private void ShowAmounts()
    {
        var player = UserData.Player;
        var amounts = (player.Coin, player.Diamond, player.Vigour.Value, player.Vigour.MaxValue);
        if (_shown == amounts)
            return;
        _shown = amounts;
        coinTxt.Text = $"{player.Coin}";
        diamondTxt.Text = $"{player.Diamond}";
        vigourTxt.Text = $"{player.Vigour.Value}/{player.Vigour.MaxValue}";
    }

    private void onPressHandle(SceneObject figure, bool isPress)
    {
        (mPressState, mPressTime) = (isPress, Clock.Time);
        PanelManage.Visible<UITips>()?.Hide();
        if (isPress)
            GameData.Ins.MousePressPos = figure.Position + TipOffset;
    }

    private static void ShowDiamondtoCoin()
    {
        if (IsCanClick())
            Game.TryOpen(PanelID.ChangeToCoin);
    }

    private static void ShowDiamondtoVigour()
    {
        if (!IsCanClick())
            return;
        // With 19 purchases made the panel still opens; with 20 only the tip appears.
        if (UserData.Player.Vigour.BuyTimes < MostStaminaPurchases)
            GameData.ShowVigourPanel();
        else
            GameData.ShowTips(StringManager.GetById(NoMoreStaminaToday), TipCooldown);
    }

    private static void ShowDiamondChongzhi()
    {
        if (!IsCanClick())
            return;
        PanelManage.Get<UiVip>().SetisInDetails(true);
        Game.Open(PanelID.VipPanel);
    }
}
