/*
 * Reflects over a behaviour class and caches the result by type. Of returns the cached entry or
 * builds it: the constructor notes which steps the class overrides and gathers the fields that
 * CopyMap.CopyFields later carries to a twin.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternfall.Engine;

/// <summary>What the engine learns once about a class of behaviour.</summary>
internal sealed class BehaviourKind
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, BehaviourKind> Known = [];

    private BehaviourKind(Type type)
    {
        HasStart = Overrides(type, "OnStart");
        HasFrame = Overrides(type, "OnFrame");
        HasLateFrame = Overrides(type, "OnLateFrame");
        CopiedFields = [.. FieldsOf(type).Where(IsCopied)];
    }

    public bool HasStart { get; }
    public bool HasFrame { get; }
    public bool HasLateFrame { get; }
    public FieldInfo[] CopiedFields { get; }

    public static BehaviourKind Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// Behaviour must declare the step without parameters, or the lookup gives null and this
    /// throws.
    /// </summary>
    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, AnyMember, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);

    /// <summary>
    /// Reflection omits a base class's private fields, so each level is asked for its own.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(AnyMember | BindingFlags.DeclaredOnly).Concat(FieldsOf(type.BaseType));

    private static bool IsCopied(FieldInfo field)
    {
        // Tested before the mark, because a copied handler would still call its old target.
        if (field.FieldType.IsAssignableTo(typeof(Delegate)))
            return false;
        // A backing field is private and qualifies through its property: "<Speed>k__BackingField"
        // splits into "", "Speed" and "k__BackingField".
        return field.IsDefined(typeof(CopiedAttribute))
            || field is { IsPublic: true, IsInitOnly: false }
            || PropertyOf(field)?.SetMethod is { IsPublic: true };
    }

    // The compiler names a backing field "<Property>k__BackingField".
    private static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name.Split('<', '>') is ["", var name, "k__BackingField"]
            ? field.DeclaringType!.GetProperty(name, AnyMember | BindingFlags.DeclaredOnly)
            : null;
}
