namespace Lanternfall.Client;

/// <summary>
/// The settings of top-ups through the card gateway's web page: where it is, the client address that its token
/// carries, the key that enciphers the token, and how a page is opened. The launcher sets them; nothing is built in.
/// </summary>
[OutlivesSession]
public static class CardGateway
{
    /// <summary>The web address of the gateway's host, without a closing slash.</summary>
    public static string BaseAddress { get; set; } = "";

    /// <summary>The client address in dotted decimal that a token names.</summary>
    public static string ClientAddress { get; set; } = "";

    /// <summary>24 ASCII letters and digits: the three DES keys of the token's cipher.</summary>
    public static string Key { get; set; } = "";

    /// <summary>Opens a web page in the device's browser. Without one, only the page's host is logged, never its token.</summary>
    public static Action<string> OpenBrowser { get; set; } =
        url => Debuger.Log($"No browser to open {url.Split('?', 2)[0]}");
}
