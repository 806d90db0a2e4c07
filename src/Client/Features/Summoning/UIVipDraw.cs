/*
 * Presents the soul box's featured hero and soul heroes, and sends the patron's draws of six or
 * sixty. Shortly after opening, SoulBoxStart asks the server for the box and shows the one already
 * known; the reply comes to OnSoulBoxHandle, and both ways end in ShowVipIcon. A draw button
 * checks the diamonds, fills the shared draw data and sends through DrawRequest, whose flag holds
 * back a second request. The reply reaches OnRollCardBack, which stores it, hides the panel and
 * opens the reveal.
 */
namespace Lanternfall.Client;

/// <summary>
/// The patron's summoning: the hero of the week with its model, its four soul heroes that open the codex, and six or
/// sixty draws for diamonds, which the reveal shows in rounds of six.
/// </summary>
[Panel(PanelID.UIVipDrawPanel, "UiVip/UiVipDraw")]
public sealed class UIVipDraw : PanelBase
{
    public const int ManyPrice = 3600;
    private const int Few = 6;
    private const int Many = 60;
    /// <summary>
    /// Marks the draw as the patron's in the shared draw data. The hall's NextCost has no case for
    /// 4, so the hall's update leaves the cost text written here alone.
    /// </summary>
    private const int VipSelection = 4;
    private const string Background = "UiTexUseCode/Card/Bg1";
    private const string StarSprite = "FuBen/Xing03";
    private const int NotEnoughDiamonds = 17;
    private const int AgainOnce = 283;
    private const int AgainTen = 285;
    private const int BatchOf = 965;
    private const float DelayedStart = 0.05f;

    private Picture m_tex => field ??= Child<Picture>("Bg/Bg");
    private SceneObject m_vipCallBtn => field ??= Child("ZuanShiZhaoHuan");
    private SceneObject m_vipMultCallBtn => field ??= Child("ZuanShiShiLianZhao");
    private SceneObject tiaoFu => field ??= Child("ZuanShiShiLianZhao/Tiao");
    private SceneObject tishiLable => field ??= Child("ZuanShiShiLianZhao/WenZi 1");
    private SceneObject bgTishi => field ??= Child("ZuanShiShiLianZhao/Bg (1)");
    private UiCardModel mModel => field ??= Child<UiCardModel>("UiCardModel");
    private Label mainHeroName => field ??= Child<Label>("Title/Label_Name");
    private Sprite zhiyeSprite => field ??= Child<Sprite>("Title/ZhiYe");
    private SceneObject[] stars => field ??= [.. Enumerable.Range(0, 6).Select(i => Child($"Title/Star/StarClone{i}"))];
    private Sprite[] talentSprites => field ??= [.. Enumerable.Range(0, 2).Select(i => Child<Sprite>($"ZiZhi/Num{i}"))];
    private SceneObject[] plus => field ??= [.. talentSprites.Select(sprite => sprite.Owner.Require("Jia"))];
    private Sprite m_TodayHero1 => field ??= Child<Sprite>("UiHeadItemGird1/Icon");
    private Sprite m_TodayHero2 => field ??= Child<Sprite>("UiHeadItemGird2/Icon");
    private Sprite m_TodayHero3 => field ??= Child<Sprite>("UiHeadItemGird3/Icon");
    private Sprite m_TodayHero4 => field ??= Child<Sprite>("UiHeadItemGird4/Icon");
    private Label m_needDiamondTxt => field ??= Child<Label>("ZuanShiZhaoHuan/diamondName");

    private readonly DrawRequest _draw;

    /// <summary>
    /// Built in the constructor, because a field initializer cannot refer to an instance method.
    /// </summary>
    public UIVipDraw() => _draw = new(OnRollCardBack);

    public int m_type => _draw.m_type;
    public int m_times => _draw.m_times;
    public bool m_bIsStartCardRoll => _draw.m_bIsStartCardRoll;
    public Card? card;
    public string m_HeroIcon1 = "",
        m_HeroIcon2 = "",
        m_HeroIcon3 = "",
        m_HeroIcon4 = "";

    /// <summary>The featured hero's class number, as text.</summary>
    public string zhiyeName = "";
    private bool priceShown;
    private UiCallReward _callReward = null!;

    private static UiCallRewardData Draws => DataManager.getCallRewardData();

