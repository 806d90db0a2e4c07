namespace Lanternfall.Client;

/// <summary>Composes a recipe as many times as chosen, up to what the bag allows, for its coins.</summary>
[Panel(PanelID.EquipHeCheng, "UiEquip2/UiEquipHeCheng")]
public sealed class UiEquipHeChengPanel : PanelBase
{
    public int num = 1;
    public int maxNum;

    private Label lblNum => field ??= Child<Label>("percentLabel");
    private Label lblNeedCoin => field ??= Child<Label>("XiaoHao");
    private SceneObject Compose => field ??= Child("ShiYongBtn");

    private static ItemSynthesis? Recipe => DataManager.getEquipRefineData().synthData;

    protected override void Initimp()
    {
        m_clostBtn = Child("QuXiaoBtn");
        Child("MaxBtn").OnClick(() => SetNum(maxNum));
        Child("IncreaseBtn").OnClick(() => SetNum(num + 1));
        Child("DecreaseBtn").OnClick(() => SetNum(num - 1));
        Compose.OnClick(OnHeChengClick);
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
        if (DataManager.getEquipResolveData().from == ResolveFrom.card)
            Game.Open(PanelID.EquipHeChengSelectItem);
    }

    private void UpdateItem()
    {
        if (Recipe is not { } recipe)
            return;
        Show("TuBiao", recipe.Id, recipe.Count);
        Show("TuBiao2", recipe.ResultItemId, 1);

        void Show(string cell, int id, int count)
        {
            if (Item.Of(id, count) is not { } item)
                return;
            Child<BagItem>($"{cell}/Item").InitShow(item);
            Child<Label>($"{cell}/Name").Text = item.item.Name;
        }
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

    private void MsgBack(List<MsgData> reply)
    {
        OnCloseBtnClick();
        UIMailReward.Open(reply.Gains());
    }
}
