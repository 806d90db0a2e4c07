/*
 * Drives the tourney HUD as a chain of timed banners. InitBattleTourney prepares a battle, then
 * OnEventTourneyRoundOverStart stores how a duel ended and SetKO starts the first banner. From
 * there update() polls the timers, and the end of one banner starts the next: KO, winner, sweep,
 * or draw or time over, then sweep. When the sweep ends, the HUD returns, the next round is
 * announced and the heads are redrawn. The four side flags stored at the start are shared by the
 * whole chain, so they must stay unchanged until it ends.
 */
using Channel = Lanternfall.Client.AudioManager.ChannelName;

namespace Lanternfall.Client;

/// <summary>
/// The HUD of a tourney battle, fought one against one: both fighters' bars, both sides' heads with a cross on the
/// fallen, their buffs, the rounds left of the duel, and between duels the banners: a KO, a draw or time over, the
/// winner, a sweep across the screen and the next duel's number.
/// </summary>
[Panel(PanelID.BattleTourneyPanelClient, "UiTourney/UiTourneyBattle")]
public sealed class UIBattleTourneyClient : PanelBase
{
    public const float fKOTime = 2.001f;
    public const float fChaoShiTime = 3;
    public const float fPingJuTime = 3;
    public const float fRoundTime = 2.25f;
    public const float fGuoChangTime = 3;
    public const float fWinTime = 2.25f;

    private const int Fighters = 3;
    private const int BuffSlots = 5;
    /// <summary>
    /// Rival stations start here, so with six stations a side the rivals are read from 9 to 14 and
    /// the own side from 0 to 5.
    /// </summary>
    private const int RivalStations = 9;
    private const int Stations = 6;
    private const int SkippableLater = 699;
    private const int SkipFromVip = 4;
    /// <summary>
    /// The round must be greater than this, so the skip opens at round 6.
    /// </summary>
    private const int SkipAfterRound = 5;
    /// <summary>
    /// Tween durations are divided by this, so 0.5 makes a one-second tween last two seconds.
    /// </summary>
    private const float BannerSpeed = 0.5f;
    private const float TrailSeconds = 1;
    /// <summary>
    /// The KO chain runs fKOTime + fWinTime + fGuoChangTime = 2.001 + 2.25 + 3 = 7.251 seconds;
    /// this leaves 2.5 more, enough for the 2.25-second round banner. Change it together with those
    /// times.
    /// </summary>
    private const float ShowAfterKO = 9.751f;
    /// <summary>
    /// The draw and time-over chains have no winner banner: 3 + 3 = 6 seconds, plus the same 2.5
    /// for the round banner.
    /// </summary>
    private const float ShowAfterDraw = 8.5f;
    private const string Sounds = "Audios/ui_tourney/";

    public new readonly PanelID id = PanelID.BattleTourneyPanelClient;

    private readonly TimePoint timeKO = new();
    private readonly TimePoint timeChaoShi = new();
    private readonly TimePoint timePingJu = new();
    private readonly TimePoint timeRound = new();
    private readonly TimePoint timeGuoChang = new();
    private readonly TimePoint timeWin = new();

