namespace Lanternfall.Server;

/// <summary>What an account starts with.</summary>
internal static class NewPlayer
{
    /// <summary>The guide's bits for the chapters' title cards, less those that also stand for a feature's lesson.</summary>
    private const ulong ChapterIntroductions = 0xFF41_FE00_0000_0001;

    private const int Coins = 5000;
    private const int Diamonds = 300;
    private const int SkillPoints = 10;
    private const int MaxPeakLevel = 100;

    /// <summary>Past the last forced step of the tutorial.</summary>
    private const ulong GuideFinished = 100;

    private static readonly int[] Heroes = [1031, 1001, 1010];

    /// <param name="takesTutorial">The player starts with no hero, at the tutorial's first step.</param>
    public static void SetUp(PlayerCall call, User user, bool takesTutorial)
    {
        var player = call.Player;
        user.HeadPort = Heroes[0];
        user.CreateTime = call.Now;
        player.User = user;
        player.Uid = user.Uid;
        player.OpenTime = call.World<Opening>().Time ??= (int)GameDay.StartOf(call.Now);
        player.TeamLevel = player.TeamPreLevel = 1;
        player.Coin = Coins;
        player.Diamond = Diamonds;

        int stamina = Table<LevelData>.me.Require(1).Vigour_Max;
        player.Vigour = new Vigour
        {
            Value = stamina,
            MaxValue = stamina,
            LastReTime = call.Now,
        };
        player.SkillPoint = new SkillPoint { Value = SkillPoints, LastReTime = call.Now };
        player.Instance.Chapter = [1, 0];
        player.Instance.HighChapter = [1, 0];
        player.Ext.Consts = new PeakConsts { MaxTeamLevel = Team.MaxLevel, MaxPeakLevel = MaxPeakLevel };
        // VIP level 0 has no gift pack, so it counts as bought.
        player.Event.VipGift = 1;

        if (takesTutorial)
        {
            player.Guide = new GuideData();
            player.Embattle = Lineups.Of([]);
            TutorialRoad.Begin(call);
        }
        else
        {
            player.Guide = new GuideData
            {
                Sequeue = GuideFinished,
                Separate = ulong.MaxValue,
                OpenFunc = ulong.MaxValue,
                ClickFunc = ~ChapterIntroductions,
            };
            foreach (int hero in Heroes)
                call.Cards.Gain(hero);
            player.Embattle = Lineups.Of(Heroes);
        }
        call.Raise(new AccountCreated());
    }

    /// <summary>The day of the first account. Events count their days from it.</summary>
    private sealed class Opening
    {
        public int? Time { get; set; }
    }
}
