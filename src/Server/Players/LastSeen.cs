namespace Lanternfall.Server;

/// <summary>The moment of the player's last request.</summary>
internal sealed class LastSeen
{
    public long At { get; set; }
}
