namespace Lanternfall.Client;

public sealed partial class ClientRole
{
    private readonly Dictionary<string, SceneObject> m_mapRealModels = [];

    /// <summary>The part of the view, 0 to 1 and y up, where a world boss stands: clear of the edges, under its bar.</summary>
    private static readonly Vector2 ColossusFrameLow = new(0.03f, 0.03f);

    private static readonly Vector2 ColossusFrameHigh = new(0.96f, 0.84f);

    /// <summary>Where the station was before the role stepped in front of a friend.</summary>
    private Vector3 m_vecInitStationPos;

    /// <summary>The station stands in front of a friend whose blow it takes.</summary>
    public bool m_bIsAidMove { get; private set; }

    /// <summary>The root under the station, which scripts move. It holds every body that the role may wear.</summary>
    public SceneObject model => field ??= new("Model");

    /// <summary>The body that it wears now.</summary>
    public SceneObject? realmodel { get; private set; }

    /// <summary>The bodies that its record names.</summary>
    public IEnumerable<SceneObject> OwnModels =>
        data.Model.Select(name => m_mapRealModels.GetValueOrDefault(name)).OfType<SceneObject>();

    public bool shouldMirror { get; private set; }

    public SceneObject Station => model.Parent ?? model;

    public void LoadModel()
    {
        // All are made now, so that a change of body in the middle of a fight only hides and shows.
        foreach (var name in data.Model)
            BodyOf(name)?.Active = false;
        realmodel = m_mapRealModels.GetValueOrDefault(data.Model[0]);
        realmodel?.Active = true;

        model.SetParent(BattleClientScene.GetInstance().GetRoleTransform(statioin));
        model.ResetPose();
        MakeMirror(ConfigOf(data.Model[0]));
        realmodel?.Find(Mounts.Ground)?.ResetPose();
        realmodel?.Find(Mounts.Top)?.ResetRotation();
        FitTheColossus();

        updateRoleAnim.Init();
        updateRoleStateEffect.Init();
        updateRoleColor.Init();
        updateRoleVisible.Init();
        if (!isInBattle || type != RoleType.Card)
            ClearMask(RoleMask.ModelVisible);
    }

    public void UnloadModel() => model.Destroy();

    /// <summary>Puts on another body. It keeps the present one if there is no such model.</summary>
    public void ChangeModel(string modelname)
    {
        if (BodyOf(modelname) is not { } body)
            return;
        realmodel?.Active = false;
        realmodel = body;
        body.Active = true;
        MakeMirror(ConfigOf(modelname));
        body.GetInChildren<SkinnedVisual>()?.Material.AddColor = Color.Black;

        BattleEvent evt = new(BattleEventType.RoleModelChanged);
        updateRoleAnim.onEvent(evt);
        updateRoleColor.onEvent(evt);
        if (hasDeath)
        {
            updateRoleAnim.StopAll();
            updateRoleAnim.AnimPlay(ParameterDef.ANIM_DEATH);
        }
    }

    /// <summary>Plays a clip after a delay: for a time, or once if <paramref name="fDuation"/> is 0.</summary>
    public void AddPlayAnim(string strAnim, float fDuation, float fDelay) =>
        updateRoleAnim.AddAnim(strAnim, fDuation, fDelay);

    /// <summary>A mount of the body that it wears, or null.</summary>
    public SceneObject? FindBone(string name) => model.FindByName(name, includeInactive: false);

    /// <summary>A mount, or the model's root in place of a missing one.</summary>
    public SceneObject GetBoneTransform(string strTargetBone)
    {
        if (FindBone(strTargetBone) is { } bone)
            return bone;
        Debuger.LogWarning($"Warning GetAnchor:name({model.Name}),strAnchor({strTargetBone})");
        return model;
    }

    public Vector3 GetBonePosition(string strTargetBone) => GetBoneTransform(strTargetBone).Position;

    /// <summary>The point over its head, in the interface's world space.</summary>
    public Vector3 GetHpBarPostion() =>
        realmodel?.Find(Mounts.Top) is { } top ? BattleOverlay.PointOver(top.Position) : Vector3.Zero;

    /// <summary>Steps in front of the friend whose blow it takes.</summary>
    public void SetAidMoveTarget(ClientRole roleAid)
    {
        // A second blow taken before the reset must not make the displaced spot its home.
        if (!m_bIsAidMove)
            m_vecInitStationPos = Station.Position;
        Station.Position = roleAid.Station.Position + (IsEnemy ? -Vector3.UnitX : Vector3.UnitX);
        m_bIsAidMove = true;
    }

    public void ResetAidMovePos()
    {
        if (!m_bIsAidMove)
            return;
        Station.Position = m_vecInitStationPos;
        m_bIsAidMove = false;
    }

    /// <summary>A model shown for a moment in place of the role's own.</summary>
    public SceneObject? modelTemporary { get; set; }

    public void DestroyTemporaryModel()
    {
        modelTemporary?.Destroy();
        modelTemporary = null;
    }

    /// <summary>A new body from the model of that name, under the role's root; null, with a warning, when there is no such model.</summary>
    public SceneObject? CreateRealModel(string strModelName)
    {
        if (ActorResMgr.me.GetActorRes(strModelName) is not { } template)
        {
            Debuger.LogWarning($"CreateRealModel:Model({strModelName})");
            return null;
        }
        var body = template.Copy(model);
        body.ResetPose();
        body.Name = strModelName;
        return body;
    }

    /// <summary>The stored body of that name, or a new one that is then stored.</summary>
    private SceneObject? BodyOf(string name) =>
        m_mapRealModels.TryGetValue(name, out var body) ? body
        : CreateRealModel(name) is { } created ? m_mapRealModels[name] = created
        : null;

    private static ModelConfig? ConfigOf(string modelName) =>
        Table<ModelConfig>.me.GetByKey(nameof(ModelConfig.ModelName), modelName);

    /// <summary>
    /// A world boss stands whole inside the window, below the bar of its health at the top, at any shape of window: it
    /// keeps its size where that fits and shrinks about its feet where it does not.
    /// </summary>
    private void FitTheColossus()
    {
        if (BattleClient.me.battleType != BattleType.BattleType_WorldBoss || !IsEnemy || realmodel is not { } body)
            return;
        var share = FigureFrame.ShareThatFits(
            model,
            body,
            BattleClientScene.GetInstance().GetBattleCamera(),
            ColossusFrameLow,
            ColossusFrameHigh
        );
        if (share >= 1)
            return;
        data.ModelScale *= share;
        model.LocalScale = RoleReset.Scale(shouldMirror, data.ModelScale);
    }

    /// <summary>Enemies face the other way unless their model's row says not to mirror it.</summary>
    public void MakeMirror(ModelConfig? mc)
    {
        shouldMirror = IsEnemy && mc is null or { IfMirror: 1 };
        model.LocalScale = RoleReset.Scale(shouldMirror, data.ModelScale);
    }
}
