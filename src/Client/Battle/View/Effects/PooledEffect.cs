namespace Lanternfall.Client;

/// <summary>An effect on loan from the pool. It knows its way back, and returns as clean as it came.</summary>
public sealed class PooledEffect
{
    private readonly string _folder;
    private bool _isReleased;

    private PooledEffect(SceneObject effect, string folder) => (Object, _folder) = (effect, folder);

    public SceneObject Object { get; }

    /// <summary>The pool's folder that it came from, and goes back to.</summary>
    public string Folder => _folder;

    /// <summary>An effect that is showing, or null if there is none of this name.</summary>
    /// <param name="onEffectLayer">Puts it on the layer that the effect camera sees.</param>
    public static PooledEffect? Take(string folder, string? name, bool onEffectLayer = true) =>
        ObjectsPoolMgr.me.CreateEffectObject(folder, name, onEffectLayer) is { } effect ? new(effect, folder) : null;

    /// <summary>The same for a name below "Effects/", which may hold folders of its own.</summary>
    public static PooledEffect? FromScript(string name, bool onEffectLayer = true)
    {
        var split = name.LastIndexOf('/') + 1;
        return Take(ResourcePathDefine.EffectPath + name[..split], name[split..], onEffectLayer);
    }

    /// <summary>Hangs it on a mount, which it follows.</summary>
    public PooledEffect AttachTo(SceneObject mount)
    {
        Object.SetParent(mount);
        Object.ResetPose();
        return Restart();
    }

    public PooledEffect PlaceAt(Vector3 position, Quaternion rotation)
    {
        (Object.LocalScale, Object.Position, Object.Rotation) = (Vector3.One, position, rotation);
        return Restart();
    }

    public PooledEffect PlaceAt(SceneObject mount) => PlaceAt(mount.Position, mount.Rotation);

    /// <summary>Plays it from the start, with no trail left from where it was.</summary>
    public PooledEffect Restart()
    {
        Object.Active = false;
        Object.Active = true;
        return this;
    }

    public void ReleaseAfter(float seconds) => Routine.After(Object, seconds, Release);

    public void Release() => ReleaseTo(_folder);

    /// <summary>Gives it back to the pool of another folder, where only a take from that folder finds it again.</summary>
    public void ReleaseTo(string folder)
    {
        if (_isReleased || Object.IsDoomed)
            return;
        _isReleased = true;
        Object.StopTweens();
        Object.Get<mTweenPosition>()?.RemoveNow();
        Object.Get<TweenPosAsParabola>()?.RemoveNow();
        Object.Get<MoveByAnchorPosition>()?.RemoveNow();
        ObjectsPoolMgr.me.ProcessEffectObjectDead(Object, folder, bLocateZero: false);

        // It may have been hidden along with the role that it hung on.
        UpdateRoleVisible.SetVisible(Object, true);
        Object.SetParent(ObjectsPoolMgr.me.GetPoolContainObject());
    }
}
