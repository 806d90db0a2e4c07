/*
 * Shows one hero or piece of equipment on a mastery track and reacts to a click on it. The
 * constructor looks up the widgets and wires the click; UpdateUi then stores the data and draws
 * it. The track is not kept here but read from the shared growth data, both when drawing and when
 * clicked, and it decides the icon's atlas, the frame and which level label is used. Before the
 * first UpdateUi a click does nothing.
 */
namespace Lanternfall.Client;

/// <summary>
/// A member of a mastery track: its name, icon, level or refining, stars, and its progress to the next tier. A click
/// makes a worn piece the current one and runs the panel's action; an empty slot does nothing.
/// </summary>
public sealed class MasterGrowthItem
{
    private const int Stars = 6;
    private const string HeroBackground = "itemquality/ItemBG01";

    private readonly Sprite sprIcon;
    private readonly Sprite sprKuang;
    private readonly Label lblLevel;
    private readonly Label lblJingLianLv;
    private readonly ProgressBar mSlider;
    private readonly Label lblName;
    private readonly SceneObject jinglianKuang;
    private readonly Label lblprogress;
    private readonly Sprite sprDi;
    private readonly SceneObject[] stars;
    private readonly SceneObject mObj;
    private readonly Action clickDo;
    private ItemShowData? _itemShowData;

    public MasterGrowthItem(SceneObject obj, Action c)
    {
        mObj = obj;
        var kuang = obj.Require("Kuang");
        sprKuang = kuang.Require<Sprite>();
        sprIcon = kuang.Require<Sprite>("Icon");
        lblLevel = kuang.Require<Label>("EquipLevel");
        lblJingLianLv = kuang.Require<Label>("JingLianDengJ");
        jinglianKuang = kuang.Require("JingLianBianKuang");
        sprDi = kuang.Require<Sprite>("Di");
        stars = [.. Enumerable.Range(0, Stars).Select(i => kuang.Require($"Stars/StarClone{i}"))];
        mSlider = obj.Require<ProgressBar>("JingDuTiao");
        lblName = obj.Require<Label>("Name");
        lblprogress = obj.Require<Label>("JinDu");
        clickDo = c;
        obj.OnClick(Onclick);
    }

    private static MasterGrowthType Track => DataManager.getMasterGrowthData().showType;

    public void UpdateUi(ItemShowData _data)
    {
        _itemShowData = _data;
        lblName.Text = _data.Name;
        lblLevel.Text = $"{_data.level}";
        // Needed because the default case below hides this label; a later draw for another track
        // would otherwise leave it hidden.
        lblLevel.Owner.Active = true;
        switch (Track)
        {
            case MasterGrowthType.CardEnchant or MasterGrowthType.CardEnhance or MasterGrowthType.CardCultivate:
                // Cultivation takes its icon from the item atlas and blanks the level written
                // above; the other two hero tracks use the talent atlas and keep the level.
                if (Track == MasterGrowthType.CardCultivate)
                {
                    ParameterDef.SetItemAtlasAndIcon(sprIcon, _data.sprIconName);
                    lblLevel.Text = "";
                }
                else
                    ParameterDef.SetTalentAtlasAndIcon(sprIcon, _data.sprIconName);
                setObjActive(false);
                sprKuang.SpriteName = CardUtils.getQualityBoxName(Math.Max(_data.quality, 1));
                sprDi.SpriteName = HeroBackground;
                break;
            case MasterGrowthType.EquipStrength or MasterGrowthType.EquipUpStar:
                // For data that is not a piece, the refining frame and figure are hidden, so the
                // text written below does not show.
                setObjActive(_data.isEquip);
                ParameterDef.SetItemAtlasAndIcon(sprIcon, _data.sprIconName);
                lblJingLianLv.Text = $"{_data.jinglianLevel}";
                ShowQuality(_data.quality);
                break;
            // The remaining tracks show the level in the refining label instead of the usual one.
            // setObjActive turns on both the figure and its frame, so the frame must be switched
            // off after it, not before.
            default:
                setObjActive(true);
                lblLevel.Owner.Active = false;
                jinglianKuang.Active = false;
                ParameterDef.SetItemAtlasAndIcon(sprIcon, _data.sprIconName);
                lblJingLianLv.Text = $"{_data.level}";
                ShowQuality(_data.quality);
                break;
        }
        // Four stars light indexes 0 to 3; a figure above six lights all six.
        foreach (var (i, star) in stars.Index())
            star.Active = i < _data.stars;
        lblprogress.Text = $"{_data.nowProgress}/{_data.nextProgress}";
        // A next requirement of 0 leaves the bar empty instead of dividing by zero; 30 of 120
        // gives 0.25.
        mSlider.Value = _data.nextProgress == 0 ? 0 : (float)_data.nowProgress / _data.nextProgress;
    }

    public void setActive(bool b) => mObj.Active = b;

    /// <summary>The refining frame and its figure go together.</summary>
    public void setObjActive(bool b) => jinglianKuang.Active = lblJingLianLv.Owner.Active = b;

    public void Onclick()
    {
        if (_itemShowData is not { } shown)
            return;
        // Only these two tracks look at equipid; the others go straight to the action.
        if (Track is MasterGrowthType.EquipStrength or MasterGrowthType.EquipUpStar)
        {
            // An id of 0 stands for an empty slot, and returning here skips the panel's action
            // too.
            if (shown.equipid == 0)
                return;
            // Comes before clickDo, so the action runs with this piece already set as the current
            // one.
            DataManager.getEquipStrengthData().InitData(shown.equipid);
        }
        clickDo();
    }

    /// <summary>
    /// Only the frame lifts a quality below 1 to 1; the background is looked up with the quality as
    /// given.
    /// </summary>
    private void ShowQuality(int quality)
    {
        sprDi.SpriteName = GameData.BgQualityOf(quality);
        sprKuang.SpriteName = CardUtils.getQualityBoxName(Math.Max(quality, 1));
    }
}
