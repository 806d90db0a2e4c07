/*
 * Starts the server from the command line and keeps it running until it is told to stop. The four
 * options are declared first because Serve reads its settings through them once the command is
 * invoked. Serve returns 0 after a cancelled wait and 1 when the start fails, and that becomes the
 * exit code.
 */
using System.CommandLine;
using Lanternfall.Server;

Option<string> data = new("--data")
{
    Description = "The folder of the saved games.",
    DefaultValueFactory = _ => ServerOptions.DefaultDataFolder,
};
Option<string> tables = new("--tables")
{
    Description = "The folder that holds CsvDataBytes/.",
    DefaultValueFactory = _ => ProjectFolders.BuiltContent,
};
Option<ushort> port = new("--port")
{
    Description = "The loopback port; 0 takes any free one.",
    DefaultValueFactory = _ => ServerOptions.DefaultPort,
};
Option<bool> gm = new("--gm") { Description = "Accept the GM commands." };

RootCommand command = new("The local stand-in for Lanternfall's game server.") { data, tables, port, gm };
command.SetAction(Serve);
return await command.Parse(args).InvokeAsync();

async Task<int> Serve(ParseResult arguments, CancellationToken stop)
{
    try
    {
        using var server = StandIn.Start(
            new ServerOptions
            {
                DataFolder = arguments.GetRequiredValue(data),
                TableFolder = arguments.GetRequiredValue(tables),
                Port = arguments.GetValue(port),
                AllowGm = arguments.GetValue(gm),
            }
        );
        Console.WriteLine($"Listening on {server.Url}");
        // Cancelling the token ends this endless wait. Without the suppression it would throw
        // instead of reaching the return, after which the server is disposed.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (StartException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
