namespace Lanternfall.Client;

/// <summary>Works out which model and sound bundles a battle needs.</summary>
public static class BattleResourceNames
{
    private const int CutInVoiceCount = 3;

    public static string SceneOf(BattleData battle) =>
        battle.battleSceneForOnlyOneWave is { Length: > 0 } scene
            ? scene
            : battle.monsterDatas.FirstOrDefault()?.sceneName ?? "";

    public static string MusicOf(SceneConfigData scene) => $"battle/{scene.BgMusic}";

    public static string EntryVoice(int heroId) => $"duibai/choukaduibai/{heroId}_0";

    /// <summary>The takes of a big skill's shout; "" and "0" name none, and the battle plays none for them.</summary>
    public static IEnumerable<string> CutInVoices(int bigSkillId) =>
        Table<SkillTableData>.me.GetById(bigSkillId)?.CutInMic is { } voice and not ("" or "0")
            ? Enumerable.Range(1, CutInVoiceCount).Select(take => $"cutin/{voice}_{take}")
            : [];

    /// <summary>The sounds that the text of a skill script plays.</summary>
    public static IEnumerable<string> SoundsInScript(string script) =>
        script
            .Split('\n')
            .Select(SceneResPreLoad.ReadCommand)
            .Where(static command => command?.Kind == SkillExpType.PlaySound)
            .Select(static command => $"skill/{command!.Value.Argument}");
}
