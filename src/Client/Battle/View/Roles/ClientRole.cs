namespace Lanternfall.Client;

/// <summary>One role of the simulation as the player sees it. It computes nothing: every number comes from a record.</summary>
public sealed partial class ClientRole
{
    private const float ShortestDeathDelay = 0.0001f;

    private readonly TimePoint timeToDeath = new();
    private readonly RoleBuffExecute buffExecute;
    private readonly RoleExpressionLogic expressionRoleLogic;
    private readonly UpdateRoleState updateRoleStateEffect;
    private readonly UpdateRoleColor updateRoleColor;
    private readonly UpdateRoleVisible updateRoleVisible;
    private readonly UpdateRolePropertity updateRoleProertity;

    public ClientRole(RoleData data, Stations statioins, RoleType type, bool bIsInBattle)
    {
        Debuger.Log(
            $"Role:ID({data.Id}),SkillScript({data.SkillScript[0]}),statioins({statioins}),Level({data.Level}),"
                + $"bIsInBattle({bIsInBattle}),MaxHp({data.MaxHp})"
        );
        (this.data, originaldata) = (data.Copy(), data.Copy());
        (this.type, statioin, isInBattle) = (type, statioins, bIsInBattle);
        expGroupSet = new(this, data.SkillScript[0]);
        InitAllSkill();

        buffExecute = new(this);
        updateRoleAnim = new(this);
        updateRoleStateEffect = new(this);
        updateRoleVisible = new(this);
        updateRoleColor = new(this);
        updateRoleProertity = new(this);
        expressionRoleLogic = new(this);
        updateRoleShader = new(this);
    }

    /// <summary>The record as it was when the role was made.</summary>
    public RoleData originaldata { get; }
    public RoleData data { get; }
    public RoleType type { get; }
    public Stations statioin { get; }
    public int roleIndex => (int)statioin;
    public bool IsEnemy => roleIndex >= ClientCamp.HelpCount;
    public bool IsGodAnimal => type is RoleType.CardAnimal or RoleType.MonsterAniaml;
    public bool IsExpeditionBoss => data.Id is (>= 39801 and <= 39806) or (>= 39901 and <= 39906);
    public ClientCamp? camp { get; set; }
    public ClientCamp? foeCamp { get; set; }

    public UpdateRoleAnimation updateRoleAnim { get; }
    public UpdateRoleShader updateRoleShader { get; }

    /// <summary>The items that fall as boxes when it dies.</summary>
    public List<int> dropItems { get; } = [];

    /// <summary>The health from which its next losses drop coins or experience.</summary>
    public float bedamageValue { get; set; }

    /// <summary>The coins or experience that it is worth in a battle judged by damage.</summary>
    public int bedamageExpCoinValue { get; set; }

    public RoleMask mask { get; private set; } = RoleMask.ShowBuffEffect | RoleMask.ModelVisible;
    public bool isInBattle { get; private set; }
    public bool hasDeath { get; private set; }
    public bool isAlive => !hasDeath;
    public bool isRemoved { get; set; }
    public bool isHadInBattle { get; set; }

    /// <summary>The simulation has named it the boss whose health the battle's top bar shows.</summary>
    public bool isSpecialBoss { get; private set; }

    /// <summary>Its death is played by its script, and not by the usual clip.</summary>
    public bool isHaveDeathSkill { get; private set; }

    private static BattleClient Battle => BattleClient.me;
    private static bool IsTourney => Battle.IsTourney;
    private static UIBattleXClient Hud => BattleClient.Hud;

    /// <summary>Whether the scene stages this role's death as the flight of its dragon.</summary>
    private bool FliesOffAtDeath => IsExpeditionBoss || data.Id == 9199;

    /// <summary>Whether it goes without a bar over its head, judged by its id and the mode.</summary>
    public bool IsSpecialBoss() =>
        (data.Id is >= 30000 and <= 39999 && data.Id % 1000 > 40)
        || (Battle.battleType == BattleType.BattleType_WorldBoss && IsEnemy);

    public bool TestMask(RoleMask bits) => (mask & bits) != 0;

    public void SetMask(RoleMask bits) => ChangeMask(mask | bits, bits, GainLose.Gain);

    public void ClearMask(RoleMask bits) => ChangeMask(mask & ~bits, bits, GainLose.Lose);

    /// <summary>Brings it into the battle, or takes it out.</summary>
    public void SetEnable(bool enable)
    {
        isInBattle = enable;
        BattleEvent evt = new(enable ? BattleEventType.RoleEnable : BattleEventType.RoleDisable);
        updateRoleVisible.onEvent(evt);
        updateRoleStateEffect.onEvent(evt);
    }

    public void Ticker()
    {
        if (realmodel.Exists())
        {
            updateRoleColor.OnUpdate();
            updateRoleAnim.OnUpdate();
        }
        if (timeToDeath.Try())
            Death();
    }

    public void ReadyToDeath(float deathDelay)
    {
        if (deathDelay <= ShortestDeathDelay)
            Death();
        else
            timeToDeath.Reset(deathDelay);
    }

    /// <summary>Kills it at once, for a battle that is skipped or lost.</summary>
    public void ExpdBattleToDeath()
    {
        data.Hp = data.Mp = 0;
        Death();
    }

    public void Death()
    {
        if (hasDeath)
            return;
        Debuger.Log($"Death:roleIndex({roleIndex}),Role({data.Name})");
        hasDeath = true;
        if (FliesOffAtDeath)
        {
            FlyOff();
            return;
        }

        BattleEvent_Role evt = new(BattleEventType.RoleDeath, this);
        updateRoleAnim.onEvent(evt);
        expressionRoleLogic.onEvent(evt);
        updateRoleVisible.onEvent(evt);
        if (!IsTourney)
            Hud.onEvent(evt);
        BattleDropManager.GetInstance()?.onEvent(evt);
    }

    private void FlyOff()
    {
        const float FlightSeconds = 10;
        Fog.Enabled = false;
        BattleClientScene.GetInstance().MoveCamera();
        BattleClientScene.GetInstance().MoveDragon(this);
        Battle.stateTimer += FlightSeconds;
    }

    private void ChangeMask(RoleMask result, RoleMask changed, GainLose gainlose)
    {
        mask = result;
        BattleEvent_RoleMaskChanged evt = new(this, changed, gainlose);
        expressionRoleLogic.onEvent(evt);
        updateRoleStateEffect.onEvent(evt);
        updateRoleVisible.onEvent(evt);
    }
}
