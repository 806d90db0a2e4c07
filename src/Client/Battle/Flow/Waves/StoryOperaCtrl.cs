namespace Lanternfall.Client;

/// <summary>
/// A scripted sequence at the start or the end of a wave, and the moves that its steps share. Each step waits on a
/// timer of its own; the tick checks them in the order of the steps.
/// </summary>
public abstract class StoryOperaCtrl(StoryOperaType type)
{
    private const float BirthEffectSeconds = 3;

    public StoryOperaType m_eType { get; } = type;

    public bool m_bIsEnd { get; private set; }

    protected static BattleClient Client => BattleClient.me;
    protected static BattleClientScene Scene => BattleClientScene.GetInstance();

    public virtual void OnUpdate() { }

    public bool IsEndStoryOpera() => m_bIsEnd;

    protected virtual void LeaveState()
    {
        StopHeroes();
        m_bIsEnd = true;
    }

    protected static void HideUi() => BattleClient.Hud.Hide();

    protected static void ShowUIBattle()
    {
        if (Client.IsTourney)
        {
            Game.Open(PanelID.BattleTourneyPanelClient);
            return;
        }
        BattleClient.Hud.Show();
        BattleClient.Hud.UpdateRoleIconsInit();
        ShowHp();
    }

    /// <summary>Binds every role of the battle to its health bar afresh, with its buff icons.</summary>
    protected static void ShowHp()
    {
        UIHpBar.ResetAll();
        foreach (var role in Client.AllRoles)
        {
            UIHpBar.SetRole(role);
            UIHpBar.SetRoleBuffs(role);
        }
    }

    /// <summary>The heroes run in to their places, or on from them.</summary>
    protected static void RoleMove(float fDuation, bool bIsStart)
    {
        // A fallen hero is asked to run too, but plays no clip while dead; it rides the anchor as it lies.
        foreach (var hero in Client.Heroes)
        {
            hero.AddPlayAnim(ParameterDef.ANIM_RUN, fDuation, 0);
            RoleReset.Begin(hero, 0, false, 1);
        }
        var (from, to) = bIsStart ? (Scene.trsBeginPos, Scene.trsRolePos) : (Scene.trsRolePos, Scene.trsEndPos);
        LerpTransform.Begin(Scene.objRoleDefinePos, from, to, fDuation, 0, true);
    }

    protected static ClientRole? RoleAt(Stations station) => Client.roles.ElementAtOrDefault((int)station);

    protected static Vector3 PlaceOf(Stations station) => Scene.GetRoleTransform(station)?.Position ?? default;

    /// <param name="isResetPose">Settles the role's pose as it sets off.</param>
    protected static void RunTo(ClientRole role, Vector3 from, Vector3 to, float seconds, bool isResetPose = true)
    {
        role.AddPlayAnim(ParameterDef.ANIM_RUN, seconds, 0);
        if (isResetPose)
            RoleReset.Begin(role, 0, false, 1);
        role.model.Position = from;
        role.model.MoveTo(to, seconds);
    }

    protected static void RolesRotate(float fAngle)
    {
        foreach (var hero in Client.Heroes)
            hero.model.LocalEuler = new(0, fAngle, 0);
    }

    /// <summary>Takes the heroes' anchor off its glide, if it is still on one.</summary>
    protected static void StopHeroes() => Scene.objRoleDefinePos.Get<LerpTransform>()?.RemoveNow();

    protected static void MonsterEffectOccur()
    {
        foreach (var enemy in Client.Enemies.Where(enemy => enemy.isInBattle))
            Client.m_EffectManager.PlayEffect(
                BattlePreloading.BirthEffect,
                enemy.model.Position,
                Quaternion.Identity,
                BirthEffectSeconds,
                ResourcePathDefine.BufferEffectPath
            );
    }

    protected static void MosterOccur()
    {
        foreach (var enemy in Client.Enemies)
        {
            if (enemy.isInBattle)
                enemy.SetMask(RoleMask.ModelVisible);
            else
                enemy.ClearMask(RoleMask.ModelVisible);
            if (enemy is { isInBattle: true, data.IsBoss: true })
                Scene.SetMonsterEffectVisable(enemy.statioin, true);
        }
        if (Client.banch > 1)
            Client.ProcessBanchReserveOutDatas();
    }

    /// <summary>Sets up the next wave behind the black screen, and ends the sequence.</summary>
    protected void SwitchState()
    {
        Client.LeaveBattleShutDown();
        UIMask.GetInstance().HideMask(1, 0, null);
        Scene.InitBattleScene(Client.battleType);
        Client.InitForBattleWhenLoadSceneOver();
        BattleClientSystem.GetInstance?.InitBattleConfigAndUI(isFirstWave: false);
        m_bIsEnd = true;
    }
}
