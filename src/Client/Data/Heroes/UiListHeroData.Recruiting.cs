namespace Lanternfall.Client;

public sealed partial class UiListHeroData
{
    private const string NewHeroSound = "Audios/ui/U_0015";

    /// <summary>Recruits a hero from its fragments.</summary>
    public void SendCardBuy(int id) => HttpMgr.SendMsg(ReqURL.CARD_BUY, [("id", id)], OnCardBuyHandle);

    /// <summary>Adds a hero to the pending rewards, always as an entry of its own.</summary>
    public void AddCarditem(NewCard newCard, bool b) =>
        Utils.AddToArrayList(
            Item.OfCard(newCard.Card.Id, isCard: b),
            DataManager.getMailData().mItemList,
            isReapt: true
        );

    /// <summary>The showcase's back action after a recruit: it only clears itself.</summary>
    public void onBackFun(object? aobj) => PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null;

    private void OnCardBuyHandle(List<MsgData> reply)
    {
        var toPresent = DataManager.getCallRewardData().mCardList;
        toPresent.Clear();
        foreach (var hero in reply.ReadAll<NewCard>(MsgId.ACK_NEW_CARD))
        {
            AddCarditem(hero, true);
            toPresent.Add(hero);
            UiAccquireTalk.Present(onBackFun);
            AudioManager.PlaySound(NewHeroSound);
        }
        Select(SwitchType, false);
        PanelManage.Get<UiListhero>().CreateList();
    }
}
