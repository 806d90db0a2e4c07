using Lanternfall.Rules.Battles;

namespace Lanternfall.Client;

/// <summary>Puts the simulation's result into the records that the server knows, and into words for the log.</summary>
public static class BattleResults
{
    extension(BattleClient client)
    {
        public void FillPVPBattleResult(PVPBattleResultData resultData) =>
            ServerBattle.Fill(resultData, client.m_BattleResult);

        public void FillPVEBattleResult(PVEBattleResultData resultData) =>
            ServerBattle.Fill(resultData, client.m_BattleResult);

        /// <summary>For a battle that was ended by force: the roles as they stand on screen.</summary>
        public void FillFakeBattleResult(PVPBattleResultData resultData)
        {
            foreach (var role in client.AllRoles)
                ServerBattle.SideOf(resultData, role.roleIndex).Add(ServerBattle.CardOf(role.data));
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

    /// <summary>The simulation's result in words, also written to the log.</summary>
    public static string ShowHostResult(BattleResult result)
    {
        var text = HostResultText.Of(result);
        Debuger.LogWarning("ShowHostResult:" + text);
        return text;
    }

    private static IEnumerable<string> CardLines(List<Net.CardResultData> cards) =>
        cards
            .Index()
            .Where(entry => entry.Item is not null)
            .Select(entry => $"Key({entry.Index}):Id({entry.Item.Id}),Hp({entry.Item.Hp}),Mp({entry.Item.Mp})");

    private static string Lines(string first, IEnumerable<string> rest) => string.Join("\r\n", rest.Prepend(first));
}
