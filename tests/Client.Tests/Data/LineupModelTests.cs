/*
 * Checks how UiGridData picks heroes for the tournament, counts unlocked slots and adds talent
 * values. The unlock test edits table rows and the player's progress, then has the model recount.
 */
namespace Lanternfall.Client.Tests;

public sealed class LineupModelTests : PlayerTest
{
    [Fact]
    public void The_tournament_takes_the_strongest_heroes_and_leaves_missing_places_empty()
    {
        var (weak, strong) = (Own(HeroIds[0], power: 10), Own(HeroIds[1], power: 90));
        var lineup = new UiGridData().GetOneCardIdsForTourney([weak, strong]);
        // The weaker hero is passed in first, so the order proves a sort by power; two heroes for
        // three places leave a trailing 0.
        Assert.Equal([strong.data.Id, weak.data.Id, 0], lineup);
    }

    [Fact]
    public void The_slot_counts_take_the_highest_row_met_and_god_rows_ask_only_for_the_level()
    {
        var model = new UiGridData();
        Unlock(model);
        Assert.Equal((2, 1, 0, 0), Counts(model));

        // A hero row without a level waits for its stage; a god row without one is always met.
        foreach (var id in (int[])[27, 29])
            Table<SystemUnlockData>.me.Require(id).NeedLevel = 0;
        (Table<SystemUnlockData>.me.Require(27).NeedPassId, Table<SystemUnlockData>.me.Require(29).NeedPassId) = (
            10102,
            10104
        );
        // The counts are recomputed only by these calls, so each change to a row or to the player
        // needs another Unlock before Counts.
        Unlock(model);
        Assert.Equal((2, 3, 0, 0), Counts(model));

        Player.Instance.Instances[10102] = 3;
        Player.TeamLevel = Table<SystemUnlockData>.me.Require(39).NeedLevel;
        Unlock(model);
        // The passed stage and the higher team level arrive together: hero slots go from 2 to 5
        // and the first aid group opens, while the second stays at 0.
        Assert.Equal((5, 3, 1, 0), Counts(model));

        static void Unlock(UiGridData model)
        {
            model.UpdateGridLock();
            model.unlockGodAnimalGrid();
            model.UpdateGridAidHeroLock();
            model.UpdateGridAidHeroTwoLock();
        }

        static (int, int, int, int) Counts(UiGridData model) =>
            (model.unlockNums, model.mUnlockGodAnimalGridNums, model.unlockAidOneNums, model.unlockAidTwoNums);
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
        // Type 1 lands at index 0 as 30 + 5 = 35. An equal total shows that types 2 and 13 added
        // nothing elsewhere.
        Assert.Equal(35, result.Sum());
    }
}
