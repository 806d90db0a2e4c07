namespace Lanternfall.Client;

/// <summary>One talent slot of a god, as its cell shows it.</summary>
public sealed class GodSkillItemData(TalentUpData? data, int level, int openStar, int index, int type)
{
    /// <summary>The stars that open the slot.</summary>
    public readonly int OpenStar = openStar;

    public readonly int index = index;

    /// <summary>0 strengthens the god, 1 the heroes beside it.</summary>
    public readonly int skillType = type;

    /// <summary>0 while the slot is closed.</summary>
    public int level = level;

    public TalentUpData? skillData = data;

    /// <summary>The slot was raised to this talent.</summary>
    public void UpdateData(int talentid)
    {
        skillData = Table<TalentUpData>.me.GetById(talentid);
        if (skillData is not null)
            level++;
    }
}
