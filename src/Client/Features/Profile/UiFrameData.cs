namespace Lanternfall.Client;

/// <summary>The frames round the player's portrait.</summary>
public sealed class UiFrameData
{
    private static Achievement Owned => UserData.Player.Achievements;

    /// <summary>The number of frames owned at the last count.</summary>
    public int frameLengh;

    /// <summary>The property numbers that the held frames gave in the listing under way, zero included.</summary>
    public readonly List<int> valueIntList = [];

    /// <summary>What the held frames give in all, while the frame list shows.</summary>
    public int addHp,
        addMagicDefece,
        addPhyDefence,
        addAttack,
        addCrit;

    public void RestValue() => (addHp, addMagicDefece, addPhyDefence, addAttack, addCrit) = (0, 0, 0, 0, 0);

    /// <summary>Counts one bonus of a held frame; properties without a total are only noted.</summary>
    public void Add(int property, int value)
    {
        switch (property)
        {
            case 1:
                addAttack += value;
                break;
            case 2:
                addPhyDefence += value;
                break;
            case 3:
                addMagicDefece += value;
                break;
            case 4:
                addHp += value;
                break;
            case 6:
                addCrit += value;
                break;
        }
        valueIntList.Add(property);
    }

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

    public void SendChangeToServer(int id) => HttpMgr.SendMsg(ReqURL.CHANGE_FRAME, [("id", id)], OnChangeHandle);

    /// <summary>The worn frame, and the heroes' powers that it changed, in the order of the reply.</summary>
    public static void OnChangeHandle(List<MsgData> reply)
    {
        foreach (var message in reply)
        {
            if (message.MsgId == MsgId.ACK_CHANGE_FRAME)
            {
                UserData.Player.User.Frame = message.Read<BaseNetData>().Value;
                PanelManage.Visible<UIFrameTeam>()?.ShowGridList();
                DataManager.getTeamInfoData().UpdateHead();
                PanelManage.Visible<UiTeamInfo>()?.UpdateRedPoint();
            }
            else if (message.MsgId == MsgId.ACK_CARD_FPS)
            {
                var powers = message.Read<FrameChangedFb>().FPs;
                foreach (var hero in CardList.me.cards)
                    if (powers.TryGetValue(hero.card.Id, out var power))
                        hero.card.Fp = power;
            }
        }
    }
}

public static partial class DataManager
{
    public static UiFrameData getFrameData() => Model<UiFrameData>();
}
