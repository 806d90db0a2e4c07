/*
 * Runs a tower battle in two requests: StartFight checks the lineup, builds both sides and keeps
 * them in the TowerBattle state, and FinishFight checks the client's result against them and
 * settles it. Wounds, energy and bonuses live on the tower record between battles; Wounded and
 * Carried put them back on the cards when the next one is built. A defeat keeps the run on its
 * floor with the enemies' wounds saved. A victory goes through Win, which Jump also uses, and
 * which pays, moves the run up and sends the next floor.
 */
using System.ComponentModel.DataAnnotations;
using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// The tower's battles. The stand-in builds both sides and computes the battle on auto, but the player may fire big
/// skills, so the battle is settled once on the client's account of it, which must fit the battle that was started.
/// </summary>
internal static class TowerFights
{
    private const int Whole = 10000;
    private const int CoinsPerFloor = 300;
    private const int TowerCoinsPerStar = 10;
    private const int BuffsEvery = 3;

    [Route(ReqURL.QCT_FIGHT_STAR)]
    private static void StartFight(
        PlayerCall call,
        int id,
        [Range(0, TowerFloors.Difficulties - 1)] int mode,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    )
    {
        var tower = TowerRun.Of(call);
        Refuse.Unless(id == tower.OneceProgress, "That is not the floor that you stand on.");
        Refuse.If(TowerBuffs.IsOfferOpen(tower), "Choose your buffs, or pass them by, first.");
        Refuse.If(TowerSweeps.IsOpen(tower), "Finish the sweep first.");
        bool isBoss = TowerFloors.IsBossFloor(id);
        // A boss floor has a single lineup, built at the highest difficulty, so mode must be 2
        // there.
        Refuse.If(isBoss && mode != TowerFloors.Difficulties - 1, "This floor has only its master to fight.");
        // HardMode is 3 while the choice is free. FinishFight sets it to the lost difficulty, and
        // SendFloor frees it again.
        Refuse.Unless(
            isBoss || tower.HardMode == TowerFloors.AnyDifficulty || tower.HardMode == mode,
            "After a defeat only the lineup that beat you can be fought on this floor."
        );

        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        foreach (int hero in lineup.Heros.Where(hero => hero != 0))
        {
            // Zero health in the record marks a fallen hero. One who has not fought yet has no
            // record and passes.
            Refuse.If(
                tower.CardsInfo.GetValueOrDefault(hero)?.Hp == 0,
                "A fallen hero cannot fight again in this run. Click it in the lineup to take it out."
            );
            int profession = Table<CardTableData>.me.Require(hero).CardProf;
            // OnlyProf comes from TowerFloors.ProfessionsOf: floor 5 gives 1 + 5 / 5 % 4 = 2 and
            // then 3, so heroes of professions 2 and 3 may fight.
            Refuse.If(
                isBoss && !tower.OnlyProf.Contains(profession),
                "This floor's master refuses heroes of that profession."
            );
        }
        tower.Embattle = lineup;
        call.Send(MsgId.ACK_TOWER_EMBATTLE, new EmbattleS { Embattle = lineup });

        // A boss floor keeps its one lineup at index 0 although its mode is 2.
        int index = isBoss ? 0 : mode;
        var enemies = tower.EnemyCards[index];
        var wounds = tower.EnemyCardsInfo.ElementAtOrDefault(index) ?? [];
        var owner = TowerFloors.Owner(enemies);
        // Empty enemy slots become blank cards, so the others keep their places.
        PVPServerBattleData sides = new()
        {
            Self = [.. BattleCards.Of(lineup, call.Player).Select(card => Wounded(card, tower))],
            Target =
            [
                .. enemies.Cards.Select(card =>
                    card is null ? new BattleServerCard() : Carried(BattleCards.Of(card, owner), wounds)
                ),
                new BattleServerCard(),
            ],
            Seed = (ulong)call.Random.NextInt64(),
            BattleType = (int)BattleType.BattleType_ThousandLayersTower,
        };
        var result = call.Fight(sides);
        // FinishFight needs these sides to check the report and to take each card's MaxHp from
        // them.
        var battle = call.State<TowerBattle>();
        (battle.Floor, battle.Difficulty, battle.Sides) = (id, mode, sides);
        call.Send(
            MsgId.ACK_TOWER_START,
            new PVPBattleClientTower
            {
                PvpStruct = sides,
                Result = result,
                HardMode = tower.HardMode,
            }
        );
    }

