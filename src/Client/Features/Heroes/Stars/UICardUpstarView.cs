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
    private SceneObject StarButton => field ??= Child("Button");

    public enum touchType
    {
        close,
        upstar,
        max,
    }

    private static Card Hero => UiCardData.me.card;

    public override void OnCloseBtnClick() => touchClickHandle(touchType.close);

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

    /// <summary>At the top star both columns show it, and there is nothing to pay.</summary>
    protected override void onShow()
    {
        base.onShow();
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
            int coins = costs.NeedCoin.ElementAtOrDefault(stars);
            _needCoin.Text = $"{(UserData.Player.Coin < coins ? "[FF0000]" : "[FFFFFF]")}{coins}[-]";
        }
        CheckGuide();
    }

    private void touchClickHandle(touchType type)
    {
        switch (type)
        {
            case touchType.upstar:
                Debuger.Log("touchType.upstar");
                Hide();
                HttpMgr.SendMsg(ReqURL.CARD_UP_STAR, [("id", Hero.card.Id)], OnStarAdded);
                break;
            case touchType.close:
                Debuger.Log("touchType.close");
                Hide();
                break;
        }
    }

    private static void OnStarAdded(List<MsgData> reply)
    {
        Game.Open<UIUpSuccessPanel>().SetShow(UpType.UpStar, Hero, null, 0, MasterGrowthType.EquipUpStar, 0, null);
        AudioManager.PlaySound(Fanfare);
    }

    /// <summary>One column: the hero at a star count, with the four values that its stars raise.</summary>
    public sealed class CardUpstarItem(SceneObject m_go)
    {
        private const int StarSpacing = 20;

        private List<SceneObject>? _starList;

        public void UpdateItem(int stars, Card hero)
        {
            ParameterDef.SetHeadAtlasAndIcon(m_go.Require<Sprite>("Hero/Icon"), hero.GetCard2DFigurelName());
            m_go.Require<Sprite>("Hero/Quality").SpriteName = CardUtils.getQualityBoxName(hero.card.Quality);
            m_go.Require<Label>("TiTle/Name").Text = $"{hero.data.CardName}({CardUtils.CardStarLevelLogic(stars)})";
            int level = hero.card.Level - 1;
            var row = Table<CardUpstarData>.me.GetById(hero.data.Id);
            Show("Data/Hit/Num", hero.data.ApGrowth, row?.ApValue);
            Show("Data/Hp/Num", hero.data.HealthGrowth, row?.HealthValue);
            Show("Data/MoFang/Num", hero.data.DmpGrowth, row?.DmpValue);
            Show("Data/WuFang/Num", hero.data.DppGrowth, row?.DppValue);

            var parent = m_go.Require("Hero/Star");
            _starList ??= [.. Enumerable.Range(1, 5).Select(k => parent.Require($"Star{k}"))];
            CardUtils.CardStarView(_starList, stars, parent, new(0, -40, 0), 1, StarSpacing);

            void Show(string path, float growth, int[]? values) =>
                m_go.Require<Label>(path).Text =
                    $"{GrowthCurve.StarUpValue(level, stars, growth, values?.ElementAtOrDefault(stars - 1) ?? 0)}";
        }
    }
}
