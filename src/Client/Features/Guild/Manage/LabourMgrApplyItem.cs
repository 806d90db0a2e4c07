/*
 * Fills one row of the applications page from an applicant and ties its two buttons to the accept
 * and refuse requests of LabourData.
 */
namespace Lanternfall.Client;

/// <summary>One applicant, with the buttons to take or turn them away.</summary>
public sealed class LabourMgrApplyItem : UiCommon
{
    /// <summary>
    /// The applicant's Pid. The button actions read this field when tapped, not when the row is
    /// filled, so it must keep naming the applicant on show.
    /// </summary>
    public int id;
    public Sprite IconSp => field ??= Child<Sprite>("Head/Head");
    public Label Lv => field ??= Child<Label>("Lv");
    public Label ItemName => field ??= Child<Label>("ItemName");
    public Label Vip => field ??= Child<Label>("Vip");
    public SceneObject AgreeBtn => field ??= Child("AgreeBtn");
    public SceneObject HulueBtn => field ??= Child("HulueBtn");

    protected override void Init() { }

    public void Show(LabourApplyer applicant)
    {
        id = applicant.Pid;
        ParameterDef.SetHeadAtlasAndIcon(IconSp, KeeperHeads.SpriteOf(applicant.HeadPort, applicant.Sex));
        Lv.Text = $"{applicant.TeamLevel}";
        Vip.Text = $"VIP {applicant.Vip}";
        ItemName.Text = applicant.Nick;
        AgreeBtn.OnClick(() => DataManager.getLabourData().GetLabourAddMsg(id));
        HulueBtn.OnClick(() => DataManager.getLabourData().GetLabourRefuse(id));
    }
}
