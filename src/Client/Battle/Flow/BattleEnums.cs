namespace Lanternfall.Client;

/// <summary>Whether the heroes or a god hold the stage.</summary>
public enum BattleModeType
{
    NormalBattle = 0,
    GodAnimalBattle = 1,
}

public enum BattleAccelerate
{
    BattleAccelerate_Normal = 0,
    BattleAccelerate_Double = 1,
    BattleAccelerate_Triple = 2,
}

/// <summary>Its value is a factor of the time scale.</summary>
public enum BattlePlayPause
{
    Pause = 0,
    Play = 1,
}

public enum BattleCameraType
{
    CameraMain = 1,
    CameraSecond = 2,
}

/// <summary>How a battle ended.</summary>
public enum BattleResultType
{
    BattleSucceed = 0,
    BattleFailed = 1,

    /// <summary>The player left halfway.</summary>
    BattleBreak = 2,

    /// <summary>The player asked for the server's result without watching the rest.</summary>
    BattleSkip = 3,
}
