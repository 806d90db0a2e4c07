using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>
/// The zone selection and game login of the Taiwanese, Thai and Malaysian editions: the edition's list in pages of
/// ten, the zone last used or the newest chosen, the version gate on the list's first entry, and the game login with
/// the credentials of a gateway's token reply.
/// </summary>
public abstract class RegionalLoginMain : PanelBase
{
    public const string PageRowTemplate = "UiServerListItem";
    public const string ZoneRowTemplate = "UiServerItem";

    private const string FirstEntry = "1";

    private Label ZoneLabel => field ??= Child<Label>("XinXi/Label");

    private ZoneListView ListView =>
        field ??= new(
            Child("List"),
            List,
            Template(PageRowTemplate),
            Template(ZoneRowTemplate),
            ZoneText,
            UpdateMServerShow
        );

    /// <summary>The zones of the last list, its pages and the selection.</summary>
    public ServerList List { get; } = new();

    /// <summary>The address of the edition's zone list.</summary>
    protected abstract string ListAddress { get; }

    /// <summary>What the game login sends as "fid".</summary>
    protected abstract string EditionCode { get; }

    /// <summary>The token reply that the login button sends, if one has come.</summary>
    protected abstract JsonNode? Token { get; }

    /// <summary>The setting that names the zone of the recent line.</summary>
    protected virtual string RecentKey => ServerList.PrevLoginServerKey;

    /// <summary>Whether the list's backdrop closes it.</summary>
    protected virtual bool CanDismissList => true;

    /// <summary>Whether opening the list makes its page rows anew, rather than filling the rows it has.</summary>
    protected virtual bool RebuildsPages => false;

    /// <summary>Whether choosing a zone also sets the MOL payment switch.</summary>
    protected virtual bool SetsMol => true;

    protected virtual string SelectedText(ChannelInfo zone) => ServerList.Numbered(zone.ID) + zone.Name;

    protected virtual string ZoneText(ChannelInfo zone) => ServerList.Numbered(zone.ID) + zone.Name;

    protected virtual string RecentText(ChannelInfo? zone) =>
        zone is null ? "" : ServerList.Numbered(zone.ID) + zone.Name;

    protected override void Initimp()
    {
        Child("XinXi/Sprite").OnClick(OnXuanQuClick);
        Child("LoginBtn").OnClick(OnLoginHandle);
        ListView.Bind(CanDismissList);
    }

    protected override void onShow()
    {
        base.onShow();
        Clock.Scale = 1;
        GameData.Ins.IsStartGame = false;
        foreach (var list in ListView.Lists)
            Raise(list);
        ListView.OnCloseListHandle();
        HttpMgr.SendMsgStr(ListAddress, "get", [], ServerListHandle);
    }

    private void ServerListHandle(string result)
    {
        if (!List.Take(result, filter: false))
            return;
        if (List.BuildPages(byKeyOrder: true, RecentKey))
            UpdateMServerShow(List.Preselected());
        if (!IsTooOld())
            OnListReady();
    }

    /// <summary>A list has arrived whose zones this client may enter.</summary>
    protected virtual void OnListReady() { }

    /// <summary>Without a token yet, asks the platform's sign-in for one, which it hands to the token entry.</summary>
    protected void AskPlatformTokenIfNone(Action<string> tokenEntry)
    {
        if (Token is null)
            PlatformToken.Ask(tokenEntry);
    }

    /// <summary>The version gate: the list's first entry is for another client. The prompt offers its address.</summary>
    private bool IsTooOld()
    {
        if (!List.msgChannelList.TryGetValue(FirstEntry, out var first) || first.MinAPKVer == SDKParams.version)
            return false;
        List.OfferNewClient(first.APKAddress);
        return true;
    }

    /// <summary>The box that tells how to reach the game masters, in the editions that have one.</summary>
    protected SceneObject objKeFu => Child("UiContactGm");

    protected void OnKefuConfirm() => objKeFu.Active = false;

    public void OnCallBackHandle() => AddressOpener.Open(List.mOpenNewAppUrl);

    private void UpdateMServerShow(ChannelInfo zone)
    {
        List.mChannelInfoData = zone;
        Settings.Set(ServerList.PrevLoginServerKey, zone.ID);
        ServerList.Apply(zone);
        if (SetsMol)
            GameData.Ins.isOpenMol = zone.IsPay;
        ZoneLabel.Text = SelectedText(zone);
    }

