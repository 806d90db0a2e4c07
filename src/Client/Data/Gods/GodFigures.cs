namespace Lanternfall.Client;

/// <summary>
/// The four figures of a beast that its star results compare: its base, what its level adds, its stars' bonus and its
/// own talents, in single precision and cut to whole numbers as the results have always shown them.
/// </summary>
public readonly record struct GodFigures(int Hp, int Attack, int Armour, int Ward)
{
    private const int Attack1 = 1;
    private const int Armour2 = 2;
    private const int Ward3 = 3;
    private const int Hp4 = 4;

    /// <param name="god">The stars and talents to count.</param>
    /// <param name="level">The level to count.</param>
    public static GodFigures Of(CardTableData row, Net.Card god, int level)
    {
        var star = Table<AnimationUpStarData>.me.GetById(row.Id * 100 + god.Star) ?? new();
        float grown = level - 1;
        int hp = row.CardHp + (int)(row.HealthGrowth * grown + star.Hp);
        int attack = row.Ap + (int)(star.Ap + row.ApGrowth * grown);
        int armour = row.Dpp + (int)(star.Dpp + row.DppGrowth * grown);
        int ward = row.Dmp + (int)(star.Dmp + row.DmpGrowth * grown);
        var gods = DataManager.getGodData();
        foreach (var id in god.Talent.Where(id => id != 0))
        {
            if (gods.getGodTalentData(id) is not { Target: 0 } talent)
                continue;
            hp += gods.GetTanlentValue(talent, Hp4);
            attack += gods.GetTanlentValue(talent, Attack1);
            armour += gods.GetTanlentValue(talent, Armour2);
            ward += gods.GetTanlentValue(talent, Ward3);
        }
        return new(hp, attack, armour, ward);
    }
}
