namespace Lanternfall.Client;

/// <summary>Picks messages out of a reply.</summary>
public static class Tools
{
    extension(List<MsgData> reply)
    {
        public MsgData? GetSingleData(MsgId id) => reply.Find(message => message.MsgId == id);

        public bool Has(MsgId id) => reply.GetSingleData(id) is not null;

        /// <summary>The first message with this id, or null.</summary>
        public T? Read<T>(MsgId id)
            where T : class => reply.GetSingleData(id)?.Read<T>();

        /// <summary>The first message with this id, for a reply that makes no sense without it.</summary>
        public T Require<T>(MsgId id)
            where T : class => reply.Read<T>(id) ?? throw new InvalidDataException($"The reply has no {id}.");

        /// <summary>Every message with this id, in order.</summary>
        public IEnumerable<T> ReadAll<T>(MsgId id) =>
            reply.Where(message => message.MsgId == id).Select(message => message.Read<T>());
    }
}
