/*
 * Greets a new account with a letter whose gifts wait to be claimed through Mailbox. Mailbox files
 * the currencies by their type, so their id stays 0; only the tea needs its item id.
 */
namespace Lanternfall.Server;

internal static class WelcomeLetter
{
    private const int EmberTea = 2001;

    [Listener]
    private static void Send(PlayerCall call, AccountCreated _) =>
        call.SendLetter(
            "Welcome to the harbour, keeper",
            "The great lamps are dark and we are very glad you came. The town passed a hat round for you: "
                + "spend it on your heroes, and drink the tea while it is hot.",
            new Reward(RewardType.Diamond, 0, 200),
            new Reward(RewardType.Coin, 0, 10_000),
            new Reward(RewardType.Item, EmberTea, 5)
        );
}
