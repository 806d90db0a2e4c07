/*
 * Shows the star mastery of the current hero each time the panel opens. onShow first has the model
 * work out the tier and its bonus lines, then UpdateUI draws the worn pieces and SetProperty the
 * texts, and last the tier decides which blocks are visible. The hero and its pieces come from the
 * hero screen's shared data, which must be set before the panel opens.
 */
using Lanternfall.Client.UI;

namespace Lanternfall.Client;

/// <summary>
/// The equipment star mastery of the hero on the hero screen: the tier that its four pieces' stars reach together, this
/// tier's bonuses and the next's, and each worn piece with its way to the next tier. No screen opens it.
/// </summary>
[Panel(PanelID.EquipStarMaster, "UiEquip2/UiEquipShengXingDaShiMain")]
public sealed class UiEquipStarMaster : PanelBase
{
    private const int Lines = 3;
    private const int TopLevel = 6;
    private const int TierTitle = 1138;
    private const int OfTiers = 9562;
    private const int NextTier = 1137;

    private SceneObject[] Slots => field ??= [.. Enumerable.Range(1, 4).Select(n => Child($"RongLian/Bong/Team{n}"))];
    private Label[] NowNames => field ??= Lined("Shu", "SX1");
    private Label[] NextNames => field ??= Lined("ShuHou", "SX1");
    private Label[] NowValues => field ??= Lined("Shu", "SX1Num");
    private Label[] NextValues => field ??= Lined("ShuHou", "SX1Num");
    private SceneObject Now => field ??= Child("RongLian/Bong2/Shu");
    private SceneObject Next => field ??= Child("RongLian/Bong2/ShuHou");
    private SceneObject LeftTips => field ??= Child("RongLian/Bong2/LeftTips");
    private SceneObject RightTips => field ??= Child("RongLian/Bong2/RightTips");
    private Label NextTitle => field ??= Child<Label>("RongLian/Bong2/ShuHou/TiTle");
    private SceneObject Arrow => field ??= Child("RongLian/Bong2/JianTou");
    private Label Title => field ??= Child<Label>("RongLian/Bong2/BT");

    private static UIEquipStarMasterData Model => DataManager.getEquipStarMasterData();

    protected override void Initimp() => m_clostBtn = Child("RongLian/CloseButton");

    protected override void onShow()
    {
        base.onShow();
        // Has to precede UpdateUI: both EquipItem.SetData and SetProperty read the tier that this
        // call computes.
        Model.SetCardData(UiCardData.me.card);
        UpdateUI();
        int tier = Model.currentLevel;
        // The two ends have one column each: tier 0 shows the left tips in place of current
        // bonuses, tier 6 the right tips in place of the next. Tiers 1 to 5 show both columns, the
        // arrow and no tips.
        Arrow.Active = Next.Active = tier != TopLevel;
        Now.Active = tier != 0;
        LeftTips.Active = tier == 0;
        RightTips.Active = tier == TopLevel;
    }

    public void UpdateUI()
    {
        // Pairs slot and piece by position, Team1 with the first worn piece. An empty position is
        // skipped, so nothing is drawn into its slot.
        foreach (var (slot, piece) in Slots.Zip(UiCardData.me.mainPanel.equips))
        {
            if (piece is null)
                continue;
            var cell = new EquipItem();
            cell.InitData(slot);
            cell.SetData(piece);
        }
        SetProperty();
    }

    public void SetProperty()
    {
        int tier = Model.currentLevel;
        Title.Text = StringManager.GetById(TierTitle) + tier + StringManager.GetById(OfTiers);
        // At tier 6 this would read 7, but the title lies inside the block that onShow hides at
        // that tier.
        NextTitle.Text = StringManager.GetById(NextTier) + (tier + 1);
        // A name is null in the model until a hero with a row has filled it; it is then shown as
        // empty text, beside a value of 0.
        for (int k = 0; k < Lines; k++)
        {
            (NowNames[k].Text, NextNames[k].Text) = (Model.propertyStr[k] ?? "", Model.nextLevelStr[k] ?? "");
            (NowValues[k].Text, NextValues[k].Text) = ($" + {Model.currentValus[k]}", $" + {Model.nextValues[k]}");
        }
    }

    /// <summary>
    /// Collects one label from each of the rows ShuXing0 to ShuXing2; side picks the current or the
    /// next column, label the name or the value.
    /// </summary>
    private Label[] Lined(string side, string label) =>
        [.. Enumerable.Range(0, Lines).Select(k => Child<Label>($"RongLian/Bong2/{side}/ShuXing{k}/{label}"))];
}
