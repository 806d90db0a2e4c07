/*
 * Turns each row of the chapter list into a normal and an elite chapter, and answers requests for
 * their templates, pictures and title cards by matching the asked name against names built from
 * the chapter. The template and the picture each build their own MapPlan, but from the same id,
 * stage count and style, so the stage nodes stand on the painted road. Painting is repeatable for
 * the same reason, which lets Afloat repaint a chapter just to learn where its props stand.
 */
using System.Globalization;
using System.Security;
using System.Xml.Linq;
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Makes each chapter's map template, its picture and its title card from the chapter list. See docs/campaign.md.</summary>
public sealed class ChapterMaps : IArtSource
{
    public const string PictureFolder = "UiTexUseCode/Mission/";
    public const string TemplatePath = "UIPrefab/instance/InstanceItem";
    public const string ChapterFile = "data/design/chapters.tsv";

    private const string TitleCardPath = "UiTexUseCode/XuZhang/UI_Effect_XuZhang_WenZi_PT_";
    private const int EliteStages = 6;

    /// <summary>
    /// This comes to 1760 x 960: the 1280 x 720 view with 240 more at either side and 120 more
    /// above and below.
    /// </summary>
    private static readonly Vector2 PictureSize = MapPlan.View + 2 * MapPlan.Bleed;

    /// <summary>The names of all the pictures, within <see cref="PictureFolder"/>.</summary>
    public static IEnumerable<string> Pictures => Chapters.Select(chapter => chapter.Picture);

    private static XElement Lands => field ??= DescriptionXml.Load(Assets.Files.Locate(MapStyle.Folder + "lands.xml")!);
    private static Chapter[] Chapters => field ??= [.. ReadChapters()];

    public static SceneObject? LoadTemplate(string path) =>
        path.StartsWith(TemplatePath) && Array.Find(Chapters, chapter => path == TemplatePath + chapter.Id) is { } found
            ? Templates.Parse(TemplateOf(found), Path.GetFileName(path))
            : null;

    public Artwork? Find(string name)
    {
        // The prefix is tested first, so that a name of another kind does not cause the chapter
        // list to be read.
        if (
            name.StartsWith(PictureFolder)
            && Array.Find(Chapters, each => name == PictureFolder + each.Picture) is { } mapped
        )
            return Artwork.FromDrawing(PictureSize, canvas => _ = Paint(mapped, canvas));
        if (
            name.StartsWith(TitleCardPath)
            && Array.Find(Chapters, each => name == $"{TitleCardPath}{each.Number:00}") is { } titled
        )
            return Artwork.FromSvg(TitleCardOf(titled));
        return null;
    }

    private static IEnumerable<Chapter> ReadChapters()
    {
        var rows = TabSeparated.Rows(Assets.ReadText(ChapterFile)).ToList();
        // The normal chapters come first, then an elite twin of each. Cells are paired with the
        // headings by position, so a row that is too short lacks its last keys and throws when one
        // is read. A normal chapter has as many stages as parts between bars: "a|b|c" gives 3.
        return from isElite in (bool[])[false, true]
            from row in rows.Skip(1).Select(cells => rows[0].Zip(cells).ToDictionary())
            let stages = isElite ? EliteStages : row["Stages"].Split('|').Length
            select new Chapter(
                int.Parse(row["Number"], CultureInfo.InvariantCulture),
                isElite,
                row["Name"],
                row["Story"],
                row["Theme"],
                stages
            );
    }

    private static string TemplateOf(Chapter chapter)
    {
        var nodes = chapter.Plan().Stops.Select((stop, index) => NodeOf(chapter, index + 1, stop)).ToList();
        return $"""
            <Group>
              <Picture name="BackGround1" size="{PictureSize.X},{PictureSize.Y}" hit="true" />
              <Group name="Stages">{string.Concat(nodes)}</Group>
              <Add type="UiInstanceGroup" imgId="mission{chapter.Id}" instanceGroup="Stages/*" />
            </Group>
            """;
    }

