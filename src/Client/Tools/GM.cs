using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The testers' commands, typed into the world chat as "# coin 5000". Whether an account may use them is the server's
/// decision. A line can reach only what <see cref="Commands"/> lists.
/// </summary>
public sealed partial class GM : Singleton<GM>
{
    private const string Prefix = "# ";

    /// <summary>The path of the developer commands, which the request catalogue does not list.</summary>
    private const string Path = "gm";
    private const int StagesInChapter = 10;

    /// <summary>The stage that <see cref="instanceT"/> plays next.</summary>
    private int index = StageId.FirstNormal;

    /// <summary>The last stage that <see cref="instanceT"/> is to play.</summary>
    private int total;

    // What the chat says of each typed command.
    private const int Done = 29760;
    private const int Refused = 29761;
    private const int StillOnItsWay = 29762;
    private const int NoSuchCommand = 29763;
    private const int DoesNotSuit = 29764;
    private const int RefusedBecause = 29765;

    /// <summary>
    /// The game was started with the server's game-master commands switched on: Return then opens the world chat over
    /// whatever shows, so that a command can be typed during a lesson or with a pop-up open.
    /// </summary>
    public static bool IsAllowed { get; set; }

    /// <summary>The line whose request is on its way, which its reply or refusal reports in the chat.</summary>
    private static string sending = "";

    public static bool IsCommand(string line) => line.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>Runs a typed line, and says in the chat what became of it.</summary>
    /// <returns>False if the line was not sent and stays in the field to be corrected or sent again.</returns>
    public bool Run(string line)
    {
        var words = line.Split(' ');
        Debuger.Log($"actionStr = {words.Length}");
        Array.ForEach(words, word => Debuger.Log($"i = {word}"));
        if (!Commands.TryGetValue(words[1], out var command))
        {
            Report(NoSuchCommand, line);
            return true;
        }

        var arguments = words[2..];
        try
        {
            if (arguments.Length != command.Arguments)
                throw new FormatException($"It takes {command.Arguments} arguments.");
            // The queue drops a second request of the path while the first is on its way; the line waits instead.
            if (command.IsRequest && HttpMgr.QueueIsExit(Path))
            {
                Report(StillOnItsWay, line);
                return false;
            }
            sending = line;
            command.Run(arguments);
            if (!command.IsRequest)
                Report(Done, line);
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Debuger.LogError($"The command {command.Word} was rejected. {error.Message}");
            Report(DoesNotSuit, line);
            return false;
        }
    }

    private static void Report(int text, string line) =>
        DataManager.getChatData().AddCommandLine(StringManager.Format(text, line));

    /// <summary>
    /// A refused command's line keeps the stand-in's reason, which the tip shows only for a moment: a value out of its
    /// range names the range.
    /// </summary>
    private static void ReportRefusal(string line) =>
        DataManager
            .getChatData()
            .AddCommandLine(
                HttpMgr.Refusal is { Length: > 0 } reason
                    ? StringManager.Format(RefusedBecause, line, reason)
                    : StringManager.Format(Refused, line)
            );

    private static T Number<T>(string word)
        where T : IParsable<T> => T.Parse(word, CultureInfo.InvariantCulture);

    private static void Send(params UrlParam[] args)
    {
        var line = sending;
        HttpMgr.SendMsg(
            Path,
            args,
            reply =>
            {
                OnAllBackHandle(reply);
                // A change made from the chat leaves the screen visible under it, which no show then refreshes.
                PanelManage.Visible<UiMain>()?.UpdatePowerLabel();
                RedrawShownLists();
                Report(Done, line);
            },
            () => ReportRefusal(line)
        );
    }

    /// <summary>
    /// The bag, the hero's equipment list and the tasks, where they show, list what the command gave or took, and a new
    /// day's tasks that it began; the hero's star bar and the star's preview count the shards it gave; an open hero
    /// shows the training, power and details that it set.
    /// </summary>
    private static void RedrawShownLists()
    {
        PanelManage.Visible<UIBag>()?.Refresh();
        PanelManage.Visible<UiTask>()?.updateTaskList();
        if (PanelManage.Visible<UiCard>() is { } screen)
        {
            if (screen.uiCardEquip is { isInit: true, Owner.Active: true } equipment)
                equipment.UpdateUi();
            if (screen.uiCardMain is { isInit: true, Owner.Active: true } hero)
                hero.UpdateUi();
            if (screen.uiCardPeiYangComm is { isInit: true, Owner.Active: true } training)
                training.UpdateUi();
            screen.uiCardProperty.UpdateFriendShip(UiCardData.me.card);
            screen.uiCardProfile.UpdateFpText();
        }
        PanelManage.Visible<UICardUpstarView>()?.Redraw();
    }

