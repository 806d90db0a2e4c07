/*
 * Sends changes of the player's name and portrait and applies the server's answer. UserData
 * changes only in the reply handlers, with the values the server returns and not those asked for;
 * they then redraw what shows them and close the panel that asked. A name must pass IsAllowedNick
 * before a request goes out.
 */
namespace Lanternfall.Client;

/// <summary>A portrait that the player may choose, with the id of its hero.</summary>
public sealed record HeadListData(int id, string icon);

/// <summary>The player's name and portrait.</summary>
public sealed class UiTeamInfoData
{
    private const int NamePlaceholder = 163;
    private const int NameMissing = 14;
    private const int NameForbidden = 15;
    private const int NameIsAccount = 733;

    private static Player Player => UserData.Player;

    /// <summary>Whether a name may be sent. If not, a tip says why.</summary>
    public static bool IsAllowedNick(string nick)
    {
        // ObjectionTo stops at the first reason that applies: the placeholder text, then forbidden
        // characters, then the account's own id. Null means that there is none.
        if (ObjectionTo(nick) is not { } objection)
            return true;
        GameData.ShowTips(StringManager.GetById(objection), time: 2);
        return false;
    }

    public void ChangeNickConfirm(string _nick)
    {
        if (IsAllowedNick(_nick))
            HttpMgr.SendMsg(ReqURL.CHANGE_NICK, [("nick", _nick)], onTeamChangeNickConfirmHandle);
    }

    public void ChangeHead(int id) => HttpMgr.SendMsg(ReqURL.CHANGE_HEAD, [("id", id)], onTeamHeadHandle);

    /// <summary>
    /// UiFrameData calls this too, after a change of frame. It leaves out the main panel's
    /// portrait, which onTeamHeadHandle therefore refreshes itself.
    /// </summary>
    public void UpdateHead()
    {
        PanelManage.Visible<UiTeamInfo>()?.UpdateHead();
        PanelManage.Get<UiMain>().UpdateHeadKuang();
    }

    /// <summary>
    /// The id is the hero's card id, the value that ChangeHead sends.
    /// </summary>
    public List<HeadListData> GetCanUseHeadList() =>
        CardList.me.cards.ConvertAll(hero => new HeadListData(hero.card.Id, hero.GetCard2DFigurelName()));

    /// <summary>The id of the string that says why a name will not do.</summary>
    private static int? ObjectionTo(string nick) =>
        nick == StringManager.GetById(NamePlaceholder) ? NameMissing
        : DataManager.getLabourData().IsUnlawCharacter(nick) ? NameForbidden
        : nick == Player.Uid ? NameIsAccount
        : null;

    public static void onTeamChangeNickConfirmHandle(List<MsgData> reply)
    {
        foreach (var name in reply.ReadAll<RandNick>(MsgId.ACK_RAND_NICK))
            Player.User.Nick = name.Nick;
        PanelManage.Visible<UiTeamInfo>()?.UpdateNick();
        Game.Close(PanelID.TeamNameRandomPanel);
    }

    /// <summary>
    /// The portrait id arrives in the State field. It is stored before the redraws, since
    /// UiTeamInfo draws from UserData; a reply without it keeps the old head, and the panel still
    /// closes.
    /// </summary>
    public void onTeamHeadHandle(List<MsgData> reply)
    {
        if (reply.Read<LabourChangemem>(MsgId.ACK_CHANGE_HEADPORT) is { } head)
            Player.User.HeadPort = head.State;
        Game.Close(PanelID.TeamNameHeadPanel);
        UpdateHead();
        PanelManage.Get<UiMain>().UpdateHead();
    }
}

public static partial class DataManager
{
    public static UiTeamInfoData getTeamInfoData() => Model<UiTeamInfoData>();
}