    /// <summary>
    /// This and the lookups below run on first use and keep their result, so each path must match
    /// the panel's object tree.
    /// </summary>
    private SceneObject pContentObj => field ??= Child("Content");
    private Label m_countDown => field ??= Child<Label>("Content/HuiHeShu/Num");
    private ProgressBar leftHpSl => field ??= Child<ProgressBar>(Left + "HpContent");
    private ProgressBar rightHpSl => field ??= Child<ProgressBar>(Right + "HpContent");
    private ProgressBar leftHpSlDi => field ??= Child<ProgressBar>(Left + "HpContentDi");
    private ProgressBar rightHpSlDi => field ??= Child<ProgressBar>(Right + "HpContentDi");
    private ProgressBar leftMpSl => field ??= Child<ProgressBar>(Left + "MpContent");
    private ProgressBar rightMpSl => field ??= Child<ProgressBar>(Right + "MpContent");
    private SceneObject leftMpEffect => field ??= Child(Left + "MpContent/MpEffect");
    private SceneObject rightMpEffect => field ??= Child(Right + "MpContent/MpEffect");
    private Sprite[] leftIcons => field ??= Heads(Left, "Icon");
    private Sprite[] rightIcons => field ??= Heads(Right, "Icon");
    private Sprite[] leftKuangs => field ??= Heads(Left, "Kuang");
    private Sprite[] rightKuangs => field ??= Heads(Right, "Kuang");
    private SceneObject[] leftChas => field ??= [.. Heads(Left, "Cha").Select(cross => cross.Owner)];
    private SceneObject[] rightChas => field ??= [.. Heads(Right, "Cha").Select(cross => cross.Owner)];
    private SceneObject pChaoShi => field ??= Child("Content/UiTourneyBattle_ChaoShi_Animator");
    private SceneObject pPingJu => field ??= Child("Content/UiTourneyBattle_PingJu_Animator");
    private SceneObject pRound => field ??= Child("Content/UiTourneyBattle_Round_Animator");
    private Sprite pRoundNum => field ??= Child<Sprite>("Content/UiTourneyBattle_Round_Animator/Round/Num");
    private SceneObject pKO => field ??= Child("Content/UiTourneyBattle_KO_Animator");
    /// <summary>
    /// Sits outside Content, unlike the other banners, so it can still be seen while
    /// SetGuoChangShow hides Content.
    /// </summary>
    private SceneObject pGuoChang => field ??= Child("UiTourneyBattle_GuoChang_Animator");
    private SceneObject pleftWin => field ??= Child(Left + "UiTourneyBattle_Winner_Animator_Left");
    private SceneObject prightWin => field ??= Child(Right + "UiTourneyBattle_Winner_Animator_Right");
    private Sprite[] leftBuffSprites => field ??= Buffs(Left);
    private Sprite[] rightBuffSprites => field ??= Buffs(Right);
    private SceneObject pPauseObj => field ??= Child("ZhanTing");
    private SceneObject pauseBattle => field ??= Child("UiBattlePause");

    private const string Left = "Content/AnchorTopLeft/GongFang/";
    private const string Right = "Content/AnchorTopRight/ShouFang/";

    /// <summary>
    /// Set when the left side brings in a fighter. SetWin reads it as the left side having lost the
    /// duel, and SetIconAndKuang as a reason to turn the left list.
    /// </summary>
    private bool isleftAdd;
    private bool isrightAdd;
    private bool m_bIsLeftSub;
    private bool m_bIsRightSub;
    /// <summary>
    /// Keeps the round 1 banner from playing twice in one battle; InitBattleTourney clears it.
    /// </summary>
    private bool hasShowFirst;

    private readonly List<ClientRole> m_listLeftRoledatas = [];
    private readonly List<ClientRole> m_listRightRoledatas = [];
    /// <summary>
    /// Scratch list for RefreshBuff, cleared at the start of each call, so it holds nothing between
    /// roles.
    /// </summary>
    private readonly List<string> buffIconList = [];

    private static BattleClient Client => BattleClient.me;

    /// <summary>Escape presses the duel's skip, the only way out the tourney's battle shows, as a page's Back.</summary>
    public override SceneObject? EscapeTarget => Child("TiGuo");

    protected override void Initimp()
    {
        pPauseObj.OnClick(OnButtonPause);
        Child("TiGuo").OnClick(OnButtonSkip);
        // The durations are changed in place, so this must run once per panel: a second pass would
        // double them again. Inactive tweens are included because a banner may be hidden at this
        // point.
        foreach (var banner in (SceneObject[])[pRound, pKO, pGuoChang, pleftWin, prightWin, pChaoShi, pPingJu])
        foreach (var tween in banner.GetAllInChildren<WidgetTween>(includeInactive: true))
            tween.Duration /= BannerSpeed;
        pPauseObj.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        leftMpEffect.Active = rightMpEffect.Active = false;
        pauseBattle.Active = false;
    }

