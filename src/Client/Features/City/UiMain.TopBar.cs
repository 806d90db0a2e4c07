namespace Lanternfall.Client;

// The keeper's card, the clock and the purse.
public sealed partial class UiMain
{
    private const float StaminaTipDelay = 0.5f;

    /// <summary>The sprite for each head frame, by the frame's id. Frames of one family look alike here.</summary>
    private static readonly int[] FrameSprites = [0, 1, 1, 1, 2, 2, 3, 4, 5];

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

    private int power;
    private int vipLevel = Player.Vip;

    /// <summary>When the stamina bar was pressed, while it is held.</summary>
    private float? mPressTime;

    public void UpdateHead() => ParameterDef.SetHeadAtlasAndIcon(Head, UserData.me.OwnHead);

    public void UpdateHeadKuang()
    {
        var frame = Player.User.Frame;
        HeadFrame.Owner.Active = frame >= 0 && frame < FrameSprites.Length;
        if (HeadFrame.Owner.Active)
            HeadFrame.SpriteName = $"Team/Frame100{FrameSprites[frame]}";
    }

    public void UpdatePowerLabel()
    {
        var now = UserData.me.GetPower();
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
        Child(Purse + "CoinSprite/JiaSprite").OnClick(() => Game.TryOpen(PanelID.ChangeToCoin));
        Child(Profile + "Vip").OnClick(() => OpenVip(showsOffers: false));
        Child(Profile + "LiBao").OnClick(onOpenPacksHandler);
        Child(Purse + "DiamoadSprite/JiaSprite").OnClick(() => OpenVip(showsOffers: true));
        Child(Purse + "VigourSprite/JiaSprite").OnClick(GameData.ShowVigourPanel);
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
        if (Clock.Time - mPressTime > StaminaTipDelay && !PanelManage.me.IsVisiblePanelById(PanelID.TipsPanel))
            Game.Open(PanelID.TipsPanel);
        DataManager.getUiMainData().CelebratePurchases(Coins, Stamina, Diamonds);
        RefreshVip();
    }

    private void ShowVipDigits()
    {
        var digits = $"{Math.Max(Player.Vip, 0)}";
        VipFirstDigit.SpriteName = $"digit-{digits[0]}";
        VipSecondDigit.SpriteName = $"digit-{digits[^1]}";
        VipSecondDigit.Owner.Active = digits.Length > 1;
    }

    /// <summary>The notice of a higher VIP level, then the badge of the VIP gift.</summary>
    private void RefreshVip()
    {
        if (vipLevel != Player.Vip)
        {
            vipLevel = Player.Vip;
            PanelManage.Get<UIVipUp>().SetDes(vipLevel);
            Game.Open(PanelID.VipUpPanel);
        }
        VipGiftBadge.Active = DataManager.getVipData().VipRedPoint();
    }

    private void OpenVip(bool showsOffers)
    {
        PanelManage.Get<UiVip>().SetisInDetails(showsOffers);
        LeaveFor(PanelID.VipPanel);
    }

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
            GameData.Ins.MousePressPos = UiRoot.Camera.ScreenToWorld(new(Input.Pointer, 0));
            mPressTime = Clock.Time;
            Game.Open(PanelID.TipsPanel);
            return;
        }

        mPressTime = null;
        Game.Close(PanelID.TipsPanel);
    }
}
