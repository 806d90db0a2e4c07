/*
 * Shows one tag for each chest type that the chest manager holds. Showing the panel runs
 * UpdateInfo, which rebuilds the TagItem list by pairing the manager's keys, in their order, with
 * the objects in Tags. A click on a tag stores its type in the manager, opens the enchant panel
 * and hides this one.
 */
namespace Lanternfall.Client;

/// <summary>The choice of a chest, each with a red point while its free draw of the day waits.</summary>
[Panel(PanelID.SelectChest, "UiShop/UiSelectChest")]
public sealed class UISelectChest : PanelBase
{
    private SceneObject enchantBtn => field ??= Child("EnchantChest");
    private SceneObject artifectBtn => field ??= Child("ArtifactChest");

    /// <summary>The tag objects, in the order of the chests.</summary>
    private SceneObject[] Tags => field ??= [enchantBtn, artifectBtn];

    private readonly List<TagItem> tags = [];

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        tags.Clear();
        var manager = DataManager.getChestManager();
        // The manager is filled only while it is empty; later shows reuse its data.
        if (manager.chestPanelData.Count == 0)
            manager.SetData();
        // Take drops chest types beyond the two tag objects, so Tags[k] stays in range.
        foreach (var (k, type) in manager.chestPanelData.Keys.Take(Tags.Length).Index())
        {
            var tag = new TagItem();
            // Init must come before SetType, which writes to the redPoint that Init finds.
            tag.Init(Tags[k], Root);
            tag.SetType(type);
            tags.Add(tag);
        }
    }
}

/// <summary>A chest's tag of the chooser.</summary>
public sealed class TagItem
{
    public ChestType _type;
    public SceneObject root = null!;
    public SceneObject redPoint = null!;

    public void Init(SceneObject go, SceneObject Root)
    {
        go.OnClick(OnGoTo);
        redPoint = go.Require("RedPoint");
        root = Root;
    }

    public void SetType(ChestType type)
    {
        _type = type;
        UpdateRed(type);
    }

    public void UpdateRed(ChestType type)
    {
        // A roll count of 0 lights the point and 1 puts it out; other chest types get no point.
        var today = UserData.Player.DailyTimes;
        redPoint.Active =
            (type == ChestType.Artifect && today.ArtifactRoll < 1)
            || (type == ChestType.Enchant && today.EnchantRoll < 1);
    }

    public void OnGoTo()
    {
        DataManager.getChestManager().SetShowType(_type);
        Game.Open(PanelID.UIEnchantPanel);
        PanelManage.Get<UISelectChest>().Hide();
    }
}
