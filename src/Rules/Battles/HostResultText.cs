using Lanternfall.Battle;

namespace Lanternfall.Rules.Battles;

/// <summary>A simulation's result in words, as the client's log and the battle-check service both write it.</summary>
public static class HostResultText
{
    /// <summary>The outcome on the first line, then a line for each role that took part.</summary>
    public static string Of(BattleResult result) =>
        string.Join(
            "\r\n",
            result
                .roles.Select(entry => $"Key({entry.Key}):{Describe(entry.Value)}")
                .Prepend(
                    $"winlose({result.winlose}),roles({result.roles.Count}),star({result.star}),"
                        + $"round({result.totalRounds}),step({result.totalSteps})"
                )
        );

    private static string Describe(RoleData role) =>
        $"Name({role.Name}),Id({role.Id}),Type({role.Type}),Hp({role.Hp}),Mp({role.Mp})";
}
