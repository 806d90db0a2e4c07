namespace Lanternfall.Platform;

/// <summary>This machine cannot show the game. The message is one line for the player, saying what to do.</summary>
public sealed class PlatformException(string message) : Exception(message);
