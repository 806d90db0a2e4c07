namespace Lanternfall.Client;

/// <summary>Called once every member of a group has arrived, with the members by address.</summary>
public delegate void RequestMultiResEnd(IReadOnlyDictionary<string, RequestMultiRes.Res> finished, object? param);

/// <summary>Several shared downloads asked for together, with one call back once all of them are in.</summary>
public static class RequestMultiRes
{
    /// <summary>One address of a group, and the assets asked of it.</summary>
    public sealed class Res(string url, List<(string Name, Type Type)> assets)
    {
        public Res(string url)
            : this(url, []) { }

        public string url { get; } = url;

        public List<(string Name, Type Type)> assets { get; } = assets;

        /// <summary>Its caller's place in the shared download, once the group has begun.</summary>
        public ResDownLoad.Res.Data? m_res { get; set; }

        public void add(string name, Type type) => assets.Add((name, type));

        public float progress => m_res?.parent.progress ?? 0;
    }

    /// <summary>A group of addresses.</summary>
    public sealed class Ress(RequestMultiResEnd fun, object? param)
    {
        public List<Res> m_resList { get; } = [];

        /// <summary>Members that have arrived.</summary>
        public int m_resNum { get; private set; }

        public RequestMultiResEnd m_fun { get; } = fun;

        public object? m_param { get; } = param;

        public Dictionary<string, Res> m_endResMap { get; } = [];

        public void add(Res member) => m_resList.Add(member);

        /// <summary>Starts every member; false for an empty group.</summary>
        public bool begin()
        {
            if (m_resList.Count == 0)
                return false;
            foreach (var member in m_resList)
                member.m_res = ResDownLoad.me.loadRes(member.url, member.assets, OneResEnd, member);
            return true;
        }

        public float progress => m_resList.Count == 0 ? 0 : m_resList.Average(member => member.progress);

        private void OneResEnd(ResDownLoad.Res record, object? param)
        {
            var member = (Res)param!;
            m_endResMap[member.url] = member;
            m_resNum++;
            if (m_resNum == m_resList.Count)
                m_fun(m_endResMap, m_param);
        }
    }
}
