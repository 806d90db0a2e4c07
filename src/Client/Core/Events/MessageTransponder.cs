/*
 * Keeps one handler slot for each message type, and passes a message to the filled slots in enum
 * order, whatever type they were registered for.
 */
namespace Lanternfall.Client;

/// <summary>Relays a message to every registered handler, of which each message type has one.</summary>
public sealed class MessageTransponder : Behaviour
{
    private readonly OnMessage?[] hands = new OnMessage[(int)MessageType.MessageCount];

    public delegate void OnMessage(object[] vars);

    public enum MessageType
    {
        MessageNone,
        Message_UiBattle_BigSkill_Click,
        /// <summary>
        /// Must stay last: its value, now 2, is the length of hands.
        /// </summary>
        MessageCount,
    }

    public static MessageTransponder? Ins => Scenes.Find("Game/MessageTransponder")?.Get<MessageTransponder>();

    public void RegistMessageHandler(MessageType mt, OnMessage handler) => hands[(int)mt] = handler;

    public void TransponderMessage(object[] vars)
    {
        foreach (var handler in hands)
            handler?.Invoke(vars);
    }
}
