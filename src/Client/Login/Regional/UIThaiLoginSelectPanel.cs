using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>The Thai edition's choice of login: the platform's Facebook-type sign-in, or Game Center.</summary>
[Panel(PanelID.ThaiLoginSelectPanel, "UiThai/UILoginSelectThai")]
[OutlivesSession]
public sealed class UIThaiLoginSelectPanel : PanelBase
{
    private const int NoGameCenter = 21541;

    protected override void Initimp()
    {
        Child("AnchorBottom/ContactGmButton").OnClick(onFbLoginHandle);
        Child("AnchorBottomLeft/ContactGmButton").OnClick(onLoginGamecenterHandle);
    }

    /// <summary>Chooses the Facebook-type login, which starts nothing here: the login panel asks the platform for its token.</summary>
    private void onFbLoginHandle() => GameData.Ins.m_thaiLoginType = 0;

    /// <summary>There is no Game Center on the desktop, so its authentication fails at once.</summary>
    private void onLoginGamecenterHandle()
    {
        GameData.Ins.m_thaiLoginType = 1;
        HandleAuthenticated(false);
    }

    public void HandleAuthenticated(bool success)
    {
        if (!success)
        {
            Debuger.Log("Game Center did not authenticate the player.");
            GameData.ShowTips(StringManager.GetById(NoGameCenter));
            return;
        }
        LeaveFor(PanelID.ThaiLoginMain);
    }

    /// <summary>The token entry: keeps a token and opens the login panel.</summary>
    public void OnLoginGetTokenHandle(string msg)
    {
        try
        {
            GameData.Ins.m_jsonData = JsonNode.Parse(msg);
        }
        catch (System.Text.Json.JsonException)
        {
            return;
        }
        LeaveFor(PanelID.ThaiLoginMain);
    }
}
