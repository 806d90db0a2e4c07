namespace Lanternfall.Client;

/// <summary>Hero, foe, or the god animal of either side.</summary>
public enum RoleType
{
    None,
    Card,
    Monster,
    CardAnimal,
    MonsterAniaml,
}

[Flags]
public enum RoleMask
{
    None = 0,
    ShowBuffEffect = 1,

    /// <summary>The player has asked for the role's big skill, and it waits for its turn.</summary>
    BigSkillInQueue = 2,
    ModelVisible = 4,
}

public enum RoleStatusChangeType
{
    Add = 1,
    Remove = 2,
}
