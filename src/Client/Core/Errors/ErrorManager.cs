using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>Shows the server's refusals: most as a tip, some with a prompt or a jump to a safe screen.</summary>
[OutlivesSession]
public sealed class ErrorManager : Singleton<ErrorManager>
{
    private const int SessionEnded = 4;
    private const int SweepRefused = 10;
    private const int BackToCity = 69;
    private const int BackToArena = 71;
    private const int FragmentsLacking = 113;
    private const int NoBoatUnderWay = 148;
    private const int IslandLost = 158;
    private const int Silent = 197;
    private const int BackToOnlineArena = 290;

    private const int BuyCoinsQuestion = 368;
    private const string OnlineArenaScene = "ArenaOnlineScreen";

    private static readonly int[] CommonErrors = [11, 99, 117, 118];
    private static readonly int[] CoinsLacking = [21, 103];

    public void ErrorDistributionHandler(Error error)
    {
        var text = error.Desc ?? "";
        switch (error.Id)
        {
            case SessionEnded:
                PanelManage.me.ShowCommonTips_2(text, ErrorID.E_TO_LOGIN);
                break;
            case SweepRefused:
                if (PanelManage.me.IsVisiblePanelById(PanelID.InstanceSweepPanel))
                    PanelManage.me.Require(PanelID.InstanceSweepPanel).Root.Active = false;
                break;
            case var id when CommonErrors.Contains(id):
                PanelManage.me.ShowCommonError(text);
                break;
            case var id when CoinsLacking.Contains(id):
                PanelManage.me.ShowCommonTips_3(StringManager.GetById(BuyCoinsQuestion), ErrorID.E_TO_COINHAND, null);
                break;
            case BackToCity:
                PanelManage.me.ClearOpenPanels();
                LeaveFor(PanelID.MainPanel, GameData.MainSceneName, text);
                break;
            case BackToArena:
                Tip(text);
                GameData.Ins.m_isRefreshArenaTimes = true;
                Game.Open(PanelID.ArenaPanel);
                break;
            case FragmentsLacking:
                DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.GrowUpArea, PanelID.Null);
                UIHeroGain.OpenForHero(UIHeroGain.ShardsOf(UiCardData.me.card.data.Id), null);
                Tip(text);
                break;
            case NoBoatUnderWay:
                PanelManage.Get<UISeaRoutePanel>().OnMyBoatStateChanged(0);
                break;
            case IslandLost:
                if (
                    DataManager.getSeawayData().showPanelID == PanelID.SeaMyIsland
                    && PanelManage.me.IsVisiblePanelById(PanelID.SeaMyIsland)
                )
                {
                    Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.SeaMyIsland, null, false);
                    PanelManage.me.getPanelById(PanelID.SeaMyIsland)?.Hide();
                    DataManager.getSeawayData().SendGetIslandChanged();
                }
                break;
            case Silent:
                break;
            case BackToOnlineArena:
                LeaveFor(PanelID.ArenaOnline, OnlineArenaScene, text);
                break;
            default:
                bool isNothingOpen = IsNothingOpen();
                Tip(text);
                if (isNothingOpen)
                    PanelManage.me.BackPrevPanel();
                break;
        }
    }

    /// <summary>
    /// Whether no screen is open. A refusal can come after its screen has given way to the one that the request was to
    /// open, as a where-to-get row hides the screens behind before the shop answers: the way back is then taken, so
    /// that the player does not face a window with nothing in it.
    /// </summary>
    /// <remarks>
    /// Before the city is first built, as in the login's own steps, there is no way back to take. A tip that is still
    /// fading from an earlier refusal is no screen: it goes by itself.
    /// </remarks>
    private static bool IsNothingOpen() =>
        StartFault.IsStartOver
        && !PanelManage.me.AnyVisible(panel =>
            panel.GetPanelID()
                is not (
                    PanelID.TvPanel
                    or PanelID.LoadingHttp
                    or PanelID.ReconnectionTipsPanel
                    or PanelID.PromptPanel
                    or PanelID.PromptPanelTired
                )
        );

    /// <summary>Shows why the account service refused, if it says.</summary>
    public void LonginSystemHandler(string msg)
    {
        var reply = JsonNode.Parse(msg);
        if ($"{reply?["Id"]}" == "0")
            Tip($"{reply?["Desc"]}");
    }

    /// <summary>The fading tip, which plays the prompt's chime itself.</summary>
    private static void Tip(string text) => PanelManage.me.ShowCommonTips(text, ErrorID.Def);

    /// <remarks>
    /// The panels are hidden before the tip, which is a panel too: hidden after it, the player would never read why.
    /// </remarks>
    private static void LeaveFor(PanelID panel, string scene, string reason)
    {
        PanelManage.me.HideAll();
        Tip(reason);
        Game.Ins.BackJumpInitNull();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, panel, scene);
    }
}
