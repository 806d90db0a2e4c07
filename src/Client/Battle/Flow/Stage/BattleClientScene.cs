using System.Collections;
using Lanternfall.Art;

namespace Lanternfall.Client;

/// <summary>Binds a loaded stage to the battle: it finds the stage's own objects, and adds those that a battle needs.</summary>
public sealed partial class BattleClientScene : Behaviour
{
    private const string SceneTag = "BattleScene";
    private const string StationRoot = "BattleInformations";
    private const string GodRealmEffect = "god-realm";
    private const float SkillPlaneDistance = 200;
    private const float WidestAspect = 2.4f;

    /// <summary>How far each side closes in on a screen as square as 4:3.</summary>
    private static readonly Vector3 NarrowScreenShift = Vector3.UnitX;

    private static readonly string[] UnshiftedScenes = ["BattleScene030", "BattleScene032"];

    private SceneObject? sceneModels;
    private SceneObject? sceneEffects;

    /// <summary>The backdrop that replaces the scenery while a god fights.</summary>
    private SceneObject? sceneModels1;

    /// <summary>The plane behind a big skill.</summary>
    private SceneObject? sceneBg;

    private SceneObject? m_objBigDestLeftEffect;
    private SceneObject? m_objBigDestRightEffect;
    private bool isHaveBattleBg;
    private bool m_bRenderSettingInitFog;
    private bool m_bInitSceneEnd;
    private Vector3 _shift;

    /// <summary>Null outside a battle's scene.</summary>
    public static BattleClientScene? instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>The music and god cameras of the stage that is being fought on.</summary>
    public static SceneConfigData? CurrentConfig =>
        Table<SceneConfigData>.me.GetByKey(nameof(SceneConfigData.SceneName), BattleClient.me.currentSceneName);

    public BattleType scenebattletype { get; private set; }

    public SceneObject trsBattleInformation
    {
        get => field ?? throw new InvalidOperationException("The stage has not been set up.");
        private set;
    }

    /// <summary>Where the heroes run in from.</summary>
    public SceneObject trsBeginPos => trsBattleInformation.Require("BeginPos");

    public SceneObject trsRolePos => trsBattleInformation.Require("RolePos");
    public SceneObject trsMonsterPos => trsBattleInformation.Require("MonsterPos");

    /// <summary>Where the heroes run to after a wave.</summary>
    public SceneObject trsEndPos => trsBattleInformation.Require("EndPos");

    private static bool IsExpeditionScene => BattleClient.me.currentSceneName == ExpedBeforeBattle.SCENE_NAME;

    public static BattleClientScene GetInstance() =>
        instance ?? throw new InvalidOperationException("No battle is on.");

    /// <summary>Sets the stage for a wave.</summary>
    /// <summary>
    /// The opening battle is fought on the Expedition's road, whose camera stands back for the road's panels, which lie over
    /// the window's sides: with no panel there, the opening's camera sees a narrower angle, so that the keepers and their
    /// foes fill the window as the stage battles' fighters do, on the road and on the hillside.
    /// </summary>
    private const float OpeningFieldOfView = 17;

    private void FrameTheOpening(BattleType battletype)
    {
        if (battletype == BattleType.BattleType_FakeBattle && GetMainCameraObject()?.Get<WideningLens>() is { } lens)
            lens.FieldOfView = OpeningFieldOfView;
    }

