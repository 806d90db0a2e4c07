using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

// What the player can steer. Skills and the auto switch go to the simulation; the speed never reaches it.
public sealed partial class BattleClient
{
    private const int SmallSkill = 1;

    /// <summary>The time scale at which sounds have their own pitch.</summary>
    public const float NaturalPitchScale = 1.2f;

    private static readonly float[] accelerateArray =
    [
        TIME_SCALE_FOR_ONE_SPEED,
        TIME_SCALE_FOR_TWO_SPEED,
        TIME_SCALE_FOR_THREE_SPEED,
    ];

    private static readonly float[] RoleIdleaccelerateArray =
    [
        TIME_SCALE_FOR_ONE_SPEED_FOR_ROLEIDLE,
        TIME_SCALE_FOR_TWO_SPEED_FOR_ROLEIDLE,
        TIME_SCALE_FOR_THREE_SPEED_FOR_ROLEIDLE,
    ];

    private bool m_bIsAutoBattle;

    public bool isValidOnInput { get; private set; } = true;
    public BattleAccelerate currentAccelerate { get; private set; }
    public BattlePlayPause playpause { get; private set; }

    /// <summary>The factor by which a skill slows or hurries time.</summary>
    public float timescale { get; private set; }

    public bool IsAutoBattle
    {
        get => m_bIsAutoBattle;
        set
        {
            m_bIsAutoBattle = value;
            HostSwitchAutoBattle();
        }
    }

    /// <summary>Hands the auto flag to the simulation, which keeps the always-auto battles on auto whatever it hears.</summary>
    public void HostSwitchAutoBattle()
    {
        Debuger.Log("HostSwitchAutoBattle:" + m_bIsAutoBattle);
        if (!IsFakeBattle())
            Host.SwitchAutoBattle(m_bIsAutoBattle);
    }

    /// <summary>How much faster than real time the chosen speed runs.</summary>
    public float SpeedFactor => accelerateArray[(int)currentAccelerate];

    public bool CanClickAuto => IsTourney || !IsHostCheckBattleType();

    public bool CanReceiveInput() => currentState is BattleState_StepStart or BattleState_StepOver;

    /// <summary>Whether a skill may be asked for now. The skill with which a god enters needs no energy and no turn.</summary>
    public bool OnInput(int iRoleIdx, int iSkillIdx, bool isAnimalFristSkill = false)
    {
        if (!isValidOnInput || !(CanReceiveInput() || isAnimalFristSkill) || roles[iRoleIdx] is not { } role)
            return false;
        return iSkillIdx == SmallSkill ? role.CanUseSmallSkill() : role.CanUseBigSkill() || isAnimalFristSkill;
    }

    public void ManualFireSkill(int iRoleIndex, int iSkillIndex)
    {
        Debuger.Log($"ManualFireSkill:iRoleIndex({iRoleIndex}),iSkillIndex({iSkillIndex})");
        Host.ManualFireSkill(iRoleIndex, iSkillIndex);
    }

    public void ManualCallAnimal()
    {
        Debuger.Log("ManualCallAnimal:");
        if (!IsFakeBattle())
            Host.ManualCallAnimal();
    }

    public void SetAccelerate(BattleAccelerate accelerate)
    {
        currentAccelerate = accelerate;
        ApplyTimeScale();

        // Roles that stand still breathe at the same pace at every speed.
        var idleSpeed = RoleIdleaccelerateArray[(int)accelerate] / SpeedFactor;
        BattleEvent_RoleAnimationSpeed calm = new(ParameterDef.ANIM_IDLE, idleSpeed);
        foreach (var role in AllRoles)
            role.updateRoleAnim.onEvent(calm);
        ApplyPitch();
    }

    public void SetPlayPause(BattlePlayPause playpause)
    {
        this.playpause = playpause;
        ApplyTimeScale();
        ApplyPitch();
    }

    public void SetTimeScale(float timescale)
    {
        this.timescale = timescale;
        ApplyTimeScale();
    }

    private static void ApplyPitch() => AudioManager.me.SetPitch(Clock.Scale / NaturalPitchScale);

    // A prompt or a skill that ends after the battle must not carry its speed into the menus.
    private void ApplyTimeScale() => Clock.Scale = isExitBattle ? 1 : timescale * SpeedFactor * (int)playpause;
}
