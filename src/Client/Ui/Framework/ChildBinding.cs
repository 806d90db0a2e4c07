using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternfall.Client;

/// <summary>
/// Screens name their widgets one to a line: <c>private Label Price => field ??= Child&lt;Label&gt;("Bg/Price");</c>.
/// This reads all such properties when the screen is built, so that a template that lacks a child fails at once.
/// </summary>
internal static class ChildBinding
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> Getters = [];

    public static void BindAll(object screen)
    {
        foreach (var getter in Getters.GetOrAdd(screen.GetType(), type => [.. GettersOf(type)]))
            getter.Invoke(screen, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static IEnumerable<MethodInfo> GettersOf(Type? type) =>
        type is null || type == typeof(Behaviour)
            ? []
            : GettersOf(type.BaseType).Concat(type.GetProperties(OwnMembers).Where(IsBound).Select(p => p.GetMethod!));

    private static bool IsBound(PropertyInfo property)
    {
        var type = property.PropertyType;
        var kind =
            type.GetElementType()
            ?? (type.IsGenericType && type.GetGenericArguments() is [var item] ? item : null)
            ?? type;
        return !property.CanWrite
            && (kind == typeof(SceneObject) || kind.IsAssignableTo(typeof(Behaviour)))
            && property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", OwnMembers) is not null;
    }
}
