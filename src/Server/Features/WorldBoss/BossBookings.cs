namespace Lanternfall.Server;

/// <summary>
/// A booking has a lineup fight the next window by itself. It is made away from the window, costs a deposit that a
/// cancel returns, and is fought at the first request of any account once that window has opened: every attempt of the
/// day, and with auto-buy as many bought ones as the account's diamonds pay for. Coins and drops come by letter.
/// </summary>
internal static class BossBookings
{
    private const int Deposit = 50;
    private const int DepositWithAutoBuy = 150;

    /// <summary>No booking from half an hour before the opening to ten minutes after the close.</summary>
    private const int ClosedBefore = 1800;

    private const int ClosedAfter = 600;

    private const string LetterTitle = "Your booked fight";

    [Route(ReqURL.WORLDBOSS_APOINTMENT)]
    private static void Book(PlayerCall call, bool autoBuy, int[] heros, int[] animals, int ba, int[] helps)
    {
        SystemUnlocks.Require(call.Player, BossWindows.Unlock, BossWindows.Name);
        var today = BossWindows.Today(call);
        Refuse.If(
            today.Open - ClosedBefore <= call.Now && call.Now < today.Close + ClosedAfter,
            "Bookings close half an hour before the boss comes out, and open again ten minutes after it leaves."
        );
        var keeper = BossKeeper.Of(call, today);
        Refuse.If(keeper.Booking is not null, "You have booked a fight already.");
        Refuse.If(
            call.Wallet.Balance(Currency.Diamond) < (autoBuy ? DepositWithAutoBuy : Deposit),
            autoBuy ? "Booking with auto-buy needs 150 diamonds." : "Booking needs 50 diamonds.",
            Currency.Diamond.Shortage
        );
        // The check panel stores no god with the booking: the first god of the lineup fights.
        var lineup = Lineups.Defence(call, heros, animals, ba, helps);
        call.Wallet.Spend(Currency.Diamond, Deposit);

        var next = BossWindows.Next(call);
        keeper.Booking = new(
            GameDay.Of(next.Open),
            new()
            {
                PID = call.Player.User.Pid,
                Nick = call.Player.User.Nick,
                Embattle = lineup,
                AutoBuy = autoBuy,
            }
        );
        BossBoard.Of(call).Bookings[call.Player.User.Pid] = keeper.Booking.Day;
        BossFights.SendRecord(call);
    }

    [Route(ReqURL.WORLDBOSS_APOINTMENT_CANCEL)]
    private static void Cancel(PlayerCall call)
    {
        var keeper = BossKeeper.Of(call, BossWindows.Today(call));
        Refuse.If(keeper.Booking is null, "You have no booking to cancel.");
        keeper.Booking = null;
        BossBoard.Of(call).Bookings.Remove(call.Player.User.Pid);
        call.Wallet.Gain(Currency.Diamond, Deposit);
        BossFights.SendRecord(call);
    }

    /// <summary>Fights every booking that has fallen due, in the order the bookings were made.</summary>
    public static void FightAll(PlayerCall call, BossWindows.Window window)
    {
        var board = BossBoard.Of(call);
        int day = GameDay.Of(window.Open);
        foreach (var (pid, _) in board.Bookings.Where(booking => booking.Value <= day).ToList())
        {
            board.Bookings.Remove(pid);
            if (AccountOf(call, pid) is { } account)
                account.FightBooking(call, window);
        }
    }

    /// <summary>An account's game: the caller's own, or another that this request opens.</summary>
    public static Account? AccountOf(PlayerCall call, long pid)
    {
        if (pid == call.Player.User.Pid)
            return new(call, IsCaller: true);
        return call.Saves.FindByPid(pid) is { } saved && call.TryOpen(saved) is { } other ? new(other, false) : null;
    }

    /// <summary>
    /// An account whose game a request changes. Only the caller hears of it in the reply; another account reads the
    /// change with its next look.
    /// </summary>
    public sealed record Account(PlayerCall Game, bool IsCaller)
    {
        public void Post(PlayerCall _, string title, string text, params IEnumerable<Reward> attached)
        {
            if (IsCaller)
                Game.SendLetter(title, text, attached);
            else
                Game.LeaveLetter(title, text, attached);
        }

        public void FightBooking(PlayerCall call, BossWindows.Window window)
        {
            var keeper = BossKeeper.Of(Game, window);
            if (keeper.Booking is not { } booking)
                return;
            keeper.Booking = null;
            var player = Game.Player;
            var self = BattleCards.Of(booking.Order.Embattle, player);
            if (self.Count == 0)
                return;

            int fights = keeper.LeftTimes;
            int diamonds = player.Diamond;
            while (booking.Order.AutoBuy && keeper.BuyTimes < BossFights.Purchases)
            {
                int price = BossFights.PriceOf(keeper.BuyTimes);
                if (diamonds < price)
                    break;
                diamonds -= price;
                keeper.BuyTimes++;
                fights++;
            }
            int spent = player.Diamond - diamonds;
            if (spent > 0)
            {
                if (IsCaller)
                    Game.Wallet.Spend(Currency.Diamond, spent);
                else
                    player.Diamond = diamonds;
            }
            keeper.LeftTimes = 0;

            ulong total = 0;
            int coins = 0;
            List<Reward> drops = [];
            for (int fight = 0; fight < fights; fight++)
            {
                var sides = BossFights.Sides(self, window.Boss, call.Random);
                ulong damage = BossFights.DamageOf(Game.Fight(sides));
                total += damage;
                coins += BossFights.CoinsFor(damage);
                drops.AddRange(BossFights.Drops(window.Boss, call.Random));
            }
            keeper.Damage += total;
            BossBoard.Add(call, window, player, total);
            Post(
                call,
                LetterTitle,
                FormattableString.Invariant(
                    $"Your booked lineup fought the boss {CountedWords.Counted(fights, "time", "times")} and dealt {total} damage. Here is what it brought back."
                ),
                [
                    new Reward(RewardType.Coin, 0, coins),
                    new Reward(RewardType.SoulCoin, 0, BossFights.SoulCoins * fights),
                    .. drops,
                ]
            );
        }
    }
}
