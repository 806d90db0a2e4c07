namespace Lanternfall.Rules;

/// <summary>The base of a class with one instance, which is made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? this_obj;

    public static T me => this_obj ?? Create();

    public static void CreateInstance() => _ = me;

    /// <summary>Forgets the instance, so that the next use makes a new one.</summary>
    public static void ReleaseInstance() => this_obj = null;

    // The client and the stand-in can reach a table store at the same moment, and must end up with the same one.
    private static T Create()
    {
        T made = new();
        return Interlocked.CompareExchange(ref this_obj, made, null) ?? made;
    }
}
