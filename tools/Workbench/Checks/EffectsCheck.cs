/*
 * Gathers effect paths from the effect library, the skill scripts and the buff table, then loads
 * each one to see that it exists and paints something. Script and buff names get the prefix of
 * their own folder first, so that they compare with the library's paths.
 */
using System.Text.RegularExpressions;
using Lanternfall.Art;
using Lanternfall.Client;
using Lanternfall.Engine;
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>Every effect builds and paints, and every effect that a table or a skill script names exists.</summary>
internal sealed partial class EffectsCheck : IContentCheck
{
    /// <summary>
    /// Captures the fourth field of an effect line: "PlayEffect,0,1,fire/hit" gives "fire/hit". The
    /// command must start its line.
    /// </summary>
    [GeneratedRegex(
        @"^(?:PlayEffect|BehitEffect|DestEffect|BulletEffect|FireBullet|Link\w*)\s*,[^,]*,[^,]*,\s*([\w/-]+)",
        RegexOptions.Multiline
    )]
    private static partial Regex EffectName { get; }

    public IEnumerable<string> FindFaults()
    {
        ProjectContent.Connect();
        var ofScripts = Assets
            .Files.List(SkillScripts.Folder, "")
            .SelectMany(file => EffectName.Matches(Assets.ReadText(file)!))
            .Select(match => ResourcePathDefine.EffectPath + match.Groups[1].Value);
        var ofBuffs = Table<BuffTableData>
            .me.GetAllDataList()
            .Where(buff => buff.FxEffectName != "")
            .Select(buff => ResourcePathDefine.BufferEffectPath + buff.FxEffectName);
        // Duplicates go before FaultOf, so an effect that many scripts name is loaded and reported
        // once.
        return EffectLibrary.Paths.Concat(ofScripts).Concat(ofBuffs).Distinct().Select(FaultOf).OfType<string>();
    }

    private static string? FaultOf(string path)
    {
        try
        {
            if (Assets.TryLoad<SceneObject>(path) is not { } effect)
                return $"There is no effect {path}.";
            // A texture is blank when every byte of its pixels is zero. A visual without a texture
            // compares null with false and is passed over.
            var blank = effect
                .GetAllInChildren<Visual>()
                .Select(visual => visual.SharedMaterial.Texture)
                .FirstOrDefault(texture => texture?.Bitmap.GetPixelSpan().ContainsAnyExcept((byte)0) is false);
            return blank is null ? null : $"{path}: the shape '{blank.Name}' paints nothing.";
        }
        catch (InvalidDataException fault)
        {
            return $"{path}: {fault.Message}";
        }
    }
}
