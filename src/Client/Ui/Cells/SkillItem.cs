namespace Lanternfall.Client;

/// <summary>A row that describes a skill in place: call <see cref="Init"/> with the row, then show a skill.</summary>
public sealed class SkillItem
{
    private Sprite? icon;
    private Label? name;
    private Label? decs;

    public void Init(SceneObject obj) =>
        (icon, decs, name) = (
            obj.Require<Sprite>("Sprite/Icon"),
            obj.Require<Label>("Sprite/MiaoShu"),
            obj.Require<Label>("Sprite/SkName")
        );

    public void UpdateUi(SkillTableData skill) => Show(skill.Icon, skill.SkillName, skill.GetNewDesc());

    public void UpdateUi(PassiveSkillTableData skill) => Show(skill.Icon, skill.SkillName, skill.GetNewDesc());

    private void Show(string sprite, string skillName, string description)
    {
        if (icon is null || name is null || decs is null)
            throw new InvalidOperationException("A skill row is shown before Init has found its widgets.");
        (icon.SpriteName, name.Text, decs.Text) = (sprite, skillName, description);
    }
}

/// <summary>A skill cell whose description shows once the cell has been held for 0.8 seconds, until it is let go.</summary>
public sealed class CardSkillItem : PointerBehaviour
{
    private const float HoldSeconds = 0.8f;

    /// <summary>What a long press shows.</summary>
    public SceneObject? describy { get; set; }

    /// <summary>The description's text, as the template writes it.</summary>
    public Label? skilldes { get; set; }

    /// <summary>The game time from which the description may show.</summary>
    public float currtTime;

    /// <summary>A press is under way.</summary>
    public bool Desstar;

    protected override void OnPress(bool pressed)
    {
        if (pressed)
            (Desstar, currtTime) = (true, Clock.Time + HoldSeconds);
        else
        {
            describy?.Active = false;
            Desstar = false;
        }
    }

    protected override void OnFrame()
    {
        if (Desstar && Clock.Time > currtTime)
            describy?.Active = true;
    }
}
