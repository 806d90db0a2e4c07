namespace Lanternfall.Client;

/// <summary>Where a requester wants its model. The loader hands it back untouched.</summary>
public sealed class ModelObjectInfo
{
    public Vector3 vecPos { get; init; }
    public Vector3 vecScale { get; init; }

    /// <summary>The turn about the vertical axis, in degrees.</summary>
    public float fAngle { get; init; }

    public SceneObject? tranParent { get; init; }
    public string strModelName { get; init; } = "";
    public int iID { get; init; }
    public bool bIsMyHero { get; init; }
}

/// <summary>A request for a model. The callback gets the template, or null if there is none.</summary>
public sealed record ActorModelInfo(ModelObjectInfo objectInfo, ActorModelInfo.CallBack callBack)
{
    public delegate void CallBack(SceneObject? template, ModelObjectInfo objectInfo);

    public void InvokeInfo(SceneObject? template) => callBack(template, objectInfo);
}
