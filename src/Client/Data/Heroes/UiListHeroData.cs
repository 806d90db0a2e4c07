namespace Lanternfall.Client;

/// <summary>The hero list: the heroes that are owned, and those still to be recruited from fragments.</summary>
public sealed partial class UiListHeroData : Singleton<UiListHeroData>
{
    private const int Listed = 1;

    /// <summary>The tab that the screen opens on.</summary>
    public int FirsShowIndex = 1;

    /// <summary>The owned heroes, behind those that can be recruited now.</summary>
    public List<Card> mHerolist = [];

    /// <summary>The heroes whose fragments are still being collected.</summary>
    public List<Card> m_HeroFraglist = [];

    public List<Card> m_HeroRedPointlist = [];

    /// <summary>The heroes that could be recruited at the last check.</summary>
    public readonly List<int> pHeroFragRedId = [];

    /// <summary>The list type; <see cref="NoGuide"/> keeps the tutorial away from the list.</summary>
    public int SwitchType = RoleData.HeroType;

    public const int NoGuide = 2;

    /// <summary>The hero that the tutorial wants opened, or 0.</summary>
    public int FromGuideId;

    public void Init() => (mHerolist, m_HeroFraglist, m_HeroRedPointlist) = ([], [], []);

    /// <summary>Despite its name, true for a hero that the player does not own.</summary>
    public bool GetCardIsExsit(int id) => CardList.me.GetSingleCard(id) is null;

    /// <summary>Builds the lists with one owned hero at the very front.</summary>
    public void Select(int type, int cardid)
    {
        SwitchType = type;
        Build(type, recruitsInFront: true);
        if (CardList.me.GetSingleCard(cardid) is { } first && mHerolist.Remove(first))
            mHerolist.Insert(0, first);
    }

    /// <param name="b">Leaves those that can be recruited among the other fragment heroes.</param>
    public void Select(int type, bool b)
    {
        GameData.ResetCardState();
        Build(type, recruitsInFront: !b);
    }

    public void supportRedPoint() => m_HeroRedPointlist = [.. FragmentHeroes()];

    /// <summary>Whether some hero can be recruited.</summary>
    public bool CheckHeroFrag()
    {
        supportRedPoint();
        pHeroFragRedId.Clear();
        pHeroFragRedId.AddRange(m_HeroRedPointlist.Where(CanRecruit).Select(hero => hero.data.Id));
        return pHeroFragRedId.Count > 0;
    }

    private static bool CanRecruit(Card hero) => hero.m_progress >= 1;

    private static Card FragmentHero(CardTableData row, CardStarData stars)
    {
        SoulStone fragments = new()
        {
            CurrentNum = UiBagData.me.GetDrugCountById(row.Id),
            TotalNum = stars.Star.Take(row.Star).Sum(),
        };
        return new()
        {
            data = row,
            card = new()
            {
                Quality = 1,
                Star = row.Star,
                Level = 1,
            },
            Soulstone = fragments,
            m_progress = (float)fragments.CurrentNum / fragments.TotalNum,
        };
    }

    private IEnumerable<Card> FragmentHeroes()
    {
        foreach (var row in Table<CardTableData>.me.GetAllDataList())
        {
            var isMissing = row is { Type: RoleData.HeroType, DisplayStat: Listed } && GetCardIsExsit(row.Id);
            if (isMissing && Table<CardStarData>.me.GetById(row.Id) is { } stars)
                yield return FragmentHero(row, stars);
        }
    }

    private void Build(int type, bool recruitsInFront)
    {
        mHerolist.Clear();
        mHerolist.AddRange(CardList.me.cards.Where(hero => hero.data.Type == type));
        mHerolist.ForEach(hero => hero.Soulstone = new());
        mHerolist.StableSort(Utils.CompareByHeroCards);

        m_HeroFraglist.Clear();
        foreach (var hero in FragmentHeroes())
        {
            if (recruitsInFront && CanRecruit(hero))
                mHerolist.Insert(0, hero);
            else
                m_HeroFraglist.Add(hero);
        }
        m_HeroFraglist.StableSort(Utils.CompareProgressForCard);
    }
}
