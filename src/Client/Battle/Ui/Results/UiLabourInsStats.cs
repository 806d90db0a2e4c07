using static Lanternfall.Client.SceneTypeEnum;

namespace Lanternfall.Client;

/// <summary>Who dealt how much damage in the last battle. The result panel of every mode opens it.</summary>
[Panel(PanelID.LabourInsBattleFinishStatsPanel, "UiLabour/UiLabourInstance/UiLabourInstanceCount")]
public sealed class UiLabourInsStats : PanelBase
{
    private const int RowsPerSide = 6;
    private const int GodCardType = 2;

    private const int LastWaveHeading = 13393;

    private StatItem[] selfStatItems = [];
    private StatItem[] targetStatItems = [];
    private Label theirsHeading = null!;
    private string oneWaveHeading = "";

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        selfStatItems = RowsOf("JiFang");
        targetStatItems = RowsOf("DiFang");
        theirsHeading = Child("Theirs").GetInChildren<Label>(includeInactive: true)!;
        oneWaveHeading = theirsHeading.Text;
    }

    protected override void onShow()
    {
        base.onShow();
        // The foe's rows are those of the last wave only: after a battle of several waves the heading says so.
        theirsHeading.Text =
            BattleManageController.Instance.currentBattleData.waveCount > 1
                ? StringManager.GetById(LastWaveHeading)
                : oneWaveHeading;
        var damage = DataManager.getDamagePaiHangData();
        UpdataUI(selfStatItems, damage.selfDamageStats, isSelf: true);
        UpdataUI(targetStatItems, damage.targetDamageStats, isSelf: false);
    }

    /// <param name="ranking">The best first: the bars are shares of that.</param>
    public static void UpdataUI(StatItem[] rows, List<StatItemData> ranking, bool isSelf)
    {
        Array.ForEach(rows, row => row.Hide());
        foreach (var (row, entry) in rows.Zip(ranking))
        {
            if ((isSelf ? OwnCard(entry.cardId) : EnemyCard(entry)) is { } card)
            {
                row.Owner.Active = true;
                row.UpdateUi(
                    card.data.Id,
                    card.GetCard2DFigurelName(),
                    CardUtils.getQualityBoxName(card.card.Quality),
                    card.card.Star,
                    card.card.Level,
                    entry.damage,
                    Utils.Share(entry.damage, ranking[0].damage)
                );
            }
            else
                Debuger.Log($"_card  dont have{entry.cardId}");
        }
    }

    /// <summary>A god's row in the card table has type 2; every other id is a hero.</summary>
    private static Card? OwnCard(int cardId) =>
        Table<CardTableData>.me.GetById(cardId)?.Type == GodCardType
            ? CardList.me.GetSingleGodCard(cardId)
            : CardList.me.GetSingleCard(cardId);

    private static Card? EnemyCard(StatItemData entry)
    {
        var firstOfLastWave = BattleClient.CampSize * BattleManageController.Instance.currentBattleData.waveCount;
        return GameData.Ins.SceneTypeEnum switch
        {
            Battle_Result_To_Tourney => ReplayedCard(
                DataManager.getTourneyData().mTourneyReadyData.PvpCache.Target,
                entry
            ),
            Battle_Result_To_ArenaReplay => ReplayedCard(DataManager.getArenaData().ReplayTarget, entry),
            Battle_Result_To_ArenaOnlineReplay => ReplayedCard(DataManager.getArenaOnlineData().ReplayTarget, entry),
            _ => DataManager.getCheckTeamData().GetEnermyCard(entry.roleIndex - firstOfLastWave + 1),
        };
    }

    /// <summary>A replayed rival's card, by id, with the level, quality and stars it fought with.</summary>
    private static Card? ReplayedCard(List<BattleServerCard> side, StatItemData entry) =>
        side.FirstOrDefault(fighter => fighter.Id == entry.cardId) is { } fighter
        && Table<CardTableData>.me.GetById(fighter.Id) is not null
            ? Card.From(
                new Net.Card
                {
                    Id = fighter.Id,
                    Type = (byte)fighter.Type,
                    Quality = fighter.Quality,
                    Level = fighter.Level,
                    Star = fighter.Star,
                }
            )
            : null;

    /// <summary>Gives each row of a side its statistics behaviour, which finds the row's widgets and stars.</summary>
    private StatItem[] RowsOf(string side) =>
        [.. Enumerable.Range(1, RowsPerSide).Select(n => Child($"{side}/{n}").Add<StatItem>())];
}
