/*
 * Plays each effect beside a hero and photographs it at four moments. Draw sorts the paths into
 * sheets with KindOf, and Strip builds a stage for each path, places the effect as its kind needs,
 * and steps time forward between pictures. The kind is read from the file name, so renaming an
 * effect can change both its sheet and its placing.
 */
using Lanternfall.Art;
using Lanternfall.Engine;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>A strip of frames for each effect, on a dusk background with a hero for scale.</summary>
internal sealed class EffectSheet : ISheet
{
    private const string Hero = "Actor/brannock";
    private const int StripsInRow = 2;
    private const float MissileSpeed = 9;

    /// <summary>The moments shown, as shares of an effect's length.</summary>
    private static readonly float[] Moments = [0.12f, 0.25f, 0.45f, 0.75f];

    public IEnumerable<(string Name, SKBitmap Picture)> Draw()
    {
        GeneratedArt.Install();
        foreach (var kind in EffectLibrary.Paths.GroupBy(KindOf))
            yield return ($"effects-{kind.Key}", ContactSheet.Of(kind.SelectMany(Strip), StripsInRow * Moments.Length));
    }

    /// <summary>
    /// A path such as "a/nova-b" splits into three parts and gets the sheet "nova" if another path
    /// also contains "/nova-". A kind with a single path, or a name with more dashes, goes to
    /// "others".
    /// </summary>
    private static string KindOf(string path) =>
        path.Split('/', '-') switch
        {
            [_, "s_buff", ..] => "buffs",
            [_, var kind, _] when EffectLibrary.Paths.Count(other => other.Contains($"/{kind}-")) > 1 => kind,
            _ => "others",
        };

    /// <summary>
    /// The frames are made as the caller asks for them, from one stage that lives between them. It
    /// is destroyed only when the strip is read to its end, as ContactSheet does.
    /// </summary>
    private static IEnumerable<(string, SKBitmap)> Strip(string path)
    {
        var name = Path.GetFileName(path);
        var kind = name.Split('-')[0];
        var reach = kind == "nova" ? 2 : 1;
        Studio studio = new(230, 220)
        {
            Eye = reach * new Vector3(0.3f, 3.4f, -6.8f),
            LookAt = new(0.3f, reach * 0.9f, 0),
            Background = Color.FromRgb(0x65507f),
        };

        SceneObject stage = new("Stage");
        var hero = Assets.Load<SceneObject>(Hero)!.Copy(stage);
        var effect = Assets.Load<SceneObject>(path)!.Copy(stage);
        hero.LocalEuler = effect.LocalEuler = new(0, 125, 0);
        var seconds = effect.Require<ClipPlayer>().Clips[0].Length;
        if (kind is "shot" or "bolt" or "bat")
        {
            (effect.Position, effect.LocalEuler, seconds) = (new(-1, 1, -0.6f), new(0, 90, 0), 0.3f);
            // At 9 units a second for 0.3 seconds the effect travels 2.7 units, from x = -1 to
            // 1.7, across the view.
            effect.MoveTo(effect.Position + MissileSpeed * seconds * Vector3.UnitX, seconds);
        }
        else if (kind is "god")
        {
            effect.Position = studio.Eye;
            effect.LookAt(studio.LookAt);
        }
        else if (kind is "hit" or "stun" or "silence")
            effect.Position = hero.FindByName(kind is "hit" ? "w_chest" : "w_top")!.Position;
        else if (name.Contains("ZhuangBei"))
            (effect.Position, effect.LocalEuler, effect.LocalScale) = (new(0, 1, -1), default, new(0.01f));

        var shown = 0f;
        // Only the first 2 seconds count, so an effect of 4 seconds is shown at 0.24, 0.5, 0.9 and
        // 1.5.
        foreach (var moment in Moments.Select(share => share * Math.Min(seconds, 2)))
        {
            // Run is given the time since the last picture, not since the start: an effect of 1
            // second takes steps of 0.12, 0.13, 0.2 and 0.3. Moments must therefore stay in rising
            // order.
            Studio.Run(moment - shown);
            shown = moment;
            yield return ($"{name} {moment:0.00}", studio.Photograph(stage));
        }
        stage.DestroyNow();
    }
}
