namespace Lanternfall.Client;

/// <summary>
/// The stage picked in the activity instances, on a trial page, the practice ground or a beast lair, which the battle
/// flow sends as "cid" and "index" with the start and finish of the battle; and the texts of the activities' tip cards.
/// </summary>
public sealed class UiActivityData : IFeatureModel
{
    public const int Tips = 5;
    private const int FirstIntroduce = 356;
    private const int FirstOpenTime = 361;

    /// <summary>The activity, from 0; or the page, practice page or lair, from 1.</summary>
    public int mFirstIndex;

    /// <summary>The level of an activity, from 1; 10 × difficulty + stage on a trial page; the stage alone elsewhere.</summary>
    public int mSecondIndex;

    /// <summary>The tip card that the activities' tips show, 0 to 4.</summary>
    public int mTipShowIndex;

    public string[] mTipIntroduce = new string[Tips];
    public string[] mTipOpenTime = new string[Tips];

    public void Init() { }

    /// <summary>Reads the tip cards' texts afresh from the string table.</summary>
    public void DataInit()
    {
        foreach (var tip in Enumerable.Range(0, Tips))
        {
            mTipIntroduce[tip] = StringManager.GetById(FirstIntroduce + tip);
            mTipOpenTime[tip] = StringManager.GetById(FirstOpenTime + tip);
        }
    }
}

public static partial class DataManager
{
    /// <summary>The selection, with its tip texts rebuilt on every call.</summary>
    public static UiActivityData getActivityData()
    {
        var model = Model<UiActivityData>();
        model.DataInit();
        return model;
    }
}
