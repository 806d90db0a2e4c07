using Lanternfall.Engine;

namespace Lanternfall.Desktop;

/// <summary>Writes the log to a file, and its faults to the console too. A file that fails is given up; the game goes on.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats in every frame must not fill the disk.</summary>
    private const long MaxBytes = 20_000_000;

    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    /// <summary>Starts the file anew, keeping the last run's beside it.</summary>
    public LogFile(string path)
    {
        Attempt(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            _writer = new(path) { AutoFlush = true };
            Server.DataFolder.KeepPrivate(path);
        });
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            Attempt(() => _writer?.Dispose());
            _writer = null;
        }
    }

    private void Write(LogEntry entry)
    {
        if (entry.IsFault)
            Console.Error.WriteLine(entry.Message);
        lock (_gate)
        {
            Attempt(() =>
            {
                if (_writer?.BaseStream.Position < MaxBytes)
                    _writer.WriteLine(
                        $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd()
                    );
            });
        }
    }

    private void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _writer = null;
            Console.Error.WriteLine($"The log cannot be written, so the game runs without it: {exception.Message}");
        }
    }
}
