/*
 * Stages the expedition around its fights. StartExpedMain asks the server for the run; the reply
 * sets the progress flags, picks both teams and loads the scene or reuses it. InitAnchor then
 * finds the scene's points, ResetPosPosition spreads them for the stage, and one of four sequences
 * places the models, moves them and opens the main panel. Skip and back calls cut a sequence
 * short, while a counter of openings disarms delayed steps left from an earlier one. The last
 * methods lay out the same points and camera for the battle.
 */
namespace Lanternfall.Client;

/// <summary>
/// The expedition's scene before each fight: the heroes and the current enemy walk in, the camera travels and the gate
/// opens and shuts behind them, then the main panel opens over the scene. The fight is later played in the same scene,
/// so it also lays out the battle's place points. It is the way into the expedition from every other screen.
/// </summary>
public sealed class ExpedBeforeBattle : Singleton<ExpedBeforeBattle>
{
    public const string SCENE_NAME = "expedition";

    public const float time_FirstStay = 1;
    public const float time_FirstMirrorStar = 0.5f;
    public const float time_FirstMove = 3;
    public const float time_OpenDoorleft = 0.5f;
    public const float time_CloseDoorleft = 1;
    public const float time_EndMove = 4;
    public const float time_OpenDoorright = 1;
    public const float time_CloseDoorright = 3;
    private const float EnemyWalk = 2;

    private const string Music = "Audios/bgm/uibgm/yuanzheng";
    private const string TombstoneModel = "g001_mubei";
    private const string RunClip = "run";
    private const string IdleClip = "idle";
    /// <summary>
    /// Progress counts from 0, so 9 is the tenth and last fight and 10 means that none is left.
    /// </summary>
    private const int LastFight = 9;
    private const int Finished = 10;
    /// <summary>
    /// Enemy k stands at station 9 + k, so the third enemy takes station 11. LoadModel also tells
    /// the two sides apart by this number.
    /// </summary>
    private const int FirstEnemyStation = 9;

    public enum PosType
    {
        OneToNine = 0,
        TenBeforBattle = 1,
        TenInBattle = 2,
    }

    /// <summary>
    /// Index 0 is the start of the first walk-in, 1 the view before an ordinary fight, 2 the view
    /// at the last fight and after it. pCameraRos holds the angles for the same index, so both
    /// arrays must change together.
    /// </summary>
    public Vector3[] pCameraPos { get; } = [new(-17, 6, -30), new(0, 6, -30), new(28, 9, -40), new(47, 24, -100)];
    public Vector3[] pCameraRos { get; } = [new(11, 0, 0), new(11, 0, 0), new(11, -12, 0), new(7, -8, 0)];
    /// <summary>
    /// Six points by rising x, of which a stage uses four neighbours. ResetPosPosition picks them
    /// by index, so their order and count matter. PlacePoints takes this set for a normal screen
    /// and the next one otherwise.
    /// </summary>
    public Vector3[] pPosVecs { get; } = Points(-15.5f, -3.5f, 3.5f, 15, 22, 30);
    public Vector3[] pPosVecs1 { get; } = Points(-15.5f, -2.5f, 2.5f, 15.5f, 22, 30);

    /// <summary>The team shown at the first fight when the player has none to show.</summary>
    public int[] tempFirstCards { get; } = [0, 1031, 1001, 1010, 1040, 1003, 0];

    /// <summary>
    /// Card ids by slot, where 0 is an empty slot. The final entry is not shown as a hero: the
    /// model loop stops before it.
    /// </summary>
    public int[] m_SelfCards { get; private set; } = new int[7];
    public PvpData m_TargetCards { get; private set; } = new();
    public Dictionary<int, ExpdCardsInfo> m_TargetCardsInfo { get; private set; } = [];
    public SceneObject? pCamera { get; private set; }
    public SceneObject? pMen { get; private set; }

