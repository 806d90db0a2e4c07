namespace Lanternfall.Battle;

/// <summary>The limits and amounts that the rules of a battle turn on.</summary>
public static class BattleParameters
{
    public const int MAX_EXEC_COUNT = 10000;
    public const int MAX_STEP_COUNT = 1000;

    /// <summary>A battle ends as this round begins, so one round fewer is fought.</summary>
    public const int MAX_ROUND_IN_BATTLE = 20;
    public const int MAX_ROUND_IN_TRIANBATTLE = 10;
    public const int MAX_ROUND_IN_LABOURBATTLE = 6;
    public const int MAX_ROUND_IN_WORLDBOSSBATTLE = 10;
    public const int TIRED_ONE_ROUND_IN_BATTLE = 8;
    public const int TIRED_TWO_ROUND_IN_BATTLE = 12;
    public const int TIRED_THREE_ROUND_IN_BATTLE = 16;
    public const int TIRED_TWO_ROUND_IN_BATTLE_TOURNEY = 6;
    public const int TIRED_THREE_ROUND_IN_BATTLE_TOURNEY = 8;
    public const int ROUND_NUM_ANIMAL_IN_BATTLE = 2;
    public const int ENERGY_FOR_ANIMAL_TO_BATTLE = 6000;
    public const int ENEGRY_INCREASE_FOR_SMALL = 1500;
    public const int ENEGRY_INCREASE_FOR_LARGE = 3000;
    public const long OCCPATION_ADD_FACTOR = 1500;
    public const long KILL_REWARD_VALUE = 300;

    /// <summary>A duel ends as this round begins.</summary>
    public const int TOURNEY_MAX_ROUND = 10;

    /// <summary>100 %. Chances and ratios are counted in ten-thousandths.</summary>
    public const int Whole = 10000;

    /// <summary>The resolution of every time in a battle.</summary>
    public const int TimeUnitsPerSecond = 10000;

    /// <summary>Every round has this many buff ticks, however few roles take a turn in it.</summary>
    public const int BuffTicksPerRound = 18;
}
