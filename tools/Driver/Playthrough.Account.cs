using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    public const string DefaultName = "wren";
    public const string DefaultKey = "1234";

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

    public void UntilAnswered() => Until(() => HttpMgr.IsIdle, "the server to answer");
}
