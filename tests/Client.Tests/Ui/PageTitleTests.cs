using System.Globalization;
using System.Text.RegularExpressions;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed partial class PageTitleTests : PanelContentTest
{
    /// <summary>Half the width of the lantern's body, without its glow.</summary>
    private const float LanternBody = 14;

    /// <summary>What stays bare between a title's last letter and the lantern's body.</summary>
    private const float Clearance = 20;

    [GeneratedRegex(@"<Page\b[^>]*\btitle=""([^""]+)""")]
    private static partial Regex PageTitle();

    /// <summary>The titles that screens give their page, as they read.</summary>
    private static IEnumerable<string> Titles() =>
        Directory
            .EnumerateFiles(Path.Combine(ProjectFolders.Content, "ui"), "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => PageTitle().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .Select(title =>
                title.StartsWith('@')
                    ? StringManager.GetById(int.Parse(title[1..], CultureInfo.InvariantCulture))
                    : title
            )
            .Distinct();

    [Fact]
    public void Every_page_title_ends_clear_of_the_lantern_on_one_line_that_stays_readable()
    {
        var page = Assets.Load<SceneObject>("Kit/Page")!.Copy(UiRoot.Root);
        var title = page.Require<Label>("Title");
        var lantern = page.Require("HeaderLantern").CanvasBounds().Center.X - LanternBody;
        var titles = Titles().ToList();
        Assert.Contains("Tourney lineup", titles);
        Assert.Contains("Practice Grounds", titles);

        var faults = new List<string>();
        foreach (var text in titles)
        {
            title.Text = text;
            UiLayout.Apply(page);
            var end = title.TextBounds.Transformed(title.Owner.ToCanvas()).Max.X;
            if (lantern - end < Clearance)
                faults.Add($"\"{text}\" ends {lantern - end:0.#} before the lantern");
            // Shrunk to fit, a title keeps two thirds of its size at least.
            if (title.LineCount != 1 || title.ShownFontSize < title.FontSize * 2 / 3)
                faults.Add($"\"{text}\" takes {title.LineCount} lines at {title.ShownFontSize}");
        }
        Assert.Empty(faults);
    }
}
