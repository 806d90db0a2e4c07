namespace Lanternfall.Battle.Host;

/// <summary>One instance for each thread, so that battles on different threads share nothing and need no locks.</summary>
internal abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    [ThreadStatic]
    private static T? _instance;

    public static T me => _instance ?? Construct();

    public static T Construct() => _instance ??= new T();
}