    /// <param name="hp">The client's result of the battle, as JSON.</param>
    [Route(ReqURL.QCT_FIGHT_FINISH)]
    private static void FinishFight(PlayerCall call, int id, [MaxLength(ReportedResults.Longest)] string hp)
    {
        var tower = TowerRun.Of(call);
        var battle = call.State<TowerBattle>();
        // Clear empties Sides and so closes the battle: a second report of the same battle is
        // refused here.
        Refuse.Unless(battle.IsOpen && battle.Floor == id && id == tower.OneceProgress, "That battle is already over.");
        var sides = battle.Sides!;
        var result = ReportedResults.Read(hp, sides);
        bool won = result.WinBattle;
        // A win must leave no enemy with health, and the next check wants at least one card of the
        // keeper's side above zero.
        Refuse.If(won && result.Target.Any(enemy => enemy.Hp > 0), "That result does not fit the battle.");
        Refuse.If(won && result.Self.All(hero => hero.Hp == 0), "That result does not fit the battle.");

        // Read before Clear, which sets Difficulty back to 0.
        int difficulty = battle.Difficulty;
        battle.Clear();
        // Gods carry no wounds from battle to battle, so they get no record. Heroes who sat out
        // keep the record they had.
        foreach (
            var hero in result.Self.Where(card => Table<CardTableData>.me.Require(card.Id).Type != RoleData.GodType)
        )
            tower.CardsInfo[hero.Id] = new TowerCardInfo
            {
                Hp = hero.Hp,
                Mp = hero.Mp,
                MaxHp = sides.Self.First(card => card.Id == hero.Id).MaxHp,
            };
        // The waiting energy was added to Mp when the battle was built; left here, it would be
        // added again in the next one.
        tower.CardsBuffMp.Clear();
        if (won)
        {
            // Difficulty counts from 0, so the lineups pay 1, 2 and 3 stars; a boss pays all
            // stars.
            Win(call, tower, TowerFloors.IsBossFloor(id) ? StageRules.AllStars : difficulty + 1, cardsInfo: true);
            return;
        }

        // TowerBoxes.OpenBox wants PreviousResult, so a defeat also shuts the box of the floor
        // below.
        tower.PreviousResult = false;
        int index = TowerFloors.IsBossFloor(id) ? 0 : difficulty;
        // The enemies' wounds are saved under the index that StartFight reads, so the next attempt
        // meets them as they were left.
        tower.EnemyCardsInfo[index] = result.Target.ToDictionary(
            enemy => enemy.Id,
            enemy => new TowerCardInfo
            {
                Hp = enemy.Hp,
                Mp = enemy.Mp,
                MaxHp = sides.Target.First(card => card.Id == enemy.Id).MaxHp,
            }
        );
        tower.HardMode = (uint)difficulty;
        call.Send(
            MsgId.ACK_TOWER_STOP,
            new TowerStop
            {
                Win = false,
                Progress = tower.OneceProgress,
                Star = tower.OneceGetStar,
                CardsInfo = tower.CardsInfo,
                HardMode = tower.HardMode,
                ECardsInfo = tower.EnemyCardsInfo[index],
            }
        );
    }

    /// <summary>A floor at or below the sweep limit passes as a win of three stars, without a battle.</summary>
    [Route(ReqURL.TOWER_JUMP)]
    private static void Jump(PlayerCall call)
    {
        var tower = TowerRun.Of(call);
        Refuse.If(tower.OneceProgress > tower.HardProgress, "Only the floors of your best run can be passed by.");
        Refuse.If(
            TowerBuffs.IsOfferOpen(tower) || TowerSweeps.IsOpen(tower),
            "Finish what the last floor offers first."
        );
        // Drops a battle that was started but not settled, since the run now leaves its floor.
        call.State<TowerBattle>().Clear();
        Win(call, tower, StageRules.AllStars, cardsInfo: false);
    }

