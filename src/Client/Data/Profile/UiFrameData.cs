namespace Lanternfall.Client;

/// <summary>The frames round the player's portrait.</summary>
public sealed class UiFrameData
{
    // The bonuses of the owned frames, which the frame screen adds up, and the properties that it met.
    public int addAttack;
    public int addPhyDefence;
    public int addMagicDefece;
    public int addHp;
    public int addCrit;
    public readonly List<int> valueIntList = [];

    public int frameLengh => Owned.Frames.Count;

    private static Achievement Owned => UserData.Player.Achievements;

    /// <summary>Whether there is a frame that the player has not looked at yet.</summary>
    public bool GetNewFrame() =>
        Owned.Frames.Keys.Any(id => Table<FrameTeamData>.me.GetById(id) is not null && !Owned.UsedFramesBit.Get(id));

    public void RestValue() => addAttack = addPhyDefence = addMagicDefece = addHp = addCrit = 0;

    public void SendChangeToServer(int id) => HttpMgr.SendMsg(ReqURL.CHANGE_FRAME, [("id", id)], OnChangeHandle);

    private static void OnChangeHandle(List<MsgData> listData)
    {
        foreach (var frame in listData.ReadAll<BaseNetData>(MsgId.ACK_CHANGE_FRAME))
        {
            UserData.Player.User.Frame = frame.Value;
            NotYet.Built("profile: UIFrameTeam.ShowGridList");
            PanelManage.Visible<UiTeamInfo>()?.UpdateRedPoint();
            DataManager.getTeamInfoData().UpdateHead();
        }
        foreach (
            var (heroId, power) in listData.ReadAll<FrameChangedFb>(MsgId.ACK_CARD_FPS).SelectMany(change => change.FPs)
        )
            CardList.me.GetSingleCard(heroId)?.card.Fp = power;
    }
}
