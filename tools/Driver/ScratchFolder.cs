namespace Lanternfall.Driver;

/// <summary>A new temporary folder, which goes with all that is in it when it is disposed of.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string FullName { get; } = Directory.CreateTempSubdirectory("lanternfall-").FullName;

    public void Dispose() => Directory.Delete(FullName, recursive: true);
}
