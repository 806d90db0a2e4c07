namespace Lanternfall.Server;

public sealed record ServerOptions
{
    public const ushort DefaultPort = 47615;
    public const int AnyFreePort = 0;

    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Lanternfall"
        );

    /// <summary>Where the saved games are kept. It is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds CsvDataBytes/.</summary>
    public string TableFolder { get; init; } = ProjectFolders.BuiltContent;

    /// <summary>The packed bundles, for a client that asks for them.</summary>
    public string BundleFolder { get; init; } = ProjectFolders.Bundles;

    public int Port { get; init; } = DefaultPort;

    /// <summary>The Taiwanese passport's prefix, which the game shares: it is mixed into the trial's password and the bind's sign.</summary>
    public string PassportPrefix { get; init; } = "lanterns";
    public bool AllowGm { get; init; }

    /// <summary>A new account starts at the tutorial's first step with no hero, rather than past it with three.</summary>
    public bool NewPlayersTakeTutorial { get; init; }

    /// <summary>The release edition of the game that it serves, whose rules for names it keeps.</summary>
    public EReleaseVersion Edition { get; init; } = EReleaseVersion.CHINA;

    /// <summary>The one clock of the server. Features read it as <see cref="Call.Now"/>.</summary>
#pragma warning disable RS0030 // Only the default may name the system's clock.
    public TimeProvider Time { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>Makes drops and draws repeat from run to run. Session ids never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// After each request, reads back every game that it opened and fails it if the game kept for the next request
    /// holds anything else. It makes requests slow, and is meant for tests.
    /// </summary>
    public bool CheckSaves { get; init; }

    /// <summary>Takes the server's own failures, on any thread.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Takes what is worth knowing but is no failure of the server, such as a client's report of a battle.</summary>
    public Action<string> Log { get; init; } = Console.WriteLine;
}

/// <summary>The server cannot start. The message is one line, written for the player.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