    public override void update()
    {
        if (timeKO.Try())
        {
            // KOBack gets the side flags before the winner banner starts; SetWin then sets the
            // timer that leads on to the sweep.
            pKO.Active = false;
            Client.KOBack(isleftAdd, isrightAdd);
            SetWin();
        }
        if (timeChaoShi.Try())
        {
            pChaoShi.Active = false;
            SetGuoChangShow();
        }
        if (timePingJu.Try())
        {
            pPingJu.Active = false;
            SetGuoChangShow();
        }
        if (timeRound.Try())
            pRound.Active = false;
        if (timeWin.Try())
        {
            pleftWin.Active = prightWin.Active = false;
            SetGuoChangShow();
        }
        if (timeGuoChang.Try())
        {
            pGuoChang.Active = false;
            // The round banner is a child of Content, so Content has to be active again before
            // SetRoundStart plays it.
            pContentObj.Active = true;
            SetStepCount(BattleParameters.TOURNEY_ROUND_COUNT);
            SetRoundStart(Client.m_iTourneyRound);
            // Runs before the heads are redrawn, so SetIconAndKuang reads each role's hasDeath as
            // this call leaves it.
            Client.ProcessTourneyRoundDatas();
            SetIconAndKuang();
        }
    }

    public void InitBattleTourney(BattleData data)
    {
        ResetHpAndMp();
        InitIconAndKuang();
        SetStepCount(BattleParameters.TOURNEY_ROUND_COUNT);
        pChaoShi.Active = pPingJu.Active = pRound.Active = pKO.Active = pleftWin.Active = prightWin.Active = false;
        ResetBuffsShow();
        pContentObj.Active = true;
        pGuoChang.Active = false;
        hasShowFirst = false;
    }

    /// <summary>
    /// Only the full round count is written as it is; another value gets a leading zero, so 7 shows
    /// as "07". The values below the full count are therefore expected to have one digit.
    /// </summary>
    public void SetStepCount(int n) => m_countDown.Text = n == BattleParameters.TOURNEY_ROUND_COUNT ? $"{n}" : $"0{n}";

    public void SetRoundStart(int n)
    {
        // Round 1 can be announced from more than one call, and only the first one shows. Later
        // rounds play on each call.
        if (n == 1)
        {
            if (hasShowFirst)
                return;
            hasShowFirst = true;
        }
        AudioManager.me.Play(Sounds + "k_round" + n, Channel.Tourney);
        pRound.Active = true;
        Replay(pRound);
        timeRound.Reset(fRoundTime);
        // The number is appended to both asset names, so round 2 needs the sound "k_round2" and
        // the sprite "HuiHe02".
        pRoundNum.SpriteName = "Tourney/HuiHe0" + n;
    }

    /// <returns>How long the banners take, for the battle to wait.</returns>
    public float OnEventTourneyRoundOverStart(bool bIsLeftAdd, bool bIsRightAdd, bool bIsLeftSub, bool bIsRightSub)
    {
        (isleftAdd, isrightAdd, m_bIsLeftSub, m_bIsRightSub) = (bIsLeftAdd, bIsRightAdd, bIsLeftSub, bIsRightSub);
        // The flags have to be stored before this call, since SetKO picks its banner from them.
        var seconds = SetKO();
        Debuger.LogWarning(
            $"OnEventTourneyRoundOverStart:bIsLeftAdd({bIsLeftAdd}),bIsRightAdd({bIsRightAdd}),m_bIsLeftSub({bIsLeftSub})m_bIsRightSub({bIsRightSub}),fUIShowTime({seconds})"
        );
        return seconds;
    }

    public float SetKO()
    {
        // Both sides bringing in a fighter, or both Sub flags set, means nobody won. With rounds
        // still left it is a draw, otherwise time ran out. One side's Sub flag alone changes
        // nothing here and the KO banner plays.
        if ((isleftAdd && isrightAdd) || (m_bIsLeftSub && m_bIsRightSub))
        {
            if (BattleParameters.TOURNEY_ROUND_COUNT - Client.round > 0)
            {
                Banner(pPingJu, timePingJu, fPingJuTime);
            }
            else
            {
                AudioManager.me.Play(Sounds + "k_timeover", Channel.Tourney);
                Banner(pChaoShi, timeChaoShi, fChaoShiTime);
            }
            return ShowAfterDraw;
        }
        AudioManager.me.Play(Sounds + "k_ko", Channel.Tourney);
        Banner(pKO, timeKO, fKOTime);
        return ShowAfterKO;
    }

