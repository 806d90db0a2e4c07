namespace Lanternfall.Server;

/// <summary>
/// Once the campaign's early stage is won, the player picks one of three heroes as a gift, once; the summon lesson's
/// free grand summoning is that gift, drawn for the player.
/// </summary>
internal static class HeroGift
{
    private const int OpeningStage = 10202;

    private static readonly int[] Offered = [1004, 1038, 1040];

    [Route(ReqURL.CARD_GUIDEROLL)]
    private static void Choose(PlayerCall call, int id)
    {
        var player = call.Player;
        var stage = Table<InstanceData>.me.GetById(OpeningStage);
        Refuse.Unless(
            player.HasCleared(OpeningStage),
            $"The hero gift comes once {stage?.Name ?? "the stage"} is won."
        );
        Refuse.If(player.OneTime.GuideSelectRollDone, "You have already chosen your gift hero.");
        Refuse.Unless(Offered.Contains(id), "That hero is not among the gifts.");

        // The summon lesson's free grand summoning goes this way: it is a grand summoning like any other for the hall's
        // counters, which count the summonings made so far, and for the tasks and the events that count them.
        player.OneTime.GuideSelectRollDone = true;
        player.OneTime.DiamondRollTimes++;
        call.Send(MsgId.ACK_ONE_TIME, new OneTimeMsg { OneTime = player.OneTime });
        call.Cards.Gain(id);
        call.Raise(new GrandSummoned(1));
        call.Raise(new Summoned(1));
    }
}
