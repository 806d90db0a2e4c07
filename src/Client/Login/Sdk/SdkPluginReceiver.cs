using System.Text.Json;
using System.Text.Json.Nodes;
using static Lanternfall.Client.PayActionResultCode;
using static Lanternfall.Client.UserResultCode;

namespace Lanternfall.Client;

/// <summary>Hears the SDK's results, and finds the game host for an SDK build. It lives for the whole run.</summary>
public sealed class SdkPluginReceiver : Behaviour
{
    private static readonly Dictionary<UserResultCode, string> LogLines = new()
    {
        [kInitFail] = "Init Fail",
        [kLoginSuccess] = "Login Success",
        [kLoginNetworkError] = "Login Fail",
        [kLoginFail] = "Login Fail",
        [kLoginCancel] = "Login Fail",
        [kLogoutSuccess] = "Logout Sucess",
        [kLogoutFail] = "Logout Fail",
        [kPlatformEnter] = "PlatformEnter",
        [kAccountSwitchSuccess] = "change account Sucess",
    };

    /// <summary>The game host that the entry lookup found; empty until then.</summary>
    private string _hostUrl = "";

    /// <summary>The entry being asked.</summary>
    private int _enteyListIndex;

    private SdkPluginIResult? mResult;

    /// <summary>The addresses that may name the game host, each ending in "/entry/". They are asked in turn.</summary>
    public string[] entryList { get; set; } = [];

    public string hostUrl => _hostUrl;

    public void setIResult(SdkPluginIResult? result) => mResult = result;

    public void UserExternalCall(string? msg)
    {
        var result = SdkPluginUtil.stringToDictionary(msg);
        var code = (UserResultCode)Utils.ToInt(result.GetValueOrDefault("code", ""), -1);

        // These two carry the login key.
        Debuger.Log($"UserExternalCall({(code is kLoginSuccess or kAccountSwitchSuccess ? $"code={code:d}" : msg)})");
        if (!Enum.IsDefined(code))
            return;
        if (code != kLoginNoNeed)
            Debuger.Log(
                code == kInitSuccess ? "Init Sucess " + result["msg"] : LogLines.GetValueOrDefault(code, $"{code}")
            );
        Act(code, result["msg"]);
    }

    /// <summary>Asks the entries in turn for the game host, from the first. Nothing in the game calls it.</summary>
    public void gethostUrl()
    {
        _enteyListIndex = 0;
        AskEntry();
    }

    /// <summary>The reply of an entry: an empty one passes to the next entry, one that names a host ends the lookup.</summary>
    public void onEntryCallBack(string? result)
    {
        if (string.IsNullOrEmpty(result))
        {
            _enteyListIndex++;
            AskEntry();
        }
        else if (Member(result, "Login") is { } host)
        {
            _hostUrl = host;
            GameData.m_HostServerURL = host;
            Debuger.Log("host : " + host);
            mResult?.returnToMain();
            Game.Open(PanelID.NoticePanel);
        }
    }

    /// <summary>A reply hook for an order notice, which only logs it. Nothing in the game passes it.</summary>
    public void onOrderNotifalCallBack(string result) => Debuger.Log("order back = " + result);

    /// <summary>Hears the purchase channel.</summary>
    public void IAPExternalCall(string? msg)
    {
        Debuger.Log($"IAPExternalCall({msg})");
        var result = SdkPluginUtil.stringToDictionary(msg);
        var code = (PayActionResultCode)Utils.ToInt(result.GetValueOrDefault("code", ""), -1);
        var serverOrderId = SdkPluginIAP.getInstance().getServerOrderId();
        switch (code)
        {
            case kPaySuccess:
                Debuger.Log("kPaySuccess");
                OnPaid(serverOrderId);
                break;
            case kPayFail or kPayNetworkError or kPayProductionInforIncomplete:
                Debuger.Log("kPayFail");
                mResult?.purchaseFailed(serverOrderId);
                break;
            case kPayCancel:
                Debuger.Log("kPayCancel");
                mResult?.purchaseCannel(serverOrderId);
                break;
            case kPayNowPaying:
                Debuger.Log("kPayNowPaying");
                break;
        }
    }

    protected override void OnCreate()
    {
        SdkPluginUser.getInstance().setListener(this, nameof(UserExternalCall));
        SdkPluginIAP.getInstance().setListener(this, nameof(IAPExternalCall));
        mResult = new SdkUserResultFromAndroid();
    }

