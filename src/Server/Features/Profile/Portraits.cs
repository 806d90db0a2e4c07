/*
 * Keeps three things in step for a player: the frames held, the bit set of those ever worn, and
 * the frame worn now. Grant adds a frame for the level listener and the GM command, and
 * ChangeFrame lets the player wear only a held one. Two more listeners set up a new account's
 * first frame and move old frame ids when a player arrives.
 */
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// The keeper's portrait and its frames. A frame of the team level is earned for good at the level in its FinishValue;
/// a tourney title when its division is first reached.
/// </summary>
internal static class Portraits
{
    public const int LevelFrame = 1;
    public const int TourneyTitle = 2;

    /// <summary>The level frames' ids before the tourney's titles took ids 1 to 8, and what each moved by.</summary>
    private static readonly int[] MovedLevelFrames = [1, 4, 6, 7, 8];

    /// <summary>
    /// Frame 4 becomes 104, for example. No shifted id is itself in the list above, so the moves
    /// cannot collide, whatever their order.
    /// </summary>
    private const int LevelFrameShift = 100;

    /// <summary>
    /// Gives every level frame up to and including the level, lowest first, not just those of that
    /// level.
    /// </summary>
    public static IEnumerable<FrameTeamData> FramesEarnedBy(int level) =>
        Table<FrameTeamData>
            .me.GetAllDataList()
            .Where(frame => frame.Type == LevelFrame && frame.FinishValue <= level)
            .OrderBy(frame => frame.FinishValue);

    [Route(ReqURL.CHANGE_HEAD)]
    private static void ChangeHead(PlayerCall call, int id)
    {
        Refuse.Unless(call.Cards[id].Type == RoleData.HeroType, "Only a hero can sit for your portrait.");
        call.Player.User.HeadPort = id;
        call.Send(MsgId.ACK_CHANGE_HEADPORT, new LabourChangemem { State = id });
    }

    [Route(ReqURL.CHANGE_FRAME)]
    private static void ChangeFrame(PlayerCall call, int id)
    {
        var player = call.Player;
        Refuse.Unless(player.Achievements.Frames.ContainsKey(id), "You have not earned that frame.");
        player.User.Frame = id;
        MarkUsed(player, id);
        call.Send(MsgId.ACK_FRAME_USED, new LabourRefuse { Id = id });
        call.Send(MsgId.ACK_CHANGE_FRAME, new BaseNetData { Value = id });

        // Power.Of takes the player too, so it must run after the new frame is set.
        foreach (var hero in player.OwnedHeroes())
            hero.Fp = Power.Of(hero, player);
        call.Send(
            MsgId.ACK_CARD_FPS,
            new FrameChangedFb { FPs = player.OwnedHeroes().ToDictionary(hero => hero.Id, hero => hero.Fp) }
        );
    }

    [GmCommand("frame")]
    private static void GiveFrame(PlayerCall call, int id) =>
        Grant(call, Table<FrameTeamData>.me.GetOrRefuse(id, "There is no such frame."));

    /// <summary>
    /// Adds the frame directly, not through Grant, so a new account gets no message about it. A
    /// frame id that the table lacks adds nothing.
    /// </summary>
    [Listener]
    private static void HoldFirstFrame(PlayerCall call, AccountCreated _)
    {
        if (Table<FrameTeamData>.me.GetById(call.Player.User.Frame) is not { } worn)
            return;
        call.Player.Achievements.Frames[worn.Id] = 0;
        MarkUsed(call.Player, worn.Id);
    }

    /// <summary>
    /// Frames of skipped levels are included: a rise from 9 to 21 grants those at 10 and at 20.
    /// Grant passes over the ones already held.
    /// </summary>
    [Listener]
    private static void AwardFrames(PlayerCall call, TeamLevelRose rise)
    {
        foreach (var frame in FramesEarnedBy(rise.NewLevel))
            Grant(call, frame);
    }

    /// <summary>A game saved before the titles came holds its level frames under their old ids: they move once.</summary>
    [Listener]
    private static void MoveLevelFrames(PlayerCall call, PlayerArrived _)
    {
        if (call.PeekState<FrameIds>().LevelFramesMoved)
            return;
        // Without this mark the next arrival would move ids again, and a tourney title 4 earned
        // since would turn into 104.
        call.State<FrameIds>().LevelFramesMoved = true;
        var (user, held) = (call.Player.User, call.Player.Achievements);
        var used = BitSet.FromBase64(held.UsedFrames);
        // The loop runs over the fixed array, not over the dictionary, so frames can be added and
        // removed inside it.
        foreach (int old in MovedLevelFrames.Where(held.Frames.ContainsKey))
        {
            held.Frames[old + LevelFrameShift] = held.Frames[old];
            held.Frames.Remove(old);
            if (used.Get(old))
                used.Set(old + LevelFrameShift);
            used.Clear(old);
        }
        held.UsedFrames = used.ToBase64();
        // The worn frame is stored apart from the held ones and needs its own move, such as 7 to
        // 107.
        if (MovedLevelFrames.Contains(user.Frame))
            user.Frame += LevelFrameShift;
    }

    /// <summary>
    /// A frame already held ends here, so granting it again sends no message and touches no hero.
    /// </summary>
    public static void Grant(PlayerCall call, FrameTeamData frame)
    {
        if (!call.Player.Achievements.Frames.TryAdd(frame.Id, 0))
            return;
        call.Send(MsgId.ACK_FRAME_NEW, new FrameNewMsg { Id = frame.Id });
        foreach (var hero in call.Player.OwnedHeroes())
            call.Cards.Changed(hero);
    }

    private static void MarkUsed(Player player, int frameId)
    {
        // The bit set is decoded from text, so a change is lost unless it is encoded and stored
        // again.
        var used = BitSet.FromBase64(player.Achievements.UsedFrames);
        used.Set(frameId);
        player.Achievements.UsedFrames = used.ToBase64();
    }
}

/// <summary>Whether the game's level frames have their present ids.</summary>
public sealed class FrameIds
{
    /// <summary>
    /// False until set, so a save without this state has its frames moved at the next arrival.
    /// </summary>
    public bool LevelFramesMoved { get; set; }
}