    public void InitBattleScene(BattleType battletype)
    {
        Debuger.Log("InitBattleScene:");
        scenebattletype = battletype;
        objMonsterDefinePos?.DestroyNow();
        objWinPos?.DestroyNow();
        if (battletype == BattleType.BattleType_Exped)
            ExpedBeforeBattle.me.ResetScenePos();

        BindScenery();
        if ((Scenes.FindByTag(StationRoot) ?? Scenes.Find(StationRoot)) is not { } stationRoot)
        {
            Debuger.LogError($"BattleSystem# {Scenes.Current} can not find BattleInformations");
            return;
        }
        trsBattleInformation = stationRoot;
        InitCameraAnchor();
        if (!m_bInitSceneEnd)
            CloseRanksOnNarrowScreen();
        PlaceStations();
        FrameTheOpening(battletype);
        NoteCameraAtRest();
        m_bRenderSettingInitFog = Fog.Enabled;
        if (
            battletype == BattleType.BattleType_ThousandLayersTower
            && Scenes.FindAll<QianCengTaScene>().FirstOrDefault() is { } tower
        )
        {
            tower.ClearRoles();
            tower.Enabled = false;
            tower.RemoveNow();
        }
        m_bInitSceneEnd = true;
    }

    /// <summary>Lets the heroes and the battle itself outlive the next change of scene.</summary>
    public void BeforeLoadScene()
    {
        objRoleDefinePos.SetParent(null, keepWorldPose: true);
        objRoleDefinePos.KeepAcrossScenes = Owner.KeepAcrossScenes = true;
        ObjectsPoolMgr.me.GetPoolContainObject().KeepAcrossScenes = true;
    }

    public void SwitchScene(string sceneName, Action? cb) => StartRoutine(LoadStage(sceneName, cb));

    /// <summary>Removes the heroes' stations and their victory places.</summary>
    public void SceneClear()
    {
        objWinPos?.DestroyNow();
        _ownStations?.DestroyNow();
    }

    /// <summary>Brings back the scenery, its effects and its fog, and hides the backdrop of a god.</summary>
    public void ShowSceneryAgain()
    {
        ChangeModelsVisible(true);
        ChangeEffectsVisible(true);
        ChangeFogVisible(true);
        ChangeModelsVisible1(false);
    }

    public void ChangeModelsVisible(bool showhide) => sceneModels?.Active = showhide;

    public void ChangeModelsVisible1(bool showhide) => sceneModels1?.Active = showhide;

    public void ChangeEffectsVisible(bool showhide) => sceneEffects?.Active = showhide;

    public void ChangeFogVisible(bool showhide)
    {
        if (!IsExpeditionScene)
            Fog.Enabled = showhide && m_bRenderSettingInitFog;
    }

    /// <summary>Puts a picture behind the roles, or takes it away.</summary>
    public void ChangeBgsVisible1(bool showhide, string bgName = "")
    {
        if (!sceneBg.Exists())
        {
            if (showhide)
                Debuger.LogWarning("Error ChangeBgsVisible1:sceneBg is null!");
            return;
        }
        if (showhide)
            sceneBg.Require<MeshVisual>().Material.Texture = Assets.Load<Texture>(
                "UiTexUseCode/BattleSkillBg/" + bgName
            );
        sceneBg.Active = isHaveBattleBg = showhide;
    }

    public void ChangeShowBattleBg() => ChangeShowBattleBg(sceneBg is { Active: false });

    public void ChangeShowBattleBg(bool bShow)
    {
        if (isHaveBattleBg)
            sceneBg?.Active = bShow;
    }

    public void HideAnimal0() => BattleClient.me.OwnGod?.realmodel?.Active = false;

    /// <summary>Shows an effect over the whole of one side, in place of the last such effects.</summary>
    public void ShowBigSkillDestEffect(bool bIsLeftCamp, string strEffect)
    {
        ProcessCollectBigDestEffect();
        var effect = ObjectsPoolMgr.me.CreateEffectObject(ResourcePathDefine.EffectPath, strEffect, true);
        if (effect is null)
            return;
        if (bIsLeftCamp)
            m_objBigDestLeftEffect = effect;
        else
            m_objBigDestRightEffect = effect;
        effect.SetParent(bIsLeftCamp ? objRoleDefinePos : objMonsterDefinePos);
        effect.LocalPosition = Vector3.Zero;
        effect.Active = true;
    }