    /// <summary>
    /// This flag, isEnd and isOver come from the progress and exclude one another. At progress 1 to
    /// 8 all three are false and the middle sequence plays.
    /// </summary>
    public bool isFirst { get; private set; }
    /// <summary>
    /// Set by the skip and back calls and cleared by the next reply that opens the run.
    /// </summary>
    public bool isSkipOrBack { get; private set; }
    public bool hadMirrorSelf { get; private set; }
    public bool isBattleOver { get; private set; }
    public int currentProgress { get; private set; }
    public bool isNeedSwitchScene { get; private set; }
    public bool isOver { get; private set; }
    public bool isEnd { get; private set; }

    /// <summary>What the scene's preloader was last told to ready.</summary>
    public BattleData? m_currentBattleData { get; private set; }

    /// <summary>
    /// Survives the opening of the run, unlike the flags above: ReturnExpedBefore sets it before
    /// the request, and HandleBreak uses it up later.
    /// </summary>
    public bool m_bIsBattleBreak { get; private set; }

    public string posMonster { get; } = "MosterPosDefine";
    public string posRole { get; } = "RolePosDefine";

    public SceneObject? objRoleDefinePos { get; private set; }
    public SceneObject? objMonsterDefinePos { get; private set; }
    public SceneObject? trsBeginPos { get; private set; }
    public SceneObject? trsMonsterPos { get; private set; }
    public SceneObject? trsRolePos { get; private set; }
    public SceneObject? trsEndPos { get; private set; }
    public SceneObject? trsWinPos { get; private set; }
    public SceneObject? trsBattleInformation { get; private set; }
    public SceneObject? mubeiBox { get; private set; }

    /// <summary>The holders of the heroes shown, by slot; a hero whose model could not be made has none.</summary>
    public List<SceneObject?> selfModels { get; } = [];
    /// <summary>
    /// Has no null entries, because LivingEnemies leaves out models that could not be made. The
    /// index is therefore not the enemy's slot.
    /// </summary>
    public List<SceneObject> targetModels { get; } = [];

    /// <summary>
    /// Counts the openings of the run. A delayed step of a sequence belongs to one opening and does nothing in a later
    /// one, so a sequence that was left cannot mirror the heroes again or walk them in twice.
    /// </summary>
    private int _opening;

    private static Expd Run => UserData.Player.Expd;

    public void StartExpedMain(bool isNeedSwitchScene)
    {
        AudioManager.me.Play(Music, AudioManager.ChannelName.BgMusic, loop: true);
        // The rest runs from the reply, where SwitchScene reads the stored isNeedSwitchScene.
        HttpMgr.SendMsg(ReqURL.EXPD_OPEN, OnOpenHandle);
        this.isNeedSwitchScene = isNeedSwitchScene;
    }

    public void ToFailHandle()
    {
        isBattleOver = true;
        StartExpedMain(false);
    }

    public void ReturnExpedBefore()
    {
        // Set before the request, so that the sequence started by the reply finds it. Passing true
        // reloads the scene even if it is already the current one.
        m_bIsBattleBreak = true;
        StartExpedMain(true);
    }

    private void OnOpenHandle(List<MsgData> reply)
    {
        // Raised first, so that steps still waiting from the last opening no longer match once the
        // state they would act on is replaced.
        _opening++;
        (isSkipOrBack, hadMirrorSelf, isBattleOver) = (false, false, false);
        int p = Run.Progress;
        (currentProgress, isFirst, isEnd, isOver) = (p, p == 0, p == LastFight, p == Finished);
        Game.Close(PanelID.ActivityMainScenePanel);
        // Both calls come before SwitchScene, whose preloading and sequences read the teams filled
        // in here.
        SetCrusaData(p);
        FillCards(p);
        SwitchScene();
    }

    private void SetCrusaData(int p)
    {
        // At progress 10 there is no enemy to look up, so the model keeps what it had.
        if (isOver)
            return;
        var model = DataManager.getCrusadeData();
        model.mExpdEnemyCards = Run.EnemyCards.ElementAtOrDefault(p) ?? new();
        model.mExpdEnemyCardsHP = Run.EnemyCardsInfo.ElementAtOrDefault(p) ?? [];
        (model.mId, model.mFlag) = (p, 0);
    }

