namespace Lanternfall.Server.Tests;

public sealed class SlotMachineTests : ServerTest
{
    private const int WishPrice = 100;

    [Fact]
    public void ARollWithTooFewDiamondsOrAfterTheRoundIsRefusedAndChangesNothing()
    {
        // The dial's paid wishes take every diamond of a new account; the first roll then costs more than is left.
        var wishes = Saved.Diamond / WishPrice;
        for (var wish = 0; wish < wishes; wish++)
            Client.Post("event/roulette", "gptype=1");
        Assert.InRange(Saved.Diamond, 0, 49);
        var before = Saved;
        Assert.Equal("Not enough diamonds for a roll.", Client.Post("event/cfgfinesister").Refusal.Desc);
        Assert.Equal((before.Diamond, 0), (Saved.Diamond, Saved.Event.CnfFineSister));

        Client.Post("gm", "action=diamond&value=1000");
        Assert.DoesNotContain(MsgId.ACK_ERROR, Client.Post("event/cfgfinesister").Ids);
        Assert.Equal(1, Saved.Event.CnfFineSister);

        // Past the round's three days the lever is closed.
        Clock.Seconds += 72 * 3600;
        var diamonds = Saved.Diamond;
        Assert.Equal("The event is not running now.", Client.Post("event/cfgfinesister").Refusal.Desc);
        Assert.Equal((diamonds, 1), (Saved.Diamond, Saved.Event.CnfFineSister));
    }
}
