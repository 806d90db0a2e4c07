namespace Lanternfall.Rules.Messages;

/// <summary>What <see cref="ReqURL.ITEM_EXCHANGE"/> buys with diamonds.</summary>
public enum ExchangeType
{
    Coins = 1,
    Stamina = 2,
    SkillPoints = 3,
}
