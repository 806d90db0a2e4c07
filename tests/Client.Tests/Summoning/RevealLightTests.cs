/*
 * Checks the light that TalentLight gives to one card of each first talent found in the card
 * table, against a list indexed by talent.
 */
namespace Lanternfall.Client.Tests;

public sealed class RevealLightTests : PlayerTest
{
    [Fact]
    public void A_hero_takes_its_light_by_its_first_talent_and_talents_past_five_take_none()
    {
        var byTalent = Table<CardTableData>
            .me.GetAllDataList()
            .Where(card => card.Talent.Length > 0)
            .GroupBy(card => card.Talent[0])
            .ToDictionary(group => group.Key, group => UiCallReward.TalentLight(group.First().Id));
        UiCallReward.Light[] expected =
        [
            UiCallReward.Light.None,
            UiCallReward.Light.Blue,
            UiCallReward.Light.Purple,
            UiCallReward.Light.Purple,
            UiCallReward.Light.Orange,
            UiCallReward.Light.Orange,
        ];
        // Makes sure the real table holds a talent beyond the list, so that the None case is
        // tried.
        Assert.Contains(6, byTalent.Keys);
        foreach (var (talent, light) in byTalent)
            Assert.Equal(talent is >= 0 and <= 5 ? expected[talent] : UiCallReward.Light.None, light);
    }
}
