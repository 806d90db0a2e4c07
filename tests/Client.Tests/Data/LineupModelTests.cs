namespace Lanternfall.Client.Tests;

public sealed class LineupModelTests : PlayerTest
{
    [Fact]
    public void The_tournament_takes_the_strongest_heroes_and_leaves_missing_places_empty()
    {
        var (weak, strong) = (Own(HeroIds[0], power: 10), Own(HeroIds[1], power: 90));
        var lineup = new UiGridData().GetOneCardIdsForTourney([weak, strong]);
        Assert.Equal([strong.data.Id, weak.data.Id, 0], lineup);
    }

    [Fact]
    public void A_talent_adds_each_of_its_two_values_to_its_own_property()
    {
        int[] result = new int[13];
        TalentUpData row = new()
        {
            Arr1 = 1,
            Value1 = 30,
            Arr2 = 1,
            Value2 = 5,
        };
        foreach (int type in (int[])[1, 2, 13])
            UiGridData.calcProperty(result, type, row);
        Assert.Equal(35, result[0]);
        Assert.Equal(35, result.Sum());
    }
}
