namespace Lanternfall.Client;

/// <summary>The player's state.</summary>
public sealed partial class UserData : Singleton<UserData>
{
    public Player player { get; set; } = new();
}
