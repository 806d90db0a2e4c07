namespace Lanternfall.Client;

/// <summary>The click of a hero that the player does not own: recruits it when its shards are complete, or opens its codex.</summary>
public sealed class CallHeroitem
{
    private const int RecruitQuestion = 1416;

    /// <summary>Kept for its callers; nothing calls it.</summary>
    public Action<int>? OnClick;

    public int mCardid { get; }
    public Card mCardListIndex { get; }

    public CallHeroitem(SceneObject go, Card card, Action<int>? onClick)
    {
        (mCardid, mCardListIndex, OnClick) = (card.data.Id, card, onClick);
        go.OnClick(onClickHandle);
    }

    public void onClickHandle()
    {
        if (PanelManage.Visible<UiListhero>() is { m_bIsCanClick: false })
            return;
        if (mCardListIndex.m_progress >= 1)
        {
            PanelManage.me.ShowCommonTips_2(StringManager.GetById(RecruitQuestion));
            ObserverEvent.AddEventListener(eEventType.PormoptCloseMsg, _ => onCallHero());
            return;
        }

        var codex = DataManager.getHeroTuJianData();
        codex.InitCardData(mCardid);
        if (!Game.TryOpen(PanelID.HeroTuJian))
            return;
        Game.Close(PanelID.HeroListPanel);
        codex.IsFromHeroList = true;
    }

    private void onCallHero()
    {
        ObserverEvent.RemoveEvent(eEventType.PormoptCloseMsg);
        UiListHeroData.me.SendCardBuy(mCardid);
    }
}
