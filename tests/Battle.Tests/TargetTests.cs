/*
 * Checks which stations a targeting rule picks on a stage that has taken only step 0. Enemy
 * stations 9 to 11 form the front row and 12 to 14 the back row; stations with the same remainder
 * modulo 3 share a column. Cases that leave the favoured place empty pin down where a rule looks
 * next.
 */
using static Lanternfall.Battle.TargetSelect;

namespace Lanternfall.Battle.Tests;

public class TargetTests
{
    /// <summary>
    /// With only 12 and 14 present, FrontAll falls back to the back row for an attack but finds
    /// nobody for a buff. From station 1, Single searches by column and picks 12, FrontSingle by
    /// row and picks 11. An attack by ColumnAll passes over column 0, whose front is empty, while a
    /// buff takes it. Equal Hp or Ap goes to the lower station. For RandomTwo, the first draw 7030
    /// is 2 modulo 4, the index of station 11.
    /// </summary>
    [Theory]
    [InlineData(FrontAll, 0, new[] { 12, 14 }, false, new[] { 12, 14 })]
    [InlineData(FrontAll, 0, new[] { 12, 14 }, true, new int[0])]
    [InlineData(BackAll, 0, new[] { 9, 13, 14 }, false, new[] { 13, 14 })]
    [InlineData(TargetSelect.Single, 1, new[] { 11, 12 }, false, new[] { 12 })]
    [InlineData(FrontSingle, 1, new[] { 11, 12 }, false, new[] { 11 })]
    [InlineData(BackSingle, 5, new[] { 9, 10 }, false, new[] { 10 })]
    [InlineData(ColumnAll, 0, new[] { 11, 12, 14 }, false, new[] { 11, 14 })]
    [InlineData(ColumnAll, 0, new[] { 11, 12, 14 }, true, new[] { 12 })]
    [InlineData(LowHp, 2, new[] { 10, 11 }, false, new[] { 10 })]
    [InlineData(HighestAp, 2, new[] { 10, 11 }, false, new[] { 10 })]
    [InlineData(RandomTwo, 0, new[] { 9, 10, 11, 12 }, false, new[] { 11, 9 })]
    [InlineData(RandomThree, 0, new[] { 9, 10 }, false, new[] { 9, 10 })]
    public void RulesFindTheirTargets(TargetSelect rule, int attacker, int[] foes, bool isBuff, int[] expected)
    {
        Stage stage = new();
        foreach (var station in foes.Append(attacker))
            stage.Role(station);
        stage.Start();

        Assert.Equal(expected, Select(attacker, rule, SkillType.Normal, isBuff));
    }

    [Fact]
    public void TheNewestTauntDrawsSingleNormalAttacksOnly()
    {
        Stage stage = new();
        foreach (var station in new[] { 0, 9, 13, 14 })
            stage.Role(station);
        var taunt = stage.Buff(BuffStatusType.Jeering);
        stage.Start();
        // Taunts need live roles, so they come after Start. Station 13 is taunted last and
        // therefore wins over 14, although 9 in front is the choice without a taunt.
        Stage.At(14).TryAddBuffById(taunt.Id, 1);
        Stage.At(13).TryAddBuffById(taunt.Id, 1);

        Assert.Equal([13], Select(0, FrontSingle, SkillType.Normal));
        Assert.Equal([9], Select(0, FrontSingle, SkillType.Small));
        Assert.Equal([9], Select(0, FrontSingle, SkillType.Normal, isBuff: true));
        Assert.Equal([9], Select(0, FrontAll, SkillType.Normal));
    }

    [Fact]
    public void ACampKnowsItsRowsColumnsAndRoles()
    {
        Stage stage = new();
        foreach (var station in new[] { 0, 10, 13, 14 })
            stage.Role(station);
        stage.Start();
        var (ours, enemy) = (Host.Battle.me.OurCamp, Host.Battle.me.AnimyCamp);

        Assert.Equal([0, 1, 1], new[] { 10, 13, 14 }.Select(station => Camp.GetRoleRow(Stage.At(station))));
        Assert.Equal([1, 1, 2], new[] { 10, 13, 14 }.Select(station => Camp.GetRoleColumn(Stage.At(station))));
        Assert.Equal([10, 13], Camp.GetColumnAllRoleIndex(13));
        Assert.Equal([10, 13], enemy.ColumnRoles(10)!.Select(role => role.roleIndex));
        Assert.Null(enemy.ColumnRoles(9));
        // An empty station still names its column: from 11 the front lookup gives null and the
        // back one finds 14.
        Assert.Null(enemy.ColumnRolesFront(11));
        Assert.Equal(14, enemy.ColumnRolesBack(11)!.roleIndex);
        Assert.Same(Stage.At(10), enemy.GetRoleById(Stage.At(10).data.Id));
        // Our camp gives null for this id although the hero stands on the stage; the enemy camp
        // does find its role by id.
        Assert.Null(ours.GetRoleById(Stage.At(0).data.Id));
        Assert.Equal([10], enemy.Single()!.Select(role => role.roleIndex));
    }

    private static IEnumerable<int> Select(int attacker, TargetSelect rule, SkillType kind, bool isBuff = false) =>
        Camp.SelectTargets(Stage.At(attacker), TargetCamp.Foe, rule, kind, isBuff).Select(role => role!.roleIndex);
}
