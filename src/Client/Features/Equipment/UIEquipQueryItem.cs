namespace Lanternfall.Client;

/// <summary>
/// A row of the equipment codex: the piece with its quality, the icon that tells where to find it, and the button
/// that shows its detail.
/// </summary>
public sealed class UIEquipQueryItem : UiCommon
{
    private Sprite EquipIcon => field ??= Child<Sprite>("Icon/Tu");
    private Sprite Equipkuang => field ??= Child<Sprite>("Icon/Kuang");
    private Sprite Di => field ??= Child<Sprite>("Icon/Di");
    private Label EquipName => field ??= Child<Label>("Name");
    private SceneObject TuBiao => field ??= Child("Icon");
    private SceneObject ChaXunBtn => field ??= Child("ChaKan");

    public EquipmentData? mEquipData;

    /// <summary>The item row of the piece; without one the icon leads nowhere.</summary>
    private ItemData? _item;

    protected override void Init()
    {
        TuBiao.OnClick(OnTuBiaoClick);
        ChaXunBtn.OnClick(OnChaXunBtnClick);
    }

    public override void UpdateUi() { }

    public void Show(EquipmentData row)
    {
        EnsureInit();
        mEquipData = row;
        UpdataItem();
    }

    public void UpdataItem()
    {
        if (mEquipData is not { } row)
            return;
        _item = Table<ItemData>.me.GetById(row.Id);
        if (_item is not null)
            ParameterDef.SetItemAtlasAndIcon(EquipIcon, _item.Icon);
        else
            EquipIcon.SpriteName = "";
        Equipkuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        Di.SpriteName = GameData.BgQualityOf(row.Quality);
        EquipName.Text = row.Name;
    }

    /// <summary>Where to find the piece; a win there comes back to the codex.</summary>
    public void OnTuBiaoClick()
    {
        if (_item is null)
            return;
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.EquipArea, PanelID.EquipQuery);
        UIHeroGain.OpenForItem(_item.Id);
    }

    public void OnChaXunBtnClick()
    {
        if (mEquipData is null)
            return;
        Game.Open<UIEquipQueryDetail>().Show(mEquipData);
    }
}
