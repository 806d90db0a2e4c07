namespace Lanternfall.Battle;

/// <summary>Computes battles, one at a time, on the thread that asked for it.</summary>
public interface IBattleHost
{
    /// <summary>Must come before everything else.</summary>
    void Init(InitData initData);

    /// <summary>Null unless this is a client host with <see cref="InitData.debug"/> set.</summary>
    BattleHostDebuger? GetBattleHostDebuger();

    /// <summary>Null before <see cref="Init"/>.</summary>
    BattleHostHelper? GetBattleHostHelper();

    /// <summary>Replaces this thread's battle, unless the input is refused.</summary>
    BattleStartInfo StartBattle(InputData inputData);

    /// <summary>Asks for a skill out of turn. Ignored in an automatic battle.</summary>
    void ManualFireSkill(int roleIndex, int skillIndex);
    void ManualCallAnimal();
    void SwitchAutoBattle(bool autoBattle);

    /// <summary>The next step in which something happens, or null once the battle is over.</summary>
    OutStepData? GetNextOutStep();

    /// <summary>Always empty: steps are handed out one by one and not kept.</summary>
    OutData GetBattleData();

    /// <summary>The inputs that a client host recorded in a battle against monsters; otherwise null.</summary>
    Queue<ManualInputData>? GetManualQueue();

    /// <summary>The recorded step in which the player's god animal entered, or 0.</summary>
    int GetCallAnimalStep();

    /// <summary>Computes a whole battle. It replaces a battle that is being stepped on this thread.</summary>
    BattleResult GetBattleResult(InputData inputData);

    /// <summary>Always null; see <see cref="GetManualQueue"/>.</summary>
    Queue<ManualInputData>? GetManualQuue();
}

public sealed class BattleStartInfo
{
    public bool canStart = true;

    /// <summary>For each occupied station, whether its role is on the field.</summary>
    public Dictionary<int, bool> infos = [];
}

/// <summary>Builds the monsters of an <see cref="InputData"/>.</summary>
public interface BattleHostHelper
{
    /// <summary>The monsters of one group for each wave, by input key. The next call reuses the dictionary.</summary>
    /// <param name="banches">One monster group for each wave, in wave order.</param>
    /// <param name="targetfpbuff">Extra health and attack, in ten-thousandths.</param>
    Dictionary<int, RoleData> GetBanchesMoster(List<int> banches, int targetfpbuff);

    /// <summary>The monster that a boss of the waves last built can summon.</summary>
    RoleData? GetPveCallMonster();
}

/// <summary>Lets a developer's tool change the running battle.</summary>
public interface BattleHostDebuger
{
    void ChangePropertity(int roleIndex, RoleProperty roleProperty, long deita);

    /// <returns>Always 0.</returns>
    int AddBuff(int roleIndex, int buffid);
    bool RemoveBuff(int roleIndex, int buffUid);
}
