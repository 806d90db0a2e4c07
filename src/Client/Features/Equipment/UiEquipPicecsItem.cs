namespace Lanternfall.Client;

/// <summary>
/// Fragments of a piece of equipment, with how many make the whole, the button that makes it once there are enough,
/// and the button that tells where to find more.
/// </summary>
public sealed class UiEquipPicecsItem : UiCommon
{
    private const string MadeSound = "Audios/ui/U_0011";

    public Item? mItem;

    private BagItem Cell => field ??= Child<BagItem>("Item");
    private Label Name => field ??= Child<Label>("Name");
    private Label number => field ??= Child<Label>("Number");
    private SceneObject hechengBtn => field ??= Child("HeCheng");
    private SceneObject huoquBtn => field ??= Child("HuoQu");
    private Button hecheng => field ??= Child<Button>("HeCheng");

    protected override void Init() => huoquBtn.OnClick(OnHuoQuClick);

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
        hecheng.Interactable = enough;
        if (enough)
            hechengBtn.OnClick(OnHeChengClick);
        else
            hechengBtn.OnClick((Action<SceneObject>?)null);
    }

    /// <summary>Where to find more of the fragment; a win there comes back to the equipment tab.</summary>
    private void OnHuoQuClick()
    {
        if (mItem is null)
            return;
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.EquipArea, PanelID.Null);
        UIHeroGain.OpenForWanted(mItem.item.Id, mItem.item.Value);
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
        UIMailReward.Open(MadeGains(reply), evenEmpty: true, withSound: false);
    }

    /// <summary>What the pieces made: only the equipment, like with like.</summary>
    public static List<Item> MadeGains(IEnumerable<MsgData> reply) =>
        reply.Where(message => message.MsgId == MsgId.ACK_NEW_EQUIP).TaskGains();
}
