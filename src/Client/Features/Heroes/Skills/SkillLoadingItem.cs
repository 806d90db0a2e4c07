namespace Lanternfall.Client;

/// <summary>One of a hero's four skills in a cell: its icon and its name.</summary>
public sealed class SkillLoadingItem
{
    private readonly Sprite spIcon;
    private readonly Label lbName;
    private readonly int pos;
    private readonly Card hero;

    /// <param name="pos">1 the small skill, 2 the big one, 3 and 4 the passive ones.</param>
    public SkillLoadingItem(Card hero, SceneObject cell, int pos)
    {
        (this.hero, m_root, this.pos) = (hero, cell, pos);
        spIcon = cell.Require<Sprite>("Icon");
        lbName = cell.Require<Label>("SkillName");
    }

    public SceneObject m_root { get; }

    public void UpdateUi()
    {
        var row = hero.data;
        (string Name, string Icon)? skill = pos switch
        {
            1 or 2 when Table<SkillTableData>.me.GetById(pos == 1 ? row.SmallSkill : row.BigSkill) is { } active => (
                active.SkillName,
                active.Icon
            ),
            3
            or 4
                when Table<PassiveSkillTableData>.me.GetById(pos == 3 ? row.PassSkill1 : row.PassSkill2)
                    is { } passive => (passive.SkillName, passive.Icon),
            _ => null,
        };
        if (skill is not var (name, icon))
            return;
        lbName.Text = name;
        ParameterDef.SetSkillAtlasAndIcon(spIcon, icon);
    }
}
