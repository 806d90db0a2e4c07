/*
 * Keeps the player's portrait, level, VIP digits, power, currencies and clock in step with the
 * player's data. BindTopBar wires the clicks once, when the panel is set up; after that update()
 * calls RefreshClock and RefreshTopBar, which read the current values afresh instead of waiting
 * for change events. The head, its frame and the power are redrawn only when their own methods are
 * called. The fields power and vipLevel remember what was last seen, so that a change can be told
 * from a repeat. The stamina tip is shared between onPressHandle, which records the press, and
 * RefreshTopBar, which watches how long it lasts.
 */
namespace Lanternfall.Client;

// The keeper's card, the clock and the purse.
public sealed partial class UiMain
{
    private const float StaminaTipDelay = 0.5f;

    /// <summary>The sprite for each head frame, by the frame's id. Frames of one family look alike here.</summary>
    private static readonly int[] FrameSprites = [0, 1, 1, 1, 2, 2, 3, 4, 5];

    /// <summary>
    /// The properties from here to Stamina look their child up on first use and keep it, so the
    /// refreshes in update() don't search the tree again.
    /// </summary>
    private Label ClockLabel => field ??= Child<Label>(TopLeft + "Time/Lable");
    private Sprite Head => field ??= Child<Sprite>(Profile + "HeadSprite");
    private SceneObject PeakLevelButton => field ??= Child(Profile + "DianFengDengJi");
    private Sprite HeadFrame => field ??= Child<Sprite>(Profile + "Kuang");
    private Label Level => field ??= Child<Label>(Profile + "TouXiang/Label");
    private Label Nick => field ??= Child<Label>(Profile + "Label");
    private Label Power => field ??= Child<Label>(Profile + "JinYan/ZhanLi");
    private Sprite VipFirstDigit => field ??= Child<Sprite>(Profile + "Vip/Dan/1");
    private Sprite VipSecondDigit => field ??= Child<Sprite>(Profile + "Vip/Dan/2");
    private SceneObject VipGiftBadge => field ??= Child(Profile + "LiBao/Dian");
    private Label Coins => field ??= Child<Label>(Purse + "CoinSprite/BgSprite/Label");
    private Label Diamonds => field ??= Child<Label>(Purse + "DiamoadSprite/BgSprite/Label");
    private Label Stamina => field ??= Child<Label>(Purse + "VigourSprite/BgSprite/Label");

    /// <summary>
    /// The power last drawn; 0 means that none has been drawn yet.
    /// </summary>
    private int power;
    /// <summary>
    /// Starts at the player's current level, so only a change after this panel object is created is
    /// announced.
    /// </summary>
    private int vipLevel = Player.Vip;

    /// <summary>When the stamina bar was pressed, while it is held.</summary>
    /// <summary>Whether the stamina bar is held, since when.</summary>
    private bool mPressState;
    /// <summary>
    /// Null while the bar is not held, which makes the delay comparison in RefreshTopBar false.
    /// </summary>
    private float? mPressTime;

    public void UpdateHead() => ParameterDef.SetHeadAtlasAndIcon(Head, UserData.me.OwnHead);

    public void UpdateHeadKuang()
    {
        var frame = Player.User.Frame;
        // An id outside the table hides the frame, and the lookup below is then skipped. Frame 6
        // gives entry 3 and so "Team/Frame1003".
        HeadFrame.Owner.Active = frame >= 0 && frame < FrameSprites.Length;
        if (HeadFrame.Owner.Active)
            HeadFrame.SpriteName = $"Team/Frame100{FrameSprites[frame]}";
    }

    public void UpdatePowerLabel()
    {
        var now = UserData.me.GetPower();
        // The first value is written straight away, as there is nothing to count from. Later
        // changes play an effect from the old value to the new, and an equal value leaves the
        // label alone. The field is overwritten last because the effect still needs the old
        // number.
        if (power == 0)
            Power.Text = UserData.me.getPowerStr(now);
        else if (now != power)
            Utils.PlayEffect(Power, power, now, now < 1000000);
        power = now;
    }

    private void BindTopBar()
    {
        Head.Owner.OnClick(OnHeadIconClick);
        PeakLevelButton.OnClick(OnPeakLevelHandle);
        Child(Purse + "CoinSprite/JiaSprite").OnClick(ShowDiamondtoCoin);
        // The same handler serves this button and the diamonds' plus, and tells them apart by the
        // object's name; renaming this object so that it lacks "Vip" would make it open the
        // offers.
        Child(Profile + "Vip").OnClick(ShowDiamondChongzhi);
        Child(Profile + "LiBao").OnClick(onOpenPacksHandler);
        Child(Purse + "DiamoadSprite/JiaSprite").OnClick(ShowDiamondChongzhi);
        Child(Purse + "VigourSprite/JiaSprite").OnClick(ShowDiamondtoVigour);
        Child(Purse + "VigourSprite/BgSprite").OnPress(onPressHandle);
    }

