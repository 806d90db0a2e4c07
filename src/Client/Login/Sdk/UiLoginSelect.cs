namespace Lanternfall.Client;

/// <summary>The choice between the two login channels of an SDK that has both.</summary>
[Panel(PanelID.LoginSelectPanel, "UiLoadingRes/UiLoginSelect")]
public sealed class UiLoginSelect : PanelBase
{
    private const int DepthOffset = 21;

    /// <summary>An input that the screen carries hidden and never reads.</summary>
    private TextInput Input => field ??= Child<TextInput>("Input");

    protected override void Initimp()
    {
        _ = Input;
        Child("qqBtn").OnClick(OnQQHandle);
        Child("wxBtn").OnClick(OnWxHandle);
    }

    protected override void onShow() => RaiseOverAll(DepthOffset);

    private static void OnQQHandle() => LogInThrough("qq");

    private static void OnWxHandle() => LogInThrough(SdkPluginUser.WeixinChannel);

    private static void LogInThrough(string channel) => SdkPluginUser.TryCall("login", ("channel", channel));
}
