using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>
/// A god's way to its next star: star experience that training adds by the whole minute, up to the star's need.
/// Both sides count it so, the server when it settles and the god screen as it waits.
/// </summary>
public static class GodPractice
{
    public const int StarExpPerMinute = 10;
    public const int TopStar = 15;

    /// <summary>The key of the star tables: the god's stars and its id.</summary>
    public static int StarKey(Card god) => god.Star + god.Id * 100;

    public static int NeedExp(Card god) => Table<AnimationUpStarData>.me.GetById(StarKey(god))?.NeedExp ?? 0;

    /// <summary>Whole minutes of training since <see cref="Card.UpStarTime"/>; none when it is 0.</summary>
    public static long Minutes(Card god, long now) => god.UpStarTime == 0 ? 0 : Math.Max(now - god.UpStarTime, 0) / 60;

    /// <summary>The star experience counting the training not yet settled, but never past the need.</summary>
    public static int StarExp(Card god, long now)
    {
        int need = NeedExp(god);
        if (god.ExpStar >= need)
            return god.ExpStar;
        return (int)Math.Min(need, god.ExpStar + StarExpPerMinute * Minutes(god, now));
    }
}