    private void RefreshClock() => ClockLabel.Text = $"{Utils.GetTime(ServerTime.Now):HH:mm:ss}";

    private void RefreshTopBar()
    {
        Coins.Text = $"{Player.Coin}";
        Diamonds.Text = $"{Player.Diamond}";
        Stamina.Text = $"{Player.Vigour.Value}/{Player.Vigour.MaxValue}";
        Nick.Text = Player.User.Nick;
        Level.Text = $"{Player.TeamLevel}";
        ShowVipDigits();
        // The press itself opens the tip. If the bar is still held after half a second and the tip
        // is not visible, it is opened again here.
        if (
            mPressState
            && Clock.Time - mPressTime > StaminaTipDelay
            && !PanelManage.me.IsVisiblePanelById(PanelID.TipsPanel)
        )
            Game.Open(PanelID.TipsPanel);
        DataManager.getUiMainData().CelebratePurchases(Coins, Stamina, Diamonds);
        RefreshVip();
    }

    /// <summary>Below 10 the level's own digit; from 10 on a 1 and then the text of the level less 10.</summary>
    private void ShowVipDigits()
    {
        const int TwoDigits = 10;
        // A negative level is drawn as 0. Level 7 shows digit-7 alone; level 12 shows digit-1 and
        // digit-2.
        var vip = Math.Max(Player.Vip, 0);
        VipFirstDigit.SpriteName = $"digit-{(vip >= TwoDigits ? 1 : vip)}";
        VipSecondDigit.Owner.Active = vip >= TwoDigits;
        if (vip >= TwoDigits)
            VipSecondDigit.SpriteName = $"digit-{vip - TwoDigits}";
    }

    /// <summary>The notice of a higher VIP level, then the badge of the VIP gift.</summary>
    /// <summary>The last VIP level seen: a new one is announced.</summary>
    public int VipLevel
    {
        get => vipLevel;
        set
        {
            if (value == vipLevel)
                return;
            // Stored before the panel opens, so the next refresh finds the same value and returns
            // early. Any difference gets this far, a lower level included.
            vipLevel = value;
            PanelManage.Get<UIVipUp>().SetDes(vipLevel);
            Game.Open(PanelID.VipUpPanel);
        }
    }

    private void RefreshVip()
    {
        // Goes through the setter on each refresh, and this is what notices a new level.
        VipLevel = Player.Vip;
        VipGiftBadge.Active = DataManager.getVipData().VipRedPoint();
    }

    /// <summary>The VIP badge opens the levels' privileges; the diamonds' plus opens the offers.</summary>
    private void ShowDiamondChongzhi(SceneObject button) =>
        OpenVip(showsOffers: !button.Name.Contains("Vip", StringComparison.Ordinal));

    private void OpenVip(bool showsOffers)
    {
        // The page's mode is set before the panel is opened, here and in onOpenPacksHandler.
        PanelManage.Get<UiVip>().SetisInDetails(showsOffers);
        LeaveFor(PanelID.VipPanel);
    }

    private static void ShowDiamondtoCoin() => Game.TryOpen(PanelID.ChangeToCoin);

    private static void ShowDiamondtoVigour() => GameData.ShowVigourPanel();

    private static void OnHeadIconClick() => Game.TryOpen(PanelID.TeamInfoPanel);

    /// <summary>The peak level's button stays hidden: nothing shows it.</summary>
    private static void OnPeakLevelHandle() => Game.TryOpen(PanelID.PeakLevelPanel);

    private static void onOpenPacksHandler()
    {
        PanelManage.Get<UiVip>().SetisInDetails(false);
        Game.TryOpen(PanelID.VipPanel);
    }

    private void onPressHandle(SceneObject bar, bool isDown)
    {
        if (isDown)
        {
            // The pointer's world position is stored before the tip opens.
            GameData.Ins.MousePressPos = UiRoot.Camera.ScreenToWorld(new(Input.Pointer, 0));
            (mPressState, mPressTime) = (true, Clock.Time);
            Game.Open(PanelID.TipsPanel);
            return;
        }

        (mPressState, mPressTime) = (false, null);
        // The press state is cleared before closing, so RefreshTopBar won't open the tip again
        // after release.
        Game.Close(PanelID.TipsPanel);
    }
}
