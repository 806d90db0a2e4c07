using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>The player's heroes and gods. It keeps their power true and the client's copies current.</summary>
public sealed class Roster(PlayerCall call)
{
    private Player Player => call.Player;

    /// <summary>The card of an id that came from the client. Refuses the request if the player does not own it.</summary>
    public Card this[int cardId] =>
        Player.Cards.GetValueOrDefault(cardId) ?? throw new Refusal("You have not recruited that hero.");

    /// <summary>Recruits a card. One that is already owned comes as the soul stones that it would cost.</summary>
    public Card Gain(int cardId)
    {
        if (Player.Cards.TryGetValue(cardId, out var owned))
        {
            GainStonesOf(cardId);
            return owned;
        }

        var card = Player.Cards[cardId] = NewCards.Recruit(cardId);
        card.CreateTime = call.Now;
        card.Fp = Power.Of(card, Player);
        call.Send(MsgId.ACK_NEW_CARD, new NewCard { Card = card });
        call.Raise(new CardGained(card));
        NoteHighestPower();
        return card;
    }

    /// <summary>Call this after changing anything that a card's properties depend on. It sends the card whole.</summary>
    public void Changed(Card card)
    {
        card.Fp = Power.Of(card, Player);
        call.Send(MsgId.ACK_CARD, new NewCard { Card = card });
        call.Raise(new CardChanged(card));
        NoteHighestPower();
    }

    /// <summary>At the level that the team allows, the bar fills and the rest is lost.</summary>
    public void GainExp(Card card, int exp)
    {
        var team = Table<LevelData>.me.Require(Player.TeamLevel);
        int oldLevel = card.Level;
        long oldTotal = Total(card);
        (card.Level, card.Exp) =
            card.Type == RoleData.HeroType
                ? Experience.Add(
                    card.Level,
                    card.Exp,
                    exp,
                    team.CardLvl_Max,
                    level => Table<LevelCardData>.me.Require(level).Exp
                )
                : Experience.Add(
                    card.Level,
                    card.Exp,
                    exp,
                    team.AnimalLvl_Max,
                    level => Table<LevelAnimalData>.me.Require(level).Exp
                );

        // What the hero kept, which the victory shows: at the cap the rest is lost.
        int kept = (int)(Total(card) - oldTotal);
        call.Send(
            MsgId.ACK_LEVEL_AND_EXP,
            new CardLevelAndExp
            {
                CardId = card.Id,
                Level = card.Level,
                Exp = card.Exp,
                AddExp = kept,
                Changed = kept,
                LevelChange = card.Level - oldLevel,
            }
        );
        if (card.Level != oldLevel)
            Changed(card);
    }

    /// <summary>All the experience that the card's level and bar stand for.</summary>
    private static long Total(Card card)
    {
        Func<int, int> toPass =
            card.Type == RoleData.HeroType
                ? level => Table<LevelCardData>.me.Require(level).Exp
                : level => Table<LevelAnimalData>.me.Require(level).Exp;
        long total = card.Exp;
        for (int level = 1; level < card.Level; level++)
            total += toPass(level);
        return total;
    }

    /// <summary>The tables may have changed since the game was saved, and a scenario may have edited a card.</summary>
    [Listener]
    private static void RecomputePower(PlayerCall call, LoggedIn _)
    {
        foreach (var card in call.Player.Cards.Values)
            card.Fp = Power.Of(card, call.Player);
        call.Cards.NoteHighestPower();
    }

    private void GainStonesOf(int cardId)
    {
        var stones = Table<CardStarData>.me.GetOrRefuse(cardId, "You already have that companion.");
        call.Bag.Gain(stones.NeedItemId, stones.Star.Take(Table<CardTableData>.me.Require(cardId).Star).Sum());
        call.Send(MsgId.ACK_CARD_TRANSFORM, new BaseNetData { Id = cardId });
    }

    private void NoteHighestPower()
    {
        int power = Power.Highest(Player);
        if (power <= Player.HistoryFp)
            return;

        var old = Player.HistoryFp;
        Player.HistoryFp = power;
        call.Send(MsgId.ACK_HISTORY_FP, new FpValue { Id = power });
        call.Raise(new PowerRose(old, power));
    }
}
