using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanternfall.Content.Tests;

/// <summary>One thing goes by one word in every text that a player reads.</summary>
public sealed partial class WordingTests : ContentTest
{
    /// <summary>The strings of the class tabs, by class: Swordsman, Magician, Fighter and All-rounder.</summary>
    private static readonly int[] ClassNames = [186, 187, 188, 189];

    /// <summary>
    /// A fighter's trait shows beside its class icon and under the class tabs: it names no role of the team table,
    /// which a player never meets, and no class but the fighter's own.
    /// </summary>
    [Fact]
    public void A_trait_names_no_kind_of_hero_but_its_class()
    {
        var strings = Strings();
        var roles = new World(Path.Combine(Source, "data", "design")).TeamRoles.Select(row => row.Role).ToList();
        var classes = ClassNames.Select(id => strings[id]).ToList();

        var faults = Table<CardTableData>
            .me.GetAllDataList()
            .SelectMany(card =>
                roles
                    .Concat(classes.Where((_, index) => index + 1 != card.CardProf))
                    .Where(word => Regex.IsMatch(card.Feature, $@"\b{word}\b"))
                    .Select(word => $"{card.Id} {card.CardName}: \"{card.Feature}\" names {word}")
            )
            .ToList();

        Assert.Empty(faults);
        // Nor does a heading call the trait a role.
        Assert.Empty(Strings().Where(text => RoleWord().IsMatch(text.Value)).Select(text => text.Key));
    }

    /// <summary>A VIP level reads as its mark, "VIP3", wherever our texts name one or end where the code adds it.</summary>
    [Fact]
    public void A_vip_level_is_written_as_its_mark()
    {
        var texts = Directory
            .EnumerateFiles(Source, "*.tsv", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(Source, "ui"), "*.xml", SearchOption.AllDirectories))
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(text => !text.line.StartsWith('#') && SpacedVipLevel().IsMatch(text.line))
            .Select(text => $"{Path.GetRelativePath(Source, text.file)}({text.index + 1}): {text.line}")
            .ToList();

