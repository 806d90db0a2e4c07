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

    public override void OnCloseBtnClick() => Hide();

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
            Child<Sprite>("Part/Icon").SpriteName = after.StepIcon;
            Child<Sprite>("Part/Kuang").SpriteName = CardUtils.getQualityBoxName(after.Quality);
            var name = Child<Label>("Part/Name");
            name.Text = after.StepName;
            var colours = UiCardData.me.GetColorsByQuality(after.Quality);
            (name.Gradient, name.OutlineColor) = (colours[..2], colours[2]);
            Child<Label>("Attack/Name").Text = Utils.GetProTypeDesc((ENUM_EQUIPATT)after.Property);
            Child<Label>("Attack/Label").Text = $"{before.Value}";
            Child<Label>("Attack/nLabel").Text = $"{after.Value}";
        }
        int next = hero.card.Quality + 1;
        var skill = next switch
        {
            2 => hero.skills[1].data is { } small ? (small.SkillName, small.Icon, small.GetNewDesc()) : default,
            4 or 7 => hero.skills[next == 4 ? 3 : 4].passData is { } passive
                ? (passive.SkillName, passive.Icon, passive.GetNewDesc())
                : default,
            _ => default((string, string, string)?),
        };
        Child("Skill").Active = SkillQualities.Contains(next) && skill is not null;
        if (skill is var (skillName, icon, desc))
        {
            Child<Label>("Skill/nameLabel").Text = skillName;
            ParameterDef.SetSkillAtlasAndIcon(Child<Sprite>("Skill/Texture/skillIcon"), icon);
            Child<Label>("Skill/desLabel").Text = desc;
        }
    }

    /// <summary>The hero screen takes clicks again once this has popped in.</summary>
    protected override void onInitView() => UiCardData.me.isCanClick = true;
}
