using static Lanternfall.Client.MasterGrowthData;

namespace Lanternfall.Client;

/// <summary>Training: four extra properties of a hero, with a challenge and a master track of their own.</summary>
public sealed class UiChallengeData
{
    private const int TrackName = 1317;
    private const int MasterTitle = 1340;

    private static readonly int[] PropertyNames = [109, 110, 111, 197, 113, 114, 115, 116, 117, 118, 119, 120, 198];

    /// <summary>The hero being trained.</summary>
    public Card? cardData;

    public CardBreakData? breakData;

    /// <summary>The names of the properties that the challenge raises.</summary>
    public string[] propertyStr = ["", "", "", ""];

    /// <summary>The names of the properties that training raises.</summary>
    public string[] trainProptertyStr = ["", "", "", ""];

    /// <summary>The weight of each trained value in the training power.</summary>
    public static IReadOnlyList<float> coefficient => Fostering.coefficient;

    /// <summary>The training power that the next master level needs.</summary>
    public int nextProgress;

    private readonly MasterWatch _master = new(
        MasterGrowthType.CardCultivate,
        (before, now) => GrowthSuccess.ShowMaster(MasterGrowthType.CardCultivate, MasterTitle, before, now)
    );

    public int MasterGrowthLv => _master.Level;

    public void SetCardData(Card cardData)
    {
        this.cardData = cardData;
        breakData = Table<CardBreakData>.me.GetById(cardData.data.Id);
        SetPropertyString(breakData ?? new());
    }

    public void SetPropertyString(CardBreakData breakDataNow)
    {
        propertyStr = [.. breakDataNow.BreakProperties.Select(GetString)];
        trainProptertyStr = [.. breakDataNow.FosterProperties.Select(GetString)];
    }

    /// <summary>The name of a property.</summary>
    public string GetString(int index) =>
        index >= 1 && index <= PropertyNames.Length ? StringManager.GetById(PropertyNames[index - 1]) : "";

    public CardFosterRequireData? GetRequireData(int level) =>
        Table<CardFosterRequireData>.me.GetByStrId(level, nameof(CardFosterRequireData.Level));

    /// <summary>Not 0 when the hero has won this step of its challenge.</summary>
    public uint GetIsActive(int days, Card _cardData) =>
        UserData.Player.Cards.TryGetValue(_cardData.card.Id, out var hero) ? HeroGrowth.GetIsActive(days, hero) : 0;

    /// <summary>The power that training adds.</summary>
    public int getFp(Card _card) => Fostering.Power(_card.card);

    public int getMasterGrowthLevel(Card _card)
    {
        if (
            Table<CardMasterGrowthData>.me.GetById(Masters.RowId(MasterGrowthType.CardCultivate, _card.data.Id))
            is not { } row
        )
            return 0;
        var level = _master.Read(_card);
        nextProgress = row.NeedValue[Math.Min(level, row.NeedValue.Length - 1)];
        return level;
    }

    public void InitMasterGrowthData(Card _card, SingleMasterGrowthData _masterData)
    {
        var level = getMasterGrowthLevel(_card);
        ItemShowData training = new()
        {
            sprIconName = "PeiYang",
            Name = StringManager.GetById(TrackName),
            nowProgress = getFp(_card),
            nextProgress = nextProgress,
        };
        _masterData.ShowHeroTrack(MasterGrowthType.CardCultivate, _card, level, [training]);
    }
}

public static partial class DataManager
{
    public static UiChallengeData getChallengeData() => Model<UiChallengeData>();
}
