namespace Lanternfall.Client;

/// <summary>
/// After the main view's step button: the part that has just broken through, its property before and after, and
/// the skill that the next quality brings. Clicks come back to the hero screen once it has popped in.
/// </summary>
[Panel(PanelID.QualitySuccessPanel, "UiCard/UiUpQualitySuccess", "UiHeadItem", "Effect/UI_Effect/UI_Effect_UiHeadItem")]
public sealed class UiUpQualitySuccess : PanelBase
{
    private static readonly int[] SkillQualities = [2, 4, 7];
    private const float CardTop = 151;
    private const float CardBottom = -140;
    private const float CardBottomWithSkill = -269;
    private const float ButtonUnderCard = 37;

    // Bound as the template carries them; the openers fill only the broken-through part and the skill.
    private SceneObject skillIcon = null!;
    private Label skillDesc = null!;
    private SceneObject skill = null!;
    private Label skillname = null!;
    private Label lbattack = null!;
    private Label lbattack2 = null!;

    /// <summary>Not bound to any widget.</summary>
    public Sprite? ProIcon { get; set; }

    private Label pLastHp = null!;
    private Label pNextHp = null!;
    private Label pLastdpp = null!;
    private Label pNextdpp = null!;
    private Label pLastTpp = null!;
    private Label pNextTpp = null!;
    private Label pLastAtt = null!;
    private Label pNextAtt = null!;
    private Sprite pDi = null!;
    private Sprite pBgZu = null!;
    private Sprite mSkillIcon = null!;
    private Sprite mZhiYeIcon = null!;

    /// <summary>The two heads, copies of the head template under the root; the second carries the head effect.</summary>
    public SceneObject mHeadItem1 { get; private set; } = null!;
    public SceneObject mHeadItem2 { get; private set; } = null!;

    public SceneObject guideCloseBtn => field ??= Child("ButtonBack");
    private Label PropertyName => field ??= Child<Label>("Attack/Name");

    public void CloseViewByGuide() => Hide();

    protected override void Initimp()
    {
        mIsCanEase = true;
        var head = Template("UiHeadItem");
        (mHeadItem1, mHeadItem2) = (head.Copy(Root), head.Copy(Root));
        // Nothing fills the heads, so they stay out of sight.
        mHeadItem1.Active = mHeadItem2.Active = false;
        m_clostBtn = guideCloseBtn;
        skillIcon = Child("Skill/Texture");
        skillDesc = Child<Label>("Skill/desLabel");
        skill = Child("Skill");
        skillname = Child<Label>("Skill/nameLabel");
        lbattack = Child<Label>("attackLabel");
        lbattack2 = Child<Label>("attack2Label");
        pLastHp = Child<Label>("Hp/Label");
        pNextHp = Child<Label>("Hp/nLabel");
        pLastdpp = Child<Label>("Dpp/Label");
        pNextdpp = Child<Label>("Dpp/nLabel");
        pLastTpp = Child<Label>("Tpp/Label");
        pNextTpp = Child<Label>("Tpp/nLabel");
        pLastAtt = Child<Label>("Attack/Label");
        pNextAtt = Child<Label>("Attack/nLabel");
        pDi = Child<Sprite>("Bg3/Di");
        pBgZu = Child<Sprite>("Bg3/BeiJingZu/BeiJingZu");
        mSkillIcon = Child<Sprite>("Skill/Texture/skillIcon");
        mZhiYeIcon = Child<Sprite>("ZhiYe/Texture/skillIcon");
        Template("UI_Effect_UiHeadItem").Copy(mHeadItem2).LocalPosition = Vector3.Zero;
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
            ShowPart("Parts/Before", before);
            ShowPart("Parts/After", after);
            PropertyName.Text = $"{Utils.GetProTypeDesc((ENUM_EQUIPATT)after.Property)} ：";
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
        // Without a skill to tell of, the card ends under the row of what rose, and its button with it.
        float bottom = skill.Active ? CardBottomWithSkill : CardBottom;
        var card = Child<Sprite>("Card");
        card.Height = CardTop - bottom;
        card.Owner.LocalPosition = new(0, (CardTop + bottom) / 2, 0);
        guideCloseBtn.LocalPosition = new(0, bottom - ButtonUnderCard, 0);
        if (shown is var (skillName, icon, desc))
        {
            skillname.Text = skillName;
            ParameterDef.SetSkillAtlasAndIcon(mSkillIcon, icon);
            skillDesc.Text = desc;
        }
    }

    /// <summary>A part's cell: its name in its quality's colours, its icon and its frame.</summary>
    private void ShowPart(string path, CardQualityLevelData row)
    {
        var cell = Child(path);
        var name = cell.Require<Label>("Name");
        name.Text = row.StepName;
        var colours = UiCardData.me.GetColorsByQuality(row.Quality);
        (name.Gradient, name.OutlineColor) = (colours[..2], colours[2]);
        cell.Require<Sprite>("Icon").SpriteName = row.StepIcon;
        cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(row.Quality);
    }

    /// <summary>The hero screen takes clicks again once this has popped in.</summary>
    protected override void onInitView() => UiCardData.me.isCanClick = true;
}