    /// <summary>Pays a won floor and moves the run up: its stars, tower coins and coins, the buffs due and the next floor.</summary>
    public static void Win(PlayerCall call, Tower tower, int stars, bool cardsInfo)
    {
        // Taken before OneceProgress rises, because the pay and the buffs go by the floor just
        // won.
        int floor = tower.OneceProgress;
        tower.PreviousResult = true;
        tower.OneceGetStar += stars;
        tower.OneceProgress++;
        // False means that the free opening is still to be had; TowerBoxes charges once it is
        // true.
        tower.FreeBox = false;
        tower.BuffCancel = false;
        // Won counts OneceProgress - 1 as the floors won and compares OneceGetStar, so both must
        // be raised first.
        TowerRun.Won(call, tower);
        call.Send(
            MsgId.ACK_TOWER_STOP,
            new TowerStop
            {
                Win = true,
                Progress = tower.OneceProgress,
                Star = tower.OneceGetStar,
                CardsInfo = tower.CardsInfo,
                HardMode = TowerFloors.AnyDifficulty,
                FightStar = stars,
            }
        );
        // The result panel shows the last currency of the reply beside the tower coin's icon: the tower coins.
        call.Wallet.Gain(Currency.Coin, CoinsPerFloor * floor);
        // Floor 7 won with 2 stars pays 10 * 2 + 7 = 27 tower coins.
        call.Wallet.Gain(Currency.Tower, TowerCoinsPerStar * stars + floor);
        // Floors 3, 6, 9 and so on bring an offer; index 0 sets it apart from the sweep's sets,
        // which count from 1. Other floors drop whatever was left unbought.
        if (floor % BuffsEvery == 0)
            TowerBuffs.Offer(call, tower, index: 0);
        else
            tower.Buff = [];
        // Builds the enemies of the raised OneceProgress at full health and frees HardMode.
        TowerRun.SendFloor(call, tower);
        // The floor's box and buffs are new, and their flags fresh: the client's copies of the floor below would pass
        // this floor's choice of buffs by, and take its box as opened.
        TowerRun.SendAll(call);
    }

    /// <summary>
    /// Puts the run's state on a freshly built card: bonuses first, then saved health and energy.
    /// Blank cards and gods pass unchanged.
    /// </summary>
    private static BattleServerCard Wounded(BattleServerCard card, Tower tower)
    {
        if (card.Id == 0 || card.Type == RoleData.GodType)
            return card;
        var bonus = tower.CommonProp;
        card.Ap = Raised(card.Ap, bonus, 1);
        card.Dpp = Raised(card.Dpp, bonus, 2);
        card.Dmp = Raised(card.Dmp, bonus, 3);
        card.Cp = Raised(card.Cp, bonus, 6);
        card.Dtp = Raised(card.Dtp, bonus, 9);
        // Saved health is capped, as the card's MaxHp may differ from the one it was saved under.
        if (tower.CardsInfo.GetValueOrDefault(card.Id) is { } wounds)
            (card.Hp, card.Mp) = (Math.Min(wounds.Hp, card.MaxHp), wounds.Mp);
        // Must follow the line above, which overwrites Mp.
        card.Mp += tower.CardsBuffMp.GetValueOrDefault(card.Id);
        return card;
    }

    private static BattleServerCard Carried(BattleServerCard card, Dictionary<int, TowerCardInfo> wounds)
    {
        if (wounds.GetValueOrDefault(card.Id) is { } carried)
            (card.Hp, card.Mp) = (Math.Min(carried.Hp, card.MaxHp), carried.Mp);
        return card;
    }

    /// <summary>
    /// Bonuses of one kind add up and do not compound: 1000 with bonuses of 1000 and 1500 becomes
    /// 1000 * 1.25 = 1250. Fractions are cut off.
    /// </summary>
    private static int Raised(int value, ExtProp[] bonus, int kind) =>
        (int)(value * (1 + (double)bonus.Where(prop => prop.Type == kind).Sum(prop => prop.Value) / Whole));
}
