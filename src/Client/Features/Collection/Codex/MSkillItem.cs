/*
 * Looks a skill up in the active or passive table by its kind, keeps the row found for the codex's
 * press tips, and draws it. Init must run before UpdateShow, which otherwise skips the icon and
 * the level text.
 */
namespace Lanternfall.Client;

/// <summary>One of the codex's four skills: its icon and level.</summary>
public sealed class MSkillItem : Behaviour
{
    public const int Active = 0;
    public const int Passive = 1;

    public Label? level;
    public Sprite? icon;
    public SkillTableData? skillData;
    public PassiveSkillTableData? passSkillData;
    public int mLevel;

    public void Init() => (icon, level) = (Owner.Require<Sprite>("Icon"), Owner.Require<Label>("Label"));

    public void UpdateShow(int type, int skillId, int level)
    {
        (skillData, passSkillData, mLevel) = (null, null, 0);
        string? art = null;
        if (type == Passive)
            art = (passSkillData = Table<PassiveSkillTableData>.me.GetById(skillId))?.Icon;
        else if (type == Active)
            art = (skillData = Table<SkillTableData>.me.GetById(skillId))?.Icon;
        // An unknown id or kind leaves art null, and the icon is then not touched.
        if (art is not null && icon is not null)
            ParameterDef.SetSkillAtlasAndIcon(icon, art);
        mLevel = level;
        this.level?.Text = $"{level}";
    }
}
