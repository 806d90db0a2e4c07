namespace Lanternfall.Client;

/// <summary>A slave slot of the mines' slave panel; it holds nobody yet.</summary>
public sealed class GuildMineSlaveItem : UiCommon
{
    protected override void Init() { }
}
