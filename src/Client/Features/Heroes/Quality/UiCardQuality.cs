namespace Lanternfall.Client;

/// <summary>
/// A quality step with the materials that it needs, and the step button; at the top quality, the hero's picture and name.
/// It works wherever a panel's template carries it.
/// </summary>
public sealed class UiCardQuality : UiCommon
{
    private const int TopQuality = 14;

    private UiCardBagItem[] Items => field ??= [.. Upquality.GetAllInChildren<UiCardBagItem>(includeInactive: true)];
    private Sprite icon => field ??= Child<Sprite>("Topquality/Icon");
    private Label lbCardname => field ??= Child<Label>("Topquality/Name");
    private SceneObject btUpquality => field ??= Child("Upquality/Button");
    private SceneObject Upquality => field ??= Child("Upquality");
    private SceneObject Topquality => field ??= Child("Topquality");

    protected override void Init() => btUpquality.OnClick(OnUpqualityClick);

    public override void UpdateUi()
    {
        foreach (var cell in Items)
            cell.UpdateUi();
        var hero = UiCardData.me.card;
        bool isTop = hero.card.Quality >= TopQuality;
        Upquality.Active = !isTop;
        Topquality.Active = isTop;
        if (!isTop)
            return;
        icon.SpriteName = "Cards/" + hero.GetCard2DFigurelName();
        lbCardname.Text = hero.data.CardName;
    }

    private void OnUpqualityClick() =>
        HttpMgr.SendMsg(ReqURL.CARD_UPSTEP, [("id", UiCardData.me.card.card.Id)], UpqualityCallback);

    /// <summary>Takes the new counts of the spent materials, redraws the hero screen, and shows the rise.</summary>
    private static void UpqualityCallback(List<MsgData> reply)
    {
        foreach (var message in reply.Where(message => message.MsgId == MsgId.ACK_ITEM))
        {
            var item = message.Read<Net.Item>();
            UserData.Player.Bag.Item[item.Id] = item.Value;
        }
        UiCardData.me.UpdateCard();
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
        Game.Open(PanelID.StarSuccessPanel);
    }
}
