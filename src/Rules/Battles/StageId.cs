namespace Lanternfall.Rules;

/// <summary>A stage id reads as its kind, then two digits for the chapter and two for the stage within it.</summary>
public static class StageId
{
    public const int KindSpan = 10000;
    public const int ChapterSpan = 100;
    public const int FirstNormal = 10101;
    public const int FirstElite = 20101;
    public const int LastNormal = 12410;
    public const int LastElite = 22406;

    public static int Of(int kind, int chapter, int number) => kind * KindSpan + chapter * ChapterSpan + number;

    public static int Kind(int stage) => stage / KindSpan;

    public static int Chapter(int stage) => stage % KindSpan / ChapterSpan;

    public static int Number(int stage) => stage % ChapterSpan;

    /// <summary>Whether the key of an event, which names a kind, a chapter or one stage, takes in a stage.</summary>
    public static bool Covers(int key, int stage) =>
        key % KindSpan == 0 ? Kind(key) == Kind(stage)
        : key % ChapterSpan == 0 ? key / ChapterSpan == stage / ChapterSpan
        : key == stage;
}
