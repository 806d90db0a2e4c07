namespace Lanternfall.Client;

/// <summary>The frames round the player's portrait.</summary>
public sealed class UiFrameData
{
    private static Achievement Owned => UserData.Player.Achievements;

    /// <summary>The number of frames owned at the last count.</summary>
    public int frameLengh;

    /// <summary>Whether there is a frame that the player has not looked at yet.</summary>
    public bool GetNewFrame()
    {
        frameLengh = Owned.Frames.Count;
        return Table<FrameTeamData>
            .me.GetAllDataList()
            .Any(row => Owned.Frames.ContainsKey(row.Id) && !Owned.UsedFramesBit.Get(row.Id));
    }

    public static bool IsWorn(FrameTeamData frame) => frame.Id == UserData.Player.User.Frame;

    public static bool IsHeld(FrameTeamData frame) => IsWorn(frame) || Owned.Frames.ContainsKey(frame.Id);

    public static IEnumerable<(int Property, int Value)> BonusesOf(FrameTeamData frame)
    {
        (int Property, int Value)[] bonuses = [(frame.Property1, frame.Value1), (frame.Property2, frame.Value2)];
        return bonuses.Where(bonus => bonus.Property != 0);
    }

    public void SendChangeToServer(int id) => HttpMgr.SendMsg(ReqURL.CHANGE_FRAME, [("id", id)], OnChangeHandle);

    private static void OnChangeHandle(List<MsgData> reply)
    {
        foreach (var frame in reply.ReadAll<BaseNetData>(MsgId.ACK_CHANGE_FRAME))
        {
            UserData.Player.User.Frame = frame.Value;
            PanelManage.Visible<UIFrameTeam>()?.ShowGridList();
            PanelManage.Visible<UiTeamInfo>()?.UpdateRedPoint();
            DataManager.getTeamInfoData().UpdateHead();
        }
        foreach (
            var (heroId, power) in reply.ReadAll<FrameChangedFb>(MsgId.ACK_CARD_FPS).SelectMany(change => change.FPs)
        )
            CardList.me.GetSingleCard(heroId)?.card.Fp = power;
    }
}

public static partial class DataManager
{
    public static UiFrameData getFrameData() => Model<UiFrameData>();
}