    private void OnXuanQuClick()
    {
        if (GameData.m_HostServerURL is null || !List.HasArrived)
            return;
        if (RebuildsPages)
        {
            ListView.mOptimizeScroll.ClearChildList();
            ListView.mOptimizeScroll._firstSet = true;
        }
        ListView.Open(RecentText(List.lastLogin), scrollToPage: false);
    }

    private void OnLoginHandle()
    {
        if (IsTooOld() || Token is not JsonObject token || List.mChannelInfoData is null)
            return;
        if ($"{token["status"]}" == "fail")
        {
            PanelManage.me.ShowCommonTips($"{token["data"]?["msg"]}");
            return;
        }
        if (ReadExt(token) is not { } ext)
            return;
        GameData.Ins.mGooglePayOrders["charid"] = $"{ext["uid"]}";
        LoginFlow.SendLogin(
            $"{ext["uid"]}",
            $"{ext["keysum"]}",
            EditionCode,
            $"{token["common"]?["channel"]}",
            $"{ext["timestamp"]}",
            LoginBack
        );
    }

    /// <summary>The credentials, which the reply carries as a JSON text.</summary>
    public static JsonObject? ReadExt(JsonNode token)
    {
        if (token["ext"] is not JsonValue text || !text.TryGetValue(out string? json))
            return null;
        return PhoneAccount.Read(json);
    }

    /// <summary>Reads a token reply, or null if it is not JSON.</summary>
    protected static JsonNode? ParseToken(string msg)
    {
        try
        {
            return JsonNode.Parse(msg);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private void LoginBack(List<MsgData> reply)
    {
        if (!LoginFlow.IsWelcome(reply))
            return;
        Game.Ins.AppsFlyerTrack("af_register", null, UserData.Player.User.Uid);
        PanelManage.me.HideAll();
        LoginFlow.Complete(onLoadComplete);
    }

    /// <summary>The city has loaded for a keeper still to be named: the guide asks for the name.</summary>
    public void onLoadComplete() => GuideManager.me.onLoadComplete();
}

/// <summary>The Thai edition's zones and game login. Its token comes from the platform's sign-in.</summary>
[Panel(
    PanelID.ThaiLoginMain,
    "UiThai/UILoginMainThai",
    "UiLoadingRes/" + PageRowTemplate,
    "UiLoadingRes/" + ZoneRowTemplate
)]
[OutlivesSession]
public sealed class UIThaiLoginMain : RegionalLoginMain
{
    private JsonNode? _jsonData;

    protected override string ListAddress => SDKParams.THAI_ServerList_URL;
    protected override string EditionCode => "thai";
    protected override JsonNode? Token => _jsonData;

    protected override void Initimp()
    {
        base.Initimp();
        Child("managerButton").Active = false;
        objKeFu.Require("QueDingButton").OnClick(OnKefuConfirm);
    }

    protected override void OnListReady() => AskPlatformTokenIfNone(OnLoginGetTokenHandle);

    /// <summary>The token entry: a gateway's reply for this edition.</summary>
    public void OnLoginGetTokenHandle(string msg) => _jsonData = ParseToken(msg);
}

/// <summary>The Malaysian edition's zones and game login. Shown without a token, it asks the platform's sign-in.</summary>
[Panel(PanelID.MlLoginMain, "UiMa/UILoginMainMa", "UiLoadingRes/" + PageRowTemplate, "UiLoadingRes/" + ZoneRowTemplate)]
[OutlivesSession]
public sealed class UIMlLoginMain : RegionalLoginMain
{
    private JsonNode? _jsonData;

    /// <summary>Where the Malaysian edition's zone list is, on the host of its account service.</summary>
    public static string ML_LoginList_URL => SDKParams.CN_HOST + "server.lst";

    protected override string ListAddress => ML_LoginList_URL;
    protected override string EditionCode => "ma";
    protected override JsonNode? Token => _jsonData;

    /// <summary>The recent line follows a setting that nothing writes.</summary>
    protected override string RecentKey => "LastLogin";

    protected override bool CanDismissList => false;
    protected override bool RebuildsPages => true;

    protected override void Initimp()
    {
        base.Initimp();
        Child("managerButton").Active = false;
        objKeFu.Active = false;
        Child("ContactGmButton").OnClick(OnKeFuHandle);
        objKeFu.Require("QueDingButton").OnClick(OnKefuConfirm);
    }

    private void OnKeFuHandle() => objKeFu.Active = true;

    protected override void OnListReady() => AskPlatformTokenIfNone(OnLoginGetTokenHandle);

    /// <summary>The token entry: a gateway's reply for this edition.</summary>
    public void OnLoginGetTokenHandle(string msg) => _jsonData = ParseToken(msg);
}
