using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>The model and portrait of a card. While a store reviews the game, some cards show others.</summary>
public static class CardArt
{
    private const string KeepOwn = "0";

    /// <summary>The client binds this to its store-review switch.</summary>
    public static Func<bool> IsInReview { get; set; } = () => false;

    public static string GetCardModelName(int cardId, string oldModelName) =>
        Substitute(cardId, row => row.ModelName) ?? oldModelName;

    public static string[] GetCardModelName(int cardId, string[] oldModelNames) =>
        Substitute(cardId, row => row.ModelName) is { } model ? [model, model] : oldModelNames;

    public static string GetCardIconName(int cardId, string oldCardName) =>
        Substitute(cardId, row => row.Card2DFigure) ?? oldCardName;

    private static string? Substitute(int cardId, Func<ModelChangeData, string> column) =>
        IsInReview() && Table<ModelChangeData>.me.GetById(cardId) is { } row && column(row) != KeepOwn
            ? column(row)
            : null;
}
