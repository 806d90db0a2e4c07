using System.Runtime.CompilerServices;

namespace Lanternfall.Rules.Messages;

// Which members of the record a piece of work reaches, so that the server writes back only those.
public partial class Player
{
    private ISet<string>? _used;

    /// <summary>
    /// From now on, adds to <paramref name="used"/> the name of each member holding a record or a collection that is
    /// read or replaced, or stops with null. Whatever was changed was reached through one of them.
    /// </summary>
    public void NoteUse(ISet<string>? used) => _used = used;

    private T Used<T>(T member, [CallerMemberName] string name = "")
    {
        _used?.Add(name);
        return member;
    }
}
