namespace Lanternfall.Server;

/// <summary>
/// What a fight does to a standing. A win gives 20 points and 5 more for each win of the streak after the first, a loss
/// takes 15. At 100 points below the top division a promotion series begins, at 0 points above the lowest a stay series:
/// points are held through a series, and two wins or two losses decide it.
/// </summary>
public static class TourneyScoring
{
    public const int StartingPoints = 30;
    public const int SeriesGames = 3;

    private const int WinPoints = 20;
    private const int StreakStep = 5;
    private const int MostStreakBonus = 15;
    private const int LossPoints = 15;
    private const int PromotionAt = 100;
    private const int Decides = 2;
    private const int AfterWonSeries = 30;
    private const int AfterLostSeries = 70;

    public const int Promotion = 1;
    public const int Stay = -1;
    private const int Won = 1;
    private const int Lost = -1;

    public static Bon NoSeries() => new() { Result = new int[SeriesGames] };

    /// <summary>A first standing: the lowest division with a few points, and no series.</summary>
    public static TourneyTop NewStanding(Player player) =>
        new()
        {
            Pid = player.User.Pid,
            Nick = player.User.Nick,
            Level = player.TeamLevel,
            Head = player.User.HeadPort,
            Frame = player.User.Frame,
            DPos = TourneyGrades.LowestDivision,
            Score = StartingPoints,
            Bon = NoSeries(),
        };

    public static void Apply(TourneyTop top, bool won)
    {
        int before = top.Score;
        top.PlayTimes++;
        if (won)
        {
            top.WinTimes++;
            top.ComboWinTimes++;
            top.ComboLoseTimes = 0;
        }
        else
        {
            top.ComboLoseTimes++;
            top.ComboWinTimes = 0;
        }

        var series = top.Bon ??= NoSeries();
        if (series.Result.Length < SeriesGames)
            series.Result = [.. series.Result, .. new int[SeriesGames - series.Result.Length]];
        if (series.Type is Promotion or Stay)
            PlaySeries(top, series, won);
        else if (won)
        {
            top.Score += WinPoints + Math.Min(MostStreakBonus, StreakStep * (top.ComboWinTimes - 1));
            if (top.Score >= PromotionAt && top.DPos < TourneyGrades.TopDivision)
                Begin(top, Promotion, PromotionAt);
        }
        else
        {
            top.Score = Math.Max(0, top.Score - LossPoints);
            if (top.Score == 0 && top.DPos > TourneyGrades.LowestDivision)
                Begin(top, Stay, 0);
        }
        top.CurScore = top.Score - before;
    }

    private static void PlaySeries(TourneyTop top, Bon series, bool won)
    {
        series.Result[Math.Min(series.Index, SeriesGames - 1)] = won ? Won : Lost;
        series.Index++;
        int wins = series.Result.Count(game => game == Won);
        int losses = series.Result.Count(game => game == Lost);
        if (wins < Decides && losses < Decides)
            return;
        bool upheld = wins >= Decides;
        if (series.Type == Promotion && upheld)
            top.DPos++;
        else if (series.Type == Stay && !upheld)
            top.DPos--;
        top.Score = upheld ? AfterWonSeries : AfterLostSeries;
        top.Bon = NoSeries();
    }

    private static void Begin(TourneyTop top, int type, int heldPoints)
    {
        top.Score = heldPoints;
        top.Bon = new() { Type = type, Result = new int[SeriesGames] };
    }
}
