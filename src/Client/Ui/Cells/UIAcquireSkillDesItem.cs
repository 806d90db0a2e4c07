namespace Lanternfall.Client;

/// <summary>A skill's icon, name and description, for a hero just gained or a boss being introduced.</summary>
public sealed class UIAcquireSkillDesItem : UiCommon
{
    // Positions among a card's skills.
    public const int SmallSkill = 1;
    public const int BigSkill = 2;

    private Sprite spIcon => field ??= Child<Sprite>("Sprite/Icon");
    private Label lbName => field ??= Child<Label>("Sprite/SkName");
    private Label lbDes => field ??= Child<Label>("Sprite/SkDes");

    private int pos;

    /// <summary>Shows a skill of the first new card that waits to be presented.</summary>
    public void InitInfo(int pos)
    {
        this.pos = pos;
        UpdateUi();
    }

    /// <summary>Shows a skill of the boss being introduced.</summary>
    public void InitHeroShow(int pos)
    {
        this.pos = pos;
        UpdateHeroShow();
    }

    /// <summary>The boss's big skill for the big position, else its small one.</summary>
    public void UpdateHeroShow()
    {
        var boss = Table<CardTableData>.me.Require(DataManager.getBattleHeroShowData().getShowCardid());
        Show(boss, pos == BigSkill ? boss.BigSkill : boss.SmallSkill);
    }

    public override void UpdateUi()
    {
        var hero = DataManager.getCallRewardData().mCardList[0].Card;
        Show(Table<CardTableData>.me.Require(hero.Id), hero.Skills.ElementAtOrDefault(pos));
    }

    private void Show(CardTableData card, int skillId)
    {
        if (Table<SkillTableData>.me.GetById(skillId) is not { } skill)
            return;
        ParameterDef.SetSkillAtlasAndIcon(spIcon, skill.Icon);
        (lbName.Text, lbDes.Text) = (skill.SkillName, pos == BigSkill ? card.BigSkillDesc : card.SmallSkillDesc);
    }
}
