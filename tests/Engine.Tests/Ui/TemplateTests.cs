/*
 * These tests parse XML templates against the small kit that UiTest writes, then inspect the
 * objects they produce. They cover how a part is altered by whoever uses it, how references and
 * handlers are bound in each copy, how templates are built ahead of their first use, and how
 * faults are reported. Window, the text styles and the Probe behaviour all come from UiTest, so a
 * change to the kit there changes the results expected here.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class TemplateTests : UiTest
{
    [Fact]
    public void APartIsRenamedEditedAndFilledAndItsReferencesFollow()
    {
        // The rename turns Close into Back beneath a new object Bg, and the last label is placed
        // under it by its new path. Price, an ordinary child, lands in the part's Slot.
        var window = Show(
            """
            <Window title="Sell" size="600,400" rename="Close=Bg/Back">
              <Edit path="Title" style="title" />
              <Label name="Price" text="12" />
              <Label name="Bg/Back/Label" text="x" />
            </Window>
            """
        );

        Assert.Equal(["Title", "Price", "Bg"], window.Children.Select(child => child.Name));
        // The part's Probe names its Caption "Close", yet the reference must hold after the
        // rename.
        Assert.Same(window.Require<Sprite>("Bg/Back"), window.Require<Probe>().Caption);
        Assert.NotNull(window.Find("Bg/Back/Label"));
        // Half of 600 by 400: the top-right anchor follows the size given here, not the part's own
        // 400 by 300.
        AssertNear(new(300, 200), window.Require("Bg/Back").LocalPosition.Flat());
        var title = window.Require<Label>("Title");
        // The title style takes its colour from heading, its base, and replaces the size of 22
        // with 28.
        Assert.Equal(("Sell", 28, Color.Parse("FFB22E")), (title.Text, title.FontSize, title.Color));
        Assert.Equal(18, window.Require<Label>("Price").FontSize);
        // Without a title the label's if condition leaves it out altogether.
        Assert.Null(Show("<Window />").Find("Title"));
    }

    [Fact]
    public void FieldsAndHandlersAreBoundWithinEachCopy()
    {
        // Both the template's path and the sprite's alias are written in another case than where
        // they are used, so the lookups must ignore case.
        Write("ui/Cells/Cell.xml", """<Sprite sprite="old/plate01" />""");
        var template = Templates.Parse(
            """
            <Group>
              <Add type="Probe" stars="Stars/*" cell="@cells/cell" levels="1, 5" />
              <Sprite name="Stars/Star{i}" repeat="1..3" at="0,100" step="70,0" sprite="plate" />
              <Sprite name="Buy" sprite="plate" onClick="OnBuy">
                <Add type="Toggle" changed="OnSwitch" />
              </Sprite>
            </Group>
            """,
            "Test"
        );
        // Both copies lie at the same place, so the click lands on the second, which was added
        // later, and must not reach the first one's Probe.
        var (first, second) = (template.Copy(UiRoot.Root), template.Copy(UiRoot.Root));

        Click(second.Require("Buy"));

        var probe = second.Require<Probe>();
        // The toggle's changed handler runs before the sprite's onClick.
        Assert.Equal(["switch", "Buy"], probe.Calls);
        Assert.Empty(first.Require<Probe>().Calls);
        Assert.Equal(second.Require("Stars").Children, probe.Stars);
        // The step of 70 is applied from the second repeat on, so Star3 stands at 2 * 70 = 140.
        Assert.Equal(("Star3", new Vector3(140, 100, 0)), (probe.Stars[2].Name, probe.Stars[2].LocalPosition));
        Assert.Equal([1, 5], probe.Levels);
        // The size of 60 by 40 is that of plate.svg, reached through the alias in aliases.tsv.
        Assert.Equal(new Vector2(60, 40), probe.Cell?.Require<Sprite>().Size);
    }

    [Fact]
    public async Task TemplatesBuiltAheadAreTheOnesLoadedWhileThisThreadShapesItsOwnText()
    {
        const string Sentence = "The lanterns of the harbour are lit one by one at dusk";
        var rows = string.Join(
            "",
            Enumerable.Range(0, 40).Select(i => $"""<Label name="Row{i}" text="{Sentence}" />""")
        );
        Write("ui/Ahead/Card.xml", $"""<Sprite sprite="plate">{rows}</Sprite>""");
        Write("ui/Ahead/Broken.xml", """<Sprite sprite="nowhere" />""");
        var label = Show("<Label />").Require<Label>();
        label.Text = Sentence;
        // Measured before any building starts, as the yardstick for the labels built ahead.
        var width = label.Width;

        var building = Templates.BuildAhead(["Ahead/Card", "Ahead/Broken"]);
        // Runs until the building is done and for at least 200 turns, so a quick build still
        // leaves this thread measuring. The text alternates so that each Width is asked of a
        // changed label.
        for (var i = 0; !building.IsCompleted || i < 200; i++)
        {
            label.Text = i % 2 == 0 ? "x" : Sentence;
            _ = label.Width;
        }
        // The broken template does not make the await throw; its fault appears only when it is
        // loaded below.
        await building;

        Assert.True(Assets.IsCached<SceneObject>("Ahead/Card"));
        var card = Assets.Load<SceneObject>("Ahead/Card")!;
        Assert.All(card.GetAllInChildren<Label>(includeInactive: true), row => Assert.Equal(width, row.Width));
        // One with a fault is not kept: whoever asks for it next meets the fault.
        Assert.False(Assets.IsCached<SceneObject>("Ahead/Broken"));
        Assert.Throws<TemplateException>(() => Assets.Load<SceneObject>("Ahead/Broken"));
    }

    [Theory]
    [InlineData("<Label text=oops />", "token")]
    [InlineData("<Gadget />", "unknown element <Gadget>")]
    [InlineData("""<Label colour="ember" />""", "no attribute 'colour'")]
    [InlineData("""<Group wobble="1" />""", "no attribute 'wobble'")]
    [InlineData("""<Label style="loud" />""", "no style 'loud'")]
    [InlineData("""<Label color="puce" />""", "unknown colour 'puce'")]
    [InlineData("""<Label at="1,up" />""", "'up' is not a number")]
    [InlineData("""<Label pivot="middle" />""", "'middle' is not one of")]
    [InlineData("""<Label text="{who}" />""", "unknown parameter {who}")]
    [InlineData("""<Window face="nothing" />""", "unknown sprite 'nothing'")]
    [InlineData("""<Window rename="Door=Gate" />""", "no child 'Door'")]
    [InlineData("""<Add type="Gizmo" />""", "unknown behaviour 'Gizmo'")]
    [InlineData("""<Add type="Probe" Volume="3" />""", "no field 'Volume'")]
    [InlineData("""<Add type="Probe" Cell="Nowhere" />""", "nothing at 'Nowhere'")]
    [InlineData("""<Add type="Probe" Cell="@Bad" />""", "refers to itself", 1)]
    [InlineData("""<Group onClick="OnNothing" />""", "'OnNothing'")]
    [InlineData("""<Use template="Bad" />""", "uses itself")]
    public void AFaultNamesItsFileAndLine(string element, string fault, int line = 2)
    {
        Write("ui/Bad.xml", $"<Group>\n{element}\n</Group>");

        var message = Assert.Throws<TemplateException>(() => Assets.Load<SceneObject>("Bad")).Message;

        Assert.Contains($"Bad.xml:{line}: ", message);
        Assert.Contains(fault, message);
    }
}
