/*
 * Exercises the guild instance model: chapter ids and boss totals, health left, damage thresholds,
 * drops, boss monsters, reward frames and the player's own member entry. A test sets the player's
 * guild state through Player.Labour and then asks the model, which reads it from there. Chapters,
 * items and some rewards come from the loaded tables, so those expectations are computed from the
 * rows.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class GuildInstanceModelTests : PlayerTest
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no list filled by one test is met by
    /// another.
    /// </summary>
    private readonly LabourData model = Made();

    /// <summary>A model as the registry makes it: constructed, then given its empty lists and maps.</summary>
    private static LabourData Made()
    {
        LabourData model = new();
        model.Init();
        return model;
    }

    [Fact]
    public void The_chapters_and_boss_totals_are_built_once_from_the_guild_chapters()
    {
        model.GetIds();
        var chapters = Rows<InstanceChapterData>().Where(row => row.Type == LabourData.InstanceChapterType).ToList();
        Assert.NotEmpty(chapters);
        // The ids must come out ascending, whatever order the table's rows have.
        Assert.Equal(chapters.Select(row => row.Id).Order(), model.insId);
        var first = chapters[0];
        // A chapter's first stage is its id times 100 plus 1, so chapter 301 would begin at 30101.
        // The boss total is keyed by that stage and not by the chapter.
        Assert.Equal(first.Id * 100 + 1, first.Start);
        Assert.Equal(MonsterFormula.GetAllHpByMonstergroups(first.Start), model.bossToalHp[first.Start]);
        int bosses = model.bossToalHp.Count;

        // Joining another guild changes nothing: the ids and totals are the run's.
        Player.Labour.Id = 42;
        model.GetIds();
        Assert.Equal(chapters.Count, model.insId.Count);
        Assert.Equal(bosses, model.bossToalHp.Count);

        // Start lies past End, so the range holds no stage and no total may be added.
        model.GetToalHp(
            new()
            {
                Id = 999,
                Start = 99902,
                End = 99901,
            }
        );
        Assert.Equal(bosses, model.bossToalHp.Count);
    }

    [Fact]
    public void A_boss_nobody_hit_has_its_whole_total_and_an_entry_of_0_is_killed()
    {
        // The total is a float and the health left is whole: 1234.9 reads as 1234.
        model.bossToalHp[30101] = 1234.9f;
        model.bossToalHp[30102] = 500f;
        // An entry of 0 must not be taken for a missing one. 30101 has no entry and falls back to
        // its total; 30102 has one and reads 0 in spite of its total of 500.
        Player.Labour.Instance.BossesHp[30102] = 0;
        Assert.Equal(1234, model.LeftHp(30101));
        Assert.Equal(0, model.LeftHp(30102));
    }

    [Fact]
    public void Reaching_a_damage_needs_the_chapters_entry()
    {
        // With 301 open the damage is read from entry 1, and the threshold itself counts as
        // reached. Without that entry even a damage of 0 is not reached, and entry 2 does not
        // stand in for it.
        model.mOpenId = 301;
        Assert.False(model.IsReach(0));
        Player.Labour.InstanceData.Damage[1] = 5000;
        Assert.True(model.IsReach(5000));
        Assert.False(model.IsReach(5001));
        Player.Labour.InstanceData.Damage.Remove(1);
        Player.Labour.InstanceData.Damage[2] = 5000;
        Assert.False(model.IsReach(0));
    }

    [Fact]
    public void A_drop_met_twice_keeps_its_first_place_and_empty_places_are_passed_over()
    {
        int[] ids = [.. Rows<ItemData>().Take(3).Select(row => row.Id)];
        model.DropItems[ids[2]] = Item.Of(ids[2], 0)!;
        // An empty row still clears the drops left from before.
        model.GetDropItem(new());
        Assert.Empty(model.DropItems);

        // The first call places ids[1], passes over the 0, places ids[0] and ignores the repeat;
        // the second adds only ids[2]. An id met twice keeps a count of 0.
        model.AddDropToDic(new() { Items = [ids[1], 0, ids[0], ids[1]] });
        model.AddDropToDic(new() { Items = [ids[0], ids[2]] });
        Assert.Equal([ids[1], ids[0], ids[2]], model.DropItems.Keys);
        Assert.All(model.DropItems.Values, item => Assert.Equal(0, item.count));
    }

    [Fact]
    public void The_boss_monsters_keep_their_places_order_without_gaps()
    {
        // The 7 must be gone afterwards: the list is emptied before it is filled, and places left
        // at 0 add nothing.
        model.bossIds.Add(7);
        model.GetEnemyId(
            new()
            {
                M2 = 11,
                M4 = 13,
                M6 = 15,
            }
        );
        Assert.Equal([11, 13, 15], model.bossIds);
    }

    /// <summary>The reward type, its count, and the frame of a damage reward's currency.</summary>
    [Theory]
    [InlineData(7, 1, 100004, 7)]
    [InlineData(7, 5_000_000, 100004, 7)]
    [InlineData(2, 9, 100001, 2)]
    [InlineData(2, 10, 100001, 4)]
    [InlineData(2, 99, 100001, 7)]
    [InlineData(4, 99_999, 100002, 2)]
    [InlineData(4, 100_000, 100002, 4)]
    [InlineData(4, 999_999, 100002, 7)]
    public void A_damage_rewards_currency_is_framed_by_its_amount(int type, int count, int id, int quality)
    {
        // Type 2 goes from frame 2 at 9 to frame 4 at 10 and has reached 7 by 99; type 4 takes the
        // same steps between 99,999 and 999,999. Type 7 has frame 7 for 1 and for 5,000,000 alike.
        var item = model.getItem(new LabourDamageRewardData { RewardType = type, Count = count });
        Assert.Equal((id, count, quality, true), (item.item.Id, item.count, item.item.Quality, item.ShowName));
    }

    [Fact]
    public void A_reward_row_by_its_id_keeps_the_plain_frame()
    {
        // The row is chosen so that the two overloads must differ: its type and count give a frame
        // other than 1 when the row is passed.
        var row = Rows<LabourDamageRewardData>().First(row => row.RewardType is 2 or 4 or 7 && row.Count >= 10);
        Assert.Equal(1, model.getItem(row.Id).item.Quality);
        Assert.NotEqual(1, model.getItem(row).item.Quality);
    }

    [Fact]
    public void Only_a_guild_with_its_members_answers_for_the_player()
    {
        var own = new LabourMember { Pid = Player.User.Pid };
        // The entry is in place before the guild has an id, which shows that the entry alone is
        // not enough.
        Player.Labour.Members[own.Pid] = own;
        Assert.Null(model.GetLabourInfo());
        Player.Labour.Id = 42;
        Assert.Same(own, model.GetLabourInfo());
        Player.Labour.Members = null!;
        Assert.Null(model.GetLabourInfo());
    }
}
