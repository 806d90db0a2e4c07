namespace Lanternfall.Client;

/// <summary>Composes a recipe as many times as chosen, up to what the bag allows, for its coins.</summary>
[Panel(PanelID.EquipHeCheng, "UiEquip2/UiEquipHeCheng")]
public sealed class UiEquipHeChengPanel : PanelBase
{
    private const string MadeSound = "Audios/ui/U_0011";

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
        m_clostBtn = Child("QuXiaoBtn");
        Child("MaxBtn").OnClick(() => SetNum(maxNum));
        Child("IncreaseBtn").OnClick(() => SetNum(num + 1));
        Child("DecreaseBtn").OnClick(() => SetNum(num - 1));
        Compose.OnClick(OnHeChengClick);
        leftItem.Init(Material, 0);
        rightItem.Init(Result, 1);
    }

    protected override void onShow()
    {
        base.onShow();
        var recipe = Recipe;
        int held = recipe is null ? 0 : BagList.me.Find(recipe.Id)?.count ?? 0;
        maxNum = recipe is { Count: > 0 } ? held / recipe.Count : 0;
        UpdateItem();
        SetNum(1);
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        if (DataManager.getEquipResolveData()._from == ResolveFrom.card)
            Game.Open(PanelID.EquipHeChengSelectItem);
    }

    private void UpdateItem()
    {
        leftItem.UpdateItem();
        rightItem.UpdateItem();
    }

    /// <summary>The count stays between 1 and what the bag allows; with too few for one, nothing can be composed.</summary>
    private void SetNum(int wanted)
    {
        num = Math.Max(1, Math.Min(wanted, maxNum));
        lblNum.Text = $"{num}/{maxNum}";
        long fee = (long)num * (Recipe?.Coin ?? 0);
        lblNeedCoin.Text = $"{fee}";
        lblNeedCoin.Color = UserData.Player.Coin < fee ? Utils.getRedColor() : Color.White;
        Compose.Require<Button>().Interactable = maxNum >= 1;
    }

    private void OnHeChengClick()
    {
        if (Recipe is not { } recipe || maxNum < 1)
            return;
        if (UserData.Player.Coin < (long)num * recipe.Coin)
        {
            Game.Open(PanelID.ChangeToCoin);
            return;
        }
        HttpMgr.SendMsg(ReqURL.EQUIP_MERGE_REFINESTONE, [("id", recipe.Id), ("count", num)], MsgBack);
    }

    /// <summary>What was made, in the reward pop-up; composed from the bag, the bag shows what is left.</summary>
    private void MsgBack(List<MsgData> reply)
    {
        OnCloseBtnClick();
        var gains = reply.Gains();
        if (DataManager.getEquipResolveData()._from == ResolveFrom.bag)
            PanelManage.Visible<UIBag>()?.Refresh();
        AudioManager.PlaySound(MadeSound);
        UIMailReward.Open(gains);
    }
}
