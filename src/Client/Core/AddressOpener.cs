namespace Lanternfall.Client;

/// <summary>Opens a web address in the platform's browser or store. Only http and https addresses are opened.</summary>
public static class AddressOpener
{
    /// <summary>Set by the host: what opens an address that has been checked.</summary>
    public static Action<string>? Platform { get; set; }

    /// <returns>Whether the address was handed on.</returns>
    public static bool Open(string address)
    {
        if (
            !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
        {
            Debuger.LogWarning($"Not opened, since it is no web address: {address}");
            return false;
        }
        Debuger.Log($"Opening {uri.AbsoluteUri}");
        Platform?.Invoke(uri.AbsoluteUri);
        return true;
    }
}
