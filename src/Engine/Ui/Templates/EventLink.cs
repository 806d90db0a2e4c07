/*
 * Connects a delegate member of one behaviour to a method found by name on the same object or one
 * above it. Attach runs while a template is built; it only records the pair in an EventLink on the
 * source's object and leaves the member itself unset. OnCopied later turns that record into a
 * delegate and writes it to the member. Both go through CreateHandler, so a method that Attach
 * accepted is bound by the same rules on copying.
 */
using System.Reflection;

namespace Lanternfall.Engine.Ui;

/// <summary>
/// A template's tie from a delegate member to a method. Copying leaves delegates behind, so this makes the tie anew in
/// each copy. The method takes the delegate's arguments, or none.
/// </summary>
internal sealed class EventLink : Behaviour
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public Behaviour? Source { get; set; }
    public MemberInfo? Member { get; set; }
    public Behaviour? Listener { get; set; }
    public MethodInfo? Method { get; set; }

    public static Type TypeOf(MemberInfo member) =>
        (member as PropertyInfo)?.PropertyType ?? ((FieldInfo)member).FieldType;

    public static void Attach(Behaviour source, MemberInfo member, TemplateValue methodName)
    {
        // The search starts at the source's own object and climbs, so the nearest suitable method
        // wins.
        for (var above = source.Owner; above is not null; above = above.Parent)
        {
            foreach (var listener in above.Behaviours)
            {
                // Methods that are not public count only when they are declared outside this
                // assembly. CreateHandler serves as a test here, so an overload with unsuitable
                // arguments is passed over.
                var method = listener
                    .GetType()
                    .GetMethods(AnyMethod)
                    .FirstOrDefault(candidate =>
                        candidate.Name == methodName.Text
                        && (candidate.IsPublic || candidate.DeclaringType?.Assembly != typeof(EventLink).Assembly)
                        && CreateHandler(TypeOf(member), listener, candidate) is not null
                    );
                if (method is null)
                    continue;
                source.Owner.Add(
                    new EventLink
                    {
                        Source = source,
                        Member = member,
                        Listener = listener,
                        Method = method,
                    }
                );
                return;
            }
        }
        throw methodName.Fault($"no behaviour here or above has a method '{methodName.Text}' that suits {member.Name}");
    }

    protected internal override void OnCopied(Behaviour source, CopyMap map)
    {
        if (Member is null || Listener is null || Method is null)
            return;
        var handler = CreateHandler(TypeOf(Member), Listener, Method);
        if (Member is PropertyInfo property)
            property.SetValue(Source, handler);
        else
            ((FieldInfo)Member).SetValue(Source, handler);
    }

    /// <summary>
    /// Tries an exact fit first, then a method without arguments behind an adapter. For a delegate
    /// taking one bool and a method Close(), plain wraps Close, arguments is [bool], and the
    /// one-argument Ignoring, closed over plain, drops the flag. Null means that nothing fits: the
    /// adapters cover one or two arguments, and they return void.
    /// </summary>
    private static Delegate? CreateHandler(Type type, Behaviour listener, MethodInfo method)
    {
        if (Delegate.CreateDelegate(type, listener, method, throwOnBindFailure: false) is { } exact)
            return exact;
        if (Delegate.CreateDelegate(typeof(Action), listener, method, throwOnBindFailure: false) is not { } plain)
            return null;
        var arguments = Array.ConvertAll(
            type.GetMethod("Invoke")!.GetParameters(),
            parameter => parameter.ParameterType
        );
        var adapter = typeof(EventLink)
            .GetMethods(BindingFlags.Static | BindingFlags.NonPublic)
            .FirstOrDefault(candidate =>
                candidate.Name == nameof(Ignoring) && candidate.GetGenericArguments().Length == arguments.Length
            );
        return adapter is null
            ? null
            : Delegate.CreateDelegate(type, plain, adapter.MakeGenericMethod(arguments), throwOnBindFailure: false);
    }

    private static void Ignoring<T>(Action action, T argument) => action();

    private static void Ignoring<T1, T2>(Action action, T1 first, T2 second) => action();
}
