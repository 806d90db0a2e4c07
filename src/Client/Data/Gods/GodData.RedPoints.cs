namespace Lanternfall.Client;

public sealed partial class GodData
{
    public const int StarExpPerMinute = 10;

    private const int TalentSoul = 5099;

    /// <summary>The gods that light the city's red point.</summary>
    private static readonly int[] CityGods = [100001, 100003, 100002];

    private static readonly int[] ExpItems = [2101, 2102, 2103];

    /// <summary>The talent souls in the bag, as the last check found them.</summary>
    public int bagNum;

    public bool MainSceneCheckGodRedPoint() => Unlocks.IsOpen(SystemUnlockType.GodSystemOpen) && CityGods.Any(CheckRed);

    public bool CheckRed(int godId) =>
        CheckUpLevelRedPoint(godId) || CheckSkillRedPoint(godId) || CheckUpStarRedPoint(godId);

    public bool IsHaveExpItem() => ExpItems.Any(id => UiBagData.me.GetDrugCountById(id) > 0);

    public bool CheckUpLevelRedPoint(int godId) => Owned(godId)?.Level < Player.TeamLevel && IsHaveExpItem();

    /// <summary>Counts the talent souls in the bag: a god's talents can be raised only with one.</summary>
    public bool CheckCanUpSkillPoint(int godId)
    {
        bagNum = UiBagData.me.GetDrugCountById(TalentSoul);
        return bagNum > 0;
    }

    public bool CheckSkillRedPoint(int godId)
    {
        if (
            !Unlocks.IsOpen(SystemUnlockType.GodSrtengthOpen)
            || !CheckCanUpSkillPoint(godId)
            || Owned(godId) is not { } god
            || getGodTalentTree(godId) is not { } tree
        )
            return false;
        var lastSlot = Math.Max(Array.IndexOf(tree.TLimitStar, god.Star), 0);
        return Enumerable
            .Range(0, lastSlot + 1)
            .Any(slot =>
                god.Talent[slot] - tree.TIdArr[slot] + 1 < god.Level && bagNum > getGodTalentData(god.Talent[slot])?.Num
            );
    }

    /// <summary>A god in training gains its star experience by the whole minute since the training began.</summary>
    public bool CheckUpStarRedPoint(int godId)
    {
        if (Owned(godId) is not { } god || god.Star >= GrowthCurve.MaxStar)
            return false;
        var need = Table<AnimationUpStarData>.me.Require(godId * 100 + god.Star).NeedExp;
        if (god.ExpStar >= need)
            return true;
        if (Player.AnimalTraining != godId)
            return false;
        return god.ExpStar + StarExpPerMinute * ((ServerTime.Now - god.UpStarTime) / 60) >= need;
    }

    private static Net.Card? Owned(int godId) => CardList.me.GetSingleGodCard(godId)?.card;
}
