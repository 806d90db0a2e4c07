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

public static class UIUtility
{
    /// <summary>Where battle screens put the panels and effects that they make.</summary>
    public static SceneObject rootPanel => UiRoot.Root;

    public static void ChangeGoLayIncludeChild(SceneObject obj, int layer) => obj.SetLayerDeep(layer);

    /// <param name="change">1 hides the default layer; anything else shows it.</param>
    public static void ChangeCameraCullingMaskToCardMask(Camera mainCamera, int change)
    {
        var mask = mainCamera.LayerMask | 1 << Layers.CardAnimal;
        mainCamera.LayerMask = change == 1 ? mask & ~(1 << Layers.Default) : mask | 1 << Layers.Default;
    }
}