        Assert.Empty(texts);
    }

    /// <summary>
    /// The first boss of the road introduces itself with a trait of its own, not one that a hero's card already
    /// gives word for word.
    /// </summary>
    [Fact]
    public void The_first_boss_has_a_trait_of_its_own()
    {
        var cards = Table<CardTableData>.me.GetAllDataList();
        var heroTraits = cards.Where(card => card.Type == 1).Select(card => card.Feature).ToHashSet();
        var smother = cards.Single(card => card.CardName == "Old Smother");

        Assert.NotEqual("0", smother.Feature);
        Assert.DoesNotContain(smother.Feature, heroTraits);
    }

    /// <summary>
    /// The combo lesson of stage 1-5 has a line for each of its two heroes, and either may fill first, or both at once,
    /// when the second line follows the first before the hand points: each line names its own hero, says what a combo
    /// is, and promises no order of the two.
    /// </summary>
    [Theory]
    [InlineData(1204, "Brannock")]
    [InlineData(1205, "Olwen")]
    public void A_combo_lesson_line_holds_whichever_hero_fills_first(int id, string hero)
    {
        var line = Strings()[id];

        Assert.Contains(hero, line);
        Assert.Contains("combo", line);
        Assert.DoesNotMatch(OrderWords(), line);
    }

    /// <summary>
    /// Where two screens speak of one thing, they say it alike: the harbour's news page and the month passes' page
    /// and their tabs, the two pages that sell a month pass, and the Patron's Shop, which a VIP privilege keeps open
    /// for good.
    /// </summary>
    [Fact]
    public void Two_screens_that_name_one_thing_say_it_alike()
    {
        var strings = Strings();
        var events = new World(Path.Combine(Source, "data", "design")).Events;
        var harbourTab = events.Single(row => row.Type == 6000).Name;

        Assert.Equal(strings[13305], harbourTab);
        Assert.Equal(strings[12020], events.Single(row => row.Type == 110).Name);
        // The store card and the pass page: the diamonds of the purchase now, then the daily ones.
        var daily = string.Format(CultureInfo.InvariantCulture, strings[880], 100);
        var passPage = string.Format(CultureInfo.InvariantCulture, strings[12021], 300, 100);
        Assert.Equal("Diamonds now, 100 a day for 30 days", daily);
        Assert.Equal("300 d" + daily[1..], passPage);
        Assert.DoesNotContain("do not stay open", strings[1217], StringComparison.Ordinal);
    }

    /// <summary>
    /// A kind of item, a step of growth and a word are named alike wherever they show: the bag's kind of an item as the
    /// events' drop boosts name the kind in the plural, the dialog that raises a hero's quality as the buttons that open
    /// it and do it, and a breakthrough as one word, as its result's banner spells it.
    /// </summary>
    [Fact]
    public void One_thing_is_named_alike_on_every_screen()
    {
        var strings = Strings();

        // The kinds of item one by one (the bag's line under a name) and together (a drop boost's), type by type.
        foreach (
            var (one, many) in (ReadOnlySpan<(int, int)>)[(96, 997), (100, 1004), (572, 1001), (575, 1005), (576, 1006)]
        )
            Assert.Equal(strings[many], Plural(strings[one]));
        // The materials of a hero's lantern, under the bag's tab that holds them.
        Assert.Equal(strings[5725], strings[1004], StringComparer.OrdinalIgnoreCase);
        // An artifact piece, under its name in the bag, as the recycling centre's tab for them.
        Assert.Equal(strings[1453], Plural(strings[1425]), StringComparer.OrdinalIgnoreCase);
        Assert.Equal(strings[6409], strings[6418]);
        Assert.Equal("Breakthrough!", strings[6421]);
        Assert.Empty(strings.Where(text => HyphenedBreakthrough().IsMatch(text.Value)).Select(text => text.Key));
        // A name that stands alone is spelt with the same capitals wherever it stands: a currency, a page and the way
        // to it, a button and the dialog it opens.
        foreach (
            var (one, other) in (ReadOnlySpan<(int, int)>)
                [(579, 588), (6406, 6410), (7863, 7861), (20042, 15476), (9545, 9540)]
        )
            Assert.Equal(strings[other], strings[one]);
        // Qualities are called by the names the game shows them under, never by their numbers.
        Assert.Empty(strings.Where(text => QualityNumber().IsMatch(text.Value)).Select(text => text.Key));
        // The price of strengthening to the team level stands over its button in the button's words.
        Assert.Equal(strings[6922], strings[6924]);
        // A press is a click in every line, the lessons' and the hints' alike, as on a desktop: never a tap or a touch.
        Assert.Empty(strings.Where(text => Tap().IsMatch(text.Value)).Select(text => text.Key));
        // A sign-in day's doubling is written with the capital X that its count, "X" and the number, carries.
        Assert.Matches(@"^ X\d+$", strings[169]);
    }

    /// <summary>A page's or a dialog's title is written in the capitals of every other title, never in capitals alone.</summary>
    [Fact]
    public void No_dialog_title_is_written_in_capitals()
    {
        var strings = Strings();
        var shouted = Directory
            .EnumerateFiles(Path.Combine(Source, "ui"), "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => DialogTitle().Matches(File.ReadAllText(file)).Select(match => (file, match)))
            .Select(title =>
                (
                    title.file,
                    text: title.match.Groups[1].Value is ['@', .. var id]
                        ? strings.GetValueOrDefault(int.Parse(id, CultureInfo.InvariantCulture), "")
                        : title.match.Groups[1].Value
                )
            )
            // A short mark such as "VIP" is a name, not a shout.
            .Where(title => title.text.Count(char.IsLetter) > 3 && title.text == title.text.ToUpperInvariant())
            .Select(title => $"{Path.GetRelativePath(Source, title.file)}: \"{title.text}\"")
            .ToList();

        Assert.Empty(shouted);
    }

    /// <summary>
    /// A button or a line that leads to a place names it as the place's own title does: the where-to-find rows, the
    /// chests' shop buttons, the patrons' points mall, the sea map's shop, the recycling centre's button as the bag's,
    /// and the title that a rise of a mastery shows as the mastery panel's title of its track.
    /// </summary>
    [Fact]
    public void A_way_to_a_place_calls_it_what_the_place_calls_itself()
    {
        var strings = Strings();
        foreach (
            var (way, place) in (ReadOnlySpan<(int, int)>)
                [
                    (148, 6602),
                    (149, 6603),
                    (134, 10005),
                    (1036, 10008),
                    (1276, 1460),
                    (1158, 5735),
                    (12011, 5735),
                    (1434, 1460),
                    (1435, 1461),
                    (14719, 734),
                    (461, 1117),
                    (580, 581),
                    (11016, 474),
                    (589, 145),
                    (772, 734),
                    (9500, 1120),
                ]
        )
            Assert.True(
                strings[way] == strings[place],
                $"{way} \"{strings[way]}\" leads to {place} \"{strings[place]}\""
            );
        // A mastery has one name, under one id, wherever it shows: its rise, its panel's tab and the screens that
        // caption its tier.
        Assert.Empty(
            strings
                .Where(text => text.Value.EndsWith(" Mastery", StringComparison.Ordinal))
                .GroupBy(text => text.Value)
                .Where(names => names.Count() > 1)
                .Select(names => string.Join(", ", names.Select(text => text.Key)))
        );
        // The bouts of the practice grounds, and the lineup's places beside the heroes, by the names they show.
        Assert.StartsWith(strings[10024], strings[359], StringComparison.Ordinal);
        Assert.StartsWith(strings[10025], strings[360], StringComparison.Ordinal);
        Assert.Empty(strings.Where(text => HelperPlace().IsMatch(text.Value)).Select(text => text.Key));
        // The pieces gathered towards a hero or a piece of equipment are its shards, as the bag's kinds name them.
        Assert.Empty(strings.Where(text => FragmentWord().IsMatch(text.Value)).Select(text => text.Key));
    }

    private static string Plural(string word) =>
        word switch
        {
            _ when word.EndsWith('y') => word[..^1] + "ies",
            _ when word.EndsWith('s') => word,
            _ => word + "s",
        };

    private static Dictionary<int, string> Strings() =>
        File.ReadLines(Path.Combine(Source, "text", "strings.tsv"))
            .Skip(1)
            .Select(line => line.Split('\t', 2))
            .Where(cells => cells.Length == 2 && int.TryParse(cells[0], CultureInfo.InvariantCulture, out _))
            .DistinctBy(cells => cells[0])
            .ToDictionary(cells => int.Parse(cells[0], CultureInfo.InvariantCulture), cells => cells[1]);

    [GeneratedRegex(@"(?i)\b(first|then|next|now|after|before|follow|too|again)\b")]
    private static partial Regex OrderWords();

    [GeneratedRegex(@"(?i)\bfragments?\b")]
    private static partial Regex FragmentWord();

    [GeneratedRegex(@"(?i)\broles?\b")]
    private static partial Regex RoleWord();

    [GeneratedRegex(@"(?i)\bhelpers?\b")]
    private static partial Regex HelperPlace();

    [GeneratedRegex(@"(?i)\bquality \d")]
    private static partial Regex QualityNumber();

    [GeneratedRegex(@"(?i)\bbreak-through")]
    private static partial Regex HyphenedBreakthrough();

    [GeneratedRegex(@"VIP ([0-9{]|$)")]
    private static partial Regex SpacedVipLevel();

    [GeneratedRegex(@"<(?:Dialog|Prompt|Page)\b[^>]*\btitle=""([^""{]+)""")]
    private static partial Regex DialogTitle();

    [GeneratedRegex(@"(?i)\b(tap|touch)(s|es|ped|ping|ed|ing)?\b")]
    private static partial Regex Tap();
}
