namespace Lanternfall.Client;

/// <summary>Breakthrough: the four steps within a quality, and the rise to the next quality after them.</summary>
public sealed class TupoData
{
    /// <summary>The price of the step on show.</summary>
    public int needCoin;

    /// <summary>Runs once, after the next rise in quality.</summary>
    private Action? backDo;

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public void setNeedCoin(int i) => needCoin = i;

    public void setBackDo(Action action) => backDo = backDo - action + action;

    public bool isCanTuPo(Card card) =>
        Enumerable.Range(1, HeroGrowth.StepCount).All(step => HeroGrowth.IsStepDone(card.card, step));

    /// <param name="card">Null for the hero on show.</param>
    public int getCardQualityId(int step, bool isnext, Card? card = null) =>
        HeroGrowth.getCardQualityId(step, isnext, (card ?? Advancement.m_showCard).card);

    /// <param name="card">Null for the hero on show.</param>
    public CardQualityLevelData? getCardQualityLevelData(int step, bool isnext, Card? card = null) =>
        HeroGrowth.getCardQualityLevelData(step, isnext, (card ?? Advancement.m_showCard).card);

    /// <summary>For the hero on show, as if none of its steps were done.</summary>
    public int getCardQualityId1(bool isnext)
    {
        var hero = Advancement.m_showCard.card;
        return HeroGrowth.getCardQualityId(step: 1, isnext, new() { Id = hero.Id, Quality = hero.Quality });
    }

    public CardQualityLevelData? getCardQualityLevelData1(int step, bool isnext) =>
        Table<CardQualityLevelData>.me.GetById(getCardQualityId1(isnext) + step);

    public CardAdvancedData? getCardAdvancedData(int cardid) => Table<CardAdvancedData>.me.GetById(cardid);

    /// <summary>Whether the step can be taken now, coins aside.</summary>
    public bool IsShowRedPoint(Card card, int step) =>
        getCardQualityLevelData(step, isnext: false, card) is { } row
        && row.Quality <= card.card.Quality
        && row.NeedLevel <= card.card.Level
        && HoldsAll(row.Item, row.ItemNum);

    /// <summary>Each material must be in the bag, also where the row asks for none of it.</summary>
    private static bool HoldsAll(int[] ids, int[] counts)
    {
        var bag = UserData.Player.Bag.Item;
        return ids.Zip(counts).All(need => bag.TryGetValue(need.First, out var held) && held >= need.Second);
    }

    public void SendNetMsg() => HttpMgr.SendMsg(ReqURL.CARD_UPSTEP, Advancement.StepParameters(), OnStepDone);

    public void SendCardTuPoNetMsg() =>
        HttpMgr.SendMsg(ReqURL.CARD_UPQUALITY, [("id", Advancement.m_showCard.data.Id)], OnQualityRisen);

    private void OnStepDone(List<MsgData> reply)
    {
        Redraw();
        backDo = null;
        GrowthSuccess.Show(UpType.JinjeXiao, Advancement.m_showCard);
    }

    private void OnQualityRisen(List<MsgData> reply)
    {
        if (PanelManage.me.IsVisiblePanelById(PanelID.UICardAdvancedPanel))
            Redraw();
        backDo?.Invoke();
        backDo = null;
    }

    /// <summary>Reads the hero on show again and redraws the advancement screen, also while it is hidden.</summary>
    private static void Redraw()
    {
        Advancement.updatreShowCard();
        var panel = PanelManage.Get<UiCardAdvancedPanel>();
        panel.UpdateCommon();
        panel.UpdateBaseInfo();
        panel.UpdateRedPoint();
    }
}
