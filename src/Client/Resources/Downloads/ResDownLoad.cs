using System.Collections;

namespace Lanternfall.Client;

/// <summary>Called once a shared download and the assets asked of it have arrived.</summary>
public delegate void ResDownLoadEnd(ResDownLoad.Res record, object? param);

/// <summary>
/// A bundle downloader beside the resource pipeline, shared by all who ask for the same address: each caller names the
/// assets it needs, and is called back once the bundle and those assets are in. A record that has served its callers
/// is forgotten a minute later. Nothing in the game asks it for anything yet.
/// </summary>
[OutlivesSession]
public sealed class ResDownLoad : SingletonBehaviour<ResDownLoad>
{
    private Dictionary<string, Res> m_resList = [];

    /// <summary>Seconds after which a record whose callers were served is forgotten.</summary>
    public float Detal_Delete_Time => 60;

    public override void Init() => m_resList = [];

    /// <summary>Joins the download of an address, asking for these assets of its bundle.</summary>
    public Res.Data loadRes(
        string url,
        IReadOnlyList<(string Name, Type Type)> pairs,
        ResDownLoadEnd fun,
        object? param
    )
    {
        var record = getRes(url, create: true)!;
        Res.Data data = new(record, fun, [.. pairs], param);
        record.m_dataList.Add(data);
        foreach (var (name, type) in pairs)
            record.assets.TryAdd(name, (null, type));
        return data;
    }

    public Res.Data loadRes(string url, ResDownLoadEnd fun, object? param) => loadRes(url, [], fun, param);

    /// <summary>The record of an address; with <paramref name="create"/>, a new one whose request starts at once.</summary>
    public Res? getRes(string url, bool create)
    {
        if (m_resList.TryGetValue(url, out var record) || !create)
            return record;
        record = new(url, this);
        m_resList[url] = record;
        return record;
    }

    protected override void OnFrame() => downloadRes();

    /// <summary>Brings each record on, serves the callers of those that are in, and forgets those served long ago.</summary>
    public void downloadRes()
    {
        if (m_resList.Count == 0)
            return;

        var now = Clock.RealTime;
        foreach (var (url, record) in m_resList.ToList())
        {
            if (record.progress < 1)
                record.update();
            else if (record.m_dataList.Count > 0)
            {
                var waiting = record.m_dataList.ToList();
                foreach (var data in waiting.Where(data => !data.bcannel))
                    data.fun(record, data.param);
                record.m_dataList.Clear();
                record.lasttime = now;
            }
            else if (now - record.lasttime >= Detal_Delete_Time && record.www.Error is null)
            {
                record.Bundle?.Unload();
                m_resList.Remove(url);
            }
        }
    }

    /// <summary>The download of one address, and the assets that its callers asked of it.</summary>
    public sealed class Res
    {
        private readonly ResDownLoad _owner;
        private Bundle? _bundle;

        public Res(string url, ResDownLoad owner)
        {
            (this.url, _owner) = (url, owner);
            www = WebCall.Get(url);
        }

        public WebCall www { get; }

        public string url { get; }

        /// <summary>The real time since start-up at which its callers were last served.</summary>
        public float lasttime { get; set; }

        /// <summary>By asset name: its load once started, and the kind asked for.</summary>
        public Dictionary<string, (AssetLoad? Load, Type Type)> assets { get; } = [];

        /// <summary>From 0 to 1: the request and every asset asked for count alike.</summary>
        public float progress { get; private set; }

        /// <summary>The callers waiting for it.</summary>
        public List<Data> m_dataList { get; } = [];

        /// <summary>The request's bundle, once it is done; none when it failed or brought no bundle.</summary>
        internal Bundle? Bundle => www.IsDone && www.Error is null ? _bundle ??= BundleFile.Read(www.Bytes) : null;

        public bool isDone() => progress >= 1;

        public AssetLoad? getAsset(string name) => assets.GetValueOrDefault(name).Load;

        internal void update()
        {
            if (progress >= 1)
                return;

            var n = assets.Count;
            // The request tells only whether it is done.
            progress = www.IsDone ? 1 : 0;
            if (www.IsDone)
            {
                if (n > 0)
                {
                    if (www.Error is { } error)
                        Debuger.LogWarning($"res:{url} error:{error}");
                    foreach (var (name, (load, type)) in assets.ToList())
                    {
                        if (load is not null)
                        {
                            progress += load.progress;
                            continue;
                        }
                        if (Bundle is { } bundle && bundle.Contains(name))
                            assets[name] = (_owner.StartAssetLoad(bundle, name, type), type);
                        else
                            Debuger.LogWarning($"LoadAsync:{url}not find res :{name}");
                        progress += 1;
                    }
                }
                else
                    progress = 1;
            }
            progress /= n + 1;
        }

        /// <summary>One caller of a record.</summary>
        public sealed class Data(Res parent, ResDownLoadEnd fun, (string Name, Type Type)[] assets, object? param)
        {
            public Res m_parent { get; } = parent;

            /// <summary>Cancelled; nothing sets it.</summary>
            public bool bcannel { get; set; }

            public ResDownLoadEnd fun { get; } = fun;

            public (string Name, Type Type)[] assets { get; } = assets;

            public object? param { get; } = param;

            public Res parent => m_parent;
        }
    }

    /// <summary>An asset being made from a downloaded bundle. It is ready in the frame after it was asked for.</summary>
    public sealed class AssetLoad
    {
        public object? asset { get; private set; }

        public float progress { get; private set; }

        public bool isDone => progress >= 1;

        internal IEnumerator Load(Bundle bundle, string name, Type type)
        {
            yield return null;
            asset = bundle.LoadAsset(name, type);
            progress = 1;
        }
    }

    private AssetLoad StartAssetLoad(Bundle bundle, string name, Type type)
    {
        AssetLoad load = new();
        StartRoutine(load.Load(bundle, name, type));
        return load;
    }
}
