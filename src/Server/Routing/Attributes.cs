namespace Lanternfall.Server;

/// <summary>
/// Makes a static method answer a request path. Its first parameter is a <see cref="PlayerCall"/>, or a
/// <see cref="Call"/> if it needs no session. The others are the request's parameters, by name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class RouteAttribute(string path) : Attribute
{
    public string Path { get; } = path.TrimStart('/');
}

/// <summary>Like <see cref="RouteAttribute"/>, for one action of the request "gm".</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class GmCommandAttribute(params string[] actions) : Attribute
{
    public IReadOnlyList<string> Actions { get; } = actions;
}

/// <summary>Makes a static method (<see cref="PlayerCall"/>, happening) run whenever that happening is raised.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ListenerAttribute : Attribute;