    private void FillCards(int p)
    {
        var expedition = UtilsGrid.getHerosEmbattle(UtilsGrid.GetBattleGrids(Run.Embattle));
        if (isFirst)
        {
            var main = UserData.Player.Embattle.Heros.ToArray();
            // The player's main lineup wins if it holds a hero. Failing that, the expedition
            // lineup is used, provided that it holds a hero and the run has no card entries yet;
            // otherwise the fixed team is shown.
            m_SelfCards =
                main.Length > 0 && !IsEmpty(main) ? main
                : IsEmpty(expedition) || Run.CardsInfo.Count > 0 ? [.. tempFirstCards]
                : expedition;
        }
        else
            m_SelfCards = expedition;
        if (isOver)
            return;
        m_TargetCards = Run.EnemyCards.ElementAtOrDefault(p) ?? new();
        m_TargetCardsInfo = Run.EnemyCardsInfo.ElementAtOrDefault(p) ?? [];

        // Empty means exactly six zeros. An array of length 0 does not match, which is why the
        // main lineup's length is tested apart.
        static bool IsEmpty(int[] heroes) => CheckInts(heroes, new int[6]);
    }

    /// <summary>Two lineups alike: the same length and the same ids in the same places.</summary>
    public static bool CheckInts(int[] a, int[] b) => a.SequenceEqual(b);

    private void SwitchScene()
    {
        if (!isNeedSwitchScene && Scenes.Current == SCENE_NAME)
        {
            OnSwitchSceneOver();
            return;
        }
        Game.Ins.DontDestroyOnloadObject();
        // Registered ahead of the load and taken off again in OnSceneLoaded; left on, it would
        // start a sequence at later scene loads too.
        Game.Ins.RegisterSceneLoadOver(OnSceneLoaded);
        m_currentBattleData = CreateBattleData();
        SceneResPreLoad.me.StartUp(m_currentBattleData);
        Game.Ins.LoadSceneByName(SCENE_NAME, true);
    }

    private void OnSceneLoaded()
    {
        Game.Ins.UnRegisterSceneLoadOver(OnSceneLoaded);
        OnSwitchSceneOver();
    }

    /// <summary>
    /// Only tells the preloader what the scene will show: no heroes of the player's, the team ahead as the other side,
    /// and the run's last team as a wave of its own.
    /// </summary>
    private BattleData CreateBattleData()
    {
        BattleData battle = new();
        battle.Reset();
        battle.battleType = Lanternfall.Battle.BattleType.BattleType_Exped;
        battle.waveCount = 1;
        battle.battleSceneForOnlyOneWave = SCENE_NAME;
        battle.oppositeRoles = RolesOf(m_TargetCards);
        if (Run.EnemyCards.LastOrDefault() is { } last)
            battle.monsterDatas.Add(new() { mosnterCardsData = RolesOf(last) });
        return battle;

        // The result has a fixed length: slots past a shorter team stay null, and cards past
        // LineupSize are dropped.
        static RoleData?[] RolesOf(PvpData team)
        {
            var roles = new RoleData?[BattleData.LineupSize];
            foreach (var (i, card) in team.Cards.Take(BattleData.LineupSize).Index())
                roles[i] = card is null ? null : DataConvert1.ToBattle(Table<CardTableData>.me.GetById(card.Id));
            return roles;
        }
    }

    private void OnSwitchSceneOver()
    {
        // The points must be found before ResetPosPosition can move them, and moved before a
        // sequence copies their positions with Place.
        InitAnchor();
        if (isFirst)
        {
            ResetPosPosition(PosType.OneToNine);
            FirstSequence();
        }
        else if (isOver)
        {
            ResetPosPosition(PosType.TenBeforBattle);
            FinishedSequence();
        }
        else if (isEnd)
        {
            ResetPosPosition(PosType.TenBeforBattle);
            LastSequence();
        }
        else
        {
            ResetPosPosition(PosType.OneToNine);
            MiddleSequence();
        }
    }

    public void SetSceneCameraShow(bool v)
    {
        // Looked up anew at each call, since a scene load replaces the camera. Without one in the
        // scene pCamera is null and the camera steps are passed over.
        pCamera = ParameterDef.SceneFindObject(ParameterDef.CAMERA_ANCHOR1);
        pCamera?.Active = v;
    }

