namespace Lanternfall.Rules.Messages;

/// <summary>The kind of a stage. It is also the first digit of the stage's id.</summary>
public enum BattlePveType
{
    InstanceType = 1,
    InstanceHighType = 2,
    LabourType = 3,
    HeroTrainType = 4,
    TrialType = 6,
    CoinAndExpType = 7,
    GodAnimalType = 8,
}
