using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    public const string DefaultName = "wren";
    public const string DefaultKey = "1234";

    /// <summary>Makes an account that is rich, owns every card and some of every item, and is far into the campaign.</summary>
    public static void PrepareLate(PlayerCall call)
    {
        const int level = 60;
        var stages = Table<InstanceData>.me.GetAllDataList().FindAll(stage => StageId.Kind(stage.Id) == 1);
        var cards = Table<CardTableData>
            .me.GetAllDataList()
            .Where(card => card.Type is RoleData.HeroType or RoleData.GodType);
        Prepare(call, stages[stages.Count * 3 / 4].Id, level, [.. cards.Select(card => card.Id)]);
        call.Team.GainVipExp(5_000, isPaidFor: false);
        call.Wallet.Gain(Currency.Coin, 5_000_000);
        call.Wallet.Gain(Currency.Diamond, 50_000);
        foreach (var item in Table<ItemData>.me.GetAllDataList())
            call.Bag.Gain(item.Id, 1 + item.Id % 3);
        call.SendLetter("Back pay", "With thanks.", new Reward(RewardType.Coin, 0, 500));
    }

    /// <summary>Logs in without the login panel, past the forced tutorial. It builds the player's state and opens nothing.</summary>
    /// <param name="prepare">Changes the account first: <c>call => call.Team.RaiseTo(30)</c>.</param>
    public void LogInUnseen(string name = DefaultName, Action<PlayerCall>? prepare = null)
    {
        Server.CreateAccount(name, DefaultKey);
        Server.Edit(
            name,
            call =>
            {
                call.Player.Guide.Sequeue = GuideManager.Skipped;
                prepare?.Invoke(call);
            }
        );

        Launch();
        Wait(SettleSeconds);
        Ask(ReqURL.LOGIN, ("uid", name), ("keysum", DefaultKey));
        PanelManage.me.HideAll();
        UntilAnswered();
    }

    /// <summary>Sends a request as a screen would, and waits for a reply that is no refusal.</summary>
    public List<MsgData> Ask(string path, params UrlParam[] args)
    {
        List<MsgData>? reply = null;
        HttpMgr.SendMsg(
            path,
            args,
            messages => reply = messages,
            () => ReportFault($"\"{path}\" failed."),
            isRepeatSend: true
        );
        UntilAnswered();
        return reply ?? [];
    }

    /// <summary>Waits until no request is queued or in flight.</summary>
    /// <summary>Sends a request that the server must refuse, and reads the reason in the tip.</summary>
    public void Refused(string path, UrlParam[] args, string reason)
    {
        HttpMgr.SendMsg(path, args, _ => ReportFault($"\"{path}\" was not refused with \"{reason}\"."));
        UntilAnswered();
        Read(reason);
        Until(() => !Texts.Any(text => text.Contains(reason)), "the tip to fade");
    }

    /// <summary>Reads the prompt that a higher VIP level lifts a limit, and closes it.</summary>
    public void CloseVipHint(string text)
    {
        Panel<UiVipTiShi>();
        Read(text);
        Click<UiVipTiShi>("CloseButton");
        UntilHidden<UiVipTiShi>();
    }

    /// <summary>Reads the city's news of a new VIP level below the top, then what the next level still needs, and closes it.</summary>
    public void CloseVipNews(int level)
    {
        Panel<UIVipUp>();
        Read($"Welcome to VIP{level}");
        Click<UIVipUp>("ButtonBack");
        Read($"to reach VIP{level + 1}");
        Click<UIVipUp>("ButtonQuit");
        UntilHidden<UIVipUp>();
    }

    public void UntilAnswered() => Until(() => HttpMgr.IsIdle, "the server to answer");
}
