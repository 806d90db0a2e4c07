namespace Lanternfall.Client;

/// <summary>What the platform's SDK is told about the player.</summary>
internal static class PlatformReports
{
    private const string AllPushTags = "vigour,worldboss,arena,seaway,shop";
    private const string NoGuild = "无帮派";

    private static readonly Dictionary<string, string> DiamondSources = new()
    {
        [ReqURL.MAIL_GET] = "MailReward",
        [ReqURL.QUEST_FINISH] = "TaskReward",
    };

    private static readonly Dictionary<string, string> DiamondUses = new()
    {
        [ReqURL.SHOP_BUY] = "ShopPurchase",
        [ReqURL.ARENA_BUYITEM] = "ArenaPurchase",
        [ReqURL.LABOUR_CREATE] = "GuildCreation",
        [ReqURL.SHOP_REF] = "ShopRefresh",
        [ReqURL.ITEM_EXCHANGE] = "ItemExchange",
        [ReqURL.CARD_ROLL] = "CardDraw",
    };

    private static Player Player => UserData.Player;

    private static UrlParam[] Role =>
        [
            ("roleId", Player.User.Pid),
            ("roleName", Player.User.Nick),
            ("roleLevel", Player.TeamLevel),
            ("zoneId", GameData.m_serverId),
            ("zoneName", GameData.m_serverName),
        ];

    public static void ReportRole() =>
        TellUserPlugin(
            "submitLoginGameRole",
            [
                ("dataType", 1),
                .. Role,
                ("roleCTime", Player.User.CreateTime),
                ("balance", Player.Diamond),
                ("vipLevel", Player.Vip),
                ("power", UserData.me.GetPower()),
            ]
        );

    public static void ReportLogin()
    {
        SdkPluginAnalytics.getInstance().logEvent("4");
        if (!Settings.Has(SDKParams.PUSH_TAG))
            Settings.Set(SDKParams.PUSH_TAG, AllPushTags);
        GameData.Ins.m_pushTag = Settings.GetString(SDKParams.PUSH_TAG);
        if (!Game.Ins.mMultiplatform)
            return;

        TellUserPlugin("JpushSetsetAlias", [("alias", Player.User.Uid)]);
        ReportPushTags();
        ReportAccount();
        ReportProgress();
        Debuger.Log($"ReYunDataSend==type:1,accountId:{Player.User.Uid}");
        TellUserPlugin("ReYunDataSend", [("type", 1), ("accountId", Player.User.Uid)]);
    }

    public static void ReportPushTags() =>
        TellUserPlugin(
            "JpushSetTags",
            [.. GameData.Ins.m_pushTag.Split(',').Select((tag, i) => new UrlParam($"{i}", tag))]
        );

    /// <summary>A new keeper has taken a name.</summary>
    public static void ReportNaming()
    {
        TellUserPlugin(
            "submitLoginGameRole",
            [
                ("dataType", 3),
                ("step", Utils.AnalysisStep(Player.TeamLevel)),
                ("roleId", Player.User.Uid),
                .. Role[1..],
                ("roleCTime", Player.User.CreateTime),
                ("balance", Player.Diamond),
                ("vipLevel", Player.Vip),
            ]
        );
        ReportStanding(type: 1);
        TellUserPlugin("ReYunDataSend", [("type", 0), ("accountId", Player.User.Uid)]);
    }

    /// <param name="path">The request that moved the diamonds. Only a few are reported.</param>
    public static void ReportDiamonds(string path, int changed)
    {
        if (!(changed > 0 ? DiamondSources : DiamondUses).TryGetValue(path, out var label))
            return;

        UrlParam[] item = [("Item_Id", label), ("Item_Type", label)];
        if (changed > 0)
        {
            TellAnalytics("onReward", [.. item, ("Item_Count", changed), ("Use_Reason", "test")]);
            return;
        }

        var spent = -(long)changed;
        Game.Ins.AppsFlyerTrack("af_usediamond", null, $"{label}{spent}");
        TellAnalytics(
            "onPurchase",
            [.. item, ("Item_Count", $"-{spent}"), ("Virtual_Currency", 1), ("Currency_Type", "pfoz")]
        );
    }

    private static void ReportAccount() =>
        TellUserPlugin(
            "DataEyeSend",
            [
                ("type", 1),
                ("Account_Id", Player.User.Uid),
                ("Account_Name", Player.User.Nick),
                ("Account_Type", "ACCOUNT_TYPE_ANONYMOUS"),
                ("Account_Level", Player.TeamLevel),
                ("Account_Age", 1),
                ("Account_Operate", "LOGIN"),
                ("Account_Gender", "UNKNOWN"),
                ("Server_Id", GameData.m_serverId),
            ]
        );

    private static void ReportProgress()
    {
        TellUserPlugin("YiJieDataSend", [("type", 0), .. Role]);
        ReportStanding(type: 3);
    }

    private static void ReportStanding(int type) =>
        TellUserPlugin(
            "YiJieDataSend",
            [
                ("type", type),
                .. Role,
                ("balance", Player.Diamond),
                ("vip", Player.Vip),
                ("partyName", Player.Labour.Name == "" ? NoGuild : Player.Labour.Name),
                ("roleCTime", Player.User.CreateTime),
                ("roleLevelMTime", Player.User.NickLastChangeTime),
            ]
        );

    private static void TellUserPlugin(string function, UrlParam[] values) => SdkPluginUser.TryCall(function, values);

    private static void TellAnalytics(string function, UrlParam[] values) =>
        SdkPluginAnalytics.getInstance().callFunction(function, SendItem.TextsOf(values));
}
