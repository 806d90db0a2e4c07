using System.Runtime.CompilerServices;

namespace Lanternfall.Platform;

/// <summary>The graphics card's twin of each engine object, made on first use and freed once the object is gone.</summary>
internal sealed class GpuCache<TSource, TTwin>(Func<TSource, TTwin> create)
    where TSource : class
    where TTwin : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, TTwin> _twins = [];
    private readonly List<(WeakReference Source, TTwin Twin)> _all = [];

    public TTwin this[TSource source]
    {
        get
        {
            if (!_twins.TryGetValue(source, out var twin))
            {
                _twins.Add(source, twin = create(source));
                _all.Add((new(source), twin));
            }
            return twin;
        }
    }

    public void FreeOrphans()
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Source.IsAlive)
                continue;
            _all[i].Twin.Dispose();
            _all.RemoveAt(i);
        }
    }
}