    public void SetWin()
    {
        AudioManager.me.Play(Sounds + "k_winner", Channel.Tourney);
        // The side that brings in a fighter lost, so the other side's banner shows. When the left
        // brings in none, the left is shown as the winner.
        Banner(isleftAdd ? prightWin : pleftWin, timeWin, fWinTime);
    }

    public void SetGuoChangShow()
    {
        pContentObj.Active = false;
        Banner(pGuoChang, timeGuoChang, fGuoChangTime);
    }

    public void SetHpAndMp(ClientRole role)
    {
        // A role without a camp counts as left, as does camp 0; other camps go to the right.
        var isLeft = role.camp?.campIndex is null or 0;
        var (hp, trail, mp, glow) = isLeft
            ? (leftHpSl, leftHpSlDi, leftMpSl, leftMpEffect)
            : (rightHpSl, rightHpSlDi, rightMpSl, rightMpEffect);
        var health = Share(role.data.Hp, role.data.MaxHp);
        hp.Value = health;
        // The front bar jumps to the new value while the bar behind slides there over a second,
        // which leaves the lost health visible for a moment.
        TweenSliderValue.TweenToTargetValue(trail.Owner, health, TrailSeconds);
        mp.Value = Share(role.data.Mp, role.data.MaxMp);
        glow.Active = mp.Value >= 1;
    }

    /// <summary>A part of a whole; none of nothing, where the whole is 0.</summary>
    private static float Share(long part, long whole) => whole <= 0 ? 0 : (float)part / whole;

    /// <summary>
    /// The row is chosen by role index, not by camp as in SetHpAndMp: 0 to 7 go left, 8 and up go
    /// right.
    /// </summary>
    public void SetBuff(ClientRole role) => RefreshBuff(role, role.roleIndex < 8 ? leftBuffSprites : rightBuffSprites);

    private void RefreshBuff(ClientRole role, Sprite[] row)
    {
        buffIconList.Clear();
        var used = 0;
        foreach (var buff in role.buffs.OfType<ClientBuff>())
        {
            // Slots are filled without gaps by the first five different icons. Buffs with no icon
            // or a repeated one take no slot: icons a, a, "", b fill two slots.
            if (used == BuffSlots)
                break;
            var icon = buff.data.Icon;
            if (icon is "" || buffIconList.Contains(icon))
                continue;
            var sprite = row[used++];
            sprite.Owner.Active = true;
            if (!BattleClient.IsDebugScene)
                sprite.SpriteName = (buff.data.IconGallery == "Icon2" ? "Buff2/" : "Icon2/Buff2/") + icon;
            buffIconList.Add(icon);
        }
        // Hides the slots left over, which may still show buffs from an earlier call.
        for (var i = used; i < BuffSlots; i++)
            row[i].Owner.Active = false;
    }

    public void OnButtonSkip()
    {
        // Any one of the three is enough: the VIP level, a late enough round, or being in the
        // second duel or later.
        if (UserData.Player.Vip >= SkipFromVip || Client.round > SkipAfterRound || Client.m_iTourneyRound >= 2)
            BattleManageController.Instance.EndBattle(BattleResultType.BattleSkip);
        else
            GameData.ShowTips(StringManager.GetById(SkippableLater), 2);
    }

    /// <summary>Takes battle events as the other HUDs do; a duel's banners come from their own calls instead.</summary>
    public void onEvent(BattleEvent evt) { }

    /// <summary>
    /// Does not pause: it ends the battle as a skip, with none of OnButtonSkip's conditions.
    /// Initimp hides its button.
    /// </summary>
    public void OnButtonPause() => BattleManageController.Instance.EndBattle(BattleResultType.BattleSkip);

    public void ResetHpAndMp()
    {
        leftHpSl.Value = rightHpSl.Value = leftHpSlDi.Value = rightHpSlDi.Value = 1;
        leftMpSl.Value = rightMpSl.Value = 0;
    }

