/*
 * Paints one reward from the main activity model: each show reads the model again and overwrites
 * the widgets, so the reward has to be in the model before the panel opens.
 */
namespace Lanternfall.Client;

/// <summary>One sign-in reward that the sign-in model noted: its picture on its quality, its name and its count.</summary>
[Panel(PanelID.SignReward, "UiOperate/UISignReward")]
public sealed class UISignReward : PanelBase
{
    private Sprite icon => field ??= Child<Sprite>("Reward/Icon");
    private Sprite di => field ??= Child<Sprite>("Reward/Di");
    private Sprite kuang => field ??= Child<Sprite>("Reward/Kuang");
    private Label count => field ??= Child<Label>("Reward/Count");
    private Label nameLabel => field ??= Child<Label>("Name");

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        // Reading each lazy property once does the lookups at init rather than in the first show.
        _ = (icon, di, kuang, count, nameLabel);
    }

    protected override void onShow()
    {
        base.onShow();
        var reward = DataManager.getMainActivityData();
        // An id without an item row falls back to quality 1, which picks index 0 of the
        // backgrounds below.
        var quality = Table<ItemData>.me.GetById(reward.id)?.Quality ?? 1;
        ParameterDef.SetItemAtlasAndIcon(icon, reward.rewardspriteName);
        nameLabel.Text = reward.rewardname;
        count.Text = $"{reward.rewardcount}";
        di.SpriteName = GameData.m_BgQuality[quality - 1];
        kuang.SpriteName = CardUtils.getQualityBoxName(quality);
    }

    public override void OnCloseBtnClick() => Hide();
}
