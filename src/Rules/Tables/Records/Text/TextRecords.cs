namespace Lanternfall.Rules.Tables;

/// <summary>One text of the interface. Read it through <see cref="StringManager"/>.</summary>
public sealed class StringTableData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string StrValue { get; set; } = "";
    public string StrValueTranslate { get; set; } = "";
}

/// <summary>What a hero says when tapped in the city.</summary>
public sealed class GreetData
{
    public int Id { get; set; }
    public string CardName { get; set; } = "";
    public string BeatenGreet { get; set; } = "";
    public string HitGreet { get; set; } = "";
    public string WinGreet { get; set; } = "";
}

/// <summary>A forbidden word.</summary>
public sealed class FWordData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
}

/// <summary>A tip of the loading screen.</summary>
public sealed class UiLoadingTipsData
{
    public int Id { get; set; }

    /// <summary>The lowest and the highest team level that see it.</summary>
    public int[] TeamLevel { get; set; } = [];
    public string Desc { get; set; } = "";
}

/// <summary>Parts of random names. The three columns are separate lists, so a row may leave any of them out.</summary>
public sealed class RandNickData
{
    public string? FirstN { get; set; }
    public string? SecondN { get; set; }
    public string? LastN { get; set; }
    public int Flag { get; set; }
}

/// <summary>A second row of the same four columns, which no table loads.</summary>
public sealed class RandNickFData
{
    public string? FirstN { get; set; }
    public string? SecondN { get; set; }
    public string? LastN { get; set; }
    public int Flag { get; set; }
}