    /// <summary>Each effect goes back to the pool once.</summary>
    public void ProcessCollectBigDestEffect()
    {
        ObjectsPoolMgr.me.ProcessEffectObjectDead(m_objBigDestLeftEffect, ResourcePathDefine.EffectPath, false);
        ObjectsPoolMgr.me.ProcessEffectObjectDead(m_objBigDestRightEffect, ResourcePathDefine.EffectPath, false);
        (m_objBigDestLeftEffect, m_objBigDestRightEffect) = (null, null);
    }

    protected override void OnCreate() => instance = this;

    // A stage that is fought on twice in a row is not loaded again, so it must be left as it was found.
    protected override void OnDestroy()
    {
        if (sceneModels.Exists())
        {
            ShowSceneryAgain();
            SwitchGodAnimalCameraEnd();
            Shift(-_shift);
        }
        foreach (
            var added in new[] { _ownStations, objMonsterDefinePos, objWinPos, objRoundSign, sceneModels1, sceneBg }
        )
            added?.DestroyNow();
    }

    private static SceneObject? FindWithTagAndName(string tag, string name) =>
        Scenes.FindAllByTag(tag).FirstOrDefault(found => found.Name == name);

    /// <summary>A hidden copy of an effect, on its parent's origin.</summary>
    private static SceneObject? HiddenEffect(string path, string name, SceneObject? parent)
    {
        var effect = EffectResMgr.me.GetEffectResource(path, name)?.Copy(parent);
        effect?.ResetPose();
        effect?.Active = false;
        return effect;
    }

    private void BindScenery()
    {
        sceneModels = FindWithTagAndName(SceneTag, "Scene");
        sceneEffects = FindWithTagAndName(SceneTag, "Effects") ?? new("Effects") { Tag = SceneTag };
        sceneEffects.ResetPose();
        Scenes.Find("Light1")?.SetParent(sceneEffects, keepWorldPose: true);

        BattleCameraManager.me.InitBattleCamera();
        var camera = BattleCameraManager.me.GetBattleCameraTrs();
        if (!sceneModels1.Exists())
            sceneModels1 = HiddenEffect(ResourcePathDefine.EffectPath, GodRealmEffect, camera);
        if (!sceneBg.Exists())
            sceneBg = NewSkillPlane(camera);
        ChangeModelsVisible1(false);
        ChangeBgsVisible1(false);
    }

    private static SceneObject NewSkillPlane(SceneObject camera)
    {
        var height =
            2 * SkillPlaneDistance * float.Tan(float.DegreesToRadians(camera.Require<Camera>().FieldOfView / 2));
        SceneObject plane = new("BattleCameraBg", camera)
        {
            LocalPosition = SkillPlaneDistance * Vector3.UnitZ,
            LocalScale = new(height * WidestAspect, height, 1),
        };
        plane.Add(
            new MeshVisual
            {
                Mesh = Mesh.Square,
                Material = new() { Fogged = false, TwoSided = true },
            }
        );
        return plane;
    }

    private void CloseRanksOnNarrowScreen()
    {
        if (!ParameterDef.IsNormalScreen() && !UnshiftedScenes.Contains(Scenes.Current) && !IsExpeditionScene)
            Shift(NarrowScreenShift);
    }

    private void Shift(Vector3 inwards)
    {
        if (inwards == Vector3.Zero || trsBattleInformation.IsDoomed)
            return;
        trsRolePos.LocalPosition += inwards;
        trsMonsterPos.LocalPosition -= inwards;
        _shift += inwards;
    }

    private IEnumerator LoadStage(string sceneName, Action? onLoaded)
    {
        LevelManage.me.LoadLevelAsync(sceneName, bIsAsync: true);
        yield return Wait.Until(LevelManage.me.IsLoadLevelEnd);
        (Owner.KeepAcrossScenes, _shift) = (false, Vector3.Zero);
        onLoaded?.Invoke();
    }
}
