namespace Lanternfall.Server.Tests;

/// <summary>The sessions that the save file keeps in memory are always those that the file holds.</summary>
public sealed class SessionFileTests : IDisposable
{
    private static readonly byte[] First = [.. Enumerable.Repeat((byte)1, 32)];
    private static readonly byte[] Second = [.. Enumerable.Repeat((byte)2, 32)];

    private readonly string _folder = Directory.CreateTempSubdirectory("lanternfall-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AnUndoneRequestLeavesTheSessionAndTheMarkThatTheFileHolds()
    {
        using var saves = SaveFile.Open(_folder);
        long pid = saves.Transact(() => saves.AddAccount("wren", [1, 2, 3])).Pid;
        saves.Transact(() =>
        {
            saves.WriteSession(pid, First);
            return saves.MarkSaved(pid);
        });
        long saved = Find(saves, First)!.Saved;

        // A request that wrote the game and failed, and a login that failed after it began its session.
        Assert.Throws<InvalidOperationException>(() =>
            saves.Transact<long>(() =>
            {
                saves.MarkSaved(pid);
                throw new InvalidOperationException();
            })
        );
        Assert.Equal((pid, saved), (Find(saves, First)!.Pid, Find(saves, First)!.Saved));
        Assert.Throws<InvalidOperationException>(() =>
            saves.Transact<long>(() =>
            {
                saves.WriteSession(pid, Second);
                Assert.Null(saves.FindBySession(First));
                throw new InvalidOperationException();
            })
        );
        Assert.Equal(saved, Find(saves, First)!.Saved);
        Assert.Null(Find(saves, Second));

        // In one commit with another request, the failed one is undone alone.
        long marked = 0;
        var failures = saves.TransactEach([
            () => marked = saves.MarkSaved(pid),
            () =>
            {
                saves.MarkSaved(pid);
                throw new InvalidOperationException();
            },
        ]);
        Assert.IsType<InvalidOperationException>(failures[1]);
        Assert.Equal(marked, Find(saves, First)!.Saved);

        // A login that goes through ends the session before it.
        saves.Transact(() =>
        {
            saves.WriteSession(pid, Second);
            return 0;
        });
        Assert.Null(Find(saves, First));
        Assert.Equal(pid, Find(saves, Second)!.Pid);
    }

    private static Account? Find(SaveFile saves, byte[] session) => saves.Transact(() => saves.FindBySession(session));
}
