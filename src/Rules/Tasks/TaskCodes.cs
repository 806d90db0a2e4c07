namespace Lanternfall.Rules;

/// <summary>The values of a task's <c>Type</c>.</summary>
public enum TaskKind
{
    /// <summary>The main line.</summary>
    CommonQuest = 1,
    DailyQuest = 2,
}

/// <summary>In the order in which tasks are listed.</summary>
public enum TaskState
{
    Finished = 1,
    InProgress = 2,
    Unavailable = 3,
}

/// <summary>The values of a task's <c>QuestType</c>. The server counts those without a name too.</summary>
public enum TaskGoal
{
    BeOnTime = 1,
    Free = 2,

    // Counted by the server.
    ClearStage = 3,
    WinStages = 4,
    WinEliteStages = 5,
    Summons = 6,
    RaiseSkills = 7,
    ExchangeCoins = 8,
    ArenaDuels = 9,
    BuyStamina = 10,
    Enhance = 11,
    ShopPurchases = 12,
    SendBoats = 33,

    // Read from the player's state.
    Heroes = 15,
    TeamLevel = 16,
    HeroLevel = 17,
    HeroStars = 18,
    HeroQuality = 19,
    Combos = 21,
    Never = 22,
    Power = 29,
    HeroesWithStars = 30,
    HeroesOfLevel = 31,
    HeroesOfQuality = 32,
}
