namespace Lanternfall.Client;

/// <summary>The layers that cameras and rays tell apart.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = UiRoot.Layer;

    /// <summary>What stays lit while a god takes the stage.</summary>
    public const int CardAnimal = 12;

    public const int Effect = ParameterDef.LAYER_EFFECT;
}

/// <summary>The interface's helper beside its root, made once the game starts.</summary>
public sealed class UIUtility : Behaviour
{
    /// <summary>The one helper, from its creation on.</summary>
    public static UIUtility? instance { get; private set; }

    /// <summary>Where battle screens put the panels and effects that they make. The root is kept across scenes.</summary>
    public SceneObject rootPanel => UiRoot.Root;

    public static UIUtility? GetInstance() => instance.Exists() ? instance : null;

    protected override void OnCreate() => instance = this;

    /// <summary>The point of the interface that lies over a point of a scene.</summary>
    public static Vector3 PointOver(Vector3 inScene, Camera camera) =>
        UiRoot.Camera.ScreenToWorld(camera.WorldToScreen(inScene)) with
        {
            Z = 0,
        };

    public static void ChangeGoLayIncludeChild(SceneObject obj, int layer) => obj.SetLayerDeep(layer);

    /// <param name="change">1 hides the default layer; anything else shows it.</param>
    public static void ChangeCameraCullingMaskToCardMask(Camera mainCamera, int change)
    {
        var mask = mainCamera.LayerMask | 1 << Layers.CardAnimal;
        mainCamera.LayerMask = change == 1 ? mask & ~(1 << Layers.Default) : mask | 1 << Layers.Default;
    }
}

public static class WidgetTweens
{
    /// <summary>Replays the tweens that a template gave an object and its children.</summary>
    public static void RestartWidgetTweens(this SceneObject root) =>
        root.GetAllInChildren<WidgetTween>(includeInactive: true).ForEach(tween => tween.Restart());
}
