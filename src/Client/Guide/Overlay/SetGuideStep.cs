namespace Lanternfall.Client;

/// <summary>A scene behaviour of the tutorial that removes itself as soon as it starts; meanwhile it does nothing.</summary>
public sealed class SetGuideStep : Behaviour
{
    protected override void OnStart() => Remove();

    protected override void OnFrame() { }

    /// <summary>Takes a reply, and needs nothing of it.</summary>
    public void OnGuideStepBack(List<MsgData> reply) { }
}
