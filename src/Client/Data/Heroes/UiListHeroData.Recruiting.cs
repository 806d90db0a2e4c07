namespace Lanternfall.Client;

public sealed partial class UiListHeroData
{
    private const string NewHeroSound = "Audios/ui/U_0015";

    /// <summary>Recruits a hero from its fragments.</summary>
    public void SendCardBuy(int id) => HttpMgr.SendMsg(ReqURL.CARD_BUY, [("id", id)], OnCardBuyHandle);

    /// <summary>Adds a hero to the pending rewards.</summary>
    public void AddCarditem(NewCard newCard, bool b) =>
        DataManager.getMailData().mItemList.Add(Item.OfCard(newCard.Card.Id, isCard: b));

    private void OnCardBuyHandle(List<MsgData> listData)
    {
        var toPresent = DataManager.getCallRewardData().mCardList;
        toPresent.Clear();
        foreach (var hero in listData.ReadAll<NewCard>(MsgId.ACK_NEW_CARD))
        {
            AddCarditem(hero, true);
            toPresent.Add(hero);
            NotYet.Built("summoning: open AccquireTalkPanel, with a back action that only clears itself");
            AudioManager.PlaySound(NewHeroSound);
        }
        Select(SwitchType, false);
        NotYet.Built("hero list: HeroListPanel recreates its list");
    }
}
