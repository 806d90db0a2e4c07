/*
 * Copies the values of a "key = value" text into static settings of the resource loader, the card
 * gateway and the native classes; a missing file still runs every assignment, with the defaults.
 */
namespace Lanternfall.Client;

/// <summary>Reads where downloaded resources come from.</summary>
public static class StartupConfig
{
    public const string STARTUP_CONFIG = "StartupConfig";

    public static void Init() => Init(GemConfig.Load("Csv/" + STARTUP_CONFIG));

    /// <summary>Applies a configuration already read.</summary>
    public static void Init(GemConfig config)
    {
        var resourcePath = config.GetString("http_resource_path", "");
        // Phones always fetch what they lack.
        var isForceLocal = !Runtime.IsPhone && config.GetBool("load_is_force_local", false);
        ResourceLoadConfig.ResourcesURLPath = resourcePath;
        // On a phone this is false whatever the file says. Elsewhere only a text that parses as a
        // bool counts, so "1" falls back to false.
        ResourceLoadConfig.SetIsForceLocal(isForceLocal);
        CardGateway.BaseAddress = config.GetString("card_gateway_address", "");
        CardGateway.ClientAddress = config.GetString("card_gateway_client_address", "");
        CardGateway.Key = config.GetString("card_gateway_key", "");
        NativeClasses.KefuAppKey = config.GetString("kefu_app_key", "");
        NativeClasses.KefuAppSecret = config.GetString("kefu_app_secret", "");
        Debuger.Log($"strHttpResPath({resourcePath})");
        Debuger.Log($"bIsFroceLocal({isForceLocal})");
    }
}
