namespace Lanternfall.Client;

/// <summary>
/// The new-hero showcase: the first hero waiting in <see cref="UiCallRewardData.mCardList"/>, revealed block by block.
/// Each opening presents one hero and takes it off the list; <see cref="Present"/> and <see cref="PresentAll"/> open it.
/// </summary>
[Panel(PanelID.AccquireTalkPanel, "UiCard/UiAcquireTalk")]
public sealed class UiAccquireTalk : PanelBase
{
    private const string Background = "UiTexUseCode/Card/Bg1";
    private const string NoFeature = "0";
    private const int TransformedBefore = 275;
    private const int TransformedAfter = 276;
    private const int AnalyticsHero = 1010;

    /// <summary>A card of this many or more came as items, having been owned already.</summary>
    private const int Transformed = 2;

    private static readonly string[] Blocks = ["Introduction", "Attributes", "SKillDes"];
    private static readonly int[] mSkillArray = [UIAcquireSkillDesItem.BigSkill, UIAcquireSkillDesItem.SmallSkill];

    private Picture m_tex => field ??= Child<Picture>("Bg/Bg");
    private Sprite mCardHeadTex => field ??= Child<Sprite>("Texture");
    private AlphaTween Tealpha => field ??= mCardHeadTex.Owner.Require<AlphaTween>();
    private PositionTween Teposition => field ??= mCardHeadTex.Owner.Require<PositionTween>();
    private ScaleTween Tescale => field ??= mCardHeadTex.Owner.Require<ScaleTween>();
    private Label mCardName => field ??= Child<Label>("MingZi/Label");
    private Sprite CardPro => field ??= Child<Sprite>("MingZi/ZhiYe");
    private Sprite[] talentSprites => field ??= [Child<Sprite>("ZiZhi/Num0"), Child<Sprite>("ZiZhi/Num1")];
    private SceneObject[] pStar => field ??= [.. Enumerable.Range(1, 4).Select(n => Child($"Star/Star{n}"))];
    private Label StarCaption => field ??= Child<Label>("Star/Caption");
    private Label mDesc => field ??= Child<Label>("IntroduceLbl");
    private Label CardDesc => field ??= Child<Label>("Introduction/WenZi/TweenObj/JieShao");
    private Label DingWeiDes => field ??= Child<Label>("Introduction/WenZi/TweenObj/DingweiDes");
    private Label m_TransformTips => field ??= Child<Label>("TipsLable");
    private UiCardModel cardModel => field ??= Child<UiCardModel>("UiCardModel");
    private UiCapacityModel m_CapacityGraphics => field ??= Child<UiCapacityModel>("Attributes/BaGuaTu/3DModel");
    private SceneObject cardDexsPanel => field ??= Child("Introduction");
    private SceneObject proPanel => field ??= Child("Attributes");
    private SceneObject SkillDesPanel => field ??= Child("SKillDes");
    private SceneObject[] BlockObjects => field ??= [cardDexsPanel, proPanel, SkillDesPanel];
    private TextureFilledAnima[] anima => field ??= [.. Blocks.Select(block => Child<TextureFilledAnima>(block))];
    private SceneObject BackBtn => field ??= Child("Button");
    private UIAcquireSkillDesItem[] SkillRows =>
        field ??= [
            .. mSkillArray
                .Index()
                .Select(row => Child<UIAcquireSkillDesItem>($"SKillDes/SkillItem/TweenObj/UiCardSkillItem{row.Index}")),
        ];
    private ChouKaJiBan Bonds => field ??= Child<ChouKaJiBan>("JiBan");
    private SceneObject NewHeroBanner => field ??= Child("Arrival");
    private SceneObject CardFrame => field ??= Child("Card");
    private SceneObject TransformFrame => field ??= Child("TipsFrame");

    private bool m_isShowDialog;
    private int current_cardid;
    private CardTableData? mcardTableData;
    private Card? card;

    /// <summary>Runs when the showcase closes, in place of handing back to the summon's reveal.</summary>
    public Action<object?>? m_actionBackFun;

    private static List<NewCard> Pending => DataManager.getCallRewardData().mCardList;

    /// <summary>Presents the first queued hero; <paramref name="back"/>, when given, runs as it closes.</summary>
    /// <remarks>
    /// With nobody queued nothing opens: the summoning hall's show hands its hero over when its timer ends, also after
    /// the player has left the hall and the hero has been presented by something else.
    /// </remarks>
    public static void Present(Action<object?>? back)
    {
        if (Pending.Count == 0)
        {
            Debuger.Log("UiAccquireTalk: nobody is waiting to be presented.");
            return;
        }
        PanelManage.Get<UiAccquireTalk>().m_actionBackFun = back;
        Game.Open(PanelID.AccquireTalkPanel);
    }

    /// <summary>Presents the first queued hero with a back action that only clears itself.</summary>
    public static void PresentOnce() => Present(_ => PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null);

