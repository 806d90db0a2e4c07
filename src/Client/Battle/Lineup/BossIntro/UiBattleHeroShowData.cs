namespace Lanternfall.Client;

/// <summary>The boss that is introduced before a wave, until its stage is first cleared.</summary>
public sealed class UiBattleHeroShowData
{
    private const int GroupsToAStage = 10;

    private int showCardid;
    private Vector3 heroVec;

    /// <summary>Runs when the player closes the introduction.</summary>
    public Action? m_action { get; private set; }

    /// <summary>Whether a wave has a boss to introduce. If so, that boss is the one to show.</summary>
    public bool IsShowHero(int monsterGroupId)
    {
        if (
            Table<MonsterGroupData>.me.GetById(monsterGroupId) is not { BossShow: not 0 } group
            || UserData.Player.HasCleared(monsterGroupId / GroupsToAStage)
        )
            return false;
        showCardid = group.BossShow;
        return true;
    }

    public int getShowCardid() => showCardid;

    public void setCardId(int id) => showCardid = id;

    /// <summary>Where the lock-on marker goes, in the world of the interface's camera.</summary>
    public Vector3 getVector() => heroVec;

    public void setHeroVec(float x, float y, float z) => heroVec = new(x, y, z);

    public void SetAction(Action? action) => m_action = action;
}

public static partial class DataManager
{
    public static UiBattleHeroShowData getBattleHeroShowData() => Model<UiBattleHeroShowData>();
}
