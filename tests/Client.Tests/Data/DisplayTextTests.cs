/*
 * Checks the text, picture-name and total lookups in Utils against the loaded game tables, so most
 * expected values are read from the same rows or text ids the lookup should reach. The tests run
 * independently, each calling Utils directly with ids, enum values or strings. Where a lookup
 * takes just an id and reads its row itself, a test changes the table row in place to steer the
 * result.
 */
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class DisplayTextTests : PlayerTest
{
    [Fact]
    public void Heads_fold_their_prefixed_ids_and_portraits_go_by_training_or_by_the_players_own_hero()
    {
        // The trained picture gets a name that differs from the ordinary one, so the later
        // assertions can tell which of the two was picked.
        var row = Table<CardTableData>.me.Require(HeroIds[0]);
        row.Foster2DFigure = row.Card2DFigure + "_trained";
        var trained = new Net.CardFoster { Level = 3 };

        // A prefixed id is CardIdSpan plus the table id. The head lookups and GetCardTable fold it
        // back to the same row, while the full-figure lookup does not and throws.
        Assert.Equal(Utils.GetHeadName(row.Id), Utils.GetHeadName(Utils.CardIdSpan + row.Id));
        Assert.Equal(row.Card2DFigure, Utils.GetHead2DName(Utils.CardIdSpan + row.Id));
        Assert.Same(Utils.GetCardTable(row.Id), Utils.GetCardTable(Utils.CardIdSpan + row.Id));
        Assert.ThrowsAny<Exception>(() => Utils.GetCard2DFigurelName(Utils.CardIdSpan + row.Id, null, false));

        // With isCheckSelf false the passed training decides: level 3 gives the trained picture,
        // level 0 the ordinary one. With it true the passed training is ignored, and a hero the
        // player does not own keeps the ordinary picture.
        Assert.Equal(row.Foster2DFigure, Utils.GetCard2DFigurelName(row.Id, trained, isCheckSelf: false));
        Assert.Equal(row.Card2DFigure, Utils.GetCard2DFigurelName(row.Id, new() { Level = 0 }, isCheckSelf: false));
        Assert.Equal(row.Card2DFigure, Utils.GetCard2DFigurelName(row.Id, trained, isCheckSelf: true));

        var own = Own(row.Id);
        own.card.Foster = new() { Level = 1 };
        Assert.Equal(row.Foster2DFigure, Utils.GetCard2DFigurelName(row.Id, null, isCheckSelf: true));
    }

    [Fact]
    public void Property_names_lines_numerals_and_grade_marks_follow_their_tables()
    {
        // Property names start after text 108, so property 6 has text 114, 1 has 109 and 13 has
        // 121.
        var cp = StringManager.GetById(114);
        Assert.Equal(
            ("NULL", "", cp),
            (Utils.GetProTypeDesc(0), Utils.GetProTypeDesc((ENUM_EQUIPATT)14), Utils.GetProTypeDesc(ENUM_EQUIPATT.Cp))
        );
        // Property 6 is kept in hundredths of a percent and shown with one decimal, so 1234
        // becomes 12.3%. Properties 1 and 13 print the plain number, and codes 0 and 14 give an
        // empty line.
        Assert.Equal($"{cp}：12.3%", Utils.ShowPropertyToChinese(6, 1234));
        Assert.Equal($"{StringManager.GetById(109)}：-3", Utils.ShowPropertyToChinese(1, -3));
        Assert.Equal($"{StringManager.GetById(121)}：7", Utils.ShowPropertyToChinese(13, 7));
        Assert.Equal(("", ""), (Utils.ShowPropertyToChinese(0, 5), Utils.ShowPropertyToChinese(14, 5)));

        // The numeral must be a two-digit string from "01" to "24"; a single digit, "00", "25" and
        // null fall back to "NULL".
        Assert.Equal(
            [
                StringManager.GetById(136),
                StringManager.GetById(571),
                StringManager.GetById(1077),
                StringManager.GetById(1386),
                "NULL",
                "NULL",
                "NULL",
                "NULL",
            ],
            new[] { "01", "10", "12", "24", "1", "00", "25", null }.Select(Utils.ConvertToChinese)
        );

        Assert.Equal(["", "ZiZhi/1", "ZiZhi/5", ""], new[] { 0, 1, 5, 6 }.Select(Utils.ArtifactTalent));
        // Unlike ArtifactTalent, this lookup matches particular values: 4 gives icon 2, 7 icon 3
        // and 11 icon 4, while 2 and 12 give none.
        Assert.Equal(
            ["ZiZhi/1", "", "ZiZhi/2", "ZiZhi/3", "ZiZhi/4", ""],
            new[] { 1, 2, 4, 7, 11, 12 }.Select(Utils.AritifactTalent2)
        );
        foreach (var (grade, icon) in new[] { (6, "ZiZhi/ZiZhi02"), (3, "ZiZhi/3"), (7, "") })
        {
            var god = Rows<CardTableData>().First(row => row.Talent.Length > 0);
            // The icon lookup takes a card id and reads the grade from the table, so the grade is
            // written into the shared row and put back before the next pass.
            var kept = god.Talent[0];
            god.Talent[0] = grade;
            Assert.Equal(icon, Utils.GetgodTalentIcon(god.Id));
            god.Talent[0] = kept;
        }
    }

    [Fact]
    public void Boss_warnings_and_fatigue_notices_name_their_rounds()
    {
        string Fatigue(int round, string share) => string.Format(StringManager.GetById(1401), round, share);

        Assert.Equal(
            [StringManager.GetById(595), StringManager.GetById(594), ""],
            new[] { 30041, 30111, 30040 }.Select(Utils.GetShowDangerString)
        );
        Assert.Equal(
            [Fatigue(8, "50%"), Fatigue(12, "100%"), Fatigue(16, "200%"), ""],
            new[] { 1, 2, 3, 0 }.Select(level => Utils.GetBattleTiredString((BattleTiredLevel)level))
        );
        // The tourney has its own schedule: level 1 says nothing, and 100% comes in round 6
        // instead of 12.
        Assert.Equal(
            ["", Fatigue(6, "100%"), Fatigue(8, "200%")],
            new[] { 1, 2, 3 }.Select(level => Utils.GetBattleTiredStringForTourney((BattleTiredLevel)level))
        );
    }

    [Fact]
    public void An_artifacts_totals_add_its_base_its_strengthening_row_and_its_star_row()
    {
        // Rows without a strengthening or star row are skipped, so this flag keeps the test from
        // passing without a single comparison.
        var checkedOne = false;
        foreach (var row in Rows<ArtifactTableData>())
        {
            var (level, star) = (2, 1);
            // Both keys are composed: strengthening group 3 at level 2 is row 3002, and artifact
            // 12 at star 1 is row 121.
            var strengthen = Table<ArtifacetStrengthenTableData>.me.GetById(level + row.Strengthen * 1000);
            var stars = Table<ArtifactStarTableData>.me.GetById(star + row.Id * 10);
            if (strengthen is null || stars is null)
                continue;
            // Property codes run from 1 to 13 and the totals from index 0, hence the minus 1.
            // Adding rather than assigning matters when two sources raise the same property.
            var expected = new int[13];
            for (var i = 0; i < row.BaseAttrProperty.Length; i++)
                expected[row.BaseAttrProperty[i] - 1] += row.BaseAttrValue[i];
            for (var i = 0; i < strengthen.Attr.Length; i++)
                expected[strengthen.Attr[i] - 1] += strengthen.AttrValue[i];
            for (var i = 0; i < stars.StarAttr.Length; i++)
                expected[stars.StarAttr[i] - 1] += stars.StarAttrValue[i];

            var artifact = Artifact.From(
                new()
                {
                    ArtifactId = row.Id,
                    Level = level,
                    Star = star,
                }
            )!;
            Assert.Equal(expected, Utils.SetArtifactProper(artifact));
            checkedOne = true;
        }
        Assert.True(checkedOne);
    }
}
