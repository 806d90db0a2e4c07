namespace Lanternfall.Client;

/// <summary>The reward pop-up of nearly every feature: <c>UIMailReward.Open(items)</c>.</summary>
[Panel(PanelID.MailRewardPanel, "UiMailReward", BagItem.TemplateName)]
public sealed class UIMailReward : RewardPopUp, IGivesNews
{
    private const int LastHeroId = 10000;

    /// <summary>Over a lesson, the pop-up lies this far above the panels, with its list one above.</summary>
    private const int DepthOffset = 10;

    protected override List<Item> Items => DataManager.getMailData().mItemList;

    /// <summary>
    /// Shows these, in this order and without nulls. With nothing to show, it only calls back, unless
    /// <paramref name="evenEmpty"/> asks for the empty frame, as a gift's opening does.
    /// </summary>
    /// <param name="withSound">False where the opener has played the reward's sound itself.</param>
    public static void Open(
        IEnumerable<Item?> items,
        Action? closed = null,
        bool evenEmpty = false,
        bool withSound = true
    ) => PanelManage.Get<UIMailReward>().Present(items, closed, evenEmpty, withSound: withSound);

    protected override void onShow()
    {
        base.onShow();
        GuideManager.me.OfferLessons(GuideNotForced.Guide17);
        News.MakeWay();
    }

    protected override void onHide()
    {
        base.onHide();
        News.MakeWay();
    }

    /// <summary>A lesson's words wait under the rewards until they are closed.</summary>
    public void StayOnTop()
    {
        RaiseOverAll(DepthOffset);
        GameUIManager.me.SetTopPanelDepth(view.Owner, DepthOffset + 1);
    }

    protected override void Announce(List<NewCard> newCards)
    {
        if (newCards is [{ Card.Id: > LastHeroId } god, ..])
            UiGetNewGodTalk.Present(god.Card.Id);
        else if (newCards.Count > 0)
            UiAccquireTalk.PresentAll();
    }
}
