using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>What a guild's researched skills add to each hero of a member's lineup in a battle that the server sets up.</summary>
public static class GuildSkills
{
    public static Stats Bonus(Player player)
    {
        Stats bonus = new();
        if (player.Labour.Id == 0)
            return bonus;
        foreach (int id in player.Labour.Skills.Values)
        {
            if (Table<SkillLabourData>.me.GetById(id) is not { } row)
                continue;
            if (row.Property1 is >= 0 and < Stats.Count)
                bonus[row.Property1] += row.Value1;
            if (row.Value2 != 0 && row.Property2 is >= 0 and < Stats.Count)
                bonus[row.Property2] += row.Value2;
        }
        return bonus;
    }
}
