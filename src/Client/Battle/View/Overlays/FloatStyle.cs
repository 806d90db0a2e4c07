/*
 * Decides which sprites a floating text shows for each kind of effect. Of looks up the shared,
 * unchanging style of a FloatEffectType. From that style, WordSprite gives the path of the word
 * that stands alone, and Spell gives the paths of the number's row, with any lead word and sign in
 * front. A style may use both, as Critical does, or neither.
 */
using static Lanternfall.Client.FloatEffectType;

namespace Lanternfall.Client;

/// <summary>A set of digit sprites.</summary>
public enum TextType
{
    /// <summary>
    /// The values count up from 1 and become part of a sprite folder's name in Spell: TextDamage is
    /// 3, so its digits come from "Number/Number3/". Reordering or inserting members would point
    /// the sets at other folders.
    /// </summary>
    TextCure = 1,
    TextCriticalCure,
    TextDamage,
    TextCriticalDamage,
    TextAddMpBySelf,
}

/// <summary>What a floating text is made of: a number, a word, or both.</summary>
/// <param name="Word">A sprite that stands on its own, at the height <paramref name="WordY"/>.</param>
/// <param name="Lead">A word in front of the number.</param>
/// <param name="Sign">A glyph of the digit set in front of the number.</param>
public sealed record FloatStyle(
    TextType? Digits = null,
    string? Word = null,
    float WordY = -10,
    string? Lead = null,
    string? Sign = null
)
{
    /// <summary>
    /// Spells nothing and has an empty WordSprite, so an effect without an entry shows no sprites
    /// instead of throwing.
    /// </summary>
    private static readonly FloatStyle Blank = new();

    /// <summary>
    /// Lead and Sign count only together with Digits, since Spell stops at once without a digit
    /// set. An entry with just a Word therefore never shows its number.
    /// </summary>
    private static readonly Dictionary<FloatEffectType, FloatStyle> Styles = new()
    {
        [Damage] = new(TextType.TextDamage),
        [Critical] = new(TextType.TextCriticalDamage, Word: "BaoJi", WordY: 45),
        [Cure] = new(TextType.TextCure),
        [AddEnergy] = new(TextType.TextAddMpBySelf),
        [PlusSignDamage] = new(TextType.TextDamage, Sign: "Jia"),
        [SubSignDamage] = new(TextType.TextDamage, Sign: "Jian"),
        [CriticalPlusSignDamage] = new(TextType.TextCriticalDamage, Sign: "Jia"),
        [CriticalSubSignDamage] = new(TextType.TextCriticalDamage, Sign: "Jian"),
        [ZhongDu] = new(TextType.TextDamage, Lead: "ZhongDu"),
        [LiuXue] = new(TextType.TextDamage, Lead: "LiuXue"),
        [RanShao] = new(TextType.TextDamage, Lead: "RanShao"),
        [PhysicImmune] = new(Word: "0003"),
        [MigicImmune] = new(Word: "0002"),
        [SkillImmune] = new(Word: "0033"),
        [Invincible] = new(Word: "0014"),
        [Dodge] = new(Word: "0009"),
        [KillEnemyReward] = new(Word: "0007"),
        [AssistAttack] = new(Word: "0008"),
        [JingHua] = new(Word: "0005"),
        [QuSan] = new(Word: "0006"),
        [JiSi] = new(Word: "0010"),
        [FanJi] = new(Word: "0012"),
        [MianKong] = new(Word: "0013"),
        [AddDamage] = new(Word: "0016", WordY: 0),
        [SubDamage] = new(Word: "0015", WordY: 0),
        [CriticalAddDamage] = new(Word: "0016", WordY: 0),
        [CriticalSubDamage] = new(Word: "0015", WordY: 0),
        [ApPromopt] = new(Word: "0017"),
        [ApReduce] = new(Word: "0024"),
        [DppPromopt] = new(Word: "0018"),
        [DppReduce] = new(Word: "0025"),
        [DmpPromopt] = new(Word: "0019"),
        [DmpReduce] = new(Word: "0026"),
        [CpPropmopt] = new(Word: "0020"),
        [CpReduce] = new(Word: "0027"),
        [DcpPromopt] = new(Word: "0021"),
        [DcpReduce] = new(Word: "0028"),
        [TpPromopt] = new(Word: "0022"),
        [TpReduce] = new(Word: "0029"),
        [DtpPromopt] = new(Word: "0023"),
        [DtpReduce] = new(Word: "0030"),
        [SubEngry] = new(Word: "0032"),
        [Jeering] = new(Word: "ChaoFeng"),
        [AidProtection] = new(Word: "YuanHu"),
    };

    /// <summary>
    /// Holds the lead words too; signs and digits lie in the folder of their own set.
    /// </summary>
    public const string WordFolder = "Battle/Number/Other/";

    public string WordSprite => Word is null ? "" : WordFolder + Word;

    public static FloatStyle Of(FloatEffectType type) => Styles.GetValueOrDefault(type, Blank);

    /// <summary>The sprites that spell a number, from left to right. Its own sign is never shown.</summary>
    public IEnumerable<string> Spell(long number)
    {
        // No digit set means no row at all, whatever the number is.
        if (Digits is not { } set)
            yield break;
        var folder = $"Number/Number{(int)set}/";
        if (Lead is not null)
            yield return WordFolder + Lead;
        if (Sign is not null)
            yield return folder + Sign;
        // The filter drops the minus of a negative number, in any culture's form. With
        // SubSignDamage, -120 yields "Jian", 1, 2 and 0, all from "Number/Number3/". Taking no
        // absolute value, it also copes with the smallest long, and 0 yields a single digit.
        foreach (var digit in $"{number}".Where(char.IsAsciiDigit))
            yield return folder + digit;
    }
}