    private void InitAnchor()
    {
        objRoleDefinePos?.DestroyNow();
        objMonsterDefinePos?.DestroyNow();
        selfModels.Clear();
        SetSceneCameraShow(true);
        pMen = Scenes.Find("Scene/men");
        trsBattleInformation = Scenes.FindByTag("BattleInformations");
        var points = trsBattleInformation;
        (trsBeginPos, trsRolePos, trsMonsterPos, trsEndPos, trsWinPos) = (
            points?.Find("BeginPos"),
            points?.Find("RolePos"),
            points?.Find("MonsterPos"),
            points?.Find("EndPos"),
            points?.Find("WinPos")
        );
        // Copies left under these names are removed as well, since the fields cleared above need
        // not point to them.
        points?.Find("RolePosDefine(Clone)")?.DestroyNow();
        trsMonsterPos?.Find("MosterPosDefine(Clone)")?.DestroyNow();
        mubeiBox?.DestroyNow();
        mubeiBox = null;
        objRoleDefinePos = Anchor(posRole, trsRolePos);
        objMonsterDefinePos = Anchor(posMonster, trsMonsterPos);

        static SceneObject? Anchor(string name, SceneObject? parent)
        {
            // A missing point or asset gives null, which Place, Walk and the skip methods pass
            // over.
            if (parent is null)
                return null;
            var anchor = Assets.TryLoad<SceneObject>(ResourcePathDefine.BattleSystemPath + name)?.Copy(parent);
            anchor?.ResetPose();
            return anchor;
        }
    }

    // The sequences. Each delayed step first asks whether its opening is still the current one.

    private void After(float seconds, Action step)
    {
        // Copied now, because the lambda reads the field when it runs: a step set up in opening 3
        // does nothing once the field says 4.
        int opening = _opening;
        Game.Ins.InvokeFun(
            () =>
            {
                if (opening == _opening)
                    step();
            },
            seconds
        );
    }

    /// <summary>
    /// Concerns the first walk-in alone: the middle sequence shares MoveOverHandle, which must run
    /// through there.
    /// </summary>
    private bool Stopped => isFirst && isSkipOrBack;

