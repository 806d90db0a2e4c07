namespace Lanternfall.Client;

/// <summary>The choice between the two login channels of an SDK that has both.</summary>
[Panel(PanelID.LoginSelectPanel, "UiLoadingRes/UiLoginSelect")]
public sealed class UiLoginSelect : PanelBase
{
    private const int DepthOffset = 21;

    protected override void Initimp()
    {
        Child("qqBtn").OnClick(() => LogInThrough("qq"));
        Child("wxBtn").OnClick(() => LogInThrough(SdkPluginUser.WeixinChannel));
    }

    protected override void onShow() => RaiseOverAll(DepthOffset);

    private static void LogInThrough(string channel) => SdkPluginUser.TryCall("login", ("channel", channel));
}
