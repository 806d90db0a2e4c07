/*
 * Turns the text of an attribute into a value of the member's type and stores it in a behaviour.
 * TrySet finds the member by name, hands delegate members to EventLink and passes the rest to
 * Read, which picks a conversion by type and is called again for list items. References go through
 * Targets and Pick, which can look up scene objects in the dictionary given to the constructor.
 * The dictionary must therefore be filled before the first reference is read.
 */
using System.Collections;
using System.Reflection;

namespace Lanternfall.Engine.Ui;

/// <summary>Sets a behaviour's members from attributes: values, references, lists and handlers.</summary>
internal sealed class MemberBinder(StyleSheet styles, IReadOnlyDictionary<TemplateNode, SceneObject> objects)
{
    /// <summary>
    /// DeclaredOnly fits the climb through the base types in MembersOf; asking the derived type
    /// alone would miss the private members of its bases.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ILookup<string, MemberInfo>> Members = [];

    /// <summary>Returns false when the behaviour has no such member.</summary>
    public bool TrySet(Behaviour behaviour, string name, TemplateValue value)
    {
        if (FindMember(behaviour.GetType(), name) is not { } member)
            return false;

        var type = EventLink.TypeOf(member);
        // Comes before the tests for writability, because EventLink sets the delegate anew in each
        // copy and does not need the copying to carry it.
        if (type.IsAssignableTo(typeof(Delegate)))
            EventLink.Attach(behaviour, member, value);
        else if (member is PropertyInfo { SetMethod.IsPublic: true } property)
            property.SetValue(behaviour, Read(value, type, behaviour.Owner));
        else if (
            member is FieldInfo field
            && (field is { IsPublic: true, IsInitOnly: false } || field.IsDefined(typeof(CopiedAttribute)))
        )
            field.SetValue(behaviour, Read(value, type, behaviour.Owner));
        else
            throw value.Fault(
                $"copies would lose {member.DeclaringType?.Name}.{member.Name}: make it public and writable, or [Copied]"
            );
        return true;
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        if (!Members.TryGetValue(type, out var members))
            Members[type] = members = MembersOf(type).ToLookup(member => member.Name, StringComparer.OrdinalIgnoreCase);
        // Exact case wins, then the first match in any case. MembersOf lists a derived type before
        // its base and properties before fields, and that order settles a tie.
        return members[name].FirstOrDefault(member => member.Name == name) ?? members[name].FirstOrDefault();
    }

    private static IEnumerable<MemberInfo> MembersOf(Type? type) =>
        type is null ? [] : [.. type.GetProperties(Declared), .. type.GetFields(Declared), .. MembersOf(type.BaseType)];

    private object? Read(TemplateValue value, Type type, SceneObject owner)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            return ReadList(value, type, owner);
        if (type == typeof(Color))
            return styles.ReadColor(value);
        // A damaged picture gives null and lets the build go on; an unknown one is a fault.
        if (type == typeof(Texture))
            return Assets.TryLoad<Texture>(value.Text)
                ?? (ArtLibrary.IsDamaged(value.Text) ? null : throw value.Fault($"unknown picture '{value.Text}'"));
        if (IsReference(type))
            return Targets(value, owner) switch
            {
                [] => null,
                [var only] => Pick(only, type, value),
                _ => throw value.Fault($"'{value.Text}' is more than one object"),
            };
        return TemplateValues.ReadPlain(value, type) ?? throw value.Fault($"a template cannot set a {type.Name}");
    }

    private IList ReadList(TemplateValue value, Type type, SceneObject owner)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // References are resolved for the whole value at once, since its Targets may be known
        // already. Other items are read one by one, each keeping the value's source line for
        // faults.
        object?[] items = IsReference(itemType)
            ? [.. Targets(value, owner).Select(target => Pick(target, itemType, value))]
            : [.. value.Items.Select(item => Read(value with { Text = item }, itemType, owner))];
        // The array needs the exact item type: an object array could be neither assigned to an
        // int[] member nor passed to the constructor of a list of int.
        var array = Array.CreateInstance(itemType, items.Length);
        items.CopyTo(array, 0);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, array)!;
    }

    private static bool IsReference(Type type) => type == typeof(SceneObject) || type.IsAssignableTo(typeof(Behaviour));

    private List<SceneObject> Targets(TemplateValue value, SceneObject owner)
    {
        // What the user of a part has removed drops out of the part's references.
        if (value.Targets is { } nodes)
            return [.. nodes.Select(objects.GetValueOrDefault).OfType<SceneObject>()];
        return
        [
            .. value.Items.Select(path =>
                (path.StartsWith('@') ? Assets.TryLoad<SceneObject>(path[1..]) : owner.Find(path))
                ?? throw value.Fault($"there is nothing at '{path}' from '{owner.Name}'")
            ),
        ];
    }

    private static object Pick(SceneObject target, Type type, TemplateValue value)
    {
        if (type == typeof(SceneObject))
            return target;
        // A plain Widget is made on demand, so a group can be referred to as one. For other
        // behaviour types the object must already have a match.
        if (type == typeof(Widget))
            return target.GetOrAdd<Widget>();
        return target.Behaviours.FirstOrDefault(type.IsInstanceOfType)
            ?? throw value.Fault($"'{target.Name}' has no {type.Name}");
    }
}
