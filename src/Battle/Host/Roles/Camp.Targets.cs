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

    private Role?[] SelectTargets(TargetSelect targeSelectEnum, Role attacker, bool isBuffSelect)
    {
        var columns = ColumnOrders[GetRoleColumn(attacker)];
        return targeSelectEnum switch
        {
            TargetSelect.FrontAll => Fallback(Row(FrontRow), () => Row(BackRow), isBuffSelect) ?? [],
            TargetSelect.BackAll => Fallback(Row(BackRow), () => Row(FrontRow), isBuffSelect) ?? [],
            TargetSelect.ColumnAll => GetColumnAllTargets(isBuffSelect ? columns[..1] : columns),
            TargetSelect.All => [.. All()],
            TargetSelect.FrontSingle => One(
                Fallback(RowSingle(FrontRow, columns), () => RowSingle(BackRow, columns), isBuffSelect)
            ),
            TargetSelect.BackSingle => One(
                Fallback(RowSingle(BackRow, columns), () => RowSingle(FrontRow, columns), isBuffSelect)
            ),
            TargetSelect.Single => One(GetSingleRole(attacker.roleIndex)),
            TargetSelect.LowHp => One(
                All().Where(role => role.HasMaxHp()).MinBy(role => role.data.Hp * Whole / role.data.MaxHp)
            ),
            TargetSelect.RandomOne => RandomSelect(All(), 1),
            TargetSelect.RandomTwo => RandomSelect(All(), 2),
            TargetSelect.RandomThree => RandomSelect(All(), 3),
            TargetSelect.Faster => One(All().MaxBy(role => role.data.Sp)),
            TargetSelect.LowPhysicsDef => One(All().MinBy(role => role.data.Dpp)),
            TargetSelect.HighestMp => One(All().MaxBy(role => role.data.Mp)),
            TargetSelect.HighestAp => One(All().MaxBy(role => role.data.Ap)),
            TargetSelect.HighestPhysicsDef => One(All().MaxBy(role => role.data.Dpp)),
            TargetSelect.RandomOneExceptSelf => RandomOneExcept(attacker),
            TargetSelect.SelfBoss => One(All().Find(role => role.data.IsBoss)),
            TargetSelect.Man => [.. All().Where(role => role.data.CardSex == Sex.Male)],
            TargetSelect.Woman => [.. All().Where(role => role.data.CardSex == Sex.Female)],
            TargetSelect.RandomTwoToFour => RandomSelectStartToEnd(All(), 2, 4),
            _ => [],
        };
    }

    private static bool IsSingleTarget(TargetSelect rule) =>
        rule
            is (>= TargetSelect.FrontSingle and <= TargetSelect.RandomOne)
                or (>= TargetSelect.Faster and <= TargetSelect.SelfBoss);

    /// <summary>The first choice, or when it finds nobody the second, which a buff never falls back to.</summary>
    private static T? Fallback<T>(T? first, Func<T?> second, bool isBuffSelect)
        where T : class => first ?? (isBuffSelect ? null : second());

    /// <summary>The standing role with the newest taunt.</summary>
    private Role? CheckForTaunt()
    {
        Buff? newest = null;
        foreach (var role in InBattle())
        {
            if (!role.HasBuffOfType(BuffStatusType.Jeering))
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
        var standing = All().FindAll(role => GetRoleRow(role) == row / RowLength);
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

    private Role? GetSingleRole(int station) => Single(station, optFront: true);

    /// <summary>The first standing role, column by column in the order of the station's column.</summary>
    /// <param name="optFront">Whether a column's front place is tried before its back place.</param>
    private Role? Single(int station, bool optFront)
    {
        foreach (var column in ColumnOrders[station % RowLength])
        {
            var (first, second) = optFront ? (FrontRow, BackRow) : (BackRow, FrontRow);
            if ((Standing(first + column) ?? Standing(second + column)) is { } role)
                return role;
        }
        return null;
    }

    private Role[] GetColumnAllTargets(int[] columns)
    {
        if (RowSingle(FrontRow, columns) is not { } front)
            return One(RowSingle(BackRow, columns));
        return [.. ColumnRoles(front.roleIndex)!];
    }

    private Role[] RandomOneExcept(Role attacker)
    {
        var candidates = All();
        candidates.Remove(attacker);
        return RandomSelect(candidates, 1);
    }

    /// <summary>Moves one random candidate into the result; with no candidate left, draws nothing.</summary>
    private static void RandomSelectOne(List<Role> candidates, List<Role> picked)
    {
        if (candidates.Count == 0)
            return;
        var index = RandomHelper.me.GetRandomNum((ulong)candidates.Count);
        picked.Add(candidates[index]);
        candidates.RemoveAt(index);
    }

    private static Role[] RandomSelect(List<Role> candidates, int count)
    {
        List<Role> picked = new(count);
        for (var i = 0; i < count; i++)
            RandomSelectOne(candidates, picked);
        return [.. picked];
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> random picks; all, in station order, when that is as many as there are.</summary>
    private static Role[] RandomSelectStartToEnd(List<Role> candidates, int start, int end)
    {
        var count = start + RandomHelper.me.GetRandomNum((ulong)(end - start + 1));
        return count >= candidates.Count ? [.. candidates] : RandomSelect(candidates, count);
    }
}
