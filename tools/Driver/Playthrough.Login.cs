using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    /// <summary>Starts the game and logs in as a player would. It returns with the hub settled and nothing over it.</summary>
    /// <param name="prepare">Changes the account first: <c>call => call.Team.RaiseTo(30)</c>.</param>
    public void LogIn(string name = DefaultName, string key = DefaultKey, Action<PlayerCall>? prepare = null)
    {
        var hub = Arrive(name, key, prepare);
        UntilAnswered();
        if (hub.Root.Require("Bg2") is { Active: true } vipNotice)
            Click(vipNotice.Require("UiVipNoticeMain/SureBtn"));
        Until(() => CanClick(hub.m_instanceBtn), "the hub to take clicks");
    }

    /// <summary>
    /// Makes the account as <paramref name="prepare"/> has it, starts the game and logs in as a player would, and returns
    /// the hub as soon as it shows: a lesson or a word that begins over it is the caller's to follow.
    /// </summary>
    public UiMain LogInToTheHub(Action<PlayerCall> prepare, string name = DefaultName, string key = DefaultKey) =>
        Arrive(name, key, prepare);

    private UiMain Arrive(string name, string key, Action<PlayerCall>? prepare)
    {
        if (prepare is not null)
        {
            Server.CreateAccount(name, key);
            Server.Edit(name, prepare);
        }

        Launch();
        EnterLogin(name, key);
        return Panel<UiMain>();
    }

    /// <summary>Logs the account in from elsewhere, and confirms the prompt that the next request brings.</summary>
    public void LoseSession(string name = DefaultName, string key = DefaultKey)
    {
        using HttpClient elsewhere = new();
        FormUrlEncodedContent form = new([new("uid", name), new("keysum", key)]);
        elsewhere.Send(new(HttpMethod.Post, Server.Url + ReqURL.LOGIN) { Content = form });
        HttpMgr.SendMsg(ReqURL.IDLE_TIME, _ => { });
        Read("Your session has ended.");
        Click<UiPrompt2>("Sprite/ButtonConfirm");

        // A keep-alive that was due at the same moment is told so too.
        UntilAnswered();
        Wait(1);
        if (PanelManage.Visible<UiPrompt2>()?.Root.Require("Sprite/ButtonConfirm") is { } again && CanClick(again))
            Click(again);
    }

    /// <summary>Fills in the login panel and presses its button.</summary>
    public void EnterLogin(string name, string key)
    {
        var login = Panel<UILogin>().Root;
        Type(login.Require("Login Input"), name);
        Type(login.Require("Password Input"), key);
        Click(login.Require("loginBtn"));
    }
}
