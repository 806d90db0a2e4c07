namespace Lanternfall.Client;

/// <summary>What every edition's login has in common: which screen comes first, and what follows the server's welcome.</summary>
public static class LoginFlow
{
    private const string VersionKey = "version";
    private const int NoAccountInReply = 5003;

    /// <summary>The tutorial's counter once its opening has played, and before the keeper has a name.</summary>
    private const ulong NamingStep = 1;

    /// <summary>The first login screen of a build.</summary>
    /// <param name="sdkChannel">Null in a build without the platform's SDK.</param>
    public static PanelID FirstPanel(string? sdkChannel, bool isPlainLogin, EReleaseVersion edition) =>
        (sdkChannel, isPlainLogin, edition) switch
        {
            (SdkPluginUser.WeixinChannel, _, _) => PanelID.LoginSelectPanel,
            (not null, _, _) => PanelID.SelectServer,
            (_, true, _) or (_, _, EReleaseVersion.Vietnam) => PanelID.LoginPanel,
            (_, _, EReleaseVersion.CHINATAIWAN) => PanelID.TwAccountManager,
            (_, _, EReleaseVersion.MALAYSIA) => PanelID.MlLoginMain,
            (_, _, EReleaseVersion.THAILAND) => PanelID.ThaiLoginMain,
            _ => PanelID.ChinaMainPanel,
        };

    /// <summary>Opens this build's first login screen: after loading, and after a lost session.</summary>
    public static void Begin()
    {
        var game = Game.Ins;
        var channel = game.mMultiplatform ? SdkPluginUser.getInstance().getUserChannelID() : null;
        if (channel is not null)
            Debuger.Log(" channel ====>>> " + channel);

        var panel = FirstPanel(channel, game.isUseDefaultLogin, game.eReleaseVersion);
        if (channel is null)
            Game.Open(panel);
        else
            game.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, panel, GameData.DefSceneName);
    }

    /// <summary>
    /// The login screen after a lost session: the zones in a build that logs in through the platform, else the build's
    /// first login screen, so that the player comes back by the road that holds the account.
    /// </summary>
    public static void BeginAgain()
    {
        if (Game.Ins.mMultiplatform)
            OpenServerSelection();
        else
            Begin();
    }

    /// <summary>The screen to which an SDK build returns.</summary>
    public static void OpenServerSelection()
    {
        if (Game.CanOpen(PanelID.SelectServer))
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchPanelAndClearScene, PanelID.SelectServer, GameData.DefSceneName);
    }

    /// <summary>The game login of a road whose account service vouches for the key: its uid is also the nick.</summary>
    /// <param name="timestamp">Where the service issued one with the key.</param>
    public static void SendLogin(
        string uid,
        string keysum,
        string fid,
        string cid,
        string? timestamp,
        MsgCallBackHandler back
    ) =>
        HttpMgr.SendMsg(
            ReqURL.LOGIN,
            [
                ("uid", uid),
                ("keysum", keysum),
                ("sex", 1),
                ("nick", uid),
                ("fid", fid),
                ("cid", cid),
                timestamp is null ? null : ("timestamp", timestamp),
            ],
            back
        );

    /// <summary>Whether a login reply has built the player's state. The player is told if it has not.</summary>
    public static bool IsWelcome(List<MsgData> reply)
    {
        var hasUser = reply.GetSingleData(MsgId.ACK_LOGIN)?.Data.Contains(nameof(Player.User)) ?? false;
        if (!hasUser)
            GameData.ShowTips(StringManager.GetById(NoAccountInReply));
        return hasUser;
    }

    /// <summary>Hands over to the tutorial or the city, once the login screen has hidden.</summary>
    /// <param name="onLoadComplete">The login screen's hook for a keeper still to be named, run once the city has loaded.</param>
    public static void Complete(Action onLoadComplete)
    {
        var player = UserData.Player;
        Settings.Set(VersionKey, player.Version);
        SystemUnlockShowData.me.isDueAtCity = true;
        if (GuideManager.me.StartGuide(GuideType.ShowCard))
            return;

        if (GuideManager.me.stepCount == NamingStep && player.User.Uid == player.User.Nick)
            Game.Ins.m_SceneLoadCompleteAct = onLoadComplete;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);

        // After a lost session the city is still loaded, with the heroes of whoever played before.
        ObserverEvent.SendEvent(eEventType.MainUpdateRole);
    }
}
