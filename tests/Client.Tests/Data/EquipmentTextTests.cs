/*
 * Checks the colours, property lines and small lookups with which the equipment model describes a
 * piece. Expected names come from the text table through Name, and expected numbers are worked out
 * by hand from made-up values. Tests that write to labels build a small scene for them and destroy
 * it at the end.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class EquipmentTextTests : PlayerTest
{
    private static UiEquipStrengthData Texts => DataManager.getEquipStrengthData();

    /// <summary>
    /// Text ids follow the property code, so code 4 (Hp) is text 112.
    /// </summary>
    private static string Name(ENUM_EQUIPATT type) => StringManager.GetById(108 + (int)type);

    /// <summary>
    /// Qualities 0 and 11 share one colour, and quality 1 is plain white.
    /// </summary>
    [Theory]
    [InlineData(0, 234, 173, 12)]
    [InlineData(1, 255, 255, 255)]
    [InlineData(3, 36, 174, 66)]
    [InlineData(4, 28, 85, 221)]
    [InlineData(10, 183, 37, 170)]
    [InlineData(11, 234, 173, 12)]
    public void Names_take_the_colour_of_their_quality(int quality, byte red, byte green, byte blue) =>
        Assert.Equal(Color.FromBytes(red, green, blue), Texts.NameColor(quality));

    [Fact]
    public void Property_lines_name_the_property_and_show_hundredths_of_a_percent_where_asked()
    {
        Assert.Equal(("NULL", ""), (Texts.GetDesc(ENUM_EQUIPATT.None), Texts.GetDesc((ENUM_EQUIPATT)14)));
        var hp = Name(ENUM_EQUIPATT.Hp);
        // Without boolen the name is wrapped in colour marks; with it the line is plain.
        Assert.Equal($"[FADCA0FF]{hp}[FADCA0FF] +300", Texts.ShowPropertyToChinese(4, 300));
        Assert.Equal($"{hp} +300", Texts.ShowPropertyToChinese(4, 300, boolen: true));
        // Property 6 turns into a percentage by itself, 1500 giving 15.00%, while isbaifenbi
        // forces that for another property, 250 giving 2.50%. ConvertAttTypeToChinese shows one
        // decimal instead of two.
        Assert.Equal($"{Name(ENUM_EQUIPATT.Cp)} +15.00%", Texts.ShowPropertyToChinese(6, 1500, boolen: true));
        Assert.Equal($"{hp} +2.50%", Texts.ShowPropertyToChinese(4, 250, isbaifenbi: true, boolen: true));
        Assert.Equal($"{Name(ENUM_EQUIPATT.Cp)}： +15.0%", Texts.ConvertAttTypeToChinese(6, 1500));
        Assert.Equal($"{hp}： +1500", Texts.ConvertAttTypeToChinese(4, 1500));

        var world = new SceneObject("Line");
        // The name label starts with "x" to show that the name is appended to its text. The number
        // goes to the second label, and the returned string still holds the whole plain line.
        var (name, value) = (world.Add(new Label { Text = "x" }), new SceneObject("Value", world).Add(new Label()));
        Assert.Equal(
            $"{hp} +300",
            Texts.ShowPropertyToChinese1(4, 300, shuxingType: name, valueLab: value, boolen: true)
        );
        Assert.Equal(($"x{hp}[F06400FF] +", "300"), (name.Text, value.Text));
        Assert.Equal((Color.White, Color.White), (name.Color, value.Color));
        world.DestroyNow();
    }

    [Fact]
    public void A_pieces_lines_add_each_whole_stars_bonus_and_name_the_refining_even_at_level_0()
    {
        var row = Rows<EquipmentData>().First(row => row.RefinementAttr.Length > 0);
        // Round numbers let each source be traced in the sums; the refining property alone comes
        // from a real row.
        var shown = new EquipmentData
        {
            BaseAttrProperty = 1,
            BaseAttrValue = 100,
            BaseAttrGrowth = 5,
            StarAttr1 = 4,
            StarAttr1Growth = 4,
            AddadAttr1Value = [10, 20, 30],
            StarAttr2 = 2,
            StarAttr2Growth = 1,
            AddadAttr2Value = [],
            RefinementAttr = row.RefinementAttr,
            RefinementAttrValue = row.RefinementAttrValue,
        };
        // Star 25 means 25 growth steps but two whole stars. Ap is 100 + 2 × 5 = 110 at level 3,
        // Hp is 25 × 4 + 10 + 20 = 130 without the third bonus, and Dpp is 25 × 1 with an empty
        // bonus list. Refining at level 0 still prints its name with +0.
        var piece = new Equip
        {
            equip = new() { Level = 3, Star = 25 },
            EquipDatas = shown,
            item = new(),
        };
        var world = new SceneObject("Lines");
        var labels = Enumerable.Range(0, 4).Select(i => new SceneObject($"{i}", world).Add(new Label())).ToArray();

        Texts.UpdataPropertyShow(labels[0], labels[1], labels[2], labels[3], piece, boolen: true);

        Assert.Equal(
            [
                $"{Name(ENUM_EQUIPATT.Ap)} +110",
                $"{Name(ENUM_EQUIPATT.Hp)} +130",
                $"{Name(ENUM_EQUIPATT.Dpp)} +25",
                $"{Name((ENUM_EQUIPATT)row.RefinementAttr[0])} +0",
            ],
            labels.Select(label => label.Text)
        );
        world.DestroyNow();
    }

    [Fact]
    public void Slots_tiers_and_weights_follow_their_tables()
    {
        Assert.Equal(
            [
                StringManager.GetById(256),
                StringManager.GetById(259),
                StringManager.GetById(260),
                StringManager.GetById(261),
                "",
                "",
            ],
            new[] { 1, 2, 3, 4, 0, 5 }.Select(Texts.GetEquipType)
        );
        // The argument is matched exactly: 15, 35, 60 and 80 give tiers 1 to 4, and 16 already
        // gives nothing.
        Assert.Equal(["1", "2", "3", "4", "", ""], new[] { 15, 35, 60, 80, 16, 0 }.Select(Texts.mString));

        // The comparison is exact, so the expected value is 0.9f widened to double, not 0.9. The
        // products below widen their float factors in the same way; rounding to float after
        // multiplying would break them.
        Assert.Equal(0.8999999761581421, Texts.XiShu(2, 1));
        Assert.Equal(1d, Texts.XiShu(1, 6));
        Assert.Equal((double)1.04f, Texts.XiShu(1, 4));
        Assert.Equal((double)0.8f * 0.4f, Texts.XiShu(4, 2));
        Assert.Equal((double)0.9f * 0.6f, Texts.XiShu(2, 3));
        Assert.Equal((double)0.8f * 1.6f, Texts.XiShu(7, 5));
    }
}
