using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The practice grounds: ten rounds against one boss, fought on the client. The client reports the share of the boss's
/// health that was taken, which pays the stage's purse in proportion and gives its stars.
/// </summary>
public static class PracticeGround
{
    public const int Kind = (int)BattlePveType.CoinAndExpType;
    public const int Pages = 2;
    public const int StagesPerPage = 6;
    public const int WholeShare = 100;

    /// <summary>The shares of the boss's health from which two and three stars are recorded.</summary>
    private const int TwoStars = 50;
    private const int ThreeStars = 80;

    public static InstanceData Named(int type, int cid, int index) =>
        StageGrid.Named(Kind, Pages, StagesPerPage, type, cid, index);

    public static InstanceData Named(int id) => Named(StageId.Kind(id), StageId.Chapter(id), StageId.Number(id));

    public static bool IsPractice(int id) => StageId.Kind(id) == Kind;

    /// <summary>The key under which the attempts of a page are counted.</summary>
    public static int PageKey(InstanceData stage) => stage.Id - StageId.Number(stage.Id);

    public static int StarsOf(int share) =>
        share >= ThreeStars ? 3
        : share >= TwoStars ? 2
        : 1;

    public static void CheckEntry(PlayerCall call, InstanceData stage, int times = 1)
    {
        var player = call.Player;
        Refuse.If(player.TeamLevel < stage.NeedLevel, $"This bout opens at team level {stage.NeedLevel}.");
        Refuse.If(AttemptsLeft(player, stage) < times, "No attempts are left on this page today.");
        Refuse.If(call.Wallet.Balance(Currency.Stamina) < stage.ConsumeVigour * times, "Not enough stamina.");
    }

    /// <summary>The page's attempts of a day, with the extra ones that both pages share, less those used.</summary>
    public static int AttemptsLeft(Player player, InstanceData stage) =>
        Table<InstanceData>.me.Require(PageKey(stage) + 1).DailyTimes
        + player.Ext.ExtTimes.GetValueOrDefault(Kind)
        - player.Instance.DailyInstanceTimes.GetValueOrDefault(PageKey(stage));

    /// <summary>Takes the stamina and attempts of so many bouts, and pays their purse for the share taken in each.</summary>
    public static void Pay(PlayerCall call, InstanceData stage, int share, int bouts = 1)
    {
        Trials.UseAttempts(call, stage, PageKey(stage), bouts);
        call.Wallet.Gain(Currency.Coin, Part(stage.Coin) * bouts);
        call.Grant(Purse(stage, share, bouts));
        call.Team.GainExp(stage.Exp * bouts);

        int Part(int whole) => whole * share / WholeShare;
    }

    /// <summary>The items of the stage's purse that so many bouts at this share earn.</summary>
    public static Reward[] Purse(InstanceData stage, int share, int bouts = 1)
    {
        if (Table<DropItemData>.me.GetById(stage.Drop1) is not { } list)
            return [];
        return
        [
            .. list.Items.Select(
                (item, index) =>
                    new Reward((RewardType)list.Type[index], item, list.Count[index] * share / WholeShare * bouts)
            ),
        ];
    }

    public static void Record(Player player, int stageId, int stars)
    {
        var cleared = player.Instance.Instances;
        cleared[stageId] = Math.Max(stars, cleared.GetValueOrDefault(stageId));
    }

    [Route(ReqURL.TRIAN_START)]
    private static void Start(
        PlayerCall call,
        int type,
        int cid,
        int index,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    )
    {
        var stage = Named(type, cid, index);
        CheckEntry(call, stage);
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        call.State<PracticeState>().Started = stage.Id;

        int[] waves = [stage.Step1, stage.Step2, stage.Step3];
        PVEServerBattleData sides = new()
        {
            Self = BattleCards.Of(lineup, call.Player),
            MonsterGroup = [.. waves.Take(stage.StepCount)],
            Seed = (ulong)call.Random.NextInt64(),
        };
        var purse = Purse(stage, WholeShare);
        call.Send(
            MsgId.ACK_START_INSTANCE,
            new PVEBattleClientStartMsg
            {
                InstanceId = stage.Id,
                PveStruct = sides,
                DropPacks = new() { DropCoin = stage.Coin, DropPackBoss = StageLoot.Pack(purse) },
            }
        );
    }

    /// <param name="star">The share of the boss's health that was taken, 0-100.</param>
    [Route(ReqURL.TRIAN_FINISH)]
    private static void Finish(PlayerCall call, [Range(0, WholeShare)] int star, int type, int cid, int index)
    {
        var stage = Named(type, cid, index);
        var state = call.State<PracticeState>();
        Refuse.Unless(state.Started == stage.Id, "That battle is already over.");
        if (star == 0)
        {
            state.Started = 0;
            call.Send(MsgId.ACK_INSTANCE, new InstanceFinish { InstanceId = stage.Id, Star = 0 });
            return;
        }

        CheckEntry(call, stage);
        state.Started = 0;
        int stars = StarsOf(star);
        Pay(call, stage, star);
        call.Send(MsgId.ACK_INSTANCE, new InstanceFinish { InstanceId = stage.Id, Star = stars });
        Record(call.Player, stage.Id, stars);
    }

    /// <summary>A bout won again without a battle pays as one that took the whole of the boss's health.</summary>
    public static void Sweep(PlayerCall call, int id, int n)
    {
        var stage = Named(id);
        Refuse.Unless(
            call.Player.Instance.Instances.GetValueOrDefault(id) == StageRules.AllStars,
            "Win this bout with three stars to sweep it."
        );
        CheckEntry(call, stage, n);
        Pay(call, stage, WholeShare, n);
        var single = new SweepResultSingle
        {
            coin = stage.Coin,
            item = StageLoot.Pack([.. Purse(stage, WholeShare).Where(reward => reward.Type == RewardType.Item)]),
        };
        call.Send(
            MsgId.ACK_SWEEP_RESULT,
            new SweepResult { Result = Enumerable.Range(0, n).ToDictionary(index => index, _ => single) }
        );
    }

    private sealed class PracticeState
    {
        public int Started { get; set; }
    }
}
