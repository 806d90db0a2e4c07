namespace Lanternfall.Client;

public sealed partial class BattleClientScene
{
    /// <summary>The share of the screen's height at which a role gets a full-size HP bar.</summary>
    private const float SCREEN_BASE_PER = 0.230741947889328f;

    private const float RoleHeight = 1.7f;
    private const float DragonFlightSeconds = 10;
    private const float ShortestCameraOffset = 0.1f;
    private const int LastOrdinaryExpeditionStage = 8;

    private static readonly Vector3 SpecialSceneGodCamera = new(28, 15, -70);

    /// <summary>The expedition stage's camera on its far field, the one the god camera above is set for.</summary>
    private static Vector3 SpecialSceneGodField => ExpedBeforeBattle.me.pCameraPos[2];

    private Vector3 vecCameraAnchor1InitPos;
    private Vector3 vecCameraAnchorLeftPos;
    private Vector3 vecCameraAnchorRightPos;
    private Vector3 vecCameraAnchorDestPos;
    private Vector3 m_vecPlayerStartCenter;
    private float m_fCameraToSceneStartLength = 1;
    private Color m_colorCameraInitBK;
    private SceneObject? objCameraAnchor2;
    private Camera? battleCamera;

    /// <summary>The camera has swung to the side of a god.</summary>
    public bool bIsSwitchGodAnimalCameraStart { get; private set; }

    public SceneObject GetMainCameraObject() => BattleCameraManager.me.GetMainCameraObject();

    public SceneObject GetCameraAnchorObject() => BattleCameraManager.me.GetCameraAnchorObject();

    public SceneObject GetSceneCameraAnchor() => GetCameraAnchorObject();

    public SceneObject GetBattleCameraTrs() => GetMainCameraObject();

    public SceneObject? GetCameraAnchorTwoObject() =>
        objCameraAnchor2.Exists()
            ? objCameraAnchor2
            : objCameraAnchor2 = trsBattleInformation.FindByName(BattleCameraManager.SecondAnchor);

    public Camera GetBattleCamera() =>
        battleCamera is { } camera && camera.Owner.Exists()
            ? camera
            : battleCamera = BattleCameraManager.me.GetMainCameraObject().Require<Camera>();

    /// <summary>The point halfway between the two sides.</summary>
    public Vector3 GetPlayerStartCenterPos() => m_vecPlayerStartCenter;

    public Color GetCameraInitBKColor() => m_colorCameraInitBK;

    public float GetCurCameraToScenelength() =>
        Vector3.Distance(GetMainCameraObject().Position, m_vecPlayerStartCenter);

    /// <summary>0 to 1: how large HP bars are, going by how large a role is drawn.</summary>
    public float GetCameraScalePerNew()
    {
        var camera = GetBattleCamera();
        var feet = camera.WorldToScreen(m_vecPlayerStartCenter).AsVector2();
        var head = camera.WorldToScreen(m_vecPlayerStartCenter + RoleHeight * Vector3.UnitY).AsVector2();
        return Math.Min(Vector2.Distance(feet, head) / Screen.Height / SCREEN_BASE_PER, 1);
    }

    /// <summary>0 to 1: it falls as the camera draws back from where it began.</summary>
    public float GetCameraScalePer() => Math.Min(m_fCameraToSceneStartLength / GetCurCameraToScenelength(), 1);

    public void SwitchGodAnimalCameraStart(bool bIsLeft)
    {
        // Where the battle's camera stands, not where a god already on stage has put it.
        var field = bIsSwitchGodAnimalCameraStart ? vecCameraAnchor1InitPos : GetCameraAnchorObject().Position;
        bIsSwitchGodAnimalCameraStart = true;
        vecCameraAnchor1InitPos = GetCameraAnchorObject().Position;
        if (IsSpecialScene())
            vecCameraAnchorLeftPos = SpecialSceneGodCamera;
        else if (
            PointOf(CurrentConfig?.CameraPosLeft) is { } left
            && PointOf(CurrentConfig?.CameraPosRight) is { } right
        )
            (vecCameraAnchorLeftPos, vecCameraAnchorRightPos) = (left, right);
        Debuger.Log(
            $"SwitchGodAnimalCameraStart:vecCameraAnchor1InitPos({vecCameraAnchor1InitPos}),"
                + $"vecCameraAnchorLeftPos({vecCameraAnchorLeftPos}),vecCameraAnchorRightPos({vecCameraAnchorRightPos})"
        );
        vecCameraAnchorDestPos = bIsLeft ? vecCameraAnchorLeftPos : vecCameraAnchorRightPos;
        // The god camera frames the far field; on the near one it stands the same way off that field's camera.
        if (bIsLeft && IsSpecialScene())
            vecCameraAnchorDestPos += field - SpecialSceneGodField;
        SwitchGodAnimalCamera(true);
    }

    /// <summary>While a god is on stage, puts the camera at the god's side or back where it was.</summary>
    public void SwitchGodAnimalCamera(bool bIsChange)
    {
        if (bIsSwitchGodAnimalCameraStart)
            GetCameraAnchorObject().Position = bIsChange ? vecCameraAnchorDestPos : vecCameraAnchor1InitPos;
    }

    public void SwitchGodAnimalCameraEnd()
    {
        SwitchGodAnimalCamera(false);
        bIsSwitchGodAnimalCameraStart = false;
    }

    public bool IsSpecialScene() =>
        IsExpeditionScene
        && (BattleClient.me.IsFakeBattle() || UserData.Player.Expd.Progress > LastOrdinaryExpeditionStage);

    /// <summary>Follows a beaten dragon as it flies away, on a stage that has a place for that shot.</summary>
    public void MoveCamera()
    {
        if (Scenes.Find("targetcamera") is not { } target)
            return;
        GetCameraAnchorObject().MoveTo(target.Position, DragonFlightSeconds);
        GetCameraAnchorObject().TurnTo(target.Euler, DragonFlightSeconds);
    }

    public void MoveDragon(ClientRole dragon)
    {
        dragon.realmodel?.Add(new LoopAnimation { m_state = ParameterDef.ANIM_RUN });
        if (Scenes.Find("Flytarget")?.Tree(includeInactive: false) is [_, _, ..] path)
            dragon.model.Add(new Flypath { paths = path[1..] });
    }

    private static Vector3? PointOf(float[]? cell) =>
        cell is [var x, var y, var z] && new Vector3(x, y, z) is var point && point.Length() > ShortestCameraOffset
            ? point
            : null;

    private void InitCameraAnchor()
    {
        bIsSwitchGodAnimalCameraStart = false;
        vecCameraAnchor1InitPos = vecCameraAnchorLeftPos = vecCameraAnchorRightPos = GetCameraAnchorObject().Position;
    }

    private void NoteCameraAtRest()
    {
        m_vecPlayerStartCenter = (trsRolePos.Position + trsMonsterPos.Position) / 2;
        m_fCameraToSceneStartLength = GetCurCameraToScenelength();
        m_colorCameraInitBK = GetBattleCamera().Background;
    }
}
