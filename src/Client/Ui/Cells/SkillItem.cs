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
