/*
 * Records how a battle ended and checks two such records against each other, for fights between
 * lineups and fights against monsters. Each comparison is a chain of `??`: a helper gives null for
 * equal values and a text for unequal ones, so the first text ends the chain and `Report` turns it
 * into the returned bool and the caller's message. Scalar totals are compared before the card
 * lists, and the list step changes the records it compares.
 */
using System.Text.Json.Serialization;
using Lanternfall.Battle;
using static Lanternfall.Rules.Messages.ResultComparison;

namespace Lanternfall.Rules.Messages;

/// <summary>One card's state at the end of a battle.</summary>
public sealed class CardResultData
{
    public int Id { get; set; }
    public int Hp { get; set; }
    public int Mp { get; set; }

    /// <summary>
    /// Two nulls count as equal, but the message is still written in that case, so callers must go
    /// by the return value and not by whether the text is empty.
    /// </summary>
    public static bool IsEqual(CardResultData? dataFirst, CardResultData? dataSecond, ref string strErrorInfo)
    {
        if (dataFirst is null && dataSecond is null)
        {
            strErrorInfo = "dataFirst == null && dataSecond == null";
            return true;
        }

        // The null test comes first because the other branch reads both cards. With equal ids, Hp
        // 100 against 90 and Mp 3 against 4, only the Hp difference is reported, since Mp is never
        // reached.
        string? difference =
            dataFirst is null || dataSecond is null
                ? "dataFirst == null || dataSecond == null"
                : FirstSecond(nameof(Id), dataFirst.Id, dataSecond.Id)
                    ?? FirstSecond(nameof(Hp), dataFirst.Hp, dataSecond.Hp)
                    ?? FirstSecond(nameof(Mp), dataFirst.Mp, dataSecond.Mp);
        return Report(difference, ref strErrorInfo);
    }

    public override string ToString() => $"id is {Id},hp{Hp},mp{Mp}";
}

/// <summary>The outcome of a battle between two lineups, as either side computed it.</summary>
public sealed class PVPBattleResultData
{
    [JsonConstructor]
    public PVPBattleResultData() { }

    public List<CardResultData> Self { get; set; } = [];
    public List<CardResultData> Target { get; set; } = [];
    public bool WinBattle { get; set; }
    public int TotalSteps { get; set; }
    public int Star { get; set; }
    public int TotalRounds { get; set; }
    /// <summary>
    /// Left out of `IsEqual`, `Reset` and `ToString`, so a reused record keeps its old statistics
    /// until they are assigned anew.
    /// </summary>
    public BattleStats Statistics { get; set; } = new();

    /// <summary>Clears all but the statistics.</summary>
    public void Reset()
    {
        (Self ??= []).Clear();
        (Target ??= []).Clear();
        WinBattle = false;
        TotalSteps = Star = TotalRounds = 0;
    }

    /// <summary>Reports the first difference. Missing cards are removed from both records on the way.</summary>
    public static bool IsEqual(PVPBattleResultData dataFirst, PVPBattleResultData dataSecond, ref string strErrorInfo)
    {
        // Both records must be non-null here, unlike in the card comparison. `SideDifference`
        // stays last because it edits the lists: when a total already differs, the cards are left
        // untouched.
        string? difference =
            FirstSecond(nameof(TotalRounds), dataFirst.TotalRounds, dataSecond.TotalRounds)
            ?? FirstSecond(nameof(WinBattle), dataFirst.WinBattle, dataSecond.WinBattle)
            ?? FirstSecond(nameof(Star), dataFirst.Star, dataSecond.Star)
            ?? FirstSecond(nameof(TotalSteps), dataFirst.TotalSteps, dataSecond.TotalSteps)
            ?? SideDifference(dataFirst, dataSecond);
        return Report(difference, ref strErrorInfo);
    }

    public override string ToString() =>
        $"{Lines(Self)}----Target----\n{Lines(Target)}"
        + $"WinBattle({WinBattle}),Star({Star}),TotalRounds({TotalRounds}),TotalSteps({TotalSteps})";

    private static string? SideDifference(PVPBattleResultData first, PVPBattleResultData second)
    {
        // Removal has to precede the counts, so that only the cards that remain are counted. The
        // cards are then compared only when both sides have lists of equal length.
        RemoveMissing(first.Self, first.Target, second.Self, second.Target);
        if (first.Self.Count != second.Self.Count)
            return "Self.Count!";
        if (first.Target.Count != second.Target.Count)
            return "Target.Count!";
        return CardDifference(first.Self, second.Self, ",Self")
            ?? CardDifference(first.Target, second.Target, "Target");
    }
}

/// <summary>The outcome of a battle against monsters, as either side computed it.</summary>
public sealed class PVEBattleResultData
{
    [JsonConstructor]
    public PVEBattleResultData() => Reset();

    /// <summary>
    /// The error pair survives `Reset` and takes no part in `IsEqual` or `ToString`, so a caller
    /// has to check it separately.
    /// </summary>
    public ErrorCode ErrorCode { get; set; }
    public string? ErrorString { get; set; }
    public int TotalRounds { get; set; }
    public int TotalSteps { get; set; }
    public int TotalExecSteps { get; set; }
    public bool Winlose { get; set; }
    public int Star { get; set; }

    /// <summary>The cards of both sides.</summary>
    public List<CardResultData> Roles { get; set; } = [];

    public BattleStats Statistics { get; set; } = new();

    /// <summary>Clears all but the error.</summary>
    public void Reset()
    {
        (Roles ??= []).Clear();
        // A new object replaces the old one, so a reference taken earlier keeps its figures,
        // whereas the `Roles` list is emptied in place for everyone who holds it.
        Statistics = new();
        Winlose = false;
        TotalRounds = TotalSteps = TotalExecSteps = Star = 0;
    }

    /// <summary>Reports the first difference. Missing cards are removed from both records on the way.</summary>
    public static bool IsEqual(PVEBattleResultData dataFirst, PVEBattleResultData dataSecond, ref string strErrorInfo)
    {
        string? difference =
            ClientServer(nameof(TotalRounds), dataFirst.TotalRounds, dataSecond.TotalRounds)
            ?? ClientServer(nameof(Winlose), dataFirst.Winlose, dataSecond.Winlose)
            ?? ClientServer(nameof(Star), dataFirst.Star, dataSecond.Star)
            ?? ClientServer(nameof(TotalSteps), dataFirst.TotalSteps, dataSecond.TotalSteps)
            ?? ClientServer(nameof(TotalExecSteps), dataFirst.TotalExecSteps, dataSecond.TotalExecSteps)
            ?? RoleDifference(dataFirst.Roles, dataSecond.Roles);
        return Report(difference, ref strErrorInfo);
    }

    public override string ToString() =>
        $"{Lines(Roles)}WinBattle({Winlose}),Star({Star}),TotalRounds({TotalRounds}),"
        + $"TotalSteps({TotalSteps}),TotalExecSteps({TotalExecSteps})";

    private static string? RoleDifference(List<CardResultData> first, List<CardResultData> second)
    {
        // Both lists are altered for the caller too, and the count check after it works on what is
        // left.
        RemoveMissing(first, second);
        return ClientServer("Roles.Count", first.Count, second.Count) ?? CardDifference(first, second, ",Self");
    }
}
