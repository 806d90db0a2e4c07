/*
 * Scans the assembly's static methods once, when the class is first used, and indexes them by
 * request path, GM action and happening type. A request's path leads through Find to a Route,
 * whose Run reads the arguments from the form and invokes the method. Raise goes the other way: it
 * hands a happening to the listeners registered for its type.
 */
using System.Reflection;

namespace Lanternfall.Server;

/// <summary>Finds the routes, GM commands and listeners by their attributes, so that adding one edits no list.</summary>
internal static class Routes
{
    /// <summary>The path of the developer commands, whose parameter "action" names the command.</summary>
    public const string Gm = "gm";

    /// <summary>The sale of every sundry in the bag, which the shop's sell screen asks for by this path.</summary>
    public const string Groceries = "item/groceries";

    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Must stay above the three indexes, since static fields are initialized in textual order and
    /// those read it. The sort fixes the order in which listeners of different classes run.
    /// </summary>
    private static readonly MethodInfo[] Methods =
    [
        .. typeof(Routes)
            .Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(AnyStatic)),
    ];

    private static readonly Dictionary<string, Route> ByPath = Index<RouteAttribute>(route => [route.Path]);
    private static readonly Dictionary<string, Route> ByGmAction = Index<GmCommandAttribute>(command =>
        command.Actions
    );

    private static readonly ILookup<Type, MethodInvoker> Listeners = Methods
        .Where(method => method.IsDefined(typeof(ListenerAttribute)))
        .ToLookup(method => method.GetParameters()[1].ParameterType, MethodInvoker.Create);

    public static Route? Find(string path) => ByPath.GetValueOrDefault(path);

    public static Route? FindGm(string action) => ByGmAction.GetValueOrDefault(action);

    public static IEnumerable<RouteInfo> Describe() =>
        [
            .. ByPath.Select(entry => new RouteInfo(entry.Key, null, entry.Value.Parameters)),
            .. ByGmAction.Select(entry => new RouteInfo(Routes.Gm, entry.Key, entry.Value.Parameters)),
        ];

    /// <summary>Runs the listeners in the order of their class names.</summary>
    public static void Raise(PlayerCall call, object happening)
    {
        // The lookup is by exact runtime type, so a listener for a base type is not run; a
        // happening without listeners yields an empty sequence.
        foreach (var listener in Listeners[happening.GetType()])
            listener.Invoke(null, call, happening);
    }

    /// <summary>
    /// A method gets one Route per key, so a command with two actions appears twice. A key used by
    /// two methods makes ToDictionary throw, which fails the class's initialization.
    /// </summary>
    private static Dictionary<string, Route> Index<TAttribute>(Func<TAttribute, IEnumerable<string>> keysOf)
        where TAttribute : Attribute =>
        Methods
            .SelectMany(
                method => method.GetCustomAttributes<TAttribute>().SelectMany(keysOf),
                (method, key) => (method, key)
            )
            .ToDictionary(entry => entry.key, entry => new Route(entry.method));
}

public sealed record RouteInfo(string Path, string? GmAction, IReadOnlyList<ParameterInfo> Parameters);

internal sealed class Route(MethodInfo method)
{
    private readonly MethodInvoker _invoker = MethodInvoker.Create(method);
    private readonly RouteParameter[] _parameters =
    [
        .. method.GetParameters().Skip(1).Select(info => new RouteParameter(info)),
    ];

    public IReadOnlyList<ParameterInfo> Parameters => method.GetParameters()[1..];

    public bool NeedsSession { get; } = method.GetParameters()[0].ParameterType == typeof(PlayerCall);

    public void Run(Call call, IReadOnlyDictionary<string, string> form)
    {
        // Every argument is read before the method runs, so a bad one refuses the request before
        // the route has changed anything.
        object?[] arguments = [call, .. _parameters.Select(parameter => parameter.Read(form))];
        _invoker.Invoke(null, arguments.AsSpan());
    }
}
