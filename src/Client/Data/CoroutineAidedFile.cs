namespace Lanternfall.Client;

/// <summary>
/// The background poller. While a player is logged in, it advances the server's clock, keeps the session alive, and
/// asks for stamina and skill points when they are due. It sends quietly, so the player never waits for it.
/// </summary>
public sealed class CoroutineAidedFile : Behaviour
{
    private const float KeepAliveSeconds = 60;
    private const float RetrySeconds = 15;

    /// <summary>The real time at which the clock last advanced, and the fraction of a second that it still owes.</summary>
    private double _time;
    private double fFixTime;

    // A request is under way, or has failed a moment ago.
    private bool mVigourAdding;
    private bool mSkillPointAdding;

    private static Player Player => UserData.Player;

    private static bool IsStaminaDue =>
        ServerTime.Now - Player.Vigour.LastReTime >= RecoveryRules.StaminaSeconds
        && Player.Vigour.Value < Player.Vigour.MaxValue;

    private static bool IsSkillPointDue =>
        ServerTime.Now - Player.SkillPoint.LastReTime >= RecoveryRules.SkillPointSeconds(Player.Vip)
        && Player.SkillPoint.Value < RecoveryRules.SkillPointCap(Player.Vip);

    protected override void OnFrame()
    {
        if (!GameData.Ins.IsStartGame)
            return;

        AdvanceClock();
        KeepAlive();
        if (!mVigourAdding && IsStaminaDue)
        {
            mVigourAdding = true;
            HttpMgr.SendMsg(ReqURL.VIGOUR_RECOVER, OnRecoverHandle, RetryStamina, quiet: true);
        }
        if (!mSkillPointAdding && IsSkillPointDue)
        {
            mSkillPointAdding = true;
            HttpMgr.SendMsg(ReqURL.SKILLPOINT_RECOVER, OnRecoverSkillPointHandle, RetrySkillPoints, quiet: true);
        }
        if (GuideManager.me.m_curStep != 0)
            DataManager.getTvData().showNotice();
    }

    /// <summary>
    /// Moves the server's clock on by the engine's real time, in whole seconds: the fractions that one step drops are
    /// carried into a later one. Each keep-alive reply sets it to the server's time again.
    /// </summary>
    private void AdvanceClock()
    {
        var now = Clock.ExactRealTime;
        if (GameData.Ins.IsFirstLogin)
            (GameData.Ins.IsFirstLogin, _time) = (false, now);
        if (now - _time < 1)
            return;
        var elapsed = now - _time;
        var whole = (long)elapsed;
        fFixTime += elapsed - whole;
        var carry = (long)fFixTime;
        fFixTime -= carry;
        ServerTime.me.serverTime += whole + carry;
        _time = now;
    }

    private static void KeepAlive()
    {
        if (Clock.ExactRealTime - GameData.Ins.PreTime < KeepAliveSeconds)
            return;
        GameData.Ins.PreTime = Clock.ExactRealTime;
        HttpMgr.SendMsg(ReqURL.IDLE_TIME, IdleHandle, quiet: true);
    }

    private static void IdleHandle(List<MsgData> reply)
    {
        if (reply.Read<Idle>(MsgId.ACK_IDLE_TIME) is { } idle)
            ServerTime.me.serverTime = idle.Id;
    }

    // A point that is still due was not granted. Asking again in every frame would flood the queue.
    private void OnRecoverHandle(List<MsgData> reply)
    {
        if (reply.Read<VigourChange>(MsgId.ACK_VIGOUR) is { } change)
            Debuger.Log($"vigour = {change.Changed}");
        mVigourAdding = IsStaminaDue;
        if (mVigourAdding)
            RetryStamina();
    }

    private void OnRecoverSkillPointHandle(List<MsgData> reply)
    {
        mSkillPointAdding = IsSkillPointDue;
        if (mSkillPointAdding)
            RetrySkillPoints();
        PanelManage.Visible<UiCard>()?.UpdateSkillPointFromServer();
    }

    private void RetryStamina() => After(RetrySeconds, () => mVigourAdding = false);

    private void RetrySkillPoints() => After(RetrySeconds, () => mSkillPointAdding = false);
}
