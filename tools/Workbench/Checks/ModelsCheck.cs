/*
 * Checks the cast of character models and the names that point into it. FindFaults joins four
 * sources: each character drawn and held against ModelContract, the models that cards and code
 * name, the cards' pictures, and the clips and mounts in the skill scripts. Drawing serves only to
 * provoke an InvalidDataException; the pictures themselves are thrown away.
 */
using System.Text.RegularExpressions;
using Lanternfall.Art;
using Lanternfall.Client;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Workbench;

/// <summary>Every character builds and draws, and every model, likeness, clip and mount that is named exists.</summary>
internal sealed partial class ModelsCheck : IContentCheck
{
    private const int GodCard = 2;

    /// <summary>
    /// Models named by constants, not by the card table; the last entry expands to three names,
    /// ending in 1, 2 and 3.
    /// </summary>
    private static readonly string[] FixedModels =
    [
        ParameterDef.ACTOR_XIAOYANG,
        ParameterDef.ACTOR_DEFAULT,
        ParameterDef.ACTOR_YINDAO,
        ParameterDef.ACTOR_MUBEI,
        ParameterDef.ACTOR_BAOXIANG02,
        ParameterDef.MODEL_BAOXIANG,
        ParameterDef.MODEL_JINBI,
        .. Enumerable.Range(1, 3).Select(variant => ParameterDef.MODEL_YILAGUAN + variant),
    ];

    public IEnumerable<string> FindFaults()
    {
        ProjectContent.Connect();
        var cards = Table<CardTableData>.me.GetAllDataList();
        var models = cards
            .SelectMany(card => card.ModelName.Concat(card.FosterModelName))
            .Concat(FixedModels)
            .Where(IsName)
            .Distinct();
        return
        [
            .. Cast.Library.Names.SelectMany(FaultsOf),
            .. models.Where(name => Cast.Library.Find(name) is null).Select(name => $"there is no model '{name}'"),
            .. cards
                .SelectMany(PicturesOf)
                .Distinct()
                .Where(name => ArtLibrary.Find(name) is null)
                .Select(name => $"there is no picture '{name}'"),
            .. Assets.Files.List("csv/skillexp", "").SelectMany(FaultsInScript),
        ];
    }

    [GeneratedRegex(@"^PlayAnimation\s*,[^,]*,\s*(\w+)", RegexOptions.Multiline)]
    private static partial Regex ClipName { get; }

    /// <summary>
    /// Finds mount names anywhere in a script, but only at the start of a word: "w_hand" matches,
    /// "arrow_hand" does not.
    /// </summary>
    [GeneratedRegex(@"\b(?:[wf]_|Dummy)\w+")]
    private static partial Regex MountName { get; }

    /// <summary>
    /// Both an empty cell and "0" mean that the table names nothing.
    /// </summary>
    private static bool IsName(string text) => text is not ("" or "0");

    /// <summary>
    /// When drawing throws, that message is the character's only fault, as the contract is not
    /// reached.
    /// </summary>
    private static List<string> FaultsOf(string name)
    {
        try
        {
            var character = Cast.Library.Find(name)!;
            foreach (var mood in Enum.GetValues<Mood>())
                new Texture(1, 1, canvas => FacePicture.Draw(canvas, character, mood)).Bitmap.Dispose();
            // Props get no portrait, so only their faces and their contract are checked.
            if (character.Kind != CharacterKind.Prop)
                ArtSheet.Paint(Likeness.Portrait(character), scale: 0.1f).Dispose();
            return [.. ModelContract.FindFaults(character)];
        }
        catch (InvalidDataException fault)
        {
            return [$"{name}: {fault.Message}"];
        }
    }

    /// <summary>
    /// Each figure needs two pictures: "hero" asks for "hero" and "Cards/hero". A card of type
    /// GodCard needs one more, found by its id.
    /// </summary>
    private static IEnumerable<string> PicturesOf(CardTableData card)
    {
        foreach (var figure in ((string[])[card.Card2DFigure, card.Foster2DFigure]).Where(IsName))
        {
            yield return figure;
            yield return "Cards/" + figure;
        }
        if (card.Type == GodCard)
            yield return $"UiTexUseCode/GodAnimal/{card.Id}";
    }

    private static IEnumerable<string> FaultsInScript(string file)
    {
        var script = Assets.ReadText(file)!;
        var clips = ClipName
            .Matches(script)
            .Select(match => match.Groups[1].Value)
            .Except(ClipPlan.God.Select(clip => clip.Name));
        // Except works on sets, so a name that a script repeats is reported once for that file.
        // "w_fly" is accepted besides the contract's mounts.
        var mounts = MountName.Matches(script).Select(match => match.Value).Except([.. ModelContract.Mounts, "w_fly"]);
        return clips.Concat(mounts).Select(name => $"{file}: models have no clip or mount '{name}'");
    }
}
