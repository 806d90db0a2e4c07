/*
 * Binds one copied slot template to a mine's data. The main panel calls Init once for each slot,
 * then on every redraw SetAction, followed by UpdateInfo where a mine exists.
 */
namespace Lanternfall.Client;

/// <summary>One mine slot of the mining screen.</summary>
public sealed class GuildMiningItem
{
    private const int PicturesFrom = 1;
    private const int HiddenLevel = 11;

    public SceneObject Obj = null!;
    public Sprite sprIcon = null!;
    public Label lblName = null!;
    public Label lblPower = null!;
    public Label lblMiningResources = null!;
    public MineItemData mItemData;

    /// <summary>
    /// Must run first, since the other methods use the widgets found here.
    /// </summary>
    public void Init(SceneObject obj)
    {
        Obj = obj;
        sprIcon = obj.Require<Sprite>("KuangTu");
        lblName = obj.Require<Label>("XinXi/Lable/Name");
        lblPower = obj.Require<Label>("XinXi/Lable/ZhanLi/Num");
        lblMiningResources = obj.Require<Label>("ZiYuan/Num");
        obj.Require("XinXi/ChaKan").OnClick(() => DataManager.getGuildMiningData().SendGetSingleMineData());
    }

    public void UpdateInfo(MineItemData data)
    {
        mItemData = data;
        lblName.Text = DataManager.getGuildMiningData().getItemName(data.nameIndex);
        lblPower.Text = UserData.me.getPowerStr(data.fp);
        lblMiningResources.Text = $"{data.MineralResources}";
        UpdateIconState(data.level);
    }

    /// <summary>
    /// Integer division gives two levels one picture: 2 and 3 both give 2.
    /// </summary>
    public void UpdateIconState(int level) => sprIcon.SpriteName = $"KuangZhan/KuangDong{level / 2 + PicturesFrom}";

    /// <summary>
    /// An empty slot keeps its picture, number 6 from 11 / 2 + 1; a shown slot waits for UpdateInfo
    /// to set its own.
    /// </summary>
    public void SetAction(bool b)
    {
        Obj.Require("XinXi").Active = Obj.Require("ZiYuan").Active = b;
        if (!b)
            UpdateIconState(HiddenLevel);
    }
}