    /// <summary>The keep-alive's reply brings what the server credited; its messages go to the global handlers.</summary>
    private static void LoginBack(List<MsgData> _) { }

    private void OnPaid(string? serverOrderId)
    {
        var vip = DataManager.getVipData();
        if (Game.Ins.mMultiplatform && vip.m_ProductData is { } product)
        {
            SdkPluginUser.TryCall(
                "DataEyeSend",
                ("type", "2"),
                ("Product_Name", product.ProductName),
                ("Currency_Amount", UiVipData.PriceText(product.Price)),
                ("Currency_Type", "CNY"),
                ("Payment_Type", "1"),
                ("Virtual_Currency_Amount", product.Diamond)
            );
            SdkPluginUser.TryCall(
                "ReYunDataSend",
                ("type", "3"),
                ("transactionId", vip.reyun_orderId),
                ("currencyAmount", vip.reyun_price)
            );
        }
        var bought = UserData.Player.Product;
        bought[GameData.m_productId] = bought.GetValueOrDefault(GameData.m_productId) + 1;
        if (vip.isHadShow)
            UiVipData.RefreshShownProducts();
        HttpMgr.SendMsg(ReqURL.IDLE_TIME, LoginBack);
        mResult?.purchaseSucess(serverOrderId);
    }

    protected override void OnStart() => SdkPluginUser.getInstance().Init();

    private static string? Member(string json, string name)
    {
        try
        {
            return (JsonNode.Parse(json) as JsonObject)?[name]?.ToString();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Takes the members in order, up to the first that is missing.</summary>
    private static void TakeLogin(string json)
    {
        (string Name, Action<string> Keep)[] members =
        [
            ("uid", value => GameData.m_loginUid = value),
            ("keysum", value => GameData.m_Keysum = value),
            ("frameId", value => GameData.m_frameId = value),
            (
                "channelId",
                value =>
                {
                    GameData.m_channelId = value;
                    Debuger.Log("GameData.m_channelId = " + value);
                }
            ),
            (
                "HostServerURL",
                value =>
                {
                    GameData.m_HostServerURL = value;
                    Debuger.Log("GameData.m_HostServerURL = " + value);
                }
            ),
        ];
        foreach (var (name, keep) in members)
        {
            if (Member(json, name) is not { } value)
                return;
            keep(value);
        }
    }

    private static void OnLoggedIn()
    {
        if (!GameData.Ins.IsStartGame)
            Game.Open(PanelID.NoticePanel);
        // A player who went back from the zones to the choice of channel is led to the zones again, not left there.
        var isChoosing = PanelManage.Visible<UiLoginSelect>() is not null;
        if (GameData.Ins.isServerInit && !isChoosing)
            PanelManage.Get<uiSelectServer>().GetAndRefreshServerData();
        else if (SdkPluginUser.getInstance().getUserChannelID() == SdkPluginUser.WeixinChannel)
        {
            Game.Close(PanelID.LoginSelectPanel);
            LoginFlow.OpenServerSelection();
        }
        Debuger.Log("exec -------------- ");
    }

    private void Act(UserResultCode code, string text)
    {
        switch (code)
        {
            case kInitFail:
                mResult?.initFail();
                break;
            case kLoginSuccess:
                TakeLogin(text);
                OnLoggedIn();
                break;
            case kLoginNetworkError or kLoginFail or kLoginCancel or kAccountSwitchFail:
                mResult?.returnToMain();
                break;
            case kLogoutSuccess:
                GameData.m_HostServerURL = null;
                mResult?.returnToMain();
                break;
            case kAccountSwitchSuccess:
                TakeLogin(text);
                mResult?.returnToMain();
                break;
            case kExitPage:
                mResult?.exitApp();
                break;
        }
    }

    /// <summary>Asks the entry of <see cref="_enteyListIndex"/>; past the last, the lookup ends with nothing changed.</summary>
    private void AskEntry()
    {
        if (_enteyListIndex < entryList.Length)
            HttpMgr.SendMsgStr(
                entryList[_enteyListIndex] + SDKParams.CN_CHANNEL_ID,
                "get",
                [],
                onEntryCallBack,
                holdsAddress: true
            );
    }
}
