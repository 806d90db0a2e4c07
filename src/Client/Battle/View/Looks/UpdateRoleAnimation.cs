using static Lanternfall.Battle.BuffStatusType;
using static Lanternfall.Client.ParameterDef;

namespace Lanternfall.Client;

/// <summary>Chooses a role's clip: what a script or an event asks for, and otherwise a rest that suits its state.</summary>
public sealed class UpdateRoleAnimation
{
    private const float UsualFade = 0.3f;
    private const float DeathFade = 0.1f;

    private static readonly BuffStatusType[] Motionless = [Frozen, ShiHua];
    private static readonly BuffStatusType[] Dazed = [Stagger, Lifting, Shufu, JinGu, DingShen];

    private readonly ClientRole m_curRole;
    private readonly List<RolePlayAnimationNew> m_listRolePlayAnims;
    private ClipPlayer? mAnimation;

    public UpdateRoleAnimation(ClientRole role)
    {
        m_curRole = role;
        m_listRolePlayAnims = [];
        Init();
    }

    /// <summary>Whether clips cut in from their start, as those of a launch or a death skill must.</summary>
    public bool RestartsClips => m_curRole.IsAttackFlySkill() || m_curRole.isHaveDeathSkill;

    /// <summary>Takes the player of the body that the role wears, with no clip asked for.</summary>
    public void Init()
    {
        BindPlayer();
        m_listRolePlayAnims.Clear();
    }

    public void OnUpdate()
    {
        if (!m_curRole.isAlive)
            return;
        OnUpdateRolePlayAnims();
        if (!CanControlRolesAnimation())
            return;
        if (m_curRole.HasAnyBuffOf(Motionless))
            StopAll();
        else if (mAnimation is { Playing: null })
            CrossFade(m_curRole.HasAnyBuffOf(Dazed) ? ANIM_DEBUFF : ANIM_IDLE, UsualFade);
    }

    public void OnUpdateRolePlayAnims()
    {
        foreach (var request in m_listRolePlayAnims)
            request.OnUpdate();
        m_listRolePlayAnims.RemoveAll(static request => request.IsEnd);
    }

    /// <summary>No script's clip holds the role now, so its state may choose one.</summary>
    public bool CanControlRolesAnimation() => !m_listRolePlayAnims.Any(static request => request.IsControlling);

    /// <summary>Kept for the role's callers; there is nothing of its own to clear.</summary>
    public void ClearRolePalyAnimation() { }

    public void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case { type: BattleEventType.RoleDeath } when !m_curRole.isHaveDeathSkill:
                CrossFade(ANIM_DEATH, DeathFade);
                break;
            case { type: BattleEventType.RoleModelChanged }:
                BindPlayer();
                if (m_curRole.HasBuffOfType(BianShenQiShi))
                    CrossFade(ANIM_SPELL03, 0);
                break;
            case { type: BattleEventType.RoleBeDamage } when m_curRole.CanPlayHitAnimation:
                StopAll();
                AnimPlay(ANIM_BE_HIT);
                break;
            case BattleEvent_RoleAnimationSpeed change when m_curRole.CanPlayHitAnimation:
                BindPlayer();
                mAnimation?[change.aniName]?.Speed = change.aniSpeed;
                break;
        }
    }

    public void AddAnim(string strAnim, float fDuation, float fDelay) =>
        m_listRolePlayAnims.Add(new(m_curRole, strAnim, fDuation, fDelay));

    public void CrossFade(string strAnim, float fFadeLength)
    {
        if (mAnimation?.CrossFade(strAnim, fFadeLength) is true && strAnim is not (ANIM_IDLE or ANIM_RUN))
            Debuger.Log(
                $"UpdateRoleAnimation.CrossFade:roleIndex({m_curRole.roleIndex}),strAnim({strAnim}),fFadeLength({fFadeLength})_{Clock.Time}"
            );
    }

    /// <summary>Cuts to a clip. One that is playing goes on.</summary>
    public void AnimPlay(string strAnim) => mAnimation?.Play(strAnim);

    /// <summary>Keeps a clip going: starts it again whenever it has stopped.</summary>
    public void PlayLoopAnim(string strAnim)
    {
        if (mAnimation is { } player && !player.IsPlaying(strAnim))
            AnimPlay(strAnim);
    }

    public void PlayOnceAnim(string strAnim)
    {
        if (RestartsClips)
        {
            StopAnim(strAnim);
            AnimPlay(strAnim);
        }
        else if (mAnimation?[strAnim] is { } clip)
        {
            clip.Time = 0;
            CrossFade(strAnim, UsualFade);
        }
    }

    public void StopAnim(string strAnim) => mAnimation?.Stop(strAnim);

    public void StopAll() => mAnimation?.Stop();

    public bool IsExistAnim(string strAnim) => mAnimation?.Has(strAnim) ?? false;

    public float GetAnimLength(string strAnim)
    {
        if (mAnimation?.Has(strAnim) is false)
            Log.Warning($"Warning GetAnimLength:{strAnim}");
        return mAnimation?[strAnim]?.Length ?? 0;
    }

    /// <summary>How far the clip has played, while it plays.</summary>
    public float GetCurPlayAnimLength(string strAnim) =>
        mAnimation is { } player && player.IsPlaying(strAnim) ? player[strAnim]?.Time ?? 0 : 0;

    private void BindPlayer()
    {
        mAnimation = m_curRole.realmodel?.Get<ClipPlayer>();

        // A rest ends after each pass, so that the next is chosen afresh.
        mAnimation?[ANIM_IDLE]?.End = ClipEnd.Stop;
        mAnimation?[ANIM_DEBUFF]?.End = ClipEnd.Stop;
    }

    /// <summary>How long a death should wait for the clip that is playing.</summary>
    public float GetDelayTimeFromPlayAnim() =>
        mAnimation?[mAnimation.Playing ?? ""] switch
        {
            { Name: ANIM_DEATH_SKILL } clip => clip.Time,
            { Name: ANIM_BE_HIT } clip => Math.Max(0, clip.Length / 2 - clip.Time),
            _ => 0,
        };
}
