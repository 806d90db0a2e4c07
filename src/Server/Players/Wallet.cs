namespace Lanternfall.Server;

/// <summary>Every gain and spend of a currency passes here, which sends its update and tells the listeners.</summary>
public sealed class Wallet(PlayerCall call)
{
    /// <summary>Some readers take a balance as a 32-bit number.</summary>
    public const int Limit = 2_000_000_000;

    public int Balance(Currency currency)
    {
        currency.CatchUp?.Invoke(call);
        return (int)currency.Read(call.Player);
    }

    public void Gain(Currency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        int gain = Math.Min(amount, Limit - Balance(currency));
        if (gain <= 0)
            return;

        if (currency == Currency.Arena)
            call.Player.Arena.AddValue = gain;
        Change(currency, gain);
        call.Raise(new CurrencyGained(currency, gain));
    }

    /// <summary>Refuses the request if the player has too little.</summary>
    public void Spend(Currency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Refuse.If(Balance(currency) < amount, $"Not enough {currency.Name}.", currency.Shortage);
        if (amount == 0)
            return;

        Change(currency, -amount);
        call.Raise(new CurrencySpent(currency, amount));
    }

    /// <summary>Sends the balance as it stands. A reward pop-up does not show it as a gain.</summary>
    public void Report(Currency currency) => Change(currency, 0);

    private void Change(Currency currency, int change)
    {
        currency.Write(call.Player, Balance(currency) + change);
        call.Send(currency.Message, currency.Report(call.Player, change));
    }
}
