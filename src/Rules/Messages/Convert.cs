namespace Lanternfall.Rules.Messages;

/// <summary>Turns a message id into the number that the server writes.</summary>
/// <remarks>Where this namespace is read, the base library's converter is written <c>System.Convert</c>.</remarks>
public static class Convert
{
    public static int MsgId2Int(MsgId id) => (int)id;
}
