/*
 * Shows that the content audits pass the built game and report each kind of damage done to it. A
 * test breaks one thing in the loaded tables or in a script's text, runs the audit and looks for
 * the exact message. The stores are static and shared, so tests that edit a row's fields put them
 * back in a finally block, while Remove refills a store without one row.
 */
using Lanternfall.Battle;

namespace Lanternfall.Content.Tests;

public sealed class AuditTests : ContentTest
{
    [Fact]
    public void The_game_has_no_faults() => Assert.Empty(TableAudit.FindFaults(Built));

    [Fact]
    public void A_removed_row_is_named_with_whoever_needs_it()
    {
        Remove<ItemData>(12001);
        Remove<CardQualityLevelData>(1031023);
        Remove<SkillTableData>(10013047);
        // The drop list's id is read from the stage, so the row goes missing while Drop1 still
        // points to it.
        Remove<DropItemData>(Table<InstanceData>.me.Require(10305).Drop1);

        var faults = TableAudit.FindFaults(Built);

        Assert.Contains("Instance 10106, FirstDrop: Item has no row 12001", faults);
        Assert.Contains("Card 1031, Id: CardQualityLevel has no row 1031023", faults);
        Assert.Contains("Card 1001, BigSkill: Skill has no row 10013047", faults);
        Assert.Contains("Instance 10305, Drop1: DropItem has no row 1030501", faults);
    }

    [Fact]
    public void A_material_that_nothing_drops_is_a_fault()
    {
        var lists = Table<DropItemData>.me;
        // Every list that holds item 5099 goes, as a single one left would still be a source for
        // it.
        lists.Fill(lists.GetAllDataList().Where(list => !list.Items.Contains(5099)));

        Assert.Contains("TalentUp 110101, Item: no stage drops the item 5099", TableAudit.FindFaults(Built));
    }

    [Fact]
    public void Two_stages_with_one_line_are_a_fault()
    {
        var stages = Table<InstanceData>.me;
        var (first, second) = (stages.Require(10103), stages.Require(20105));
        var before = second.Desc;
        // The message names both stage ids and quotes the line they now share.
        second.Desc = first.Desc;
        try
        {
            Assert.Contains($"Instance 10103, 20105: the same line \"{first.Desc}\"", TableAudit.FindFaults(Built));
        }
        finally
        {
            second.Desc = before;
        }
    }

    [Fact]
    public void A_buff_that_a_combination_turns_its_release_back_into_breeds()
    {
        var buffs = Table<BuffTableData>.me;
        // The released buff needs a type above 0, because the combination set up below recognises
        // it by that type.
        var releasing = buffs
            .GetAllDataList()
            .First(buff => buff is { Trigger: > 0, ReleaseBuffId: > 0 } && buffs.Require(buff.ReleaseBuffId).Type > 0);
        var released = buffs.Require(releasing.ReleaseBuffId);
        // A skill whose first combination type is 0 is borrowed to close the loop: the first buff
        // releases the second, and the skill turns the second back into the first.
        var skill = Table<SkillTableData>.me.GetAllDataList().First(skill => skill.CompType1 == 0);
        var before = (skill.CompType1, skill.ComStatus1, skill.ComBuffId1);
        (skill.CompType1, skill.ComStatus1, skill.ComBuffId1) = (
            (int)BuffCompType.APlusBEqualC,
            released.Type,
            releasing.Id
        );

        // A reload of an unchanged file keeps the rows it has, so the row is put back by hand.
        try
        {
            Assert.Contains(
                $"Buff row {releasing.Id}: breeds without end, as buff {releasing.Id} releases buff {released.Id}, "
                    + $"skill {skill.Id} turns buff {released.Id} into buff {releasing.Id}",
                TableAudit.FindFaults(Built)
            );
        }
        finally
        {
            (skill.CompType1, skill.ComStatus1, skill.ComBuffId1) = before;
        }
    }

    /// <summary>
    /// Each case replaces text in the script as it is read, leaving the file untouched. The first
    /// turns the attack's hit into a comment, the second puts a bullet beside a ReleaseSkill, and
    /// the third renames a required group's heading. If the sought text is no longer in the script,
    /// nothing breaks and the case fails.
    /// </summary>
    [Theory]
    [InlineData("ReleaseSkill, 0.65", "// ", "has no hit in attack")]
    [InlineData(
        "ReleaseSkill, 1.3, 0",
        "FireBullet, 1.3, 0.1, a, b, c",
        "mixes ReleaseSkill and FireBullet in spell02"
    )]
    [InlineData("#jifei", "#behit", "must have exactly one group jifei")]
    public void A_broken_script_is_a_fault(string before, string after, string problem) =>
        Assert.Contains(
            $"Card 1031, SkillScript: \"brannock1031\" {problem}",
            ScriptAudit.FindFaults(script => SkillScripts.Read(Built, script).Replace(before, after))
        );

    [Fact]
    public void Every_state_and_target_rule_of_the_battle_is_in_use()
    {
        var buffs = Table<BuffTableData>.me.GetAllDataList();
        var skills = Table<SkillTableData>.me.GetAllDataList();
        // Collects the buff ids that skills, passives, other buffs or the battle itself can give;
        // the range is 101 to 112. A buff row that nothing gives does not count as use of its
        // state.
        var given = skills
            .SelectMany(skill => (int[])[skill.BuffId, skill.ComBuffId1, skill.ComBuffId2])
            .Concat(Table<PassiveSkillTableData>.me.GetAllDataList().Select(skill => skill.BuffId))
            .Concat(buffs.Select(buff => buff.ReleaseBuffId))
            .Concat([.. Enumerable.Range(101, 12), 39994001]) // The battle gives these by itself.
            .ToHashSet();
        var states = buffs.Where(buff => given.Contains(buff.Id)).Select(buff => (BuffStatusType)buff.Type);
        var rules = skills.SelectMany(skill => (int[])[skill.SkillTarget, skill.BufferTarget]).Cast<TargetSelect>();

        // Count must be the one enum value that no given buff has, so a new state without a buff
        // fails here.
        Assert.Equal([BuffStatusType.Count], Enum.GetValues<BuffStatusType>().Except(states));
        Assert.Empty(Enum.GetValues<TargetSelect>().Except(rules));
    }

    /// <summary>
    /// Require finds the row to leave out, and Fill then gets the rest of the table.
    /// </summary>
    private static void Remove<T>(int id)
        where T : class, new() => Table<T>.me.Fill(Table<T>.me.GetAllDataList().Except([Table<T>.me.Require(id)]));
}
