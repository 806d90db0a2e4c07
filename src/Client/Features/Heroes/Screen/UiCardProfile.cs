namespace Lanternfall.Client;

/// <summary>Who the hero on show is: head, name in its quality's colours, level and its bar, profession, stars, power.</summary>
public sealed class UiCardProfile : UiCommon
{
    private const int FirstProfession = 186;
    private const int Professions = 4;
    private const int StarSpacing = 46;
    private const int MaterialDigit = 9;

    private static readonly Vector3 StarPlace = new(10, -18, 0);

    private Label lbLevelName => field ??= Child<Label>("DengJi");
    private Label lbProfession => field ??= Child<Label>("ZhiYe");
    private Label lbCardName => field ??= Child<Label>("MingZi");
    private Label lbBattle => field ??= Child<Label>("ZhanLi/Num");

    /// <summary>A quality sprite that the profile does not use; this template sets none.</summary>
    public Sprite? mQualitySprite;

    private Sprite mCccupation => field ??= Child<Sprite>("ZhiYeIcon");
    private Label mZhiYeLabel => field ??= Child<Label>("ZhanLi/ZhiYe");
    private SceneObject StarRow => field ??= Child("Star");
    private List<SceneObject> goStars => field ??= [.. StarRow.Children];

    private ProgressBar m_slider => field ??= Child<ProgressBar>("JinYan");
    private Label m_sliderLabel => field ??= Child<Label>("JinYan/Label");
    private SceneObject m_head => field ??= Child("Head");
    private Sprite m_headIcon => field ??= Child<Sprite>("Head/Icon");
    private Sprite m_headBox => field ??= Child<Sprite>("Head/Kuang");

    /// <summary>The aptitude badges; the first is drawn.</summary>
    private Sprite[] talentLables => field ??= [Child<Sprite>("Head/ZiZhi")];

    /// <summary>The hero whose power the figure shows, and the figure shown; 0 for none.</summary>
    private int cardid;

    private int shownFp;

    public Card? card;

    private static UiCardData Screen => UiCardData.me;

    public override void UpdateUi()
    {
        card = Screen.card;
        ParameterDef.SetHeadAtlasAndIcon(m_headIcon, card.GetCard2DFigurelName());
        Utils.TalentShow(card, talentLables[0]);
        m_headBox.SpriteName = CardUtils.getQualityBoxName(card.card.Quality);

        var panel = Screen.mainPanel;
        m_sliderLabel.Text = $"{panel.levelExp}/{panel.levelMaxExp}";
        m_slider.Value = panel.levelMaxExp <= 0 ? 0 : (float)panel.levelExp / panel.levelMaxExp;
        if (card.data.CardProf is >= 1 and <= Professions)
            lbProfession.Text = mZhiYeLabel.Text = StringManager.GetById(FirstProfession + card.data.CardProf - 1);

        lbLevelName.Text = $"{card.card.Level}";
        lbCardName.Text = card.data.CardName + Screen.JinjieNum(false);
        var colours = Screen.GetColorsByQuality(card.card.Quality);
        (lbCardName.Gradient, lbCardName.OutlineColor) = (colours[..2], colours[2]);
        UpdateFpText();
        mCccupation.SpriteName = CardUtils.GetProfIconName(card.data.CardProf);
        CardUtils.CardStarView(goStars, card.card.Star, StarRow, StarPlace, 1, StarSpacing);
    }

    /// <summary>
    /// Rolls the figure to the hero's power when the same hero is still on show, and sets it outright for another.
    /// The shown number is kept apart from the text, which from a million on is in ten-thousands.
    /// </summary>
    public void UpdateFpText()
    {
        var hero = Screen.card;
        int fp = hero.card.Fp;
        if (cardid == hero.card.Id)
        {
            if (shownFp > 0 && shownFp != fp)
                Utils.PlayEffect(lbBattle, shownFp, fp);
        }
        else
        {
            if (cardid != 0)
            {
                lbBattle.Owner.Find("poserLabel")?.Active = false;
                lbBattle.Owner.Get<NumberRolling>()?.Reset();
            }
            lbBattle.Text = UserData.me.getPowerStr(fp);
        }
        (cardid, shownFp) = (hero.card.Id, fp);
    }

    public void resetId() => (cardid, shownFp) = (0, 0);

    public void ToGetHeroFrag()
    {
        if (Screen.isCanClick)
            UIHeroGain.OpenForHero(UIHeroGain.ShardsOf(Screen.card.data.Id), null);
    }

    /// <summary>
    /// Where to get a material of the quality step: the digit at place 9 of the clicked widget's name picks it among
    /// the step's needs. An empty need opens nothing.
    /// </summary>
    public void ToGetItem(SceneObject go)
    {
        if (
            go.Name.Length <= MaterialDigit
            || !char.IsAsciiDigit(go.Name[MaterialDigit])
            || Screen.qualityArea.needItems.ElementAtOrDefault(go.Name[MaterialDigit] - '0')?.item is not { } item
        )
            return;
        UIHeroGain.OpenForItem(item.Id);
    }

    protected override void Init()
    {
        lbBattle.Text = "0";
        m_head.OnClick(ToGetHeroFrag);
    }
}
