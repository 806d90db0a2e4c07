namespace Lanternfall.Client;

/// <summary>
/// The platform's message handle: for each channel, the scene object and the method, both by name, that hear its result
/// messages. The platform's objects hand their results here, and each reaches its method as the engine's messages do.
/// </summary>
public sealed class SdkMessageHandle
{
    private readonly Dictionary<int, (string ObjectName, string FunctionName)> _receivers = [];

    /// <param name="type">The channel, an <see cref="SdkPluginType"/>.</param>
    public void registerActionResultCallback(int type, string objectName, string functionName) =>
        _receivers[type] = (objectName, functionName);

    /// <summary>Delivers a result message of a channel. One that nobody has asked for is dropped.</summary>
    public void Deliver(SdkPluginType type, string message)
    {
        if (_receivers.TryGetValue((int)type, out var receiver))
            Scenes.Find(receiver.ObjectName)?.SendMessage(receiver.FunctionName, message);
    }
}
