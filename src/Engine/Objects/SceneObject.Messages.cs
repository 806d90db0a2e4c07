using System.Reflection;

namespace Lanternfall.Engine;

public sealed partial class SceneObject
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Runs the method of that name on every behaviour of this object that has one, with the text when the method takes
    /// an argument. A behaviour without it is passed over; an exception is logged and the others still run.
    /// </summary>
    public void SendMessage(string method, string argument = "")
    {
        foreach (var behaviour in _behaviours.ToArray())
        {
            if (behaviour.GetType().GetMethod(method, AnyMethod) is not { } found)
                continue;
            object[] arguments = found.GetParameters() is [] ? [] : [argument];
            Runtime.Guarded(() => found.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
    }
}