    /// <summary>Presents every queued hero in turn, then clears its back action and runs <paramref name="then"/>.</summary>
    public static void PresentAll(Action? then = null)
    {
        if (Pending.Count == 0)
        {
            then?.Invoke();
            return;
        }
        Present(_ =>
        {
            if (Pending.Count > 0)
                Present(PanelManage.Get<UiAccquireTalk>().m_actionBackFun);
            else
            {
                PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null;
                then?.Invoke();
            }
        });
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "Bg1");
        // The skills wipe in the other way from the introduction and the properties.
        foreach (var (i, wipe) in anima.Index())
            wipe.Init(b: Blocks[i] != "SKillDes", UpdateCapacityGraphics, null);
        BackBtn.OnClick(ButtonBackClick);
    }

    protected override void onShow()
    {
        base.onShow();
        var shown = Pending[0].Card;
        current_cardid = shown.Id;

        m_isShowDialog = shown.Changed < Transformed;
        IsShow(m_isShowDialog);
        m_TransformTips.Text = m_isShowDialog
            ? ""
            : StringManager.GetById(TransformedBefore)
                + "[99ff00]"
                + shown.Changed
                + "[-]"
                + StringManager.GetById(TransformedAfter);
        if (m_isShowDialog)
            foreach (var wipe in anima)
                wipe.Play();

        mcardTableData = Table<CardTableData>.me.Require(shown.Id);
        card = CardList.me.GetSingleCard(shown.Id);
        if (shown.Id == AnalyticsHero)
            GuideManager.me.DataeyeStep(GuideTypeData.V45);
        Debuger.Log($"UiAccquireTalk shows {shown.Id}");

        Card display = card ?? new() { data = mcardTableData };
        mCardHeadTex.SpriteName = "Cards/" + display.GetCard2DFigurelName();
        mCardName.Text = mcardTableData.CardName;
        Utils.TalentShow(display, talentSprites[0]);
        mDesc.Text = mcardTableData.Desc;
        DingWeiDes.Text = mcardTableData.Feature == NoFeature ? "" : mcardTableData.Feature;
        m_CapacityGraphics.Init(mcardTableData.PropertyGraph, b: false);
        if (shown.Changed < 1)
            SetSkillDes();
        CardPro.SpriteName = CardUtils.GetProfIconName(mcardTableData.CardProf);
        SetStar(mcardTableData.Star - 1);
        CentreStarRow(mcardTableData.Star);
        Bonds.UpdateFriendShip(mcardTableData);

        Pending.RemoveAt(0);
        CardDesc.Text = mcardTableData.Desc;
        UpdateTheModel(display.GetModelName());
        foreach (var tween in (WidgetTween[])[Tealpha, Teposition, Tescale])
            tween.Restart();
    }

    /// <summary>The big skill's row, then the small one's, of the hero that is about to be taken off the list.</summary>
    public void SetSkillDes()
    {
        foreach (var (row, skill) in SkillRows.Zip(mSkillArray))
            row.InitInfo(skill);
    }

    public void IsShow(bool isHide)
    {
        foreach (var block in BlockObjects)
            block.Active = isHide;
        Bonds.Owner.Active = isHide;
        // A hero who came as shards is not new: its line stands alone, on a frame of its size.
        NewHeroBanner.Active = CardFrame.Active = isHide;
        TransformFrame.Active = !isHide;
    }

    public void SetStar(int index)
    {
        foreach (var (i, star) in pStar.Index())
            star.Active = i == index;
    }

    /// <summary>The caption and the row of <paramref name="stars"/> stars beside it, centred under the pedestal together.</summary>
    private void CentreStarRow(int stars)
    {
        const float StarSize = 28,
            StarGap = -2,
            CaptionGap = 8;
        float row = stars * StarSize + (stars - 1) * StarGap;
        float caption = StarCaption.TextSize.X;
        float left = -(caption + CaptionGap + row) / 2;
        StarCaption.Owner.LocalPosition = new(left, 0, 0);
        foreach (var star in pStar)
            star.LocalPosition = new(left + caption + CaptionGap + row / 2, 0, 0);
    }

    public void UpdateTheModel(string cardModelName) => cardModel.SwitchModel(cardModelName, 1.0f);

    public void UpdateCapacityGraphics() =>
        m_CapacityGraphics.Init(Table<CardTableData>.me.Require(current_cardid).PropertyGraph, b: true);

    public void ClosePanel() => Hide();

    private void ButtonBackClick()
    {
        Hide();
        var bonds = PanelManage.Get<UIFriendActive>();
        if (m_isShowDialog && DataManager.getFriendShipData().CheckIsShowFriendActivity(current_cardid))
        {
            bonds.ac = DoAction;
            Game.Open(PanelID.UiFriendActivationPanel);
        }
        else
            DoAction();
    }

    private void DoAction()
    {
        PanelManage.Get<UIFriendActive>().ac = null;
        if (m_actionBackFun is { } back)
            back(null);
        else
            onFinishBack(null);
    }

    /// <param name="actObj">Not read.</param>
    private static void onFinishBack(object? actObj) => PanelManage.Get<UiCallReward>().ResumeAfterShowcase();
}
