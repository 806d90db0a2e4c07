namespace Lanternfall.Client;

/// <summary>Fragments of a piece of equipment, with how many make the whole and the button that makes it.</summary>
public sealed class UiEquipPicecsItem : UiCommon
{
    private const string MadeSound = "Audios/ui/U_0011";

    public Item? mItem;

    private BagItem Cell => field ??= Child<BagItem>("Item");
    private Label Name => field ??= Child<Label>("Name");
    private Label number => field ??= Child<Label>("Number");
    private SceneObject HeCheng => field ??= Child("HeCheng");

    public override void UpdateUi()
    {
        if (mItem is not null)
            UpdateItem(mItem);
    }

    public void UpdateItem(Item item)
    {
        mItem = item;
        Cell.InitShow(item, showOrhideCount: false);
        Name.Text = item.item.Name;
        int needed = item.item.Value;
        number.Text = $"{item.count}/{needed}";
        bool enough = item.count >= needed;
        number.Color = enough ? Color.Green : Utils.getRedColor();
        HeCheng.Require<Button>().Interactable = enough;
        if (enough)
            HeCheng.OnClick(OnHeChengClick);
        else
            HeCheng.OnClick((Action<SceneObject>?)null);
    }

    private void OnHeChengClick()
    {
        if (mItem is not null)
            HttpMgr.SendMsg(ReqURL.EQUIP_MERGE, [("id", mItem.item.Id)], ResolveCallBack);
    }

    private static void ResolveCallBack(List<MsgData> reply)
    {
        UiCardData.me.UpdateCard();
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
        AudioManager.me.Play(MadeSound, AudioManager.ChannelName.Sound);
        UIMailReward.Open(reply.Gains());
    }
}
