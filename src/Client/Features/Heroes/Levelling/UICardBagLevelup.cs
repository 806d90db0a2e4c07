namespace Lanternfall.Client;

/// <summary>The heroes, to feed the potion that the bag's detail shows to one of them by a tap or a hold.</summary>
[Panel(PanelID.CardBagLevelUpPanel, "UiCard/UiCardLevelUpSelect", "UiCard/UiCardLevelUpSelectItem")]
public sealed class UICardBagLevelup : PanelBase
{
    private const int Columns = 2;
    private const float ColumnStep = 370;
    private const float RowStep = -126;

    private readonly FeedHold _hold = new();
    private readonly List<LevelUpitem> m_items = [];
    private Card? m_curCardData;

    private OptimizeScrollPool optimizeScroll => field ??= Child<OptimizeScrollPool>("ScrollViewBody/ScrollView/Grid");
    private SceneObject mCardItem => field ??= Template("UiCardLevelUpSelectItem");
    private ScrollView m_scrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    public override void OnCloseBtnClick()
    {
        Hide();
        PanelManage.Get<UIBag>().Refresh();
    }

    public override void update()
    {
        if (_hold.Step() is > 0 and var count)
            UpGradeLevel(count);
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(m_scrollView.Owner);
        UiListHeroData.me.Select(1, true);
        InitList();
    }

    protected override void onHide()
    {
        _hold.Hold(false);
        base.onHide();
    }

    /// <summary>Gives the pooled list the heroes; it binds only the rows that it shows, and binds them again as they scroll.</summary>
    private void InitList()
    {
        optimizeScroll.ClearChildList();
        m_items.Clear();
        optimizeScroll._firstSet = true;
        optimizeScroll.SetData<Card>(BindRow, UiListHeroData.me.mHerolist, mCardItem);
        m_scrollView.ResetPosition();
    }

    /// <summary>Places a row in two columns and binds it to its hero. A reused row leaves its older entry behind.</summary>
    private void BindRow(SceneObject row, int index, Card hero)
    {
        row.LocalPosition = new(index % Columns * ColumnStep, index / Columns * RowStep, 0);
        m_items.Add(new(row, hero, OnClickHero, OnPressHero));
    }

    private void OnClickHero(SceneObject _, Card hero)
    {
        m_curCardData = hero;
        FeedHold.Tap(UpGradeLevel);
    }

    private void OnPressHero(SceneObject _, Card hero, bool isPressed)
    {
        m_curCardData = hero;
        _hold.Hold(isPressed);
    }

    private void UpGradeLevel(int count)
    {
        if (m_curCardData is not { } hero || UiBagData.me.detailArea.item is not { } potion)
            return;
        if (!LevelCap.Keeps(hero.card, potion.item.Id))
            return;
        HttpMgr.SendMsg(
            ReqURL.ITEM_USE,
            [("id", potion.item.Id), ("cardid", hero.card.Id), ("count", count)],
            UpgradCallBack
        );
    }

    /// <summary>Redraws the row that shows the fed hero, found by the hero it shows now.</summary>
    private void UpgradCallBack(List<MsgData> reply)
    {
        foreach (var message in reply.Where(message => message.MsgId == MsgId.ACK_LEVEL_AND_EXP))
        {
            int id = message.Read<CardLevelAndExp>().CardId;
            if (
                m_items.FindLast(row => row.m_cardData.card.Id == id && ShowsItsHero(row)) is { } row
                && CardList.me.GetSingleCard(id) is { } fresh
            )
            {
                row.m_cardData = fresh;
                row.UpdateExpSlider();
            }
        }
    }

    /// <summary>A row's entry is the last one bound to its object.</summary>
    private bool ShowsItsHero(LevelUpitem entry) => m_items.FindLast(other => other.m_root == entry.m_root) == entry;
}
