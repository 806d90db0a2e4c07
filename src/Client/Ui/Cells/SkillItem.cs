namespace Lanternfall.Client;

/// <summary>A row that describes a skill in place.</summary>
public sealed class SkillItem(SceneObject row)
{
    private readonly Sprite icon = row.Require<Sprite>("Sprite/Icon");
    private readonly Label name = row.Require<Label>("Sprite/SkName");
    private readonly Label decs = row.Require<Label>("Sprite/MiaoShu");

    public void UpdateUi(SkillTableData skill) =>
        (icon.SpriteName, name.Text, decs.Text) = (skill.Icon, skill.SkillName, skill.GetNewDesc());

    public void UpdateUi(PassiveSkillTableData skill) =>
        (icon.SpriteName, name.Text, decs.Text) = (skill.Icon, skill.SkillName, skill.GetNewDesc());
}

/// <summary>A skill cell that shows its description while it is held for long.</summary>
public sealed class CardSkillItem : PointerBehaviour
{
    private const float HoldSeconds = 0.8f;

    public SceneObject? describy;

    protected override void OnPress(bool isDown)
    {
        StopRoutines();
        if (isDown)
            After(HoldSeconds, () => describy?.Active = true);
        else
            describy?.Active = false;
    }
}
