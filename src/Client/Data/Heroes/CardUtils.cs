using System.Collections.Concurrent;

namespace Lanternfall.Client;

/// <summary>The frames, icons and star rows that every hero and item cell shows.</summary>
public static class CardUtils
{
    private const int HighestQuality = 15;
    private const int StarsPerTier = 5;
    private const int StarsUnit = 1214;
    private const int MoonsUnit = 1215;
    private const int SunsUnit = 1216;

    /// <summary>Made once for each quality: every cell that is filled asks, and art is read ahead on other threads.</summary>
    private static readonly ConcurrentDictionary<int, string> QualityBoxNames = [];

    public static string getQualityBoxName(int quality) =>
        QualityBoxNames.GetOrAdd(quality, static quality => $"cardquality/kapaipinzhi{quality}");

    /// <summary>Item quality n has the first frame of colour band n.</summary>
    public static string getQualityBoxNameForItem(int quality) =>
        quality switch
        {
            1 or 2 => getQualityBoxName(quality),
            3 => getQualityBoxName(4),
            4 => getQualityBoxName(7),
            _ => "",
        };

    /// <summary>A talent's frame: blue, violet or gold. Heroes run from talent 2 to the legendary 6, which is gold too.</summary>
    public static string getTalentBoxName(int talent) =>
        talent switch
        {
            1 => getQualityBoxName(4),
            2 or 3 => getQualityBoxName(7),
            >= 4 and <= 6 => getQualityBoxName(11),
            _ => "",
        };

    public static string GetProfIconName(int profId) => $"Occupation/{profId}";

    /// <summary>What follows a hero's name: "+2" for the second advance within a colour band.</summary>
    public static string JinjieNum(int quality)
    {
        var advances = quality - GameData.GetQulaityInt(quality);
        return advances > 0 && quality <= HighestQuality ? $"+{advances}" : "";
    }

    /// <summary>The tier of a star count: 1 stars, 2 moons, 3 suns.</summary>
    public static int CardStarLv(int starLv) => (int)MathF.Ceiling(starLv / (float)StarsPerTier);

    /// <summary>How many icons of its tier a star count shows.</summary>
    public static int CardStarMAxMin(int starCount) => (starCount - 1) % StarsPerTier + 1;

    /// <summary>A star count in words, such as "2 moons".</summary>
    public static string CardStarLevelLogic(int starLevel)
    {
        var (number, unit) = starLevel switch
        {
            <= StarsPerTier => (starLevel, StarsUnit),
            <= 2 * StarsPerTier => (CardStarMAxMin(starLevel), MoonsUnit),
            _ => (starLevel % 10 == 0 ? StarsPerTier : starLevel % 10, SunsUnit),
        };
        return number + StringManager.GetById(unit);
    }

    public static string StarSprite(int starCount) =>
        CardStarLv(starCount) switch
        {
            2 => "FuBen/Yue01",
            3 => "FuBen/Yang01",
            _ => "FuBen/Xing03",
        };

    /// <summary>Lays out a row of stars. Those not shown stay active, at scale zero.</summary>
    /// <param name="pivot">0 starts the row at <paramref name="parentPos"/>; anything else centres it there.</param>
    public static void CardStarView(
        IReadOnlyList<SceneObject> starList,
        int starCount,
        SceneObject starParent,
        Vector3 parentPos,
        int pivot,
        int spacing
    )
    {
        var shown = CardStarMAxMin(starCount);
        foreach (var (i, star) in starList.Index())
        {
            star.Active = true;
            star.LocalScale = i < shown ? Vector3.One : Vector3.Zero;
            star.LocalPosition = new(i < shown ? i * spacing : 0, 0, 0);
            if (i < shown && star.Get<Sprite>() is { } sprite)
                sprite.SpriteName = StarSprite(starCount);
        }
        var shift = pivot == 0 ? 0 : spacing * (shown - 1) / 2;
        starParent.LocalPosition = parentPos with { X = parentPos.X - shift };
    }
}
