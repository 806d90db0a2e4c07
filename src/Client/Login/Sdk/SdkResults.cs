namespace Lanternfall.Client;

/// <summary>The code of a message on the SDK's user channel.</summary>
public enum UserResultCode
{
    kInitSuccess,
    kInitFail,
    kLoginSuccess,
    kLoginNetworkError,
    kLoginNoNeed,
    kLoginFail,
    kLoginCancel,
    kLogoutSuccess,
    kLogoutFail,
    kPlatformEnter,
    kPlatformBack,
    kPausePage,
    kExitPage,
    kAntiAddictionQuery,
    kRealNameRegister,
    kAccountSwitchSuccess,
    kAccountSwitchFail,
    kOpenShop,
}

/// <summary>What the game does about the SDK's results. Those with an empty body need nothing by default.</summary>
public interface SdkPluginIResult
{
    void initFail();
    void LoginSuccess(string result) { }
    void returnToMain();
    void exitApp();
    void purchaseSucess(string? serverOrderID) { }
    void purchaseFailed(string? serverOrderID) { }
    void purchaseCannel(string? serverOrderID) { }
}

public sealed class SdkUserResultFromAndroid : SdkPluginIResult
{
    public void initFail() => PanelManage.Get<uiSelectServer>().SetIntoBtnState(true);

    public void returnToMain()
    {
        BattleClientSystem.GetInstance?.OnEventBattleExit();
        PanelManage.me.HideAll();
        PanelManage.me.ClearOpenPanels();
        if (Game.Ins.mMultiplatform)
            LoginFlow.OpenServerSelection();
        else
            Game.Open(PanelID.LoginPanel);
    }

    public void exitApp() => Game.Open(PanelID.UIQUIT);
}

/// <summary>The code of a message on the SDK's purchase channel.</summary>
public enum PayActionResultCode
{
    kPaySuccess = 0,
    kPayFail = 1,
    kPayCancel = 2,
    kPayNetworkError = 3,
    kPayProductionInforIncomplete = 4,
    kPayInitSuccess = 5,
    kPayInitFail = 6,
    kPayNowPaying = 7,
    kPayRechargeSuccess = 8,
}
