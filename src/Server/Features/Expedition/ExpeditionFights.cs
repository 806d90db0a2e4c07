using System.ComponentModel.DataAnnotations;
using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// The expedition's fights. The stand-in builds both sides with their carried wounds; the player may fire big skills
/// and the finish sends no inputs, so the battle is settled on the client's account of it, as the campaign takes its
/// stars: only for the fight started last, once, for its own cards, with health and energy that can be.
/// </summary>
internal static class ExpeditionFights
{
    private const int MostHeroes = 5;
    private const int FullEnergy = 1000;
    private const int NormalRows = 101;
    private const int HardRows = 201;

    [Route(ReqURL.EXPD_START)]
    private static void Start(
        PlayerCall call,
        [Range(0, ExpeditionRun.Fights)] int id,
        [Range(0, 0)] int flag,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    )
    {
        var run = ExpeditionRun.Of(call);
        Refuse.If(run.Progress >= ExpeditionRun.Fights, "This run is over. Start a new one.");
        Refuse.Unless(id == run.Progress, "That is not the fight that you stand before.");
        Refuse.If(heros.Count(hero => hero != 0) > MostHeroes, "The Expedition takes five heroes at most.");
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        var standing = lineup.Heros.Where(hero => hero != 0 && run.CardsInfo.GetValueOrDefault(hero) is not { Hp: 0 });
        Refuse.Unless(standing.Any(), "Every hero of that lineup has fallen on this road.");
        run.Embattle = lineup;
        call.Send(MsgId.ACK_EXPD_EMBATTLE, new EmbattleS { Embattle = lineup });

        // A fallen hero stays out of the battle.
        EmbattleBase fighting = new()
        {
            Heros = [.. lineup.Heros.Select(hero => run.CardsInfo.GetValueOrDefault(hero) is { Hp: 0 } ? 0 : hero)],
            Animals = lineup.Animals,
            BattleAnimal = lineup.BattleAnimal,
            Helps = lineup.Helps,
        };
        var wounds = run.EnemyCardsInfo[id];
        PVPServerBattleData sides = new()
        {
            Self = [.. BattleCards.Of(fighting, call.Player).Select(card => Carried(card, run.CardsInfo))],
            Target = [.. ExpeditionRun.Fighters(run.EnemyCards[id]).Select(card => Carried(card, wounds))],
            Seed = (ulong)call.Random.NextInt64(),
            BattleType = (int)BattleType.BattleType_Exped,
        };
        var result = call.Fight(sides);
        var battle = call.State<ExpeditionBattle>();
        (battle.Fight, battle.Sides) = (id, sides);
        call.Send(MsgId.ACK_EXPD_START, new PVPBattleClientStartMsg { PvpStruct = sides, Result = result });
    }

    /// <param name="queue">"0": the inputs are not sent, since the fight is not replayed.</param>
    /// <param name="hp">The client's result of the battle, as JSON.</param>
    [Route(ReqURL.EXPD_FINISH)]
    private static void Finish(PlayerCall call, [MaxLength(ReportedResults.Longest)] string hp, string queue = "0")
    {
        var run = ExpeditionRun.Of(call);
        var battle = call.State<ExpeditionBattle>();
        Refuse.Unless(battle.IsOpen && battle.Fight == run.Progress, "That battle is already over.");
        var sides = battle.Sides!;
        var result = ReportedResults.Read(hp, sides, FullEnergy);
        // Both sides falling together is a win: every enemy hero has fallen. A beast still standing does not hold the
        // field alone.
        var enemies = result.Target.Where(CarriesWounds).ToList();
        bool won = enemies.All(enemy => enemy.Hp == 0);
        battle.Clear();

        foreach (var hero in result.Self.Where(CarriesWounds))
            run.CardsInfo[hero.Id] = new ExpdCardsInfo
            {
                Hp = hero.Hp,
                Mp = hero.Hp == 0 ? 0 : hero.Mp,
                MaxHp = sides.Self.First(card => card.Id == hero.Id).MaxHp,
            };
        var wounds = run.EnemyCardsInfo[run.Progress];
        foreach (var enemy in enemies)
            wounds[enemy.Id] = new ExpdCardsInfo
            {
                Hp = enemy.Hp,
                Mp = enemy.Hp == 0 ? 0 : enemy.Mp,
                MaxHp =
                    wounds.GetValueOrDefault(enemy.Id)?.MaxHp ?? sides.Target.First(card => card.Id == enemy.Id).MaxHp,
            };

        if (!won)
        {
            call.Send(MsgId.ACK_EXPD_STOP, new ExpdBattleFinishMsg { Winbattle = false, Progress = run.Progress });
            return;
        }
        int fight = run.Progress;
        run.Progress++;
        run.WinCount++;
        call.Send(MsgId.ACK_EXPD_STOP, new ExpdBattleFinishMsg { Winbattle = true, Progress = run.Progress });
        call.Send(MsgId.ACK_EXPD_GETCHEST, new LoveRoll { State = run.Progress });
        var row = Table<ExpdData>.me.Require((run.HardMode ? HardRows : NormalRows) + fight);
        call.Wallet.Gain(Currency.Coin, row.Coin);
        call.Wallet.Gain(Currency.Expedition, row.Score);
        call.Grant(new[] { row.Drop1, row.Drop2, row.Drop3 }.Select(drop => Rewards.Draw(drop, call.Random)));
        if (run.Progress == ExpeditionRun.Fights)
        {
            var once = call.Player.OneTime;
            once.DefeatExpdBoss = true;
            if (run.HardMode)
                once.DefeatExpdHardBoss = true;
            call.Send(MsgId.ACK_ONE_TIME, new OneTimeMsg { OneTime = once });
        }
    }

    private static bool CarriesWounds(CardResultData card) =>
        Table<CardTableData>.me.Require(card.Id).Type != RoleData.GodType;

    private static BattleServerCard Carried(BattleServerCard card, Dictionary<int, ExpdCardsInfo> wounds)
    {
        if (card.Id != 0 && card.Type != RoleData.GodType && wounds.GetValueOrDefault(card.Id) is { } carried)
            (card.Hp, card.Mp) = (Math.Min(carried.Hp, card.MaxHp), carried.Mp);
        return card;
    }
}

/// <summary>The fight that was started last, until its result is taken.</summary>
internal sealed class ExpeditionBattle
{
    public int Fight { get; set; } = -1;
    public PVPServerBattleData? Sides { get; set; }

    public bool IsOpen => Sides is not null;

    public void Clear() => (Fight, Sides) = (-1, null);
}
