namespace Lanternfall.Client;

/// <summary>What a skill does now, and at its next level.</summary>
[Panel(PanelID.SkillTips, "UiCard/UiSkillTips")]
public sealed class UiSkillTips : TipPanel
{
    private const float HeightBesideText = 126;
    private const float ArrowRoom = 36;

    private const float SlotsX = -219;
    private const float SlotHeight = 90;
    private const float LowestY = -130;
    private const float GodOffset = -150;

    private Label m_skillName => field ??= Child<Label>("Name/Label");
    private Label m_skillLevel => field ??= Child<Label>("Label");
    private Label m_skillCurDes => field ??= Child<Label>("DangQian");
    private Label m_skillNextDes => field ??= Child<Label>("XiaJi");
    private Sprite m_skillIcon => field ??= Child<Sprite>("SkillIcon/Icon");
    private SceneObject m_skillArrow => field ??= Child("JianTou");

    private const int RaisedBy = 3;

    /// <summary>The depth that its showing gave it is the tip's own: it stands over all shown before it.</summary>
    protected override void Lift() { }

    /// <summary>Lifts the tip three depths higher.</summary>
    public void UpPanelDepth() => Root.Get<DrawPanel>()?.Depth += RaisedBy;

    /// <summary>Beside one of the skill slots of a hero screen, whichever widget was pressed.</summary>
    public void DisplayToCard(
        string icon,
        string name,
        string curDesc,
        string nextDesc,
        int level,
        bool arrow,
        SceneObject go,
        int index
    ) =>
        DisplayToCard(
            icon,
            name,
            curDesc,
            nextDesc,
            level,
            arrow,
            new Vector3(SlotsX, Math.Max(SlotHeight * (1 - index), LowestY), 0)
        );

    /// <summary>Beside the pressed skill of the god screen. The slot does not move it.</summary>
    public void DisplayToGod(
        string icon,
        string name,
        string curDesc,
        string nextDesc,
        int level,
        bool arrow,
        SceneObject go,
        int index
    ) => DisplayToCard(icon, name, curDesc, nextDesc, level, arrow, new Vector3(go.LocalPosition.X + GodOffset, 0, 0));

    public void DisplayToCard(
        string icon,
        string name,
        string curDesc,
        string nextDesc,
        int level,
        bool arrow,
        Vector3 position
    )
    {
        ParameterDef.SetSkillAtlasAndIcon(m_skillIcon, icon);
        (m_skillName.Text, m_skillLevel.Text) = (name, $"LV：{level}");
        (m_skillCurDes.Text, m_skillNextDes.Text) = (curDesc, nextDesc);

        var nextHeight = arrow || nextDesc != "" ? m_skillNextDes.Height + ArrowRoom : 0;
        m_skillArrow.Active = arrow;
        Card.Height = HeightBesideText + m_skillCurDes.Height + nextHeight;
        m_skillArrow.Place(new(0, nextHeight - Card.Height / 2));
        ShowAt(position.Flat());
    }
}
