namespace Lanternfall.Server;

// What the shared mechanisms raise. A feature declares its own happenings in its own folder.

/// <summary>A new account has its first cards and coins. Features set up their share of the player.</summary>
internal sealed record AccountCreated;

/// <summary>A request begins, or a login. The moment to deliver whatever has fallen due since the last one.</summary>
internal sealed record PlayerArrived;

/// <summary>
/// A request has done its work, and its reply is about to go. The moment to settle what the request as a whole leaves
/// to follow, and to tell the client so in the same reply.
/// </summary>
internal sealed record RequestDone;

/// <summary>
/// The daily reset, with the player's first request of a day, the first day included. It is the only one: a feature
/// zeroes its daily counters here, and reads <see cref="Call.Now"/> for anything else that depends on the time.
/// </summary>
internal sealed record DayBegan;

/// <summary>The player's record is about to be sent whole.</summary>
/// <param name="SessionBeforeEnded">The last request of the session before this login, or 0 for the first login.</param>
internal sealed record LoggedIn(long SessionBeforeEnded);

/// <summary>
/// The request changed the player's game, and it is being written. A listener keeps a copy of what other players read of
/// it, such as a ranking, so that they need not read every game. It must not change the game.
/// </summary>
internal sealed record GameWritten;

internal sealed record CurrencyGained(Currency Currency, int Amount);

internal sealed record CurrencySpent(Currency Currency, int Amount);

/// <summary>Items, equipment or artifacts, by the id of their item row.</summary>
internal sealed record ItemGained(int ItemId, int Count);

internal sealed record ItemSpent(int ItemId, int Count);

internal sealed record CardGained(Card Card);

/// <summary>A card's level, rank, skills or gear have changed.</summary>
internal sealed record CardChanged(Card Card);

internal sealed record TeamLevelRose(int OldLevel, int NewLevel);

/// <summary>Team experience that the top level could not hold.</summary>
internal sealed record TeamExpBeyondTop(int Exp);

/// <summary>The GM word "hourly": whatever is paid or restocked by the hour falls due now.</summary>
internal sealed record HoursMadeDue;

/// <summary>A store payment was credited: the product, and the diamonds that it paid, bonus included.</summary>
internal sealed record Recharged(int Product, int Diamonds);

/// <summary>The player's highest power ever has risen.</summary>
internal sealed record PowerRose(int OldPower, int NewPower);
