/*
 * Moves, voices and animates the winning side. It keeps no state: the caller passes the survivors
 * to each method and sets the timing. The victory state calls Gather first, then PickSpeaker,
 * Speak and Cheer together.
 */
namespace Lanternfall.Client;

/// <summary>What the survivors do after a win, whether it was watched or skipped.</summary>
public static class VictoryPose
{
    private const float SecondsPerUnit = 0.25f;
    /// <summary>
    /// Equal to the time the victory state leaves between the cheer and the handover, 2.2 to 3.2
    /// seconds.
    /// </summary>
    private const float CheerSeconds = 1;

    /// <summary>Sends each to its place in the victory picture.</summary>
    /// <returns>The seconds until the last has arrived.</returns>
    public static float Gather(List<ClientRole> survivors)
    {
        var longest = 0f;
        foreach (var (index, role) in survivors.Index())
        {
            // The place depends on the index and on the number of survivors; a role without one
            // stays where it is and does not count towards the time.
            if (BattleClientScene.GetInstance().GetRoleWinBattleTransform(index, survivors.Count) is not { } place)
                continue;
            // The run clip lasts exactly as long as the walk: 8 units take 2 seconds.
            var seconds = Vector3.Distance(role.model.Position, place.Position) * SecondsPerUnit;
            role.model.MoveTo(place.Position, seconds);
            role.AddPlayAnim(ParameterDef.ANIM_RUN, seconds, 0);
            longest = Math.Max(longest, seconds);
        }
        return longest;
    }

    public static ClientRole? PickSpeaker(List<ClientRole> candidates)
    {
        if (candidates.Count == 0)
            Debuger.LogWarning("Error PlayRolesSound:roles is 0 !");
        // An empty list gives null whatever index is drawn, so callers must allow for no speaker.
        return candidates.ElementAtOrDefault(Utils.RandomRangeInt(0, candidates.Count));
    }

    public static void Speak(ClientRole hero) =>
        AudioManager.me.Play(
            "Audios/" + BattleResourceNames.EntryVoice(hero.data.Id),
            AudioManager.ChannelName.Dialogue
        );

    public static void Cheer(List<ClientRole> survivors) =>
        survivors.ForEach(role => role.AddPlayAnim(ParameterDef.ANIM_WIN, CheerSeconds, 0));
}
