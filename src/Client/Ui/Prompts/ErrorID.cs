namespace Lanternfall.Client;

/// <summary>What a prompt's confirm button does, beyond closing it.</summary>
public enum ErrorID
{
    Def,
    E_AUTH_TRY,
    E_AUTH_FAILED,
    E_WRONG_PARAM,

    /// <summary>Leaves the game for the login screens.</summary>
    E_TO_LOGIN,

    /// <summary>Opens the coin exchange.</summary>
    E_TO_COINHAND,

    /// <summary>Only changes the captions of the buttons.</summary>
    E_BAG_FULL,
}
