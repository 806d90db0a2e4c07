/*
 * Describes a currency as data: two delegates that read and write one number in the player's
 * record, with the message, refusal id, report builder and optional regrowth step that go with it.
 * The static instances hold no balance, so one instance serves every player and the amount lives
 * only in the Player passed in. Code that holds a CurrencyType gets its instance from Of, while
 * other code names the field directly. Checking the balance, running CatchUp, writing and
 * reporting are separate steps left to the caller.
 */
namespace Lanternfall.Server;

/// <summary>Something that is counted, gained and spent: where the player's record holds it, and which message reports it.</summary>
public sealed class Currency(string name, MsgId message, Func<Player, long> read, Action<Player, int> write)
{
    /// <summary>
    /// The initializer runs after the constructor and replaces the default refusal id; the other
    /// currencies keep Tip.
    /// </summary>
    public static readonly Currency Coin = new("coins", MsgId.ACK_COIN, p => p.Coin, (p, n) => p.Coin = n)
    {
        Shortage = RefusalId.NotEnoughCoins,
    };
    public static readonly Currency Diamond = new(
        "diamonds",
        MsgId.ACK_DIAMOND,
        p => p.Diamond,
        (p, n) => p.Diamond = n
    );
    public static readonly Currency Expedition = new(
        "expedition points",
        MsgId.ACK_EXPD_SCORE,
        p => p.ExpdScore,
        (p, n) => p.ExpdScore = n
    );
    /// <summary>
    /// The balance sits in a nested record, so Labour must exist before this is read or written.
    /// </summary>
    public static readonly Currency Guild = new(
        "guild coins",
        MsgId.ACK_LABOUR_COIN,
        p => p.Labour.Coin,
        (p, n) => p.Labour.Coin = n
    );
    public static readonly Currency Sea = new(
        "sea coins",
        MsgId.ACK_SEAWAY_COIN,
        p => p.Seaway.Coin,
        (p, n) => p.Seaway.Coin = n
    );
    public static readonly Currency Smelt = new(
        "smelting points",
        MsgId.ACK_SMELT_COIN,
        p => p.SmeltCoin,
        (p, n) => p.SmeltCoin = n
    );
    public static readonly Currency Vip = new(
        "VIP points",
        MsgId.ACK_VIP_COIN,
        p => p.VipCoin,
        (p, n) => p.VipCoin = n
    );
    public static readonly Currency Soul = new(
        "soul coins",
        MsgId.ACK_SOUL_COIN,
        p => p.SoulCoin,
        (p, n) => p.SoulCoin = n
    );
    public static readonly Currency Enchant = new(
        "enchant points",
        MsgId.ACK_ENCHANT_COIN,
        p => p.EnchantCoin,
        (p, n) => p.EnchantCoin = n
    );
    public static readonly Currency Tourney = new(
        "tourney coins",
        MsgId.ACK_TOURNEY_COIN,
        p => p.TourneyCoin,
        (p, n) => p.TourneyCoin = n
    );
    public static readonly Currency Tower = new(
        "tower coins",
        MsgId.ACK_TOWER_COIN,
        p => p.TowerCoin,
        (p, n) => p.TowerCoin = n
    );
    public static readonly Currency Glory = new(
        "glory coins",
        MsgId.ACK_GLORY_COIN,
        p => p.GloryCoin,
        (p, n) => p.GloryCoin = n
    );

    /// <summary>
    /// The default report has no room for AddValue, hence its own. Like the others it reads the
    /// record when called, so the write must come first: 50 points plus 10 then gives Value 60 and
    /// Changed 10.
    /// </summary>
    public static readonly Currency Arena = new(
        "arena points",
        MsgId.ACK_ARENA_SCORE,
        p => p.Arena.Value,
        (p, n) => p.Arena.Value = n
    )
    {
        Report = (p, change) =>
            new ArenaScore
            {
                Value = p.Arena.Value,
                Changed = change,
                AddValue = p.Arena.AddValue,
            },
    };

    /// <summary>
    /// Of has no case for stamina, so it is reached only through this field. The stored value lacks
    /// what has regrown until CatchUp runs.
    /// </summary>
    public static readonly Currency Stamina = new(
        "stamina",
        MsgId.ACK_VIGOUR,
        p => p.Vigour.Value,
        (p, n) => p.Vigour.Value = n
    )
    {
        Report = (p, change) => new VigourChange { Vigour = p.Vigour, Changed = change },
        CatchUp = Recovery.CatchUpStamina,
    };

    /// <summary>
    /// The change is dropped here: the message carries the new state alone.
    /// </summary>
    public static readonly Currency SkillPoints = new(
        "skill points",
        MsgId.ACK_SKILLPOINT,
        p => p.SkillPoint.Value,
        (p, n) => p.SkillPoint.Value = n
    )
    {
        Report = (p, _) => new SkillPointChange { SkillPoint = p.SkillPoint },
        CatchUp = Recovery.CatchUpSkillPoints,
    };

    /// <summary>As it stands in a sentence: "Not enough coins."</summary>
    public string Name => name;

    internal MsgId Message => message;
    internal RefusalId Shortage { get; private init; } = RefusalId.Tip;

    /// <summary>Makes the message's record from the player and the signed change.</summary>
    internal Func<Player, int, object> Report { get; private init; } =
        (p, change) => new Coin { Value = read(p), Changed = change };

    /// <summary>Adds what has grown back by itself.</summary>
    internal Action<PlayerCall>? CatchUp { get; private init; }

    /// <summary>
    /// Names differ between the two sides, as with QCTCoin and Tower, so match by case. A type
    /// without a case throws when asked for.
    /// </summary>
    public static Currency Of(CurrencyType type) =>
        type switch
        {
            CurrencyType.Coin => Coin,
            CurrencyType.Diamond => Diamond,
            CurrencyType.ArenaCoin => Arena,
            CurrencyType.YiJiCoin => Expedition,
            CurrencyType.LabourCoin => Guild,
            CurrencyType.SeawayCoin => Sea,
            CurrencyType.RongLianCoin => Smelt,
            CurrencyType.VipCoin => Vip,
            CurrencyType.SoulCoin => Soul,
            CurrencyType.TourneyCoin => Tourney,
            CurrencyType.QCTCoin => Tower,
            CurrencyType.GloryCoin => Glory,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a currency."),
        };

    /// <summary>
    /// Widened to long so that a sum with a gain need not wrap: 2147483647 + 1 stays 2147483648.
    /// The result must fit an int again before Write.
    /// </summary>
    internal Func<Player, long> Read { get; } = read;

    /// <summary>
    /// Takes the new total, not the change: spending 30 of 100 writes 70.
    /// </summary>
    internal void Write(Player player, int amount) => write(player, amount);
}
