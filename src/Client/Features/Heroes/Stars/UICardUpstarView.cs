namespace Lanternfall.Client;

/// <summary>The hero now and with one star more, what the star needs, and the button that adds it.</summary>
[Panel(PanelID.UICardUpstarView, "UiCard/UiUpStarPreview")]
public sealed class UICardUpstarView : PanelBase
{
    private const int NeedsLevel = 1224;
    private const string Fanfare = "Audios/ui/U_0009";

    private CardUpstarItem m_upstarItem1 = null!;
    private CardUpstarItem m_upstarItem2 = null!;
    private SceneObject Conditions => field ??= Child("TiaoJian");
    private SceneObject TopMark => field ??= Child("Top");
    private Label _needCoin => field ??= Child<Label>("TiaoJian/Coin/Num");
    private Label _needCardLevel => field ??= Child<Label>("TiaoJian/LV/Num");
    private Label NeedShards => field ??= Child<Label>("TiaoJian/Shard/Num");
    private Sprite ShardIcon => field ??= Child<Sprite>("TiaoJian/Shard/Icon");
    private SceneObject StarButton => field ??= Child("Button");

    public enum touchType
    {
        close,
        upstar,
        max,
    }

    private static Card Hero => UiCardData.me.card;

    public override void OnCloseBtnClick() => OnCloseHandle();

    public void OnCloseHandle() => touchClickHandle(touchType.close);

    public void OnUpstarHandle() => touchClickHandle(touchType.upstar);

    public SceneObject getGuideObj() => StarButton;

    /// <summary>The tutorial's step on the star-up view.</summary>
    public void CheckGuide() => GuideManager.me.StartGuide(GuideType.GuideStep104);

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonBack");
        StarButton.OnClick(OnUpstarHandle);
        m_upstarItem1 = new(Child("UpStarbefore"));
        m_upstarItem2 = new(Child("UpStarAfter"));
    }

    protected override void onShow()
    {
        base.onShow();
        Redraw();
        CheckGuide();
    }

    /// <summary>
    /// Both columns and what the star takes, from the hero and the bag as they are now. At the top star both columns show
    /// it, and there is nothing to pay.
    /// </summary>
    public void Redraw()
    {
        int stars = Hero.card.Star;
        var costs = Hero.cardStarData;
        bool isTop = stars >= UiCardData.m_cardStarMax || costs is null || stars >= costs.NeedLevel.Length;
        m_upstarItem1.UpdateItem(stars, Hero);
        m_upstarItem2.UpdateItem(isTop ? stars : stars + 1, Hero);
        StarButton.Active = !isTop;
        Conditions.Active = !isTop;
        TopMark.Active = isTop;
        if (!isTop)
        {
            int level = costs!.NeedLevel[stars];
            _needCardLevel.Text = StringManager.Format(
                NeedsLevel,
                $"{(level > Hero.card.Level ? "[FF0000] " : "[FFFFFF] ")}{level} [-]"
            );
            // The star takes the hero's shards too, as the hero screen's star bar counts them: held against needed.
            int shards = costs.Star.ElementAtOrDefault(stars);
            int held = UiBagData.me.GetDrugCountById(costs.NeedItemId);
            if (Table<ItemData>.me.GetById(costs.NeedItemId) is { } shard)
                ParameterDef.SetItemAtlasAndIcon(ShardIcon, shard.Icon);
            NeedShards.Text = $"{(held < shards ? "[FF0000]" : "[FFFFFF]")}{held}/{shards}[-]";
            int coins = costs.NeedCoin.ElementAtOrDefault(stars);
            _needCoin.Text = $"{(UserData.Player.Coin < coins ? "[FF0000]" : "[FFFFFF]")}{coins}[-]";
        }
    }

    private void touchClickHandle(touchType type)
    {
        switch (type)
        {
            case touchType.upstar:
                Debuger.Log("touchType.upstar");
                upstarHandle();
                break;
            case touchType.close:
                Debuger.Log("touchType.close");
                Hide();
                break;
        }
    }

    /// <summary>Hides the view and asks for the star; the server checks the level and the coins.</summary>
    private void upstarHandle()
    {
        Hide();
        HttpMgr.SendMsg(ReqURL.CARD_UP_STAR, [("id", Hero.card.Id)], UpStargradCallBack);
    }

    private static void UpStargradCallBack(List<MsgData> reply)
    {
        Game.Open<UIUpSuccessPanel>().SetShow(UpType.UpStar, Hero, null, 0, MasterGrowthType.EquipUpStar, 0, null);
        AudioManager.PlaySound(Fanfare);
    }

    /// <summary>One column: the hero at a star count, with the four values that its stars raise.</summary>
    public sealed class CardUpstarItem(SceneObject m_go)
    {
        private const int StarSpacing = 20;

        private Label _name => field ??= m_go.Require<Label>("TiTle/Name");
        private Label _attackLbl => field ??= m_go.Require<Label>("Data/Hit/Num");
        private Label _hpLbl => field ??= m_go.Require<Label>("Data/Hp/Num");
        private Label _mdLbl => field ??= m_go.Require<Label>("Data/MoFang/Num");
        private Label _pdLbl => field ??= m_go.Require<Label>("Data/WuFang/Num");
        private Sprite _headIcon => field ??= m_go.Require<Sprite>("Hero/Icon");
        private Sprite _headQualityBox => field ??= m_go.Require<Sprite>("Hero/Quality");
        private SceneObject _starParent => field ??= m_go.Require("Hero/Star");
        private List<SceneObject>? _starList;

        public Card? m_card { get; private set; }

        public void UpdateItem(int stars, Card hero)
        {
            m_card = hero;
            ParameterDef.SetHeadAtlasAndIcon(_headIcon, hero.GetCard2DFigurelName());
            _headQualityBox.SpriteName = CardUtils.getQualityBoxName(hero.card.Quality);
            _name.Text = $"{hero.data.CardName}({CardUtils.CardStarLevelLogic(stars)})";
            // The figures are the hero's final ones, by the formula that gives them after the star is added.
            var stats = HeroGrowth.After(
                hero.card,
                UserData.Player,
                copy =>
                {
                    while (copy.Star < stars)
                        HeroGrowth.AddStar(copy);
                }
            );
            _attackLbl.Text = $"{stats.Get(PropertyType.FightAP)}";
            _hpLbl.Text = $"{stats.Get(PropertyType.FightHP)}";
            _mdLbl.Text = $"{stats.Get(PropertyType.FightDMP)}";
            _pdLbl.Text = $"{stats.Get(PropertyType.FightDPP)}";
            setStarView(stars);
        }

        /// <summary>Lays out the stars of a count; the first time, each starts hidden at the centre.</summary>
        public void setStarView(int stars)
        {
            if (_starList is null)
            {
                _starList = [.. Enumerable.Range(1, 5).Select(k => _starParent.Require($"Star{k}"))];
                foreach (var star in _starList)
                    (star.LocalScale, star.LocalPosition) = (Vector3.Zero, Vector3.Zero);
            }
            CardUtils.CardStarView(_starList, stars, _starParent, new(0, -40, 0), 1, StarSpacing);
        }
    }
}
