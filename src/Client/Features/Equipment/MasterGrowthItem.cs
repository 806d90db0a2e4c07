namespace Lanternfall.Client;

/// <summary>A member of a mastery track: its name, icon, level or stars, and its progress to the next tier.</summary>
public sealed class MasterGrowthItem(SceneObject cell, Action<ItemShowData> click)
{
    private ItemShowData? shown;

    public void UpdateUi(ItemShowData? data, MasterGrowthType track)
    {
        shown = data;
        cell.Active = data is not null;
        if (data is null)
            return;
        cell.Require<Label>("Name").Text = data.Name;
        ParameterDef.SetItemAtlasAndIcon(cell.Require<Sprite>("Icon"), data.sprIconName);
        cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(Math.Max(data.quality, 1));
        cell.Require<Label>("Level").Text =
            track is MasterGrowthType.EquipUpStar or MasterGrowthType.ArtifactUpStar ? $"★{data.stars}"
            : data.level > 0 ? $"+{data.level}"
            : "";
        cell.Require<Label>("Progress").Text = $"{data.nowProgress}/{data.nextProgress}";
        cell.Require<ProgressBar>("Bar").Value =
            data.nextProgress == 0 ? 0 : Math.Min(1, (float)data.nowProgress / data.nextProgress);
        cell.OnClick(OnClick);
    }

    private void OnClick()
    {
        if (shown is null)
            return;
        if (shown.equipid != 0)
            DataManager.getEquipStrengthData().InitData(shown.equipid);
        click(shown);
    }
}
