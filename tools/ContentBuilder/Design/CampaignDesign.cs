namespace Lanternfall.ContentBuilder;

internal sealed class ThemeDesign
{
    public string Theme { get; init; } = "";
    public string Scene { get; init; } = "";
    public string Music { get; init; } = "";
    public int[] Monsters { get; init; } = [];
    public string Look { get; init; } = "";
}

internal sealed class ChapterDesign
{
    public int Number { get; init; }
    public string Name { get; init; } = "";
    public string Theme { get; init; } = "";
    public int Level { get; init; }
    public int Captain { get; init; }
    public int Boss { get; init; }
    public string Story { get; init; } = "";
    public string[] Stages { get; init; } = [];
}

/// <summary>What a stage's card says of the monster that stands for it, in place of its bestiary line.</summary>
internal sealed class StageLineDesign
{
    public int Stage { get; init; }
    public string Line { get; init; } = "";
}

internal sealed class SupplyDesign
{
    public int Item { get; init; }
    public int From { get; init; }
    public int To { get; init; }
    public int Chance { get; init; }
    public int Count { get; init; }
    public bool Potion { get; init; }
}

/// <summary>What the simulation found for the stages of one chapter.</summary>
internal sealed class TuningDesign
{
    public int Chapter { get; init; }
    public int[] Power { get; init; } = [];
    public float[] Threshold { get; init; } = [];
}

/// <summary>One page of the trials: a scripted boss, met at three difficulties.</summary>
internal sealed class TrialDesign
{
    public int Page { get; init; }
    public string Name { get; init; } = "";
    public int Boss { get; init; }
    public string Theme { get; init; } = "";
    public int Level { get; init; }
    public int Gift { get; init; }
    public int Count { get; init; }
    public int Box { get; init; }
    public string[] Stages { get; init; } = [];
    public string Weakness { get; init; } = "";
}

/// <summary>One activity instance: four levels of one boss, open on some weekdays.</summary>
internal sealed class ActivityInstanceDesign
{
    public int Group { get; init; }
    public string Name { get; init; } = "";
    public int Boss { get; init; }
    public string Theme { get; init; } = "";
    public int Level { get; init; }
    public int Step { get; init; }
    public int Gift { get; init; }
    public int Attempts { get; init; }
    public string[] Stages { get; init; } = [];
}

/// <summary>One page of the practice grounds: six bouts against one boss, each paying coins or tea.</summary>
internal sealed class PracticeDesign
{
    public int Page { get; init; }
    public string Name { get; init; } = "";
    public int Boss { get; init; }
    public string Theme { get; init; } = "";
    public int Level { get; init; }
    public int Step { get; init; }
    public string Pays { get; init; } = "";
    public int Amount { get; init; }
    public string[] Stages { get; init; } = [];
}

/// <summary>One lair of the god beasts: six stages led by the six monsters of a family.</summary>
internal sealed class LairDesign
{
    public int Lair { get; init; }
    public string Name { get; init; } = "";
    public int First { get; init; }
    public string Theme { get; init; } = "";
    public int Level { get; init; }
    public int Step { get; init; }
    public int[] Drops { get; init; } = [];
    public int Count { get; init; }
    public string[] Stages { get; init; } = [];
    public string Trait { get; init; } = "";
}

/// <summary>One chapter of the guild instance: four bosses, each with two guards, and the loot that kills leave.</summary>
internal sealed class GuildChapterDesign
{
    public int Chapter { get; init; }
    public string Name { get; init; } = "";
    public string Theme { get; init; } = "";
    public int Level { get; init; }
    public int[] Bosses { get; init; } = [];
    public int[] Guards { get; init; } = [];
    public int[] Loot { get; init; } = [];
}
