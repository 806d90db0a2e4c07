/*
 * Turns the command line into a LaunchOptions record and hands it to the caller's run function.
 * ParseAndRun declares the options, ties them to a command whose action builds the record, adds
 * the validators, and only then parses and invokes. Values are checked either by a custom parser
 * while they are read or by a validator on the raw tokens. Both report through AddError, and any
 * error keeps the action, and so the game, from running.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Lanternfall.Client;
using Lanternfall.Platform;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">The game server to play on. Without one the stand-in is started.</param>
internal sealed record LaunchOptions(
    string DataFolder,
    Uri? Server,
    int Port,
    EReleaseVersion Edition,
    bool Gm,
    bool Bundles,
    bool OwnLogin,
    string? SdkChannel,
    DevMode Dev,
    WindowOptions Window
)
{
    private const string Title = "Lanternfall";
    private const int DefaultPort = 27615;
    /// <summary>
    /// Upper bound for either side in --size; the lower bounds come from GameWindow and differ by
    /// side.
    /// </summary>
    private const int LargestSide = 16384;

    /// <summary>Runs the game with the options, or prints the usage and returns a failure if they are wrong.</summary>
    public static int ParseAndRun(string[] arguments, Func<LaunchOptions, int> run)
    {
        Option<string> data = new("--data")
        {
            HelpName = "DIR",
            Description = "Where saved games, settings and the log are kept.",
            DefaultValueFactory = _ => ServerOptions.DefaultDataFolder,
        };
        // It has no default, so leaving it out gives null, which means playing on the local
        // server.
        Option<Uri?> server = new("--server")
        {
            HelpName = "URL",
            Description = "Play on this game server, and start no local one.",
            CustomParser = ParseAddress,
        };
        var port = Number(
            "--port",
            "The port of the local server; 0 takes any free one.",
            DefaultPort,
            ushort.MaxValue
        );
        Option<EReleaseVersion> edition = new("--edition")
        {
            HelpName = "NAME",
            Description = $"The release edition: {string.Join(", ", Enum.GetNames<EReleaseVersion>())}.",
            DefaultValueFactory = _ => EReleaseVersion.CHINA,
        };
        Option<WindowSize> size = new("--size")
        {
            HelpName = "WxH",
            Description = "The size of the window.",
            DefaultValueFactory = _ => new(1280, 720),
            CustomParser = ParseSize,
        };
        Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen." };
        var samples = Number("--samples", "Multisampling; 0 for a slow machine.", 4, 16);
        Option<bool> gm = new("--gm") { Description = "Let the local server take game-master commands." };
        Option<bool> bundles = new("--bundles")
        {
            Description = "Download resources as bundles, which the local server packs when they are missing or old.",
        };

        Option<bool> ownLogin = new("--own-login")
        {
            Description = "Log in by the edition's own way in (its accounts and zones), not by the plain name and key.",
        };

        Option<string?> sdk = new("--sdk")
        {
            HelpName = "CHANNEL",
            Description =
                "Log in through a platform, on this channel (such as apple0 or weixin): the window plays the platform.",
        };

        Option<DevMode> dev = new("--dev")
        {
            HelpName = "TOOLS",
            Description =
                "Open the developers' tools, with the values of dev.json in the data folder: the overlay, the log window and the console over the game; with \"battle\" the battle debug scene; with \"tests\" the scene of test behaviours and the resource downloader.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseDev,
        };

        RootCommand command = new($"{Title}: recruit heroes, raise them and lead them into battle.")
        {
            data,
            server,
            port,
            edition,
            size,
            fullscreen,
            samples,
            gm,
            bundles,
            ownLogin,
            sdk,
            dev,
        };
        // Runs only when parsing left no errors, so the values read here have passed their checks.
        // What run returns becomes the exit code.
        command.SetAction(given =>
        {
            var (width, height) = given.GetValue(size);
            WindowOptions window = new(Title, width, height, given.GetValue(fullscreen), given.GetValue(samples));
            // The data folder is made absolute against the current directory. Looking for a result
            // of --dev first tells its absence, which gives Off, from a bare --dev, which ParseDev
            // reads as Game.
            return run(
                new(
                    Path.GetFullPath(given.GetRequiredValue(data)),
                    given.GetValue(server),
                    given.GetValue(port),
                    given.GetValue(edition),
                    given.GetValue(gm),
                    given.GetValue(bundles),
                    given.GetValue(ownLogin),
                    given.GetValue(sdk),
                    given.GetResult(dev) is null ? DevMode.Off : given.GetValue(dev),
                    window
                )
            );
        });
        // An empty name must be caught here, because Path.GetFullPath throws on an empty string.
        // With the default folder there are no tokens, and the check passes.
        data.Validators.Add(given => Require(given, given.Tokens is not [{ Value: "" }], "--data takes a folder."));
        sdk.Validators.Add(given =>
            Require(
                given,
                given.Tokens is [{ Value: { Length: > 0 and <= 32 } name }] && name.All(char.IsAsciiLetterOrDigit),
                "--sdk takes a channel of letters and digits."
            )
        );
        // Enum parsing takes numbers as well as names, so a value such as 7 could pass as an
        // edition; refusing digits leaves only names.
        edition.Validators.Add(given =>
            Require(given, !given.Tokens.Any(token => token.Value.Any(char.IsDigit)), "--edition takes a name.")
        );
        return command.Parse(arguments).Invoke();
    }

    /// <summary>
    /// The default skips the parser, so it must itself lie within 0 to most. Reading Tokens[0]
    /// relies on an int option requiring exactly one value.
    /// </summary>
    private static Option<int> Number(string name, string description, int usual, int most) =>
        new(name)
        {
            HelpName = "N",
            Description = description,
            DefaultValueFactory = _ => usual,
            CustomParser = given =>
            {
                Require(
                    given,
                    IsWithin(given.Tokens[0].Value, 0, most, out var number),
                    $"{name} takes a number from 0 to {most}."
                );
                return number;
            },
        };

    /// <summary>
    /// A text that is no absolute address leaves null, whose missing scheme fails the same check as
    /// a wrong one such as ftp.
    /// </summary>
    private static Uri? ParseAddress(ArgumentResult given)
    {
        Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var address);
        Require(given, address?.Scheme is "http" or "https", "--server takes an http:// or https:// address.");
        return address;
    }

    /// <summary>
    /// Zero tokens is a valid case here, as the option's arity allows a bare --dev. The two names
    /// must match in exact case.
    /// </summary>
    private static DevMode ParseDev(ArgumentResult given)
    {
        if (given.Tokens is [])
            return DevMode.Game;
        if (given.Tokens is [{ Value: "battle" }])
            return DevMode.Battle;
        if (given.Tokens is [{ Value: "tests" }])
            return DevMode.Tests;
        given.AddError("--dev takes no value, \"battle\" or \"tests\".");
        return DevMode.Off;
    }

    /// <summary>
    /// The text must split into exactly two parts: 1280x720 gives 1280 and 720, while 1280x720x2
    /// gives three and is refused, as is 1280 alone.
    /// </summary>
    private static WindowSize ParseSize(ArgumentResult given)
    {
        if (
            given.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && IsWithin(across, GameWindow.MinWidth, LargestSide, out var width)
            && IsWithin(down, GameWindow.MinHeight, LargestSide, out var height)
        )
            return new(width, height);
        given.AddError(
            $"--size takes a size such as 1280x720, and at least {GameWindow.MinWidth}x{GameWindow.MinHeight}."
        );
        return default;
    }

    /// <summary>
    /// Both bounds are inclusive. Text that is no number, or overflows an int, fails in TryParse; a
    /// port of 70000 parses but fails against 65535.
    /// </summary>
    private static bool IsWithin(string text, int least, int most, out int number) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out number) && number >= least && number <= most;

    /// <summary>
    /// Records the complaint without throwing, so the calling parser goes on and must still return
    /// a value, which is then not used.
    /// </summary>
    private static void Require(SymbolResult given, bool holds, string complaint)
    {
        if (!holds)
            given.AddError(complaint);
    }

    private readonly record struct WindowSize(int Width, int Height)
    {
        /// <summary>
        /// The help text prints the default through this, so it reads 1280x720, the form ParseSize
        /// takes, and not the record's usual listing of properties.
        /// </summary>
        public override string ToString() => $"{Width}x{Height}";
    }
}
