namespace Lanternfall.Client;

/// <summary>Puts the simulation's result into the records that the server knows, and into words for the log.</summary>
public static class BattleResults
{
    extension(BattleClient client)
    {
        public void FillPVPBattleResult(PVPBattleResultData resultData)
        {
            var result = client.m_BattleResult;
            foreach (var (station, role) in result.roles)
                SideOf(resultData, station).Add(CardOf(role));
            resultData.WinBattle = result.winlose;
            resultData.Star = result.star;
            resultData.TotalRounds = result.totalRounds;
            resultData.TotalSteps = result.totalSteps;
            resultData.Statistics = result.battlestats;
        }

        public void FillPVEBattleResult(PVEBattleResultData resultData)
        {
            var result = client.m_BattleResult;
            resultData.Roles.AddRange(result.roles.Values.Select(CardOf));
            resultData.Winlose = result.winlose;
            resultData.Star = result.star;
            resultData.TotalRounds = result.totalRounds;
            resultData.TotalSteps = result.totalSteps;
            resultData.TotalExecSteps = result.totalExecSteps;
            resultData.Statistics = result.battlestats;
        }

        /// <summary>For a battle that was ended by force: the roles as they stand on screen.</summary>
        public void FillFakeBattleResult(PVPBattleResultData resultData)
        {
            foreach (var role in client.AllRoles)
                SideOf(resultData, role.roleIndex).Add(CardOf(role.data));
        }
    }

    public static string ShowPVPResultData(PVPBattleResultData result) =>
        Lines(
            $"WinBattle({result.WinBattle}),Self({result.Self.Count}),Target({result.Target.Count}),"
                + $"Star({result.Star}),TotalRounds({result.TotalRounds}),step({result.TotalSteps})",
            CardLines(result.Self).Concat(CardLines(result.Target))
        );

    public static string ShowPVEResultData(PVEBattleResultData result) =>
        Lines(
            $"Winlose({result.Winlose}),Star({result.Star}),TotalRounds({result.TotalRounds}),"
                + $"TotalSteps({result.TotalSteps}),TotalExecSteps({result.TotalExecSteps})",
            CardLines(result.Roles)
        );

    public static string ShowHostResult(BattleResult result) =>
        Lines(
            $"winlose({result.winlose}),roles({result.roles.Count}),star({result.star}),"
                + $"round({result.totalRounds}),step({result.totalSteps})",
            result.roles.Select(entry => $"Key({entry.Key}):{Describe(entry.Value)}")
        );

    private static List<Net.CardResultData> SideOf(PVPBattleResultData result, int station) =>
        station < BattleClient.FirstEnemy ? result.Self : result.Target;

    private static Net.CardResultData CardOf(RoleData role) =>
        new()
        {
            Id = role.Id,
            Hp = unchecked((int)role.Hp),
            Mp = unchecked((int)role.Mp),
        };

    private static string Describe(RoleData role) =>
        $"Name({role.Name}),Id({role.Id}),Type({role.Type}),Hp({role.Hp}),Mp({role.Mp})";

    private static IEnumerable<string> CardLines(List<Net.CardResultData> cards) =>
        cards
            .Index()
            .Where(entry => entry.Item is not null)
            .Select(entry => $"Key({entry.Index}):Id({entry.Item.Id}),Hp({entry.Item.Hp}),Mp({entry.Item.Mp})");

    private static string Lines(string first, IEnumerable<string> rest) => string.Join("\r\n", rest.Prepend(first));
}