    public void ResetBuffsShow()
    {
        foreach (var sprite in leftBuffSprites.Concat(rightBuffSprites))
            sprite.Owner.Active = false;
    }

    public void OnFinishHandle() =>
        pleftWin.Active = prightWin.Active = pKO.Active = pChaoShi.Active = pRound.Active = false;

    public void InitIconAndKuang()
    {
        m_listLeftRoledatas.Clear();
        m_listRightRoledatas.Clear();
        for (var i = 0; i < Stations; i++)
        {
            // A side of fewer than six has no role at the stations past its last.
            if (Client.RolesAt(i + RivalStations, 1).FirstOrDefault() is { } rival)
                m_listRightRoledatas.Add(rival);
            if (Client.RolesAt(i, 1).FirstOrDefault() is { } own)
                m_listLeftRoledatas.Add(own);
        }
        Debuger.Log(
            $"m_listLeftRoledatas({m_listLeftRoledatas.Count}),m_listRightRoledatas({m_listRightRoledatas.Count})"
        );
        ShowHeads(m_listLeftRoledatas, leftIcons, leftKuangs, leftChas, crosses: false);
        ShowHeads(m_listRightRoledatas, rightIcons, rightKuangs, rightChas, crosses: false);
    }

    /// <summary>A side that brings in a fighter sends the first of its list to the end.</summary>
    public void SetIconAndKuang()
    {
        // The flags are those of the duel just ended, so this must run once per duel; a second
        // call would turn the lists again. After a draw in which both sides bring in a fighter,
        // both lists turn.
        if (isleftAdd)
            Turn(m_listLeftRoledatas);
        if (isrightAdd)
            Turn(m_listRightRoledatas);
        ShowHeads(m_listLeftRoledatas, leftIcons, leftKuangs, leftChas, crosses: true);
        ShowHeads(m_listRightRoledatas, rightIcons, rightKuangs, rightChas, crosses: true);

        static void Turn(List<ClientRole> side)
        {
            if (side.Count == 0)
                return;
            // [A, B, C] becomes [B, C, A]: the next fighter moves to the first head and A to the
            // last. In a longer list, A drops out of the three heads shown.
            side.Add(side[0]);
            side.RemoveAt(0);
        }
    }

    /// <summary>A side with fewer than three fighters leaves the heads past its last one empty.</summary>
    private static void ShowHeads(
        List<ClientRole> side,
        Sprite[] icons,
        Sprite[] frames,
        SceneObject[] cross,
        bool crosses
    )
    {
        for (var n = 0; n < Fighters; n++)
        {
            var role = side.ElementAtOrDefault(n);
            icons[n].Owner.Active = frames[n].Owner.Active = role is not null;
            // The cross is set even for an empty head, so one left from an earlier state is
            // cleared.
            cross[n].Active = crosses && role is { hasDeath: true };
            if (role is null)
                continue;
            ParameterDef.SetHeadAtlasAndIcon(icons[n], role.data.Icon);
            frames[n].SpriteName = CardUtils.getQualityBoxName(role.data.Quality);
        }
    }

    private static void Banner(SceneObject banner, TimePoint timer, float seconds)
    {
        banner.Active = true;
        Replay(banner);
        timer.Reset(seconds);
    }

    private static void Replay(SceneObject banner)
    {
        // Activating a banner alone is not relied on to rewind it; each tween is restarted so a
        // banner shown again plays from its beginning.
        foreach (var tween in banner.GetAllInChildren<WidgetTween>(includeInactive: true))
            tween.Restart();
    }

    /// <summary>
    /// Heads are numbered from 1 in the object tree, while buff slots below are numbered from 0.
    /// </summary>
    private Sprite[] Heads(string side, string part) =>
        [.. Enumerable.Range(1, Fighters).Select(n => Child<Sprite>($"{side}TouXiang/{n}/{part}"))];

    private Sprite[] Buffs(string side) =>
        [.. Enumerable.Range(0, BuffSlots).Select(n => Child<Sprite>($"{side}Buff/buff{n}"))];
}
