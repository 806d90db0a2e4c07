namespace Lanternfall.Rules;

/// <summary>
/// The base of a class with one instance, which is made on first use. It belongs to the account's session and is dropped
/// at the next login, unless the class is marked <see cref="OutlivesSessionAttribute"/>.
/// </summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? this_obj;

    public static T me => this_obj ?? Create();

    /// <summary>Whether the instance has been made since it was last forgotten.</summary>
    public static bool IsCreate => this_obj is not null;

    public static void CreateInstance() => _ = me;

    /// <summary>Forgets the instance, so that the next use makes a new one.</summary>
    public static void ReleaseInstance() => this_obj = null;

    // The client and the stand-in can reach a table store at the same moment, and must end up with the same one.
    private static T Create()
    {
        T made = new();
        if (Interlocked.CompareExchange(ref this_obj, made, null) is { } first)
            return first;
        SessionScope.Hold(typeof(T), () => Interlocked.CompareExchange(ref this_obj, null, made));
        return made;
    }
}
