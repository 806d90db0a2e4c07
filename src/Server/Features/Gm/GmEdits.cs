/*
 * Overwrites parts of a player's state on a typed command, or sends the client a chosen message or
 * error. The three hero commands share ChangeHeroes, which checks the value, applies the edit to
 * the owned heroes and reports each one changed. The other edits write to the player directly and
 * then send the client a message of their own.
 */
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>The GM commands that set the player's state outright, or provoke a message.</summary>
internal static class GmEdits
{
    /// <summary>
    /// The highest level is the row count of the level table; experience restarts at 0, so none
    /// gathered at the old level carries over.
    /// </summary>
    [GmCommand("upcard")]
    private static void SetLevels(PlayerCall call, int level) =>
        ChangeHeroes(call, level, Table<LevelCardData>.me.count, hero => (hero.Level, hero.Exp) = (level, 0));

    [GmCommand("upstar")]
    private static void SetStars(PlayerCall call, int level) =>
        ChangeHeroes(call, level, GrowthCurve.MaxStar, hero => hero.Star = level);

    [GmCommand("upstep")]
    private static void SetQualities(PlayerCall call, int level) =>
        ChangeHeroes(call, level, GrowthCurve.MaxQuality, hero => (hero.Quality, hero.Step) = (level, 0));

    [GmCommand("logindays")]
    private static void SetLoginDays(PlayerCall call, [Range(1, 9999)] int value)
    {
        call.Player.Other.LoginDays = value;
        call.Send(MsgId.ACK_LOGIN_DAYS, new SevenDayData { Id = (uint)value });
    }

    /// <summary>Clears the campaign up to a stage, or without one all of it.</summary>
    [GmCommand("chapteropen")]
    private static void ClearCampaign(PlayerCall call, int cid = 0, int index = 0)
    {
        // With cid 0 the index is ignored and each campaign stage in the table is recorded with
        // full stars.
        if (cid != 0)
            Stages.ClearUpTo(call.Player, Stages.Named((int)BattlePveType.InstanceType, cid, index).Id);
        else
            foreach (var stage in Table<InstanceData>.me.GetAllDataList().Where(row => Stages.IsCampaign(row.MapType)))
                Stages.Record(call.Player, stage.Id, StageRules.AllStars);
        call.Send(MsgId.ACK_CHAPTER_OPEN, call.Player.Instance);
        call.Raise(new StagesMarked());
    }

    [GmCommand("delitem")]
    private static void EmptyBag(PlayerCall call)
    {
        call.Player.Bag.Item.Clear();
        call.Player.Bag.Equip.Clear();
        // Heroes hold their equipment by id, with 0 for an empty slot, so the slots are zeroed
        // along with the bag or they would name pieces it no longer has.
        foreach (var hero in call.Player.Cards.Values.Where(card => card.Equips.Any(id => id != 0)))
        {
            Array.Clear(hero.Equips);
            call.Cards.Changed(hero);
        }
        call.Send(MsgId.ACK_BAG_EMPTY, new NetMsg());
    }

    [GmCommand("notify")]
    private static void Announce(PlayerCall call, int type, [MaxLength(200)] string content) =>
        call.Send(MsgId.ACK_SERVER_NOTIFY, new NotifyServer { Type = type, Content = content });

    [GmCommand("error")]
    private static void Fail(PlayerCall call, int id) => throw new Refusal($"Error {id}, as requested.", (RefusalId)id);

    private static void ChangeHeroes(PlayerCall call, int level, int highest, Action<Card> change)
    {
        // The check precedes the loop, so a refused value changes no hero: with a highest of 5, 0
        // and 6 are refused.
        Refuse.If(level < 1 || level > highest, $"Choose a value from 1 to {highest}.");
        foreach (var hero in call.Player.OwnedHeroes())
        {
            change(hero);
            call.Cards.Changed(hero);
        }
    }
}
