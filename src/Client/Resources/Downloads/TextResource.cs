namespace Lanternfall.Client;

/// <summary>A downloaded text, which is never cached. A text that arrives empty never becomes ready, and is not fetched again.</summary>
public sealed class TextResource : Resource
{
    /// <summary>The text as it arrived; empty when the body was.</summary>
    public string? text;

    /// <summary>Declared; nothing sets it.</summary>
    public bool isDone;

    /// <summary>The text, once it has arrived and is not empty.</summary>
    public string? Text => readyToUse() ? text : null;

    public override string URL => ResourceLoadConfig.GetURLWithRandomVer(type, name);

    public override bool readyToUse() => !string.IsNullOrEmpty(text);

    public override void loadErrorHandler()
    {
        base.loadErrorHandler();
        text = null;
    }

    /// <summary>Queues the text again, after a delay.</summary>
    public override void ResetResource() => DownloadAgain();

    public override void loadCompletedHandler(WebCall? request)
    {
        if (request is null)
        {
            text = null;
            return;
        }
        (text, m_aResContent) = (request.Text, request.Bytes);
    }
}
