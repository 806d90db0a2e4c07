/*
 * Switches the background music channel to a victory or defeat tune once everything playing is
 * stopped, and later back to the city's looping music.
 */
using static Lanternfall.Client.AudioManager.ChannelName;

namespace Lanternfall.Client;

/// <summary>The music at the end of a battle.</summary>
public static class BattleMusic
{
    private const string Folder = "Audios/bgm/uibgm/";

    public static void Victory(PanelID panel)
    {
        AudioManager.me.StopAll();
        AudioManager.me.PlayRegistPanel(Folder + "battlewin", panel, BgMusic, false);
    }

    public static void Defeat()
    {
        AudioManager.me.StopAll();
        AudioManager.me.Play(Folder + "battlelose", BgMusic);
    }

    /// <summary>
    /// Calls no StopAll, unlike the two endings, and alone asks for a loop.
    /// </summary>
    public static void BackToMenus() => AudioManager.me.Play(Game.CityMusic, BgMusic, loop: true);
}
