namespace Lanternfall.Battle.Host;

// The rules by which skills and buffs find their targets.
internal sealed partial class Camp
{
    private const int RowLength = 3;
    private const int FrontRow = 0;
    private const int BackRow = RowLength;

    /// <summary>The order in which an attacker in each column searches the columns.</summary>
    private static readonly int[][] ColumnOrders =
    [
        [0, 1, 2],
        [1, 0, 2],
        [2, 1, 0],
    ];

    /// <summary>The targets of a role's skill or buff; empty if the rule finds nobody.</summary>
    /// <remarks>Aiming at one's attacker before having been hit gives one null, which still counts as a target.</remarks>
    public static Role?[] SelectTargets(
        Role role,
        TargetCamp targetCamp,
        TargetSelect targetSelect,
        SkillType skilltype,
        bool isBuff
    )
    {
        var camp = targetCamp == TargetCamp.Friend ? role.camp : role.foeCamp;
        if (
            skilltype == SkillType.Normal
            && !isBuff
            && IsSingleTarget(targetSelect)
            && camp.CheckForTaunt() is { } taunter
        )
            return [taunter];

        return targetCamp switch
        {
            TargetCamp.Foe or TargetCamp.Friend => camp.GetCampAnimal() is { isInBattle: true } god
                ? [god]
                : camp.SelectTargets(targetSelect, role, isBuff),
            TargetCamp.FollowSkill or TargetCamp.Attacker => [role.killer],
            TargetCamp.Self => [role],
            TargetCamp.AllRole => [.. Battle.me.AllRoles.Where(other => other.CanBeTarget)],
            _ => [],
        };
    }

    private Role?[] SelectTargets(TargetSelect rule, Role attacker, bool isBuffSelect)
    {
        var columns = ColumnOrders[attacker.roleIndex % RowLength];
        return rule switch
        {
            TargetSelect.FrontAll => Row(FrontRow) ?? (isBuffSelect ? null : Row(BackRow)) ?? [],
            TargetSelect.BackAll => Row(BackRow) ?? (isBuffSelect ? null : Row(FrontRow)) ?? [],
            TargetSelect.ColumnAll => GetColumnAllTargets(isBuffSelect ? columns[..1] : columns),
            TargetSelect.All => [.. All()],
            TargetSelect.FrontSingle => One(
                RowSingle(FrontRow, columns) ?? (isBuffSelect ? null : RowSingle(BackRow, columns))
            ),
            TargetSelect.BackSingle => One(
                RowSingle(BackRow, columns) ?? (isBuffSelect ? null : RowSingle(FrontRow, columns))
            ),
            TargetSelect.Single => One(GetSingleRole(columns)),
            TargetSelect.LowHp => One(
                All().Where(role => role.HasMaxHp()).MinBy(role => role.data.Hp * Whole / role.data.MaxHp)
            ),
            TargetSelect.RandomOne => RandomHelper.me.Take(All(), 1),
            TargetSelect.RandomTwo => RandomHelper.me.Take(All(), 2),
            TargetSelect.RandomThree => RandomHelper.me.Take(All(), 3),
            TargetSelect.Faster => One(All().MaxBy(role => role.data.Sp)),
            TargetSelect.LowPhysicsDef => One(All().MinBy(role => role.data.Dpp)),
            TargetSelect.HighestMp => One(All().MaxBy(role => role.data.Mp)),
            TargetSelect.HighestAp => One(All().MaxBy(role => role.data.Ap)),
            TargetSelect.HighestPhysicsDef => One(All().MaxBy(role => role.data.Dpp)),
            TargetSelect.RandomOneExceptSelf => RandomOneExcept(attacker),
            TargetSelect.SelfBoss => One(All().Find(role => role.data.IsBoss)),
            TargetSelect.Man => [.. All().Where(role => role.data.CardSex == Sex.Male)],
            TargetSelect.Woman => [.. All().Where(role => role.data.CardSex == Sex.Female)],
            TargetSelect.RandomTwoToFour => RandomTwoToFour(),
            _ => [],
        };
    }

    private static bool IsSingleTarget(TargetSelect rule) =>
        rule
            is (>= TargetSelect.FrontSingle and <= TargetSelect.RandomOne)
                or (>= TargetSelect.Faster and <= TargetSelect.SelfBoss);

    /// <summary>The standing role with the newest taunt.</summary>
    private Role? CheckForTaunt()
    {
        Buff? newest = null;
        foreach (var role in Places)
        {
            if (role is not { CanBeTarget: true } || !role.HasBuffOfType(BuffStatusType.Jeering))
                continue;

            foreach (var taunt in role.FindBuffsByType(BuffStatusType.Jeering))
            {
                if (newest is null || taunt.uid > newest.uid)
                    newest = taunt;
            }
        }
        return newest?.suffer;
    }

    private static Role[] One(Role? role) => role is null ? [] : [role];

    private Role[]? Row(int row)
    {
        var standing = All().FindAll(role => (role.roleIndex - FirstStation) / RowLength == row / RowLength);
        return standing.Count > 0 ? [.. standing] : null;
    }

    private Role? RowSingle(int row, int[] columns)
    {
        foreach (var column in columns)
        {
            if (Standing(row + column) is { } role)
                return role;
        }
        return null;
    }

    private Role? GetSingleRole(int[] columns)
    {
        foreach (var column in columns)
        {
            if ((Standing(FrontRow + column) ?? Standing(BackRow + column)) is { } role)
                return role;
        }
        return null;
    }

    private Role[] GetColumnAllTargets(int[] columns)
    {
        if (RowSingle(FrontRow, columns) is not { } front)
            return One(RowSingle(BackRow, columns));
        return Standing(BackRow + front.roleIndex % RowLength) is { } back ? [front, back] : [front];
    }

    private Role[] RandomOneExcept(Role attacker)
    {
        var candidates = All();
        candidates.Remove(attacker);
        return RandomHelper.me.Take(candidates, 1);
    }

    private Role[] RandomTwoToFour()
    {
        var candidates = All();
        var count = 2 + RandomHelper.me.GetRandomNum(3);
        return count >= candidates.Count ? [.. candidates] : RandomHelper.me.Take(candidates, count);
    }
}
