namespace Lanternfall.Server;

internal static class ComboLog
{
    /// <summary>Remembers a combo that the player has triggered in battle.</summary>
    [Route(ReqURL.BATTLE_COMBO)]
    private static void Discover(PlayerCall call, int id)
    {
        Table<ComboData>.me.GetOrRefuse(id, "There is no such combo.");
        var discovered = BitSet.FromBase64(call.Player.Battle.ComboLog);
        discovered.Set(id);
        call.Player.Battle.ComboLog = discovered.ToBase64();
        call.Send(MsgId.ACK_COMBO, new LabourRefuse { Id = id });
    }
}
