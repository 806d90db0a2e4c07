namespace Lanternfall.Battle.Host;

/// <summary>
/// The base of a battle class with one instance per thread, so that battles simulated on several threads share
/// nothing. The instance sits in the thread's data slot named after the class's simple name.
/// </summary>
internal abstract class Singleton<T>
    where T : class, new()
{
    private static readonly object padlock = new();

    public static T me => Construct();

    public static T Construct()
    {
        lock (padlock)
        {
            var slot = Thread.GetNamedDataSlot(typeof(T).Name);
            if (Thread.GetData(slot) is T found)
                return found;
            T made = new();
            Thread.SetData(slot, made);
            return made;
        }
    }
}