    private static string NodeOf(Chapter chapter, int number, Vector2 stop)
    {
        // Integer division picks the middle leader: 10 stages have leaders at 5 and 10, and 9
        // stages at 4 and 9.
        var isLeader = chapter.IsElite || number == chapter.Stages || number == chapter.Stages / 2;
        // The plan measures from the top left with y down, the template from the centre with y up.
        // A stop at (104, 434) is therefore placed at (-536, -74).
        var place = $"{(int)(stop.X - MapPlan.View.X / 2)},{(int)(MapPlan.View.Y / 2 - stop.Y)}";
        var look = number == chapter.Stages ? """frame="medallion-boss" zoom="1.3" top="156" """ : "";

        // Elite stages show their numbers while locked, so the lock steps aside.
        var padlock = chapter.IsElite ? """lock="-30,4" """ : "";
        return $"""<Use template="Campaign/{(isLeader ? "Leader" : "Stage")}Node" name="Mission{number}" at="{place}" {look}{padlock}/>""";
    }

    private static string TitleCardOf(Chapter chapter) =>
        (Assets.ReadText(MapStyle.Folder + "title-card.svg") ?? "")
            .Replace("{number}", $"{chapter.Number}")
            .Replace("{name}", SecurityElement.Escape(chapter.Name))
            .Replace("{story}", SecurityElement.Escape(chapter.Story));

    /// <summary>
    /// Where the things afloat stand on a chapter's picture, in its own units with the origin at its top left corner.
    /// </summary>
    public static IReadOnlyList<Rect> Afloat(int chapterId)
    {
        var chapter = Array.Find(Chapters, each => each.Id == chapterId) ?? throw new ArgumentException($"{chapterId}");
        using SKNoDrawCanvas canvas = new((int)PictureSize.X, (int)PictureSize.Y);
        // Nothing is drawn on this canvas; the full painting runs because the land takes random
        // numbers before the props do, and skipping it would move them. The bodies are in plan
        // units, so they are shifted by the bleed to count from the picture's corner.
        var props = Paint(chapter, canvas);
        return
        [
            .. props.Afloat.Select(body =>
                new Rect(new(body.Left, body.Top), new(body.Right, body.Bottom)).Moved(MapPlan.Bleed)
            ),
        ];
    }

    private static PropPainter Paint(Chapter chapter, SKCanvas canvas)
    {
        // The fixed seed gives a chapter the same picture each time. One generator is handed from
        // painter to painter, so another draw in an earlier one, or a new order, changes all that
        // is drawn by chance after it.
        var (style, plan, chance) = (chapter.Style(), chapter.Plan(), new Random(chapter.Id * 104729));
        using SKAutoCanvasRestore restore = new(canvas);
        canvas.Translate(MapPlan.Bleed.X, MapPlan.Bleed.Y);
        new SkyPainter(canvas, style, chance).Paint();
        new LandPainter(canvas, style, plan, chance).Paint();
        PropPainter props = new(canvas, style, plan, chance);
        props.Paint();

        // The controls lie over the foot of the map.
        var dusk = style["#0e0a30"];
        // The three colours are evenly spaced from 590 to 840, so the dusk reaches 0.4 at 715,
        // close to the foot of the view.
        canvas.Band(590, MapPlan.View.Y + MapPlan.Bleed.Y, dusk.ToSkia(0), dusk.ToSkia(0.4f), dusk.ToSkia(0.55f));
        return props;
    }

    private sealed record Chapter(int Number, bool IsElite, string Name, string Story, string Theme, int Stages)
    {
        /// <summary>
        /// Normal chapter 3 is 103 and elite chapter 3 is 203. The id also seeds the plan and the
        /// painting, so a new scheme would redraw every map.
        /// </summary>
        public int Id => (IsElite ? 200 : 100) + Number;
        public string Picture => $"mission{Id}_01";

        public MapStyle Style() => new(Lands, Theme, Number, IsElite);

        public MapPlan Plan() => new(Id, Stages, Style().Has("inland"));
    }
}
