using Lanternfall.Art;
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>The digits and words that float over a fight, and the backdrops of big skills.</summary>
internal sealed class BattleArtSheet : ISheet
{
    public IEnumerable<(string Name, SKBitmap Picture)> Draw()
    {
        yield return ("battle-lettering", ArtSheet.Of(new LetteringSource(new()).Names, columns: 12, new(150, 60)));

        var backdrops = ArtLibrary.Aliases.Keys.Where(name => name.Contains("/BattleSkillBg/"));
        yield return ("battle-backdrops", ArtSheet.Of(backdrops, columns: 4, new(480, 200)));
    }
}
