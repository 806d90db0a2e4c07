namespace Lanternfall.Client;

/// <summary>After a battle that brought a hero: who has joined, before the hero steps forward to speak.</summary>
[Panel(PanelID.GuideNewHero, "guide/UiGuideNewHero")]
public sealed class UIGuideNewHero : PanelBase
{
    private const int Stars = 6;

    public Label MyNameLabel => field ??= Child<Label>("Item/Label");
    public Sprite mSpriteIcon => field ??= Child<Sprite>("Item/Icon");
    public Sprite BgBox => field ??= Child<Sprite>("Item/Kuang");
    private SceneObject StarRow => field ??= Child("Item/Stars");

    /// <summary>Its Confirm is its one way on, so Escape does what Confirm does.</summary>
    public override SceneObject? EscapeTarget => field ??= Child("QueDing");

    public List<SceneObject> stars { get; } = [];
    public List<Sprite> sprStars { get; } = [];

    /// <summary>Fills the card from a hero's record.</summary>
    public void InitShow(Net.Card card)
    {
        if (Table<CardTableData>.me.GetById(card.Id) is not { } row)
            return;
        MyNameLabel.Text = row.CardName;
        BgBox.SpriteName = CardUtils.getTalentBoxName(row.Talent.FirstOrDefault());
        ParameterDef.SetHeadAtlasAndIcon(mSpriteIcon, UiCardData.me.GetCardIconName(row.Id, row.Card2DFigure));
        CardUtils.CardStarView(stars, card.Star, StarRow, new(0, -27, 0), 1, 20);
    }

    public void OnBtnOK()
    {
        PanelManage.Visible<UiWin>()?.ShowGetNewCard();
        Hide();
    }

    protected override void Initimp()
    {
        for (var i = 0; i < Stars; i++)
        {
            var star = Child($"Item/Stars/StarClone{i}");
            star.Active = false;
            stars.Add(star);
            sprStars.Add(star.Require<Sprite>());
        }
        Child("QueDing").OnClick(OnBtnOK);
    }

    protected override void onShow()
    {
        base.onShow();
        if (DataManager.getCallRewardData().mCardList.FirstOrDefault() is { } first)
            InitShow(first.Card);
    }
}
