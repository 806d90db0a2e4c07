namespace Lanternfall.Client;

/// <summary>The hero of the hero pages, the summons and the codex.</summary>
public sealed class UiCardModel : ModelView
{
    public const int FromVipDraw = 1;

    public int enterType;

    private CardTableData? mdata;

    public override void UpdateUi() => SwitchModel(UiCardData.me.card.GetModelName());

    public void UpdateUi(CardTableData data)
    {
        if (mdata?.Id == data.Id)
            return;
        mdata = data;
        SwitchModel(UiCardData.me.GetCardModelName(data.Id, data.ModelName[0]));
    }

    public void SwitchModel(string modelName, float fScale) => Load(modelName, fScale);

    public void SetColliderEnable(bool b)
    {
        EnsureInit();

        // Only the models that take clicks have the area, so it is no child of every template.
        Owner.Require<ClickArea>().Enabled = b;
    }

    public void setPos(float x, float y, float z) => Owner.LocalPosition = new(x, y, z);

    protected override void OnModelClick()
    {
        var rebirth = DataManager.getRelifiData();
        if (enterType == FromVipDraw && mdata is not null)
            VipHeroBtn.OpenCodex(mdata);
        else if (rebirth.isFromRelife)
        {
            PanelManage.Visible<UIReLifeMaster>()?.ChaK(false, null);
            (rebirth._tempCard, rebirth.isFromRelife) = (null, false);
        }
        else
            base.OnModelClick();
    }
}
