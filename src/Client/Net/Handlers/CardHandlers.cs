/*
 * Applies messages about heroes and gods to the card records that the player holds. Whole cards go
 * through Store, which files them in the player's dictionary and hands them to a list; smaller
 * messages look the card up with Held and change that record in place. Love points and the three
 * virtues also show a floating number. A few messages concern the player rather than one card,
 * such as love power and glamour.
 */
namespace Lanternfall.Client;

/// <summary>Heroes and gods. A message about a card that the player does not hold changes nothing.</summary>
internal sealed class CardHandlers : DataTrigger
{
    // A floating gain is written as the code of its label, then the amount.
    private const string LovePointsCode = "10";
    private const string MettleCode = "20";
    private const string CultivationCode = "30";
    private const string KnowledgeCode = "40";

    protected override void Register()
    {
        // A new card and a changed one differ in the list action alone; the check and the
        // dictionary write are shared.
        On<NewCard>(MsgId.ACK_NEW_CARD, m => Store(Present(m.Card), card => UserData.me.AddSingleCard(card)));
        On<NewCard>(MsgId.ACK_CARD, m => Store(Present(m.Card), card => UserData.me.UpdateSingleCard(card)));
        On<CardLevelAndExp>(MsgId.ACK_LEVEL_AND_EXP, OnLevel);
        On<UpStar>(MsgId.ACK_CARD_STAR, OnStar);
        On<QualityValue>(MsgId.ACK_CARD_QUALITY, OnQuality);
        On<BaseNetData>(MsgId.ACK_CARD_FP, m => Held(m.Id)?.Fp = m.Value);
        On<LabourRefuse>(MsgId.ACK_COMBO, m => Player.Battle.BattleBytes.Set(m.Id));
        On<AnimalTrain>(MsgId.ACK_CARD_ANIMALTRAINING, OnGodTraining);
        On<RelationData>(MsgId.ACK_RELATION, OnRelation);

        On<LP>(MsgId.ACK_LP, OnLovePoints);
        OnVirtue(MsgId.ACK_LOVE_METTLE, MettleCode, (hero, value) => hero.Mettle = value);
        OnVirtue(MsgId.ACK_LOVE_CULTIVATION, CultivationCode, (hero, value) => hero.Cultivation = value);
        OnVirtue(MsgId.ACK_LOVE_KNOWLEDGE, KnowledgeCode, (hero, value) => hero.Knowledge = value);
        On<BaseNetData>(MsgId.ACK_LOVE_LEVEL, m => Held(m.Id)?.LpLevel = m.Value);
        // Power and glamour belong to the player, so Id is not looked at.
        On<BaseNetData>(MsgId.ACK_LOVE_POWER, m => Player.Love.Power = m.Value);
        On<BaseNetData>(MsgId.ACK_LOVE_GLAMOUR, m => Player.Love.Glamour = m.Value);
    }

    /// <summary>The lists of <see cref="CardList"/> share this record, so one write serves both.</summary>
    private static Net.Card? Held(int cardId) => Player.Cards.GetValueOrDefault(cardId);

    /// <summary>
    /// A card that UserData does not know is turned away before the dictionary or the list sees it.
    /// Both then receive the same object, which is what lets later handlers write once.
    /// </summary>
    private static void Store(Net.Card card, Action<Net.Card> list)
    {
        if (!UserData.IsKnownCard(card))
            return;
        Player.Cards[card.Id] = card;
        list(card);
    }

    private static void OnStar(UpStar message)
    {
        if (Held(message.Id) is not { } card)
            return;
        card.Star = message.Value;
        UserData.me.UpdateSingleCardStar(message.Id, message.Value);
    }

    private static void OnLevel(CardLevelAndExp message)
    {
        if (Held(message.CardId) is { } card)
            (card.Level, card.Exp) = (message.Level, message.Exp);
    }

    private static void OnQuality(QualityValue message)
    {
        if (Held(message.Id) is not { } card)
            return;
        // Compared before the new quality is stored, as the result decides the step. With quality
        // 3 held, a message of 4 starts the step again from 0, while another 3 keeps the step and
        // marks Value2 in it.
        var hasRisen = card.Quality != message.Value;
        UiCardData.me.m_isShowQualitySuccess = hasRisen;
        card.Step = hasRisen ? 0 : Utils.setBitValue(message.Value2, card.Step);
        card.Quality = message.Value;
        Store(card, held => UserData.me.UpdateSingleCard(held));
    }

    /// <summary>
    /// One message covers the god that starts training and the one that stops. They are looked up
    /// separately, so either may be missing without holding back the other.
    /// </summary>
    private static void OnGodTraining(AnimalTrain message)
    {
        Player.AnimalTraining = message.StartId;
        if (Held(message.StartId) is { } starting)
            (starting.ExpStar, starting.UpStarTime) = (message.StartCardExp, message.StartCardUpTime);
        if (Held(message.StopId) is { } stopping)
            (stopping.ExpStar, stopping.UpStarTime) = (message.StopCardExp, message.StopCardUpTime);
    }

    private static void OnRelation(RelationData message)
    {
        // The index comes from outside, and decides how far the list grows.
        if (Held(message.CardId) is not { } hero || message.GroupIndex is < 0 or > byte.MaxValue)
            return;
        var groups = hero.Relations ??= [];
        // Fills the gap with empty groups until the index exists: with 2 groups held and index 4,
        // three are added. The range check above caps the list's growth here at 256 groups. A null
        // group found at the index is replaced as well.
        while (groups.Count <= message.GroupIndex)
            groups.Add([]);
        (groups[message.GroupIndex] ??= [])[message.TargetId] = Present(message.Relation);
    }

    private static void OnLovePoints(LP message)
    {
        if (Held(message.Id) is not { } hero)
            return;
        hero.Lp = message.Value;
        // The code and the amount are joined as text, so a gain of 5 shows as "105". A loss or no
        // change updates the points silently.
        if (message.Changed > 0)
            UIEffectCommon.Open().ShowEffectNum(EffectType.LevelUpCard, $"{LovePointsCode}{message.Changed}");
    }

    /// <summary>
    /// Builds the shared handler for one virtue; set decides which field of the hero is written,
    /// and code labels the floating number.
    /// </summary>
    private static void OnVirtue(MsgId id, string code, Action<Net.Card, int> set) =>
        On<BaseNetData>(
            id,
            message =>
            {
                if (Held(message.Id) is not { } hero)
                    return;
                set(hero, message.Value);
                UIEffectCommon.Open().ShowEffectNum(EffectType.LoveReward, $"{code}{message.Changed}");
            }
        );
}