    protected override void Initimp()
    {
        _callReward = PanelManage.Get<UiCallReward>();
        ResourceManager.SetTexture(m_tex, Background, "Bg1");
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        m_vipCallBtn.OnClick(OnVipCallHandle);
        m_vipMultCallBtn.OnClick(OnVipShiLianZhaoHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        // The flag goes down at each opening, so the buttons answer even if an earlier request has
        // not called back.
        _draw.m_bIsStartCardRoll = false;
        After(DelayedStart, onDelay);
        update();
    }

    public override void update()
    {
        base.update();
        SetHide(!UserData.Player.OneTime.FirstSoulBoxTenDone);
    }

    /// <summary>
    /// True shows the three ornaments of the sixty-draw button, whatever the name suggests; update
    /// passes true until FirstSoulBoxTenDone is set.
    /// </summary>
    public void SetHide(bool isTrue) => tiaoFu.Active = tishiLable.Active = bgTishi.Active = isTrue;

    private void onDelay()
    {
        SoulBoxStart.Run(OnSoulBoxHandle, ShowVipIcon);
    }

    private void OnSoulBoxHandle(List<MsgData> reply) => SoulBoxStart.Keep(reply, ShowVipIcon);

    /// <summary>
    /// Can run twice in one opening, for the box already known and again for the reply.
    /// SoulBoxStart calls it only once a box is stored; any other caller must see to that too, as
    /// the box is read without a null test. A hero id missing from the table leaves the panel as it
    /// was.
    /// </summary>
    public void ShowVipIcon()
    {
        var box = Draws.m_souBoxData!;
        if (Table<CardTableData>.me.GetById(box.CardID) is not { } hero)
            return;
        // A hero without a card in the codex gets a bare one around its table row, so TalentShow
        // has a card either way.
        card = DataManager.getHeroTuJianData().GetShowCard(hero.Id) ?? new Card { data = hero };
        Utils.TalentShow(card, talentSprites[0]);
        foreach (var (i, star) in stars.Index())
        {
            // A hero of 4 stars shows cells 0 to 3 and hides 4 and 5.
            star.Active = i < hero.Star;
            star.Get<Sprite>()!.SpriteName = StarSprite;
        }
        mModel.UpdateUi(hero);
        mModel.setPos(55, -145, 0);
        mModel.enterType = UiCardModel.FromVipDraw;
        Sprite[] icons = [m_TodayHero1, m_TodayHero2, m_TodayHero3, m_TodayHero4];
        string[] names = [m_HeroIcon1, m_HeroIcon2, m_HeroIcon3, m_HeroIcon4];
        // Take keeps the index within the four cells. The names start from the current fields, so
        // an id without an item row, or a box with fewer souls, keeps the earlier name in that
        // place.
        foreach (var (i, id) in box.SoulsID.Take(4).Index())
        {
            var cell = Child($"UiHeadItemGird{i + 1}");
            if (Table<ItemData>.me.GetById(id) is { } item)
            {
                ParameterDef.SetItemAtlasAndIcon(icons[i], item.Icon);
                names[i] = item.Icon;
                cell.Require<Sprite>("Di").SpriteName = GameData.BgQualityOf(item.Quality);
            }
            // The same id is looked up in both tables: the item row gives the cell its picture,
            // the card row its click.
            if (Table<CardTableData>.me.GetById(id) is { } soul)
                new VipHeroBtn(cell, soul);
        }
        (m_HeroIcon1, m_HeroIcon2, m_HeroIcon3, m_HeroIcon4) = (names[0], names[1], names[2], names[3]);
        mainHeroName.Text = hero.CardName;
        zhiyeName = $"{hero.CardProf}";
        zhiyeSprite.SpriteName = CardUtils.GetProfIconName(hero.CardProf);
        if (!priceShown)
        {
            m_needDiamondTxt.Text = $"{box.NeedDiamond}";
            priceShown = true;
        }
    }

    public void OnVipCallHandle()
    {
        // Without a box there is no price to compare, so the press ends in the same tip as a lack
        // of diamonds.
        if (Draws.m_souBoxData is not { } box || UserData.Player.Diamond < box.NeedDiamond)
        {
            GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        // Tested before the shared data is written, so that a second press does not relabel the
        // draw under way.
        if (m_bIsStartCardRoll)
            return;
        (Draws.mSelectId, Draws.mButtonName, Draws.mShowCoin, Draws.callType) = (
            VipSelection,
            StringManager.GetById(AgainOnce),
            $" {box.NeedDiamond}",
            false
        );
        ProcessSendMsg(2, Few);
    }

    public void OnVipShiLianZhaoHandle()
    {
        if (UserData.Player.Diamond < ManyPrice)
        {
            GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        if (m_bIsStartCardRoll)
            return;
        // Sixty draws make ten rounds of six, and the title starts at the first.
        _callReward.ShowBatchTitle(StringManager.Format(BatchOf, 1));
        (Draws.mSelectId, Draws.mButtonName, Draws.mShowCoin, Draws.callType) = (
            VipSelection,
            StringManager.GetById(AgainTen),
            $" {ManyPrice}",
            false
        );
        ProcessSendMsg(2, Many);
        Draws.isShiKongShiLian = false;
    }

    public void ProcessSendMsg(int iType, int iTimes)
    {
        // Callers other than the buttons can come here, so the test is repeated: the reveal's type
        // and times must stay those of the draw under way.
        if (m_bIsStartCardRoll)
            return;
        (_callReward.m_type, _callReward.m_times) = (iType, iTimes);
        _draw.ProcessSendMsg(iType, iTimes);
    }

    public void OnBagOverFlowHandle() => _draw.OnBagOverFlowHandle();

    public void OnRollCardBack(List<MsgData> reply)
    {
        Draws.OnGetReward(reply);
        Hide();
        UiCallReward.OpenForNewDraw();
    }
}

/// <summary>A soul hero's cell of the patron's summoning, which opens the hero's codex.</summary>
public sealed class VipHeroBtn
{
    public readonly CardTableData cardData;
    private readonly SceneObject _go;

    public VipHeroBtn(SceneObject go, CardTableData data)
    {
        (cardData, _go) = (data, go);
        _go.OnClick(OnTujianClick);
    }

    public void OnTujianClick() => OpenCodex(cardData);

    /// <summary>Hides the patron's summoning and opens the codex at a hero.</summary>
    public static void OpenCodex(CardTableData hero)
    {
        // The codex is set to the hero before it opens.
        DataManager.getHeroTuJianData().InitCardData(hero.Id);
        Game.Close(PanelID.UIVipDrawPanel);
        Game.Open(PanelID.HeroTuJian);
    }
}
