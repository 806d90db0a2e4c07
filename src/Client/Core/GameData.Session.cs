using System.Reflection;

namespace Lanternfall.Client;

// What a new login forgets of the global state.
public sealed partial class GameData
{
    /// <summary>The instance's fields that belong to the account, and so start afresh with the next one.</summary>
    private static readonly FieldInfo[] AccountFields =
    [
        .. typeof(GameData)
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(OutlivesSessionAttribute))),
    ];

    /// <summary>Sets every field of the account to what a fresh process starts with.</summary>
    public void ForgetAccount()
    {
        GameData fresh = new();
        foreach (var field in AccountFields)
            field.SetValue(this, field.GetValue(fresh));
    }

    private static GameData HeldInSession(GameData state)
    {
        SessionScope.Hold(
            typeof(GameData),
            () =>
            {
                state.ForgetAccount();
                HeldInSession(state);
            }
        );
        return state;
    }
}
