/*
 * Gives one star mastery model two heroes in turn, to show what SetCardData replaces and what it
 * leaves.
 */
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class StarMasteryTests : PlayerTest
{
    [Fact]
    public void A_hero_without_a_star_mastery_row_forgets_the_last_heros_row_and_keeps_its_lines()
    {
        var withRow = Own(HeroIds.First(id => Table<EquipStarSuitData>.me.GetById(id) is not null));
        var withoutRow = new Card { data = new CardTableData { Id = 999_999 } };
        var mastery = new UIEquipStarMasterData();

        mastery.SetCardData(withRow);
        Assert.Same(Table<EquipStarSuitData>.me.GetById(withRow.data.Id), mastery.equipSuitData);
        // Copied, because comparing the model's own collection with itself would prove nothing if
        // it were rewritten in place.
        string[] lines = [.. mastery.propertyStr];

        mastery.SetCardData(withoutRow);
        Assert.Null(mastery.equipSuitData);
        Assert.Equal(lines, mastery.propertyStr);
    }
}
