/*
 * Puts static calls in front of one shared EventSet whose keys are ints. An eEventType is cast to
 * its int and a pair of ints is merged by Utils.Union, and both then take the same path as a plain
 * int. A subscriber is reached only when the firing yields the very int it subscribed with.
 */
namespace Lanternfall.Client.SLG;

/// <summary>The event bus with any number of subscribers for each event.</summary>
public sealed class GlobalEventSet : EventSet<int>
{
    private const int DefaultGroup = Event<int>.DefaultGroup;

    public static GlobalEventSet me => Singleton<GlobalEventSet>.me;

    public static bool IsCreate => Singleton<GlobalEventSet>.IsCreate;

    public static void CreateInstance() => Singleton<GlobalEventSet>.CreateInstance();

    public static void ReleaseInstance() => Singleton<GlobalEventSet>.ReleaseInstance();

    public static void FireEvent(eEventType type, EventArgs? args = null) => FireEvent((int)type, args);

    public static void FireEvent(int e1, EventArgs? args) => me.fireEvent(e1, args);

    public static void FireEvent(int e1, int e2, EventArgs? args) => FireEvent(Utils.Union(e1, e2), args);

    /// <summary>
    /// Keep the returned connection to end this one subscription; RemoveEvent drops those of all
    /// other subscribers too.
    /// </summary>
    public static Connection<int> SubscribeEvent(eEventType type, Subscriber subscriber, int group = DefaultGroup) =>
        SubscribeEvent((int)type, subscriber, group);

    public static Connection<int> SubscribeEvent(int e1, Subscriber subscriber, int group) =>
        me.subscribeEvent(e1, group, subscriber);

    public static Connection<int> SubscribeEvent(int e1, int e2, Subscriber subscriber, int group) =>
        SubscribeEvent(Utils.Union(e1, e2), subscriber, group);

    /// <summary>Ends every subscription to an event.</summary>
    public static void RemoveEvent(eEventType type) => me.removeEvent((int)type);
}
