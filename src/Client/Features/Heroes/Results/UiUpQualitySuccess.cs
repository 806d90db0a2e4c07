namespace Lanternfall.Client;

/// <summary>
/// After the main view's step button: the part that has just broken through, its property before and after, and
/// the skill that the next quality brings. Clicks come back to the hero screen once it has popped in.
/// </summary>
[Panel(PanelID.QualitySuccessPanel, "UiCard/UiUpQualitySuccess")]
public sealed class UiUpQualitySuccess : PanelBase
{
    private static readonly int[] SkillQualities = [2, 4, 7];

    public SceneObject guideCloseBtn => field ??= Child("ButtonBack");
    private Sprite PartIcon => field ??= Child<Sprite>("Part/Icon");
    private Sprite PartFrame => field ??= Child<Sprite>("Part/Kuang");
    private Label PartName => field ??= Child<Label>("Part/Name");
    private Label PropertyName => field ??= Child<Label>("Attack/Name");
    private Label pLastAtt => field ??= Child<Label>("Attack/Label");
    private Label pNextAtt => field ??= Child<Label>("Attack/nLabel");
    private SceneObject skill => field ??= Child("Skill");
    private Label skillname => field ??= Child<Label>("Skill/nameLabel");
    private Sprite SkillIcon => field ??= Child<Sprite>("Skill/Texture/skillIcon");
    private Label skillDesc => field ??= Child<Label>("Skill/desLabel");

    public void CloseViewByGuide() => Hide();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = guideCloseBtn;
    }

    protected override void onShow()
    {
        base.onShow();
        var hero = UiCardData.me.card;
        int step = UiCardData.me.m_curQualityStep;
        var before = HeroGrowth.getCardQualityLevelData(
            step,
            isnext: false,
            new() { Id = hero.card.Id, Quality = hero.card.Quality }
        );
        var after = HeroGrowth.getCardQualityLevelData(step, isnext: false, hero.card);
        if (before is not null && after is not null)
        {
            PartIcon.SpriteName = after.StepIcon;
            PartFrame.SpriteName = CardUtils.getQualityBoxName(after.Quality);
            var name = PartName;
            name.Text = after.StepName;
            var colours = UiCardData.me.GetColorsByQuality(after.Quality);
            (name.Gradient, name.OutlineColor) = (colours[..2], colours[2]);
            PropertyName.Text = Utils.GetProTypeDesc((ENUM_EQUIPATT)after.Property);
            pLastAtt.Text = $"{before.Value}";
            pNextAtt.Text = $"{after.Value}";
        }
        int next = hero.card.Quality + 1;
        var shown = next switch
        {
            2 => hero.skills[1].data is { } small ? (small.SkillName, small.Icon, small.GetNewDesc()) : default,
            4 or 7 => hero.skills[next == 4 ? 3 : 4].passData is { } passive
                ? (passive.SkillName, passive.Icon, passive.GetNewDesc())
                : default,
            _ => default((string, string, string)?),
        };
        skill.Active = SkillQualities.Contains(next) && shown is not null;
        if (shown is var (skillName, icon, desc))
        {
            skillname.Text = skillName;
            ParameterDef.SetSkillAtlasAndIcon(SkillIcon, icon);
            skillDesc.Text = desc;
        }
    }

    /// <summary>The hero screen takes clicks again once this has popped in.</summary>
    protected override void onInitView() => UiCardData.me.isCanClick = true;
}
