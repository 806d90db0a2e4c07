namespace Lanternfall.Client;

/// <summary>Composes a recipe as many times as chosen, up to what the bag allows, for its coins.</summary>
[Panel(PanelID.EquipHeCheng, "UiEquip2/UiEquipHeCheng")]
public sealed class UiEquipHeChengPanel : PanelBase
{
    private const string MadeSound = "Audios/ui/U_0011";
    private const string BgTexture = "UiTexUseCode/Card/Bg1";

    public int num = 1;
    public int maxNum;

    private Label lblNum => field ??= Child<Label>("percentLabel");
    private Label lblNeedCoin => field ??= Child<Label>("XiaoHao");
    private SceneObject Compose => field ??= Child("ShiYongBtn");
    private SceneObject Material => field ??= Child("TuBiao");
    private SceneObject Result => field ??= Child("TuBiao2");
    private readonly HeChengItem leftItem = new();
    private readonly HeChengItem rightItem = new();

    private static ItemSynthesis? Recipe => DataManager.getEquipRefineData().synthData;

    protected override void Initimp()
    {
        ResourceManager.SetTexture(Child<Picture>("Texture"), BgTexture, "Bg1");
        leftItem.Init(Material, 0);
        rightItem.Init(Result, 1);
        Child("MaxBtn").OnClick(OnMaxClick);
        Child("IncreaseBtn").OnClick(OnNextClick);
        Child("DecreaseBtn").OnClick(OnPreClick);
        Compose.OnClick(OnHeChengClick);
        m_clostBtn = Child("QuXiaoBtn");
    }

    protected override void onShow()
    {
        base.onShow();
        num = 1;
        maxNum = Recipe is { Count: > 0 } recipe ? UiBagData.me.GetDrugCountById(recipe.Id) / recipe.Count : 0;
        UpdateItem();
        UpdateNum();
        UpdateNeedCoin();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        if (DataManager.getEquipResolveData()._from == ResolveFrom.card)
            Game.Open(PanelID.EquipHeChengSelectItem);
    }

    public void UpdateItem()
    {
        leftItem.UpdateItem();
        rightItem.UpdateItem();
    }

    public void UpdateNum() => lblNum.Text = $"{num}/{maxNum}";

    public void UpdateNeedCoin()
    {
        long fee = (long)num * (Recipe?.Coin ?? 0);
        lblNeedCoin.Text = $"{fee}";
        lblNeedCoin.Color = UserData.Player.Coin < fee ? Utils.getRedColor() : Color.White;
    }

    public void OnNextClick() => SetNum(Math.Min(num + 1, maxNum));

    public void OnPreClick() => SetNum(Math.Max(num - 1, 1));

    public void OnMaxClick() => SetNum(maxNum);

    /// <summary>With fewer pieces than one batch the count reads 1/0, and the plus and the maximum take it to 0.</summary>
    private void SetNum(int chosen)
    {
        num = chosen;
        UpdateNum();
        UpdateNeedCoin();
    }

    /// <summary>Pays the fee as the panel shows it; the server refuses what the bag cannot make.</summary>
    public void OnHeChengClick()
    {
        if (Recipe is not { } recipe)
            return;
        if (!long.TryParse(lblNeedCoin.Text, out long fee) || UserData.Player.Coin < fee)
        {
            Game.Open(PanelID.ChangeToCoin);
            return;
        }
        HttpMgr.SendMsg(ReqURL.EQUIP_MERGE_REFINESTONE, [("id", recipe.Id), ("count", num)], MsgBack);
    }

    /// <summary>What was made, in the reward pop-up; composed from the bag, the bag shows what is left.</summary>
    private void MsgBack(List<MsgData> reply)
    {
        int pieces = Recipe?.Id ?? 0;
        OnCloseBtnClick();
        var gains = MadeGains(reply, pieces);
        if (DataManager.getEquipResolveData()._from == ResolveFrom.bag)
            PanelManage.Visible<UIBag>()?.Refresh();
        AudioManager.PlaySound(MadeSound);
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
    }

    /// <summary>
    /// What composing made: anything but the pieces it took, coins and diamonds from 1 up, stamina and team experience
    /// whatever the change, equipment and heroes.
    /// </summary>
    public static List<Item> MadeGains(IEnumerable<MsgData> reply, int pieces) =>
        reply.TaskGains(coinsFrom: 1, skippedItem: pieces);
}
