namespace Lanternfall.Client;

/// <summary>A class of the phone platform's own code, held open until it is released.</summary>
public interface INativeClass : IDisposable
{
    object? GetStatic(string field);

    void CallStatic(string method, params object?[] arguments);
}

/// <summary>
/// The platform's bridge to the classes of its own code, and the settings of the customer-service SDK that the hub
/// reaches through it. A phone platform's launcher sets its bridge; a desktop puts its own classes behind it.
/// </summary>
[OutlivesSession]
public static class NativeClasses
{
    /// <summary>Opens a class by its full name, or gives null where there is none.</summary>
    public static Func<string, INativeClass?>? Open { get; set; }

    /// <summary>The class of the platform's player, whose static field holds the running activity.</summary>
    public static string PlayerClass { get; set; } = "";

    /// <summary>The customer-service SDK's application key: 32 hexadecimal digits, from the build's configuration.</summary>
    public static string KefuAppKey { get; set; } = "";

    /// <summary>The customer-service SDK's application secret: 16 letters and digits, from the build's configuration.</summary>
    public static string KefuAppSecret { get; set; } = "";
}
