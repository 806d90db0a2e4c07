/*
 * Serves effect templates from two downloaded collections or straight from Assets, depending on
 * bundle mode and folder. Init has to subscribe before the collections arrive, because each
 * arrival is announced once and only that event fills the map. Lookups merely read the map and
 * never start a download themselves.
 */
namespace Lanternfall.Client;

/// <summary>Hands out effect templates. With bundles, those of battles come from two collections.</summary>
[OutlivesSession]
public sealed class EffectResMgr : Singleton<EffectResMgr>
{
    public const string EFFECT_BUNDLE = "effects";
    public const string EFFECT_BUFF_BUNDLE = "effectbuffs";

    private readonly Dictionary<string, EffectsResource> m_mapEffectsResource = [];

    public void Init() => ResourceDownManager.me.addEvent(dataLoaded);

    public bool IsEffectBundlePath(string path) => CollectionOf(path) is not null;

    /// <summary>The collection of an effect folder, or null until it has arrived.</summary>
    public EffectsResource? GetEffectResource(string path)
    {
        if (CollectionOf(path) is { } collection)
            return m_mapEffectsResource.GetValueOrDefault(collection);

        Debuger.LogError($"Error GetEffectResource:strPath({path})");
        return null;
    }

    /// <summary>
    /// With bundles, a battle effect is looked up by name alone inside its collection, and is null
    /// until that has arrived; otherwise path and name are joined into one key.
    /// </summary>
    public SceneObject? GetEffectResource(string path, string name) =>
        ResourceLoadConfig.IsUseBundle() && IsEffectBundlePath(path)
            ? GetEffectResource(path)?.bundle?.LoadAsset<SceneObject>(name)
            : Assets.Load<SceneObject>(path + name);

    /// <summary>
    /// Lookups in the collections give null after this, until one is announced again.
    /// </summary>
    public void RemoveAll()
    {
        foreach (var collection in m_mapEffectsResource.Values)
            collection.Release();
        m_mapEffectsResource.Clear();
    }

    /// <summary>
    /// The whole path must match, so a subfolder of either folder counts as outside the
    /// collections.
    /// </summary>
    private static string? CollectionOf(string path) =>
        path switch
        {
            ResourcePathDefine.EffectPath => EFFECT_BUNDLE,
            ResourcePathDefine.BufferEffectPath => EFFECT_BUFF_BUNDLE,
            _ => null,
        };

    private void dataLoaded(ResourceLoadType kind, string name)
    {
        if (kind == ResourceLoadType.Effects && ResourceDownManager.me.getResource(kind, name) is EffectsResource found)
            m_mapEffectsResource[name] = found;
    }
}