    /// <summary>
    /// Without a skip this takes 1 + 0.5 + 3 + 2 = 6.5 seconds: a pause, the turn of the heroes,
    /// their walk with the camera, then the enemies' walk. Each step sets up the next, so a step
    /// that finds Stopped ends the chain.
    /// </summary>
    private void FirstSequence()
    {
        Place(objRoleDefinePos, trsBeginPos);
        SetCamera(0);
        // With mirror -1 the heroes start with a negated z scale, which MirrorSelfModels negates
        // back before they walk.
        LoadSeltModels(mirror: !isBattleOver ? -1 : 1);
        LoadTargetModels();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.CrusadeSkip);
        After(time_FirstStay, StayOver);
    }

    private void StayOver()
    {
        if (Stopped)
            return;
        MirrorSelfModels();
        After(time_FirstMirrorStar, MirrorOver);
    }

    private void MirrorOver()
    {
        if (Stopped)
            return;
        Walk(selfModels, objRoleDefinePos, trsBeginPos, trsRolePos, time_FirstMove);
        // The camera moves for the same 3 seconds as the heroes, and the end of its move, not a
        // timer, brings on the enemies.
        pCamera?.MoveLocalTo(pCameraPos[1], time_FirstMove).Then(CameraMoveFinishFirst);
        ShowDoor(time_OpenDoorleft, time_CloseDoorleft);
    }

    private void CameraMoveFinishFirst()
    {
        if (Stopped)
            return;
        SetCamera(1);
        Walk(targetModels, objMonsterDefinePos, trsEndPos, trsMonsterPos, EnemyWalk);
        After(EnemyWalk, MoveOverHandle);
    }

    /// <summary>
    /// Shared end of the first and the middle sequence. The middle one opens no skip panel, so the
    /// lookup may find none.
    /// </summary>
    private void MoveOverHandle()
    {
        if (Stopped)
            return;
        PanelManage.Visible<UiCrusadeSkip>()?.Hide();
        OpenMain();
        HandleBreak();
    }

    private void MiddleSequence()
    {
        // The heroes do not walk in here; they stand at their point from the start, and the main
        // panel opens after the enemies' 2 seconds.
        SetCamera(1);
        LoadSeltModels(mirror: 1);
        LoadTargetModels();
        Walk(targetModels, objMonsterDefinePos, trsEndPos, trsMonsterPos, EnemyWalk);
        After(EnemyWalk, MoveOverHandle);
    }

    private void LastSequence()
    {
        Place(objRoleDefinePos, trsBeginPos);
        Place(objMonsterDefinePos, trsEndPos);
        SetCamera(1);
        LoadSeltModels(mirror: 1);
        // These enemies are not put into targetModels and do not walk; the heroes come up to them.
        LoadDragonModel();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.CrusadeSkip);
        // The walk ends at trsMonsterPos because this stage's monster point is the role point of
        // the battle layout: x 15 on a normal screen in both.
        Walk(selfModels, objRoleDefinePos, trsBeginPos, trsMonsterPos, time_EndMove);
        TurnCamera(pCamera, pCameraRos[2], time_EndMove);
        pCamera?.MoveLocalTo(pCameraPos[2], time_EndMove).Then(CameraMoveFinishEnd);
        ShowDoor(time_OpenDoorright, time_CloseDoorright);
    }

    private void CameraMoveFinishEnd()
    {
        SetCamera(2);
        // The turn is a tween of its own and could still write a rotation after SetCamera, so it
        // is stopped.
        pCamera?.StopTweens();
        PanelManage.Visible<UiCrusadeSkip>()?.Hide();
        OpenMain();
    }

    private void FinishedSequence()
    {
        // Nothing is left to fight, so the heroes stand where the walk to the last fight ended,
        // and the panel opens at once.
        Place(objRoleDefinePos, trsMonsterPos);
        SetCamera(2);
        LoadSeltModels(mirror: 1);
        OpenMain();
    }

    private static void OpenMain() => Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.ExpedPanel);

    /// <summary>After a fight that was broken off, its lineup's entry leaves the back-stack once.</summary>
    private void HandleBreak()
    {
        if (!m_bIsBattleBreak)
            return;
        m_bIsBattleBreak = false;
        PanelManage.me.BackPrevPanelDel(1);
    }

    private void ShowDoor(float open, float close)
    {
        // The gate opens by being switched off. After a skip or a back both steps leave it as it
        // stands: this one through the "and", the next through the "or".
        After(open, () => pMen?.Active = isSkipOrBack && pMen.Active);
        After(close, () => pMen?.Active = pMen.Active || !isSkipOrBack);
    }

    public void FirstSkip()
    {
        ResetFirstSkip();
        // Once this is set, the timed steps still waiting find Stopped and do nothing, so they
        // cannot open the main panel a second time.
        isSkipOrBack = true;
        OpenMain();
        HandleBreak();
    }

    /// <summary>Ends the walk-in at once: everyone idle, turned and in their places.</summary>
    private void ResetFirstSkip()
    {
        foreach (var holder in selfModels)
            StopWalking(holder);
        // The mover has to go before Place below, or it would carry the anchor on from there.
        objRoleDefinePos?.Get<LerpTransform>()?.RemoveNow();
        // Mirroring negates the scale, so a second pass would turn the heroes back. It runs here
        // if the skip came before StayOver did it.
        if (!hadMirrorSelf)
            MirrorSelfModels();
        foreach (var holder in targetModels)
            StopWalking(holder);
        objMonsterDefinePos?.Get<LerpTransform>()?.RemoveNow();
        pCamera?.StopTweens();
        SetCamera(1);
        Place(objRoleDefinePos, trsRolePos);
        Place(objMonsterDefinePos, trsMonsterPos);
    }

    public void EndSkip()
    {
        isSkipOrBack = true;
        ResetEndSkip();
        OpenMain();
        HandleBreak();
    }

    /// <summary>Ends the walk to the last fight at once: the heroes idle before it, the camera at its end.</summary>
    private void ResetEndSkip()
    {
        foreach (var holder in selfModels)
            StopWalking(holder);
        objRoleDefinePos?.Get<LerpTransform>()?.RemoveNow();
        pCamera?.StopTweens();
        SetCamera(2);
        // The same point at which the full walk ends, so a skipped walk and a watched one leave
        // the heroes alike.
        Place(objRoleDefinePos, trsMonsterPos);
    }

    public void FirstBack() => Back();

    public void EndBack() => Back();

    /// <summary>The first walk-in has no rotation tween to remove, so both backs stop every tween of the camera.</summary>
    private void Back()
    {
        // On the first walk-in this also ends the timed steps, which check Stopped.
        isSkipOrBack = true;
        pCamera?.StopTweens();
        HandleBreak();
    }

    public void ClearRoleModels()
    {
        // Hides the holders but keeps them in the lists. A null holder is a hero without a model.
        foreach (var holder in selfModels.Concat(targetModels))
            holder?.Active = false;
    }

    // Models.

    private SceneObject? LoadModel(int posIndex, int isMirror, string strModelName, float fModelScale)
    {
        // The number is turned into the station's name and searched for under
        // trsBattleInformation, which must have been found by then. A missing station or model
        // gives null.
        if (
            !ParameterDef.TranFindObjectChild(
                trsBattleInformation!,
                $"{(Lanternfall.Battle.Stations)posIndex}",
                out var station
            )
        )
            return null;
        if (ActorResMgr.me.GetActorRes(strModelName) is not { } template)
            return null;
        // The holder carries the scale and the mirroring, while the model below it keeps a reset
        // pose and plays the clips.
        SceneObject holder = new("Model");
        var model = template.Copy(holder);
        model.Active = true;
        model.Add(new LoopAnimation { m_state = IdleClip });
        model.ResetPose();
        model.Name = model.Name.Replace(SceneObject.CopySuffix, "");
        holder.SetParent(station);
        holder.ResetPose();
        float s = fModelScale;
        // Enemies are flipped in x: scale 1.2 at station 10 gives (-1.2, 1.2, 1.2), while a hero
        // with isMirror -1 gets (1.2, 1.2, -1.2).
        holder.LocalScale = new(posIndex < FirstEnemyStation ? s : -s, s, isMirror * s);
        return holder;
    }

    private void LoadSeltModels(int mirror)
    {
        selfModels.Clear();
        for (int i = 0; i < m_SelfCards.Length - 1; i++)
        {
            if (m_SelfCards[i] == 0 || Table<CardTableData>.me.GetById(m_SelfCards[i]) is not { } row)
                continue;
            // The player's own card names the model if there is one; otherwise the name is looked
            // up from the first model name of the table row.
            var name =
                CardList.me.GetSingleCard(row.Id)?.GetModelName()
                ?? UiCardData.me.GetCardModelName(row.Id, row.ModelName[0]);
            // Empty slots and unknown ids add nothing, so the list index can differ from the slot:
            // with 0, 1031, 1001 the hero 1031 comes first in the list but stands at station 1.
            selfModels.Add(LoadModel(i, mirror, name, row.ModelScale));
        }
        // Also true for an empty list, so the tombstone appears whether no hero was chosen or no
        // model could be made.
        if (selfModels.All(holder => holder is null))
            LoadMuBeiModels();
    }

    private void LoadTargetModels()
    {
        targetModels.Clear();
        targetModels.AddRange(LivingEnemies());
        // The enemies wait at the end point, where their walk to trsMonsterPos starts.
        Place(objMonsterDefinePos, trsEndPos);
    }

    /// <summary>
    /// LivingEnemies is lazy; ToList runs it through, and without that no model would be made.
    /// </summary>
    private void LoadDragonModel() => _ = LivingEnemies().ToList();

    private IEnumerable<SceneObject> LivingEnemies()
    {
        foreach (var (k, card) in m_TargetCards.Cards.Index())
        {
            // An enemy without an entry in m_TargetCardsInfo is passed over like one with no
            // health. The others keep the station of their own slot, so the fallen leave gaps.
            if (
                card is null
                || m_TargetCardsInfo.GetValueOrDefault(card.Id) is not { Hp: > 0 }
                || Table<CardTableData>.me.GetById(card.Id) is not { } row
            )
                continue;
            var name = UiCardData.me.GetCardModelName(row.Id, row.ModelName[0]);
            if (LoadModel(FirstEnemyStation + k, 1, name, row.ModelScale) is { } holder)
                yield return holder;
        }
    }

    private void LoadMuBeiModels()
    {
        if (trsBattleInformation?.Find("CoinBox1") is not { } parent)
            return;
        ModelObjectInfo place = new()
        {
            strModelName = TombstoneModel,
            tranParent = parent,
            vecPos = Vector3.Zero,
            vecScale = Vector3.One,
        };
        ActorResMgr.me.LoadActorModel(TombstoneModel, new(place, OnMuBeiLoaded));
    }

    private void OnMuBeiLoaded(SceneObject? template, ModelObjectInfo place)
    {
        // A scene loaded meanwhile has taken the stone's place away.
        if (template is null || place.tranParent is not { } parent || !parent.Exists())
            return;
        mubeiBox = template.Copy(parent);
        mubeiBox.Active = true;
        mubeiBox.ResetPose();
    }

    private void MirrorSelfModels()
    {
        hadMirrorSelf = true;
        for (int num = 0; num < selfModels.Count; num++)
        {
            // A hero without a model is logged and passed over, so that the others still turn.
            if (selfModels[num] is not { } holder)
            {
                var shown = string.Concat(m_SelfCards[..^1].Select(id => $"{id},"));
                Debuger.LogWarning(
                    $"Error MirrorSelfModels:num({num}),strSelfCards({shown}),selfModels({selfModels.Count})"
                );
                continue;
            }
            var scale = holder.LocalScale;
            holder.LocalScale = scale with { Z = -scale.Z };
        }
    }

    private static void Walk(
        IEnumerable<SceneObject?> holders,
        SceneObject? anchor,
        SceneObject? from,
        SceneObject? to,
        float seconds
    )
    {
        // The models play the run clip while the anchor does the travelling. If the anchor or a
        // point is missing, the clips still play but nothing moves.
        foreach (var holder in holders)
            if (holder?.Children.FirstOrDefault() is { } model)
                model.GetOrAdd<ModelPlayAnimation>().Begin(RunClip, IdleClip, 0, seconds);
        if (anchor is not null && from is not null && to is not null)
            LerpTransform.Begin(anchor, from, to, seconds, 0, true);
    }

    private static void StopWalking(SceneObject? holder)
    {
        if (holder?.Children.FirstOrDefault() is not { } model)
            return;
        // Taken off first, so that it cannot start another clip over the idle one.
        model.Get<ModelPlayAnimation>()?.RemoveNow();
        model.Get<ClipPlayer>()?.CrossFade(IdleClip);
    }

    private static void Place(SceneObject? anchor, SceneObject? at)
    {
        // Uses the world position, because the anchor may be put at a point other than its own
        // parent. Its rotation and scale stay.
        if (anchor is not null && at is not null)
            anchor.Position = at.Position;
    }

    private void SetCamera(int index)
    {
        if (pCamera is null)
            return;
        pCamera.LocalPosition = pCameraPos[index];
        Aim(pCamera, pCameraRos[index]);
    }

    /// <summary>
    /// Points the camera by its angles. The scene's camera anchor faces away from the view and its inner anchor turns
    /// it round again, so the anchor takes the angles and half a turn.
    /// </summary>
    public static void Aim(SceneObject anchor, Vector3 angles) => anchor.LocalRotation = Facing(angles);

    /// <summary>
    /// The half turn about y applies first and the angles after it; zero angles give the half turn
    /// alone. Swapping the factors would reverse the camera's pitch.
    /// </summary>
    private static Quaternion Facing(Vector3 angles) =>
        Rotations.FromEuler(angles) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private static void TurnCamera(SceneObject? anchor, Vector3 angles, float seconds)
    {
        if (anchor is null)
            return;
        // The start is read once; taking the current rotation anew in each step would make the
        // turn uneven.
        var (from, to) = (anchor.LocalRotation, Facing(angles));
        Tween.Run(anchor, seconds, progress => anchor.LocalRotation = Quaternion.Slerp(from, to, progress));
    }

    // The battle's use of the scene.

    private Vector3[] PlacePoints => ParameterDef.IsNormalScreen() ? pPosVecs : pPosVecs1;

    /// <summary>The place points along the road, all at y 0 and z −3.</summary>
    private static Vector3[] Points(params float[] xs) => [.. xs.Select(x => new Vector3(x, 0, -3))];

    /// <summary>
    /// Slides a window of four neighbouring points along the six: on a normal screen the heroes'
    /// point lies at x -3.5 for fights one to nine, at 3.5 before the last fight and at 15 in it.
    /// The case before the last fight leaves the win point where it was.
    /// </summary>
    public void ResetPosPosition(PosType type)
    {
        var p = PlacePoints;
        switch (type)
        {
            case PosType.OneToNine:
                Set(p[0], p[1], p[2], p[3]);
                trsWinPos?.LocalPosition = Vector3.Zero;
                break;
            case PosType.TenBeforBattle:
                Set(p[1], p[2], p[3], p[4]);
                break;
            case PosType.TenInBattle:
                Set(p[2], p[3], p[4], p[5]);
                trsWinPos?.LocalPosition = new(16, 0, 0);
                break;
        }

        void Set(Vector3 begin, Vector3 role, Vector3 monster, Vector3 end)
        {
            trsBeginPos?.LocalPosition = begin;
            trsRolePos?.LocalPosition = role;
            trsMonsterPos?.LocalPosition = monster;
            trsEndPos?.LocalPosition = end;
        }
    }

    public void ResetScenePos()
    {
        Debuger.Log("ResetScenePos:");
        objRoleDefinePos?.DestroyNow();
        objMonsterDefinePos?.DestroyNow();
        mubeiBox?.DestroyNow();
        (objRoleDefinePos, objMonsterDefinePos, mubeiBox) = (null, null, null);
        trsBattleInformation ??= Scenes.FindByTag("BattleInformations");
        // Has to be found before ResetPosPosition, which moves it. Points already held are kept
        // and not looked up again.
        trsWinPos ??= trsBattleInformation?.Find("WinPos");
        ResetPosPosition(isEnd ? PosType.TenInBattle : PosType.OneToNine);
        pMen ??= Scenes.Find("Scene/men");
        pMen?.Active = true;
    }

    /// <summary>
    /// Lays out points and a camera that the caller passes in, leaving the fields of this class
    /// alone. TenBeforBattle changes nothing here, and TenInBattle leaves the camera where it is.
    /// </summary>
    public void ResetPosPosition(
        PosType type,
        SceneObject tranBeginPos,
        SceneObject tranRolePos,
        SceneObject tranMonsterPos,
        SceneObject tranEndPos,
        SceneObject tranCamera
    )
    {
        var p = PlacePoints;
        switch (type)
        {
            case PosType.TenInBattle:
                (tranBeginPos.LocalPosition, tranRolePos.LocalPosition) = (p[2], p[3]);
                (tranMonsterPos.LocalPosition, tranEndPos.LocalPosition) = (p[4], p[5]);
                break;
            case PosType.OneToNine:
                (tranBeginPos.LocalPosition, tranRolePos.LocalPosition) = (p[0], p[1]);
                (tranMonsterPos.LocalPosition, tranEndPos.LocalPosition) = (p[2], p[3]);
                tranCamera.LocalPosition = pCameraPos[0];
                Aim(tranCamera, pCameraRos[0]);
                break;
        }
    }

    /// <summary>
    /// For the last fight the camera travels and turns from wherever it stands, in 4 seconds; for
    /// the others it jumps to the first view and moves to the second in 3. The start is set as a
    /// world position, where SetCamera sets a local one.
    /// </summary>
    public void ResetCameraPosMove(PosType type, SceneObject tranCamera)
    {
        switch (type)
        {
            case PosType.TenInBattle:
                tranCamera.MoveTo(pCameraPos[2], time_EndMove);
                TurnCamera(tranCamera, pCameraRos[2], time_EndMove);
                break;
            case PosType.OneToNine:
                tranCamera.Position = pCameraPos[0];
                tranCamera.MoveTo(pCameraPos[1], time_FirstMove);
                break;
        }
    }
}
