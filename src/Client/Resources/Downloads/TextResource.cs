namespace Lanternfall.Client;

/// <summary>A downloaded text, which is never cached. An empty one counts as arrived.</summary>
public sealed class TextResource : Resource
{
    public string? Text { get; private set; }

    public override string URL => ResourceLoadConfig.GetURLWithRandomVer(type, name);

    public override bool readyToUse() => Text is not null;

    public override void loadErrorHandler()
    {
        base.loadErrorHandler();
        Text = null;
    }

    public override void loadCompletedHandler(WebCall request) => (Text, m_aResContent) = (request.Text, request.Bytes);
}
