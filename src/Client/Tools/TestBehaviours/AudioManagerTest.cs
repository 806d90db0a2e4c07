/*
 * Keeps the sound's name, channel and loop flag in fields that the draw callback feeds to the
 * input boxes and reads back on each pass; the play button then uses whatever they hold. Drawing
 * is registered on enable and disposed on disable.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>Plays a sound by name on a channel, stops them all, outlives a scene change, and starts the test download.</summary>
public sealed class AudioManagerTest : Behaviour
{
    public const string SwitchedScene = "BattleScene019";

    public string audioname = "Audios/bgm03";
    public int channel = (int)AudioManager.ChannelName.BgMusic;
    public bool loop;

    private IDisposable? _drawing;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private void Draw()
    {
        audioname = ScreenGui.TextField(new(0, 0, 100, 30), audioname);
        // Text that is no whole number leaves the channel as it was, so the next pass offers the
        // last good number again: with 2 held, typing "2x" keeps 2.
        if (
            int.TryParse(
                ScreenGui.TextArea(new(0, 40, 100, 30), channel.ToString(CultureInfo.InvariantCulture)),
                CultureInfo.InvariantCulture,
                out var typedChannel
            )
        )
            channel = typedChannel;
        if (bool.TryParse(ScreenGui.TextField(new(120, 40, 100, 30), loop.ToString()), out var typedLoop))
            loop = typedLoop;

        if (ScreenGui.Button(new(0, 200, 100, 100), "play normal"))
            Play();
        if (ScreenGui.Button(new(100, 200, 100, 100), "stop all"))
            AudioManager.me.StopAll();
        if (ScreenGui.Button(new(200, 200, 100, 100), "Donot Destroythis"))
            Owner.KeepAcrossScenes = true;
        if (ScreenGui.Button(new(300, 200, 100, 100), "SwitchScene"))
            Scenes.LoadAsync(SwitchedScene);
        if (ScreenGui.Button(new(400, 200, 100, 100), "download all"))
            RemoteResourceManager.me.StartDownload();
    }

    private void Play()
    {
        // A cast accepts any integer, so a typed number is checked against the enum's members
        // before it reaches the audio manager.
        if (Enum.IsDefined((AudioManager.ChannelName)channel))
            AudioManager.me.Play(audioname, (AudioManager.ChannelName)channel, loop, bIsUsePool: false);
        else
            Log.Warning($"There is no channel {channel}.");
    }
}
