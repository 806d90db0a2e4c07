using System.Security.Cryptography;

namespace Lanternfall.Server;

internal static class Login
{
    public const int LongestName = 64;
    public const int LongestKey = 256;

    public const string DamagedSave =
        "The save of this account cannot be read, so it is left as it is. Other accounts play on.";

    private const string Version = "1.0";

    [Route(ReqURL.LOGIN)]
    private static void LogIn(
        Call request,
        [MaxLength(LongestName)] string uid,
        [MaxLength(LongestKey)] string keysum,
        string? nick = null,
        [Range(0, 2)] int sex = 1,
        string? fid = null,
        string? timestamp = null
    )
    {
        if (fid is null)
            Refuse.If(PhoneAccounts.IsKept(request, uid), "That name is kept for the accounts of the account service.");
        else if (!request.IsLoginVouched)
            PhoneAccounts.CheckGameLogin(request, fid, uid, keysum, timestamp);
        // A character of the service's is opened by its latest key alone: the key that it is made with is nobody's.
        string key = fid is null ? keysum : System.Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var call = SignIn(request, uid, key, string.IsNullOrWhiteSpace(nick) ? uid : nick, sex, fid is not null);
        var player = call.Player;
        var sessionBeforeEnded = call.State<LastSeen>().At;
        call.Raise(new PlayerArrived());
        call.Raise(new LoggedIn(sessionBeforeEnded));
        player.Version = Version;
        player.ServerTime = call.Now;

        // The record holds all the news, and the client could not apply any before it has the record.
        call.Reply.Clear();
        player.Sid = Sessions.Begin(call);
        call.Send(MsgId.ACK_LOGIN, player);
        player.Sid = "";
        player.LastLoginTime = call.Now;
    }

    /// <summary>Opens the account of a name, or makes it if the name is new.</summary>
    /// <param name="keyChecked">The account service has vouched for the key, which changes at each of its logins.</param>
    /// <param name="keyHash">The key's stored form for a new account, worked out already; null to work it out now.</param>
    public static PlayerCall SignIn(
        Call request,
        string name,
        string key,
        string nick,
        int sex = 1,
        bool keyChecked = false,
        bool? takesTutorial = null,
        byte[]? keyHash = null
    )
    {
        Refuse.If(string.IsNullOrWhiteSpace(name) || key == "", "Enter a name and a key.");
        Refuse.Unless(
            Names.AreShowable(name) && Names.AreShowable(nick),
            "That name has characters that cannot be shown."
        );
        if (request.Saves.FindByName(name) is { } known)
        {
            Refuse.Unless(Keys.IsSound(known.KeyHash), DamagedSave, RefusalId.SessionLost);
            Refuse.Unless(
                keyChecked || KeyCheck.Opens(request, name, key, known.KeyHash),
                "That key does not open this account.",
                RefusalId.WrongKey
            );
            return request.Open(known);
        }

        var account = request.Saves.AddAccount(name, keyHash ?? KeyCheck.HashFor(request, name, key));
        var call = request.Open(account);
        NewPlayer.SetUp(
            call,
            new User
            {
                Pid = account.Pid,
                Uid = name,
                Nick = nick,
                Sex = sex,
            },
            takesTutorial ?? request.Options.NewPlayersTakeTutorial
        );
        return call;
    }

    [Route(ReqURL.IDLE_TIME)]
    private static void KeepAlive(PlayerCall call) => call.Send(MsgId.ACK_IDLE_TIME, new Idle { Id = call.Now });
}
