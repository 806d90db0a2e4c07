namespace Lanternfall.Client;

/// <summary>A row of the equipment codex: the piece with its quality, and the button that shows its detail.</summary>
public sealed class UIEquipQueryItem : UiCommon
{
    public EquipmentData? mEquipData;

    public override void UpdateUi() { }

    public void Show(EquipmentData row)
    {
        mEquipData = row;
        UpdataItem();
    }

    public void UpdataItem()
    {
        if (mEquipData is not { } row || Table<ItemData>.me.GetById(row.Id) is not { } item)
            return;
        ParameterDef.SetItemAtlasAndIcon(Child<Sprite>("Icon/Tu"), item.Icon);
        Child<Sprite>("Icon/Kuang").SpriteName = CardUtils.getQualityBoxName(row.Quality);
        Child<Sprite>("Icon/Di").SpriteName = BagItem.BaseOf(row.Quality);
        var name = Child<Label>("Name");
        name.Text = row.Name;
        name.Color = DataManager.getEquipStrengthData().NameColor(row.Quality);
        Child("ChaKan").OnClick(OnLookUp);
        Child("Icon").OnClick(OnIconClick);
    }

    /// <summary>Where to find the piece; a win there comes back to the codex.</summary>
    private void OnIconClick()
    {
        if (mEquipData is null)
            return;
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.EquipArea, PanelID.EquipQuery);
        UIHeroGain.OpenForItem(mEquipData.Id);
    }

    private void OnLookUp()
    {
        if (mEquipData is null)
            return;
        Game.Open<UIEquipQueryDetail>().Show(mEquipData);
    }
}
