using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The testers' commands, typed into the world chat as "# coin 5000". Whether an account may use them is the server's
/// decision. A line can reach only what <see cref="Commands"/> lists.
/// </summary>
public sealed partial class GM : Singleton<GM>
{
    private const string Prefix = "# ";
    private const int StagesInChapter = 10;

    /// <summary>The stage that <see cref="instanceT"/> plays next.</summary>
    private int index = StageId.FirstNormal;

    public static bool IsCommand(string line) => line.StartsWith(Prefix, StringComparison.Ordinal);

    /// <returns>False if the arguments do not suit the command, so that the line can be corrected.</returns>
    public bool Run(string line)
    {
        var words = line.Split(' ');
        Debuger.Log($"actionStr = {words.Length}");
        Array.ForEach(words, word => Debuger.Log($"i = {word}"));
        if (!Commands.TryGetValue(words[1], out var command))
            return true;

        var arguments = words[2..];
        try
        {
            if (arguments.Length != command.Arguments)
                throw new FormatException($"It takes {command.Arguments} arguments.");
            command.Run(arguments);
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Debuger.LogError($"The command {command.Word} was rejected. {error.Message}");
            return false;
        }
    }

    private static T Number<T>(string word)
        where T : IParsable<T> => T.Parse(word, CultureInfo.InvariantCulture);

    private static void Send(params UrlParam[] args) => HttpMgr.SendMsg(ReqURL.GM, args, OnAllBackHandle);

    /// <summary>Applies the messages that have no global handler: "servertime" moves the server's clock.</summary>
    private static void OnAllBackHandle(List<MsgData> reply)
    {
        var player = UserData.Player;
        if (reply.Read<Idle>(MsgId.ACK_IDLE_TIME) is { } clock)
            ServerTime.me.serverTime = clock.Id;
        if (reply.Has(MsgId.ACK_BAG_EMPTY))
        {
            player.Bag.Item.Clear();
            player.Bag.Equip.Clear();
            UserData.me.InitBag();
            UserData.me.InitEquip();
        }
        foreach (var progress in reply.ReadAll<Instance>(MsgId.ACK_CHAPTER_OPEN))
            player.Instance = progress;
    }

    private static void guidejump(ulong step)
    {
        Debuger.Log("SendToSeverSave_GM");
        GuideManager.me.stepCount = step;
        GuideManager.me.SendToSeverSave();
    }

    /// <summary>Wins one stage after another up to <paramref name="total"/>, without fighting. A refusal ends the run.</summary>
    private void instanceT(int total)
    {
        if (index > total)
            return;

        UrlParam[] stage = [("type", 1), ("cid", StageId.Chapter(index)), ("index", StageId.Number(index))];
        UrlParam[] lineup =
        [
            ("heros", "1031-1001-0-0-0-0"),
            ("animals", "0-0-0-0-0"),
            ("ba", 0),
            ("helps", "0-0-0-0-0-0-0-0-0-0"),
        ];
        HttpMgr.SendMsg(ReqURL.INSTANCE_START, [.. stage, .. lineup], OnPVEBattleStartBack);

        void OnPVEBattleStartBack(List<MsgData> _) =>
            HttpMgr.SendMsg(
                ReqURL.INSTANCE_FINISH,
                [("star", StageRules.AllStars), .. stage, ("queue", 0)],
                OnInstanceBattleSuc
            );

        void OnInstanceBattleSuc(List<MsgData> _)
        {
            index += StageId.Number(index) == StagesInChapter ? StageId.ChapterSpan - StagesInChapter + 1 : 1;
            instanceT(total);
        }
    }
}