    /// <summary>
    /// Applies eight kinds of message, in the reply's order, after the global handlers: of these the emptied bag, the
    /// campaign's progress and the guild's record have no global handler, and the world boss's has one for its times
    /// alone; the others are applied again to the same values. "servertime" also moves the game's clock with the
    /// stand-in's.
    /// </summary>
    private static void OnAllBackHandle(List<MsgData> reply)
    {
        var player = UserData.Player;
        if (reply.Read<Idle>(MsgId.ACK_IDLE_TIME) is { } clock)
            ServerTime.me.serverTime = clock.Id;
        foreach (var message in reply)
        {
            switch (message.MsgId)
            {
                case MsgId.ACK_BAG_EMPTY:
                    player.Bag.Item.Clear();
                    player.Bag.Equip.Clear();
                    UserData.me.InitBag();
                    UserData.me.InitEquip();
                    break;
                case MsgId.ACK_ARENA_SCORE:
                    var score = message.Read<ArenaScore>();
                    (player.Arena.Value, player.Arena.AddValue) = (score.Value, score.AddValue);
                    break;
                case MsgId.ACK_EXPD_SCORE:
                    player.ExpdScore = message.Read<BaseNetData>().Value;
                    break;
                case MsgId.ACK_CHAPTER_OPEN:
                    player.Instance = message.Read<Instance>();
                    // The stages are passed as if they had been won, so what they open is announced now, as after a
                    // won stage, and not at whatever battle is won next.
                    SystemUnlockShowData.me.ShowSystemOpen();
                    break;
                case MsgId.ACK_LABOUR_COIN:
                    player.Labour.Coin = message.Read<Coin>().Value;
                    break;
                case MsgId.ACK_LABOUR:
                    DataManager.getLabourData().TakeRecord(message.Read<LabourOpen>());
                    break;
                case MsgId.ACK_WORLD_BOSS_INFO:
                    // A window opened from the chat: the world boss's hall, where it shows, reads its attempts and
                    // ranking, not those of the window before.
                    DataManager.getWordBossData().BossOpenBackHandle([message]);
                    break;
                case MsgId.ACK_EVENT_CHECKIN:
                    player.Event.MonthCheckIn = message.Read<Net.Event>().MonthCheckIn;
                    break;
            }
        }
    }

    private static void guidejump(ulong step)
    {
        Debuger.Log("SendToSeverSave_GM");
        GuideManager.me.stepCount = step;
        GuideManager.me.SendToSeverSave();
    }

    /// <summary>Wins one stage after another up to <paramref name="last"/>, without fighting. A refusal ends the run.</summary>
    private void instanceT(int last)
    {
        if (index > last)
            return;
        HttpMgr.SendMsg(ReqURL.INSTANCE_START, [.. Stage(), .. TestLineup], OnPVEBattleStartBack);
        total = last;
    }

    /// <summary>The stage of <see cref="index"/>: the campaign, its chapter and its number.</summary>
    private UrlParam[] Stage() => [("type", 1), ("cid", StageId.Chapter(index)), ("index", StageId.Number(index))];

    private static readonly UrlParam[] TestLineup =
    [
        ("heros", "1031-1001-0-0-0-0"),
        ("animals", "0-0-0-0-0"),
        ("ba", 0),
        ("helps", "0-0-0-0-0-0-0-0-0-0"),
    ];

    private void OnPVEBattleStartBack(List<MsgData> _)
    {
        UrlParam[] stage = Stage();
        HttpMgr.SendMsg(
            ReqURL.INSTANCE_FINISH,
            [("star", StageRules.AllStars), stage[0], stage[1], stage[2], ("queue", 0)],
            OnInstanceBattleSuc
        );
    }

    private void OnInstanceBattleSuc(List<MsgData> _)
    {
        index += StageId.Number(index) == StagesInChapter ? StageId.ChapterSpan - StagesInChapter + 1 : 1;
        instanceT(total);
    }
}
