namespace Lanternfall.Client;

/// <summary>Finds the stage's camera and the anchor that moves it, again after each change of scene.</summary>
public sealed class BattleCameraManager : Singleton<BattleCameraManager>
{
    public const string SecondAnchor = "CameraAnchor2";

    private SceneObject? objMainCamera;
    private SceneObject? objCameraAnchor1;

    public SceneObject GetMainCameraObject() =>
        objMainCamera.Exists() ? objMainCamera : objMainCamera = Require("Main Camera");

    public SceneObject GetCameraAnchorObject()
    {
        if (objCameraAnchor1.Exists())
            return objCameraAnchor1;
        Scenes.Find(SecondAnchor)?.Active = false;
        return objCameraAnchor1 = Require(ParameterDef.CAMERA_ANCHOR1);
    }

    private static SceneObject Require(string name) =>
        Scenes.Find(name) ?? throw new InvalidOperationException($"The scene {Scenes.Current} has no \"{name}\".");
}
