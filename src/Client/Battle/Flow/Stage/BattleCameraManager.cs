namespace Lanternfall.Client;

/// <summary>Finds the stage's camera and the anchor that moves it, again after each change of scene.</summary>
public sealed class BattleCameraManager : Singleton<BattleCameraManager>
{
    public const string SecondAnchor = "CameraAnchor2";

    private SceneObject? objMainCamera;
    private SceneObject? objCameraAnchor1;
    private SceneObject? tempAnchor1;
    private SceneObject? tempAnchor2;

    public SceneObject GetMainCameraObject() =>
        objMainCamera.Exists() ? objMainCamera : objMainCamera = Require("Main Camera");

    /// <summary>The first anchor moves the camera; a second one, where the stage has it, is put out of the way.</summary>
    public SceneObject GetCameraAnchorObject()
    {
        if (objCameraAnchor1.Exists())
            return objCameraAnchor1;
        tempAnchor1 = Require(ParameterDef.CAMERA_ANCHOR1);
        tempAnchor2 = Scenes.Find(SecondAnchor);
        tempAnchor2?.Active = false;
        return objCameraAnchor1 = tempAnchor1;
    }

    public SceneObject GetSceneCameraAnchor() => GetCameraAnchorObject();

    public SceneObject GetBattleCameraTrs() => GetMainCameraObject();

    /// <summary>Looks the camera and its anchor up again, as a new stage has them.</summary>
    public void InitBattleCamera()
    {
        (objMainCamera, objCameraAnchor1) = (null, null);
        GetMainCameraObject();
        GetCameraAnchorObject();
    }

    private static SceneObject Require(string name) =>
        Scenes.Find(name) ?? throw new InvalidOperationException($"The scene {Scenes.Current} has no \"{name}\".");
}
