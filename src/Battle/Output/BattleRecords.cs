namespace Lanternfall.Battle;

/// <summary>The last record of a battle.</summary>
public sealed class OutBattleResult() : OutBase(OutType.OutBattleResult)
{
    public BattleResult result = new();
}

/// <summary>A boss announces a coming strike.</summary>
public sealed class OutShowDanger() : OutBase(OutType.OutShowDanger);

/// <summary>A summoned monster is sacrificed by its boss.</summary>
public sealed class OutSacrifice() : OutBase(OutType.OutSacrifice);

/// <summary>The role is a boss with a script of its own.</summary>
public sealed class OutSpeciallBoss() : OutBase(OutType.OutSpeciallBoss);

public sealed class OutBattleMessage(SpecialMessageType messageType) : OutBase(OutType.OutSpecialMessage)
{
    public SpecialMessageType messageType = messageType;
}

/// <summary>Fatigue rose, so every loss of health is larger from now on.</summary>
public sealed class OutBattleTired(BattleTiredLevel tiredlevel) : OutBase(OutType.OutBattleTired)
{
    public BattleTiredLevel tiredlevel = tiredlevel;
}

public enum SpecialMessageType
{
    None = 0,

    /// <summary>The role shrugged off a control effect.</summary>
    MianKongTrigger = 1,
}

public enum BattleTiredLevel
{
    None = 0,
    TiredLevelOne = 1,
    TiredLevelTwo = 2,
    TiredLevelThree = 3,
}
