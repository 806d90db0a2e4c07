namespace Lanternfall.Client;

/// <summary>
/// The hero list: the heroes that can be recruited now, then the owned ones by power, and under a line the rest with
/// their shards. It is built anew at each show, and kept as it was when the player comes back from the codex.
/// </summary>
[Panel(PanelID.HeroListPanel, "UiCard/UiListHero", "UiCard/HeroCard", "UiCard/HeroCard2")]
public sealed class UiListhero : PanelBase
{
    private const string Background = "UiTexUseCode/Mission/BgMission";
    private const string TipPath = "UIPrefab/";
    private const string TipName = "HeroListCallHeroTips";
    private const float GuideFallbackSeconds = 2;
    private const int SpringStrength = 20;
    private const float RowHeight = 120;

    /// <summary>The rows that the window shows whole at rest.</summary>
    private const int RowsAtRest = 4;

    /// <summary>How much lower the rows under the line stand than a further owned row would.</summary>
    private const float LineBand = 20;

    private static readonly GuideType[] ForcedGuides =
    [
        GuideType.GuideStep35,
        GuideType.HeroList1,
        GuideType.QuickMenuHeroList3,
        GuideType.GuideStep82,
        GuideType.QuickMenuHeroList4,
    ];

    private SceneObject mCardItem => field ??= Template("HeroCard");

    /// <summary>The second cell, kept beside the first; the list builds every cell from <see cref="mCardItem"/>.</summary>
    public SceneObject mUnCallCard => field ??= Template("HeroCard2");
    private ScrollView mScrollView => field ??= Child<ScrollView>("List/ScrollView");

    /// <summary>The list's scroll view again, under the name the tutorial knows it by.</summary>
    public ScrollView mScroll => mScrollView;
    private Grid m_grid => field ??= Child<Grid>("List/ScrollView/Grid");
    private Grid m_grid1 => field ??= Child<Grid>("List/ScrollView/Grid1");
    private SceneObject m_splitLine => field ??= Child("List/ScrollView/splitLine");
    private Picture m_tex => field ??= Child<Picture>("BgPic");
    private DrawPanel Window => field ??= Child<DrawPanel>("List/ScrollView");
    private Sprite WindowFrame => field ??= Child<Sprite>("List/Frame");

    /// <summary>Whether the window is cut short to end under the fourth owned row, where the page has it end lower.</summary>
    private bool endsOnOwnedRow;

    /// <summary>The red points of the choosing and recruiting buttons; the list leaves them as the page has them.</summary>
    public SceneObject mRedHeropoint => field ??= Child("ButtonGroup/Button_Select/RedPoint");

    public SceneObject mRedpoint => field ??= Child("ButtonGroup/Button_call/RedPoint");

    /// <summary>A cell the tutorial may point at; the list itself never sets or reads it.</summary>
    public SceneObject? m_guideItem;

    /// <summary>The close button, for the tutorial to point at.</summary>
    public SceneObject m_guideCloseBtn => field ??= Child("AnchorTopLeft/ButtonBack");

    /// <summary>Every cell of the list, in the order it was built.</summary>
    public readonly List<SceneObject> mHeroItemList = [];

    /// <summary>A panel id that the list carries and does not read.</summary>
    public new PanelID id;

    /// <summary>Clicks count once the tutorial has had its look at the list.</summary>
    public bool m_bIsCanClick { get; private set; } = true;

    /// <summary>The glow shared by the cells of the heroes that can be recruited, taken from the pool while shown.</summary>
    public SceneObject? callHeroTip { get; private set; }

    /// <summary>The lessons that the list offers, in order, once no forced step has started.</summary>
    public readonly GuideNotForced[] guideType =
    [
        GuideNotForced.GuideUpSkill,
        GuideNotForced.GuidePeiYang,
        GuideNotForced.GuideEnchant,
    ];

    private static UiListHeroData Model => UiListHeroData.me;

    public override void OnCloseBtnClick()
    {
        if (m_bIsCanClick)
            base.OnCloseBtnClick();
    }

    /// <summary>Closes whatever the tutorial is doing.</summary>
    public void CloseViewByGuide() => base.OnCloseBtnClick();

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "BgMission");
        _ = (mUnCallCard, mRedHeropoint, mRedpoint);
        m_clostBtn = m_guideCloseBtn;
        Child("ButtonGroup/ComboButton").OnClick(() => Game.TryOpen(PanelID.ComboPanel));
    }

    protected override void onShow()
    {
        base.onShow();
        mScrollView.Enabled = false;
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        if (DataManager.getHeroTuJianData().IsFromHeroList)
        {
            // Back from the codex: the hiding stopped the tutorial's hook that would have let the list take clicks,
            // if it had not come yet, and no hook is started here.
            m_bIsCanClick = true;
            mScrollView.Enabled = true;
            return;
        }

        m_bIsCanClick = false;
        After(GuideFallbackSeconds, DelayOnGuideHandle);
        mScrollView.ResetPosition();
        if (Model.FromGuideId == 0)
        {
            Model.Select(RoleData.HeroType, false);
            UiCardData.me.CheckRedPoint();
            CreateList();
        }
        else
        {
            TriggerListGuide(Model.FromGuideId);
            Model.FromGuideId = 0;
        }
    }

    protected override void onHide()
    {
        StopRoutines();
        base.onHide();
        if (callHeroTip is not null)
            ResourcesPoolMgr.me.ProcessInstantiateObjectDead(callHeroTip, TipPath);
    }

    /// <summary>The first cell of a hero, for the tutorial.</summary>
    public SceneObject? GetAppointHero(int id) => mHeroItemList.Find(cell => cell.Require<HeroCard>().CardId == id);

    /// <summary>The first owned hero's cell at or after a place, for the tutorial.</summary>
    public SceneObject? getHeroItemByIndex(int index) =>
        mHeroItemList
            .Skip(index)
            .FirstOrDefault(cell => CardList.me.GetSingleCard(cell.Require<HeroCard>().CardId) is not null);

    /// <summary>
    /// Before the tutorial points at a cell: a swipe on the list that is still under way or gliding would carry the
    /// cell away from the hand, under an overlay that lets no further swipe bring it back. The swipe ends and the list
    /// goes back to its start, where the tutorial's hero is listed.
    /// </summary>
    public void HoldStillForGuide()
    {
        var isPressed = Pointer.PressedObject?.IsWithin(mScrollView.Owner) == true;
        if (!isPressed && !mScrollView.IsDragging && mScrollView.Velocity == Vector2.Zero)
            return;
        if (isPressed)
            Pointer.LetGo();
        mScrollView.ResetPosition();
    }

    /// <summary>Puts one owned hero first, for the tutorial.</summary>
    public void TriggerListGuide(int cardid)
    {
        Model.Select(RoleData.HeroType, cardid);
        CreateList();
    }

    /// <summary>Builds every cell again from the model.</summary>
    public void CreateList()
    {
        Model.FirsShowIndex = 1;
        foreach (var cell in mHeroItemList)
            cell.Destroy();
        mHeroItemList.Clear();

        foreach (var record in Model.mHerolist)
        {
            var cell = PanelTools.AddChild(m_grid.Owner, mCardItem);
            if (record.m_progress >= 1)
                setItem(record, cell);
            else
                SetOwned(record, cell);
        }

        int rows = (int)Math.Ceiling(Model.mHerolist.Count * 0.5);
        m_splitLine.LocalPosition = new(0, 154 - RowHeight * rows, 0);
        m_grid1.Owner.LocalPosition = new(-204, 74 - RowHeight * rows, 0);
        foreach (var record in Model.m_HeroFraglist)
            setItem(record, PanelTools.AddChild(m_grid1.Owner, mCardItem));

        m_grid.Reposition();
        m_grid1.Reposition();
        EndWindowOnARow(rows >= RowsAtRest);
        mScrollView.SpringTo(Vector2.Zero, SpringStrength, OnGuideHandle);
    }

    /// <summary>
    /// The window at rest ends on the foot of its fourth row, never across a fifth. With the line among the first four
    /// rows, those under it stand lower by the line's band, and the window reaches as far as the page has it.
    /// </summary>
    private void EndWindowOnARow(bool onOwnedRow)
    {
        if (onOwnedRow == endsOnOwnedRow)
            return;
        endsOnOwnedRow = onOwnedRow;
        var shorter = onOwnedRow ? LineBand : -LineBand;
        // Only the foot moves: the window keeps its top, and the content does not move.
        Window.Size -= new Vector2(0, shorter);
        Window.ClipOffset += new Vector2(0, shorter / 2);
        WindowFrame.Size -= new Vector2(0, shorter);
        WindowFrame.Owner.LocalPosition += new Vector3(0, shorter / 2, 0);
    }

    private void SetOwned(Card record, SceneObject cell)
    {
        cell.OnClick(() => HeroClick(cell));
        cell.Require("UiHeadItemGird").OnClick(() => OnOpenTuJianClick(cell));
        mHeroItemList.Add(cell);
        cell.Require("Name/Texture").Active = false;

        var hero = cell.Require<HeroCard>();
        hero.CardId = record.data.Id;
        hero.CardName.Text = record.data.CardName;
        hero.pRedObj.Active = UiCardData.me.pRedCardId.Contains(record.data.Id);
        hero.CardPro.SpriteName = CardUtils.GetProfIconName(record.data.CardProf);
        _ = new ListHeadItem(false, cell, record, OnClickHandle, isGrey: false, cardType: true);
        Utils.TalentShow(record, hero.talentLable);
    }

    /// <summary>The cell of a hero that the player does not own, which glows once it can be recruited.</summary>
    private void setItem(Card record, SceneObject cell)
    {
        var glow = cell.Require<Picture>("Name/Texture");
        glow.Owner.Active = record.m_progress >= 1;
        if (record.m_progress >= 1)
        {
            // The glow went back to the pool when the list last hid, so it is taken again.
            if (callHeroTip is not { IsGone: false, Active: true })
            {
                callHeroTip = ResourcesPoolMgr.me.InstantiateObjectFromPathName(TipPath, TipName, true);
                callHeroTip?.Position = new(0, 1000, 0);
            }
            callHeroTip?.Get<HeroListCallHeroTips>()?.SetTexture(glow);
        }

        mHeroItemList.Add(cell);
        var head = new ListHeadItem(true, cell, record, OnClickHandle, isGrey: true, cardType: false);
        head.UpdateUI(
            record.data.CardName,
            $"{record.Soulstone.CurrentNum}/{record.Soulstone.TotalNum}",
            record.m_progress
        );
        var hero = cell.Require<HeroCard>();
        hero.CardId = record.data.Id;
        hero.CardPro.SpriteName = CardUtils.GetProfIconName(record.data.CardProf);
        _ = new CallHeroitem(cell, record, null);
        Utils.TalentShow(record, hero.talentLable);
    }

    public void HeroClick(SceneObject cell)
    {
        if (!m_bIsCanClick)
            return;
        int id = cell.Require<HeroCard>().CardId;
        int place = Math.Max(0, CardList.me.cards.FindIndex(hero => hero.card.Id == id));
        var heroes = UiCardData.me;
        if (heroes.m_cardId != 0)
            heroes.m_cardId = 0;
        heroes.Init(place);
        Hide();
        Game.Open(PanelID.CardPanel);
    }

    /// <summary>The head of an owned hero opens its page of the codex, at any time.</summary>
    private void OnOpenTuJianClick(SceneObject cell)
    {
        var codex = DataManager.getHeroTuJianData();
        codex.InitCardData(cell.Require<HeroCard>().CardId);
        if (!Game.TryOpen(PanelID.HeroTuJian))
            return;
        codex.IsFromHeroList = true;
        Hide();
    }

    /// <summary>The codex button of a hero still to be recruited: where its shards are found.</summary>
    private void OnClickHandle(int id, Card record, bool isCall)
    {
        if (isCall || !m_bIsCanClick)
            return;
        DataManager.getGainData().SetType(PanelFromType.Hero);
        UIHeroGain.OpenForHero(id, record);
    }

    private void DelayOnGuideHandle()
    {
        if (!m_bIsCanClick)
            OnGuideHandle();
    }

    public void OnGuideHandle()
    {
        if (Model.SwitchType != UiListHeroData.NoGuide && !GuideManager.me.StartGuide(ForcedGuides))
            if (!GuideManager.me.StartEquipGuide() && !GuideManager.me.OfferLessons(guideType))
                GuideManager.me.HeroListBackGuide();
        m_bIsCanClick = true;
        mScrollView.Enabled = true;
    }
}
